/*
 * Runs the wait between applying for a match and leaving it. SetParameter stores what CloseDialog
 * later branches on, and Show resets the state and starts the count that OnFrame carries on. The
 * cancel button, the time-out and the closed-mode check all end in CloseDialog, which stops the
 * count and tells the server; Closed then shows any notice, hides the panel and calls back to the
 * page. m_forceCancelType carries the reason from OnForceCancel to the notice, and stays None when
 * the player cancels.
 */
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Waiting;

/// <summary>
/// The panel over a lobby page while a matching application runs: the time waited, the player's leader and lane, a
/// cancel, a check each minute that the mode is still open, and a time-out. Hidden, it is inactive and counts nothing.
/// </summary>
public sealed class BattleMatchingWaitingDialog(
    Label title,
    Label textPassedTime,
    BattleMatchingLeaderUnit leaderUnitCo,
    Button cancel
) : HomeAnimationItem, ICharacterIconWithLaneUnitReceiver
{
    public enum ForceCancelType
    {
        None = 0,
        TimeOut = 1,
        Etc = 2,
    }

    const float OpenCheckSeconds = 60;

    static HomeManager Manager => HomeManager.instance;

    /// <summary>
    /// Filled on each Show from the challenged game mode's id; both the open check and the closing
    /// notice read it.
    /// </summary>
    battle_masterTable battleMasterTable;
    float lastRoomOpenCheckTime;
    bool registered;

    /// <summary>
    /// Compared with whole seconds waited. Reset leaves it alone, so a changed value holds for
    /// later waits too.
    /// </summary>
    public int m_timeOutSeconds { get; set; } = 300;
    public ForceCancelType m_forceCancelType { get; private set; }
    public float passedTime { get; private set; }
    public bool m_enableUpdate { get; private set; }
    public int battleType { get; private set; }
    public int isParty { get; private set; }
    public int isRoom { get; private set; }
    public Action? callBackCloseDialog { get; set; }
    public Action<CharacterIconWithLaneUnit, int>? callBackLaneChanged { get; set; }
    public BattleMatchingLeaderUnit leaderUnit => leaderUnitCo;

    protected override void OnCreate() => cancel.OnCancel(CloseDialog);

    public void SetParameter(int battleType, int isParty, int isRoom)
    {
        (this.battleType, this.isParty, this.isRoom) = (battleType, isParty, isRoom);
        // One on one, the player waits for a single opponent rather than a field of players.
        title.Text = MasterDataAccessor.GetMessageText(
            battleType == (int)MultiBattleType.MultiBattleTypeOneOnOneBattle
                ? TextId.BATTLE_LOOKING_FOR_OPPONENT
                : TextId.BATTLE_MATCHING_WAITING
        );
    }

    /// <summary>Shows the panel and starts counting from zero.</summary>
    public void Show()
    {
        Owner.Active = true;
        Reset();
        MasterDataAccessor
            .GetBattleMasterTable()
            .Get(VesselManager.challengeGameModeData.battleMasterId, ref battleMasterTable);
        // Counts as a check just made, so the first real one comes 60 seconds after the panel
        // opens.
        lastRoomOpenCheckTime = Clock.RealTime;
        SetLeaderInfo();
        textPassedTime.Text = "00:00";
    }

    /// <summary>
    /// Leaves the SetParameter values and the time of the last open check as they are; Show renews
    /// the latter itself.
    /// </summary>
    public void Reset() => (m_enableUpdate, m_forceCancelType, passedTime) = (true, ForceCancelType.None, 0);

    /// <summary>Stops the count where it stands and keeps the panel up, cancelling nothing.</summary>
    public void Freeze() => m_enableUpdate = false;

    protected override void OnFrame()
    {
        if (!m_enableUpdate)
            return;
        if (Clock.RealTime >= lastRoomOpenCheckTime + OpenCheckSeconds)
        {
            lastRoomOpenCheckTime = Clock.RealTime;
            if (HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
            {
                OnForceCancel(ForceCancelType.Etc);
                // Leaving here keeps a time-out in the same frame from replacing the reason and
                // closing a second time.
                return;
            }
        }
        // The cast comes before the division: 125.7 seconds becomes 125, giving 2 and 5, shown as
        // 02:05. The label is written before this frame's time is added, so it shows the time as
        // of the frame before.
        BuildPassedTime((int)passedTime / 60, (int)passedTime % 60);
        passedTime += Clock.Delta;
        if ((int)passedTime >= m_timeOutSeconds)
            OnForceCancel(ForceCancelType.TimeOut);
    }

    public void BuildPassedTime(int min, int sec) =>
        textPassedTime.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", min, sec);

    /// <summary>
    /// The reason must be stored first, since in a room CloseDialog reaches the notice before it
    /// returns.
    /// </summary>
    public void OnForceCancel(ForceCancelType type)
    {
        m_forceCancelType = type;
        CloseDialog();
    }

    public void CloseDialog()
    {
        // Stops OnFrame at once; otherwise a time-out would send another cancel on every frame
        // until the reply arrives.
        m_enableUpdate = false;
        // In a party only the leader withdraws the application. For another member the count stops
        // here, with nothing sent and the panel still up.
        if (isParty != 0 && !BattleDataManager.Instance.isLeader)
            return;
        // Leaving a room closes the panel without waiting for an answer. Any other application
        // closes it only from the success callback, so until then it stays up with its count
        // stopped.
        if (isRoom == 1)
        {
            PreMatchingJob.Instance.LeaveRoom(null);
            Closed();
            return;
        }
        NetworkJobManager.Send(
            new CancelApplyMatchingNetworkJob { is_team = isParty, CallbackOnSuccess = _ => Closed() }
        );
    }

    void Closed()
    {
        // Must come before Reset, which sets the reason back to None.
        ShowForceCancelNotice();
        Reset();
        Owner.Active = false;
        // Called last, so that a callback which shows the panel again finds it already reset and
        // is not undone by the hiding above.
        callBackCloseDialog?.Invoke();
    }

    void ShowForceCancelNotice()
    {
        // None has no case, so a cancel by the player closes without a notice.
        switch (m_forceCancelType)
        {
            case ForceCancelType.Etc:
                DialogManager.instance.BattleCloseDialog(
                    MasterDataAccessor.GetBattleMasterTable().IsBonusBattle((int)battleMasterTable.id),
                    ContentType.battletop
                );
                break;
            case ForceCancelType.TimeOut:
                DialogManager.instance.CreateDialog(
                    MasterDataAccessor.GetMessageText(TextId.DIALOG_MSG_BATTLE_MATCHING_TIME_OUT),
                    buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_OK)
                );
                break;
        }
    }

    public void SetLeaderInfo()
    {
        // Show comes through here each time; the flag keeps the owner from being added as a
        // receiver again.
        if (!registered)
        {
            leaderUnitCo.characterIconWithLaneUnit.eventHandle.AddRecieVer(Owner);
            registered = true;
        }
        leaderUnitCo.ShowLeader();
    }

    public void SetLane(int lane) => leaderUnitCo.characterIconWithLaneUnit.LaneSet(lane, false);

    /// <summary>
    /// The new lane is sent to the server and passed on to the page straight away, without waiting
    /// for the reply.
    /// </summary>
    public void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex)
    {
        NetworkJobManager.Send(new MultiUpdateLaneNetworkJob { lane_idx = laneIndex });
        callBackLaneChanged?.Invoke(unit, laneIndex);
    }

    public void OpenCharacterList(int idx)
    {
        // With no current content the assignment is skipped, and the list still opens.
        Manager.currentContent?.isEvent = false;
        Normal.LobbyCharacterList.Open(idx, pushOnlyFrom: null, keepsPageVisible: true);
    }

    /// <summary>
    /// The As and Out calls fill the variables while the tree is being built, so they are set by
    /// the time With hands them to the dialog. The title is a starting text that SetParameter
    /// replaces.
    /// </summary>
    public static BattleMatchingWaitingDialog Build() =>
        new Widget("BattleMatchingWaitingDialog")
        {
            Panel.Scrim(),
            new Panel(Skins.Window)
            {
                new Column(Theme.WideGap, padding: Theme.WideGap)
                {
                    new Label(Theme.Title, MasterDataAccessor.GetMessageText(TextId.BATTLE_MATCHING_WAITING))
                        .FillWidth()
                        .Tall(64)
                        .As(out var title),
                    new Label(Theme.Display, "00:00").Named("PassedTime").FillWidth().Tall(120).As(out var time),
                    BattleMatchingLeaderUnit.Build().Out(out var leader),
                    new TextButton(MasterDataAccessor.GetMessageText(TextId.BATTLE_MATCHING_CANCEL), ButtonKind.Danger)
                        .Named("Cancel")
                        .As(out var cancel),
                }.Fill(),
            }.Sized(860, 900),
        }
            .Fill()
            .With(new BattleMatchingWaitingDialog(title, time, leader, cancel));
}
