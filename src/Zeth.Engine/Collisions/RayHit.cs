namespace Zeth.Engine.Collisions;

/// <summary>Where a ray or a cast sphere first meets a collider, and how far it had travelled.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);
