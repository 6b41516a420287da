using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Shell;

/// <summary>The full-screen cover of the home scene while it loads or changes tabs.</summary>
public sealed class LoadingWindow : HomeAnimationItem
{
    public Widget GetCanvasGroup() => canvasGroup;
}
