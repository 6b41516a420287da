namespace Zeth.Engine.Desktop.Gpu;

/// <summary>The corners of a page of quads, two triangles each, shared by the quad buffers of every vertex type.</summary>
static class QuadIndices
{
    public const int PageQuads = 4096;

    /// <summary>Of 16 bits, which reach every corner of a page.</summary>
    public static readonly ushort[] Page = Make();

    static ushort[] Make()
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[PageQuads * corners.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / corners.Length * 4 + corners[i % corners.Length]);
        return indices;
    }
}
