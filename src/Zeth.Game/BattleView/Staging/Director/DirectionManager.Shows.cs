/*
 * Puts talks, tutorial pop-ups, the count-down, warnings and lesson pointers over the battle. The
 * stagings that hold it up follow one path: pause, build or open the piece, and hand it a callback
 * that ends the hold. The pop-up and the count-down pass their own local End, which resumes the
 * battle, while StartTalk leaves resuming to its caller's callback. Warning and boss animations do
 * not pause here, and their objects are kept for reuse. The calls about buttons go on to one
 * TutorialButtonController.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Staging.CountDowns;
using Zeth.Game.BattleView.Staging.CutIns;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Presentation;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Director;

// Stagings that hold the battle up: talks, pop-ups, cut-ins and the count-down.
public sealed partial class DirectionManager
{
    InGameWarningAnimation? warningAnimationGo;
    InGameBossAnimation? boosAnimation;

    public required Widget countDownObject { get; init; }

    /// <summary>False from the opening of a tutorial pop-up until it is closed.</summary>
    public bool isInGameTutorialPopupDialogEnd { get; private set; }

    /// <summary>The battle stays paused until <paramref name="callBack"/> resumes it; an end talk does not pause.</summary>
    /// <param name="skipId">The stage trigger to which skipping leads; 0 for none.</param>
    public void StartTalk(int talkId, int skipId, Action? callBack, bool isLong, string imagePath, bool isEndTalk)
    {
        List<talkTable> rows = [];
        GetTalkMaster().Get(talkId, rows);
        // A talk without rows still answers its caller, before anything is paused or placed.
        // CameraMoveTargetPositionAndTalk relies on this: its callback brings the camera back, so
        // an empty talk turns the camera round at once.
        if (rows.Count == 0)
        {
            callBack?.Invoke();
            return;
        }
        if (!isEndTalk)
            TimeScaleUtil.Pause();
        Hub?.TouchEffectReset();
        // Freeze is not used above because an end talk must skip the pause, yet its runners are
        // still put to idle here.
        InGameSceneManager.Instance?.AllCharacterRunMotionToIdleMotion();

        var talk = Props.Place<InGameTalkManager>(TalkTemplates.ScreenPath, Owner);
        if (isLong)
            talk.SetLongPart(imagePath);
        talk.StartTalk(rows, skipId, callBack, isEndTalk);
    }

    public void StartIngameTutorialPopup(int tutorialId)
    {
        Freeze();
        // Cleared before the dialog opens, so that End, whenever it runs, has the last word and
        // code polling the flag cannot miss the close.
        isInGameTutorialPopupDialogEnd = false;
        InGameTutorialPopupDialog.Open(tutorialId, End);

        void End()
        {
            TimeScaleUtil.Resume();
            isInGameTutorialPopupDialogEnd = true;
        }
    }

    /// <summary>The lessons' focus on one control, on the director's own object; made on first use.</summary>
    public TutorialButtonController GetTutorialButtonController() =>
        Owner.Get<TutorialButtonController>() ?? Owner.With(new TutorialButtonController());

    public void FocusReturnButton() => GetTutorialButtonController().FocusReturnButton();

    public void FocusForceBoostButton() => GetTutorialButtonController().FocusForceBoostButton();

    public void SkillButtonTutorialStart() => GetTutorialButtonController().SkillButtonTutorialStart();

    public void SkillButtonTutorialFinger() => GetTutorialButtonController().SkillButtonTutorialFinger();

    public void SkillButtonEnable(bool on) => GetTutorialButtonController().SkillButtonEnable(on);

    public void SolmPowerButtonTutorialStart() => GetTutorialButtonController().SolmPowerButtonTutorialStart();

    public void SolmButtonTutorialFinger() => GetTutorialButtonController().SolmButtonTutorialFinger();

    public void ForceButtonEnable(bool on) => GetTutorialButtonController().ForceButtonEnable(on);

    /// <summary>Points at the left edge of a control.</summary>
    public void DisplayFinger(Widget target)
    {
        var finger = Props.Place<Widget>(DirectorTemplates.FingerPath, Owner);
        // Set as a world point because the finger hangs under the director and not under the
        // target. The hand reaches left from its tip, so it stays beside the control.
        finger.Position = target.WorldPoint(Anchor.Left);
    }

    /// <summary>
    /// The object is placed on the first call only; Init runs on every call, for a new and a kept
    /// object alike.
    /// </summary>
    public void WarningAnimation() =>
        (warningAnimationGo ??= Props.Place<InGameWarningAnimation>(InGameWarningAnimation.Path, Owner)).Init();

    public void BossAnimation(int setId)
    {
        List<boss_appearance_setsTable> rows = [];
        GetBossAppearanceSetsMasterTable().GetList(setId, rows);
        boosAnimation ??= Props.Place<InGameBossAnimation>(InGameBossAnimation.Path, Owner);
        // Only the character ids of the set are handed on, in the order of the rows; a set without
        // rows gives Init an empty list.
        boosAnimation.Init(rows.ConvertAll(row => new InGameBossAnimationData((int)row.character_id)));
    }

    public void CountDownAnimation()
    {
        Freeze();
        // This hide is counted, and the show in End is its answer. Leaving out either one would
        // keep the HUD hidden or cancel the hide of another staging.
        SetUIPanelEnable(false);
        countDownObject.MoveToFront();
        var content = Props.Place<CountDownContent>(CountDownContent.Path, countDownObject);
        // The routine runs on the placed content and receives End as its callback; the battle
        // stays paused until that is called.
        content.StartRoutine(content.CountDownSetting(End));

        void End()
        {
            TimeScaleUtil.Resume();
            SetUIPanelEnable(true);
        }
    }
}
