namespace Zeth.Navigation;

/// <summary>Plane geometry. Outlines run counter-clockwise, so their inside is to the left of each side.</summary>
static class Planar
{
    /// <summary>Distances below this are rounding noise on a map a few hundred metres wide.</summary>
    public const float Tolerance = 2e-4f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Positive when <paramref name="point"/> lies left of the line from a to b.</summary>
    public static float Turn(Vector2 a, Vector2 b, Vector2 point) => Cross(b - a, point - a);

    public static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 point) =>
        a + (b - a) * Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);

    public static bool IsFinite(Vector2 point) => float.IsFinite(point.X) && float.IsFinite(point.Y);
}
