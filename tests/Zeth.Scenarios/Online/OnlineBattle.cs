using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Server.Relay;

namespace Zeth.Scenarios.Online;

/// <summary>Battles that a test puts on the server as matching would, and their players' entries.</summary>
static class OnlineBattle
{
    const int ThreeOnThreeRow = 4;
    const int ThreeOnThreeType = 7;
    const int Champion = 1002;

    /// <summary>How long the authority, a process on the wall's clock, may take to let a player into its battle.</summary>
    static readonly TimeSpan AuthorityPatience = TimeSpan.FromMinutes(3);

    public static BattleSetup ThreeOnThree(int room, params Dictionary<string, object>[] users) =>
        new(room, TeamId: 3, ThreeOnThreeRow, ThreeOnThreeType, users);

    /// <param name="human">False for a computer player, which needs no account.</param>
    public static Dictionary<string, object> User(int viewerId, int team, int slot, bool human = true) =>
        new()
        {
            ["viewer_id"] = viewerId,
            ["player_type"] = human ? 1 : 0,
            ["player_idx"] = slot,
            ["team"] = team,
            ["champion_id"] = Champion,
            ["champion_lv"] = 1,
            ["equipment_id_1"] = 101,
            ["equipment_id_2"] = 102,
            ["equipment_id_3"] = 103,
            ["player_name"] = $"player {viewerId}",
            ["lane"] = 0,
            ["skin_id"] = 0,
            ["is_manual_target"] = 0,
        };

    /// <summary>From home into the battle that the server has opened for the player, as the lobby hands it over.</summary>
    public static void Enter(Player player)
    {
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

        player.WaitUntilAnswered(() => RealtimeRoomPropertiesManager.Instance.masterServerJoined, AuthorityPatience);
        player.WaitUntilAnswered(
            () => BattleDataManager.Instance.GetUnit(Certification.ViewerId) is not null,
            AuthorityPatience
        );
    }

    /// <summary>From the title of a game started again into the battle that it left, once it has the snapshot.</summary>
    public static void Rejoin(Player player)
    {
        KeepToRealTime(player);
        player.Tap("Tap to Start");
        player.WaitUntilAnswered(() => Scenes.Current == GlobalConst.SCENE_NAME_IN_GAME, AuthorityPatience);
        player.WaitUntilAnswered(
            () =>
                RealtimeMultiPlayManager.Instance.reconnectStep == RECONNECT_STEP.RECONNECT_STEPNONE
                && BattleDataManager.Instance.GetUnit(Certification.ViewerId) is not null,
            AuthorityPatience,
            what: "the battle's snapshot"
        );
    }

    /// <summary>The authority keeps to real time, and so must the player's stepped clock.</summary>
    public static void KeepToRealTime(Player player)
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
}
