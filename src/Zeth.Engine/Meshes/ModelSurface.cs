namespace Zeth.Engine.Meshes;

/// <summary>What becomes the <see cref="MeshRenderer"/> of a model's node.</summary>
public sealed record ModelSurface(Mesh Mesh, Material Material)
{
    /// <summary>The names of the nodes that the mesh's parts follow, by index.</summary>
    public IReadOnlyList<string> Parts { get; init; } = [];
    public float ShadowRadius { get; init; }
    public bool ShowsWhenHidden { get; init; }
}
