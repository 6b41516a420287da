namespace Zeth.Game.Toolkit.Buttons;

/// <summary>Tells its owner when a press on its object begins and ends, for what shows only while held.</summary>
public sealed class PressRelay(Action down, Action up) : Component, IPressListener
{
    public void OnPress(PointerEvent pointer) => down();

    public void OnRelease(PointerEvent pointer) => up();
}
