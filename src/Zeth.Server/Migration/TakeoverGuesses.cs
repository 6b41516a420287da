using System.Net;
using System.Net.Sockets;

namespace Zeth.Server.Migration;

/// <summary>
/// Counts the wrong takeover passwords so that they cannot be guessed, without letting strangers lock a code's owner
/// out. The code is the viewer id, which other players see, and the install id and session of a guess are whatever the
/// guesser makes up: only the address a guess comes from is his own. So guesses are counted by code and source, and by
/// source alone over all codes; and by code alone, which slows a guesser who spreads his guesses over many sources but
/// never shuts out a source that has not guessed wrong at the code itself within the quarter hour.
/// </summary>
/// <remarks>
/// The reckoning: a password has 8 to 16 letters and digits with at least one small letter, one capital and one digit,
/// so even the shortest is one of 62^8 - 2 * 36^8 - 52^8 + 2 * 26^8 + 10^8, about 1.6 * 10^14. Up to its limit a code
/// takes 20 wrong guesses a quarter hour from all sources together, under 2,000 a day; past it each source gets one. A
/// guesser with ten thousand sources then makes under a million guesses a day, 3.5 * 10^8 a year: about one chance in
/// 450,000 a year of hitting even the shortest password. The owner, for his part, waits a quarter hour at most after his
/// own last wrong guess, whatever others send; only those who share his source, which one subscriber holds, can hold
/// him longer.
/// </remarks>
sealed class TakeoverGuesses(TimeProvider time)
{
    const int Quarter = 15 * 60;

    /// <summary>The guesses that one source may make at a code while the code has had its fill from all sources.</summary>
    const int PerSourceOfABusyCode = 1;

    const int CodeFromSource = 0;
    const int Source = 1;
    const int Code = 2;

    /// <summary>Most wrong guesses within a window, for each counted key; the order of <see cref="KeysOf"/>.</summary>
    static readonly (int Allowed, int Window)[] Limits =
    [
        // One code from one source.
        (5, Quarter),
        // One source over all codes: a little more, as a household or a carrier may share it.
        (10, Quarter),
        // One code from anywhere, past which each source is held to one guess at it.
        (20, Quarter),
    ];

    readonly Dictionary<string, List<long>>[] failures = [.. Limits.Select(_ => new Dictionary<string, List<long>>())];

    /// <summary>
    /// Counts a guess as wrong before it is checked, so that guesses sent at once cannot all slip under the limit while
    /// their passwords are being hashed. A guess that turns out right gives its count back with <see cref="Release"/>.
    /// A refused guess is not counted, so that it cannot draw a lock out.
    /// </summary>
    /// <returns>The time under which the guess is counted, or null when a limit leaves the guess none.</returns>
    public long? TryReserve(int code, IPAddress source)
    {
        string[] keys = KeysOf(code, source);
        lock (failures)
        {
            long now = time.GetUtcNow().ToUnixTimeSeconds();
            Forget(now);
            int CountOf(int limit) => failures[limit].TryGetValue(keys[limit], out var times) ? times.Count : 0;
            int fromSource = CountOf(CodeFromSource);
            if (
                fromSource >= Limits[CodeFromSource].Allowed
                || CountOf(Source) >= Limits[Source].Allowed
                || (CountOf(Code) >= Limits[Code].Allowed && fromSource >= PerSourceOfABusyCode)
            )
                return null;
            for (int limit = 0; limit < Limits.Length; limit++)
            {
                if (!failures[limit].TryGetValue(keys[limit], out var times))
                    failures[limit][keys[limit]] = times = [];
                times.Add(now);
            }
            return now;
        }
    }

    public void Release(int code, IPAddress source, long reserved)
    {
        string[] keys = KeysOf(code, source);
        lock (failures)
        {
            for (int limit = 0; limit < Limits.Length; limit++)
            {
                if (
                    failures[limit].TryGetValue(keys[limit], out var times)
                    && times.Remove(reserved)
                    && times.Count == 0
                )
                    failures[limit].Remove(keys[limit]);
            }
        }
    }

    static string[] KeysOf(int code, IPAddress source)
    {
        string from = SourceOf(source);
        return [$"{code} from {from}", from, $"{code}"];
    }

    /// <summary>
    /// An IPv4 address as it is; an IPv6 address by its first 48 bits, the network that one subscriber may be given
    /// whole and spread his guesses over.
    /// </summary>
    static string SourceOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 6, 10);
        return $"{new IPAddress(bytes)}/48";
    }

    void Forget(long now)
    {
        for (int limit = 0; limit < Limits.Length; limit++)
        {
            long oldest = now - Limits[limit].Window;
            foreach (var (key, times) in failures[limit])
            {
                times.RemoveAll(at => at <= oldest);
                if (times.Count == 0)
                    failures[limit].Remove(key);
            }
        }
    }
}
