using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zeth.Engine.Hosting;
using Zeth.Game.AppServer.Identity;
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
    public string Open(BattleSetup setup, DateTimeOffset now)
    {
        var battle = new Battle(
            setup,
            RandomNumberGenerator.GetHexString(KeyLength, lowercase: true),
            [.. setup.HumanViewerIds],
            now
        );
        lock (battles)
            battles[Name(setup.RoomId)] = battle;
        return battle.Key;
    }

    public BattleSetup? Find(int roomId)
    {
        lock (battles)
            return battles.GetValueOrDefault(Name(roomId))?.Setup;
    }

    /// <summary>The running battle that a player takes part in.</summary>
    public BattleSetup? FindRunning(int viewerId)
    {
        lock (battles)
            return battles
                .Values.FirstOrDefault(battle =>
                    battle.State == BattleState.Running && battle.Players.Contains(viewerId)
                )
                ?.Setup;
    }

    public BattleState? StateOf(int roomId)
    {
        lock (battles)
            return battles.GetValueOrDefault(Name(roomId))?.State;
    }

    /// <summary>When the battle was opened; none for a battle never opened.</summary>
    public DateTimeOffset? OpenedAt(int roomId)
    {
        lock (battles)
            return battles.GetValueOrDefault(Name(roomId))?.Opened;
    }

    /// <summary>What the authority reported; none before it has.</summary>
    public Payload? ResultOf(int roomId)
    {
        lock (battles)
            return battles.GetValueOrDefault(Name(roomId))?.Result;
    }

    /// <summary>False when the battle is over already.</summary>
    public bool Finish(int roomId, Payload result) => Change(roomId, BattleState.Finished, result);

    /// <summary>False when the battle is over already.</summary>
    public bool GiveBack(int roomId) => Change(roomId, BattleState.GivenBack, null);

    /// <summary>False when the battle is over already.</summary>
    public bool EndOffline(int roomId) => Change(roomId, BattleState.PlayedOffline, null);

    bool Change(int roomId, BattleState state, Payload? result)
    {
        lock (battles)
        {
            if (battles.GetValueOrDefault(Name(roomId)) is not { State: BattleState.Running } battle)
                return false;
            (battle.State, battle.Result) = (state, result);
            return true;
        }
    }

    /// <summary>Whether the key is that of the battle's authority.</summary>
    public bool IsAuthority(int roomId, string key)
    {
        lock (battles)
            return battles.TryGetValue(Name(roomId), out var battle) && Same(battle.Key, key);
    }

    /// <summary>Whether a request's session digest is that of the battle's key.</summary>
    public bool IsAuthorityDigest(int roomId, string digest, WireSecrets secrets)
    {
        string? key;
        lock (battles)
            key = battles.GetValueOrDefault(Name(roomId))?.Key;
        return key is not null && Same(Cryptographer.MakeMd5(key, secrets), digest);
    }

    /// <summary>What lets one player into one battle's room; it stays the same, so that a player can come back.</summary>
    public string TicketFor(int roomId, int viewerId) =>
        Convert.ToHexStringLower(
            HMACSHA256.HashData(
                secret,
                Encoding.UTF8.GetBytes($"{Name(roomId)}/{viewerId.ToString(CultureInfo.InvariantCulture)}")
            )
        );

    public RelayRole? Admit(string roomName, int viewerId, string ticket)
    {
        lock (battles)
        {
            if (!battles.TryGetValue(roomName, out var battle) || battle.State != BattleState.Running)
                return null;
            if (viewerId == AuthorityViewerId)
                return Same(battle.Key, ticket) ? RelayRole.Authority : null;
            return
                battle.Players.Contains(viewerId)
                && int.TryParse(roomName, NumberStyles.None, CultureInfo.InvariantCulture, out int roomId)
                && Same(TicketFor(roomId, viewerId), ticket)
                ? RelayRole.Player
                : null;
        }
    }

    /// <summary>Tells the log of a player who comes back to a battle; the first entry is the battle's ordinary start.</summary>
    public void Entered(string roomName, int viewerId, string name)
    {
        if (viewerId == AuthorityViewerId)
            return;
        bool back;
        lock (battles)
        {
            if (!battles.TryGetValue(roomName, out var battle))
                return;
            back = !battle.Entered.Add(viewerId);
        }
        if (back)
            Log.Info($"{Who(viewerId, name)} came back to battle {roomName}.");
    }

    /// <summary>Tells the log of a player who drops out of a battle that is still under way.</summary>
    public void Left(string roomName, int viewerId, string name)
    {
        if (viewerId == AuthorityViewerId)
            return;
        lock (battles)
        {
            if (!battles.TryGetValue(roomName, out var battle) || battle.State != BattleState.Running)
                return;
        }
        Log.Info($"{Who(viewerId, name)} dropped out of battle {roomName}, which goes on without them.");
    }

    static string Who(int viewerId, string name) =>
        string.Create(CultureInfo.InvariantCulture, $"Player \"{name}\" (viewer {viewerId})");

    static string Name(int roomId) => roomId.ToString(CultureInfo.InvariantCulture);

    static bool Same(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    sealed record Battle(BattleSetup Setup, string Key, HashSet<int> Players, DateTimeOffset Opened)
    {
        /// <summary>The players who have been in the battle's room at some time.</summary>
        public HashSet<int> Entered { get; } = [];

        public BattleState State { get; set; }
        public Payload? Result { get; set; }
    }
}
