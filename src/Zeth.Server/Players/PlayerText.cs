using System.Globalization;
using System.Text;

namespace Zeth.Server.Players;

/// <summary>The checks on anything that a player writes for others to read.</summary>
static class PlayerText
{
    /// <summary>The request's text under a key, trimmed.</summary>
    public static string Read(Call call, string key, int longest)
    {
        string text = call[key].Text.Trim();
        Refusal.Unless(text.EnumerateRunes().Count() <= longest, RC_PARAM_ERROR);
        // Invisible and direction-changing characters hide what a text really says; markup would be read by a client.
        Refusal.Unless(!text.EnumerateRunes().Any(IsHidden) && text.IndexOfAny(['<', '>']) < 0, RC_NG_WORD_ERROR);
        // Filler letters draw nothing, so a text of them alone looks empty, or like the same text with more space.
        Refusal.Unless(text == "" || !text.EnumerateRunes().All(IsBlank), RC_NG_WORD_ERROR);
        return text;
    }

    /// <summary>A name for others to see: not empty, and without a reserved word even in look-alike letters.</summary>
    public static string ReadName(Call call, string key)
    {
        string name = Read(call, key, call.Rules.LongestName);
        Refusal.Unless(name != "", RC_PARAM_ERROR);
        return Unreserved(call, name);
    }

    /// <summary>A profile comment for others to read: it may be empty, but holds no reserved word either.</summary>
    public static string ReadComment(Call call, string key) =>
        Unreserved(call, Read(call, key, call.Rules.LongestComment));

    static string Unreserved(Call call, string text)
    {
        string folded = Folded(text);
        Refusal.Unless(
            !call.Rules.ReservedWords.Any(word => folded.Contains(Folded(word), StringComparison.Ordinal)),
            RC_NG_WORD_ERROR
        );
        return text;
    }

    /// <summary>Drawn as nothing, or (variation selectors) dropped by the text renderer, leaving a look-alike.</summary>
    static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    static bool IsBlank(Rune rune) =>
        Rune.IsWhiteSpace(rune) || rune.Value is 0x3164 or 0x115F or 0x1160 or 0xFFA0 or 0x2800;

    /// <summary>
    /// Full-width, circled and other compatibility forms become the letters they look like, in one case; so do the
    /// Cyrillic and Greek letters that are drawn like Latin ones. Capitals are mapped before the case is folded, as
    /// some look like a different Latin letter than their small forms do (Greek Ν and ν).
    /// </summary>
    static string Folded(string text) =>
        LookAlikes.Latin(
            LookAlikes.Latin(text.Normalize(NormalizationForm.FormKC)).ToUpperInvariant().ToLowerInvariant()
        );
}
