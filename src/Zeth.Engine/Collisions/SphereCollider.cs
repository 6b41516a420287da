/*
 * Describes a ball as a hull of one corner at the local origin, with all its size in the radius
 * Describe returns.
 */
namespace Zeth.Engine.Collisions;

/// <summary>A sphere, scaled by its object's largest axis.</summary>
public sealed class SphereCollider(float radius = 0.5f) : Collider(corners: 1)
{
    public float Radius
    {
        get;
        set => Reshape(out field, value);
    } = radius;

    private protected override int CornerCount => 1;

    private protected override float Describe(Span<Vector3> corners, Vector3 scale)
    {
        corners[0] = Vector3.Zero;
        // Radius 0.5 under scale (1, 3, 2) gives 1.5, still round.
        return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }
}
