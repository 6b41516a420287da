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
        // Spaces and the blank braille pattern draw nothing, so a text of them alone looks empty.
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
        string key = LookAlikes.Key(text);
        Refusal.Unless(
            !call.Rules.ReservedWords.Any(word => key.Contains(LookAlikes.Key(word), StringComparison.Ordinal)),
            RC_NG_WORD_ERROR
        );
        return text;
    }

    /// <summary>Control and format characters, and whatever else draws nothing, leaving a look-alike.</summary>
    static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
        || LookAlikes.DrawsNothing(rune);

    static bool IsBlank(Rune rune) => Rune.IsWhiteSpace(rune) || rune.Value == 0x2800;
}
