namespace Zeth.Game.Core.Geometry;

/// <summary>Lengths, and tests of segments on the ground plane.</summary>
public static class MathUtil
{
    /// <summary>How many forward vectors ahead a unit looks for others in its way.</summary>
    const float LookAhead = 3;

    public static float SqrMagnitude(Vector3 v) => v.X * v.X + v.Y * v.Y + v.Z * v.Z;

    public static float Magnitude(Vector3 v) => MathF.Sqrt(SqrMagnitude(v));

    public static float Magnitude(float vx, float vy, float vz) => Magnitude(new Vector3(vx, vy, vz));

    public static float Magnitude(Vector3 a, Vector3 b) => Magnitude(a - b);

    /// <summary>Whether segments a and b cross or touch.</summary>
    public static bool CrossingDetection(
        float a1x,
        float a1z,
        float a2x,
        float a2z,
        float b1x,
        float b1z,
        float b2x,
        float b2z
    ) => Crosses(new(a1x, a1z), new(a2x, a2z), new(b1x, b1z), new(b2x, b2z));

    /// <summary>
    /// Writes the x and z at which two crossing segments meet. Segments on one line have no such point and give NaN,
    /// which loses every comparison of distances.
    /// </summary>
    public static void CalcIntersectPos(
        float a1x,
        float a1z,
        float a2x,
        float a2z,
        float b1x,
        float b1z,
        float b2x,
        float b2z,
        ref Vector3 result
    )
    {
        Vector2 b1 = new(b1x, b1z);
        Vector2 b2 = new(b2x, b2z);
        float before = MathF.Abs(Side(b1, b2, new(a1x, a1z)));
        float after = MathF.Abs(Side(b1, b2, new(a2x, a2z)));
        float share = before / (before + after);
        result.X = (a2x - a1x) * share + a1x;
        result.Z = (a2z - a1z) * share + a1z;
    }

    /// <summary>
    /// Whether a unit at <c>nextpos</c> would walk into another, whose radius counts <paramref name="bai"/> times.
    /// Only a hit writes the squared distance and the side (1 or -1) on which the other stands.
    /// </summary>
    public static void CrossingDetection(
        float nextposx,
        float nextposz,
        float tmpForwardx,
        float tmpForwardz,
        float bpositionx,
        float bpositionz,
        float bunitsize,
        ref double hitdistance,
        ref int sidetype,
        ref bool ret,
        float bai
    )
    {
        Vector2 start = new(nextposx, nextposz);
        Vector2 other = new(bpositionx, bpositionz);
        Vector2 end = new(nextposx + LookAhead * tmpForwardx, nextposz + LookAhead * tmpForwardz);
        var gap = other - start;
        float squaredDistance = gap.X * gap.X + gap.Y * gap.Y;
        var toward = squaredDistance == 0 ? Vector2.Zero : gap * (1 / MathF.Sqrt(squaredDistance));

        ret = Crosses(start, end, Flank(90), Flank(270));
        if (!ret)
            return;
        hitdistance = squaredDistance;
        sidetype = Side(start, end, other) < 0 ? -1 : 1;

        Vector2 Flank(int deg)
        {
            var turned = new Vector3(toward.X, 0, toward.Y);
            TransformEx.Rotate(ref turned, deg, Vector3.Up);
            return other + bunitsize * bai * turned.XZ;
        }
    }

    static bool Crosses(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var (sideB1, sideB2) = (Side(a1, a2, b1), Side(a1, a2, b2));
        bool straddle = sideB1 * sideB2 <= 0 && Side(b1, b2, a1) * Side(b1, b2, a2) <= 0;
        bool onOneLine = sideB1 == 0 && sideB2 == 0;
        return straddle && (!onOneLine || (Overlap(a1.X, a2.X, b1.X, b2.X) && Overlap(a1.Y, a2.Y, b1.Y, b2.Y)));
    }

    static bool Overlap(float a1, float a2, float b1, float b2) =>
        MathF.Min(a1, a2) <= MathF.Max(b1, b2) && MathF.Min(b1, b2) <= MathF.Max(a1, a2);

    /// <summary>Positive when the point lies left of the line, negative right of it, 0 on it.</summary>
    static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
