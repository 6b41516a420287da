namespace Zeth.Game.Battle.World.Obstacles;

/// <summary>Marks a collider as a volume that no displacement may end in.</summary>
public sealed class ImpenetrableCollider : Component;
