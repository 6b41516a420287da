namespace Zeth.Testing.Driving;

/// <summary>Where a scenario runs. Both step the same clock; only the window can take screenshots.</summary>
public enum View
{
    Headless,
    Window,
}
