using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Cells;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

// Who sits where. The leader sees himself in the big slot and member k in small slot k - 1. A member sees himself
// there instead, the leader in small slot 0, and the others after it in the order of their indexes, his own left out.
public sealed partial class HomeNormalBattleTeamMatchingContent
{
    void PlaceAll(PlayerMatchingInfo? leader)
    {
        foreach (var record in Players.playerMatchingInfoIdxDic.Values)
        {
            if (record.leader != 0)
                continue;
            if (chengeLeaderPos && record.viewerId == Certification.ViewerId)
            {
                if (leader is not null)
                    PlaceInSmallSlot(leader, 0, showLeaderIcon: true);
                continue;
            }
            if (SmallSlotOf(record.idx) is int slot)
                PlaceInSmallSlot(record, slot, showLeaderIcon: false);
        }
        if (chengeLeaderPos && userInfo is not null)
        {
            PlaceInBigSlot(userInfo);
            leaderUnitCo.DisableIconLeader();
        }
        else if (leader is not null)
        {
            PlaceInBigSlot(leader);
            leaderUnitCo.IconLeader.Active = true;
        }
    }

    int? SmallSlotOf(int idx) => SmallSlotOf(idx, userInfo?.idx ?? 0, chengeLeaderPos);

    /// <summary>
    /// The small slot of a member by their index, as a player with index <paramref name="own"/> sees the room; none
    /// outside the four slots.
    /// </summary>
    public static int? SmallSlotOf(int idx, int own, bool memberView)
    {
        int slot =
            !memberView ? idx - 1
            : idx < own ? idx
            : idx - 1;
        return slot is >= 0 and < MEMBER_MAX - 1 ? slot : null;
    }

    void PlaceInBigSlot(PlayerMatchingInfo record)
    {
        SetLeaderInfo(leaderUnitCo, record);
        (playerDataList[0].indexID, playerDataList[0].viewerId) = (0, record.viewerId);
    }

    void PlaceInSmallSlot(PlayerMatchingInfo record, int slot, bool showLeaderIcon)
    {
        var cell = memberList[slot];
        SetMemberInfo(cell, record);
        (playerDataList[slot + 1].indexID, playerDataList[slot + 1].viewerId) = (slot + 1, record.viewerId);
        cell.leaderIcon.Active = showLeaderIcon && record.isSet == 1;
    }

    /// <summary>Fills the big slot with a record.</summary>
    public void SetLeaderInfo(BattleMatchingLeaderUnit cell, PlayerMatchingInfo info)
    {
        (cell.viewerId, cell.championId) = (info.viewerId, info.championId);
        cell.SetCharacterStatus(info.playerName, info.skin_id, info.championLv);
        if (cell.equipListType001Unit is { } equipment)
        {
            equipment.idx = info.idx;
            equipment.SetUnit(info.equipmentId1, info.equipmentId2, info.equipmentId3, info.masterRuneId);
        }
        cell.Owner.Active = true;
        var icon = cell.characterIconWithLaneUnit;
        icon.Owner.Active = true;
        icon.LaneSet(info.lane, callback: false);
        icon.idx = info.idx;
        if (info.userStatus == Prepared)
            cell.SetReady(true);
        else
            cell.HideReady();
        if (Players.myMatchingInfo is null)
            return;
        DisableOtherUnitButtons(cell, info.viewerId);
    }

    /// <summary>Fills a small slot with a record, or shows it open when the record holds nobody.</summary>
    public void SetMemberInfo(BattleMatchingMemberUnit cell, PlayerMatchingInfo info)
    {
        cell.Owner.Active = true;
        cell.SetCharacterStatus(info.championId, info.championLv, info.playerName);
        cell.RegistEvent(Owner);
        if (info.isSet == 1)
        {
            cell.EquipListType002Unit.idx = info.idx;
            cell.EquipListType002Unit.SetUnit(
                info.equipmentId1,
                info.equipmentId2,
                info.equipmentId3,
                info.masterRuneId
            );
            cell.viewerId = info.viewerId;
            cell.championId = info.championId;
            var icon = cell.characterIconWithLaneUnit;
            icon.LaneSet(info.lane, callback: false);
            icon.idx = info.idx;
            icon.characterListUnit.SetStatusForUserType(info.championId, info.championLv, info.skin_id);
            if (info.userStatus == Prepared)
                cell.SetParepared();
            else
                cell.SetPareparing();
            SwitchBattleMatchingMemberUnit(cell, true);
        }
        else
            SwitchBattleMatchingMemberUnit(cell, false);
        cell.Title001.Active = false;
        DisableOtherUnitButtons(cell, info.viewerId);
    }

    public void SwitchBattleMatchingMemberUnit(BattleMatchingMemberUnit cell, bool visible) =>
        cell.ShowPlayer(visible, closable: IsLeader && contentStatus != CONTENT_STATUS.MATCHING, invitable: IsLeader);

    /// <summary>Only the local player's own cell lets its lane and champion be changed.</summary>
    public static void DisableOtherUnitButtons(BattleMatchingLeaderUnit cell, int viewerId) =>
        cell.ButtonActivation(SetOwnButtons(cell.characterIconWithLaneUnit, viewerId));

    public static void DisableOtherUnitButtons(BattleMatchingMemberUnit cell, int viewerId) =>
        SetOwnButtons(cell.characterIconWithLaneUnit, viewerId);

    /// <summary>
    /// True when the cell is the local player's own. It stays usable while the team is matching: his readiness then only
    /// marks the application, and a new lane, champion or pieces reach the room as at any other time.
    /// </summary>
    static bool SetOwnButtons(Icons.CharacterIconWithLaneUnit icon, int viewerId)
    {
        bool mine = viewerId == Certification.ViewerId;
        if (mine)
            icon.EnableButtons();
        else
            icon.DisableButtons();
        return mine;
    }

    /// <summary>Shows a changed record where this player sees it.</summary>
    public void UpdateUserChange(PlayerMatchingInfo info, int userIDX)
    {
        bool mine = info.viewerId == Certification.ViewerId;
        if (chengeLeaderPos)
        {
            if (mine)
            {
                PlaceInBigSlot(info);
                leaderUnitCo.DisableIconLeader();
                return;
            }
            if (info.idx == 0)
            {
                PlaceInSmallSlot(info, 0, showLeaderIcon: true);
                memberList[0].TopSet(false);
                return;
            }
            int slot = info.idx < userIDX ? info.idx : info.idx - 1;
            if (slot is >= 0 and < 4)
            {
                PlaceInSmallSlot(info, slot, showLeaderIcon: false);
                memberList[slot].TopSet(false);
            }
            return;
        }
        if (info.leader == 1)
        {
            PlaceInBigSlot(info);
            return;
        }
        if (info.idx is >= 1 and <= 4)
        {
            PlaceInSmallSlot(info, info.idx - 1, showLeaderIcon: false);
            if (!mine)
                memberList[info.idx - 1].TopSet(false);
        }
    }
}
