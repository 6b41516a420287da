namespace Zeth.Navigation;

/// <summary>Where a straight walk leaves the walkable area. The normal points out of it.</summary>
public readonly record struct WallHit(Vector2 Point, Vector2 Normal);
