using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.BattleView.Tutorial;

/// <summary>
/// Darkens the HUD but for the one control that a lesson asks for, which is lifted above the dark screen itself, points
/// at it, and puts everything back once the player has pressed it: the control's own action runs as ever.
/// </summary>
public sealed class TutorialButtonController : Component
{
    const string FingerPath = "UI/InGame/FingerObject";
    const float DarkAlpha = 0.7f;

    /// <summary>Game seconds after which the special power's dark screen goes, pressed or not.</summary>
    const float PowerDarkSeconds = 2;

    /// <summary>What the upgrade lesson gives, so that there is something to spend.</summary>
    const int LessonForceStones = 1500;

    readonly List<LiftedControl> lifted = [];
    Widget? window;
    Image? blackScreen;
    Widget? finger;
    PressWatch? watch;
    Widget? target;

    static InGameCanvas Hud => HudKit.Canvas;
    static InGameLayoutManager Layout => Hud.layoutManager;

    /// <summary>Whether a focus waits for its press.</summary>
    public bool IsFocusing => window is not null;

    /// <summary>The control whose press ends the focus, once it may be pressed.</summary>
    public Widget? Target { get; private set; }

    public void FocusReturnButton()
    {
        TimeScaleUtil.Pause();
        Focus(Hud.returnButton, Hud.returnButton, isReady: true, ResumeBattle);
    }

    public void FocusForceBoostButton()
    {
        TimeScaleUtil.Pause();
        DirectionManager.instance.SetUIPanelEnable(true, true, true);
        DirectionManager.instance.RemoveInvisibleScreen();
        Hud.forceBoostButton.Active = true;
        // Away from the base camp the button waits beyond the screen's edge.
        var boost = Hud.forceBoostButton;
        boost.AnchoredPosition = new(0, boost.AnchoredPosition.Y);
        var upgrade = Hud.forceBoostButton.Find("Upgrade") as Widget ?? Hud.forceBoostButton;
        Focus(Hud.forceBoostButton, upgrade, isReady: true, GiveStones);

        static void GiveStones()
        {
            if (Character.Instance.GetMyChampionUnit() is { } champion)
                champion.param.forceStone += LessonForceStones;
            TimeScaleUtil.Resume();
        }
    }

    /// <summary>Shows the skill buttons above the dark screen, but not yet pressable.</summary>
    public void SkillButtonTutorialStart()
    {
        TimeScaleUtil.Pause();
        var first = (Widget)Hud.statusUI.skillButtons[0].Owner;
        Focus(first, first, isReady: false, ResumeBattle);
        for (int slot = 1; slot < Hud.statusUI.skillButtons.Length; slot++)
            Raise((Widget)Hud.statusUI.skillButtons[slot].Owner, isReady: false);
    }

    /// <summary>Lets the first skill be pressed; the others go back beneath the dark screen.</summary>
    public void SkillButtonTutorialFinger()
    {
        if (!IsFocusing)
            SkillButtonTutorialStart();
        for (int index = lifted.Count - 1; index >= 1; index--)
            PutBack(index);
        Arm();
    }

    public void SolmPowerButtonTutorialStart()
    {
        var power = (Widget)Hud.statusUI.solmPower.Owner;
        Focus(power, power, isReady: false, ResumeBattle);
        CallAfter(PowerDarkSeconds, DestroyBlackScreen);
    }

    public void SolmButtonTutorialFinger()
    {
        if (!IsFocusing)
            SolmPowerButtonTutorialStart();
        if (blackScreen is null or { IsGone: true })
            blackScreen = DarkScreen(window!);
        Arm();
    }

    /// <summary>The skill and special-power buttons stay in place but vanish when off.</summary>
    public void SkillButtonEnable(bool on)
    {
        var scale = on ? Vector3.One : Vector3.Zero;
        Layout.skillButtons?.LocalScale = scale;
        Layout.solmPower?.LocalScale = scale;
    }

    public void ForceButtonEnable(bool on) => Hud.forceBoostButton.Active = on;

    static void ResumeBattle() => TimeScaleUtil.Resume();

    /// <summary>Lifts a control above a new dark screen; a press on <paramref name="pressed"/> ends the focus.</summary>
    void Focus(Widget control, Widget pressed, bool isReady, Action done)
    {
        Clear();
        window = new Widget("TutorialWindow", Hud.uiPanel).Fill();
        blackScreen = DarkScreen(window);
        Raise(control, isReady);
        finger = Props.Place<Widget>(FingerPath, window);
        finger.Position = pressed.WorldPoint(Anchor.Left);
        finger.Active = isReady;
        watch = pressed.With(new PressWatch(() => Pressed(done)));
        target = pressed;
        Target = isReady ? pressed : null;
    }

    static Image DarkScreen(Widget window)
    {
        var dark = new Image(Color.Black.WithAlpha(DarkAlpha)).Named("BlackScreen").Fill();
        dark.SetParent(window);
        dark.SiblingIndex = 0;
        return dark;
    }

    void Raise(Widget control, bool isReady)
    {
        lifted.Add(LiftedControl.Raise(control, window!));
        control.TakesTouches = isReady;
        finger?.MoveToFront();
    }

    void Arm()
    {
        Target = target;
        foreach (var lift in lifted)
            lift.Control.TakesTouches = true;
        finger?.Active = true;
    }

    void Pressed(Action done)
    {
        // The control's own action has run on this click; the lesson goes on once the overlay is gone.
        Clear();
        done();
    }

    void PutBack(int index)
    {
        lifted[index].PutBack();
        lifted.RemoveAt(index);
    }

    void DestroyBlackScreen() => blackScreen?.Destroy();

    void Clear()
    {
        CancelCalls(DestroyBlackScreen);
        for (int index = lifted.Count - 1; index >= 0; index--)
            PutBack(index);
        watch?.Destroy();
        window?.Destroy();
        (window, blackScreen, finger, watch, target, Target) = (null, null, null, null, null, null);
    }
}
