/*
 * Forwards each pointer call to the matching callback, so that code can react to an object's
 * pointer events without a listener class of its own.
 */
namespace Zeth.Engine.Ui.Pointers;

/// <summary>Hands the presses, clicks and hovering of its object to callbacks.</summary>
public sealed class PointerRelay : Component, IPressListener, IClickListener, IHoverListener
{
    /// <summary>
    /// An unset callback drops its event: while this component runs, its object still counts as the
    /// nearest listener, and no ancestor gets the press instead.
    /// </summary>
    public Action<PointerEvent>? Pressed { get; set; }
    public Action<PointerEvent>? Released { get; set; }
    public Action<PointerEvent>? Clicked { get; set; }
    public Action<PointerEvent>? Entered { get; set; }
    public Action<PointerEvent>? Exited { get; set; }

    void IPressListener.OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPressListener.OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    void IClickListener.OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    void IHoverListener.OnEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    void IHoverListener.OnExit(PointerEvent pointer) => Exited?.Invoke(pointer);
}
