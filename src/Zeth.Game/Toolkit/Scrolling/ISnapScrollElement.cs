namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>A view in a carousel's row.</summary>
public interface ISnapScrollElement
{
    Widget CachedRectTransform { get; }

    /// <summary>The item that it shows now.</summary>
    int DataIndex { get; set; }

    void SetData(BaseSnapScrollData data);
}
