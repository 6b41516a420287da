namespace Zeth.Game.Toolkit.Scrolling;

/// <summary>The base of the items of a carousel.</summary>
public record BaseSnapScrollData;
