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
