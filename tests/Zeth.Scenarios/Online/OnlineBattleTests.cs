using System.Diagnostics;
using System.Text.RegularExpressions;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.MasterServer;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.Core;
using Zeth.Scenarios.Lobby;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

public sealed class OnlineBattleTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public OnlineBattleTests()
    {
        // A player alone is matched with computers as soon as the server stops waiting for others.
        server = new(new(folder.Path) { FullRoster = true, MatchingFillTime = TimeSpan.FromSeconds(3) });
        server.Ready.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// One battle that the lobby hands a player over to, which the server made with computers. Offline battles hide the
    /// ping palette; with other players it opens, and a ping dragged onto the map shows there. The game ends without a
    /// word, starts again and finds its way back in, which the authority's log tells by the player's name and side. When
    /// the authority dies, the player goes back to the title, and the battle, given back with nothing stored of it,
    /// leaves the server.
    /// </summary>
    [Fact]
    public void A_player_handed_over_to_the_battle_pings_finds_the_way_back_in_after_a_crash_and_is_freed_when_its_authority_dies()
    {
        using var player = new GamePlayer(View.WindowWithDevices, sharedServer: server.Address);
        int room = EnterBattle(player);
        int me = Certification.ViewerId;
        var mine = PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(me)!;

        player.WaitUntil(() => player.CanTap("Ping"), seconds: 60);
        player.Click("Ping");
        player.WaitFor("Drag one onto the map", seconds: 1);
        player.Look("battle/portrait/pings");
        var icon = Scenes.FindAll<PingIcon>().First();
        var map = ClientRenderIngameSceneManager
            .Of(InGameSceneManager.instance)
            .inGameCanvas.miniMapObject.ScreenRect.Center;
        player.DragWithMouse(((Widget)icon.Owner).ScreenRect.Center, map, seconds: 0.4f);
        player.WaitUntil(() => Scenes.FindAll<Ping>().Any(ping => !ping.isEnd), seconds: 1, "a ping on the map");
        player.Look("battle/portrait/ping-shown");

        int firstId = RealtimeNetworkManager.Relay.LocalPlayer.Id;
        player.Restart();
        OnlineBattle.Rejoin(player);
        Assert.NotNull(BattleDataManager.Instance.GetUnit(me));
        Assert.True(RealtimeNetworkManager.Relay.LocalPlayer.Id > firstId);
        // The log names the player as the server's match did, on the side that it gave him.
        string who = $"\"{mine.playerName}\" (viewer {me}) on champion {mine.championId}";
        string side = AuthorityWords.Side(mine.team);
        string log = AuthorityLog.Awaiting(server, room, "came back to the battle", TimeSpan.FromSeconds(30));
        Assert.Matches($@"The teams of battle {room}: .*{side}: [^;]*{Regex.Escape(who)}", log);
        Assert.Contains($"{who}, of {side}, dropped out of the battle.", log);
        Assert.Contains($"{who}, of {side}, came back to the battle.", log);

        Process.GetProcessById(server.AuthorityProcessOf(room)!.Value).Kill();
        player.WaitUntil(() => Scenes.Current == GlobalConst.SCENE_NAME_TITLE, seconds: 60);
        player.WaitUntil(() => server.Battles.StateOf(room) is null);
        Assert.Null(StoredBattle.WinTeamOf(server, room));
    }

    /// <summary>
    /// From the title through three against three's Play Alone and its pick phase into the battle that the server made
    /// with computers; gives the battle's room, as the server numbered it.
    /// </summary>
    int EnterBattle(GamePlayer player)
    {
        player.ReachHome();
        LobbyRoad.EnterAlone(player, LobbyRoad.ThreeOnThree);
        int room = BattleDataManager.Instance.battleRoomId;
        Assert.NotNull(server.Battles.StateOf(room));
        Assert.True(RealtimeNetworkManager.Relay.InRoom);
        Assert.False(RealtimeNetworkManager.Relay.IsOffline);
        return room;
    }
}
