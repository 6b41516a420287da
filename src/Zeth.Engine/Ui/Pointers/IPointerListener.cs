namespace Zeth.Engine.Ui.Pointers;

/// <summary>A widget or component that hears of the pointer. An event goes to the nearest object upwards that listens.</summary>
public interface IPointerListener;

public interface IPressListener : IPointerListener
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press is over, wherever the pointer is, or a drag of something else has taken it.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface IClickListener : IPointerListener
{
    /// <summary>Pressed and released on the same object, with no drag between.</summary>
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears when the pointer comes over, and leaves, its object and all below it.</summary>
public interface IHoverListener : IPointerListener
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

public interface IDragListener : IPointerListener
{
    /// <summary>Asked as a drag begins; false leaves it to a listener further up.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    /// <summary>Once in each frame in which the pointer has moved.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelListener : IPointerListener
{
    void OnWheel(float notches);
}
