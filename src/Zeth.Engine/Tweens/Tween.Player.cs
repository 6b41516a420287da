namespace Zeth.Engine.Tweens;

public abstract partial class Tween
{
    static readonly List<Tween> playing = [];

    bool enlisted;

    static Tween() => Statics.ResetWith(playing.Clear);

    /// <summary>Set on a tween that a sequence plays in its place.</summary>
    internal bool IsNested { get; set; }

    public static Tween To(float from, float to, float seconds, Action<float> set) =>
        To((From: from, Set: set), static steps => steps.From, to, seconds, static (steps, value) => steps.Set(value));

    /// <summary>Tweens from whatever <paramref name="from"/> answers when the delay is over.</summary>
    public static Tween To(Func<float> from, float to, float seconds, Action<float> set) =>
        To(from, to, seconds, set, Blend);

    public static Tween To(Func<Vector2> from, Vector2 to, float seconds, Action<Vector2> set) =>
        To(from, to, seconds, set, Blend);

    public static Tween To(Func<Vector3> from, Vector3 to, float seconds, Action<Vector3> set) =>
        To(from, to, seconds, set, Blend);

    public static Tween To(Func<Color> from, Color to, float seconds, Action<Color> set) =>
        To(from, to, seconds, set, Color.Lerp);

    /// <summary>Tweens any value; <paramref name="blend"/> may be asked for fractions outside 0..1.</summary>
    public static Tween To<T>(Func<T> from, T to, float seconds, Action<T> set, Func<T, T, float, T> blend)
        where T : struct =>
        To(
            (From: from, Set: set),
            static steps => steps.From(),
            to,
            seconds,
            static (steps, value) => steps.Set(value),
            blend
        );

    /// <summary>
    /// Tweens a value of <paramref name="subject"/> from what <paramref name="get"/> reads when the delay is over.
    /// Static steps that are handed the subject make no closure.
    /// </summary>
    public static Tween To<TSubject>(
        TSubject subject,
        Func<TSubject, float> get,
        float to,
        float seconds,
        Action<TSubject, float> set
    ) => ValueTween<TSubject, float>.Take(subject, get, to, seconds, set, Blend);

    public static Tween To<TSubject>(
        TSubject subject,
        Func<TSubject, Vector2> get,
        Vector2 to,
        float seconds,
        Action<TSubject, Vector2> set
    ) => ValueTween<TSubject, Vector2>.Take(subject, get, to, seconds, set, Blend);

    public static Tween To<TSubject>(
        TSubject subject,
        Func<TSubject, Vector3> get,
        Vector3 to,
        float seconds,
        Action<TSubject, Vector3> set
    ) => ValueTween<TSubject, Vector3>.Take(subject, get, to, seconds, set, Blend);

    public static Tween To<TSubject>(
        TSubject subject,
        Func<TSubject, Color> get,
        Color to,
        float seconds,
        Action<TSubject, Color> set
    ) => ValueTween<TSubject, Color>.Take(subject, get, to, seconds, set, Color.Lerp);

    /// <summary>Tweens any value; <paramref name="blend"/> may be asked for fractions outside 0..1.</summary>
    public static Tween To<TSubject, T>(
        TSubject subject,
        Func<TSubject, T> get,
        T to,
        float seconds,
        Action<TSubject, T> set,
        Func<T, T, float, T> blend
    )
        where T : struct => ValueTween<TSubject, T>.Take(subject, get, to, seconds, set, blend);

    /// <summary>Unclamped, for eases that overshoot.</summary>
    static float Blend(float from, float to, float t) => from + (to - from) * t;

    static Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>A tween that changes nothing and only calls back.</summary>
    public static Tween After(float seconds, Action? callback) => Sequence().AppendPause(seconds).OnComplete(callback);

    public static Sequence Sequence() => Tweens.Sequence.Take();

    /// <summary>Kills the tweens of one target, or all tweens when none is given.</summary>
    public static void KillAll(object? target = null, bool complete = false)
    {
        // Tweens that completion callbacks start are not killed.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (!playing[i].IsNested && (target is null || playing[i].Target == target))
                playing[i].Kill(complete);
        }
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in playing)
        {
            if (tween.IsActive && !tween.IsNested && tween.Target == target)
                return true;
        }
        return false;
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = playing.Count; i < count; i++)
            playing[i].Advance();
        int stay = 0;
        for (int i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.enlisted = tween.IsActive && !tween.IsNested)
                playing[stay++] = tween;
            // A sequence's part goes back with its sequence.
            else if (!tween.IsNested)
                tween.Recycle();
        }
        playing.RemoveRange(stay, playing.Count - stay);
    }

    void Enlist()
    {
        if (!enlisted)
            playing.Add(this);
        enlisted = true;
    }

    void Advance()
    {
        if (IsNested || !IsActive)
            return;
        try
        {
            if (TargetIsGone)
                Kill();
            else if (!IsPaused)
                Seek(elapsed += unscaled ? Clock.UnscaledDelta : Clock.Delta);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Error($"A tween of {Target ?? "no target"} failed.", exception);
        }
    }
}
