using System.Globalization;
using Microsoft.Data.Sqlite;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>Two friends, each in a game of their own, meet in a free battle room and in a one-on-one room through the room pages.</summary>
public sealed class RoomPagesTests : IDisposable
{
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(4);

    /// <summary>The computers that the leader seats: one beside him, two across.</summary>
    static readonly int[] ComputerPlaces = [1, 5, 6];

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public RoomPagesTests()
    {
        server = new(
            new(folder["server"])
            {
                Authority = new(Path.Combine(AppContext.BaseDirectory, "Zeth"), ["master-server"]),
                MatchingFillTime = TimeSpan.FromSeconds(3),
                TowerHitPoints = 1,
            }
        );
        server.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void FreeRoom_with_a_friend_and_computers_starts_its_battle()
    {
        using var friend = OtherGame(RoomPagesRoad.Free);
        int friendViewer = Whole(friend.WaitFor("viewer", Start));
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        BeFriends(Certification.ViewerId, friendViewer);

        RoomPagesRoad.OpenFreeRooms(player);
        player.Look("rooms/free-search");
        var room = RoomPagesRoad.CreateFreeRoom(player, "rooms/limit-dialog");
        foreach (int place in ComputerPlaces)
        {
            var cell = room.playerListUnit[place];
            player.Tap(cell.panelCpuButton);
            player.WaitUntil(() => cell.isSet, what: $"a computer in place {place}");
        }
        Assert.All(ComputerPlaces, place => Assert.False(room.playerListUnit[place].isPlayer));

        friend.Tell("");
        friend.WaitFor("joined", Start);
        player.WaitUntil(
            () => room.playerListUnit.Values.Any(cell => cell.isPlayer && cell.charaListUnit?.viewID == friendViewer),
            what: "the friend's place"
        );
        player.Wait(1);
        player.Look("rooms/free-room");
        Assert.Equal(2, PreMatchingDataManager.Instance.playerMatchingInfoViewerIdDic.Count);
        Assert.Equal(ComputerPlaces.Length + 2, room.playerListUnit.Values.Count(cell => cell.isSet));

        player.Tap("ButtonConfirmMember");
        RoomPagesRoad.Pick(player);
        LobbyRoad.WaitForBattle(player);
        friend.WaitFor("battle", ToBattle);
        var players = PreMatchingDataManager.Instance.playerMatchingInfoList;
        Assert.Equal(new[] { Certification.ViewerId, friendViewer }.Order(), players.Where(p => p.IsHuman).Select(p => p.viewerId).Order());
        Assert.Equal(ComputerPlaces.Length, players.Count(p => !p.IsHuman));
        friend.Tell("");
    }

    [Fact]
    public void OneOnOneRoom_opened_by_one_friend_and_taken_up_by_the_other_plays_into_the_battle()
    {
        using var friend = OtherGame(RoomPagesRoad.Duel);
        int friendViewer = Whole(friend.WaitFor("viewer", Start));
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        BeFriends(Certification.ViewerId, friendViewer);

        RoomPagesRoad.OpenDuelRooms(player);
        player.Look("rooms/one-on-one-search");
        player.Tap("CreateRoom");
        var page = player.WaitForPage<HomeOneOnOneBattleMatchingContent>();
        player.WaitUntil(() => page.isMatching, what: "the room's waiting dialog");
        player.Wait(1);
        player.Look("rooms/one-on-one-waiting");

        friend.Tell("");
        LobbyRoad.WaitForBattle(player);
        friend.WaitFor("battle", ToBattle);
        Assert.Equal(
            new[] { Certification.ViewerId, friendViewer }.Order(),
            PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.viewerId).Order()
        );
        friend.Tell("");
    }

    public void Dispose()
    {
        LocationService.Current = new();
        server.Dispose();
        folder.Dispose();
    }

    ClientProcess OtherGame(string kind)
    {
        string data = folder["other"];
        Directory.CreateDirectory(data);
        return new ClientProcess(
            [typeof(ScenarioProgram).Assembly.Location, RoomPagesClientProgram.Command],
            server.Address,
            data,
            kind
        );
    }

    void BeFriends(int one, int other)
    {
        using var database = new SqliteConnection($"Data Source={server.Options.DatabasePath};Pooling=false");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"INSERT INTO friendships VALUES ({one}, {other}, 1), ({other}, {one}, 1)";
        command.ExecuteNonQuery();
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
