using System.Diagnostics;
using Zeth.Relay;
using Zeth.Server;
using Zeth.Server.Relay;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

public sealed class AuthorityProcessTests : IDisposable
{
    const int Room = 8101;
    const int Red = 41;
    const int Blue = 42;
    const int InstantiationFinished = 26;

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
        Join(Blue);

        Until(client, () => Flag(client, "masterServerJoined"), seconds: 60);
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

    [Fact]
    public void A_player_who_enters_the_room_after_the_authority_still_hears_the_units_created()
    {
        Assert.True(server.OpenBattle(Battle()));
        var (early, earlyHeard) = Join(Red);
        Until(early, () => Flag(early, "masterServerJoined"), seconds: 60);

        // Still loading, the other game has not entered: nothing is created that it would never hear of.
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            early.Service();
            Thread.Sleep(5);
        }
        Assert.DoesNotContain(InstantiationFinished, earlyHeard.Codes);

        var (late, lateHeard) = Join(Blue);
        Until(late, () => lateHeard.Codes.Contains(InstantiationFinished), seconds: 30);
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
