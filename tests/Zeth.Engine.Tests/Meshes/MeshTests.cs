/*
 * Checks how meshes are handed over for uploading ahead and how a mesh is divided into pieces.
 * UploadsAhead and the list of waiting meshes are static, so the tests switch the flag off in
 * finally blocks and take what they added.
 */
namespace Zeth.Engine.Tests.Meshes;

public class MeshTests
{
    static Mesh Triangle() => new MeshBuilder().Triangle(new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)).Build();

    [Fact]
    public void Meshes_made_while_uploading_ahead_are_handed_over_once()
    {
        // Made while the flag is off, so it must not appear among the meshes taken below.
        Triangle();
        Mesh.UploadsAhead = true;
        try
        {
            Mesh[] made = [Triangle(), Triangle()];
            Assert.Equal(made, Mesh.TakeMadeAhead());
            Assert.Empty(Mesh.TakeMadeAhead());
        }
        finally
        {
            Mesh.UploadsAhead = false;
        }
        Triangle();
        Assert.Empty(Mesh.TakeMadeAhead());
    }

    [Fact]
    public void A_mesh_of_one_part_noted_for_an_outline_is_handed_over_again_once()
    {
        var mesh = Triangle();
        Assert.False(mesh.IsOutlined);
        Mesh.UploadsAhead = true;
        try
        {
            // The mesh was made before the flag was set, so only this note puts it on the list,
            // and a second note must not add it twice.
            mesh.OutlineAhead();
            mesh.OutlineAhead();
            Assert.Equal([mesh], Mesh.TakeMadeAhead());
            Assert.True(mesh.IsOutlined);
        }
        finally
        {
            Mesh.UploadsAhead = false;
        }
    }

    [Fact]
    public void Each_piece_takes_the_bounds_of_its_own_corners()
    {
        var mesh = new MeshBuilder()
            .Triangle(new(0, 0, 0), new(0, 1, 0), new(1, 0, 0))
            .Quad(new(5, 0, 0), new(5, 2, 0), new(6, 2, 0), new(6, 0, 0))
            .Build();
        var pieced = new Mesh(mesh.Vertices.ToArray(), mesh.Indices.ToArray(), [3, 9]);

        // The numbers given are the ends of the pieces in the index list, while a piece holds its
        // start and count: ends 3 and 9 become (0, 3) and (3, 6).
        Assert.Equal(
            [new(0, 3, new(Vector3.Zero, new(1, 1, 0))), new MeshPiece(3, 6, new(new(5, 0, 0), new(6, 2, 0)))],
            pieced.Pieces.ToArray()
        );
        Assert.True(mesh.Pieces.IsEmpty);
    }

    /// <summary>
    /// The quad has 6 indices. The ends stop short of them, leave an empty piece, cut through a
    /// triangle or run past the last index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 6, 6 })]
    [InlineData(new[] { 4, 6 })]
    [InlineData(new[] { 3, 9 })]
    public void Pieces_that_do_not_divide_the_triangles_in_order_are_refused(int[] ends)
    {
        var mesh = new MeshBuilder().Quad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)).Build();
        Assert.Throws<ArgumentException>(() => new Mesh(mesh.Vertices.ToArray(), mesh.Indices.ToArray(), ends));
    }

    [Fact]
    public void A_mesh_of_several_parts_has_no_pieces()
    {
        var mesh = new MeshBuilder().Box(Vector3.One).Part(1).Box(Vector3.One).Build();
        // Even a single piece that covers all the indices is refused, since the mesh has two
        // parts.
        Assert.Throws<ArgumentException>(() =>
            new Mesh(mesh.Vertices.ToArray(), mesh.Indices.ToArray(), [mesh.Indices.Length])
        );
    }
}
