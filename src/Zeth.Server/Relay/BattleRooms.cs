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
/// <remarks>
/// Only live battles are held: one leaves once it is over and its authority, if it had one, has ended, as by then its
/// result, its players' standing and its replay are stored. What is asked of it later comes from the database.
/// </remarks>
public sealed class BattleRooms : IRelayGate
{
    /// <summary>The viewer id under which a battle's authority enters its room.</summary>
    public const int AuthorityViewerId = 0;

    const int KeyLength = 32;

    /// <summary>
    /// Far longer than any battle: a battle played offline whose player has not come back by then never will from
    /// that game, and leaves. Its player's standing is stored, so his coming back still ends it.
    /// </summary>
    public static readonly TimeSpan OfflineLife = TimeSpan.FromHours(3);

    /// <summary>How often the battles are looked over for those whose players never came back.</summary>
    static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    readonly byte[] secret = RandomNumberGenerator.GetBytes(32);
    readonly Dictionary<string, Battle> battles = [];
    DateTimeOffset swept = DateTimeOffset.MinValue;

    /// <summary>Set once the server stops: the players that its stop throws out have not dropped out of a battle.</summary>
    volatile bool isStopping;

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
        {
            battles[Name(setup.RoomId)] = battle;
            if (now - swept >= SweepInterval)
                SweepAbandonedLocked(now);
        }
        return battle.Key;
    }

    public BattleSetup? Find(int roomId)
    {
        lock (battles)
            return battles.GetValueOrDefault(Name(roomId))?.Setup;
    }

    /// <summary>None for a battle that was never opened, or that is over and has left.</summary>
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

    /// <summary>False when the battle is over already.</summary>
    public bool Finish(int roomId) => Change(roomId, BattleState.Finished);

    /// <summary>False when the battle is over already.</summary>
    public bool GiveBack(int roomId) => Change(roomId, BattleState.GivenBack);

    /// <summary>False when the battle is over already.</summary>
    public bool EndOffline(int roomId) => Change(roomId, BattleState.PlayedOffline);

    /// <summary>
    /// The battle's authority is about to start: the battle stays, once over, until <see cref="AuthorityEnded"/>, as
    /// its authority may still ask again for what it was answered, and its replay file goes only once it has ended.
    /// </summary>
    public void AuthorityStarting(int roomId)
    {
        lock (battles)
        {
            if (battles.GetValueOrDefault(Name(roomId)) is { } battle)
                battle.HasAuthority = true;
        }
    }

    /// <summary>The battle's authority has ended, or never started: a battle that is over leaves.</summary>
    public void AuthorityEnded(int roomId)
    {
        lock (battles)
        {
            if (battles.GetValueOrDefault(Name(roomId)) is not { } battle)
                return;
            battle.HasAuthority = false;
            if (battle.State != BattleState.Running)
                battles.Remove(Name(roomId));
        }
    }

    bool Change(int roomId, BattleState state)
    {
        lock (battles)
        {
            if (battles.GetValueOrDefault(Name(roomId)) is not { State: BattleState.Running } battle)
                return false;
            battle.State = state;
            if (!battle.HasAuthority)
                battles.Remove(Name(roomId));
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

    /// <summary>
    /// From now on players who leave are not told of as dropping out: the server's stop ends their battles, and says
    /// so itself.
    /// </summary>
    public void BeginStop() => isStopping = true;

    /// <summary>Tells the log of a player who drops out of a battle that is still under way.</summary>
    public void Left(string roomName, int viewerId, string name)
    {
        if (viewerId == AuthorityViewerId || isStopping)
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

    void SweepAbandonedLocked(DateTimeOffset now)
    {
        swept = now;
        foreach (var (name, battle) in battles)
        {
            if (
                battle.Setup.IsPlayedOffline
                && battle.State == BattleState.Running
                && now - battle.Opened >= OfflineLife
            )
                battles.Remove(name);
        }
    }

    static string Name(int roomId) => roomId.ToString(CultureInfo.InvariantCulture);

    static bool Same(string expected, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(given));

    sealed record Battle(BattleSetup Setup, string Key, HashSet<int> Players, DateTimeOffset Opened)
    {
        /// <summary>The players who have been in the battle's room at some time.</summary>
        public HashSet<int> Entered { get; } = [];

        public BattleState State { get; set; }

        /// <summary>Whether an authority was started for it and has not ended.</summary>
        public bool HasAuthority { get; set; }
    }
}
