using System.Buffers;
using System.Text;

namespace Zeth.Server.Api;

/// <summary>
/// The one check on every text of a request, keys' names included, made before anything reads them: none may hold what
/// a store cannot keep or compare alike (PostgreSQL refuses a NUL, which SQLite keeps; half a surrogate pair is no
/// character in either) or run longer than any text the game sends, so that both stores see only texts they both take.
/// </summary>
static class RequestTexts
{
    /// <summary>
    /// In UTF-16 units: well above the longest text that the game sends, an enciphered id of some three hundred, and
    /// every text that a player writes has a far shorter limit of its own.
    /// </summary>
    public const int Longest = 1024;

    /// <summary>
    /// Refuses a request with a text too long as the game's fields report one, with <see cref="RC_PARAM_ERROR"/>, and
    /// one with a text that no store holds with <paramref name="badCharacters"/>.
    /// </summary>
    public static void Check(Payload keys, ResultCode badCharacters)
    {
        foreach (string text in keys.Texts)
        {
            Refusal.Unless(text.Length <= Longest, RC_PARAM_ERROR);
            Refusal.Unless(IsWhole(text), badCharacters);
        }
    }

    /// <summary>Whether the text is whole characters only, none of them NUL.</summary>
    public static bool IsWhole(string text)
    {
        if (text.Contains('\0', StringComparison.Ordinal))
            return false;
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            if (Rune.DecodeFromUtf16(rest, out _, out int read) != OperationStatus.Done)
                return false;
            rest = rest[read..];
        }
        return true;
    }
}
