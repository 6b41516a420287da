using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zeth.Relay;

namespace Zeth.Server.Relay;

/// <summary>
/// The online battles that the relay lets players into. Each player of a battle holds a ticket for its room, and its
/// authority holds the battle's key; nobody else gets in.
/// </summary>
public sealed class BattleRooms : IRelayGate
{
    /// <summary>The viewer id under which a battle's authority enters its room.</summary>
    public const int AuthorityViewerId = 0;

    const int KeyLength = 32;

    readonly byte[] secret = RandomNumberGenerator.GetBytes(32);
    readonly Dictionary<string, Battle> battles = [];

    /// <summary>Opens a battle's room to its players, and gives the key for its authority.</summary>
    public string Open(int roomId, IEnumerable<int> viewerIds)
    {
        var battle = new Battle(RandomNumberGenerator.GetHexString(KeyLength, lowercase: true), [.. viewerIds]);
        lock (battles)
            battles[Name(roomId)] = battle;
        return battle.Key;
    }

    public void Close(int roomId)
    {
        lock (battles)
            battles.Remove(Name(roomId));
    }

    public bool IsOpen(int roomId)
    {
        lock (battles)
            return battles.ContainsKey(Name(roomId));
    }

    /// <summary>Whether the key is that of the battle's authority.</summary>
    public bool IsAuthority(int roomId, string key)
    {
        lock (battles)
            return battles.TryGetValue(Name(roomId), out var battle) && Same(battle.Key, key);
    }

    /// <summary>What lets one player into one battle's room; it stays the same, so that a player can come back.</summary>
    public string TicketFor(int roomId, int viewerId) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"{Name(roomId)}/{viewerId.ToString(CultureInfo.InvariantCulture)}"))
        );

    public RelayRole? Admit(string roomName, int viewerId, string ticket)
    {
        lock (battles)
        {
            if (!battles.TryGetValue(roomName, out var battle))
                return null;
            if (viewerId == AuthorityViewerId)
                return Same(battle.Key, ticket) ? RelayRole.Authority : null;
            return battle.Players.Contains(viewerId)
                && int.TryParse(roomName, NumberStyles.None, CultureInfo.InvariantCulture, out int roomId)
                && Same(TicketFor(roomId, viewerId), ticket)
                ? RelayRole.Player
                : null;
        }
    }

    static string Name(int roomId) => roomId.ToString(CultureInfo.InvariantCulture);

    static bool Same(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    sealed record Battle(string Key, HashSet<int> Players);
}
