/*
 * Splits score text into statements whose readers consume the words piece by piece. ReadAll strips
 * comments and joins continuation lines; each constructor then takes the keyword. Readers call
 * TakeWord for leading names, then Flag, Text, Number or Gain for options in any order, and End
 * last, which refuses leftovers. Body tokens are kept apart with their own places.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zeth.AssetBuilder.Sound;

/// <summary>One statement of a score: <c>keyword name flag option=value: body</c>.</summary>
sealed class ScoreLine
{
    /// <summary>
    /// A # counts only at the start or after white space, so the sharp in F#m7 survives.
    /// </summary>
    static readonly Regex comment = new(@"(^|\s)#.*");

    readonly List<string> words;
    readonly List<(Place Place, string Token)> body = [];

    ScoreLine(Place place, string text)
    {
        Place = place;
        // Only the first colon followed by a space divides the line. A statement that ends in a
        // colon has no body yet; TrimEnd drops the colon, and later lines can supply the body.
        string[] halves = text.Split(": ", 2);
        words = [.. Split(halves[0].TrimEnd(':'))];
        if (halves.Length > 1)
            Continue(place, halves[1]);
        Keyword = TakeWord();
    }

    public Place Place { get; }
    public string Keyword { get; }
    public IReadOnlyList<(Place Place, string Token)> Body => body;

    /// <summary>The statements of a file. A line that starts with a bar line goes on with the one above.</summary>
    public static List<ScoreLine> ReadAll(string file, string text)
    {
        List<ScoreLine> lines = [];
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var place = new Place(file, index + 1);
            string line = comment.Replace(raw, "").Trim();
            // The bar line stays in the text as part of the body. With no statement above, such a
            // line starts one of its own.
            if (line.StartsWith('|') && lines.Count > 0)
                lines[^1].Continue(place, line);
            else if (line != "")
                lines.Add(new(place, line));
        }
        return lines;
    }

    public static float ParseNumber(string text, Place place) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new AssetException(place, $"\"{text}\" is not a number.");

    public string TakeWord()
    {
        string word = words.FirstOrDefault() ?? throw Fault("A name is missing.");
        words.RemoveAt(0);
        return word;
    }

    /// <summary>
    /// Removes one occurrence, so a repeated flag is left for End to refuse.
    /// </summary>
    public bool Flag(string name) => words.Remove(name);

    public string? Text(string name)
    {
        string? option = words.Find(word => word.StartsWith(name + "=", StringComparison.Ordinal));
        // For "tempo=90" this gives "90"; an absent option gives null, but "tempo=" gives an empty
        // text, which ParseNumber refuses.
        return option is not null && words.Remove(option) ? option[(name.Length + 1)..] : null;
    }

    public float Number(string name, float fallback, float least, float most)
    {
        float number = Text(name) is { } text ? ParseNumber(text, Place) : fallback;
        // The fallback is held to the same range as a written value.
        return number >= least && number <= most
            ? number
            : throw Fault(string.Create(CultureInfo.InvariantCulture, $"{name} must be from {least} to {most}."));
    }

    /// <summary>An option in decibels, as a factor.</summary>
    public float Gain(string name) => MathF.Pow(10, Number(name, 0, -60, 24) / 20);

    /// <summary>Refuses whatever has not been asked for.</summary>
    public void End()
    {
        if (words.Count > 0)
            throw Fault($"\"{words[0]}\" means nothing here.");
    }

    public AssetException Fault(string reason) => new(Place, reason);

    static string[] Split(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    void Continue(Place place, string text) => body.AddRange(Split(text).Select(token => (place, token)));
}
