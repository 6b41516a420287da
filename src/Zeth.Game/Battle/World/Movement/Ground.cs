using Zeth.Game.Core.Geometry;

namespace Zeth.Game.Battle.World.Movement;

/// <summary>Measures on the ground plane, in which all movement happens.</summary>
static class Ground
{
    public static float DistanceSquared(Vector3 a, Vector3 b) => Vector2.DistanceSquared(a.XZ, b.XZ);

    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);

    public static Vector3 Direction(Vector3 from, Vector3 to) => ((to - from) with { Y = 0 }).Normalized;

    /// <summary>Positive when the point lies left of the line, seen from above, and negative when right of it.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

    /// <summary>Turns from +x toward +z.</summary>
    public static Vector3 Turn(Vector3 v, float sin, float cos) => new(v.X * cos - v.Z * sin, 0, v.X * sin + v.Z * cos);

    /// <summary>Whether the next three steps along a heading cross a body whose radius counts several times.</summary>
    public static bool IsInTheWay(Vector3 start, Vector3 heading, Vector3 body, float radius, float widening)
    {
        (double distance, int side, bool hit) = (0, 0, false);
        MathUtil.CrossingDetection(
            start.X,
            start.Z,
            heading.X,
            heading.Z,
            body.X,
            body.Z,
            radius,
            ref distance,
            ref side,
            ref hit,
            widening
        );
        return hit;
    }
}
