/*
 * Copies the server's battle data into shared registries and opens the connection that the battle
 * will use. HomeMultiBattleBaseContent drives it: the end of matching takes the ids and players,
 * and the start of battle calls Connect, registers the players again and runs a countdown that
 * ends in LoadScene. The results stay in singletons and static state, so the lists are cleared
 * before they are refilled.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Lobby.Base;

/// <summary>What the battle team information does to the registries and the relay before the battle scene loads.</summary>
public static class BattleHandOver
{
    const int HumanPlayer = 1;

    public static void TakeSkins(Payload users)
    {
        // Without this, players of an earlier battle would stay among the new ones.
        UserBattleDataManager.Clear();
        foreach (var user in users.Items)
        {
            if (user["player_type"].Int == HumanPlayer)
                UserBattleDataManager.Add(
                    new(
                        user["viewer_id"].Int,
                        user["skin_id"].Int,
                        user["champion_id"].Int,
                        (TeamType)(byte)user["team"].Int
                    )
                );
        }
    }

    /// <summary>
    /// The room id arrives as text and must be a whole number that fits an int; otherwise the parse
    /// throws and the team id below is not written. Connect uses the same text, unparsed, as the
    /// relay's room name.
    /// </summary>
    public static void TakeIds(Payload data)
    {
        var registry = BattleDataManager.Instance;
        registry.battleRoomId = int.Parse(
            data["battle_room_id"].Text,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture
        );
        registry.battleTeamId = data["battle_team_id"].Int;
    }

    /// <summary>Each entry in its seat; a later entry of the same seat replaces an earlier one.</summary>
    public static void RegisterPlayers(Payload users)
    {
        var players = PreMatchingDataManager.Instance;
        players.ClearPlayerMatchingInfo();
        foreach (var user in users.Items)
        {
            var player = PreMatchingDataManager.MakePlayerMatchingInfo(user);
            players.RegisterPlayerMatchingInfo(player, player.idx);
            // The local player is found by viewer id, so myMatchingInfo is assigned here only if
            // the list holds that id.
            if (player.viewerId == Certification.ViewerId)
                players.myMatchingInfo = player;
        }
    }

    /// <summary>Enters the battle's relay room, or plays alone against the computer when only one human takes part.</summary>
    public static void Connect(Payload data)
    {
        string roomName = data["battle_room_id"].Text;
        var relay = data["relay_info"];
        TakeIds(data);
        VesselManager.challengeGameModeData.battleMasterId = data["battle_master_id"].Int;

        var users = data["user_list"];
        // Only a free battle can be played alone. Player types 1, 0, 0 count one human and stay
        // off the relay; 1, 1, 0 count two and use it.
        bool isAlone =
            VesselManager.challengeGameModeData.GetMultBattleType() == MultiBattleType.MultiBattleTypeFreeBattle
            && users.Items.Count(user => user["player_type"].Int != 0) < 2;
        if (isAlone)
        {
            // The relay is left and disconnected before the switch to single play, and the return
            // keeps the access details below from being set.
            RealtimeNetworkManager.Relay.LeaveRoom();
            RealtimeNetworkManager.Relay.Disconnect();
            RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
            return;
        }
        // The access details must be in place before ConnectToMulti; a missing one is passed as an
        // empty string.
        VesselManager.multiUserInfo.SetRealtimeAccessInfo(
            relay["master_server"].Or(""),
            relay["game_server"].Or(""),
            relay["ticket"].Or("")
        );
        MultiPlayManager.Instance.ConnectToMulti(roomName);
    }

    /// <summary>
    /// Runs as the callback of the fade that follows the countdown.
    /// </summary>
    public static void LoadScene()
    {
        SoundManagerEx.Instance.StopAll3DSound();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }
}
