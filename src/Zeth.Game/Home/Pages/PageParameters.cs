namespace Zeth.Game.Home.Pages;

/// <summary>What the opener of a page tells it, by keys that the two agree on.</summary>
public sealed class PageParameters : Dictionary<string, object>;
