/*
 * Keeps the ten places of the room in step with the member records in PreMatchingDataManager.
 * OnCreate builds the cells and shows the buttons that suit a leader or a member, and Open resets
 * the shared state and starts the countdown. The first OnFrame draws every record, and later
 * frames apply the queued changes. Taps on the team, stamp and leave buttons only send requests
 * through PreMatchingJob; a cell gets a new member when the matching record arrives. Cells and
 * records meet by player index.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>
/// The room of a free battle: ten places in two teams of five, which the leader fills with computers, guards with a
/// limit and starts; every member may change sides, change their own champion and send stamps.
/// </summary>
public sealed partial class HomeFreeBattleJoinedUserListContent(HomeFreeBattleJoinedUserListContent.Parts parts)
    : BattleRoomContentBase(
        parts.TimeText,
        [parts.AllButton, parts.FriendButton, parts.InvitationButton, parts.GuildButton]
    ),
        IHomeFreeBattlePlayerListUnitReciever,
        IStampListUnitReceiver,
        ICharacterIconWithLaneUnitReceiver
{
    public const float PLAYER_UNIT_OFFSET_POS_X = 497;
    public const float PLAYER_UNIT_OFFSET_POS_Y = -285;
    /// <summary>
    /// Also the index at which the red side begins: CreateCells and the cell's stamp placement both
    /// compare with it. The template's list height has its own literal 5, so a change here must be
    /// made there too.
    /// </summary>
    public const int maxTeamPlayerNum = 5;

    const int Places = 2 * maxTeamPlayerNum;
    const float ChangeWait = 0.5f;
    const float StampShowSeconds = 0.5f;
    const float StampDelay = 0.5f;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Widget PlayerUnitList,
        Widget BasePlayerListUnit,
        Button BackButton,
        Button BreakButton,
        Button InviteButton,
        Widget InviteButtonBack,
        Widget LeaderParts,
        Widget StartButtonBack,
        Widget StartGlow,
        Button ReInvitation,
        StampListUnit StampListUnit,
        Label TimeText,
        Widget AllButton,
        Widget FriendButton,
        Widget InvitationButton,
        Widget GuildButton
    );

    /// <summary>
    /// A place whose template could not be instantiated has no entry, so look cells up with
    /// TryGetValue or walk the values; do not count on all ten keys.
    /// </summary>
    readonly Dictionary<int, HomeFreeBattlePlayerListUnit> cells = [];
    /// <summary>
    /// False until the first frame has drawn the whole member list; after that only the queue of
    /// changes is read.
    /// </summary>
    bool filled;

    /// <summary>The cells by player index: 0 to 4 blue, 5 to 9 red.</summary>
    public IReadOnlyDictionary<int, HomeFreeBattlePlayerListUnit> playerListUnit => cells;

    /// <summary>Whose characters the list was opened for: the player's id for the own place, -1 for a computer's.</summary>
    public int viewerId { get; set; }

    public StampListUnit stampListUnit => parts.StampListUnit;

    static PreMatchingDataManager Players => PreMatchingDataManager.Instance;
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    protected override bool IsLeaderDevice => BattleDataManager.Instance.isLeader;

    protected override void OnCreate()
    {
        base.OnCreate();
        Mode.gameMode = GameMode.GameModeMultiBattle;
        ShowTime();
        // The glow behind the start button pulses as a lobby page's play buttons do, not the button: at its low point a
        // faded button looks disabled.
        PlayButton.Pulse([parts.StartGlow]);
        CreateCells();
        bool leader = IsLeaderDevice;
        // Exactly one of the two ways out is shown: the back button to a member, the break-up
        // button to the leader. Both handlers end in the same LeaveRoom request.
        parts.BackButton.Active = !leader;
        foreach (
            var part in (Widget[])[parts.InviteButton, parts.InviteButtonBack, parts.BreakButton, parts.LeaderParts]
        )
            part.Active = leader;
        parts.StartButtonBack.Active = leader;
        parts.ReInvitation.Active = leader && VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData.restart;
        // The leader's device marks the limit stored in its own save data; a member's device shows
        // no mark at all.
        if (leader)
            ChangeButtonLimitType(VesselManager.multiBattleUserSaveData.roomLimitType);
        else
            foreach (var indicator in LimitMarks)
                indicator.Active = false;
        // The base place only lends its anchors and position to the cells. Place 0 lies exactly on
        // it, so it would show through if it stayed active.
        parts.BasePlayerListUnit.Active = false;
    }

    void CreateCells()
    {
        var template = ResourcesUtil.Load<Template>(HomeFreeBattlePlayerListUnit.Path);
        var origin = parts.BasePlayerListUnit;
        for (int k = 0; k < Places; k++)
        {
            // A failure at any step of the chain, from loading to finding the component, skips
            // this place and lets the rest of the room be built.
            if (template?.Instantiate(parts.PlayerUnitList)?.Get<HomeFreeBattlePlayerListUnit>() is not { } cell)
                continue;
            bool blue = k < maxTeamPlayerNum;
            int row = blue ? k : k - maxTeamPlayerNum;
            // Each place is pinned as the template's base place is, and stepped from it.
            var place = (Widget)cell.Owner;
            (place.AnchorMin, place.AnchorMax, place.Pivot) = (origin.AnchorMin, origin.AnchorMax, origin.Pivot);
            // Place 7, for example, is red in row 7 - 5 = 2, so it sits 497 to the right of the
            // base place and 2 * 285 = 570 below it. Place 2 is blue in row 2 and moves only down.
            place.AnchoredPosition =
                origin.AnchoredPosition
                + new Vector2(blue ? 0 : PLAYER_UNIT_OFFSET_POS_X, PLAYER_UNIT_OFFSET_POS_Y * row);
            if (blue)
                cell.LeftTeam();
            else
            {
                cell.Owner.LocalScale = Vector3.One;
                cell.RightTeam();
            }
            (cell.teamType, cell.idx) = (blue ? TeamType.TeamTypeBlue : TeamType.TeamTypeRed, k);
            // Makes the page the receiver of the cell's events, which is how a tap in a cell
            // reaches CallBackAddcpu.
            cell.RegistEvent(Owner);
            cell.ShowFreePlace();
            // Only the leader's cells get this action; elsewhere it stays null and the cell's
            // PushInvitation does nothing. The lambda reads teamType at the tap, not now.
            if (IsLeaderDevice)
                cell.invitationAction = () => OpenFriendListToInvite(cell.teamType);
            cells[k] = cell;
        }
    }

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        Mode.isNomalBattle = false;
        // Drops a side that an earlier invitation from an empty place may have left in the shared
        // job.
        PreMatchingJob.Instance.invitationTeam = TeamType.TeamTypeNone;
        parts.StampListUnit.Owner.Active = false;
        parts.StampListUnit.eventHandle.AddRecieVer(Owner);
        Mode.questid = MasterDataAccessor.GetBattleMasterTable().GetQuestId(Mode.battleMasterId);
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        // Places start without a player panel; the first OnFrame turns it on again for those that
        // have a record.
        foreach (var cell in cells.Values)
            cell.panelPlayer.Active = false;
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_MATCHING, ChangeWait);
        // A member comes into a room whose time is already running, so the time left is reckoned
        // from the room's creation time.
        if (!IsLeaderDevice)
            ShowTimeLeftSince(State.createTime);
        StartCountdown();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!filled)
        {
            filled = true;
            // The full list is drawn first, so changes queued up to now are dropped instead of
            // being drawn a second time.
            foreach (var record in Players.playerMatchingInfoList)
                ProcessJoinTeam(record);
            Players.changedPlayerInfoList.Clear();
            return;
        }
        if (Players.changedPlayerInfoList.Count == 0)
            return;
        // The loop runs over the live queue, so nothing called from it may add to or remove from
        // changedPlayerInfoList. The queue is emptied only after the loop.
        foreach (var change in Players.changedPlayerInfoList)
        {
            // A change counts only while its place still belongs to the same viewer. If a change
            // for viewer 12 at index 3 is read when index 3 already holds viewer 40, it is
            // skipped. A removal also needs its record to be still registered here; RemovePlayer
            // unregisters it afterwards.
            if (
                Players.GetPlayerMatchingInfoByPlayerIdx(change.playerIdx) is not { } record
                || record.viewerId != change.viewerId
            )
                continue;
            if (change.changeType == TEAM_BUILDING_USER_CHANGE_TYPE.TEAM_BUILDING_USER_CHANGE_TYPE_REMOVE)
                RemovePlayer(change.playerIdx);
            else
                ProcessJoinTeam(record);
        }
        Players.changedPlayerInfoList.Clear();
    }

    public void ProcessJoinTeam(PlayerMatchingInfo info)
    {
        if (info.IsHuman)
            AddPlayer(info);
        else
            AddCpu(info);
    }

    /// <summary>
    /// Draws a human member in the place the record names, then settles what their arrival changes
    /// elsewhere: the leader's pending invitation and the place they came from.
    /// </summary>
    public void AddPlayer(PlayerMatchingInfo info)
    {
        if (!cells.TryGetValue(info.idx, out var cell))
            return;
        cell.SetPlayerCharacter(info, isPlayer: true, info.leader);
        if (info.leader == 1)
        {
            // Being in this leader's room answers their invitation, so the first one from them is
            // taken off the pending list.
            var invitations = VesselManager.battleInviteInfo.battleInviteInfoList;
            int first = invitations.FindIndex(invitation => invitation.leader_viewer_id == info.viewerId);
            if (first >= 0)
                invitations.RemoveAt(first);
        }
        cell.charaChengeButton.Get<Button>()?.Interactable = info.viewerId == Certification.ViewerId;
        // A record that carries an old index is a move. For a member going from 2 to 7, cell 7 has
        // just been drawn and cell 2 is now freed; a negative or unchanged idxFrom means there is
        // nothing to free.
        if (info.idxFrom >= 0 && info.idxFrom != info.idx && cells.TryGetValue(info.idxFrom, out var left))
            left.Remove(info.idxFrom);
    }

    public void AddCpu(PlayerMatchingInfo info)
    {
        if (!cells.TryGetValue(info.idx, out var cell))
            return;
        cell.SetPlayerCharacter(info, isPlayer: false, leaderType: 0);
        // Computers belong to the leader, so only the leader's device may change their champion.
        cell.charaChengeButton.Get<Button>()?.Interactable = IsLeaderDevice;
    }

    public void RemovePlayer(int playerIdx)
    {
        // The record goes even when the place has no cell, because GetCurrentTeam and the lists of
        // taken champions are read from the records, not from the cells.
        Players.UnregisterPlayerMatchingInfo(playerIdx);
        if (cells.TryGetValue(playerIdx, out var cell))
            cell.Clear();
    }

    public HomeFreeBattlePlayerListUnit? GetFreePlayerUnitGo(TeamType team)
    {
        // Walks by index, so the lowest free place of the team is returned, and null when the team
        // is full.
        for (int k = 0; k < Places; k++)
        {
            if (cells.TryGetValue(k, out var cell) && !cell.isSet && cell.teamType == team)
                return cell;
        }
        return null;
    }

    public TeamType GetCurrentTeam()
    {
        foreach (var record in Players.playerMatchingInfoIdxDic.Values)
        {
            if (record.viewerId == Certification.ViewerId)
                return record.team;
        }
        // Reached while the player's own record is not registered; JoinTeam then treats either
        // side as a change.
        return TeamType.TeamTypeNone;
    }

    public void BlinkOff()
    {
        foreach (var cell in cells.Values)
            cell.bg.Active = false;
    }

    public void JoinBuleTeam() => JoinTeam(TeamType.TeamTypeBlue);

    public void JoinRedTeam() => JoinTeam(TeamType.TeamTypeRed);

    void JoinTeam(TeamType team)
    {
        // Asks nothing of the server when the player is already on that side or the side has no
        // free place.
        if (GetCurrentTeam() == team || GetFreePlayerUnitGo(team) is null)
            return;
        BlinkOff();
        // Sends only the side. The place comes back in the member's record, and AddPlayer then
        // fills the new cell and frees the old one.
        PreMatchingJob.Instance.ChangeTeam((int)team);
    }

    public void OpenFriendListToInvite() => OpenFriendListToInvite(TeamType.TeamTypeNone);

    /// <summary>An empty place's invitation seats the friend on that place's side.</summary>
    void OpenFriendListToInvite(TeamType side)
    {
        // The side is not passed to the friend list as a parameter, so it has to be stored before
        // that page opens.
        PreMatchingJob.Instance.invitationTeam = side;
        Manager.PushContent(ContentType.battleFrendInviteContent, waitTime: ChangeWait, fadeTime: ChangeWait);
    }

    public void PushReInvitation() =>
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_REINVITE_PREVIOUS_GAME_MEMBERS),
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK),
            buttonText2: MasterDataAccessor.GetMessageText(TextId.COMMON_NO),
            isBackKey: false
        );

    public void StampButton() => parts.StampListUnit.Owner.Active = true;

    public void CallBackStampClose() => parts.StampListUnit.Owner.Active = false;

    public void CallBackSelectStamp(int idx) => PreMatchingJob.Instance.SendStamp(idx);

    /// <summary>A member's stamp, as the room reports it, over that member's place; an unknown index is ignored.</summary>
    public override void ShowStamp(int viewerId, int idx)
    {
        if (idx < 0 || idx >= StampListUnit.StampIdx.Count)
            return;
        foreach (var cell in cells.Values)
        {
            // The member is found by view id because the report names no place. Free places have
            // no character unit and are passed over.
            if (cell.charaListUnit is not { } unit || unit.viewID != viewerId)
                continue;
            cell.SetStampImage(StampListUnit.StampIdx[idx]);
            // CreateStamp leaves the base hidden, so it is switched on before the fade. GetOrAdd
            // reuses one animation item per place, however many stamps are sent.
            cell.stampBase.Active = true;
            cell.stampBase.GetOrAdd<HomeAnimationItem>().FadeOut(StampShowSeconds, StampDelay, 1, 0);
        }
    }

    /// <summary>
    /// When time runs out, leader and member leave by the same request as the buttons send.
    /// </summary>
    protected override void LeaveForTimeOver() => BreakUpButton();

    /// <summary>
    /// The page does not change here: LeaveRoomAction does that, and it is handed to LeaveRoom as
    /// the callback.
    /// </summary>
    public void BreakUpButton() => PreMatchingJob.Instance.LeaveRoom(LeaveRoomAction);

    public void LeaveButton() => BreakUpButton();

    public void LeaveRoomAction() =>
        Manager.ChangeContent(ContentType.freeBattleRoomSearch, waitTime: ChangeWait, fadeTime: ChangeWait);

    public void OpenCustomCharacterSelect() { }

    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex) { }

    public void OpenCharacterList(int idx) { }

    protected override void OnDestroy()
    {
        // The cells write the chosen character into this shared state when they open the character
        // list; -1 keeps it from outliving the room.
        State.selectCharacterID = -1;
        base.OnDestroy();
    }
}
