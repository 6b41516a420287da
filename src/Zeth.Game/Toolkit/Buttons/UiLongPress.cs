using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Toolkit.Buttons;

/// <summary>Raises an event, once, when a press on its object is held.</summary>
public sealed class UiLongPress(Action? onLongPress = null) : Component, IPressListener
{
    public const float UsualSeconds = 0.2f;

    /// <summary>The hold time that switches the long press off.</summary>
    public const float Never = 3600;

    const float BackKeyDelay = 0.1f;

    float nextTime;
    int content;

    /// <summary>A component that is created without a listener never fires.</summary>
    public Action? onLongPress { get; set; } = onLongPress;

    /// <summary>The hold time, in real seconds.</summary>
    public float intervalAction { get; set; } = UsualSeconds;

    /// <summary>Also raises the event at the moment of the press.</summary>
    public bool callEventFirstPress { get; set; }

    /// <summary>Suspends the current page's back key from the press until just after the release.</summary>
    public bool backKeyEventWait { get; set; }

    /// <summary>A finger is down and the event is still to come.</summary>
    public bool pressed { get; set; }

    public void OnPress(PointerEvent pointer)
    {
        SuspendBackKey(true);
        pressed = UIButtonAction.CanTap;
        if (!pressed)
            return;
        if (callEventFirstPress)
            onLongPress?.Invoke();
        nextTime = Clock.RealTime + intervalAction;
        PointerDown();
    }

    public void OnRelease(PointerEvent pointer)
    {
        CallAfter(BackKeyDelay, UpEnd);
        PointerUp();
        pressed = false;
    }

    public void PointerDown() => Owner.Get<HomeButtonClickAnimation>()?.PointerDown();

    public void PointerUp() => Owner.Get<HomeButtonClickAnimation>()?.PointerUp();

    public void UpEnd() => SuspendBackKey(false);

    protected override void OnCreate()
    {
        content = ToolkitHooks.Pages?.Current ?? 0;
        if (onLongPress is null)
            intervalAction = Never;
    }

    protected override void OnDisable() => pressed = false;

    protected override void OnFrame()
    {
        if (!pressed || nextTime >= Clock.RealTime)
            return;
        pressed = false;
        onLongPress?.Invoke();
        if (ToolkitHooks.Pages?.IsCurrent(content) == true)
            PointerUp();
    }

    void SuspendBackKey(bool suspended)
    {
        if (backKeyEventWait)
            ToolkitHooks.Pages?.SuspendBackKey(suspended);
    }
}
