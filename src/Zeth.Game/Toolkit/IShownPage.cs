namespace Zeth.Game.Toolkit;

/// <summary>The page that the player sees, as the interface kit's presses need to know it.</summary>
public interface IShownPage
{
    /// <summary>A key of the page that is showing, the same for as long as it shows; 0 where no pages are.</summary>
    int Current { get; }

    /// <summary>Whether the page of the key still shows.</summary>
    bool IsCurrent(int page);

    /// <summary>Holds the showing page's back key off, or lets it act again.</summary>
    void SuspendBackKey(bool suspended);
}
