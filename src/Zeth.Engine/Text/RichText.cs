/*
 * Turns a text with tags into letters that each carry the look in force. Read walks the text once:
 * TryTag consumes a valid tag and changes the look, and whatever it refuses is decoded as ordinary
 * characters. Opening tags are remembered in a shared list until TryClose finds their partner, so
 * two reads must not run at the same time.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zeth.Engine.Text;

/// <summary>Reads the nested tags <c>color</c>, <c>size</c>, <c>b</c> and <c>i</c>. Anything else is shown as it stands.</summary>
public static partial class RichText
{
    /// <summary>
    /// Placed after a "&lt;", it keeps the tag name from being recognised. Read drops it as a
    /// format character, and Plain removes it only after the tags, or escaped text would be taken
    /// for tags.
    /// </summary>
    const string Joiner = "\u2060";
    /// <summary>
    /// The closing "&gt;" must fall within this many characters, counted from the "&lt;".
    /// </summary>
    const int LongestTag = 24;
    const float LargestSize = 400;

    static readonly string[] TagNames = ["b", "i", "size", "color"];

    /// <summary>
    /// Tags not yet closed, innermost last, each with the look from before it opened.
    /// </summary>
    static readonly List<(string Name, LetterLook Before)> open = [];

    static readonly (string Name, int Rgb)[] ColorNames =
    [
        ("white", 0xFFFFFF),
        ("black", 0x000000),
        ("grey", 0x808080),
        ("gray", 0x808080),
        ("red", 0xFF0000),
        ("green", 0x008000),
        ("lime", 0x00FF00),
        ("blue", 0x0000FF),
        ("yellow", 0xFFFF00),
        ("orange", 0xFFA500),
        ("cyan", 0x00FFFF),
        ("magenta", 0xFF00FF),
        ("purple", 0x800080),
    ];

    // Generated at build time: building it at run time held up the first layout of every start.
    [GeneratedRegex(
        @"</?(?:b|i|size|color)(?:=[^<>]{0,20})?>",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    static partial Regex Tag { get; }

    /// <summary>Makes a player's text safe to put inside a text with tags: it will be shown as it was written.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Joiner);

    /// <summary>The text without its tags, for a reader of plain text such as a log.</summary>
    public static string Plain(string text) => Tag.Replace(text, "").Replace(Joiner, "", StringComparison.Ordinal);

    /// <summary>
    /// Reversing the bytes puts the lowest byte of the packed colour first: 0x80FF0000 is written
    /// as #0000FF80. Tags inside the text still work.
    /// </summary>
    public static string Colored(string text, Color color) =>
        $"<color=#{BinaryPrimitives.ReverseEndianness(color.Pack()):X8}>{text}</color>";

    /// <summary>
    /// Each letter keeps its index in the source, tags included: the A in "&lt;b&gt;A" has index 3.
    /// </summary>
    internal static void Read(ReadOnlySpan<char> text, LetterLook look, bool readsTags, List<Letter> letters)
    {
        letters.Clear();
        open.Clear();
        for (int i = 0, length; i < text.Length; i += length)
        {
            if (readsTags && text[i] == '<' && TryTag(text[i..], ref look, out length))
                continue;
            // Takes two chars for a surrogate pair, and replaces the length that a refused tag may
            // have left.
            Rune.DecodeFromUtf16(text[i..], out var rune, out length);
            // A lone carriage return becomes a line break. One before a line feed is dropped below
            // as a control character, so the pair gives a single break.
            if (rune.Value == '\r' && !text[i..].StartsWith("\r\n"))
                letters.Add(new('\n', i, look));
            else if (rune.Value is '\n' or '\t' || !IsInvisible(rune))
                letters.Add(new(rune.Value, i, look));
        }
    }

    /// <summary>
    /// Variation selectors are named by range because their category is that of nonspacing marks.
    /// </summary>
    static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is >= 0xFE00 and <= 0xFE0F;

    static bool TryTag(ReadOnlySpan<char> text, ref LetterLook look, out int length)
    {
        // For "<b>" the length is 3; 0 means that no end was found.
        length = text[..Math.Min(text.Length, LongestTag)].IndexOf('>') + 1;
        if (length == 0)
            return false;
        var tag = text[1..(length - 1)];
        if (tag.StartsWith('/'))
            return TryClose(Known(tag[1..]), ref look);

        int equals = tag.IndexOf('=');
        string? name = Known(equals < 0 ? tag : tag[..equals]);
        if (name is null || Changed(look, name, equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ")) is not { } inside)
            return false;
        open.Add((name, look));
        look = inside;
        return true;
    }

    /// <summary>
    /// Restores only what the tag itself had changed, so crossed tags work: after
    /// "&lt;b&gt;&lt;i&gt;&lt;/b&gt;" the text is still italic but no longer bold. False without an
    /// open partner, and the tag is then shown as text.
    /// </summary>
    static bool TryClose(string? name, ref LetterLook look)
    {
        for (int i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].Name != name)
                continue;
            var before = open[i].Before;
            open.RemoveAt(i);
            look = name switch
            {
                "b" => look with { Bold = before.Bold },
                "i" => look with { Italic = before.Italic },
                "size" => look with { Size = before.Size },
                _ => look with { Color = before.Color },
            };
            return true;
        }
        return false;
    }

    /// <summary>
    /// Null for a value that does not fit, which leaves the tag visible. A size of 1000 is cut to
    /// 400.
    /// </summary>
    static LetterLook? Changed(LetterLook look, string name, ReadOnlySpan<char> value) =>
        name switch
        {
            "b" when value.IsEmpty => look with { Bold = true },
            "i" when value.IsEmpty => look with { Italic = true },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size > 0 => look with
            {
                Size = MathF.Min(size, LargestSize),
            },
            "color" when ColorOf(value) is { } color => look with { Color = color },
            _ => null,
        };

    /// <summary>
    /// Returns the spelling from TagNames, so that later comparisons can be exact whatever case the
    /// text used.
    /// </summary>
    static string? Known(ReadOnlySpan<char> name)
    {
        foreach (string known in TagNames)
        {
            if (name.Equals(known, StringComparison.OrdinalIgnoreCase))
                return known;
        }
        return null;
    }

    static Color? ColorOf(ReadOnlySpan<char> value)
    {
        foreach (var (name, rgb) in ColorNames)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
                return Color.Hex(rgb);
        }
        return Color.TryParse(value, out var color) ? color : null;
    }
}
