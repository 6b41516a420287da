namespace Zeth.Game.Battle.World.Fog;

/// <summary>Marks a trigger volume as a part of the bush that its parent is.</summary>
public sealed class BushCollider : Component;
