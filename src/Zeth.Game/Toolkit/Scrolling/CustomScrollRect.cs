namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>A scroll view that tells its owner of each drag event before it acts on it.</summary>
public sealed class CustomScrollRect(Widget content, Axis direction = Axis.Y) : ScrollView(content, direction)
{
    public Action<PointerEvent>? onBeginDrag { get; set; }
    public Action<PointerEvent>? onDrag { get; set; }
    public Action<PointerEvent>? onEndDrag { get; set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        onBeginDrag?.Invoke(pointer);
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        onDrag?.Invoke(pointer);
        base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        onEndDrag?.Invoke(pointer);
        base.OnEndDrag(pointer);
    }
}
