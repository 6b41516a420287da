using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Hud.Reinforcement;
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

    /// <summary>The step button's finger stands this far right of the usual place, clear of the price.</summary>
    static readonly Vector2 StepFingerFix = new(-50, 0);

    /// <summary>Seconds after the return's press during which the HUD takes no touch.</summary>
    const float ReturnTouchlessSeconds = 5;

    const string PauseButtonName = "PauseButton";
    const string FirstEquipmentName = "ReinforceEquipmentUnit1";

    /// <summary>The first skill's slot in the champion's record: slot 0 is the basic attack.</summary>
    const int FirstSkillSlot = 1;

    readonly List<LiftedControl> lifted = [];

    /// <summary>Whether the battle has done by itself what the focus asks for, so that it goes without its press.</summary>
    Func<bool>? outgrown;
    Widget? window;
    Image? blackScreen;
    Widget? finger;
    PressWatch? watch;
    Widget? target;

    /// <summary>Whether the pause button stood before the upgrade lesson hid it: lessons have none.</summary>
    bool pauseWasShown;

    static InGameCanvas Hud => HudKit.Canvas;
    static InGameLayoutManager Layout => Hud.layoutManager;

    /// <summary>Whether a focus waits for its press.</summary>
    public bool IsFocusing => window is not null;

    /// <summary>The control whose press ends the focus, once it may be pressed.</summary>
    public Widget? Target { get; private set; }

    /// <summary>
    /// The battle stands still while the way home is pointed at, as it does for the upgrade: under the fire that calls
    /// for it, a champion would fall long before a newcomer finds the button. Once the return is asked for, the HUD
    /// takes no touch for a while, so that the way home is not broken off at once. A champion that falls, or walks
    /// home, while something else has let the battle run has no more use for it.
    /// </summary>
    public void FocusReturnButton()
    {
        TimeScaleUtil.Pause();
        Focus(Hud.returnButton, Hud.returnButton, isReady: true, ReturnHome);
        outgrown = static () => HudKit.Champion is { } me && (me.IsDeadOrInactive() || me.param.IsBasecamp);
    }

    static void ReturnHome()
    {
        DirectionManager.instance.AddInvisibleScreen(ReturnTouchlessSeconds);
        ResumeBattle();
    }

    /// <summary>
    /// The upgrade lesson, with the battle's clock stopped throughout: the upgrade button, whose press gives the stones
    /// and opens the real window, then the first equipment's step button, then the confirm button.
    /// </summary>
    public void FocusForceBoostButton()
    {
        TimeScaleUtil.Pause();
        DirectionManager.instance.SetUIPanelEnable(true, true, true);
        pauseWasShown = PauseButton is { Active: true };
        PauseButton?.Active = false;
        DirectionManager.instance.RemoveInvisibleScreen();
        Hud.forceBoostButton.Active = true;
        // Away from the base camp the button waits beyond the screen's edge.
        var boost = Hud.forceBoostButton;
        boost.AnchoredPosition = new(0, boost.AnchoredPosition.Y);
        var upgrade = Hud.forceBoostButton.Find("Upgrade") as Widget ?? Hud.forceBoostButton;
        Focus(Hud.forceBoostButton, upgrade, isReady: true, GiveStones);
    }

    static Widget? PauseButton => Hud.uiPanel.FindAnywhere(PauseButtonName) as Widget;

    /// <summary>
    /// The stones go into the local record: a lesson is single play, its own authority. The button's own press has
    /// opened the window already.
    /// </summary>
    void GiveStones()
    {
        if (Character.Instance.GetMyChampionUnit() is { } champion)
            champion.param.forceStone += LessonForceStones;
        var window = Hud.reinforcementUI;
        if (window.Owner.IsActive)
            window.UpdateHaveStone();
        else
            window.OpenWindow();
        OpenReinforcementWindow();
    }

    /// <summary>The first equipment's row, lifted whole; its step button's own press adds the step.</summary>
    void OpenReinforcementWindow()
    {
        if (Hud.reinforcementUI.Owner.Find(FirstEquipmentName)?.Get<InGameReinforcementUnit>() is not { } first)
        {
            EndReinforcementWindow();
            return;
        }
        Focus((Widget)first.Owner, first.releaseButton, isReady: true, EndReinforcementWindow, StepFingerFix);
    }

    /// <summary>The confirm button sends the steps through its own press; then the battle goes on.</summary>
    void EndReinforcementWindow()
    {
        PauseButton?.Active = pauseWasShown;
        var decide = Hud.reinforcementUI.decideButton;
        Focus((Widget)decide.Parent!, decide, isReady: true, ResumeBattle);
    }

    /// <summary>Shows the skill buttons above the dark screen, but not yet pressable.</summary>
    public void SkillButtonTutorialStart()
    {
        var first = (Widget)Hud.statusUI.skillButtons[0].Owner;
        Focus(first, first, isReady: false, ResumeBattle);
        for (int slot = 1; slot < Hud.statusUI.skillButtons.Length; slot++)
            Raise((Widget)Hud.statusUI.skillButtons[slot].Owner, isReady: false);
    }

    /// <summary>
    /// Lets the first skill be pressed; the others go back beneath the dark screen. On Auto the champion uses the skill
    /// by itself, and that ends the lesson's step as a press would.
    /// </summary>
    public void SkillButtonTutorialFinger()
    {
        if (!IsFocusing)
            SkillButtonTutorialStart();
        for (int index = lifted.Count - 1; index >= 1; index--)
            PutBack(index);
        Arm();
        // A new cool-down means that the skill went off, whoever asked for it.
        float readyAt = FirstSkillReadyAt ?? float.NaN;
        outgrown = () => FirstSkillReadyAt > readyAt;
    }

    static float? FirstSkillReadyAt => HudKit.Champion?.param.GetSkillCTIngameTime(FirstSkillSlot);

    protected override void OnFrame()
    {
        if (outgrown is { } done && done())
            Pressed(ResumeBattle);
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
            blackScreen = CreateBlackScreen(window!);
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
    /// <param name="fingerFix">Units by which the finger stands left of and below its usual place.</param>
    void Focus(Widget control, Widget pressed, bool isReady, Action done, Vector2 fingerFix = default)
    {
        ClearObjects();
        window = CreateTutorialWindow();
        blackScreen = CreateBlackScreen(window);
        Raise(control, isReady);
        finger = DisplayFinger(pressed, window, fingerFix);
        finger.Active = isReady;
        // It points at the control and may lie over it; the press is the control's.
        finger.TakesTouches = false;
        watch = pressed.With(new PressWatch(() => Pressed(done)));
        target = pressed;
        Target = isReady ? pressed : null;
    }

    /// <summary>
    /// A pointing finger over <paramref name="target"/>, under <paramref name="parent"/>. The hand reaches left of its
    /// tip; where that would take it past the parent's left edge, as beside a control on the left of the screen, it
    /// turns round and points from the right, the same distance into the target.
    /// </summary>
    public static Widget DisplayFinger(Widget target, Widget parent, Vector2 fix)
    {
        var finger = Props.Place<Widget>(FingerPath, parent);
        var place = parent.RectOf(target);
        var middle = place.Center - parent.Rect.Center;
        var spot = FingerPlace(middle, place.Size, fix);
        (finger.AnchorMin, finger.AnchorMax) = (Half, Half);
        if (spot.X - DirectorTemplates.FingerReach < -parent.Rect.Width / 2)
        {
            spot = new(2 * middle.X - spot.X, spot.Y);
            finger.LocalScale = new(-1, 1, 1);
        }
        finger.AnchoredPosition = spot;
        return finger;
    }

    /// <summary>
    /// Where the finger stands for a target at <paramref name="position"/> of size <paramref name="size"/>: a third of
    /// the target's size left of and below its middle, within its lower left, less <paramref name="fix"/>.
    /// </summary>
    public static Vector2 FingerPlace(Vector2 position, Vector2 size, Vector2 fix) => position - (size / 3 + fix);

    static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>A window over the rest of the HUD, drawn last, that holds a focus's dark screen, control and finger.</summary>
    static Widget CreateTutorialWindow() => new Widget("TutorialWindow", Hud.uiPanel).Fill();

    public static Image CreateBlackScreen(Widget window)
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
        ClearObjects();
        done();
    }

    void PutBack(int index)
    {
        lifted[index].PutBack();
        lifted.RemoveAt(index);
    }

    void DestroyBlackScreen() => blackScreen?.Destroy();

    void ClearObjects()
    {
        CancelCalls(DestroyBlackScreen);
        for (int index = lifted.Count - 1; index >= 0; index--)
            PutBack(index);
        watch?.Destroy();
        window?.Destroy();
        (window, blackScreen, finger, watch, target, Target, outgrown) = (null, null, null, null, null, null, null);
    }
}
