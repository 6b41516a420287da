namespace Zeth.Engine.Collisions;

/// <summary>The convex hull of an outline, such as a sector or a rectangle on the ground. It needs no thickness.</summary>
public sealed class FlatCollider : Collider
{
    /// <summary>Points in any order; the array may be shared and must not change.</summary>
    public Vector3[] Outline
    {
        get;
        set => Reshape(out field, value);
    } = [];

    private protected override int CornerCount => Outline.Length;

    private protected override float Describe(Span<Vector3> corners, Vector3 scale)
    {
        Outline.CopyTo(corners);
        return 0;
    }
}
