namespace Zeth.Game.Home.LoginBonus;

/// <summary>The arrow that beckons towards tomorrow's reward, nudging twice and resting.</summary>
public sealed class HomeLoginAnimation(Widget nextArrow) : Component
{
    const float Far = 60;
    const float Near = 35;
    const float NudgeSeconds = 0.35f;
    const float RestSeconds = 1;

    public Widget NextArrow => nextArrow;

    /// <summary>Loops without end; starting it again starts the loop afresh.</summary>
    public void ArrowAnimation()
    {
        Tween.KillAll(nextArrow);
        Tween
            .Sequence()
            .Append(nextArrow.TweenAnchoredX(Far, NudgeSeconds))
            .Append(nextArrow.TweenAnchoredX(Near, NudgeSeconds))
            .Append(nextArrow.TweenAnchoredX(Far, NudgeSeconds))
            .Append(nextArrow.TweenAnchoredX(Near, NudgeSeconds))
            .AppendPause(RestSeconds)
            .Looped(Tween.Forever)
            .For(nextArrow);
    }
}
