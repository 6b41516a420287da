/*
 * Moves the client between matching, the pick phase and the battle as the node's messages come in.
 * OnEventHandle looks up the handler that was registered here; the handler sets jobProcessStatus,
 * updates the player records where needed and leaves the display to Lobby. When matching or
 * picking is done, RequestTeam first fetches the team data from the server, and Lobby acts only on
 * that answer. jobProcessStatus is shared with the message pump: once it is END, further messages
 * are dropped until something sets it back, as ReconnectBattlePrepare and JoinRoom do.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.AppServer.Wire.NodeProtocol;

namespace Zeth.Game.BattleNet.Matching;

// From the end of matching through the pick phase to the battle's team information.
public sealed partial class PreMatchingJob
{
    /// <summary>Told of the player's own return into a running pick phase, with the whole message.</summary>
    public Action<Payload>? callBackReconnectBattlePrepare { get; private set; }

    /// <summary>
    /// Each code has one handler, so registering again replaces the entry instead of adding a
    /// second call.
    /// </summary>
    void RegisterPreparationHandlers()
    {
        onMethodList[WS_OP_CODE.RECONNECT_JOIN_ROOM] = OnReconnectBattlePrepare;
        onMethodList[WS_OP_CODE.UPDATE_USER_INFO_FOR_BATTLE_PREPARE] = OnUpdateUserInfoForBattlePrepare;
        onMethodList[WS_OP_CODE.SYNC_NORMAL_BATTLE_TEAM_START_MATCHING] = OnBattleTeamStartMatching;
        onMethodList[WS_OP_CODE.CANCEL_NORMAL_BATTLE_TEAM_START_MATCHING] = OnCancelBattleTeamStartMatching;
        onMethodList[WS_OP_CODE.SYNC_PREPARING_WAIT_TIME] = OnSyncPreparingWaitTime;
        onMethodList[WS_OP_CODE.MATCHING_DONE] = OnMatchingDone;
        onMethodList[WS_OP_CODE.PREPARE_BATTLE_DONE] = OnPrepareBattleDone;
        onMethodList[WS_OP_CODE.PREPARE_BATTLE_BREAK] = OnPrepareBattleBreak;
        onMethodList[WS_OP_CODE.PREPARE_BATTLE_BREAK_LEADER_LEAVE] = OnPrepareBattleBreakLeaderLeave;
        onMethodList[WS_OP_CODE.PREPARE_BATTLE_BREAK_FOR_SINGLE] = OnPrepareBattleBreakForSingle;
        onMethodList[WS_OP_CODE.SEND_STAMP] = OnSendStamp;
    }

    /// <summary>Only the pages that show a room's players show its stamps.</summary>
    static void OnSendStamp(Payload message) =>
        Lobby.ShowStamp(message["c"]["s"].Or(0), message["v"]["stamp_idx"].Or(-1));

    /// <summary>
    /// The record is looked up by viewer id; an id that is missing or unknown passes null on to
    /// UpdateUserMatchingInfo.
    /// </summary>
    static void OnUpdateUserInfoForBattlePrepare(Payload message)
    {
        var user = message["v"]["user_info"];
        UpdateUserMatchingInfo(Players.GetPlayerMatchingInfoByViewerId(user["viewer_id"].Or(0)), user);
    }

    static void OnBattleTeamStartMatching(Payload message) => Lobby.TeamMatchingStarted();

    static void OnCancelBattleTeamStartMatching(Payload message) => Lobby.TeamMatchingCancelled();

    static void OnSyncPreparingWaitTime(Payload message) => Lobby.BackToTeamRoom();

    public void ReconnectBattlePrepare(Action<Payload>? callback)
    {
        // After END the node's answer to this request would be dropped unheard, so the status is
        // reset before sending.
        jobProcessStatus = JOB_PROCESS_STATUS.NONE;
        callBackReconnectBattlePrepare = callback;
        NetworkJobManager.Send(new MultiReconncetBattlePrepareNetworkJob());
    }

    /// <summary>Stops the team's matching for every member of the room.</summary>
    public void CancelBattleTeamStartMatching()
    {
        // Zero ids are left out; if no id remains, the target list is the single 0 that MakeParam
        // also uses for an empty list.
        var viewers = Players.playerMatchingInfoList.Select(player => player.viewerId).Where(id => id != 0).ToList();
        MakeParam(WS_OP_CODE.CANCEL_NORMAL_BATTLE_TEAM_START_MATCHING, viewers.Count > 0 ? viewers : [0]);
        Emit();
    }

    public void SyncPreparingWaitTime(float time)
    {
        var values = MakeParam(
            WS_OP_CODE.SYNC_PREPARING_WAIT_TIME,
            [.. Players.playerMatchingInfoList.Select(player => player.viewerId)]
        );
        // MakeParam returned the same map that the outgoing message holds, so values must be
        // filled in before Emit.
        values["time"] = (double)time;
        Emit();
    }

    void OnReconnectBattlePrepare(Payload message)
    {
        jobProcessStatus = JOB_PROCESS_STATUS.MATCHING_DONE;
        var values = message["v"];
        // A message without a battle id keeps the one already chosen.
        VesselManager.challengeGameModeData.battleMasterId = values["battle_master_id"]
            .Or(VesselManager.challengeGameModeData.battleMasterId);
        foreach (var user in values["user_info"].Items)
            UpdateUserMatchingInfo(null, user);
        // The sender may be another player who returns; the records are updated either way, but
        // the callback runs only for the local player's own return.
        if (message["c"]["s"].Or(0) == Certification.ViewerId)
            callBackReconnectBattlePrepare?.Invoke(message);
    }

    void OnMatchingDone(Payload message)
    {
        // Leftovers of an earlier battle and the room's records go before the new team is
        // requested. The nullable lookups avoid creating an instance just to destroy it.
        BattleDataManager.GetNullableInstance()?.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.GetNullableInstance()?.Destroy();
        var type = VesselManager.challengeGameModeData.GetMultBattleType();
        // A one-on-one battle goes straight to END, so later room messages are dropped; other
        // types stay at MATCHING_DONE and still hear the pick phase's messages.
        jobProcessStatus =
            type == MultiBattleType.MultiBattleTypeOneOnOneBattle
                ? JOB_PROCESS_STATUS.END
                : JOB_PROCESS_STATUS.MATCHING_DONE;
        RequestTeam(data => Lobby.MatchingDone(type, data));
    }

    void OnPrepareBattleDone(Payload message)
    {
        // Set before the request, so that messages handled while the team data is under way are
        // already ignored.
        jobProcessStatus = JOB_PROCESS_STATUS.END;
        RequestTeam(data =>
        {
            // Stored before Lobby is told, so that whatever it opens finds the room id; a missing
            // id becomes 0.
            VesselManager.challengeGameModeData.teamBuildingRoomId = data["team_building_room_id"].Or(0);
            Lobby.PrepareBattleDone(data);
        });
    }

    void OnPrepareBattleBreak(Payload message)
    {
        jobProcessStatus = JOB_PROCESS_STATUS.NONE;
        var values = message["v"];
        VesselManager.vesselHomeSceneParameter.createTime = values["room_init_time"].Or("");
        // Must come before the records are cleared: SameCharacterMessage searches the old list for
        // the doubled champion.
        string text = BreakMessage(values);
        Players.ClearPlayerMatchingInfo();
        foreach (var user in values["user_info"].Items)
            UpdateUserMatchingInfo(null, user);
        // Judged on the list as rebuilt from the message; a leader counts only if the seat is also
        // marked as taken.
        bool hasLeader = Players.playerMatchingInfoList.Any(player => player is { isSet: 1, leader: 1 });
        Lobby.PrepareBattleBroke(text, hasLeader);
    }

    void OnPrepareBattleBreakForSingle(Payload message) => OnPrepareBattleBreakLeaderLeave(message);

    /// <summary>
    /// Unlike OnPrepareBattleBreak, this neither rebuilds the player records nor looks for a
    /// leader.
    /// </summary>
    void OnPrepareBattleBreakLeaderLeave(Payload message)
    {
        jobProcessStatus = JOB_PROCESS_STATUS.NONE;
        Lobby.PrepareBattleBrokeForGood(BreakMessage(message["v"]));
    }

    /// <summary>Why the pick phase broke up: a battle that could not open, or two players on one champion.</summary>
    static string BreakMessage(Payload values) =>
        values[BreakReasonKey].Or("") == BreakBattleNotOpened
            ? TextId.BATTLE_ERR_BATTLE_NOT_OPENED
            : SameCharacterMessage();

    /// <summary>Whether the break came from two of the player's own team on one champion, or from the other team.</summary>
    public static string SameCharacterMessage()
    {
        // Without a record of the local player the team is null and matches nobody, so the answer
        // is the other team's text.
        var team = Players.myMatchingInfo?.team;
        var seen = new HashSet<int>();
        bool twice = false;
        foreach (var player in Players.playerMatchingInfoList)
        {
            // Add returns false for a champion already seen. Own-team picks of 5, 7 and 5 set the
            // flag at the third player; a 5 on each side does not, and gives the other team's
            // text.
            if (player.team == team)
                twice |= !seen.Add(player.championId);
        }
        return twice ? TextId.BATTLE_ERR_SAME_CHARACTER_IN_YOUR_TEAM : TextId.BATTLE_ERR_SAME_CHARACTER_IN_ANOTHER_TEAM;
    }

    /// <summary>
    /// The continuation gets only the response's data, and runs only when the request succeeds.
    /// </summary>
    static void RequestTeam(Action<Payload> then) =>
        NetworkJobManager.Send(new GetBattleTeamInfoNetworkJob { CallbackOnSuccess = response => then(response.data) });
}
