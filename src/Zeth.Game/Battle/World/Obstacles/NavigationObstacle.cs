namespace Zeth.Game.Battle.World.Obstacles;

/// <summary>The footprint that an object cuts out of the walkable ground.</summary>
public sealed class NavigationObstacle : Component
{
    public ObstacleShape shape;
    public Vector3 center;

    /// <summary>Of a box.</summary>
    public Vector3 size;

    /// <summary>Of a capsule, as is the height.</summary>
    public float radius;
    public float height;
    public float carvingMoveThreshold;
    public float carvingTimeToStationary;
    public bool carving;
    public bool carveOnlyStationary;
}
