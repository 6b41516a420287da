namespace Zeth.Game.Battle.World.Fog;

/// <summary>The fog of a participant that only displays it.</summary>
public sealed class FOWSystemClient : FOWSystem;
