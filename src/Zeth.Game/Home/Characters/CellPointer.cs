namespace Zeth.Game.Home.Characters;

/// <summary>Hands the presses and, where a swipe means something, the drags on a cell to it.</summary>
sealed class CellPointer(IPointerHandler cell) : Component, IPressListener, IDragListener
{
    public void OnPress(PointerEvent pointer) => cell.PointerDown(pointer.Position);

    public void OnRelease(PointerEvent pointer) => cell.PointerUp();

    // Otherwise the drag scrolls the list that holds the cell.
    public bool WantsDrag(PointerEvent pointer) => cell.TakesSwipes;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => cell.Dragged(pointer.Position);

    public void OnEndDrag(PointerEvent pointer) { }
}
