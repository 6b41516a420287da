/*
 * Checks that a model written by ModelFile.Write comes back out of a bundle as a working Template.
 * Mill builds the bytes, Load packs them with the picture that the material refers to and loads
 * the template by its path, and the tests either play an instance or cut the bytes short first.
 * The static meshes are both the input and the expected result.
 */
using SkiaSharp;
using Zeth.Testing;

namespace Zeth.Engine.Tests.Meshes;

public class ModelFileTests : HostedTest
{
    static readonly Mesh mesh = new MeshBuilder().Box(Vector3.One).Part(1).Paint(Color.Black).Sphere(1).Build();
    static readonly Mesh box = new MeshBuilder().Box(Vector3.One).Build();

    /// <summary>Its sides and its ends apart.</summary>
    static readonly Mesh yard = new(box.Vertices.ToArray(), box.Indices.ToArray(), [24, 36]);

    static byte[] Mill()
    {
        var wood = new Material
        {
            Name = "Wood",
            Blend = BlendMode.Alpha,
            Outline = 0.01f,
            Texture = MaterialFile.TextureAt("Grain"),
        };
        ModelNode[] nodes =
        [
            new("Mesh")
            {
                // Names tie mesh parts to nodes: part 0, the box, follows Mill, and part 1, the
                // sphere, follows Sails.
                Surface = new(mesh, wood) { Parts = ["Mill", "Sails"], ShadowRadius = 2 },
            },
            new("Sails") { Position = new(0, 3, 0) },
            new("Yard") { Surface = new(yard, wood) },
        ];
        var spin = new AnimationClip("Spin", 1)
        {
            Loops = true,
            Tracks = [new("Sails", AnimatedValue.Rotation, new(0, 0, 0, 0), new(1, 0, 0, 720, Ease.InQuad))],
            Events = [new(0.25f, "Creak", 7)],
        };
        return ModelFile.Write(new(new("Mill") { Children = nodes }) { Clips = [spin], AutoPlay = "Spin" });
    }

    static Template? Load(byte[] model)
    {
        using var grain = new SKBitmap(4, 2);
        string path = Bundle.AssetPathOf("Mill", AssetKinds.Model);
        var bundle = Bundle.Pack([
            (path, model),
            (Bundle.AssetPathOf("Grain", AssetKinds.Picture), PictureFile.Write(grain)),
        ]);
        return Bundle.Open(bundle)!.Load<Template>(path);
    }

    [Fact]
    public void A_written_model_loads_as_a_template_whose_instances_play_and_have_their_own_materials()
    {
        var template = Load(Mill())!;
        // Alters the first instance only; the second must still read 0.01 below, which it could
        // not if both shared one material.
        template.Instantiate().GetInChildren<MeshRenderer>()!.Material.Outline = 0;
        var mill = template.Instantiate();
        float creak = 0;
        mill.Get<ClipPlayer>()!.On("Creak", loudness => creak = loudness);
        // 45 frames at 30 a second are 1.5 s, so the looping clip is halfway through its second
        // round: 720 * 0.5² = 180 degrees. The event at 0.25 s has passed by then.
        Step(45);

        var renderer = mill.Find("Mesh")!.Get<MeshRenderer>()!;
        var material = renderer.Material;
        Assert.Equal(mesh.Vertices, renderer.Mesh.Vertices);
        Assert.Equal(mesh.Indices, renderer.Mesh.Indices);
        Assert.True(renderer.Mesh.Pieces.IsEmpty);
        Assert.Equal(yard.Pieces, mill.Find("Yard")!.Get<MeshRenderer>()!.Mesh.Pieces);
        Assert.Equal(
            ("Wood", BlendMode.Alpha, 0.01f, 4),
            (material.Name, material.Blend, material.Outline, material.Texture!.Width)
        );
        // Sails stands at height 3 and its sphere reaches 1 above that.
        Assert.Equal(4, renderer.Bounds.Max.Y, 0.001);
        Assert.Equal(180, renderer.Parts[1].LocalEulerAngles.Z, 0.1);
        Assert.Equal((7, 2), (creak, renderer.ShadowRadius));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void A_file_that_is_cut_short_is_reported_and_gives_none(int missingBytes) =>
        Assert.Single(Errors.During(() => Assert.Null(Load(Mill()[..^missingBytes]))));
}
