namespace Zeth.AssetBuilder.Figures;

/// <summary>One coloured shape of a figure, placed in the space of the bone that it moves with.</summary>
sealed record Part(Mesh Mesh, Matrix4x4 Matrix, string Bone)
{
    /// <summary>Merges parts that stand still into one mesh.</summary>
    public static Mesh Merge(IEnumerable<Part> parts) =>
        parts.Aggregate(new MeshBuilder(), (mesh, part) => mesh.Transformed(part.Matrix).Append(part.Mesh)).Build();
}
