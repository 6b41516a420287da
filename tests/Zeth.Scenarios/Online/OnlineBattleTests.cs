using System.Diagnostics;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.Core;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Server;
using Zeth.Server.Relay;
using Zeth.Testing;
using Zeth.Testing.Driving;

namespace Zeth.Scenarios.Online;

public sealed class OnlineBattleTests : IDisposable
{
    const int Room = 8202;

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public OnlineBattleTests()
    {
        server = new(
            new(folder.Path) { Authority = new(Path.Combine(AppContext.BaseDirectory, "Zeth"), ["master-server"]) }
        );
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
        var map = InGameSceneManager.instance.clientRender.inGameCanvas.miniMapObject.ScreenRect.Center;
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
        KeepToRealTime(player);

        Payload? team = null;
        NetworkJobManager.Send(
            new GetBattleTeamInfoNetworkJob { CallbackOnSuccess = response => team = response.data }
        );
        player.WaitUntil(() => team is not null);
        BattleHandOver.TakeSkins(team!.Value["user_list"]);
        BattleHandOver.Connect(team.Value);
        BattleHandOver.RegisterPlayers(team.Value["user_list"]);
        BattleDataManager.Instance.SetPlayerInstantiationList(team.Value["user_list"]);
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        BattleHandOver.LoadScene();

        player.WaitUntil(() => RealtimeRoomPropertiesManager.Instance.masterServerJoined, seconds: 60);
        player.WaitUntil(() => BattleDataManager.Instance.GetUnit(me) is not null, seconds: 60);
        Assert.True(RealtimeNetworkManager.Relay.InRoom);
        Assert.False(RealtimeNetworkManager.Relay.IsOffline);
        return me;
    }

    /// <summary>The authority keeps to real time, and so must the player's stepped clock.</summary>
    static void KeepToRealTime(GamePlayer player)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        float start = Clock.RealTime;
        player.EachFrame = () =>
        {
            var ahead = TimeSpan.FromSeconds(Clock.RealTime - start) - watch.Elapsed;
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        };
    }

    [Fact]
    public void A_player_is_handed_over_to_the_battle_and_after_a_crash_finds_the_way_back_in()
    {
        using var player = new GamePlayer(sharedServer: server.Address);
        int me = EnterBattle(player);
        int firstId = RealtimeNetworkManager.Relay.LocalPlayer.Id;

        // The game ends without a word, starts again, and finds its way back into the running battle.
        player.Restart();
        KeepToRealTime(player);
        player.Tap("Tap to Start");
        player.WaitUntil(() => Scenes.Current == GlobalConst.SCENE_NAME_IN_GAME, seconds: 60);
        player.WaitUntil(
            () =>
                RealtimeMultiPlayManager.Instance.reconnectStep == RECONNECT_STEP.RECONNECT_STEPNONE
                && BattleDataManager.Instance.GetUnit(me) is not null,
            seconds: 60,
            what: "the battle's snapshot"
        );
        Assert.True(RealtimeNetworkManager.Relay.LocalPlayer.Id > firstId);
    }
}
