namespace Zeth.Engine.Collisions;

/// <summary>The distance between convex hulls, by the Gilbert-Johnson-Keerthi method.</summary>
static class Hulls
{
    /// <summary>Gaps this small count as contact, which absorbs rounding.</summary>
    public const float Skin = 1e-4f;

    const int MostSteps = 32;

    /// <summary>The shortest vector from hull <paramref name="b"/> to hull <paramref name="a"/>; zero when they meet.</summary>
    public static Vector3 Separation(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        var nearest = a[0] - b[0];
        var (p, q, r) = (nearest, nearest, nearest);
        for (int step = 0; step < MostSteps; step++)
        {
            var s = Farthest(a, -nearest) - Farthest(b, nearest);
            if (Vector3.Dot(nearest, nearest - s) <= nearest.LengthSquared() * 1e-6f)
                break;
            if (HoldsOrigin(p, q, r, s))
                return Vector3.Zero;

            // The new corner replaces whichever old one leaves the nearest triangle.
            var (withoutP, withoutQ, withoutR) = (OnTriangle(s, q, r), OnTriangle(p, s, r), OnTriangle(p, q, s));
            var next = Shorter(withoutP, Shorter(withoutQ, withoutR));
            if (next.LengthSquared() >= nearest.LengthSquared())
                break;
            (next == withoutP ? ref p : ref next == withoutQ ? ref q : ref r) = s;
            nearest = next;
        }
        return nearest;
    }

    /// <summary>
    /// Tells whether <paramref name="point"/> lies within <paramref name="limit"/> of a segment (two corners) or of a
    /// box (eight corners, the first three edges from corner 0 to corners 1, 2 and 4), from the nearest point found in
    /// closed form. Returns false, leaving the answer to <see cref="Separation"/>, for other hulls, for a box that
    /// is sheared, and for a point so near the limit that rounding could decide it.
    /// </summary>
    public static bool TryTell(ReadOnlySpan<Vector3> hull, bool isBox, Vector3 point, float limit, out bool isWithin)
    {
        isWithin = false;
        Vector3 nearest;
        float scale;
        if (hull.Length == 2)
        {
            var edge = hull[1] - hull[0];
            nearest = hull[0] + edge * Along(point - hull[0], edge);
            scale = MaxAbs(hull[0]) + MaxAbs(edge);
        }
        else if (isBox && hull.Length == 8)
        {
            var (x, y, z) = (hull[1] - hull[0], hull[2] - hull[0], hull[4] - hull[0]);
            if (!AreSquare(x, y) || !AreSquare(y, z) || !AreSquare(z, x))
                return false;
            var offset = point - hull[0];
            nearest = hull[0] + x * Along(offset, x) + y * Along(offset, y) + z * Along(offset, z);
            scale = MaxAbs(hull[0]) + MaxAbs(x) + MaxAbs(y) + MaxAbs(z);
        }
        else
            return false;

        // Both ways of measuring round within a few millionths of the coordinates' size; this band is wider.
        float margin = 1e-5f * (1 + scale + MaxAbs(point) + limit);
        float distance = Vector3.Distance(point, nearest);
        isWithin = distance < limit;
        return MathF.Abs(distance - limit) > margin;
    }

    /// <summary>How far along <paramref name="edge"/>, from 0 to 1, the nearest point to the offset lies.</summary>
    static float Along(Vector3 offset, Vector3 edge)
    {
        float lengthSquared = edge.LengthSquared();
        return lengthSquared > 0 ? Math.Clamp(Vector3.Dot(offset, edge) / lengthSquared, 0, 1) : 0;
    }

    /// <summary>Square to within a cosine of 1e-6, which moves the nearest point by far less than rounding allows.</summary>
    static bool AreSquare(Vector3 a, Vector3 b)
    {
        float dot = Vector3.Dot(a, b);
        return dot * dot <= 1e-12f * a.LengthSquared() * b.LengthSquared();
    }

    static float MaxAbs(Vector3 v)
    {
        var a = Vector3.Abs(v);
        return MathF.Max(a.X, MathF.Max(a.Y, a.Z));
    }

    static Vector3 Farthest(ReadOnlySpan<Vector3> hull, Vector3 direction)
    {
        var best = hull[0];
        foreach (var corner in hull[1..])
        {
            if (Vector3.Dot(corner - best, direction) > 0)
                best = corner;
        }
        return best;
    }

    static bool HoldsOrigin(Vector3 p, Vector3 q, Vector3 r, Vector3 s)
    {
        var volumes = new Vector4(Volume(q, r, s), -Volume(p, r, s), Volume(p, q, s), -Volume(p, q, r));
        // A flat simplex has no inside, whatever rounding makes of its volumes.
        float flat = 1e-6f * (q - p).Length() * (r - p).Length() * (s - p).Length();
        return MathF.Abs(Volume(q - p, r - p, s - p)) > flat
            && (
                Vector4.GreaterThanOrEqualAll(volumes, Vector4.Zero)
                || Vector4.LessThanOrEqualAll(volumes, Vector4.Zero)
            );
    }

    static float Volume(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));

    static Vector3 OnTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        bool hasArea = normal.LengthSquared() > 1e-10f * (b - a).LengthSquared() * (c - a).LengthSquared();
        if (hasArea && Volume(normal, a, b) >= 0 && Volume(normal, b, c) >= 0 && Volume(normal, c, a) >= 0)
            return normal * (Vector3.Dot(normal, a) / normal.LengthSquared());
        return Shorter(OnSegment(a, b), Shorter(OnSegment(b, c), OnSegment(c, a)));
    }

    static Vector3 OnSegment(Vector3 a, Vector3 b) =>
        a == b ? a : a.LerpTo(b, Vector3.Dot(a, a - b) / Vector3.DistanceSquared(a, b));

    static Vector3 Shorter(Vector3 a, Vector3 b) => a.LengthSquared() <= b.LengthSquared() ? a : b;
}
