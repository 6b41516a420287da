/*
 * Walks through the tokens of one instrument line and adds a note to the cue for each pitch that
 * sounds. All methods share one running position, counted in steps from the start of the cue:
 * strokes move it on, phrases play from wherever it stands, and Fill sets it to the first bar of a
 * range. Steps become seconds only in Add.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zeth.AssetBuilder.Sound;

/// <summary>Turns one instrument's line into notes of its cue.</summary>
sealed class Track(CueScore cue, Instrument instrument, ScoreLine line)
{
    const float Accent = 1.4f;
    const float Soft = 0.55f;
    const double Tolerance = 1e-4;

    /// <summary>
    /// "g3+c4/2!*3" is two notes together, 2 steps long, accented, three times over. The parts
    /// after the notes may be left out but not reordered.
    /// </summary>
    static readonly Regex strokeForm = new(
        @"^(?<what>[^/!?*]+)(/(?<steps>[\d.]+))?(?<force>[!?])?(\*(?<times>\d{1,3}))?$"
    );
    /// <summary>
    /// Bars count from 1, so "0" is refused; "3" and "3-6" both match.
    /// </summary>
    static readonly Regex rangeForm = new(@"^([1-9]\d{0,2})(?:-([1-9]\d{0,2}))?$");

    readonly string? bars = line.Text("bars");
    readonly float gain = line.Gain("level");
    readonly float pan = line.Number("pan", 0, -1, 1);
    readonly int shift = (int)line.Number("shift", 0, -48, 48);
    readonly int floor = Pitch.Parse(line.Text("from") ?? "g3", line.Place);
    /// <summary>
    /// The phrases being played at this moment, which stops one from playing itself, directly or
    /// through another.
    /// </summary>
    readonly HashSet<string> openPhrases = [];
    double step;

    /// <summary>Plays the line once or, in a cue with chords, over and over through its bars.</summary>
    public void Play()
    {
        if (bars is not null)
            Array.ForEach(bars.Split(','), FillRange);
        else if (cue.Bars.Count > 0)
            Fill(1, cue.Bars.Count);
        else
            Play(line);
        // Only ever lengthens the cue, so a short line cannot cut off a longer one.
        cue.Steps = Math.Max(cue.Steps, Math.Max(step, cue.Bars.Count * cue.BarSteps));
    }

    void FillRange(string range)
    {
        if (rangeForm.Match(range) is not { Success: true, Groups: var ends })
            throw line.Fault($"\"{range}\" is not a range of bars.");
        Fill(
            int.Parse(ends[1].Value, CultureInfo.InvariantCulture),
            int.Parse(ends[ends[2].Success ? 2 : 1].Value, CultureInfo.InvariantCulture)
        );
    }

    void Fill(int firstBar, int lastBar)
    {
        // With 16 steps to a bar, bar 3 starts at step 32.
        step = (firstBar - 1) * cue.BarSteps;
        double end = lastBar * cue.BarSteps;
        do
        {
            double before = step;
            Play(line);
            // A line that takes no time would repeat for ever, and one that overshoots does not
            // fit: a two-bar pattern in bars 1 to 3 ends at bar 4. A reversed range such as "4-2"
            // is past its end after one playing and fails here too.
            if (step == before || step > end + Tolerance)
                throw line.Fault($"The notes do not fill bars {firstBar} to {lastBar} evenly.");
        } while (step < end - Tolerance);
    }

    void Play(ScoreLine phrase)
    {
        foreach (var (place, token) in phrase.Body)
        {
            if (token == "|")
                CheckBarLine(place);
            else if (token.StartsWith('$'))
                PlayPhrase(token[1..], place);
            else
                PlayStroke(token, place);
        }
    }

    void CheckBarLine(Place place)
    {
        // The signed distance to the nearest bar line: with 16 steps to a bar, step 30 gives -2
        // and step 33 gives 1.
        double off = Math.IEEERemainder(step, cue.BarSteps);
        if (Math.Abs(off) > Tolerance)
            throw new AssetException(
                place,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"Bar {Math.Round(step / cue.BarSteps)} is off by {off:0.##} steps."
                )
            );
    }

    void PlayPhrase(string name, Place place)
    {
        if (!cue.Phrases.TryGetValue(name, out var phrase) || !openPhrases.Add(name))
            throw new AssetException(place, $"The phrase \"{name}\" is unknown or plays itself.");
        Play(phrase);
        // Frees the name, so the phrase may be played again later in the line.
        openPhrases.Remove(name);
    }

    void PlayStroke(string token, Place place)
    {
        if (strokeForm.Match(token) is not { Success: true, Groups: var parts })
            throw new AssetException(place, $"\"{token}\" is not a note.");
        double steps = parts["steps"].Success ? ScoreLine.ParseNumber(parts["steps"].Value, place) : 1;
        float force = parts["force"].Value switch
        {
            "!" => Accent,
            "?" => Soft,
            _ => 1,
        };
        for (
            int times = parts["times"].Success ? int.Parse(parts["times"].Value, CultureInfo.InvariantCulture) : 1;
            times > 0;
            times--
        )
        {
            // Notes joined by + all start at the same step; the position moves on only after the
            // last of them.
            foreach (string what in parts["what"].Value.Split('+'))
                Sound(what, steps, force, place);
            step += steps;
        }
    }

    void Sound(string what, double steps, float force, Place place)
    {
        switch (what)
        {
            // A rest adds no note, but PlayStroke still moves on by its length.
            case "r":
                break;
            case "x":
                Add(instrument.OwnPitch, instrument.OwnPitch, step, steps, force);
                break;
            case ['@' or (>= '0' and <= '9')]:
                FollowChords(what[0], steps, force, place);
                break;
            default:
                // Without a ">" there is one part, which serves as both start and end, so the
                // pitch stays level.
                string[] ends = what.Split('>', 2);
                Add(Pitch.Parse(ends[0], place), Pitch.Parse(ends[^1], place), step, steps, force);
                break;
        }
    }

    /// <summary>A note that is taken from the chord is struck anew when the chord changes under it.</summary>
    void FollowChords(char tone, double steps, float force, Place place)
    {
        // Cuts the stroke at each chord change: 8 steps from step 12, with a new chord at 16,
        // become two strikes of 4 steps.
        for (double from = step, end = step + steps; from < end - Tolerance; )
        {
            // Looks slightly ahead, so that a start which rounding has left just short of a chord
            // change gets the new chord.
            var (chord, until) = cue.ChordAt(from + Tolerance, place);
            foreach (int pitch in tone == '@' ? chord.Voicing(floor) : [chord.Tone(tone - '0', floor)])
                Add(pitch, pitch, from, Math.Min(until, end) - from, force);
            from = until;
        }
    }

    void Add(int pitch, int endPitch, double start, double steps, float force)
    {
        // The shift comes after the chord's notes are chosen, so it moves the whole voicing and
        // can take it below the floor. The start time stays out of the tone, which lets repeated
        // notes be equal.
        var tone = new Tone(instrument, pitch + shift, endPitch + shift, (float)(steps * cue.StepSeconds));
        cue.Notes.Add(new(tone, start * cue.StepSeconds, gain * force, pan));
    }
}
