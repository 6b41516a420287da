namespace Zeth.Game.Battle.World.Pathfinding;

/// <summary>What a query found on the walkable ground. A wall's normal points out of the walkable area.</summary>
public readonly record struct NavigationHit(bool hit, Vector3 position, Vector3 normal);
