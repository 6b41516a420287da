namespace Zeth.Game.Toolkit.Animations;

/// <summary>Draws the eye to a button by fading it in and out until it is hidden.</summary>
public sealed class HomeButtonAnimation(Widget button) : Component
{
    const float FadeSeconds = 0.5f;
    const float StepSeconds = 0.7f;

    public void ButtonAnimation()
    {
        if (button.Active)
            button.Faded(1).TweenAlpha(0, FadeSeconds).OnComplete(() => button.Active = false);
        else
            button.Faded(0).TweenAlpha(1, FadeSeconds);
        button.Active = true;
        CancelCalls();
        CallAfter(StepSeconds, ButtonAnimation);
    }

    public void ButtonHide()
    {
        CancelCalls();
        button.Active = false;
    }
}
