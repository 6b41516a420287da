namespace Zeth.Engine.Collisions;

/// <summary>A cylinder with round ends; a sphere when it is no higher than it is wide.</summary>
public sealed class CapsuleCollider(float radius = 0.5f, float height = 2) : Collider(corners: 2)
{
    public float Radius
    {
        get;
        set => Reshape(out field, value);
    } = radius;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(out field, value);
    } = height;

    /// <summary>The axis that it lies along: 0 is x, 1 is y and 2 is z.</summary>
    public int Axis
    {
        get;
        set => Reshape(out field, Math.Clamp(value, 0, 2));
    } = 1;

    private protected override int CornerCount => 2;

    private protected override float Describe(Span<Vector3> corners, Vector3 scale)
    {
        float worldRadius = Radius * MathF.Max(scale[(Axis + 1) % 3], scale[(Axis + 2) % 3]);
        var end = Vector3.Zero;
        end[Axis] = scale[Axis] > 0 ? MathF.Max(Height / 2 - worldRadius / scale[Axis], 0) : 0;
        (corners[0], corners[1]) = (-end, end);
        return worldRadius;
    }
}
