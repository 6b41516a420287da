namespace Zeth.Engine.Rendering;

/// <summary>A corner of a quad in the world.</summary>
/// <param name="Uv">From the texture's top left corner.</param>
/// <param name="Color">See <see cref="Maths.Color.Pack"/>.</param>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);
