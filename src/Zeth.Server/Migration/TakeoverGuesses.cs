using System.Net;
using System.Net.Sockets;

namespace Zeth.Server.Migration;

/// <summary>
/// Counts the wrong takeover passwords so that they cannot be guessed, without letting strangers lock a code's owner
/// out. The code is the viewer id, which other players see, and the install id and session of a guess are whatever the
/// guesser makes up: only the address a guess comes from is his own. So guesses are counted by code and source, and by
/// source alone over all codes; and by code alone over a day, which takes many sources to reach but stops a guesser
/// who spreads his guesses over them.
/// </summary>
sealed class TakeoverGuesses(Backend backend)
{
    const int Quarter = 15 * 60;
    const int Day = 24 * 60 * 60;

    /// <summary>Most wrong guesses within a window, for each counted key; the order of <see cref="KeysOf"/>.</summary>
    static readonly (int Allowed, int Window)[] Limits =
    [
        // One code from one source.
        (5, Quarter),
        // One source over all codes: a little more, as a household or a carrier may share it.
        (10, Quarter),
        // One code from anywhere.
        (50, Day),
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
            long now = backend.Now;
            Forget(now);
            for (int limit = 0; limit < Limits.Length; limit++)
            {
                if (failures[limit].TryGetValue(keys[limit], out var times) && times.Count >= Limits[limit].Allowed)
                    return null;
            }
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
    /// An IPv4 address as it is; an IPv6 address by its network, the first half, as one subscriber is given a whole
    /// network of addresses.
    /// </summary>
    static string SourceOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return $"{new IPAddress(bytes)}/64";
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
