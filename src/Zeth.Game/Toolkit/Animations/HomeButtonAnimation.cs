namespace Zeth.Game.Toolkit.Animations;

/// <summary>Draws the eye to a button by fading it in and out until it is hidden.</summary>
/// <remarks>Its steps are timed by its own frames, so that a button that blinks all battle long makes nothing.</remarks>
public sealed class HomeButtonAnimation(Widget button) : Component
{
    const float FadeSeconds = 0.5f;
    const float StepSeconds = 0.7f;

    /// <summary>When the next fade begins, while the button blinks.</summary>
    float? nextStep;

    /// <summary>Made once, so that a fade makes no delegate for its end.</summary>
    Action? hide;

    public void ButtonAnimation()
    {
        if (button.Active)
            button.Faded(1).TweenAlpha(0, FadeSeconds).OnComplete(hide ??= Hide);
        else
            button.Faded(0).TweenAlpha(1, FadeSeconds);
        button.Active = true;
        nextStep = Clock.Time + StepSeconds;
    }

    public void ButtonHide()
    {
        nextStep = null;
        button.Active = false;
    }

    protected override void OnFrame()
    {
        if (nextStep is { } due && Clock.Time >= due)
            ButtonAnimation();
    }

    // The blinking stops with the component's object, as a routine would.
    protected override void OnDisable() => nextStep = null;

    void Hide() => button.Active = false;
}
