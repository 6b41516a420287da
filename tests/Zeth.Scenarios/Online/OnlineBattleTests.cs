using System.Diagnostics;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.Core;
using Zeth.Server;
using Zeth.Server.Relay;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

public sealed class OnlineBattleTests : IDisposable
{
    const int Room = 8202;

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public OnlineBattleTests()
    {
        server = new(new(folder.Path) { FullRoster = true });
        server.Ready.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_player_who_loses_the_authority_goes_back_to_the_title_and_is_free_again()
    {
        using var player = new GamePlayer(sharedServer: server.Address);
        EnterBattle(player);

        Process.GetProcessById(server.AuthorityProcessOf(Room)!.Value).Kill();
        player.WaitUntil(() => Scenes.Current == GlobalConst.SCENE_NAME_TITLE, seconds: 60);
        player.WaitUntil(() => server.Battles.StateOf(Room) == BattleState.GivenBack);
    }

    /// <summary>Offline battles hide the ping palette; with other players it opens, and a ping dragged onto the map
    /// shows there.</summary>
    [Fact]
    public void A_ping_dragged_from_the_palette_onto_the_map_shows_there()
    {
        using var player = new GamePlayer(View.WindowWithDevices, sharedServer: server.Address);
        EnterBattle(player);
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
    }

    /// <summary>From the title into the battle, as the lobby hands a started battle over; gives the player's viewer id.</summary>
    int EnterBattle(GamePlayer player)
    {
        player.ReachHome();
        int me = Certification.ViewerId;
        Assert.True(
            server.OpenBattle(
                OnlineBattle.ThreeOnThree(
                    Room,
                    OnlineBattle.User(me, team: 0, slot: 0),
                    OnlineBattle.User(0, team: 1, slot: 3, human: false)
                )
            )
        );
        OnlineBattle.Enter(player);
        Assert.True(RealtimeNetworkManager.Relay.InRoom);
        Assert.False(RealtimeNetworkManager.Relay.IsOffline);
        return me;
    }

    [Fact]
    public void A_player_is_handed_over_to_the_battle_and_after_a_crash_finds_the_way_back_in()
    {
        using var player = new GamePlayer(sharedServer: server.Address);
        int me = EnterBattle(player);
        int firstId = RealtimeNetworkManager.Relay.LocalPlayer.Id;

        // The game ends without a word, starts again, and finds its way back into the running battle.
        player.Restart();
        OnlineBattle.Rejoin(player);
        Assert.NotNull(BattleDataManager.Instance.GetUnit(me));
        Assert.True(RealtimeNetworkManager.Relay.LocalPlayer.Id > firstId);

        // The authority's log tells of it by the player's name and side.
        string who = $"\"player {me}\" (viewer {me})";
        string log = AuthorityLog.Awaiting(server, Room, "came back to the battle", TimeSpan.FromSeconds(30));
        Assert.Contains($"The teams of battle {Room}: blue: {who}", log);
        Assert.Contains($"{who} on champion", log);
        Assert.Contains(", of blue, dropped out of the battle.", log);
        Assert.Contains(", of blue, came back to the battle.", log);
    }
}
