namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>A component beside an <see cref="InfiniteScroll"/> that fills its items as they are made.</summary>
public interface IInfiniteScrollSetup
{
    void OnPostSetupItems();

    void OnUpdateItem(int itemCount, SceneObject obj);
}
