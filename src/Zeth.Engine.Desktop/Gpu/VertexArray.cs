/*
 * Holds a vertex buffer, an optional index buffer and the GL vertex array that ties them together.
 * Of picks between indexed and plain storage by the number of vertices, the constructor uploads,
 * and the draw methods choose their GL call by whether indexBuffer is 0. Positions and counts
 * passed to them are in corners, which means indices when there is an index buffer and vertices
 * otherwise.
 */
using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Gpu;

/// <summary>Triangles on the card.</summary>
sealed unsafe class VertexArray : IDisposable
{
    /// <summary>Raylib draws with indices of 16 bits.</summary>
    public const int MostIndexedVertices = ushort.MaxValue + 1;

    readonly uint id = Rlgl.LoadVertexArray();
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly int corners;

    VertexArray(ReadOnlySpan<byte> vertices, ReadOnlySpan<ushort> indices, VertexLayout layout, bool changes)
    {
        corners = indices.IsEmpty ? vertices.Length / layout.Stride : indices.Length;
        FrameTrace.Note(FrameTrace.Work.MeshesUploaded);
        Rlgl.EnableVertexArray(id);
        fixed (byte* first = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length, changes);
        // The layout applies to the vertex buffer bound at this moment, so this must follow the
        // upload, with the vertex array still enabled.
        layout.Describe();
        // The vertex array remembers the index buffer bound while it is enabled, so this comes
        // before it is disabled. An id of 0 marks an array without indices.
        fixed (ushort* first = indices)
            indexBuffer = indices.IsEmpty ? 0 : Rlgl.LoadVertexBufferElement(first, indices.Length * 2, false);
        Rlgl.DisableVertexArray();
    }

    public static VertexArray Of<T>(
        ReadOnlySpan<T> vertices,
        ReadOnlySpan<int> indices,
        VertexLayout layout,
        bool changes = false
    )
        where T : unmanaged
    {
        // With 65536 vertices the highest index is 65535, which still fits a ushort; one vertex
        // more and the cast below could wrap.
        if (vertices.Length <= MostIndexedVertices && !indices.IsEmpty)
        {
            var narrow = new ushort[indices.Length];
            for (int i = 0; i < narrow.Length; i++)
                narrow[i] = (ushort)indices[i];
            return new(MemoryMarshal.AsBytes(vertices), narrow, layout, changes);
        }

        // Too many vertices for narrow indices: each corner gets its own copy of its vertex, so
        // indices 0, 1, 2, 0, 2, 3 become six vertices in that order.
        var inOrder = new T[indices.Length];
        for (int i = 0; i < indices.Length; i++)
            inOrder[i] = vertices[indices[i]];
        return new(MemoryMarshal.AsBytes(inOrder.AsSpan()), [], layout, changes);
    }

    public void Overwrite<T>(ReadOnlySpan<T> vertices)
        where T : unmanaged
    {
        // Writes from the start of the buffer and leaves its size, the corner count and whatever
        // lies beyond the new data as they were. The data must fit the size first uploaded.
        fixed (T* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(T), 0);
    }

    public void Draw() => Draw(0, corners);

    /// <summary>Draw calls since the count was last cleared, as a frame's cost is counted.</summary>
    public static int DrawCount { get; set; }

    public void Draw(int firstCorner, int cornerCount)
    {
        DrawCount++;
        Rlgl.EnableVertexArray(id);
        if (indexBuffer == 0)
            Rlgl.DrawVertexArray(firstCorner, cornerCount);
        else
            Rlgl.DrawVertexArrayElements(firstCorner, cornerCount, null);
    }

    /// <summary>Draws runs of corners, such as those of the pieces of a mesh that a camera sees, in one draw call.</summary>
    public void DrawRuns(ReadOnlySpan<int> firstCorners, ReadOnlySpan<int> cornerCounts)
    {
        DrawCount++;
        Rlgl.EnableVertexArray(id);
        Gl.DrawRuns(indexBuffer != 0, firstCorners, cornerCounts);
    }

    /// <summary>Draws the whole array once for each of so many instances, in one draw call.</summary>
    public void DrawInstances(int instances)
    {
        DrawCount++;
        Rlgl.EnableVertexArray(id);
        if (indexBuffer == 0)
            Rlgl.DrawVertexArrayInstanced(0, corners, instances);
        else
            Rlgl.DrawVertexArrayElementsInstanced(0, corners, null, instances);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(id);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        // This id may be 0, which GL skips when deleting.
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
