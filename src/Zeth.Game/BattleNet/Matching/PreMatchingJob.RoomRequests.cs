/*
 * Sends a player's room requests to the server: creating, joining and leaving a room, changing
 * one's team, status, lane or champion, adding computers, removing players and inviting others.
 * Creating a room is two requests, since OnCreateRoom stores the new room id and then calls
 * JoinRoom, which JoinWithRoomName also uses for an existing room. teamBuildingRoomId is shared
 * state: it must be set before JoinRoom and before the requests that name the room. The refused
 * callback spans both steps, so one caller hears of a refusal at either. Failure codes are read
 * per request, as the same number can call for different texts.
 */
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Matching;

// What a player asks of a team-building room. Nothing here changes the room's records: the node's event does that.
public sealed partial class PreMatchingJob
{
    /// <summary>
    /// A refusal is told to <paramref name="onRefused"/>, with its result code, in place of the room dialogs and page
    /// changes.
    /// </summary>
    public void RequestCreateRoom(
        int battleMasterId,
        string latitude,
        string longitude,
        MULTI_ROOM_LIMIT_TYPE roomLimitType,
        Action<ResultCode>? onRefused = null
    )
    {
        // Overwritten on each attempt, even with null, so a callback left from an earlier attempt
        // cannot receive this one's refusal.
        refused = onRefused;
        NetworkJobManager.Send(
            new CreateRoomNetworkJob
            {
                battle_master_id = battleMasterId,
                latitude = latitude,
                longitude = longitude,
                room_limit_type = roomLimitType,
                CallbackOnSuccess = OnCreateRoom,
                CallbackOnFailure = response =>
                {
                    // No room to enter: a later page's own callback must not find this one in its way.
                    CallBackToContentJoinRoom = null;
                    // Comes before any telling, so the screen is usable again whoever handles the
                    // refusal.
                    ReleaseBlockScreen();
                    // A waiting caller takes any code and suppresses the dialog. With nobody
                    // waiting, only 4009 is answered here.
                    if (!TellRefused(response.resultCode) && response.resultCode == (ResultCode)4009)
                        TellInvalidBattle();
                },
            }
        );
    }

    /// <summary>
    /// Enters an existing room as an ordinary member: the leader flag is cleared, no seat is asked
    /// for (-1) and no earlier room is named (0). errorCallBack runs only if onRefused has not
    /// already taken the refusal.
    /// </summary>
    public void JoinWithRoomName(
        string teamBuildingRoomId,
        MULTI_ROOM_LIMIT_TYPE roomLimitType,
        JOIN_ROOM_TYPE joinRoomType,
        Action? errorCallBack,
        Action<ResultCode>? onRefused = null
    )
    {
        refused = onRefused;
        BattleDataManager.Instance.isLeader = false;
        // JoinRoom takes the room from this field, not from a parameter, so it has to be set
        // first.
        this.teamBuildingRoomId = teamBuildingRoomId;
        JoinRoom(
            MultiPlayerType.MultiPlayerType_PLAYER,
            -1,
            roomLimitType,
            joinRoomType,
            0,
            RESTART_TEAM_BUILDING_OPERATION_TYPE.RESTART_TEAM_BUILDING_OPERATION_TYPE_NONE,
            errorCallBack
        );
    }

    /// <summary>Joins with the leader character, its level and pieces; an empty slot sends that slot's stand-in.</summary>
    public void JoinRoom(
        MultiPlayerType playerType,
        int playerIdx,
        MULTI_ROOM_LIMIT_TYPE roomLimitType,
        JOIN_ROOM_TYPE joinRoomType,
        int lastReamBuildingRoomId,
        RESTART_TEAM_BUILDING_OPERATION_TYPE restartOperationType,
        Action? errorCallBack
    )
    {
        // The records of the former room are emptied before the request, so that players announced
        // for the new room do not mix with them.
        PreMatchingDataManager.Instance.ClearPlayerMatchingInfo();
        // An earlier battle may have left END, under which the new room's messages would be
        // dropped.
        jobProcessStatus = JOB_PROCESS_STATUS.NONE;
        // This is the player's leader character, whose id is sent as the champion; it has nothing
        // to do with leading the room.
        int leader = VesselManager.userData.leader_character_id;
        // The list is read at positions 0 to 2, so it must hold three entries even when slots are
        // empty.
        var equipment = VesselManager.equipmentData.GetCharacterEquipmentIdList(leader);
        NetworkJobManager.Send(
            new JoinRoomNetworkJob
            {
                team_building_room_id = teamBuildingRoomId,
                team = 0,
                champion_id = leader,
                champion_lv = VesselManager.characterData.Get(leader).level,
                lane = VesselManager.multiBattleUserSaveData.lane,
                equipment_id_1 = equipment[0],
                equipment_id_2 = equipment[1],
                equipment_id_3 = equipment[2],
                player_type = playerType,
                player_idx = playerIdx,
                room_limit_type = roomLimitType,
                join_room_type = joinRoomType,
                last_team_building_room_id = lastReamBuildingRoomId,
                restart_operation_type = restartOperationType,
                CallbackOnFailure = response =>
                {
                    // A failed join never enters the room, so the callback meant for that entry is
                    // dropped here, as it is after a failed create.
                    CallBackToContentJoinRoom = null;
                    ReleaseBlockScreen();
                    // A caller that takes the refusal replaces both the standard dialog and
                    // errorCallBack.
                    if (TellRefused(response.resultCode))
                        return;
                    OnJoinRoomFailure(response.resultCode);
                    errorCallBack?.Invoke();
                },
            }
        );
    }

    /// <summary>
    /// The callback is kept in leaveRoomAction and is not tied to this request's response; passing
    /// null discards one kept earlier.
    /// </summary>
    public void LeaveRoom(Action? callBackLeaveRoom)
    {
        NetworkJobManager.Send(new MultiLeaveRoomNetworkJob());
        leaveRoomAction = callBackLeaveRoom;
    }

    /// <summary>
    /// Only code 4000 is explained to the player; for other codes UpdateMember stays silent.
    /// </summary>
    public void ChangeTeam(int team) =>
        UpdateMember(
            new UpdateMultiUserNetworkJob
            {
                team_building_room_id = teamBuildingRoomId,
                update_type = "team",
                team = team,
            },
            code => code == 4000 ? TextId.BATTLE_ERR_NOT_CHANGE_FULL_MENBER : null
        );

    /// <summary>
    /// The action is for a refusal, not for success: it runs only after code 4001 has brought up
    /// the dialog. Other failures neither show a text nor run it.
    /// </summary>
    public void ChangeUserStatus(int userStatus, int laneIdx, Action? act) =>
        UpdateMember(
            new UpdateMultiUserNetworkJob
            {
                team_building_room_id = teamBuildingRoomId,
                update_type = "status",
                user_status = userStatus,
                lane_idx = laneIdx,
            },
            code => code == 4001 ? TextId.BATTLE_ERR_SAME_CHARACTER_ANOTHER_SELECT : null,
            act
        );

    /// <summary>
    /// Names the seat as well as the champion, and sets no failure callback, so a refusal brings no
    /// dialog from here. The pick phase has its own request, ChangeUserChampionForBattlePrepare.
    /// </summary>
    public void ChangeUserChampion(
        int idx,
        int champion_id,
        int champion_lv,
        int equipment_id_1,
        int equipment_id_2,
        int equipment_id_3,
        int skin_id
    ) =>
        NetworkJobManager.Send(
            new UpdateMultiUserNetworkJob
            {
                team_building_room_id = teamBuildingRoomId,
                update_type = "champion",
                player_idx = idx,
                champion_id = champion_id,
                champion_lv = champion_lv,
                equipment_id_1 = equipment_id_1,
                equipment_id_2 = equipment_id_2,
                equipment_id_3 = equipment_id_3,
                skin_id = skin_id,
            }
        );

    /// <summary>The room is not named: the server knows the player's.</summary>
    public void SelectLane(int laneIndex) =>
        NetworkJobManager.Send(new UpdateMultiUserNetworkJob { update_type = "lane", lane_idx = laneIndex });

    /// <summary>
    /// The voice plays on the server's success answer, and is skipped if the champion has no voice
    /// entry. Every failure shows a dialog: 4001 names the duplicate champion, any other code gives
    /// the general text.
    /// </summary>
    public void AddCpu(int playerIdx, int championId) =>
        NetworkJobManager.Send(
            new AddCpuNetworkJob
            {
                room_name = teamBuildingRoomId,
                lane = 0,
                player_idx = playerIdx,
                champion_id = championId,
                CallbackOnSuccess = _ =>
                {
                    // The computer player greets the room in its champion's voice.
                    if (MasterDataAccessor.GetCharacterVoiceMasterTable().Get(championId, out var voice))
                        Lobby.PlayVoice(voice.matching_cv);
                },
                CallbackOnFailure = response =>
                    Tell(
                        response.resultCode == (ResultCode)4001
                            ? TextId.BATTLE_ERR_SELECT_SAME_CHARACTER
                            : TextId.BATTLE_ERR_NOT_ADD_CPU,
                        TextId.COMMON_CLOSE,
                        () => { }
                    ),
            }
        );

    /// <summary>
    /// Sends the seat, the player type and the viewer id together; the local records are left as
    /// they are.
    /// </summary>
    public void RemovePlayer(int playerIdx, MultiPlayerType removePlayerTYpe, int removeViewerId) =>
        NetworkJobManager.Send(
            new MultiRemovePlayer
            {
                room_name = teamBuildingRoomId,
                player_idx = playerIdx,
                remove_viewer_id = removeViewerId,
                remove_player_type = removePlayerTYpe,
            }
        );

    /// <summary>
    /// Runs without the connecting overlay, so sending a stamp does not interrupt the page. Stamps
    /// are displayed by OnSendStamp when the node announces them.
    /// </summary>
    public void SendStamp(int idx) =>
        NetworkJobManager.Send(new MultiSendStampNetworkJob { stamp_idx = idx }, showConnectingOverlay: false);

    public void ChangeRoomStatus(MultiRoomStatus roomStatus) =>
        NetworkJobManager.Send(
            new ChangeRoomStatusNetworkJob { room_name = teamBuildingRoomId, status = (int)roomStatus }
        );

    /// <summary>
    /// Invites a player to the chosen battle. The server refuses an invitation that the battle could not seat:
    /// too few own characters for a team, or a battle that is still locked to the player.
    /// </summary>
    /// <summary>The side of a free battle whose empty place opened the invitation list; none for the room's choice.</summary>
    public TeamType invitationTeam { get; set; } = TeamType.TeamTypeNone;

    /// <param name="onSent">Told once the server has sent the invitation on.</param>
    public void BattleInvite(int inviteViewerId, BATTLE_INVITE_TYPE inviteType, Action? onSent = null)
    {
        // The battle is looked up now and kept for the answer, whereas the battle type is read
        // from the mode only when a refusal arrives.
        var mode = VesselManager.challengeGameModeData;
        battle_masterTable battle = default;
        MasterDataAccessor.GetBattleMasterTable().Get(mode.battleMasterId, ref battle);
        NetworkJobManager.Send(
            new BattleInviteNetworkJob
            {
                invite_viewer_id = inviteViewerId,
                invite_type = (int)inviteType,
                invite_battle_master_id = (int)battle.id,
                invite_team = invitationTeam is TeamType.TeamTypeBlue or TeamType.TeamTypeRed
                    ? (int)invitationTeam
                    : -1,
                CallbackOnSuccess = _ => onSent?.Invoke(),
                CallbackOnFailure = response =>
                {
                    // Null means that the code is not explained to the player. Code 5200 picks its
                    // text by team size: three for a three-on-three battle, five for any other
                    // type.
                    string? text = (int)response.resultCode switch
                    {
                        5200 => mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
                            ? TextId.BATTLE_ERR_NOT_HAVE_THREE_CHARA
                            : TextId.BATTLE_ERR_NOT_HAVE_FIVE_CHARA,
                        5201 => battle.locked_text_id ?? "",
                        _ => null,
                    };
                    // A locked battle without a text of its own yields an empty string, not null,
                    // so its dialog still opens.
                    if (text is not null)
                        Tell(text, TextId.COMMON_CLOSE, () => { });
                },
            }
        );
    }

    /// <summary>
    /// Changes the pick during the pick phase, sending champion, pieces, lane, status and skin in
    /// one request. The room is not named, unlike in ChangeUserChampion.
    /// </summary>
    public void ChangeUserChampionForBattlePrepare(
        int champion_id,
        int champion_lv,
        int equipment_id_1,
        int equipment_id_2,
        int equipment_id_3,
        int status,
        int lane,
        int skin_id
    ) =>
        NetworkJobManager.Send(
            new UpdateMultiUserForBattlePrepareNetworkJob
            {
                update_type = "champion",
                champion_id = champion_id,
                champion_lv = champion_lv,
                equipment_id_1 = equipment_id_1,
                equipment_id_2 = equipment_id_2,
                equipment_id_3 = equipment_id_3,
                lane_idx = lane,
                user_status = status,
                skin_id = skin_id,
                CallbackOnFailure = response =>
                {
                    // Here 4003 brings the text that ChangeUserStatus shows for 4001, so codes
                    // cannot be shared between requests.
                    if (response.resultCode == (ResultCode)4003)
                        Tell(TextId.BATTLE_ERR_SAME_CHARACTER_ANOTHER_SELECT, TextId.COMMON_CLOSE, () => { });
                },
            }
        );

    /// <summary>
    /// The creator still has to join the new room, and does so at seat 0 and as its leader. The
    /// limit type is the one the server returned, with 0 if it is missing. A refused join still
    /// reaches the onRefused given to RequestCreateRoom, since nothing has cleared it yet.
    /// </summary>
    void OnCreateRoom(ResponseData response)
    {
        teamBuildingRoomId = response.data["team_building_room_id"].Or("");
        BattleDataManager.Instance.isLeader = true;
        // Links the new room to the last one when the team plays again. With restart set and a
        // last room of 12, the join sends 12 and the CREATE operation; without it, 0 and NONE,
        // whatever id is still stored.
        var restart = VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData;
        JoinRoom(
            MultiPlayerType.MultiPlayerType_PLAYER,
            0,
            (MULTI_ROOM_LIMIT_TYPE)response.data["room_limit_type"].Or(0),
            JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_NONE,
            restart.restart ? restart.lastTeamBuildingRoomId : 0,
            restart.restart
                ? RESTART_TEAM_BUILDING_OPERATION_TYPE.RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE
                : RESTART_TEAM_BUILDING_OPERATION_TYPE.RESTART_TEAM_BUILDING_OPERATION_TYPE_NONE,
            errorCallBack: null
        );
    }

    /// <summary>Who is told of a refused create or join instead of the player; it lasts until the room is entered.</summary>
    Action<ResultCode>? refused;

    /// <summary>Tells the one waiting for a refusal, once; false when nobody waits.</summary>
    bool TellRefused(ResultCode code)
    {
        if (refused is not { } told)
            return false;
        // Cleared before the call, because the callback may start another create or join that
        // stores its own; clearing afterwards would wipe that one.
        refused = null;
        told(code);
        return true;
    }

    static void OnJoinRoomFailure(ResultCode code) => Lobby.TellRefusedJoin(code);

    /// <summary>A page may have blocked touches while it waited for the room; the answer lifts that.</summary>
    static void ReleaseBlockScreen() => Lobby.ReleaseBlockScreen();

    /// <summary>The battle mode is closed: back to the battle top page.</summary>
    static void TellInvalidBattle() => Lobby.TellInvalidBattle();

    /// <summary>
    /// Sends a member update whose failures are explained by failureText: a null text ends the
    /// matter silently, without afterDialog. It assigns the job's failure callback itself, so one
    /// set by the caller would be lost.
    /// </summary>
    static void UpdateMember(UpdateMultiUserNetworkJob job, Func<int, string?> failureText, Action? afterDialog = null)
    {
        job.CallbackOnFailure = response =>
        {
            if (failureText((int)response.resultCode) is not { } text)
                return;
            Tell(text, TextId.COMMON_CLOSE, () => { });
            // Follows the opening of the dialog directly and is not tied to its close button,
            // whose own action is empty.
            afterDialog?.Invoke();
        };
        NetworkJobManager.Send(job);
    }
}
