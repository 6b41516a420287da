using Zeth.Game.Toolkit;

namespace Zeth.Game.Home.Shell;

/// <summary>Tells the interface kit which home page shows, by its content type.</summary>
public sealed class HomeShownPage : IShownPage
{
    public int Current => HomeManager.IsInstance ? (int)HomeManager.instance.GetCurrentContentType() : 0;

    public bool IsCurrent(int page) =>
        HomeManager.IsInstance && HomeManager.instance.CheckUserCurrentContent((HomeManager.ContentType)page);

    public void SuspendBackKey(bool suspended) => HomeManager.Instance?.currentContent?.isEvent = suspended;
}
