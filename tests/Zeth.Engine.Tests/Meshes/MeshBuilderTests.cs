/*
 * Checks that built shapes are closed and face outwards, also when a negative scale mirrors them,
 * which would turn triangles inside out unless their corner order is reversed.
 */
namespace Zeth.Engine.Tests.Meshes;

public class MeshBuilderTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Every_shape_is_closed_and_faces_outwards_even_when_mirrored(float scaleX)
    {
        Func<MeshBuilder, MeshBuilder>[] shapes =
        [
            mesh => mesh.Box(new(1, 2, 3)),
            mesh => mesh.Sphere(1),
            mesh => mesh.Cylinder(1, 0.5f, 2),
            mesh => mesh.Cylinder(1, 0, 2, sides: 3),
            mesh => mesh.Append(new MeshBuilder().Sphere(1).Build()),
        ];
        foreach (var shape in shapes)
        {
            var mesh = shape(new MeshBuilder().At(Vector3.Zero, new(10, 20, 30), new(scaleX, 2, 1))).Build();
            var totalArea = Vector3.Zero;
            foreach (var triangle in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
            {
                var (a, b, c) = (triangle[0].Position, triangle[1].Position, triangle[2].Position);
                var area = Vector3.Cross(b - a, c - a);
                // The shapes are convex around the origin, so an outward area vector points the
                // same way as its corner. A triangle without area would fail too.
                Assert.True(Vector3.Dot(area, a) > 0);
                Assert.True(area.AngleTo(triangle[0].Normal) < 0.1f);
                totalArea += area;
            }
            // The area vectors of a closed surface cancel out; a missing triangle would leave its
            // own behind.
            Assert.Equal(0, totalArea.Length(), 0.001);
        }
    }
}
