/*
 * Converts a navigation obstacle to and from its fixed-size record. Both directions apply the same
 * filter: size survives for a box only, radius and height for a capsule only, and 0 replaces the
 * rest.
 */
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a navigation obstacle. Only the measures of its own shape count.</summary>
[FixedRecord]
public partial struct T_NavMeshObstacle
{
    public ObstacleShape shape;
    public T_Vector3 center;
    public T_Vector3 size;
    public float radius;
    public float height;
    public float carvingMoveThreshold;
    public float carvingTimeToStationary;
    public bool carving;
    public bool carveOnlyStationary;
    public byte add_b_1;
    public byte add_b_2;

    public T_NavMeshObstacle(NavigationObstacle obstacle)
        : this()
    {
        // Must be set before the measures: IsBox and IsCapsule read this field, which this() has
        // zeroed, so a later assignment would filter them by the wrong shape.
        shape = obstacle.shape;
        center = obstacle.center;
        size = IsBox ? obstacle.size : default;
        radius = IsCapsule ? obstacle.radius : 0;
        height = IsCapsule ? obstacle.height : 0;
        carvingMoveThreshold = obstacle.carvingMoveThreshold;
        carvingTimeToStationary = obstacle.carvingTimeToStationary;
        carving = obstacle.carving;
        carveOnlyStationary = obstacle.carveOnlyStationary;
    }

    readonly bool IsBox => shape == ObstacleShape.Box;
    readonly bool IsCapsule => shape == ObstacleShape.Capsule;

    /// <summary>
    /// Filters again, because a record need not come from the constructor: a box stored with radius
    /// 3 keeps its size but gives an obstacle of radius 0.
    /// </summary>
    public readonly NavigationObstacle AddToGo(SceneObject go) =>
        go.With(
            new NavigationObstacle
            {
                shape = shape,
                center = center,
                size = IsBox ? size : default,
                radius = IsCapsule ? radius : 0,
                height = IsCapsule ? height : 0,
                carvingMoveThreshold = carvingMoveThreshold,
                carvingTimeToStationary = carvingTimeToStationary,
                carving = carving,
                carveOnlyStationary = carveOnlyStationary,
            }
        );
}
