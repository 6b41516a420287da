/*
 * Measures distances between points, scene objects and units, and derives from them the points
 * where a unit should stop when it approaches or backs away. The overloads narrow down to
 * Distance, less one radius or two, and clamp at zero, so overlapping bodies are 0 apart. The
 * methods that pick a destination also ask the navigation mesh, and so need it loaded.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.Skills;

/// <summary>Distances between points and units, where a unit's size is its radius.</summary>
public static class RangeUtil
{
    /// <summary>
    /// Only the low eight bits of the value choose the case. With range 5 and size 0.5, FromOutside
    /// gives 5.5, None gives 0 and the rest give 5.
    /// </summary>
    public static float ApplyTrackingType(float range, float size, TrackingType trackingType) =>
        (TrackingType)(byte)trackingType switch
        {
            TrackingType.TrackingTypeNone => 0,
            TrackingType.TrackingTypeFromOutside => range + size,
            _ => range,
        };

    public static float SqrMagnitude(Vector3 v) => v.Z * v.Z + (v.X * v.X + v.Y * v.Y);

    public static float Magnitude(Vector3 v) => MathF.Sqrt(SqrMagnitude(v));

    public static float Distance(Vector3 a, Vector3 b) => Magnitude(a - b);

    public static float Distance(SceneObject a, SceneObject b) => Distance(a.Position, b.Position);

    /// <summary>
    /// Only the target's radius is taken off: 3 apart with size 0.5 gives 2.5, and a point inside
    /// the target gives 0.
    /// </summary>
    public static float DistanceWithTargetSize(Vector3 point, Vector3 target, float targetSize) =>
        MathF.Max(Distance(point, target) - targetSize, 0);

    public static float DistanceWithTargetSize(Vector3 point, SceneObject target) =>
        DistanceWithTargetSize(point, target.Position, Unit.Of(target).param.size);

    /// <summary>
    /// Not symmetric, since the size of the first object is ignored.
    /// </summary>
    public static float DistanceWithTargetSize(SceneObject from, SceneObject target) =>
        DistanceWithTargetSize(from.Position, target);

    /// <summary>
    /// Despite the name, only the unit's size counts, as the point has none.
    /// </summary>
    public static float DistanceTargetPositionWithAllSize(SceneObject unitObject, Vector3 point) =>
        DistanceWithTargetSize(point, unitObject);

    /// <summary>
    /// Takes off both radii: 5 apart with sizes 0.5 and 1 gives 3.5.
    /// </summary>
    public static float DistanceTargetUnitWithAllSize(Unit a, Unit b) =>
        MathF.Max(Distance(a.Position, b.Position) - a.param.size - b.param.size, 0);

    public static float DistanceTargetSceneObjectWithAllSize(SceneObject a, SceneObject b) =>
        DistanceTargetUnitWithAllSize(Unit.Of(a), Unit.Of(b));

    /// <summary>The first point on the way to the target that lies <paramref name="depth"/> inside the range.</summary>
    public static Vector3 WhereWithinRangePointWithTargetSize(Unit unit, Unit target, float range, float depth)
    {
        float distance = DistanceWithTargetSize(unit.Position, target.Position, target.param.size);
        // Centres 10 apart, target size 1, range 4 and depth 0.5 give a step of 9 - 4 + 0.5 = 5.5,
        // which leaves 3.5 to the target's edge. A unit already deep enough stays where it is.
        return unit.Position + (target.Position - unit.Position).Normalized * MathF.Max(distance - range + depth, 0);
    }

    /// <summary>The same, but right at the target when that point cannot be walked on.</summary>
    public static Vector3 WhereWithinRangePointWithTargetSizeAndRayCastCheck(
        Unit unit,
        Unit target,
        float range,
        float depth
    )
    {
        var point = WhereWithinRangePointWithTargetSize(unit, target, range, depth);
        // Range 0 makes the step distance + depth, which ends that depth inside the target's edge.
        return NavMeshDLLManager.IsInMesh(point, NavMeshLevelType0)
            ? point
            : WhereWithinRangePointWithTargetSize(unit, target, 0, depth);
    }

    /// <summary>Where a unit gets to when it backs away from another, up to the first wall.</summary>
    public static Vector3 WhereOpenTheRangePointAndRayCastCheck(Unit unit, Unit other, float range)
    {
        // The range is the length of the step back, not the gap that results.
        var point = unit.Position + (unit.Position - other.Position).Normalized * range;
        return NavMeshDLLManager.Raycast(unit.Position, point, out var wall, NavMeshLevelType0) ? wall.position : point;
    }

    /// <summary>
    /// Height is ignored and touching counts: radii 1 and 2 at 3 apart compare 9 &lt;= 9.
    /// </summary>
    public static bool IsCollidedOnXZCoordinate(Vector3 a, Vector3 b, float radiusA, float radiusB) =>
        (b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z) <= (radiusA + radiusB) * (radiusA + radiusB);
}
