namespace Zeth.Engine.Ui.Pointers;

/// <summary>A finger or the mouse at the moment of an event, in screen pixels.</summary>
/// <param name="Id">The id of its <see cref="Touch"/>.</param>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Over">The topmost widget under it that catches the pointer.</param>
public readonly record struct PointerEvent(
    int Id,
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    bool IsDragging,
    Widget? Over
);
