using Zeth.AssetBuilder.Maps;

namespace Zeth.AssetBuilder.Tests.Maps;

public sealed class TopFirstTests
{
    [Fact]
    public void Triangles_come_from_the_highest_down_and_those_of_one_height_keep_their_order()
    {
        // Two ground faces laid first, then a treetop over them and a trunk under it; each face has its own shade.
        uint[] shades = [1, 2, 3, 4];
        float[] heights = [0, 0, 2.5f, 1];
        var builder = new MeshBuilder();
        foreach (var (shade, height) in shades.Zip(heights))
            builder
                .Paint(Color.FromBytes((int)shade, 0, 0))
                .Triangle(new(shade, height, 0), new(shade, height, 1), new(shade + 1, height, 0));
        var mesh = builder.Build();

        var ordered = TopFirst.Ordered(mesh);

        uint[] reds =
        [
            .. Enumerable
                .Range(0, ordered.TriangleCount)
                .Select(t => ordered.Vertices[ordered.Indices[t * 3]].Color & 255),
        ];
        Assert.Equal([3u, 4, 1, 2], reds);
        Assert.Equal(mesh.Vertices.ToArray(), ordered.Vertices.ToArray());
    }
}
