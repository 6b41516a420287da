using System.Text.RegularExpressions;

namespace Zeth.AssetBuilder.Sound;

/// <summary>A chord symbol such as F#m7 or G/B, from which accompanying tracks take their notes.</summary>
sealed record Chord(int Root, int[] Intervals, int Bass)
{
    static readonly Regex written = new(@"^([A-G][#b]?)(\w*)(?:/([A-G][#b]?))?$");

    static readonly Dictionary<string, int[]> kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string text, Place place)
    {
        if (
            written.Match(text) is not { Success: true, Groups: var parts }
            || !kinds.TryGetValue(parts[2].Value, out int[]? intervals)
        )
            throw new AssetException(place, $"\"{text}\" is not a chord.");
        return new(Pitch.ClassOf(parts[1].Value), intervals, Pitch.ClassOf(parts[parts[3].Success ? 3 : 1].Value));
    }

    /// <summary>Tone 0 is the bass note; 1, 2 and 3 are root, third and fifth; 4 is the root an octave up, and so on.</summary>
    public int Tone(int number, int floor) =>
        number == 0
            ? Pitch.From(floor, Bass)
            : Pitch.From(floor, Root) + Intervals[(number - 1) % 3] + (number - 1) / 3 * Pitch.Octave;

    /// <summary>All tones within one octave, so that voices move by small steps from chord to chord.</summary>
    public IEnumerable<int> Voicing(int floor) => Intervals.Select(interval => Pitch.From(floor, Root + interval));
}
