/*
 * Turns button presses and cell callbacks into requests to the room, and applies the answers that
 * start, cancel or end matching. Requests go out through NetworkJobManager or Job, and the page
 * moves on in their callbacks or when the node reports back, not at the press itself.
 * OnMatchingStart and OnCancelMatching are a pair: each sets contentStatus, which the per-frame
 * code reads to show panels and buttons, and the second undoes what the first did to the empty
 * seats. Leaving runs through Job.LeaveRoom, whose callback chooses the next page.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

// What the players do in the room: apply and cancel, champions and lanes, stamps, who may join, and leaving.
public sealed partial class HomeNormalBattleTeamMatchingContent
{
    /// <summary>
    /// Added to the clip's own length before the fade: a clip of 0.5 s gives 1.5 s, and a missing
    /// clip still leaves 1 s.
    /// </summary>
    const float MatchedAnimationSeconds = 1;

    public void PressButtonStart() =>
        NetworkJobManager.Send(
            new ApplyMatchingNetworkJob
            {
                is_team = 1,
                battle_master_id = VesselManager.challengeGameModeData.battleMasterId,
                // The node's start report brings every member, the leader too, into matching.
                CallbackOnSuccess = _ => parts.Buttons.Start.Interactable = false,
            }
        );

    /// <summary>Withdraws the team's application; there is nothing to withdraw unless the team is matching.</summary>
    public void PressButtonCancel()
    {
        if (contentStatus != CONTENT_STATUS.MATCHING)
            return;
        NetworkJobManager.Send(
            new CancelApplyMatchingNetworkJob
            {
                is_team = 1,
                // The node hands the cancel back to every member, the sender too, and each page steps back then.
                CallbackOnSuccess = _ => Job.CancelBattleTeamStartMatching(),
            }
        );
    }

    /// <summary>
    /// Pending changes are applied first, so that a player who has just left already has viewerId 0
    /// when the loop below looks for empty seats.
    /// </summary>
    public void OnMatchingStart()
    {
        ProcessRequestChange();
        contentStatus = CONTENT_STATUS.MATCHING;
        PrepareButton();
        parts.WaitingMatching.Owner.Active = true;
        DialogManager.Instance?.CloseDialog();
        foreach (var member in memberList)
        {
            member.notCharaText.Active = false;
            if (member.viewerId == 0)
                member.TopSet(true);
        }
        passTime = 0;
        parts.WaitingMatching.setPassTime(0);
    }

    /// <summary>
    /// Puts the room back to waiting. The closing time starts over at RoomSeconds instead of
    /// resuming where matching interrupted it.
    /// </summary>
    public void OnCancelMatching()
    {
        closeRoomTime = RoomSeconds;
        ShowTime();
        passTime = 0;
        CancelPrepareButton();
        // The waiting panel is not hidden here: the next OnFrame does that on seeing a status
        // other than MATCHING.
        contentStatus = CONTENT_STATUS.PREPAREING;
        parts.Buttons.Break.Active = true;
        // Every player's empty places say again that they wait for a player, not the leader's alone.
        foreach (var member in memberList)
        {
            // A seat with its lock icon shown can't be filled, so it must not ask for a player.
            if (member.viewerId == 0 && !member.lockIcon.Active)
                member.notCharaText.Active = true;
            member.TopSet(false);
        }
        if (IsLeader)
            parts.Buttons.Start.Interactable = true;
    }

    public void PrepareButton() => SendStatus(Prepared);

    public void CancelPrepareButton() => SendStatus(Preparing);

    /// <summary>
    /// The status travels together with the player's present lane, so the lane is read from their
    /// own record; without that record nothing is sent.
    /// </summary>
    void SendStatus(int status)
    {
        if (Players.myMatchingInfo is not { } mine)
            return;
        Job.ChangeUserStatus(status, mine.lane, null);
    }

    /// <summary>A matched team sees the panel's minion hop, then fades into the pick phase.</summary>
    public void MatchingAction(Action contentChenge)
    {
        // The closing time must not run out during the animation, since LeaveForTimeOver would
        // then take the player out of a matched room.
        StopCountdown();
        parts.MatchingWait.Active = true;
        minionAnimation = parts.WaitingMatching.minion;
        minionAnimation.Play(WaitingMatchingUnit.MatchedState);
        float length = minionAnimation[WaitingMatchingUnit.MatchedState]?.Clip.Length ?? 0;
        CallAfter(length + MatchedAnimationSeconds, () => Manager.FadeIn(contentChenge));
    }

    /// <summary>
    /// Null until MatchingAction has run.
    /// </summary>
    public ClipPlayer? minionAnimation { get; private set; }

    protected override void LeaveForTimeOver() => BackButton();

    /// <summary>
    /// The flag is set before the request, so CheckPassedTime stops counting while the answer is
    /// awaited; the page changes only in the callback.
    /// </summary>
    public void BackButton()
    {
        leavedRoom = true;
        Job.LeaveRoom(LeaveRoomAction);
    }

    /// <summary>
    /// Sends the same request as BackButton but lands on battleNormalTopContent instead of top.
    /// </summary>
    public void PressButtonBreak() => Job.LeaveRoom(BreakRoom);

    public void BreakRoom() => Manager.ChangeContent(ContentType.battleNormalTopContent);

    public void LeaveRoomAction() => Manager.ChangeContent(ContentType.top);

    public void StampButton()
    {
        parts.StampList.Owner.Active = true;
        parts.Buttons.Stamp.Active = false;
    }

    public void CallBackStampClose()
    {
        parts.StampList.Owner.Active = false;
        parts.StampList.isStampWait = false;
        parts.Buttons.Stamp.Active = true;
    }

    /// <summary>
    /// Draws nothing itself; stamps appear through ShowStamp.
    /// </summary>
    public void CallBackSelectStamp(int idx) => Job.SendStamp(idx);

    /// <summary>
    /// In a member's view the sender is looked up in playerDataList, where indexID 3 means
    /// memberList[2]. In the leader's view the cells' own viewerId is enough.
    /// </summary>
    public override void ShowStamp(int viewerId, int idx)
    {
        if (chengeLeaderPos)
        {
            // Unfilled entries carry viewerId 0, so without the second test a sender of 0 would
            // match the first of them.
            var shown = playerDataList.Find(entry => entry.viewerId == viewerId && viewerId != 0);
            if (shown is null)
                return;
            if (viewerId == Certification.ViewerId)
                leaderUnitCo.ShowStamp(idx);
            else if (shown.indexID >= 1)
                memberList[shown.indexID - 1].ShowStamp(idx);
            return;
        }
        foreach (var member in memberList)
        {
            if (member.viewerId == viewerId)
                member.ShowStamp(idx);
        }
        if (leaderUnitCo.viewerId == viewerId)
            leaderUnitCo.ShowStamp(idx);
    }

    public void PushInvitationButton()
    {
        var dialog = InvitationSettingDialog.Create(isBackKey: true);
        dialog.pushInvitation = dialog.pushAll = dialog.pushFriend = dialog.pushGuild = PushSettingButton;
        dialog.GPSCheck();
        dialog.OpenDialog();
    }

    /// <summary>
    /// FirstShow gives this to each small slot as its invitation action; for anyone but the leader
    /// it does nothing.
    /// </summary>
    public void InviteFriend()
    {
        if (IsLeader)
            Manager.PushContent(ContentType.battleFrendInviteContent);
    }

    /// <summary>
    /// The choice does not come back from this call: Show picks it up later through
    /// LobbyCharacterListChoice.
    /// </summary>
    public void OpenCharacterList(int idx) =>
        LobbyCharacterList.Open(idx, pushOnlyFrom: ContentType.normalBattleTeamMatchingContent);

    void LobbyCharacterListChoice() => LobbyCharacterList.ApplyChoice(UpdateCharacterInfo, checkSkin: true);

    /// <summary>Sends the account's leader champion, its level, skin and pieces as the player's own.</summary>
    public void UpdateCharacterInfo()
    {
        int idx = Players.myMatchingInfo?.idx ?? 0;
        int leader = VesselManager.userData.leader_character_id;
        // A champion that the account does not own is sent with level 1 and skin 0.
        var owned = VesselManager.characterData.GetCharaContains(leader)
            ? VesselManager.characterData.Get(leader)
            : null;
        // The list must hold at least three ids, as the first three are read without a check.
        var equipment = VesselManager.equipmentData.GetCharacterEquipmentIdList(leader);
        Job.ChangeUserChampion(
            idx,
            leader,
            owned?.level ?? 1,
            equipment[0],
            equipment[1],
            equipment[2],
            owned?.skin ?? 0
        );
    }

    /// <summary>
    /// The local record is updated along with the request, because a redraw sets the lane icon from
    /// the record and would otherwise bring the former lane back.
    /// </summary>
    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex)
    {
        Job.SelectLane(laneIndex);
        if (Players.GetPlayerMatchingInfoByPlayerIdx(unit.idx) is { } record)
            record.lane = laneIndex;
    }

    public void CallBackPressButtonClose(BattleMatchingMemberUnit unit)
    {
        // Loops over a copy, so that a removal which alters the list can't break the loop. The
        // cell is emptied later, when ProcessRequestChange handles the departure.
        foreach (var record in Players.playerMatchingInfoList.ToList())
        {
            if (record.viewerId == unit.viewerId)
                Job.RemovePlayer(record.idx, record.playerType, record.viewerId);
        }
    }
}
