/*
 * Switches the champion's automatic use of stones on and off and remembers the choice. OnStart
 * picks the first mode and ToggleAutoMode flips and stores it; both end in ChangeToggle, which
 * sets the widgets, tells the champion's parameters and, when on, calls for the automatic
 * liberation at once.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

/// <summary>The switch that lets the champion spend its stones by itself.</summary>
public sealed class AutoLiberationModeView(
    Button btn,
    Widget autoButton,
    Image autoAnimationObject,
    Widget manualButton
) : Component
{
    internal const float RestingScale = 0.8f;

    const float PopTime = 0.2f;
    const float GlowTime = 1;

    /// <summary>
    /// The negative x shows the button mirrored; on its way to 1 it passes 0, which looks like a
    /// turn.
    /// </summary>
    static readonly Vector3 PopScale = new(-1.5f, 1.5f, 1);
    static readonly Color col = Theme.Gold.WithAlpha(0.5f);

    bool autoMode = true;

    public Unit? TargetUnit => HudKit.Champion;

    static bool StoredMode => Preferences.Current.GetInt(PlayerPrefKeyWold.AutoLiberationMode, 0) == 1;

    public void ToggleAutoMode()
    {
        autoMode = !autoMode;
        Preferences.Current.Set(PlayerPrefKeyWold.AutoLiberationMode, autoMode ? 1 : 0);
        ChangeToggle();
    }

    public void ChangeToggle()
    {
        autoButton.Active = autoAnimationObject.Active = autoMode;
        manualButton.LocalScale = PopScale;
        manualButton.TweenScale(1, PopTime);
        // The glow loops forever, so the old one has to be stopped here, or each switch would add
        // another.
        Tween.KillAll(autoAnimationObject);
        TargetUnit?.param.IsAutoLiberation = autoMode;
        if (!autoMode)
            return;

        autoAnimationObject.Tinted(Color.White).TweenColor(col, GlowTime).Eased(Ease.Linear).Looped(Tween.Forever);
        if (TargetUnit is { } champion)
            Character.Instance.AutoLiberation(champion);
    }

    public void ButtonInteractableChange(bool interactable)
    {
        if (!interactable)
            btn.Scaled(RestingScale);
        btn.Interactable = interactable;
    }

    public void OnChangeReconnectToggle()
    {
        // ToggleAutoMode flips the mode, so it may run only when the two differ.
        if (StoredMode != autoMode)
            ToggleAutoMode();
    }

    protected override void OnStart()
    {
        // A quest begins with the manager's default whatever is stored. Has is asked because
        // StoredMode reads a missing entry as off.
        bool isRemembered =
            !HudKit.Mode.isGameModeQuest() && Preferences.Current.Has(PlayerPrefKeyWold.AutoLiberationMode);
        autoMode = isRemembered ? StoredMode : HudKit.Manager.defaultAutoLiberation;
        ChangeToggle();
    }
}
