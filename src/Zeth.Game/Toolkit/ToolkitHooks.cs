namespace Zeth.Game.Toolkit;

/// <summary>
/// What the interface kit must ask of the pages above it, handed to it once when the game's code loads, so that it
/// names none of them. Each is a plain forwarder with no state of its own.
/// </summary>
public static class ToolkitHooks
{
    public static IShownPage? Pages { get; set; }
}
