/*
 * Keeps the page in step with the room by polling. OnFrame returns early until the first showing
 * is done or while a room job is under way, then drains the reported changes, counts the waiting
 * time and sets the buttons from contentStatus. Other methods therefore only need to set that
 * status. ProcessRequestChange is also called by OnMatchingStart, which needs the seats up to date
 * at once.
 */
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Schedule;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

// Once a frame: the schedule, the room's changes as the node reported them, the time waited, and the buttons.
public sealed partial class HomeNormalBattleTeamMatchingContent
{
    protected override void OnFrame()
    {
        base.OnFrame();
        // Once the matching node is lost the page asks nothing more of a room that it can no longer hear.
        if (countingStopped || !isFirstShown || Job.jobProcessStatus is not PreMatchingJob.JOB_PROCESS_STATUS.NONE)
            return;
        // FirstShow sets the starting time, so the first check comes 60 s after it: shown at 100,
        // checked from 160 on.
        if (Clock.RealTime >= lastRoomOpenCheckTime + ScheduleCheckSeconds)
        {
            lastRoomOpenCheckTime = Clock.RealTime;
            if (HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
            {
                Job.LeaveRoom(BreakRoom);
                return;
            }
        }
        ProcessRequestChange();
        CheckPassedTime();
        if (IsLeader)
            SetUserStatusForLeader();
        else
            SetUserStatusForMe();
    }

    /// <summary>
    /// A change entry redraws its player; an entry of another type is handled as a departure.
    /// </summary>
    public void ProcessRequestChange()
    {
        var changes = Players.changedPlayerInfoList;
        if (changes.Count == 0)
            return;
        foreach (var change in changes)
        {
            var record = Players.GetPlayerMatchingInfoByPlayerIdx(change.playerIdx);
            // The index may have passed to someone else since the report, and a late departure
            // must not remove the newcomer.
            if (record is null || record.viewerId != change.viewerId)
                continue;
            if (change.changeType == TEAM_BUILDING_USER_CHANGE_TYPE.TEAM_BUILDING_USER_CHANGE_TYPE_CHANGE)
            {
                UpdateUserChange(record, userInfo?.idx ?? 0);
                continue;
            }
            // Seats are matched by viewerId, since the slot of a given index differs between the
            // leader's and a member's view.
            foreach (var member in memberList)
            {
                if (member.viewerId != record.viewerId)
                    continue;
                SwitchBattleMatchingMemberUnit(member, false);
                // Zero marks the seat as empty for the loops that start and cancel matching.
                member.viewerId = 0;
            }
            Players.UnregisterPlayerMatchingInfo(change.playerIdx);
            // The room can't go on without its leader, so this player leaves too; the entries not
            // yet handled are dropped by the Clear below.
            if (record.leader == 1)
            {
                BackButton();
                break;
            }
        }
        changes.Clear();
    }

    /// <summary>
    /// Counts only while the waiting panel is shown: two frames of 0.02 s bring passTime from 0 to
    /// 0.04.
    /// </summary>
    public void CheckPassedTime()
    {
        if (inGameScene || leavedRoom || countingStopped || !parts.WaitingMatching.Owner.Active)
            return;
        passTime += Clock.Delta;
        parts.WaitingMatching.setPassTime(passTime);
    }

    /// <summary>
    /// ALL_READY has no case, so the leader's buttons stay as FirstShow left them until matching
    /// first starts.
    /// </summary>
    public void SetUserStatusForLeader()
    {
        var buttons = parts.Buttons;
        switch (contentStatus)
        {
            case CONTENT_STATUS.MATCHING:
                parts.WaitingMatching.Owner.Active = true;
                foreach (var member in memberList)
                    member.HideCloseButton();
                buttons.CancelBase.Active = true;
                buttons.BackBase.Active = false;
                buttons.Start.Interactable = false;
                break;
            case CONTENT_STATUS.PREPAREING:
                parts.WaitingMatching.Owner.Active = false;
                foreach (var member in memberList)
                    member.ButtonClose.Active = member.viewerId > 0;
                buttons.CancelBase.Active = false;
                buttons.BackBase.Active = true;
                buttons.Start.Interactable = true;
                break;
        }
    }

    /// <summary>
    /// A member's page starts in NONE, so everything but MATCHING counts as waiting here.
    /// </summary>
    public void SetUserStatusForMe()
    {
        bool matching = contentStatus == CONTENT_STATUS.MATCHING;
        parts.WaitingMatching.Owner.Active = matching;
        parts.Buttons.CancelBase.Active = matching;
        parts.Buttons.Back.Active = !matching;
    }
}
