/*
 * Runs the pick phase of a team battle on the local device. Opening the page writes the full time
 * limit, and OnStart then fills the player's own cell and the teammates' cells from the records in
 * PreMatchingDataManager. From then on OnFrame advances the clock, redraws the cells whose seats
 * are queued in changedPlayerInfoList and sets the buttons and the same-champion warning by the
 * records. The records are the shared state: the cells are only drawn from them, so a change must
 * reach the record and its seat the queue before a cell shows it.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Lobby.Prepare;

/// <summary>
/// The pick phase: for a minute the players of the local team see each other's champions and lanes, change their own,
/// declare themselves ready and send stamps, until the server's clock ends the phase and the battle starts.
/// </summary>
public sealed partial class HomeMultiBattlePrepareContent(HomeMultiBattlePrepareContent.Parts parts)
    : HomeMultiBattleBaseContent,
        ICharacterIconWithLaneUnitReceiver,
        IStampListUnitReceiver
{
    public const int STAMP_COUNT = 16;
    const int Preparing = 1;
    /// <summary>
    /// Compared with a record's userStatus; a record with another value counts as still choosing.
    /// </summary>
    const int Ready = 2;

    /// <summary>The other players of a team of three; the cells beyond them stay locked.</summary>
    const int ThreeOnThreeMembers = 2;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        BattleMatchingLeaderUnit LeaderUnit,
        IReadOnlyList<BattleMatchingLeaderUnit> Members,
        StampListUnit StampList,
        Button ButtonPrepared,
        Button ButtonPreparedLow,
        Button ButtonStamp,
        Label TextRemainingTime,
        Label StartCountText,
        Widget SetupWait,
        Widget SameChampionInfo,
        Image GameDescriptionImage
    );

    static PreMatchingDataManager Players => PreMatchingDataManager.Instance;
    static PreMatchingJob Job => PreMatchingJob.Instance;

    /// <summary>Set by the return into a running phase, whose passed time is then kept.</summary>
    public bool isTimeInit { get; set; }
    /// <summary>
    /// Recomputed by UpdateSameChampionInfo from the team's records and the champion that the
    /// player's own cell holds, so it is only as fresh as the last pass through SetUserStatusForMe.
    /// </summary>
    public bool isLeaderIdDuplicated { get; private set; }
    public BattleMatchingLeaderUnit leaderUnitCo => parts.LeaderUnit;
    public IReadOnlyList<BattleMatchingLeaderUnit> memberList => parts.Members;
    public Widget sameChampionInfo => parts.SameChampionInfo;
    public Image gameDescriptionImage => parts.GameDescriptionImage;

    /// <summary>The rule pictures by quest, of the battles that have one.</summary>
    public List<BattleDescriptionSprite> _descriptionSprites { get; } = [];

    public override void Open(PageParameters? param)
    {
        // ShowRule and SetLeaderInfo read the battle's type from this same data object.
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        parts.StartCountText.Text = MasterDataAccessor.GetMessageText(
            TextId.BATTLE_PREPARE_LIMIT_TIME,
            ClockText((int)AutoStartSeconds)
        );
        // Holds the full limit only until the first running frame, where OnFrame replaces it with
        // the time that is left.
        parts.TextRemainingTime.Text = ClockText((int)AutoStartSeconds);
        Manager.loadingWindow.FadeOut();
        Manager.footer.canvasGroup.Alpha = 0;
        Manager.header.FadeOut();
        base.Open(param);
    }

    protected override void OnStart()
    {
        // OnFrame shows AutoStartSeconds minus passTime, so zero here means a full clock.
        if (!isTimeInit)
            passTime = 0;
        parts.StampList.Owner.Active = false;
        // Registers this page's owner with the icons and the stamp list, so that their events
        // reach the receiver interfaces implemented here. It comes before the early return below,
        // so it happens even when the records are missing.
        leaderUnitCo.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);
        foreach (var member in memberList)
            member.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);
        parts.StampList.eventHandle.AddRecieVer(Owner);

        // Without the player's own record there is no team to look up, so the cells stay unfilled
        // and the dialog leads out of the page.
        if (Players.playerMatchingInfoList.Count == 0 || Players.myMatchingInfo is null)
        {
            FailedToReadPlayers();
            return;
        }
        SetLeaderInfo(Players.myMatchingInfo);
        // The player is left out because the leader cell already shows him.
        var others = PreMatchingDataManager.GetTeamMemberInfo(Players.myMatchingInfo.team, exculeSelf: true);
        // Seats are filled from the front and the rest blanked: with one teammate and four cells,
        // cell 0 is filled and cells 1 to 3 are blank.
        for (int k = 0; k < memberList.Count; k++)
        {
            if (k < others.Count)
                SetMemberInfo(memberList[k], others[k]);
            else
                memberList[k].Blank();
        }
        // Must follow the loop above, which blanks the unused cells; run earlier, its locks would
        // be followed by Blank on the same cells.
        ShowRule();
        // The cells were just drawn from the current records, so changes queued up to now need no
        // second drawing.
        Players.changedPlayerInfoList.Clear();
        SetUserStatusForMe();
        SoundManagerEx.Instance.Play(SoundId.SE_BATTLE_PREPARE_START);
    }

    /// <summary>
    /// Three against three seats two besides the player, so the last two cells are locked rather than open, and the
    /// battle's rule picture is shown; other battles show none.
    /// </summary>
    void ShowRule()
    {
        var mode = VesselManager.challengeGameModeData;
        if (mode.GetMultBattleType() != MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle)
        {
            SetThreeOnThreeDescriptionImage(parts.GameDescriptionImage, false, null);
            return;
        }
        // With four cells this locks indexes 2 and 3.
        for (int k = ThreeOnThreeMembers; k < memberList.Count; k++)
            memberList[k].Lock();
        // The pictures are listed by quest, so the battle's master id is first turned into its
        // quest id.
        int questId = MasterDataAccessor.GetBattleMasterTable().GetQuestId(mode.battleMasterId);
        var description = _descriptionSprites.Find(entry => entry.BattleId == questId);
        SetThreeOnThreeDescriptionImage(parts.GameDescriptionImage, true, description.DescriptionImage);
    }

    /// <summary>
    /// Offers a single button, which closes the dialog before the scene changes.
    /// </summary>
    static void FailedToReadPlayers() =>
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_FAILED_ACQUIRE_USER_INFO),
            callBack1: () =>
            {
                DialogManager.instance.CloseDialog();
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
            },
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE)
        );

    /// <summary>
    /// The local player's own cell; its lane, champion, pieces and runes may be changed only while the player is still
    /// choosing.
    /// </summary>
    void SetLeaderInfo(PlayerMatchingInfo record)
    {
        // The ids are kept in the cell because later steps read them back: the champion id for the
        // duplicate check, the viewer id for finding a member's cell.
        var cell = leaderUnitCo;
        (cell.viewerId, cell.championId) = (record.viewerId, record.championId);
        cell.SetCharacterStatus(record.playerName, record.skin_id, record.championLv);
        ShowEquipment(cell, record);
        cell.characterIconWithLaneUnit.LaneSet(record.lane, false);
        cell.characterIconWithLaneUnit.idx = record.idx;
        cell.Owner.Active = true;
        // Readiness goes before the lane. A ready player is shown ready even with LaneChoice.Any;
        // one still choosing with Any, in a battle type that has lanes, gets the choosing display;
        // otherwise the cell is shown as not ready.
        bool isReady = record.userStatus == Ready;
        if (
            !isReady
            && record.lane == LaneChoice.Any
            && LaneChoice.HasLanes(VesselManager.challengeGameModeData.GetMultBattleType())
        )
            cell.SetChoosingInLane(LaneChoice.PlayedBy(record.lane, record.championId));
        else
            cell.SetReady(isReady);
        // Both branches set the buttons explicitly, because the same cell is redrawn when the
        // player declares himself ready and again when he takes it back.
        bool changeable = !isReady && record.viewerId == Certification.ViewerId;
        if (changeable)
            cell.characterIconWithLaneUnit.EnableButtons();
        else
            cell.characterIconWithLaneUnit.DisableButtons();
        cell.ButtonActivation(changeable);
    }

    /// <summary>The three pieces and the master rune that a player takes into the battle.</summary>
    static void ShowEquipment(BattleMatchingLeaderUnit cell, PlayerMatchingInfo record)
    {
        // A cell without an equipment unit simply shows none.
        if (cell.equipListType001Unit is not { } equipment)
            return;
        equipment.idx = record.idx;
        equipment.SetUnit(record.equipmentId1, record.equipmentId2, record.equipmentId3, record.masterRuneId);
    }

    static void SetMemberInfo(BattleMatchingLeaderUnit cell, PlayerMatchingInfo record)
    {
        (cell.viewerId, cell.championId) = (record.viewerId, record.championId);
        // Computer players get one common localized name instead of the name in their record.
        string name = record.IsHuman
            ? record.playerName
            : MasterDataAccessor.GetMessageText(TextId.BATTLE_PREPARE_COMPUTER);
        cell.SetCharacterStatus(name, record.skin_id, record.championLv);
        ShowEquipment(cell, record);
        // A teammate's cell is for viewing only, so its buttons are turned off here and on the
        // lane icon whatever the status.
        cell.ButtonActivation(false);
        cell.Owner.Active = true;
        cell.characterIconWithLaneUnit.Owner.Active = true;
        cell.characterIconWithLaneUnit.LaneSet(record.lane, false);
        cell.characterIconWithLaneUnit.idx = record.idx;
        cell.characterIconWithLaneUnit.DisableButtons();
        cell.SetReady(record.userStatus == Ready);
    }

    /// <summary>Shown with the start countdown: every cell of the team is ready.</summary>
    public override void PareparedUISet()
    {
        // Marks the cells without looking at the records, whose status may not say ready for
        // everyone.
        leaderUnitCo.SetReady(true);
        foreach (var member in memberList.Where(member => !member.isEmpty))
            member.SetReady(true);
        // The buttons and the waiting text still follow the player's own record, not the marks
        // just set.
        SetUserStatusForMe();
    }

    /// <summary>
    /// Shows exactly one of the two ready buttons, by the status in the player's record. OnFrame
    /// repeats this while the phase runs, so changing the record is enough to swap them.
    /// </summary>
    void SetUserStatusForMe()
    {
        // This check also covers UpdateSameChampionInfo, which uses the player's record without
        // testing it again.
        if (Players.myMatchingInfo is not { } me)
            return;
        bool isReady = me.userStatus == Ready;
        parts.SetupWait.Active = isReady;
        parts.ButtonPrepared.Active = !isReady;
        parts.ButtonPreparedLow.Active = isReady;
        UpdateSameChampionInfo();
    }

    /// <summary>Every champion of the team met a second time or later, once for each extra time.</summary>
    public static List<int> GetDuplicatedUserList(IEnumerable<int> championIds)
    {
        // Add returns false for an id already in the set, so 5, 7, 5, 5 gives 5, 5 and a team of
        // distinct champions gives an empty list.
        var seen = new HashSet<int>();
        return [.. championIds.Where(id => !seen.Add(id))];
    }

    void UpdateSameChampionInfo()
    {
        // Relies on the caller having checked that the player's record exists.
        var team = Players.myMatchingInfo!.team;
        // The player counts as part of the team here, so one teammate with the same champion is
        // enough for a duplicate. Seat order only fixes the order of the result; the checks below
        // do not depend on it.
        var duplicated = GetDuplicatedUserList(
            Players
                .playerMatchingInfoIdxDic.OrderBy(seat => seat.Key)
                .Select(seat => seat.Value)
                .Where(player => player.team == team)
                .Select(player => player.championId)
        );
        bool any = duplicated.Count > 0;
        // Runs every frame of the phase, so the widget is written only when its state changes.
        if (sameChampionInfo.Active != any)
            sameChampionInfo.Active = any;
        // Compares with the champion stored in the cell, which is why OnFrame applies the queued
        // changes before it calls SetUserStatusForMe.
        isLeaderIdDuplicated = duplicated.Contains(leaderUnitCo.championId);
        leaderUnitCo.SetSameChampion(isLeaderIdDuplicated);
        // An empty cell is never marked, whatever champion id it still holds.
        foreach (var member in memberList)
            member.SetSameChampion(!member.isEmpty && duplicated.Contains(member.championId));
    }

    protected override void OnFrame()
    {
        updatePassTime();
        // Once the job has ended, the clock text, cells and buttons stay as last drawn, though the
        // passed time is still updated.
        if (Job.jobProcessStatus == PreMatchingJob.JOB_PROCESS_STATUS.END)
            return;
        // The cast drops the fraction: 12.7 seconds left reads 00:12. ClockText raises negative
        // values to zero, so an overrun clock stays at 00:00.
        parts.TextRemainingTime.Text = ClockText((int)(AutoStartSeconds - passTime));
        ProcessRequestChange();
        SetUserStatusForMe();
    }

    /// <summary>Minutes and seconds, as the phase's clock and its time limit show them.</summary>
    static string ClockText(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}",
            Math.Max(0, seconds) / 60,
            Math.Max(0, seconds) % 60
        );

    void ProcessRequestChange()
    {
        // A queued change only names a seat; what is drawn comes from that seat's current record,
        // so two changes to one seat draw the same latest state twice.
        foreach (var change in Players.changedPlayerInfoList)
        {
            // A seat without a record is skipped and its change is dropped with the rest.
            if (Players.GetPlayerMatchingInfoByPlayerIdx(change.playerIdx) is not { } record)
                continue;
            // Other players are found by the viewer id stored in their cell, so a record that
            // matches no cell draws nothing.
            if (record.viewerId == Certification.ViewerId)
                SetLeaderInfo(record);
            else
                foreach (var member in memberList.Where(member => member.viewerId == record.viewerId))
                    SetMemberInfo(member, record);
        }
        // Cleared only after the loop, because changing a list while it is being enumerated
        // throws.
        Players.changedPlayerInfoList.Clear();
    }
}
