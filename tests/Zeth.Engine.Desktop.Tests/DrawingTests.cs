/*
 * Draws small scenes in a real window and compares single pixels of the captured picture with
 * colours worked out by hand. A test opens a host, usually adds a camera through AddCamera so that
 * a world unit is a screen unit, places squares of 100 units with Square, and calls AssertPixels,
 * which runs a frame and reads the picture back through At and IsNear. Points have y upwards on a
 * screen of 540 by 960 units, which the half density turns into 270 by 480 pixels. Canvas units
 * are half as large: 260 of them are 130 screen units.
 */
using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Tests;

public class DrawingTests : WindowTest
{
    /// <summary>
    /// Full channels make mixtures easy to work out: half of this red over blue is (0.5, 0, 0.5).
    /// </summary>
    static readonly Color red = new(1, 0, 0);
    static readonly Color green = new(0, 1, 0);
    static readonly Color blue = new(0, 0, 1);

    [Fact]
    public void Solids_hide_and_blended_things_mix_in_order_whichever_was_made_first()
    {
        using var host = Open();
        // Layer 3 is listed here, so its red square ends up over the green one of the default
        // layer, although it lies eight units deeper. The blue one in layer 4, which is not
        // listed, does not cover it either.
        AddCamera().DrawLayers = [3];
        // The camera stands at z -10, so a smaller z is nearer. Solid blue at 3 hides both whites
        // behind it. The blended squares then go on from far to near: half red over blue gives
        // (0.5, 0, 0.5), and adding green gives (0.5, 1, 0.5). Green is made first but must be
        // added last.
        Square(new(100, 100, 1), green, BlendMode.Additive);
        Square(new(100, 100, 2), red.WithAlpha(0.5f), BlendMode.Alpha);
        Square(new(100, 100, 3), blue);
        Square(new(100, 100, 4), Color.White);
        Square(new(100, 100, 5), Color.White, BlendMode.Alpha);

        Square(new(400, 800, 9), red, BlendMode.Alpha).DrawLayer = 3;
        Square(new(400, 800, 1), green, BlendMode.Alpha);
        Square(new(400, 800, 1), blue, BlendMode.Alpha).DrawLayer = 4;

        // Half a turn about the y axis shows the camera the back of the square, which is not
        // drawn, so the pixel stays black.
        Square(new(400, 100, 1), red).Owner.EulerAngles = new(0, 180, 0);

        AssertPixels(host, (100, 100, new(0.5f, 1, 0.5f)), (400, 800, red), (400, 100, Color.Black));
    }

    [Fact]
    public void A_figure_follows_its_parts_wears_an_outline_and_fades_without_showing_its_inside()
    {
        using var host = Open();
        AddCamera().Background = blue;
        // Part 0 is two boxes, one 20 units behind the other, so that a faded figure would show
        // its inside if more than the nearest surface were blended. Part 1, added further down, is
        // the hat's box.
        var mesh = new MeshBuilder()
            .Paint(red)
            .At(new(0, 0, 20))
            .Box(new(100, 100, 2))
            .At(Vector3.Zero)
            .Box(new(100, 100, 2));
        var material = new Material
        {
            IsLit = false,
            Outline = 0.02f,
            OutlineColor = green,
        };
        var (body, hat) = (
            new SceneObject { Position = new(100, 100, 9) },
            new SceneObject { Position = new(300, 700, 9) }
        );
        // Parts are matched by position: part 0 follows body and part 1 follows hat, so one
        // renderer draws in two places. The hat spans x 250 to 350, which puts 355 on the outline
        // and 380 beyond it.
        body.With(new MeshRenderer(mesh.Part(1).Box(new(100, 100, 2)).Build(), material) { Parts = [body, hat] });
        AssertPixels(host, (100, 100, red), (300, 700, red), (355, 700, green with { R = 0.1f }), (380, 700, blue));

        (hat.Active, material.Alpha) = (false, 0.5f);
        // One blended surface gives (0.5, 0, 0.5); the box behind it, blended as well, would give
        // (0.75, 0, 0.25). The inactive hat takes its part out of the picture, which leaves the
        // blue background.
        AssertPixels(host, (100, 100, new(0.5f, 0, 0.5f)), (300, 700, blue));
    }

    [Fact]
    public void A_window_opened_alongside_the_first_frames_draws_once_a_picture_needs_it()
    {
        using var host = Open(
            new()
            {
                IsStepped = true,
                Density = 0.5f,
                OpensAlongside = true,
            }
        );
        AddCamera().Background = blue;
        Square(new(100, 100, 1), red);
        // The frame before the picture may run while the window is still opening.
        AssertPixels(host, (100, 100, red), (400, 800, blue));
        // The name of Mesa's software renderer shows that the facts of the device have arrived,
        // although the window was opened alongside the frames.
        Assert.StartsWith("llvmpipe", host.GraphicsDevice.Name);
    }

    [Fact]
    public void A_window_opened_alongside_shows_the_interface_page_put_on_the_card_beside_it_and_the_art_added_after()
    {
        using var host = Open(
            new()
            {
                IsStepped = true,
                Density = 0.5f,
                OpensAlongside = true,
            }
        );
        var image = new Image(red).Fill();
        _ = new Canvas { image };
        AssertPixels(host, (100, 100, red), (400, 800, red));

        // Painted once the page went on the card, so uploaded by the thread that draws.
        image.Sprite = Atlas.Add("Late art", 8, 8, static canvas => canvas.Clear(SkiaSharp.SKColors.Lime));
        // The late art is pure green, so the red tint has to go: white lets the art show in its
        // own colour.
        image.Color = Color.White;
        AssertPixels(host, (100, 100, green), (400, 800, green));
    }

    [Fact]
    public void A_render_target_shows_upright_in_an_image_and_follows_a_changing_texture()
    {
        using var host = Open();
        var target = new RenderTarget(Screen.Width, Screen.Height);
        // The camera draws into the target instead of the window. Its clear background leaves the
        // rest of the target transparent, so the blue image beneath shows through.
        var camera = AddCamera();
        (camera.Target, camera.Background) = (target, Color.Clear);
        // Two pixels, red and then green: the first row of the array is the top of the picture.
        var texture = new Texture(1, 2, () => [255, 0, 0, 255, 0, 255, 0, 255]);
        Square(new(100, 800, 1), Color.White).Material.Texture = texture;
        _ = new Canvas { new Image(blue).Fill(), new Image(target).Fill() };
        // The square spans y 750 to 850 with red in its upper half. A target shown upside down
        // would put it around y 160, where blue is expected.
        AssertPixels(host, (100, 840, red), (100, 760, green), (100, 160, blue));

        // Byte 4 is the red part of the second pixel, so green turns into yellow. Writing to the
        // array does not reach the card by itself; MarkChanged names the row to upload.
        texture.Pixels[4] = 255;
        texture.MarkChanged(top: 1, rows: 1);
        AssertPixels(host, (100, 840, red), (100, 760, new(1, 1, 0)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Only_the_rectangle_said_to_have_changed_reaches_the_card(int keptLevels)
    {
        using var host = Open();
        AddCamera();
        const int Side = 16;
        // Goes row by row and chooses by column: i % 16 below 8 takes the left colour, the rest
        // the right one.
        byte[] Halves(byte[] left, byte[] right) =>
            [.. Enumerable.Range(0, Side * Side).SelectMany(i => i % Side < Side / 2 ? left : right)];
        var texture = new Texture(Side, Side, () => Halves([255, 0, 0, 255], [0, 255, 0, 255]))
        {
            KeptLevels = keptLevels,
        };
        Square(new(100, 800, 1), Color.White).Material.Texture = texture;
        // This frame also puts the first pixels on the card. Without it the later change would go
        // up with the whole picture and prove nothing about the rectangle.
        AssertPixels(host, (70, 800, red), (130, 800, green));

        // Both halves turn blue, but only the right one is said to have changed.
        Halves([0, 0, 255, 255], [0, 0, 255, 255]).CopyTo(texture.Pixels, 0);
        texture.MarkChanged(left: Side / 2, top: 0, columns: Side / 2, rows: Side);
        // The square spans x 50 to 150, so 70 reads the left half and 130 the right one. The left
        // half stays red on the card although the array already holds blue there.
        AssertPixels(host, (70, 800, red), (130, 800, blue));
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(63, 17)]
    // Too wide for the interface page: a texture of its own, made ready on the worker that decoded it.
    [InlineData(1302, 9)]
    public void A_shrunken_picture_shows_the_average_of_its_pixels_at_any_size(int width, int height)
    {
        // The pixels below alternate by their running index, so an odd width shifts the pattern
        // from row to row: 63 by 17 becomes a checkerboard with 536 red pixels out of 1071, which
        // is still half within the tolerance.
        using var host = Open();
        // Opaque red columns between clear ones, eight times smaller: half red over the blue.
        var stripes = new Texture(
            width,
            height,
            () => [.. Enumerable.Range(0, width * height).SelectMany(i => i % 2 == 0 ? [255, 0, 0, 255] : new byte[4])]
        );
        _ = new Canvas
        {
            new Image(blue).Fill(),
            new Image(stripes) { Size = new(16) },
        };
        // Colour has to be weighted by alpha when it is averaged. Half coverage by full red over
        // blue is (0.5, 0, 0.5); averaging colour and alpha apart and then blending would leave
        // only 0.25 of red.
        AssertPixels(host, ((int)Screen.Width / 2, (int)Screen.Height / 2, new(0.5f, 0, 0.5f)));
    }

    [Fact]
    public void Pictures_that_share_the_interface_page_show_none_of_their_neighbours_when_shrunk()
    {
        using var host = Open();
        // Eight times smaller, the smallest level that the page keeps.
        _ = new Canvas
        {
            new Image(blue).Fill(),
            new Image(new Sprite(Plain(128, red))) { Size = new(64) },
        };
        // Draws the first picture, so that the page is on the card before the second one is added.
        // Without this step both would go up together.
        host.Step();
        // A picture that comes later is copied beside the first one, on a page that is already on the card.
        _ = new Canvas { new Image(new Sprite(Plain(128, green))) { Size = new(64) }.At(-300, -500) };
        // Canvas offset (-300, -500) is half that in screen units. Each picture is 32 screen units
        // wide, so samples 14 units from its middle lie 2 units inside a corner, where a
        // neighbour's colour would creep in first.
        var (middle, other) = (Screen.Size / 2, Screen.Size / 2 - new Vector2(150, 250));
        AssertPixels(
            host,
            ((int)middle.X - 14, (int)middle.Y + 14, red),
            ((int)middle.X + 14, (int)middle.Y - 14, red),
            ((int)other.X - 14, (int)other.Y + 14, green),
            ((int)other.X + 14, (int)other.Y - 14, green)
        );
    }

    [Fact]
    public void Cameras_and_canvases_lie_over_each_other_in_their_order()
    {
        using var host = Open();
        // With its order of 1 this camera draws over the canvas of order 1 and under the one of
        // order 2: green covers blue at (100, 100), while red covers green at (400, 100).
        var effects = AddCamera();
        (effects.Background, effects.OverCanvases) = (Color.Clear, 1);
        Square(new(100, 100, 1), green);
        Square(new(400, 100, 1), green);
        // Made before the canvas of order 1 and yet shown above it, so the sort order decides and
        // not the order of creation.
        _ = new Canvas(sortOrder: 2)
        {
            new Image(red) { Size = new(80), AnchoredPosition = new(260, -760) },
        };
        _ = new Canvas(sortOrder: 1) { new Image(blue).Fill() };
        // A world canvas is drawn with the camera's scene, so it lies over the blue canvas as the
        // squares do.
        var sign = new WorldCanvas(unitSize: 1) { new Image(Color.White) { Size = new(80) } };
        sign.Position = new(100, 700, 1);

        AssertPixels(host, (100, 100, green), (400, 100, red), (400, 700, blue), (100, 700, Color.White));
    }

    /// <summary>
    /// The window is cleared only where something might leave last frame's pixels showing: it is skipped under a camera
    /// whose opaque background covers the picture first, and kept when a canvas or a see-through camera comes first.
    /// </summary>
    [Fact]
    public void A_pixel_that_nothing_covers_is_black_rather_than_the_last_frame_s()
    {
        using var host = Open();
        // There is no camera yet, and the canvas alone fills the window with red. That red would
        // still be seen at (400, 800) in the next picture if nothing cleared it.
        var cover = new Canvas(sortOrder: 1) { new Image(red).Fill() };
        AssertPixels(host, (400, 800, red));

        cover.Active = false;
        var camera = AddCamera();
        camera.Background = Color.Clear;
        Square(new(100, 100, 1), green);
        AssertPixels(host, (100, 100, green), (400, 800, Color.Black));

        camera.Background = blue;
        AssertPixels(host, (100, 100, green), (400, 800, blue));
        // The frame before was covered by an opaque background. Its blue would stay at (400, 800)
        // if the choice to clear were not made anew for this one.
        camera.Background = Color.Clear;
        AssertPixels(host, (100, 100, green), (400, 800, Color.Black));
    }

    /// <summary>
    /// A translucent cover, as a lesson lays over the field, lets the world through by what its alpha leaves, whether
    /// the alpha is its colour's or its group's: half a red over blue is half of each, never all of the red.
    /// </summary>
    [Fact]
    public void A_translucent_interface_cover_mixes_with_the_world_beneath_by_its_alpha()
    {
        using var host = Open();
        AddCamera().Background = blue;
        // Canvas units, twice the pixels of this window, from its middle.
        var group = new Widget { new Image(red).Fill() };
        (group.Alpha, group.Size, group.AnchoredPosition) = (0.5f, new(200), new(260, -760));
        _ = new Canvas(sortOrder: 1)
        {
            new Image(red.WithAlpha(0.5f)) { Size = new(200), AnchoredPosition = new(-340, -760) },
            group,
            new Image(Color.Black.WithAlpha(0.7f)) { Size = new(200), AnchoredPosition = new(-340, 640) },
        };

        // The middle of the screen is (270, 480), so canvas position (260, -760) is the point
        // (400, 100). Black with an alpha of 0.7 leaves 0.3 of the blue beneath it.
        AssertPixels(
            host,
            (100, 100, new(0.5f, 0, 0.5f)),
            (400, 100, new(0.5f, 0, 0.5f)),
            (100, 800, new(0, 0, 0.3f)),
            (400, 800, blue)
        );
    }

    [Fact]
    public void Each_full_screen_pass_changes_the_picture_where_it_should()
    {
        using var host = Open();
        var camera = AddCamera();
        // The squares differ in depth, 10 and 90, which is what the fog further down tells apart.
        Square(new(100, 800, 10), red);
        Square(new(400, 800, 90), red);

        // Pure red counts for about 0.3 of the brightness, so all three channels become 0.3.
        camera.GreyScale = true;
        AssertPixels(host, (100, 800, new(0.3f, 0.3f, 0.3f)));

        (camera.GreyScale, camera.BlurStrength, camera.BlurCenter) = (false, 0.5f, new(0.2f, 0.6f));
        // The centre of the blur lies below the square and the smear runs away from it: 890 is 40
        // units above the top edge at 850 and turns reddish, while 720 is 30 units under the
        // bottom edge and shows no red. No step comes first, so the capture itself has to draw
        // with the new settings.
        using (var blurred = host.Capture())
            Assert.Equal((true, false), (At(blurred, 100, 890).R > 0.3f, At(blurred, 100, 720).R > 0));

        // Only the far half of the world is in sight.
        (camera.BlurStrength, camera.Fog) = (0, true);
        var sight = new Texture(1, 2, () => [0, 0, 0, 0, 255, 0, 0, 0]);
        ShaderValues.Global.Set(ShaderNames.FogBefore, new Texture(1, 2));
        ShaderValues.Global.Set(ShaderNames.FogAfter, sight);
        // The third number scales depth into the sight texture: 10 becomes 0.1 and reads the first
        // row, out of sight, while 90 becomes 0.9 and reads the second, in sight. The last number
        // goes from FogBefore at 0 to FogAfter at 1.
        ShaderValues.Global.Set(ShaderNames.FogMapping, new Vector4(0, 0, 0.01f, 1));
        // The camera's own switch is not enough: until FogFlag is set too, the fog leaves the
        // picture as it is.
        AssertPixels(host, (100, 800, red));
        ShaderValues.Global.Set(ShaderNames.FogFlag, 1);
        AssertPixels(host, (100, 800, Color.Black), (400, 800, red));
        // Before the newest update nothing was in sight.
        ShaderValues.Global.Set(ShaderNames.FogMapping, new Vector4(0, 0, 0.01f, 0));
        AssertPixels(host, (100, 800, Color.Black), (400, 800, Color.Black));
    }

    [Fact]
    public void A_slanted_edge_is_smoothed_into_the_colours_on_either_side_and_a_plain_one_is_left_sharp()
    {
        using var host = Open();
        var camera = AddCamera();
        camera.Background = blue;
        // Turned by 30 degrees, the square's sides cross row 480 at 50 / cos 30 = 57.7 units from
        // x 270, so near 212 and 328. The scan from 200 to 339 takes in both.
        Square(new(270, 480, 10), red).Owner.EulerAngles = new(0, 0, 30);
        Assert.Equal((true, false), (MixesAcrossRow(host), MixesAcrossRow(host, smoothed: false)));

        bool MixesAcrossRow(DesktopHost host, bool smoothed = true)
        {
            camera.AntiAliasing = smoothed;
            host.Step();
            using var picture = host.Capture();
            // The scene holds only pure red and pure blue, so a pixel with more than 0.15 of each
            // can only be a smoothed edge.
            return Enumerable
                .Range(200, 140)
                .Select(x => At(picture, x, 480))
                .Any(seen => seen is { R: > 0.15f, B: > 0.15f });
        }
    }

    [Fact]
    public void A_figure_is_hatched_only_where_scenery_hides_it()
    {
        using var host = Open();
        AddCamera().Hatching = Hatching.HiddenFigures;
        // The white scenery spans x 50 to 150 and the figure behind it 100 to 200, so the hidden
        // part is 100 to 150. The samples below keep at least 5 units away from these edges.
        Square(new(100, 100, 5), Color.White);
        Square(new(150, 100, 9), red).ShowsWhenHidden = true;
        Square(new(400, 800, 5), Color.White);
        // This figure stands in front of its scenery, at depth 1 against 5, so it has to stay
        // plain red.
        Square(new(400, 800, 1), red).ShowsWhenHidden = true;
        // Figures of one mesh are hatched in one draw, each where it stands.
        Square(new(400, 400, 5), Color.White);
        Square(new(450, 400, 9), red).ShowsWhenHidden = true;
        host.Step();
        using var picture = host.Capture();

        // Dark strokes on a pale ground, with nothing of the scenery between them.
        var (stroke, ground) = (new Color(0.16f, 0.2f, 0.36f), new Color(0.78f, 0.86f, 1));
        // A single sample may fall on a stroke or between two, so 40 neighbours are read and both
        // colours must turn up among them.
        foreach (var (left, y) in ((int, int)[])[(105, 100), (405, 400)])
        {
            var hidden = Enumerable.Range(left, 40).Select(x => At(picture, x, y)).ToList();
            Assert.Contains(hidden, seen => IsNear(seen, stroke));
            Assert.Contains(hidden, seen => IsNear(seen, ground));
            Assert.DoesNotContain(hidden, seen => IsNear(seen, Color.White));
        }
        Assert.All(Enumerable.Range(60, 35), x => Assert.True(IsNear(At(picture, x, 100), Color.White)));
        Assert.All(Enumerable.Range(160, 30), x => Assert.True(IsNear(At(picture, x, 100), red)));
        Assert.All(Enumerable.Range(360, 80), x => Assert.True(IsNear(At(picture, x, 800), red)));
    }

    [Fact]
    public void Quads_that_add_light_or_go_over_what_is_nearer_share_one_draw_in_their_order()
    {
        using var host = Open();
        AddCamera();
        Square(new(100, 100, 5), Color.White);
        Square(new(400, 100, 5), Color.White);
        var quads = new SceneObject().With(new Quads());
        AssertPixels(host, (100, 800, green));
        // The count with one quad is the yardstick: six quads of mixed looks must not raise it,
        // which holds only if they share a draw.
        int oneQuad = host.LastPictureDraws;

        quads.All = true;
        // Red at depth 9 stays hidden behind white at 5, and blue at the same depth shows because
        // it is drawn on top. Green and red light add up to yellow.
        AssertPixels(
            host,
            (100, 100, Color.White),
            (400, 100, blue),
            (100, 800, new(0.5f, 0.5f, 0)),
            (400, 800, new(1, 1, 0))
        );
        Assert.Equal(oneQuad, host.LastPictureDraws);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mesh_of_pieces_shows_those_in_sight_wherever_they_lie_in_it(bool beyondShortIndices)
    {
        using var host = Open();
        AddCamera();
        // Squares of 100 pixels, the one between the others in the mesh out of sight.
        var builder = new MeshBuilder();
        Square(builder.Paint(red), new(100, 100));
        Square(builder.Paint(blue), new(-500, 500));
        Square(builder.Paint(green), new(400, 800));
        // Each piece ends at an index count: a quad is two triangles, so 6 indices, and three
        // quads end at 6, 12 and 18.
        int[] ends = [6, 12, 18];
        if (beyondShortIndices)
        {
            // 65536 / 4 + 1 = 16385 more quads of four corners push the mesh past what 16-bit
            // indices can address. They form one more piece, which lies out of sight and must not
            // change the picture.
            for (int i = 0; i < VertexArrayCorners / 4 + 1; i++)
                Square(builder.Paint(blue), new(-500, 500));
            ends = [.. ends, builder.TriangleCount * 3];
        }
        var mesh = builder.Build();
        // The built mesh is made again from its own vertices and indices, because the ends of the
        // pieces are given to this constructor.
        new SceneObject().With(
            new MeshRenderer(new Mesh(mesh.Vertices.ToArray(), mesh.Indices.ToArray(), ends), new() { IsLit = false })
        );

        AssertPixels(host, (100, 100, red), (400, 800, green), (250, 450, Color.Black));
    }

    /// <summary>A decoded square picture of one colour.</summary>
    static Texture Plain(int side, Color color) =>
        new(side, side, () => MemoryMarshal.AsBytes(Enumerable.Repeat(color.Pack(), side * side).ToArray()).ToArray());

    /// <summary>A camera for which world units are screen pixels.</summary>
    static Camera AddCamera() =>
        new SceneObject { Position = new(Screen.Size / 2, -10) }.With(
            new Camera { OrthographicSize = Screen.Height / 2 }
        );

    /// <summary>As many corners as 16-bit indices reach.</summary>
    const int VertexArrayCorners = ushort.MaxValue + 1;

    /// <summary>
    /// The corners run clockwise as the camera sees them, so the quad turns its front to it. Scaled
    /// by 100 at depth 5, it covers 50 units to each side of the centre.
    /// </summary>
    static void Square(MeshBuilder builder, Vector2 center) =>
        builder
            .At(new(center, 5), scale: new(100))
            .Quad(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0));

    /// <summary>
    /// Unlit, so the colour reaches the picture unchanged. The renderer is returned so that a test
    /// can go on to set its layer, its material or the rotation of its owner.
    /// </summary>
    static MeshRenderer Square(Vector3 position, Color color, BlendMode blend = BlendMode.Solid) =>
        new SceneObject { Position = position, LocalScale = new(100) }.With(
            new MeshRenderer(
                Mesh.Square,
                new()
                {
                    Color = color,
                    Blend = blend,
                    IsLit = false,
                }
            )
        );

    /// <summary>Quads of every look, mixed; behind the squares at the bottom or in the open at the top.</summary>
    sealed class Quads : QuadRenderer
    {
        public bool All { get; set; }

        public override Bounds Bounds => new(new(0, 0, 0), new(Screen.Width, Screen.Height, 10));

        public override void AddQuads(QuadBatch batch, Camera camera)
        {
            Add(batch, new(100, 800, 1), green, BlendMode.Additive);
            if (!All)
                return;
            // Added after the green quad at the same place, so the order can be seen: half red
            // over green is (0.5, 0.5, 0), while green added last would give (0.5, 1, 0).
            Add(batch, new(100, 800, 1), red.WithAlpha(0.5f), BlendMode.Alpha);
            Add(batch, new(100, 100, 9), red, BlendMode.Alpha);
            Add(batch, new(400, 100, 9), blue, BlendMode.Alpha, onTop: true);
            Add(batch, new(400, 800, 1), green, BlendMode.Additive, onTop: true);
            Add(batch, new(400, 800, 1), red, BlendMode.Additive);
        }

        static void Add(QuadBatch batch, Vector3 center, Color color, BlendMode blend, bool onTop = false)
        {
            // The look comes first, because it applies to the quads added after it.
            batch.Use(null, blend, onTop);
            batch.Add(center, Vector3.Right * 30, Vector3.Up * 30, color);
        }
    }

    static void AssertPixels(DesktopHost host, params (int X, int Y, Color Expected)[] pixels)
    {
        // Changes made by the test show only after a frame has run, so one step comes before the
        // capture.
        host.Step();
        using var picture = host.Capture();
        foreach (var (x, y, expected) in pixels)
        {
            var seen = At(picture, x, y);
            Assert.True(IsNear(seen, expected), $"{seen} at ({x}, {y})");
        }
    }

    /// <summary>
    /// The distance is taken over all channels together: one channel may be off by nearly 0.03,
    /// about 7 steps of 255, but three at once by only about 0.017 each.
    /// </summary>
    static bool IsNear(Color seen, Color expected) => Vector4.Distance(seen.ToVector(), expected.ToVector()) < 0.03f;

    /// <summary>
    /// Turns a screen point into a pixel of the picture, whose rows count from the top: at half
    /// density (100, 100) is column 50, row (960 - 100) * 0.5 = 430. A y of 0 would fall one row
    /// past the last, so y has to be above 0.
    /// </summary>
    static Color At(SkiaSharp.SKBitmap picture, int x, int y)
    {
        var pixel = picture.GetPixel((int)(x * Screen.Density), (int)((Screen.Height - y) * Screen.Density));
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);
    }
}
