using System.Text.RegularExpressions;

namespace Zeth.AssetBuilder.Sound;

/// <summary>Pitches count semitones; middle C, written c4, is 60.</summary>
static class Pitch
{
    public const int Octave = 12;

    const string Scale = "c d ef g a b";
    const int ConcertA = 69;
    const float ConcertHertz = 440;

    static readonly Regex written = new(@"^([a-g][#b]?)(\d)$");

    public static int Parse(string text, Place place) =>
        written.Match(text) is { Success: true, Groups: var parts }
            ? ClassOf(parts[1].Value) + (parts[2].Value[0] - '0' + 1) * Octave
            : throw new AssetException(place, $"\"{text}\" is not a note.");

    /// <summary>Semitones above C of a letter with or without a sharp or flat.</summary>
    public static int ClassOf(string name) =>
        Scale.IndexOf(char.ToLowerInvariant(name[0]))
        + name[1..] switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    /// <summary>The lowest pitch of a class that is not below <paramref name="floor"/>.</summary>
    public static int From(int floor, int pitchClass) => floor + ((pitchClass - floor) % Octave + Octave) % Octave;

    public static float Hertz(float pitch) => ConcertHertz * MathF.Pow(2, (pitch - ConcertA) / Octave);
}
