namespace Zeth.Game.Toolkit.Animations;

/// <summary>The base of a widget that fades and moves. A faded-out piece stays active and lets touches through.</summary>
public partial class HomeAnimationItem : Component
{
    const float UsualFadeTime = 0.5f;

    /// <summary>Counts the fade-ins, so that a fade-out can tell that it has been overtaken.</summary>
    int fadeIns;

    /// <summary>The widget that the piece is on.</summary>
    public Widget rectTransform => (Widget)Owner;

    /// <summary>The same widget, as the holder of alpha and touches.</summary>
    public Widget canvasGroup => rectTransform;

    /// <summary>Seconds of the next fade; the end of a fade puts it back.</summary>
    public float fadeTime { get; set; } = UsualFadeTime;

    /// <summary>The fade or blink started last, and the change it served then: once ended, it may serve another.</summary>
    Tween? lastFade;
    int lastFadeUse;

    /// <summary>Made with the piece, so that neither a fade nor a blink makes a delegate for its end.</summary>
    readonly Action fadeInEnd,
        fadeOutEnd;

    /// <summary>The ends of fade-outs that have run, to serve the next ones of any piece in any scene.</summary>
    static readonly Stack<FadeOutEnding> spareEndings = new();

    static HomeAnimationItem() => Statics.ResetWith(spareEndings.Clear);

    public HomeAnimationItem() => (fadeInEnd, fadeOutEnd) = (FadeInEnd, FadeOutEnd);

    /// <summary>The fade or blink started last while it runs, to be changed or stopped; else none.</summary>
    public Tween? tweener => lastFade is { IsActive: true } fade && fade.Use == lastFadeUse ? fade : null;

    public void UpdateAlpha(float value) => canvasGroup.Alpha = value;

    /// <summary>
    /// Shows <paramref name="first"/> in place of <paramref name="second"/>, or the other way round, by fading one in
    /// and the other out over the same <paramref name="seconds"/>.
    /// </summary>
    public static void CrossFade(HomeAnimationItem first, HomeAnimationItem second, bool showSecond, float seconds)
    {
        var (shown, hidden) = showSecond ? (second, first) : (first, second);
        shown.fadeTime = hidden.fadeTime = seconds;
        shown.FadeIn();
        hidden.FadeOut();
    }

    public void Fade(float toNum)
    {
        Owner.Active = true;
        AlphaTween(canvasGroup.Alpha, toNum, fadeTime, fadeInsAtStart: null);
    }

    public virtual void FadeIn() => StartFadeIn(fadeTime, 0, 0, 1, fadeInEnd);

    public virtual void FadeIn(bool activeCheck)
    {
        if (!activeCheck || canvasGroup.Alpha != 1)
            FadeIn();
    }

    public virtual void FadeIn(float time, float delayTime, float from, float to) =>
        StartFadeIn(time, delayTime, from, to, fadeInEnd);

    /// <summary>Ends in the callback instead of <see cref="FadeInEnd"/>, so touches stay as they were.</summary>
    public void FadeInCall(Action callBack) => StartFadeIn(fadeTime, 0, 0, 1, callBack);

    public virtual void FadeInEnd() => (canvasGroup.TakesTouches, fadeTime) = (true, UsualFadeTime);

    public virtual void FadeOut() => FadeOutUnlessClear(null);

    public virtual void FadeOut(bool activeCheck)
    {
        if (!activeCheck || canvasGroup.Alpha != 0)
            FadeOut();
    }

    /// <summary>The callback does not run when the piece is clear already.</summary>
    public virtual void FadeOutCall(Action callBack) => FadeOutUnlessClear(callBack);

    public virtual void FadeOut(float time, float delayTime, float from, float to) =>
        StartFadeOut(time, delayTime, from, to, null);

    public virtual void FadeOutEnd() => (canvasGroup.TakesTouches, fadeTime) = (false, UsualFadeTime);

    public void Blink(float startAlpha, float endAlpha, float blinkTime)
    {
        Owner.Active = true;
        AlphaTween(startAlpha, endAlpha, blinkTime, fadeInsAtStart: null)
            .Eased(Ease.Linear)
            .Looped(Tween.Forever, LoopKind.BackAndForth)
            .OnComplete(fadeOutEnd);
    }

    void StartFadeIn(float time, float delay, float from, float to, Action done)
    {
        Owner.Active = true;
        fadeIns++;
        UpdateAlpha(time + delay > 0 ? from : to);
        AlphaTween(from, to, time, fadeInsAtStart: null).Delayed(delay).OnComplete(done);
    }

    void FadeOutUnlessClear(Action? callBack)
    {
        Owner.Active = true;
        canvasGroup.TakesTouches = false;
        if (canvasGroup.Alpha != 0)
            StartFadeOut(fadeTime, 0, 1, 0, callBack);
    }

    void StartFadeOut(float time, float delay, float from, float to, Action? callBack)
    {
        int fadeInsAtStart = fadeIns;
        canvasGroup.TakesTouches = false;
        UpdateAlpha(time + delay > 0 ? from : to);
        var ending = spareEndings.TryPop(out var spare) ? spare : new FadeOutEnding();
        (ending.Item, ending.FadeInsAtStart, ending.CallBack) = (this, fadeInsAtStart, callBack);
        AlphaTween(from, to, time, fadeInsAtStart).Delayed(delay).OnComplete(ending.End);
    }

    /// <summary>The end of one fade-out, which serves a later one once it has run, so that a fade-out makes no closure.</summary>
    sealed class FadeOutEnding
    {
        public HomeAnimationItem Item = null!;
        public int FadeInsAtStart;
        public Action? CallBack;

        public FadeOutEnding() => End = Run;

        public Action End { get; }

        // An overtaken fade-out leaves the piece alone, but somebody may still be waiting for it.
        void Run()
        {
            var (item, fadeInsAtStart, callBack) = (Item, FadeInsAtStart, CallBack);
            (Item, CallBack) = (null!, null);
            spareEndings.Push(this);
            if (item.fadeIns == fadeInsAtStart)
                item.FadeOutEnd();
            callBack?.Invoke();
        }
    }

    /// <summary>
    /// Fades from <paramref name="from"/>; a fade-out given the fade-ins at its start shows nothing once a fade-in has
    /// overtaken it. The target is the component, so that killing the widget's tweens stops its moves and not its fades.
    /// </summary>
    Tween AlphaTween(float from, float to, float seconds, int? fadeInsAtStart)
    {
        var fade = Tween
            .To(
                (Item: this, From: from, FadeIns: fadeInsAtStart),
                static fade => fade.From,
                to,
                seconds,
                static (fade, alpha) =>
                {
                    if (fade.FadeIns is not { } fadeIns || fade.Item.fadeIns == fadeIns)
                        fade.Item.UpdateAlpha(alpha);
                }
            )
            .Eased(Ease.InOutQuad)
            .For(this);
        (lastFade, lastFadeUse) = (fade, fade.Use);
        return fade;
    }
}
