namespace Zeth.Engine.Meshes;

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
/// <param name="Uv">From the texture's top left corner.</param>
/// <param name="Color">See <see cref="Maths.Color.Pack"/>.</param>
/// <param name="Part">The rigid part that the corner moves with; position and normal are in that part's space.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, int Part = 0);
