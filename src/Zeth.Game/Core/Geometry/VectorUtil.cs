namespace Zeth.Game.Core.Geometry;

/// <summary>Nearest points, and exact turns about the origin.</summary>
public static class VectorUtil
{
    /// <summary>Finds the nearest point, the earlier of two that tie; the index is -1 when there is none.</summary>
    public static void CalculateNearlyPoint(
        Vector3 nowPoint,
        ReadOnlySpan<Vector3> targetPoints,
        out Vector3 nearlyPoint,
        out int nearlyPointArrayOrder,
        out float distanceOfNearlyPoint
    )
    {
        (nearlyPoint, nearlyPointArrayOrder, distanceOfNearlyPoint) = (Vector3.Zero, -1, 0);
        for (int i = 0; i < targetPoints.Length; i++)
        {
            float distance = Vector3.Distance(nowPoint, targetPoints[i]);
            if (i == 0 || distance < distanceOfNearlyPoint)
                (nearlyPoint, nearlyPointArrayOrder, distanceOfNearlyPoint) = (targetPoints[i], i, distance);
        }
    }

    /// <summary>Lists the points, nearest first.</summary>
    public static void SortNearlyPoint(
        Vector3 nowPoint,
        Vector3[] targetPoints,
        out List<PointDistance> sortedPointDistance
    ) =>
        sortedPointDistance = [
            .. targetPoints
                .Select(point => new PointDistance(point, Vector3.Distance(nowPoint, point)))
                .OrderBy(entry => entry.Distance),
        ];

    /// <summary>Turns a position on the ground by degrees, from +x toward +z.</summary>
    public static Vector3 RotateAroundZero(Vector3 position, float rotate)
    {
        var turned = RotateAroundZero(position.XZ, rotate);
        return new(turned.X, position.Y, turned.Y);
    }

    public static Vector2 RotateAroundZero(Vector2 position, float rotate)
    {
        float radians = rotate / 180 * MathF.PI;
        var (sin, cos) = (MathF.Sin(radians), MathF.Cos(radians));
        return new(position.X * cos - position.Y * sin, position.Y * cos + position.X * sin);
    }
}
