namespace Zeth.Game.AppServer.Wire;

/// <summary>A message being written. Keys travel in the order in which they were first set.</summary>
public sealed class WireMap : OrderedDictionary<string, object?>;
