namespace Zeth.Game.Toolkit.Buttons;

/// <summary>Passes its button's clicks through the tap guard, which all buttons share. See <see cref="Tapping"/>.</summary>
public sealed class UIButtonAction : Component
{
    const float NEXT_TAP_TIME_WAIT = 0.25f;

    static float lastTapTime;

    static UIButtonAction() => Statics.ResetWith(() => lastTapTime = 0);

    /// <summary>Enough real time has passed since the last accepted tap. Asking does not restart the wait.</summary>
    public static bool CanTap => lastTapTime + NEXT_TAP_TIME_WAIT < Clock.RealTime;

    public Action? press { get; set; }
    public Action? longPress { get; set; }

    /// <summary>True when there is <i>no</i> press action.</summary>
    public bool IsSetPressAction => press is null;
    public bool IsNotLongPressAction => longPress is null;

    public void PressAction() => Raise(press);

    public void LongPressAction() => Raise(longPress);

    protected override void OnCreate() => (Owner as Button)?.Clicked += PressAction;

    static void Raise(Action? action)
    {
        if (action is null || !CanTap)
            return;
        lastTapTime = Clock.RealTime;
        action();
    }
}
