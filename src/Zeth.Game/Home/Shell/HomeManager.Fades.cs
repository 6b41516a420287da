using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Shell;

// The loading window that covers a change of tab, and the iris that closes when the scene is left.
public sealed partial class HomeManager
{
    /// <summary>The iris starts this many times as large as its picture, which is wider than the screen.</summary>
    const float OpenIrisScale = 30;
    const float IrisSeconds = 0.6f;

    // Seconds after the loading window has faded in.
    const float ChangeDelay = 0.1f;
    const float UncoverDelay = 0.3f;

    public required LoadingWindow loadingWindow { get; init; }
    public float loadingFadeTime { get; init; } = 0.3f;
    public required Widget tips { get; init; }
    public required Image CharacterImg { get; init; }
    public required Widget fadeWindow { get; init; }
    public required Image fadeWindowImage { get; init; }

    /// <summary>The change of tab that waits for the loading window. There is at most one.</summary>
    public Action? changeContentAction { get; set; }

    /// <summary>Closes the iris over the scene, and leaves the loading window up.</summary>
    public void FadeIn(Action? callBack = null)
    {
        fadeWindow.Active = true;
        FadeUpdate(OpenIrisScale);
        Tween.To(OpenIrisScale, 0, IrisSeconds, FadeUpdate).For(this).OnComplete(() => FadeInEnd(callBack));
    }

    /// <summary>Fades the loading window out.</summary>
    public void FadeOut() => loadingWindow.FadeOut();

    public void FadeOutReserve(float sec) => CallAfter(sec, FadeOut);

    /// <summary>Shows the loading window for a moment. The summoning page takes it away itself.</summary>
    public void LoadingFadeInOut(ContentType contentType)
    {
        if (CheckUserCurrentContent(contentType))
            return;

        tips.Active = true;
        CharacterImg.Sprite = SpriteLoader.LoadRandomTipsImage();
        loadingWindow.fadeTime = loadingFadeTime;
        loadingWindow.GetCanvasGroup().TakesTouches = true;
        loadingWindow.FadeIn();
        if (contentType != ContentType.gatya)
            StartRoutine(Uncover());
    }

    /// <summary>Makes the pending change of tab once the loading window covers the screen.</summary>
    public IEnumerator<Wait> ChangeContent()
    {
        yield return Wait.RealSeconds(loadingFadeTime + ChangeDelay);
        try
        {
            changeContentAction?.Invoke();
        }
        finally
        {
            // A page that fails to open must not lock the footer for good.
            changeContentAction = null;
        }
    }

    IEnumerator<Wait> Uncover()
    {
        yield return Wait.RealSeconds(loadingFadeTime + UncoverDelay);
        loadingWindow.fadeTime = loadingFadeTime;
        loadingWindow.FadeOut();
        loadingWindow.GetCanvasGroup().TakesTouches = true;
        yield return Wait.RealSeconds(loadingFadeTime / 2 - UncoverDelay);
        loadingWindow.GetCanvasGroup().TakesTouches = false;
        tips.Active = false;
    }

    void FadeUpdate(float scale) => fadeWindowImage.Size = (fadeWindowImage.Sprite?.Size ?? default) * scale;

    void FadeInEnd(Action? callBack)
    {
        fadeWindow.Active = false;
        loadingWindow.GetCanvasGroup().Alpha = 1;
        loadingWindow.Owner.Active = true;
        callBack?.Invoke();
    }
}
