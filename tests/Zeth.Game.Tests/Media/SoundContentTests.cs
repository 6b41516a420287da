/*
 * Checks the sound table and the sounds it points to, not the playback logic. One test compares
 * the ids named in code with the table rows; the other plays each distinct sound through the
 * manager, takes the resulting cue from the mixer and examines its samples. Levels are collected
 * first and compared per bus only after all sounds are measured.
 */
using System.Reflection;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Tests.Media;

public sealed class SoundContentTests : GameTest
{
    /// <summary>A faint tick may lie this far below an explosion; tunes keep much closer together.</summary>
    const double EffectSpreadDecibels = 11;
    const double MusicSpreadDecibels = 4;

    [Fact]
    public void Every_id_that_the_code_names_has_a_row()
    {
        var music = typeof(BGMPlayer)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (int)field.GetValue(null)!);
        MasterDataAccessor.BuildinSoundLoad();
        var rows = MasterDataAccessor.GetSoundMasterTable().All.Select(row => row.sound_id);
        // Except leaves the ids that code names and no row carries, so a failure lists the missing
        // ones. Surplus rows are allowed.
        Assert.Empty(Enum.GetValues<SoundId>().Cast<int>().Concat(music).Except(rows));
    }

    [Fact]
    public void Every_sound_is_audible_unclipped_free_of_clicks_and_as_loud_as_its_bus()
    {
        SoundManagerEx.Instance.BuildinInit();
        SoundManagerEx.Instance.AfterInit();
        List<(Cue Cue, double Decibels)> measured = [];
        foreach (var row in MasterDataAccessor.GetSoundMasterTable().All.DistinctBy(row => row.name))
        {
            SoundManagerEx.Instance.Play(row.sound_id);
            var cue = Assert.Single(Mixer.Current.Playing);
            // Stopping here keeps Assert.Single true for the next row; the cue stays readable
            // afterwards.
            SoundManagerEx.Instance.StopAll();
            Assert.Equal((row.name, row.type, row.loop != 0), (cue.Name, cue.Bus, cue.Loops));

            var channels = Enumerable.Range(0, cue.Channels).Select(cue.ToSamples).ToList();
            Assert.True(
                channels.Max(samples => samples.Max(MathF.Abs)) is > 0.1f and < 0.97f,
                $"{cue.Name} is faint or clips."
            );
            // A loop jumps from its last sample to its first, so those two must nearly meet; other
            // sounds must end near zero. A loop from 0.30 to 0.33 passes, as 0.03 is below 0.06.
            Assert.True(
                channels.All(samples => MathF.Abs(samples[^1] - (cue.Loops ? samples[0] : 0)) < 0.06f),
                $"{cue.Name} ends in a click."
            );
            measured.Add((cue, channels.Average(samples => Loudness(samples, IsMusic(cue) ? 2 : 0.08f))));
        }

        foreach (var bus in measured.GroupBy(sound => sound.Cue.Bus))
        {
            var (quiet, loud) = (bus.MinBy(sound => sound.Decibels), bus.MaxBy(sound => sound.Decibels));
            double spread = loud.Decibels - quiet.Decibels;
            Assert.True(
                spread < (IsMusic(loud.Cue) ? MusicSpreadDecibels : EffectSpreadDecibels),
                $"{quiet.Cue.Name} is {spread:0.0} dB below {loud.Cue.Name}."
            );
        }
    }

    static bool IsMusic(Cue cue) => cue.Bus == (int)SoundManagerEx.BusType.BusTypeBGM;

    static double Loudness(float[] samples, float seconds)
    {
        int window = (int)(seconds * Mixer.SampleRate);
        // Mean power of the loudest window in decibels: a steady 0.1 gives 10 * log10(0.01) = -20.
        // A short last chunk is still divided by the full window and so counts as quieter.
        return 10 * Math.Log10(samples.Chunk(window).Max(stretch => stretch.Sum(sample => sample * sample)) / window);
    }
}
