namespace Zeth.Engine.Ui.Pointers;

/// <summary>Takes the drags of its object and hands them to callbacks.</summary>
public sealed class DragRelay : Component, IDragListener
{
    public Action<PointerEvent>? Began { get; set; }
    public Action<PointerEvent>? Dragged { get; set; }
    public Action<PointerEvent>? Ended { get; set; }

    void IDragListener.OnBeginDrag(PointerEvent pointer) => Began?.Invoke(pointer);

    void IDragListener.OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    void IDragListener.OnEndDrag(PointerEvent pointer) => Ended?.Invoke(pointer);
}
