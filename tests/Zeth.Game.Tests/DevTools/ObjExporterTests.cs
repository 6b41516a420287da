/*
 * Writes a one-triangle mesh as Wavefront OBJ text and compares the whole output, line ends
 * included.
 */
using Zeth.Game.DevTools;
using Zeth.Testing;

namespace Zeth.Game.Tests.DevTools;

public sealed class ObjExporterTests : HostedTest
{
    [Fact]
    public void A_triangle_is_written_with_its_corners_normals_uvs_material_and_one_based_face()
    {
        var mesh = new Mesh(
            [
                new(new(0, 0, 0), new(0, 1, 0), new(0, 0), 0),
                new(new(1.5f, 0, 0), new(0, 1, 0), new(1, 0), 0),
                new(new(0, 0, -2), new(0, 1, 0), new(0, 0.25f), 0),
            ],
            [0, 2, 1]
        );
        var holder = new SceneObject("Floor");
        holder.With(new MeshRenderer(mesh, new Material { Name = "grass" }));

        // Indices 0, 2, 1 become 1, 3, 2, each repeated for position, uv and normal. Coordinates
        // keep their signs and the winding keeps its order.
        Assert.Equal(
            "g Floor\n"
                + "v 0 0 0\nv 1.5 0 0\nv 0 0 -2\n"
                + "vn 0 1 0\nvn 0 1 0\nvn 0 1 0\n"
                + "vt 0 0\nvt 1 0\nvt 0 0.25\n"
                + "\nusemtl grass\nusemap grass\n"
                + "f 1/1/1 3/3/3 2/2/2\n",
            ObjExporter.MeshToString(holder)
        );
    }
}
