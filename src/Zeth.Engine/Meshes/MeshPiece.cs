namespace Zeth.Engine.Meshes;

/// <summary>A run of a mesh's triangles that a camera draws only while it sees their bounds.</summary>
/// <param name="FirstIndex">Where the run begins in the mesh's indices.</param>
/// <param name="Bounds">Of the run's corners, in the mesh's space.</param>
public readonly record struct MeshPiece(int FirstIndex, int IndexCount, Bounds Bounds)
{
    public int EndIndex => FirstIndex + IndexCount;
}
