namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>A scroll view that jumps to the nearest of its evenly spaced stops when a drag ends.</summary>
public sealed class HomeVerticalDragObject(Widget content, DragObjectSetting dragObjectSetting) : ScrollView(content)
{
    public int index { get; private set; }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        var (lastStop, distance, offset) = dragObjectSetting;
        index = Math.Clamp((int)(Content.AnchoredPosition.Y / distance + 0.5f), 0, lastStop);
        Content.AnchoredPosition = new(0, offset + distance * index);
        StopMovement();
    }
}
