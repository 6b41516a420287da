namespace Zeth.Engine.Ui.Pointers;

/// <summary>A finger or the mouse at the moment of an event, in screen pixels.</summary>
/// <param name="Id">The id of its <see cref="Touch"/>.</param>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Over">The topmost widget under it that catches the pointer.</param>
/// <param name="Press">The number of its press among all presses of all fingers, counted from 1; see <see cref="Pointer.Presses"/>.</param>
public readonly record struct PointerEvent(
    int Id,
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    bool IsDragging,
    Widget? Over,
    int Press = 0
);
