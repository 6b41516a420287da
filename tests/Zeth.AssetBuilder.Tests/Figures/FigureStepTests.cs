/*
 * Compiles small YAML figures and loads the results back through a headless host, as a running
 * game would, to check geometry, skins, pieces, portraits and error messages. The host's resource
 * folder is the build's "loose" output, so a test must write its sources and run the build before
 * it loads anything. Volumes, bounds and pixels are compared with values that can be worked out by
 * hand from the source.
 */
using Zeth.AssetBuilder.Figures;
using Zeth.Testing;

namespace Zeth.AssetBuilder.Tests.Figures;

public sealed class FigureStepTests : IDisposable
{
    readonly TestBuild build = new(new FigureStep());
    readonly TemporaryFolder data = new();
    readonly HeadlessHost host;

    public FigureStepTests() =>
        host = new(new HostOptions(data.Path) { ResourceFolder = Path.Combine(build.Folders.Output, "loose") });

    /// <summary>
    /// The host goes first, since it was given folders that belong to the other two.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
        build.Dispose();
    }

    /// <summary>
    /// The volumes follow from the facets, not from ideal curves. A cone of radius 1 with 4 sides
    /// stands on a square of area 2, so height 3 gives 2 * 3 / 3 = 2. The mirrored box repeated 3
    /// times around gives 2 * 3 = 6 unit boxes, and its negative scale would turn the faces inwards
    /// if their winding were not corrected. The L-shaped outline has area 3 and is given in both
    /// directions, which must make no difference.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: 2, round: 1", 4 / 3f)]
    [InlineData("box: 1, scale: [-1, 1, 1], at: [2, 0, 0], mirror: true, around: 3", 6)]
    [InlineData("sphere: 1, sides: 64, rings: 32", 4.17f)]
    [InlineData("cone: [1, 0, 3], sides: 4", 2)]
    [InlineData("capsule: [1, 2], sides: 4, rings: 2", 4 + 4 / 3f)]
    [InlineData("ring: [2, 0.5], sides: 128, rings: 128", 9.86f)]
    [InlineData("lathe: [[0, 1], [1, 1], [1, 0], [0, 0]], sides: 4", 2)]
    [InlineData("extrude: [[0, 0], [2, 0], [2, 1], [1, 1], [1, 2], [0, 2]], depth: 2", 6)]
    [InlineData("extrude: [[0, 2], [1, 2], [1, 1], [2, 1], [2, 0], [0, 0]], depth: 2", 6)]
    [InlineData("tube: [[0, 0, 0, 1], [0, 0, 3, 1]], squash: 0.5", 3)]
    [InlineData("lock: [[90, 90, 1, 1], [90, 90, 4, 0]]", 2)]
    public void A_shape_is_closed_and_faces_outwards(string shape, float volume)
    {
        build.Write("figures/thing.yaml", $"parts: {{ only: {{ {shape} }} }}");
        Assert.Empty(build.Run());

        var mesh = Body(Load("Figures/thing")).Mesh;
        var vertices = mesh.Vertices.ToArray();
        // Sums signed tetrahedra, one from each triangle to a fixed point. For a closed surface
        // the sum is its volume wherever the point lies; a missing or reversed triangle changes
        // it.
        float enclosed = 0;
        foreach (var corners in mesh.Indices.ToArray().Select(index => vertices[index]).Chunk(3))
        {
            // The winding gives this vector its direction, and its length is twice the triangle's
            // area, hence the division by 6 below.
            var outwards = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            // Being strict, this also fails on a triangle without area, whose cross product is
            // zero.
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, outwards) > 0));
            // Measured from a point off the origin, so that a hole through the origin shows.
            enclosed += Vector3.Dot(corners[0].Position + new Vector3(1, 2, 3), outwards) / 6;
        }
        Assert.Equal(volume, enclosed, tolerance: 0.02f);
    }

    [Fact]
    public void A_skin_is_a_layer_over_its_figure_and_plays_the_shared_motions()
    {
        build.Write(
            "figures/_base.yaml",
            """
            palette: { cloth: "#ff0000" }
            bones: { ArmR: { at: [1, 0, 0], mirror: true } }
            parts:
              arms: { on: ArmR, box: 1, at: [1, 0, 0], mirror: true, color: cloth }
              hat: { box: 1, at: [0, 5, 0] }
            poses: { stance: { ArmL.at: [0, 0, 1] } }
            moves: { wave: { keys: { 0: {}, 0.5: { ArmR: [0, 0, 90] } } } }
            """
        );
        build.Write(
            "figures/hero.yaml",
            """
            character: 1042
            include: [_base]
            clips: { attack: wave }
            skins: [{ palette: { cloth: "#0000ff" }, parts: { hat: none } }]
            """
        );
        Assert.Empty(build.Run());
        // Two mirrored arms and a hat are three boxes of 12 triangles each.
        Assert.Equal(36, Body(Load("Characters/CH_MD_042/00/Models/CH_MD_042")).Mesh.TriangleCount);

        var skin = Load("Characters/CH_MD_042/01/Models/CH_MD_042");
        Assert.All(Body(skin).Mesh.Vertices.ToArray(), vertex => Assert.Equal(new Color(0, 0, 1).Pack(), vertex.Color));

        var player = skin.Get<ClipPlayer>()!;
        // The clip comes from the character's shared Motions folder, not from the skin, and must
        // find the skin's bones when played there.
        player.Add(Load("Characters/CH_MD_042/Motions/attack").Get<ClipPlayer>()!.States[0].Clip, "borrowed");
        player.Play("borrowed", progress: 1);
        // The right arm's box turns 90 degrees about its bone at x = 1, which moves its centre
        // from (2, 0, 0) to (1, 1, 0). The left arm is not in the move and keeps the stance, with
        // its centre at (-2, 0, 1). Half a unit around both centres gives these corners. A hat
        // left in place would raise the top to 5.5.
        Assert.InRange(Vector3.Distance(new(-2.5f, -0.5f, -0.5f), Body(skin).Bounds.Min), 0, 0.001f);
        Assert.InRange(Vector3.Distance(new(1.5f, 1.5f, 1.5f), Body(skin).Bounds.Max), 0, 0.001f);
    }

    [Fact]
    public void A_piece_is_a_child_of_its_own_that_may_use_other_figures()
    {
        build.Write("figures/_rock.yaml", "parts: { stone: { box: 1 } }");
        build.Write(
            "figures/hill.yaml",
            """
            path: Home/Hill
            pieces: { Front: { at: [0, 0, 2], parts: [{ use: _rock, at: [3, 0, 0], mirror: true }] } }
            """
        );
        Assert.Empty(build.Run());

        var bounds = Load("Home/Hill").Find("Front")!.Get<MeshRenderer>()!.Bounds;
        // The stone's centre is at x = 3 and, mirrored, at x = -3, both moved to z = 2 by the
        // piece; half a unit is added on each side.
        Assert.Equal(new Bounds(new(-3.5f, -0.5f, 1.5f), new(3.5f, 0.5f, 2.5f)), bounds);
    }

    [Fact]
    public void A_portrait_shows_the_face_upright_and_unmirrored_in_front_of_what_is_behind_it()
    {
        build.Write(
            "figures/hero.yaml",
            """
            character: 1042
            palette: { skin: "#0000ff" }
            face: { spot: [{ oval: [-25, -25, 20, 20], color: "#ff0000" }] }
            parts:
              head: { box: 1, at: [0, 1, 0], face: true }
              wall: { box: [1, 1, 0.1], at: [0, 1, -1], color: "#00ff00" }
            portrait: { yaw: 0 }
            """
        );
        Assert.Empty(build.Run());

        var talk = Resources.Load<Texture>("CharacterImage/CH_MD_042/00/Image/talk")!;
        // The red spot lies at negative x and y of the face, so only the first point may be red. A
        // picture mirrored sideways would show it at the second point, an upside-down one at the
        // third. No point shows the green of the wall behind the head, and the corner is
        // transparent.
        Assert.Equal(
            ["r--a", "--ba", "--ba", "----"],
            [At(0.37f, 0.38f), At(0.63f, 0.38f), At(0.37f, 0.63f), At(0.1f, 0.1f)]
        );

        // Reads the pixel at a fraction of the width and height, both below 1, and names the
        // channels above half strength: opaque red gives "r--a".
        string At(float x, float y)
        {
            int start = ((int)(y * talk.Height) * talk.Width + (int)(x * talk.Width)) * 4;
            return string.Concat("rgba".Select((channel, i) => talk.Pixels[start + i] > 127 ? channel : '-'));
        }
    }

    /// <summary>
    /// The file is itself called bad, which is how the first two cases refer back to it. The
    /// extruded outline is a bow tie whose diagonals cross at (0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData("include: [bad]", "includes itself")]
    [InlineData("parts: { a: { use: bad } }", "uses itself")]
    [InlineData("parts: { a: { box: 1, on: Tail } }", "no bone \"Tail\"")]
    [InlineData("parts: { a: { box: 1, colour: red } }", "Unknown key \"colour\"")]
    [InlineData("parts: { a: { bocks: 1 } }", "needs a shape")]
    [InlineData("parts: { a: { extrude: [[0, 0], [1, 1], [1, 0], [0, 1]], depth: 1 } }", "crosses itself")]
    [InlineData("{ palette: { a: b, b: a*0.5 }, parts: { a: { box: 1, color: a } } }", "made from itself")]
    [InlineData("{ poses: { a: { pose: a } }, clips: { idle: { keys: { 0: a } } } }", "starts from itself")]
    [InlineData("clips: { idle: { keys: { 1: {}, 0.5: {} } } }", "order of time")]
    [InlineData("clips: { idle: { keys: { 0: { Root.at: [0, 1, 0] } } } }", "moves the root")]
    [InlineData("play: idle", "no clip \"idle\"")]
    public void A_mistake_fails_the_build_at_its_line(string source, string reason)
    {
        build.Write("figures/bad.yaml", $"# Line 1\n{source}");

        string error = Assert.Single(build.Run());
        Assert.StartsWith("figures/bad.yaml(2)", error);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// Needs the host to be running and the build to be done; a missing resource ends the test with
    /// a null reference.
    /// </summary>
    static SceneObject Load(string path) => Resources.Load<Template>(path)!.Instantiate(null);

    static MeshRenderer Body(SceneObject model) => model.Find("Mesh")!.Get<MeshRenderer>()!;
}
