namespace Zeth.Engine.Tweens;

public abstract partial class Tween
{
    static readonly List<Tween> playing = [];

    bool enlisted;

    static Tween() => Statics.ResetWith(playing.Clear);

    /// <summary>Set on a tween that a sequence plays in its place.</summary>
    internal bool IsNested { get; set; }

    public static Tween To(float from, float to, float seconds, Action<float> set) => To(() => from, to, seconds, set);

    /// <summary>Tweens from whatever <paramref name="from"/> answers when the delay is over.</summary>
    public static Tween To(Func<float> from, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(from, to, seconds, set, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Vector2> from, Vector2 to, float seconds, Action<Vector2> set) =>
        new ValueTween<Vector2>(from, to, seconds, set, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Vector3> from, Vector3 to, float seconds, Action<Vector3> set) =>
        new ValueTween<Vector3>(from, to, seconds, set, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Color> from, Color to, float seconds, Action<Color> set) =>
        new ValueTween<Color>(from, to, seconds, set, Color.Lerp);

    /// <summary>Tweens any value; <paramref name="blend"/> may be asked for fractions outside 0..1.</summary>
    public static Tween To<T>(Func<T> from, T to, float seconds, Action<T> set, Func<T, T, float, T> blend)
        where T : struct => new ValueTween<T>(from, to, seconds, set, blend);

    /// <summary>A tween that changes nothing and only calls back.</summary>
    public static Tween After(float seconds, Action? callback) =>
        new Sequence().AppendPause(seconds).OnComplete(callback);

    public static Sequence Sequence() => new();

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

    public static bool IsTweening(object target) =>
        playing.Exists(tween => tween.IsActive && !tween.IsNested && tween.Target == target);

    internal static void AdvanceAll()
    {
        for (int i = 0, count = playing.Count; i < count; i++)
            playing[i].Advance();
        playing.RemoveAll(static tween => !(tween.enlisted = tween.IsActive && !tween.IsNested));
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
