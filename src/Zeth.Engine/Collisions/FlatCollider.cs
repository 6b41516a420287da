namespace Zeth.Engine.Collisions;

/// <summary>The convex hull of an outline, such as a sector or a rectangle on the ground. It needs no thickness.</summary>
public sealed class FlatCollider() : Collider(corners: 0)
{
    /// <summary>A copy of the outline, in room that only grows, so that a pooled collider takes new shapes for free.</summary>
    Vector3[] points = [];
    int count;

    /// <summary>Points in any order. The collider keeps a copy, so the caller may change or reuse its own.</summary>
    public ReadOnlySpan<Vector3> Outline
    {
        get => points.AsSpan(0, count);
        set
        {
            Reserve(value.Length);
            value.CopyTo(points);
            Reshape(out count, value.Length);
        }
    }

    private protected override int CornerCount => count;

    /// <summary>Makes room for outlines of up to so many points now, so that taking one later allocates nothing.</summary>
    public FlatCollider Reserve(int outlinePoints)
    {
        if (points.Length < outlinePoints)
            points = new Vector3[outlinePoints];
        ReserveCorners(outlinePoints);
        return this;
    }

    private protected override float Describe(Span<Vector3> corners, Vector3 scale)
    {
        Outline.CopyTo(corners);
        return 0;
    }
}
