using System.Diagnostics;
using Zeth.Relay;
using Zeth.Server;
using Zeth.Server.Relay;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A battle's authority as a process of its own, in a battle that the test opens on the server, with relay clients
/// standing in for the games: each reports its stage loaded when the test says, which a game does as soon as it has
/// loaded, so that a game that enters late and loads long can be held back here. A battle as a player reaches it, by
/// Play Alone, the server's match and its pick phase, with its authority's log and death, is in
/// <see cref="OnlineBattleTests"/>.
/// </summary>
public sealed class AuthorityProcessTests : IDisposable
{
    const int Room = 8101;
    const int Red = 41;
    const int Blue = 42;
    const int InstantiationFinished = 26;

    /// <summary>The report that a game's stage has loaded, as a game sends it to the authority to be passed on.</summary>
    const byte StageLoadedToAuthority = 196;

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public AuthorityProcessTests()
    {
        server = new(new(folder.Path) { FullRoster = true });
        server.Ready.GetAwaiter().GetResult();
        // The players need accounts, and nothing else of them is read here.
        using var database = server.OpenDatabase();
        database.Open();
        using var insert = database.CreateCommand();
        insert.CommandText =
            "INSERT INTO accounts (viewer_id, user_id, session, previous_session, created_at) "
            + $"VALUES ({Red}, {Red}, '', '', 0), ({Blue}, {Blue}, '', '', 0)";
        insert.ExecuteNonQuery();
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_authority_process_joins_its_room_says_so_and_starts_the_battle()
    {
        Assert.True(server.OpenBattle(Battle()));
        var (client, listener) = Join(Red);
        var (other, _) = Join(Blue);

        Until(client, () => Flag(client, "masterServerJoined"), seconds: 60);
        ReportLoaded(client);
        ReportLoaded(other);
        int authority = (int)client.Room!.Properties["masterId"];
        Assert.Equal(BattleRooms.AuthorityViewerId, client.Room.FindPlayer(authority)!.ViewerId);

        Until(client, () => listener.FromAuthority > 0, seconds: 60);
        Assert.Equal(authority, listener.Sender);

        // The battle's units exist once the authority has broadcast the end of their creation.
        Until(client, () => listener.Codes.Contains(InstantiationFinished), seconds: 60);
        Assert.Contains("\n  key=(given)\n", AuthorityLog());
        // Beside a build that also holds every asset loose, the authority still loads the bundles that players load.
        Assert.Contains("offered bundle files", AuthorityLog());
    }

    /// <summary>
    /// A game may enter the room well after the authority, and load its stage for a while once in it: the battle
    /// creates its units and starts its clock once every player has loaded, so that none misses their creation or
    /// finds the battle already under way when he first sees it.
    /// </summary>
    [Fact]
    public void The_battle_begins_once_every_player_has_loaded_its_stage_however_late_he_entered()
    {
        Assert.True(server.OpenBattle(Battle()));
        var (early, earlyHeard) = Join(Red);
        Until(early, () => Flag(early, "masterServerJoined"), seconds: 60);
        ReportLoaded(early);
        Wait(early, seconds: 3);
        Assert.DoesNotContain(InstantiationFinished, earlyHeard.Codes);

        // In the room at last, the other game still loads: nothing is created, and no clock runs, without it.
        var (late, lateHeard) = Join(Blue);
        Wait(late, seconds: 3);
        Assert.DoesNotContain(InstantiationFinished, lateHeard.Codes);

        ReportLoaded(late);
        Until(late, () => lateHeard.Codes.Contains(InstantiationFinished), seconds: 20);
    }

    [Fact]
    public void The_server_ends_the_authority_of_a_battle_when_it_stops()
    {
        Assert.True(server.OpenBattle(Battle()));
        var (client, _) = Join(Red);
        Until(client, () => Flag(client, "masterServerJoined"), seconds: 60);
        var authority = Process.GetProcessById(server.AuthorityProcessOf(Room)!.Value);

        server.Dispose();
        Assert.True(authority.WaitForExit(TimeSpan.FromSeconds(10)));
    }

    static bool Flag(RelayClient client, string name) => client.Room?.Properties.GetValueOrDefault(name) is true;

    /// <summary>Tells the authority, as a game does once its stage has loaded, that this player's has.</summary>
    void ReportLoaded(RelayClient client)
    {
        Until(client, () => Flag(client, "masterServerJoined"), seconds: 60);
        Span<byte> report = stackalloc byte[8];
        BitConverter.TryWriteBytes(report, client.Identity.ViewerId);
        BitConverter.TryWriteBytes(report[4..], client.LocalPlayer.Id);
        Assert.True(client.RaiseEvent(StageLoadedToAuthority, report, [(int)client.Room!.Properties["masterId"]]));
    }

    static void Wait(RelayClient client, int seconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            client.Service();
            Thread.Sleep(5);
        }
    }

    (RelayClient, Listener) Join(int viewerId)
    {
        var listener = new Listener();
        var client = new RelayClient(listener)
        {
            Identity = (viewerId, $"player {viewerId}"),
            Ticket = server.Battles.TicketFor(Room, viewerId),
        };
        client.EventReceiver = (_, content, sender) =>
        {
            // A package of the authority's broadcasts starts with the code of its first.
            if (content.Length >= 4)
                listener.Codes.Add(BitConverter.ToInt32(content));
        };
        client.EventReceiver += (_, _, sender) =>
            (listener.FromAuthority, listener.Sender) = (listener.FromAuthority + 1, sender);
        Assert.True(client.Connect(server.RelayAddress));
        Until(client, () => client.IsReady, seconds: 5);
        client.JoinOrCreateRoom($"{Room}", maxPlayers: 0);
        Until(client, () => client.InRoom, seconds: 5);
        return (client, listener);
    }

    void Until(RelayClient client, Func<bool> condition, int seconds)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(
                watch.Elapsed < TimeSpan.FromSeconds(seconds),
                $"Gave up waiting. The authority's log:\n{AuthorityLog()}"
            );
            client.Service();
            Thread.Sleep(5);
        }
    }

    string AuthorityLog()
    {
        string path = Path.Combine(folder.Path, "authorities", $"{Room}", $"master-server-{Room}.log");
        return File.Exists(path) ? File.ReadAllText(path) : "(none)";
    }

    static BattleSetup Battle() =>
        OnlineBattle.ThreeOnThree(
            Room,
            OnlineBattle.User(Red, team: 0, slot: 0),
            OnlineBattle.User(Blue, team: 1, slot: 3)
        );

    sealed class Listener : QuietRelayListener
    {
        public int FromAuthority { get; set; }
        public int Sender { get; set; }
        public List<int> Codes { get; } = [];

        public override void OnJoinRoomFailed() =>
            throw new InvalidOperationException("The room turned the player away.");

        public override void OnFailedToConnect(DisconnectCause cause) =>
            throw new InvalidOperationException($"No relay: {cause}");
    }
}
