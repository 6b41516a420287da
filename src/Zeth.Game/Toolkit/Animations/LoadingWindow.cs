namespace Zeth.Game.Toolkit.Animations;

/// <summary>The full-screen cover of the home scene while it loads or changes tabs.</summary>
public sealed class LoadingWindow : HomeAnimationItem
{
    public Widget GetCanvasGroup() => canvasGroup;
}
