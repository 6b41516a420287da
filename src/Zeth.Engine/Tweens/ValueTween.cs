namespace Zeth.Engine.Tweens;

/// <summary>Moves one value from where it is when the tween begins to a goal.</summary>
sealed class ValueTween<T>(Func<T> from, T to, float seconds, Action<T> set, Func<T, T, float, T> blend) : Tween
    where T : struct
{
    T? start;

    private protected override float RoundDuration => MathF.Max(seconds, 0);

    private protected override void Apply(int round, float progress)
    {
        start ??= from();
        float fraction = Ease.At(progress) + (LoopKind == LoopKind.Incremental ? round : 0);
        set(fraction == 1 ? to : blend(start.Value, to, fraction));
    }
}
