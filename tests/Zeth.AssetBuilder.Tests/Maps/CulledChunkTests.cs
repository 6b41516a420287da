/*
 * Joins two tiny cells into one chunk and checks the order of its triangles and the index ranges
 * of its pieces. Each triangle's shade is stored in its red channel and serves as its identity
 * after the reordering.
 */
using Zeth.AssetBuilder.Maps;

namespace Zeth.AssetBuilder.Tests.Maps;

public sealed class CulledChunkTests
{
    [Fact]
    public void Every_cells_standing_things_come_before_the_ground_each_a_piece_of_its_own_triangles()
    {
        // The first cell's ground is laid before its tree top and trunk; the second cell has only ground.
        var first = Cell((1, 0, X: 0), (2, 2.5f, X: 0), (3, 1.2f, X: 0));
        var second = Cell((4, 0, X: 4));

        var chunk = CulledChunk.Join([first, second], standsAbove: 0.5f);

        uint[] reds =
        [
            .. Enumerable.Range(0, chunk.TriangleCount).Select(t => chunk.Vertices[chunk.Indices[t * 3]].Color & 255),
        ];
        Assert.Equal([2u, 3, 1, 4], reds);
        // Shades 2 and 3 stand above 0.5 and share the first piece, 2 * 3 = 6 indices, highest
        // first. Each cell's ground follows as its own piece, and the second cell, with nothing
        // standing, adds no empty one.
        Assert.Equal(
            [(0, 6, 1.2f, 2.5f), (6, 3, 0, 0), (9, 3, 0, 0)],
            chunk
                .Pieces.ToArray()
                .Select(piece => (piece.FirstIndex, piece.IndexCount, piece.Bounds.Min.Y, piece.Bounds.Max.Y))
        );
        Assert.Equal(4, chunk.Pieces[2].Bounds.Min.X);
    }

    static Mesh Cell(params (uint Shade, float Height, float X)[] faces)
    {
        var builder = new MeshBuilder();
        foreach (var (shade, height, x) in faces)
            builder
                .Paint(Color.FromBytes((int)shade, 0, 0))
                .Triangle(new(x, height, 0), new(x, height, 1), new(x + 1, height, 0));
        return builder.Build();
    }
}
