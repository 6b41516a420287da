namespace Zeth.Engine.Tests.Meshes;

public class MeshTests
{
    static Mesh Triangle() => new MeshBuilder().Triangle(new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)).Build();

    [Fact]
    public void Meshes_made_while_uploading_ahead_are_handed_over_once()
    {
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
}
