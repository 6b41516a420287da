/*
 * Applies the node's room events to the shared player records and shows their results on the lobby
 * pages. RegisterRoomHandlers, called by the constructor, ties op codes to handlers, which read
 * their fields from the event's "v" part. Joins, updates and added CPUs run through
 * UpdateUserMatchingInfo, which fills a record, seats it and notes the change; departures are
 * noted with AddRemovePlayerInfoList. When the room is lost to the player, TellRoomClosed stops
 * the clocks and the dialog's button leads to the next page.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Matching;

// Team-building rooms as the node reports them: every member, the player included, changes the room's records only
// when the node's event arrives, so all see the same order of changes.
public sealed partial class PreMatchingJob
{
    const int FiveOnFive = 5;
    const int ThreeOnThree = 3;
    const int FreeBattleSeats = 10;

    /// <summary>The room's id as the node gives it.</summary>
    public string teamBuildingRoomId { get; set; } = "";

    /// <summary>What the last <c>LeaveRoom</c> wants done once the player is out.</summary>
    public Action? leaveRoomAction { get; set; }

    static PreMatchingDataManager Players => PreMatchingDataManager.Instance;

    void RegisterRoomHandlers()
    {
        onMethodList[WS_OP_CODE.JOIN_ROOM] = OnJoinRoom;
        onMethodList[WS_OP_CODE.LEAVE_ROOM] = OnLeaveRoom;
        onMethodList[WS_OP_CODE.BREAK_ROOM] = OnBreakRoom;
        onMethodList[WS_OP_CODE.UPDATE_USER_INFO] = OnUpdateUserInfo;
        onMethodList[WS_OP_CODE.ADD_CPU] = OnAddCpu;
        onMethodList[WS_OP_CODE.REMOVE_PLAYER] = OnRemovePlayer;
        onMethodList[WS_OP_CODE.BATTLE_INVITE] = OnBattleInvite;
        onMethodList[WS_OP_CODE.BATTLE_REMOVE_INVITE] = OnRemoveBattleInvite;
    }

    static void OnBattleInvite(Payload message) => VesselManager.battleInviteInfo.Add(message["v"]["invite_info"]);

    /// <summary>The sender withdrew, or his room is gone: every invitation of his goes.</summary>
    static void OnRemoveBattleInvite(Payload message) =>
        VesselManager.battleInviteInfo.RemoveByViwerId(message["v"]["invite_viewer_id"].Int);

    /// <summary>Fills a record from a member's entry, seats it, and notes the change for the room's page.</summary>
    public static void UpdateUserMatchingInfo(PlayerMatchingInfo? info, Payload userInfo)
    {
        // A new record has no seat yet, so it takes its seat from whoever holds it.
        int from = info?.idx ?? -1;
        info ??= new();
        // Must come after the old seat is read and before the seating: for a member at seat 2
        // whose entry says 4, from stays 2 while info.idx becomes 4, and the next call needs both.
        PreMatchingDataManager.UpdatePlayerMatchingInfo(info, userInfo);
        Players.ChangePlayerMatchingInfoIndex(info, from, info.idx);
        bool isMine = info.viewerId == Certification.ViewerId;
        if (isMine)
            Players.myMatchingInfo = info;
        Players.AddChangedPlayerInfoList(info.viewerId, info.idx, info.playerType);
        // This only raises the flag: an entry whose leader is not 1 leaves isLeader as it was.
        if (isMine && info.leader == 1)
            BattleDataManager.Instance.isLeader = true;
    }

    void OnJoinRoom(Payload message)
    {
        var values = message["v"];
        int sender = message["c"]["s"].Or(0);
        VesselManager.vesselHomeSceneParameter.createTime = values["room_init_time"].Or("");
        teamBuildingRoomId = values["team_building_room_id"].Or("");
        var mode = VesselManager.challengeGameModeData;
        // The mode data holds the id as a number, so an empty or non-numeric id becomes 0 there
        // while the text above stays as sent.
        mode.teamBuildingRoomId = int.TryParse(
            teamBuildingRoomId,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int id
        )
            ? id
            : 0;
        VesselManager.multiBattleUserSaveData.roomLimitType = (MULTI_ROOM_LIMIT_TYPE)values["room_limit_type"].Or(0);
        // An event without this field keeps the battle master id already chosen.
        mode.battleMasterId = values["battle_master_id"].Or(mode.battleMasterId);

        bool fromMe = sender == Certification.ViewerId;
        foreach (var user in values["user_info"].Items)
        {
            // The player's own join seats everybody listed, another member's join only that
            // member. With viewers 7, 8 and 9 listed and 7 as the sender, client 7 makes three
            // records and client 8 makes one.
            if (fromMe || user["viewer_id"].Or(0) == sender)
                UpdateUserMatchingInfo(null, user);
        }
        if (fromMe)
            refused = null;
        // The callback serves one arrival. SetCallBackToContentJoinRoom does not replace a waiting
        // callback, so this one has to be cleared before another can be accepted.
        if (fromMe && CallBackToContentJoinRoom is { } joined)
        {
            joined();
            CallBackToContentJoinRoom = null;
        }
        // Comes last because it counts the seats filled by the loop above.
        WarnOfFullRoom();
    }

    /// <summary>The leader hears when the room has no seat left.</summary>
    static void WarnOfFullRoom()
    {
        // A player without a record of his own fails the leader pattern too, so null needs no
        // separate test.
        if (
            VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData.restart
            || Players.myMatchingInfo is not { leader: 1 }
            || Lobby.ShowsMatchingList
        )
            return;
        int seated = Players.playerMatchingInfoList.Count(player => player.isSet == 1);
        var mode = VesselManager.challengeGameModeData;
        var type = mode.GetMultBattleType();
        if (mode.isNomalBattle)
        {
            // Other battle types get 0, which no room with somebody seated can equal, so they
            // raise no notice here.
            int capacity = type switch
            {
                MultiBattleType.MultiBattleTypeNormalBattle => FiveOnFive,
                MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => ThreeOnThree,
                _ => 0,
            };
            // The match is exact: in a five-a-side room four seated players pass silently and the
            // fifth brings the notice.
            if (seated == capacity)
                Tell(TextId.BATTLE_ERR_FULL_ROOM, TextId.COMMON_CLOSE, () => Lobby.BackToRoom(free: false));
        }
        if (type == MultiBattleType.MultiBattleTypeFreeBattle && seated == FreeBattleSeats)
            Tell(TextId.BATTLE_ERR_FULL_ROOM, TextId.COMMON_CLOSE, () => Lobby.BackToRoom(free: true));
    }

    void OnLeaveRoom(Payload message)
    {
        var values = message["v"];
        // Once matching has begun the room belongs to the battle, and departures are the battle's business.
        if (values["room_status"].Or(0) > (int)MultiRoomStatus.MultiRoomStatusWAIT_MATCHING)
            return;
        int leaver = values["leaved_viewer_id"].Or(0);
        // For the player's own departure the action given with the request decides what follows;
        // no removal is noted and no notice is shown here.
        if (leaver == Certification.ViewerId)
        {
            leaveRoomAction?.Invoke();
            return;
        }
        // A leaver without a record has no seat to clear, so the event ends here.
        if (Players.GetPlayerMatchingInfoByViewerId(leaver) is not { } record)
            return;
        // The leader's departure closes the room for those who stay, while another member's only
        // cancels the team room through the lobby.
        if (record.leader == 1)
        {
            Lobby.ShowFooter();
            TellRoomClosed(() => Lobby.ToTop(TextId.BATTLE_ERR_LEADER_DISSOLUTION_TEAM));
        }
        else
            Lobby.CancelTeamRoom();
        // Reached after either branch, with seat and type taken from the record because only the
        // leaver's id is read from the event.
        Players.AddRemovePlayerInfoList(record.viewerId, record.idx, record.playerType);
    }

    void OnBreakRoom(Payload message)
    {
        jobProcessStatus = JOB_PROCESS_STATUS.NONE;
        // The leader gets no notice of the break, but the leave action below runs for him as for
        // the others.
        if (message["v"]["leader_viewer_id"].Or(0) != Certification.ViewerId)
            TellRoomClosed(BreakRoomChangeContent);
        leaveRoomAction?.Invoke();
    }

    public static void BreakRoomChangeContent() => Lobby.BreakRoomChangeContent();

    void OnUpdateUserInfo(Payload message)
    {
        var user = message["v"]["user_info"];
        // A move names the old seat, and the record must be looked up there: with player_idx_from
        // 1 and player_idx 3, the record at seat 1 is updated and then moved to 3. Without a move
        // the present seat finds it.
        int seat = user["player_idx_from"].Exists ? user["player_idx_from"].Int : user["player_idx"].Or(-1);
        UpdateUserMatchingInfo(Players.GetPlayerMatchingInfoByPlayerIdx(seat), user);
    }

    static void OnAddCpu(Payload message)
    {
        var user = message["v"]["user_info"];
        // A record already at that seat is refilled for the CPU; if there is none, the null makes
        // UpdateUserMatchingInfo create one.
        UpdateUserMatchingInfo(Players.GetPlayerMatchingInfoByPlayerIdx(user["player_idx"].Or(-1)), user);
    }

    static void OnRemovePlayer(Payload message)
    {
        var values = message["v"];
        int seat = values["player_idx"].Or(-1);
        // Settled before the removal is noted, while the seat can still be compared with the
        // player's own record.
        bool wasMine = Players.GetPlayerMatchingInfoByPlayerIdx(seat) is { } record && record == Players.myMatchingInfo;
        Players.AddRemovePlayerInfoList(values["viewer_id"].Or(0), seat, (MultiPlayerType)values["player_type"].Or(0));
        if (!wasMine)
            return;
        Lobby.ShowFooter();
        TellRoomClosed(() => Lobby.ToTop(TextId.BATTLE_ERR_LEADER_LEAVE_ROOM));
    }

    /// <summary>Says that the room has closed; nothing of it counts on behind the notice.</summary>
    static void TellRoomClosed(Action onButton)
    {
        // The clocks stop before the dialog opens, so they do not run on while it waits for the
        // button.
        Lobby.StopRoomClocks();
        Tell(TextId.DIALOG_INFO_DISOOLVED_ROOM, TextId.COMMON_OK, onButton);
    }

    static void Tell(string textId, string buttonId, Action onButton) => Lobby.Tell(textId, buttonId, onButton);
}
