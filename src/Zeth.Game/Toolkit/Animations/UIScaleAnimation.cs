namespace Zeth.Game.Toolkit.Animations;

/// <summary>Plays a list of pauses and pulses of scale whenever its object is switched on.</summary>
public sealed class UIScaleAnimation(params IEnumerable<UIScaleAnimation.TweenScenario> scenarioList) : Component
{
    Sequence? sequence;

    public enum ScenarioType
    {
        Wait,
        Scale,
    }

    /// <summary>Every other round runs backwards.</summary>
    public bool IsLoop { get; init; }

    /// <summary>What is scaled, if not the component's own object.</summary>
    public Widget? Target { get; init; }

    SceneObject Scaled => Target ?? Owner;

    public void InitializeSequence()
    {
        sequence = Tween.Sequence();
        foreach (var step in scenarioList)
        {
            if (step.Type == ScenarioType.Wait)
                sequence.AppendPause(step.duration);
            else
                sequence.Append(
                    Scaled
                        .TweenScale(step.endValue, step.duration)
                        .Eased(step.EaseType)
                        .Looped(2, LoopKind.BackAndForth)
                );
        }
        sequence.Looped(IsLoop ? Tween.Forever : 1, LoopKind.BackAndForth).For(this).Kept();
    }

    public void ReloadSettigns()
    {
        if (sequence is not null)
        {
            sequence.Kill();
            Scaled.LocalScale = Vector3.One;
        }
        InitializeSequence();
    }

    protected override void OnEnable()
    {
        if (sequence is null)
            InitializeSequence();
        else
            sequence.Restart();
    }

    protected override void OnDisable() => sequence?.IsPaused = true;

    /// <summary>A pause, or a pulse that takes its duration to reach the end value and as long again to come back.</summary>
    public sealed record TweenScenario(
        ScenarioType Type,
        float duration,
        float endValue = 1,
        Ease EaseType = Ease.OutQuad
    );
}
