namespace Zeth.Engine.Tweens;

/// <summary>
/// Moves one value of a subject from where it is when the tween begins to a goal, read and written through steps that
/// are handed the subject, so that static steps make no closure. Ended ones wait in a pool of their kind.
/// </summary>
sealed class ValueTween<TSubject, T> : Tween
    where T : struct
{
    /// <summary>
    /// Enough for the tweens that a busy screen starts together; more are left to the collector. The pool has
    /// room for them all from the start, so that it never grows in the middle of a fight.
    /// </summary>
    const int MostWaiting = 64;

    static readonly Stack<ValueTween<TSubject, T>> waiting = new(MostWaiting);

    TSubject subject = default!;
    Func<TSubject, T> get = null!;
    Action<TSubject, T> set = null!;
    Func<T, T, float, T> blend = null!;
    T to;
    float seconds;
    T start;
    bool started;

    static ValueTween() => Statics.ResetWith(waiting.Clear);

    ValueTween() { }

    private protected override float RoundDuration => MathF.Max(seconds, 0);

    internal static ValueTween<TSubject, T> Take(
        TSubject subject,
        Func<TSubject, T> get,
        T to,
        float seconds,
        Action<TSubject, T> set,
        Func<T, T, float, T> blend
    )
    {
        var tween = waiting.TryPop(out var free) ? free : new();
        (tween.subject, tween.get, tween.set, tween.blend) = (subject, get, set, blend);
        (tween.to, tween.seconds, tween.started) = (to, seconds, false);
        tween.Begin(Ease.OutQuad);
        return tween;
    }

    private protected override void Apply(int round, float progress)
    {
        if (!started)
            (start, started) = (get(subject), true);
        float fraction = Ease.At(progress) + (LoopKind == LoopKind.Incremental ? round : 0);
        set(subject, fraction == 1 ? to : blend(start, to, fraction));
    }

    private protected override void Release()
    {
        // What it changed may go with it now.
        (subject, get, set, blend) = (default!, null!, null!, null!);
        if (waiting.Count < MostWaiting)
            waiting.Push(this);
    }
}
