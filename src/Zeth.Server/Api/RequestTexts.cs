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

    /// <summary>Refuses the request with <paramref name="code"/> unless each of its texts is one that the stores take.</summary>
    public static void Check(Payload keys, ResultCode code) => Refusal.Unless(keys.Texts.All(IsStorable), code);

    public static bool IsStorable(string text)
    {
        if (text.Length > Longest || text.Contains('\0', StringComparison.Ordinal))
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
