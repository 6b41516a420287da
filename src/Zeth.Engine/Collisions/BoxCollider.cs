/*
 * Gives the base collider eight corners and no rounding; scale is left to placement.
 */
namespace Zeth.Engine.Collisions;

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public BoxCollider()
        : base(corners: 8) => IsBox = true;

    public Vector3 Size
    {
        get;
        set => Reshape(out field, value);
    } = Vector3.One;

    private protected override int CornerCount => 8;

    private protected override float Describe(Span<Vector3> corners, Vector3 scale)
    {
        // The bits of i pick the sides: 5 gives (1, 0, 1), thus (0.5, -0.5, 0.5) times the size.
        for (int i = 0; i < corners.Length; i++)
            corners[i] = Size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f));
        return 0;
    }
}
