using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zeth.Game.Core.Text;

/// <summary>Cleans what the player types before it is shown or sent.</summary>
public static class TextUtil
{
    const string Refused = "■";

    // A player's ASCII stays as he typed it. Only the angle brackets, which would read as markup and which the
    // server refuses for that reason, take their full-width forms, so that "I <3 lanes" can still be sent.
    const string NarrowSymbols = "<>";
    const string WideSymbols = "＜＞";

    static readonly FrozenSet<char> japaneseSet = ReadJapaneseSet();
    static readonly Regex colorTag = new(@"\[[a-zA-Z0-9]{6}\]");

    /// <summary>Drops colour tags, blacks out unknown characters and, if asked to, widens the markup brackets.</summary>
    public static string ConvertInputText(string srcText, bool convert)
    {
        var cleaned = new StringBuilder();
        for (var elements = StringInfo.GetTextElementEnumerator(StripColorTag(srcText)); elements.MoveNext(); )
        {
            string element = elements.GetTextElement();
            if (!IsEnableCharSet(element))
                cleaned.Append(Refused);
            else
                cleaned.Append(convert ? ConvertSymbolCode(element) : element);
        }
        return cleaned.ToString();
    }

    public static string StripColorTag(string srcText) => colorTag.Replace(srcText, "");

    /// <summary>Whether one text element is printable ASCII, a tab, half-width katakana or in JIS X 0208.</summary>
    public static bool IsEnableCharSet(string checkChar) =>
        checkChar is [var c]
        && (c is '\t' or (>= ' ' and <= '~') or (>= '\uFF61' and <= '\uFF9F') || japaneseSet.Contains(c));

    public static string ConvertSymbolCode(string srcText) =>
        srcText is [var c] && NarrowSymbols.IndexOf(c) is >= 0 and var at ? WideSymbols[at].ToString() : srcText;

    /// <summary>The symbol and letter rows of JIS X 0208, and both levels of its kanji.</summary>
    static FrozenSet<char> ReadJapaneseSet()
    {
        const int EucJp = 51932;
        const int CodeOffset = 0xA0;
        const int CellsPerRow = 94;
        const string Unassigned = "\uFFFD";
        // Code pages disagree on the wave dash, the double bar, the minus and the cent, pound and not signs.
        const string BothReadings = "\u301C\uFF5E\u2016\u2225\u2212\uFF0D\u00A2\uFFE0\u00A3\uFFE1\u00AC\uFFE2";

        var encoding = CodePagesEncodingProvider.Instance.GetEncoding(
            EucJp,
            EncoderFallback.ExceptionFallback,
            new DecoderReplacementFallback(Unassigned)
        )!;
        var characters =
            from row in Enumerable.Range(1, 84)
            where row is <= 7 or >= 16
            from cell in Enumerable.Range(1, CellsPerRow)
            let text = encoding.GetString([(byte)(CodeOffset + row), (byte)(CodeOffset + cell)])
            where text.Length == 1 && text != Unassigned
            select text[0];
        return characters.Concat(BothReadings).ToFrozenSet();
    }
}
