using Zeth.AssetBuilder.Sound;

namespace Zeth.AssetBuilder.Tests.Sound;

public sealed class ScoreTests
{
    /// <summary>
    /// Each note is given as step:pitch, with c4 as 60. In the third case 0 is the bass B (59),
    /// while 1, 3 and 5 count the tones of G upwards from c3: 55, 62 and 71. In the last, "1/2"
    /// lasts two steps and repeats through both bars, following the chord from 48 to 50.
    /// </summary>
    [Theory]
    [InlineData("sine: c4 r f#4/2 bb3+d4*2", "0:60 2:66 4:58 4:62 5:58 5:62")]
    [InlineData("phrase a: c4/4\nsine bars=2-3 shift=12: $a\n| d4/4", "4:72 8:74")]
    [InlineData("chords: G/B\nsine from=c3: 0 1 3 5", "0:59 1:55 2:62 3:71")]
    [InlineData("chords: C,Am\nsine from=g3: @/4", "0:60 0:64 0:55 2:57 2:60 2:64")]
    [InlineData("chords: C D\nsine from=c3: 1/2", "0:48 2:48 4:50 6:50")]
    public void Tracks_become_pitches_at_steps(string tracks, string notes) =>
        Assert.Equal(
            notes,
            string.Join(' ', Read(tracks).Notes.Select(note => $"{note.Start}:{note.Tone.StartPitch}"))
        );

    [Theory]
    [InlineData("sine: c4/4\n| d4/3 | e4", 4, "Bar 2 is off by -1 steps.")]
    [InlineData("sine: h4", 3, "\"h4\" is not a note.")]
    [InlineData("sine lvel=3: c4", 3, "\"lvel=3\" means nothing here.")]
    [InlineData("tuba: c4", 3, "There is no instrument \"tuba\".")]
    [InlineData("sine: 1", 3, "Bar 1 has no chord.")]
    [InlineData("sine bars=1-2: c4/3", 3, "The notes do not fill bars 1 to 2 evenly.")]
    [InlineData("phrase a: $a\nsine: $a", 3, "The phrase \"a\" is unknown or plays itself.")]
    public void A_fault_is_reported_at_its_line(string tracks, int line, string reason)
    {
        var fault = Assert.Throws<AssetException>(() => Read(tracks));
        Assert.Equal((line, reason), (fault.Place.Line, fault.Message));
    }

    [Fact]
    public void A_note_sounds_at_its_pitch()
    {
        // A pure tone rises through zero once a cycle, so the crossings in one second give its
        // frequency: 440 for a4, with two either way allowed.
        float[] second = CueRenderer.Render(Read("sine: a4/2")).ToSamples()[..Mixer.SampleRate];
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is (< 0, >= 0)), 438, 442);
    }

    static CueScore Read(string tracks)
    {
        var reader = new ScoreReader();
        reader.Read(
            "a.score",
            $"instrument sine partials=1 sustain=1 # plain\nmusic a tempo=30 bar=4 reverb=0\n{tracks}"
        );
        return Assert.Single(reader.Cues);
    }
}
