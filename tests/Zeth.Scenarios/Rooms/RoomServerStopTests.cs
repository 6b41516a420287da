using System.Globalization;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.Lobby.Rooms;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Tutorial;
using Zeth.Testing;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// The game's own server, stopped by Ctrl+C or by a kill while a player's team room waits for a match, and started
/// again on the same data folder and port. A friend at home holds the room's invitation through the stop.
/// </summary>
public sealed class RoomServerStopTests : IDisposable
{
    const string NoConnection = "Can't reach the server";

    /// <summary>Real time for the friend's game to start, play its first hour and answer.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <summary>How long the player waits in his room before the server stops, in the game's seconds.</summary>
    const float Waited = 5;

    readonly TemporaryFolder folder = new();
    readonly int port = FreePort.Pick();
    readonly List<ServeProcess> servers = [];

    public enum Stop
    {
        Interrupt,
        Kill,
    }

    [Theory]
    [InlineData(Stop.Interrupt)]
    [InlineData(Stop.Kill)]
    public void A_room_ends_with_its_server_s_stop_the_game_says_so_and_the_room_is_gone_once_the_server_runs_again(
        Stop stop
    )
    {
        var first = StartServer();
        using var friend = ScenarioProgram.Start(
            [InviteeClientProgram.Command],
            first.Address,
            folder["friend"],
            "Bram"
        );
        int friendId = int.Parse(friend.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = new GamePlayer(View.Window, sharedServer: new($"http://127.0.0.1:{port}/"));
        HomeTutorialRoad.PlayTheFirstHour(player, "Ada");
        RoomsServer.BeFriend(player, friend, friendId);

        TeamRoomRoad.OpenSearch(player);
        var room = TeamRoomRoad.CreateRoom(player, "LimitFriend");
        string roomId = PreMatchingJob.Instance.teamBuildingRoomId;
        TeamRoomRoad.Invite(player, room, friendId);
        Assert.Equal(roomId, friend.WaitFor("invited", Patience));
        TeamRoomRoad.Apply(player, room);
        player.Wait(Waited);
        Assert.True(room.closeRoomTime < RoomClock.RoomSeconds);
        Assert.NotEqual("00:00", room.waitingMatching.textPassTime.Text);

        if (stop == Stop.Interrupt)
            first.Interrupt();
        else
            first.Crash();

        // The room does not wait out its time for a server that may never come back: the game says that the
        // connection ended, and goes back to the title, which cannot reach the server.
        string lost = MasterDataAccessor.GetMessageText(TextId.BATTLE_ERR_FAILURE_CONNECTION_RETURN_TITLE);
        player.WaitFor(lost);
        // Behind the notice the room's clocks stand still: neither its time left nor the time its matching waited runs on.
        var shown = new[] { room.timeText.Text, room.waitingMatching.textPassTime.Text };
        player.Wait(2.5f);
        Assert.Equal(shown, new[] { room.timeText.Text, room.waitingMatching.textPassTime.Text });
        player.Tap(MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE));
        player.WaitUntil(() => Scenes.Find<TitleManager>() is not null, seconds: 60, what: "the title");
        player.WaitFor(NoConnection);

        StartServer();
        player.Tap("Retry");
        player.WaitFor("Tap to Start");
        player.Tap("Tap to Start");
        player.WaitForPage<HomeTopContent>();
        // The room went with the run of the server: the friend's invitation, kept by his home screen meanwhile, leads
        // to a word that the room takes nobody, and the next room has all its time.
        friend.Tell("");
        string notTaking = MasterDataAccessor.GetMessageText(TextId.MATCHING_ROOM_NOT_TAKING);
        Assert.Contains(notTaking.ReplaceLineEndings(" "), friend.WaitFor("told", Patience));
        Assert.Equal("0", friend.WaitFor("left", Patience));
        TeamRoomRoad.OpenSearch(player);
        var next = TeamRoomRoad.CreateRoom(player, "LimitFriend");
        Assert.NotEqual(roomId, PreMatchingJob.Instance.teamBuildingRoomId);
        Assert.InRange(next.closeRoomTime, RoomClock.RoomSeconds - 3, RoomClock.RoomSeconds);
        Assert.Contains(next.timeText.Text, new[] { "20:00", "19:59", "19:58", "19:57" });
    }

    public void Dispose()
    {
        servers.ForEach(server => server.Dispose());
        folder.Dispose();
    }

    ServeProcess StartServer()
    {
        var server = new ServeProcess(port, folder["server"]);
        servers.Add(server);
        return server;
    }
}
