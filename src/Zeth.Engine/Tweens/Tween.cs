namespace Zeth.Engine.Tweens;

/// <summary>A change over time. It starts by itself, and ends silently when its target is destroyed.</summary>
/// <remarks>
/// Once it has ended, a tween serves again for another change, unless it is <see cref="Kept"/>: keep one that is held
/// to be asked after, killed or restarted past its end.
/// </remarks>
public abstract partial class Tween
{
    public const int Forever = -1;

    float delay;
    int rounds = 1;
    bool unscaled;
    double elapsed;
    bool begun;
    bool kept;
    bool released;
    Action? onStart;
    Action? onUpdate;
    Action? onComplete;

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get; private set; }
    public bool IsPaused { get; set; }
    public bool IsPlaying => IsActive && !IsPaused;
    public object? Target { get; private set; }

    /// <summary>
    /// Counts the changes that the tween has served, so that whoever notes it as a tween starts can tell later
    /// whether the tween still serves that change or has ended and serves another.
    /// </summary>
    public int Use { get; private set; }

    /// <summary>Seconds from start to completion, with the delay and all rounds.</summary>
    public float TotalDuration => rounds == Forever ? float.PositiveInfinity : delay + RoundDuration * rounds;

    private protected abstract float RoundDuration { get; }
    private protected Ease Ease { get; set; }
    private protected LoopKind LoopKind { get; private set; }

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays <paramref name="times"/> rounds in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int times, LoopKind kind = LoopKind.Restart)
    {
        (rounds, LoopKind) = (times < 0 ? Forever : Math.Max(times, 1), kind);
        return this;
    }

    /// <summary>Runs at full speed whatever the clock's scale, so also while paused.</summary>
    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Names what the tween changes: for <see cref="KillAll"/>, and to end with it if it is destroyed.</summary>
    public Tween For(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Holds the tween past its end, to be asked after or restarted, rather than serving another change.</summary>
    public Tween Kept()
    {
        kept = true;
        return this;
    }

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action? callback)
    {
        onStart = callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Ends the tween where it is or, with <paramref name="complete"/>, at its end and with its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && !TargetIsGone)
            Seek(rounds == Forever ? delay + RoundDuration : TotalDuration, finishes: true);
        IsActive = false;
    }

    /// <summary>Plays again from the start values, also after it has ended.</summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
        Enlist();
    }

    /// <summary>Starts a tween that is new or taken from its pool, with every setting at its default.</summary>
    private protected void Begin(Ease ease)
    {
        (delay, rounds, unscaled, elapsed, begun, kept, released) = (0, 1, false, 0, false, false, false);
        Use++;
        (Ease, LoopKind, IsActive, IsPaused, IsNested, Target) = (ease, LoopKind.Restart, true, false, false, null);
        Enlist();
    }

    /// <summary>Hands an ended tween back to its pool, unless it is kept; a sequence hands back its parts with it.</summary>
    internal void Recycle()
    {
        if (kept || released)
            return;
        released = true;
        (onStart, onUpdate, onComplete, Target, IsActive) = (null, null, null, null, false);
        Release();
    }

    /// <summary>Lets go of what the tween changed and puts it in its pool.</summary>
    private protected abstract void Release();

    /// <summary>Shows the state at <paramref name="progress"/> (0 to 1, not eased) of a round.</summary>
    private protected abstract void Apply(int round, float progress);

    internal virtual void Rewind() => (elapsed, begun, IsActive) = (0, false, true);

    internal void Seek(double time, bool finishes = false)
    {
        if (TargetIsGone)
            IsActive = false;
        if (!IsActive || time + Clock.Tolerance < delay)
            return;
        if (!begun)
        {
            begun = true;
            onStart?.Invoke();
        }

        bool atEnd = finishes || time + Clock.Tolerance >= TotalDuration;
        double position = RoundDuration > 0 ? Math.Max(time - delay, 0) / RoundDuration : 1;
        int round = atEnd ? Math.Max(rounds - 1, 0) : (int)position;
        float progress = atEnd ? 1 : (float)(position - round);
        Apply(round, LoopKind == LoopKind.BackAndForth && round % 2 == 1 ? 1 - progress : progress);
        onUpdate?.Invoke();
        if (atEnd && IsActive)
        {
            IsActive = false;
            onComplete?.Invoke();
        }
    }

    bool TargetIsGone => Target is SceneObject { IsGone: true } or Component { IsGone: true };
}
