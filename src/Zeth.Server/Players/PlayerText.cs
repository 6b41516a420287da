namespace Zeth.Server.Players;

/// <summary>The checks on anything that a player writes for others to read.</summary>
static class PlayerText
{
    /// <summary>The request's text under a key, trimmed.</summary>
    public static string Read(Call call, string key, int longest)
    {
        string text = call[key].Text.Trim();
        Refusal.Unless(text.EnumerateRunes().Count() <= longest, RC_PARAM_ERROR);
        Refusal.Unless(!text.Any(char.IsControl), RC_NG_WORD_ERROR);
        return text;
    }
}
