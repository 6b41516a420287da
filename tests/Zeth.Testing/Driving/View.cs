namespace Zeth.Testing.Driving;

/// <summary>Where a scenario runs. Both step the same clock; only the window can take screenshots.</summary>
public enum View
{
    Headless,
    Window,

    /// <summary>A window that takes the real mouse and keys, which the scenario moves through the display.</summary>
    WindowWithDevices,
}
