/*
 * Decides from the player's stored multiplayer status whether there is a battle to return to. A
 * preparing player is reconnected through PreMatchingJob, one in battle through a
 * ReconnectNetworkJob whose answer rebuilds the local battle state, and a battle that is gone
 * leaves a message id and a reset request. Every path ends in Finish, and reconnectProcessType
 * then tells what was found.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>Leads a player back to the battle that they dropped out of, or explains why it is gone.</summary>
public sealed class ReconnectTask : ZethTask
{
    /// <summary>
    /// Stays RECONNECT_TYPE_NONE unless a reconnection applies. The prepare value is set before the
    /// answer arrives, the in-game value only once the battle's data is restored.
    /// </summary>
    public RECONNECT_TYPE reconnectProcessType { get; private set; }

    public override void Excute() => CheckReconnectInfo();

    static void RegisterPlayers(Payload users)
    {
        var registry = PreMatchingDataManager.Instance;
        foreach (var player in users.Items.Select(PreMatchingDataManager.MakePlayerMatchingInfo))
        {
            registry.RegisterPlayerMatchingInfo(player, player.idx);
            if (player.viewerId == Certification.ViewerId)
                registry.myMatchingInfo = player;
            // Computer players go into the matching registry only; battle data is kept for humans
            // alone.
            if (player.IsHuman)
                UserBattleDataManager.Add(new(player.viewerId, player.skin_id, player.championId, player.team));
        }
    }

    static void RestoreBattle(Payload data)
    {
        var mode = VesselManager.challengeGameModeData;
        // A field missing from the answer keeps the value already held, here and for the battle id
        // below.
        mode.teamBuildingRoomId = data["team_building_room_id"].Or(mode.teamBuildingRoomId);
        if (data["battle_master_id"].Exists)
        {
            mode.battleMasterId = data["battle_master_id"].Or(mode.battleMasterId);
            var saved = VesselManager.multiBattleUserSaveData;
            // The premade flag matters for one-on-one battles only; for other types the saved
            // isTeam stays as it was.
            if (mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeOneOnOneBattle)
                saved.isTeam = data["is_premade"].Or(saved.isTeam);
        }

        var relay = data["relay_info"];
        VesselManager.multiUserInfo.SetRealtimeAccessInfo(
            relay["master_server"].Or(""),
            relay["game_server"].Or(""),
            relay["ticket"].Or("")
        );
    }

    void CheckReconnectInfo()
    {
        // Cleared before anything is decided, so preparation data from an earlier run cannot
        // remain when this run takes another path.
        VesselManager.multiBattleUserSaveData.battlePrepareData.Clear();
        var status = VesselManager.multiUserInfo.GetUserMultiInfo();
        // The disconnected mark is tested before the reasons, so a marked player goes to
        // ProcessReconnect even with a status that has a reason; there, a status other than
        // preparing or in battle just finishes.
        if (status.user_status is UserMultiStatus.Preparing or UserMultiStatus.InBattle || status.disconnected == 1)
            ProcessReconnect(status);
        else if (UserMultiStatus.ReasonGone(status.user_status) is { } reason)
            ForgetBattle(reason);
        else
            Finish();
    }

    void ForgetBattle(string reasonId)
    {
        VesselManager.multiBattleUserSaveData.errorMsgId = reasonId;
        // The task finishes without waiting for this request's answer.
        NetworkJobManager.Send(new MultiResetBattleInfoNetworkJob(), showConnectingOverlay: false);
        Finish();
    }

    void ProcessReconnect(VesselMultiUserInfo.UserMultiInfo status)
    {
        VesselManager.challengeGameModeData.battleMasterId = status.battle_master_id;
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        if (status.user_status == UserMultiStatus.Preparing)
        {
            reconnectProcessType = RECONNECT_TYPE.RECONNECT_TYPE_BATTLE_PREPARE;
            PreMatchingJob.Instance.ReconnectBattlePrepare(CallBackReconnectBattlePrepare);
        }
        else if (status.user_status == UserMultiStatus.InBattle)
            NetworkJobManager.Send(
                new ReconnectNetworkJob { CallbackOnSuccess = CallbackReconnect, CallbackOnMaintenance = Finish },
                showConnectingOverlay: false
            );
        else
            Finish();
    }

    /// <summary>The home page manager opens the preparation page from what is kept here.</summary>
    void CallBackReconnectBattlePrepare(Payload data)
    {
        var prepare = VesselManager.multiBattleUserSaveData.battlePrepareData;
        (prepare.connectToBattlePrepareContent, prepare.data) = (true, data);
        Finish();
    }

    void CallbackReconnect(ResponseData response)
    {
        // The old battle's stores are emptied before RegisterPlayers fills them; clearing
        // afterwards would throw away the players just registered.
        BattleDataManager.GetNullableInstance()?.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.GetNullableInstance()?.Destroy();
        UserBattleDataManager.Clear();
        SharedState.isMaster = false;
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEMULTI);
        // An answer with "single_play" restores nothing, and reconnectProcessType stays at none.
        if (!response.data.Has("single_play"))
        {
            RegisterPlayers(response.data["user_list"]);
            RealtimeMultiPlayManager.Instance.reconnectStep = RECONNECT_STEP.RECONNECT_STEPPREPARE;
            RestoreBattle(response.data);
            reconnectProcessType = RECONNECT_TYPE.RECONNECT_TYPE_INGAME;
        }
        Finish();
    }

    void Finish() => processStep = PROCESS_STEP.PROCESS_STEP_DONE;
}
