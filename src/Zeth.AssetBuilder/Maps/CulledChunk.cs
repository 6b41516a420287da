namespace Zeth.AssetBuilder.Maps;

/// <summary>
/// Joins the cells of a chunk of scenery into one mesh with a piece for each cell's standing things and one for its
/// ground, so that the camera draws only the cells it sees in the chunk's one draw. All the chunk's standing pieces go
/// before its ground, each cell's triangles from the highest down, so the depth test still spares most ground beneath.
/// </summary>
static class CulledChunk
{
    /// <param name="standsAbove">A triangle whose corners average a greater height stands on the ground.</param>
    public static Mesh Join(IReadOnlyList<Mesh> cells, float standsAbove)
    {
        var ordered = cells.Select(TopFirst.Ordered).ToArray();
        var vertices = new List<MeshVertex>();
        var firstVertices = new int[ordered.Length];
        var standing = new int[ordered.Length];
        for (int cell = 0; cell < ordered.Length; cell++)
        {
            var mesh = ordered[cell];
            firstVertices[cell] = vertices.Count;
            vertices.AddRange(mesh.Vertices);
            while (standing[cell] < mesh.TriangleCount && HeightOf(mesh, standing[cell]) > standsAbove)
                standing[cell]++;
        }

        var indices = new List<int>();
        var ends = new List<int>();
        for (int cell = 0; cell < ordered.Length; cell++)
            Add(cell, 0, standing[cell]);
        for (int cell = 0; cell < ordered.Length; cell++)
            Add(cell, standing[cell], ordered[cell].TriangleCount);
        return new([.. vertices], [.. indices], [.. ends]);

        void Add(int cell, int firstTriangle, int endTriangle)
        {
            if (firstTriangle == endTriangle)
                return;
            foreach (int index in ordered[cell].Indices[(firstTriangle * 3)..(endTriangle * 3)])
                indices.Add(firstVertices[cell] + index);
            ends.Add(indices.Count);
        }
    }

    static float HeightOf(Mesh mesh, int triangle)
    {
        float height = 0;
        foreach (int index in mesh.Indices.Slice(triangle * 3, 3))
            height += mesh.Vertices[index].Position.Y;
        return height / 3;
    }
}
