/*
 * Runs the pause panel. Opening stops the game time and shows the panel; RetierButton swaps it for
 * the question, from which the player returns to the battle through CloseRetire or gives up
 * through ClickRetier. Giving up sets retireFlg, after which CloseWindow and RetierButton do
 * nothing, and the battle's mode decides how it ends. OnCreate fills in the quest's title and
 * goals.
 */
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.BattleView.Hud.Pause;

/// <summary>Stops the battle, shows its goals, and lets the player give it up.</summary>
public sealed class PauseUI : Component
{
    const float GrowTime = 0.2f;
    const float OpeningScale = 0.5f;

    /// <summary>Parts a quest's number from its title.</summary>
    const char IdeographicSpace = '\u3000';

    bool retireFlg;
    long openedInFrame;

    public required Label titleText { get; init; }
    public required Label titleTextNum { get; init; }
    public required Widget window { get; init; }
    public required ConditionsText winObject { get; init; }
    public required ConditionsText loseObject { get; init; }
    public required Widget retireWindow { get; init; }
    public required Label retireText { get; init; }

    public void OpenWindow()
    {
        // OpenPauseWindow checks this too but doesn't tell its caller, and the sound and the
        // growth must not run once the battle is decided.
        if (HudKit.Manager.isGameSet)
            return;

        OpenPauseWindow();
        HudKit.Play(SoundId.SE_BATTLE_COM_PAUSE);
        Grow(window, OpeningScale);
    }

    /// <summary>
    /// Opens without sound or growth, and starts on the panel even if the question was showing
    /// last.
    /// </summary>
    public void OpenPauseWindow()
    {
        if (HudKit.Manager.isGameSet)
            return;

        TimeScaleUtil.Pause();
        (window.Active, retireWindow.Active, Owner.Active) = (true, false, true);
        openedInFrame = Clock.FrameCount;
    }

    public void CloseWindow()
    {
        if (!retireFlg)
            Resume();
    }

    public void CloseRetire() => CloseWindow();

    public void RetierButton()
    {
        if (retireFlg)
            return;

        // A battle that is neither against the computer nor multiplayer counts as a quest. The
        // other kinds note a lobby page to return to; a quest leaves that note as it was.
        bool isQuest = !HudKit.Mode.isCpuBattle && !HudKit.Mode.isGameModeMultiBattle();
        if (!isQuest)
            SetBattleEndContent();
        retireText.Text = MasterDataAccessor.GetMessageText(
            isQuest ? TextId.DIALOG_CONFIRM_QUEST_RETIRE : TextId.DIALOG_CONFIRM_SOLOBATTLE_RETIRE
        );
        (window.Active, retireWindow.Active) = (false, true);
        Grow(retireWindow, 0);
    }

    public void ClickRetier()
    {
        retireFlg = true;
        // CloseWindow would refuse now that the flag is set, and the game time would stay stopped.
        Resume();
        if (HudKit.Mode.isGameModeMultiBattle())
            BattleRetireCallBack();
        else
            HudKit.Hub.battleResult(TeamType.TeamTypeRed, true);
        HudKit.Canvas.directionManager.SetUIPanelEnable(false, false, false);
    }

    public void ReturnHomeScene()
    {
        CloseWindow();
        SharedState.battleStepStatus = SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSPROCESS_END;
    }

    /// <summary>Tells the home scene which lobby page to return to.</summary>
    public void SetBattleEndContent() =>
        SharedState.currentSceneName = HudKit.Mode.GetMultBattleType() switch
        {
            _ when HudKit.Mode.isNomalBattle => "NormalBattle",
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => "ThreeBattle",
            MultiBattleType.MultiBattleTypeOneOnOneBattle => "OneOnOneBattle",
            _ => "FreeBattle",
        };

    /// <summary>
    /// Clears the stored battle data, then goes home at once after a battle against the computer;
    /// in offline mode it goes only when the reset job has succeeded.
    /// </summary>
    public void BattleRetireCallBack()
    {
        SoundManagerEx.Instance.StopAll3DSound();
        UserBattleDataManager.Clear();
        if (HudKit.Mode.isCpuBattle)
        {
            // Cleared before leaving, so that the shared flag doesn't mark the next battle as one
            // against the computer.
            HudKit.Mode.isCpuBattle = false;
            GoHome();
        }
        else if (RealtimeMultiPlayManager.Instance.isOfflineMode())
            NetworkJobManager.Send(new MultiResetBattleInfoNetworkJob { CallbackOnSuccess = _ => GoHome() });
    }

    protected override void OnCreate()
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(HudKit.Mode.questid, ref quest);
        string[] name = quest.quest_name.Split(IdeographicSpace);
        // A name made of 1-2, the ideographic space and Gate gives 1-2 as number and Gate as
        // title. Without the space the whole name is the title and the number is hidden.
        titleTextNum.Active = name.Length > 1;
        (titleTextNum.Text, titleText.Text) = (name[0], name[name.Length > 1 ? 1 : 0]);
        ShowGoal(winObject, quest.victory_conditions);
        ShowGoal(loseObject, quest.defeat_conditions);
    }

    protected override void OnFrame()
    {
        // The key press that opened the panel must not close it again.
        if (!Input.BackPressed || Clock.FrameCount == openedInFrame)
            return;
        // The back key is ignored until the tutorial is over and while a dialog is open; a missing
        // dialog manager counts as no dialog. It leaves the question as well as the panel.
        if (VesselManager.userData.IsTutorialEnd && DialogManager.Instance?.HasDialog != true)
            CloseWindow();
    }

    /// <summary>A battle mode's stage states no goals, and an empty box would look like text gone missing.</summary>
    static void ShowGoal(ConditionsText goal, string conditions)
    {
        goal.SetTextSet(conditions);
        goal.Owner.Parent!.Active = conditions != "";
    }

    static void GoHome() => ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);

    /// <summary>
    /// Runs on unscaled time because the game time stands still while the panel is open; a scaled
    /// tween would hang at its first size.
    /// </summary>
    static void Grow(Widget frame, float from) => frame.Scaled(from).TweenScale(1, GrowTime).Unscaled();

    void Resume()
    {
        TimeScaleUtil.Resume();
        Owner.Active = false;
    }
}
