namespace Zeth.Engine.Rendering;

/// <summary>A corner of a quad in the world.</summary>
/// <param name="Uv">From the texture's top left corner.</param>
/// <param name="Color">See <see cref="Maths.Color.Pack"/>.</param>
/// <param name="Look">How the quad meets the picture; see <see cref="LookOf"/>. A batch sets it.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color, uint Look = 0)
{
    /// <summary>
    /// One byte a flag: the lowest for a quad drawn over whatever is nearer, the next for one that adds light. On the
    /// corners, they let quads of both kinds share a draw and keep their order.
    /// </summary>
    public static uint LookOf(BlendMode blend, bool ignoresDepth) =>
        (ignoresDepth ? 0xFFu : 0) | (blend == BlendMode.Additive ? 0xFF00u : 0);
}
