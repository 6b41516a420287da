/*
 * Checks the vertices, texture coordinates and rebuild counts that canvases produce, and how
 * glyphs are kept in the shared atlas. A test shows widgets, calls Drawn to prepare the canvases
 * and reads the vertices of the inherited one, which Around reduces to a bounding box. Other tests
 * compare counters before and after: the draw list's version for rebuilt quads, the atlas
 * generation for a fresh start, the frame trace for rasterised glyphs and the thread's allocated
 * bytes.
 */
namespace Zeth.Engine.Tests.Ui;

public class DrawingTests : InterfaceTest
{
    readonly Sprite picture = new(new Texture(100, 100));

    /// <summary>
    /// The mask is 50 wide on the screen and the image sits 25 to the right, so only the image's
    /// left half remains, 25 wide with u from 0 to 0.5. The two fades give 0.5 * 0.5 = 0.25, and
    /// 0.25 * 255 rounds to 64 in the colour's top byte.
    /// </summary>
    [Fact]
    public void A_mask_cuts_the_quad_and_its_texture_and_groups_multiply_their_alpha()
    {
        Show(
            new Widget { new Widget { new Image(picture).At(50, 0) }.Faded(0.5f) }
                .Sized(100)
                .Clipping()
                .Faded(0.5f)
        );

        var vertices = Drawn();
        Assert.Equal(new Rect(Centre.X, Centre.Y - 25, 25, 50), Around(vertices.Select(vertex => vertex.Position)));
        Assert.Equal(new Rect(0, 0, 0.5f, 1), Around(vertices.Select(vertex => vertex.Uv)));
        Assert.All(vertices, vertex => Assert.Equal(64u, vertex.Color >> 24));
    }

    [Fact]
    public void Nine_slice_corners_keep_their_size()
    {
        Show(new Image(new Sprite(picture.Texture) { Border = new(20) }).Sized(400, 200));

        // Four vertices make a quad, and the quads form three rows of three, so index 4 is the
        // middle. On the screen the image is 200 by 100 and the border 10, which leaves 180 by 80.
        var quads = Drawn().Chunk(4).Select(quad => Around(quad.Select(vertex => vertex.Position)).Size).ToArray();
        Assert.Equal((9, new Vector2(10), new Vector2(180, 80)), (quads.Length, quads[0], quads[4]));
    }

    /// <summary>
    /// v runs downwards, so the bottom quarter starts at 0.75. The turning fills start at the top:
    /// a quarter turn clockwise uncovers the top right, anticlockwise the top left.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 0, 0, 0.25f, 1)]
    [InlineData(ImageFill.FromBottom, 0, 0.75f, 1, 0.25f)]
    [InlineData(ImageFill.Clockwise, 0.5f, 0, 0.5f, 0.5f)]
    [InlineData(ImageFill.Anticlockwise, 0, 0, 0.5f, 0.5f)]
    public void A_quarter_fill_shows_that_quarter_of_the_picture(
        ImageFill kind,
        float u,
        float v,
        float width,
        float height
    )
    {
        Show(new Image(picture) { FillKind = kind, FillAmount = 0.25f });

        Assert.Equal(new Rect(u, v, width, height), Around(Drawn().Select(vertex => vertex.Uv)));
    }

    [Fact]
    public void Quads_are_rebuilt_only_after_a_change_and_never_for_moving_a_world_canvas()
    {
        // A plain scene object, not a widget, stands between canvas and image, so its movement has
        // to reach the canvas through it.
        var between = new SceneObject { new Image(picture).As(out var image) };
        Canvas.Add(between);
        var world = new WorldCanvas { new Image(picture) };
        Action[] changes =
        [
            () => image.Color = Color.Black,
            () => between.LocalPosition = Vector3.One,
            () => image.Active = false,
        ];
        Drawn();

        foreach (var change in changes)
        {
            // Moving the world canvas must leave this version alone, and the change after it must
            // raise it by exactly one, however many quads are affected.
            int version = Canvas.DrawList.Version;
            world.Position += Vector3.One;
            Drawn();
            Assert.Equal(version, Canvas.DrawList.Version);
            change();
            Drawn();
            Assert.Equal(version + 1, Canvas.DrawList.Version);
        }
        Assert.Equal(1, world.DrawList.Version);
    }

    [Fact]
    public void Glyphs_are_rasterised_on_the_windows_pixels_while_layout_stays_the_same()
    {
        // The fractional position keeps the letters off whole pixels unless drawing snaps them.
        var label = Show(new Label(Plain, "Sharp 文字").At(0.3f, 0.7f));
        var size = label.Size;

        foreach (float density in new[] { 1, 1.37f, 2 })
        {
            Screen.Density = density;
            foreach (var quad in Drawn().Chunk(4))
            {
                // Positions times density are window pixels, so a snapped corner is a whole number
                // there.
                var corner = quad[0].Position * density;
                Assert.Equal(0, Vector2.Distance(Vector2.Round(corner), corner), 0.01);
                // The quad's width in atlas texels equals its width in window pixels, so a glyph
                // is copied one to one and not resampled.
                Assert.Equal(
                    (quad[1].Uv.X - quad[0].Uv.X) * Atlas.Page.Width,
                    quad[1].Position.X * density - corner.X,
                    0.01
                );
            }
            Assert.Equal(size, label.Size);
        }
    }

    [Fact]
    public void Digits_drawn_ahead_serve_a_number_at_every_place_and_scale_and_nothing_else()
    {
        var style = Plain with { Size = 26, Outline = 3 };
        // The page takes on this screen's density first, as it has by the time a scene loads.
        Drawn();
        Label.PrepareGlyphs(style, Label.Digits);

        // A third of a pixel apart, as a moving bar's number lands; then swelling and shrinking in a tween.
        Show(new Label(style, "0123456789").At(0, 100));
        // Offsets are in layout units, two to a pixel here, so 2/3 shifts the text by a third of a
        // pixel.
        Show(new Label(style, "0123456789").At(2 / 3f, 200));
        Show(new Label(style, "0123456789").At(4 / 3f, 300));
        Show(new Label(style, "0123456789").At(0, 400).Scaled(0.9f));
        Show(new Label(style, "0123456789").At(0, 500).Scaled(0.5f));
        Show(new Label(style, "x").At(0, 600));
        Drawn();

        // Only the letter that was not drawn ahead is new: its outline and its fill.
        Assert.Equal(2, FrameTrace.Count(FrameTrace.Work.Glyphs));
    }

    [Fact]
    public void Large_text_that_pops_in_draws_each_letter_once_and_starts_no_band_afresh()
    {
        // A heading as large as a title's on a screen of twice this density.
        var heading = Show(new Label(Plain with { Size = 208, Outline = 16 }, "Level Up!").Scaled(0));
        Drawn();
        int generation = Atlas.GlyphGeneration;
        int drawn = 0;

        // A pop as a tween eases it out: from nothing past its size, and back to rest.
        foreach (float scale in (float[])[0.05f, 0.2f, 0.4f, 0.6f, 0.75f, 0.85f, 0.95f, 1.05f, 1.1f, 1.08f, 1.02f, 1])
        {
            heading.LocalScale = new(scale, scale, 1);
            Drawn();
            // Read before Step moves on to another frame, and summed over the rounds, so a letter
            // drawn again at any scale would push the total past 14.
            drawn += FrameTrace.Count(FrameTrace.Work.Glyphs);
            Step();
        }

        // The outline and the fill of each of its seven letters, once: the pictures at rest serve the whole pop.
        Assert.Equal((generation, 14), (Atlas.GlyphGeneration, drawn));
    }

    [Fact]
    public void Glyphs_drawn_ahead_outlast_a_fresh_start_of_the_others_and_filling_their_band_starts_none()
    {
        var style = Plain with { Size = 26, Outline = 3 };
        Drawn();
        // Empties what was drawn ahead earlier, so that the digits have room before the large
        // characters fill the band.
        Label.ForgetGlyphsAhead();
        Label.PrepareGlyphs(style, Label.Digits);
        int generation = Atlas.GlyphGeneration;
        // Far more than the band can hold at this size. What does not fit must be left out rather
        // than force a fresh start.
        Label.PrepareGlyphs(
            Plain with
            {
                Size = 400,
            },
            "一二三四五六七八九十百千万円年月日時分秒上下左右中大小山川田人口目手足"
        );
        Assert.Equal(generation, Atlas.GlyphGeneration);

        _ = new Canvas(1) { new Label(Plain with { Size = 400 }).As(out var flood) };
        // Ever new large characters use up the room for ordinary glyphs until the atlas starts
        // afresh; the change of generation ends the loop.
        for (char next = '丁'; Atlas.GlyphGeneration == generation; next++)
        {
            flood.Text = next.ToString();
            Drawn();
        }
        // Had the fresh start wiped the digits too, drawing them here would count as new glyphs.
        Show(new Label(style, "9876543210"));
        Drawn();

        Assert.Equal(0, FrameTrace.Count(FrameTrace.Work.Glyphs));
    }

    [Fact]
    public void A_label_given_room_lays_out_its_first_text_without_allocating()
    {
        var digit = Show(new Label(Plain).WithRoomFor(1));
        // Another label lays out the same digit first, so what is loaded once for a glyph is not
        // charged to the label under test.
        _ = Show(new Label(Plain, "7")).LineCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        digit.SetText("7");
        // Reading the line count forces the layout, which would otherwise happen after the
        // measurement.
        int lines = digit.LineCount;

        Assert.Equal((1, 0), (lines, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    /// <summary>
    /// A fresh start moves glyphs within the page, so quads built earlier point at the wrong places
    /// and their canvas must be rebuilt although nothing on it changed. Version 2 also shows that
    /// the rounds before the fresh start left it alone.
    /// </summary>
    [Fact]
    public void A_full_atlas_starts_afresh_and_unchanged_canvases_follow()
    {
        Show(new Label(Plain, "A"));
        _ = new Canvas(1) { new Label(Plain with { Size = 400 }).As(out var flood) };
        Drawn();
        int generation = Atlas.GlyphGeneration;

        for (char next = '一'; Atlas.GlyphGeneration == generation; next++)
        {
            flood.Text = next.ToString();
            Drawn();
        }

        Assert.Equal(2, Canvas.DrawList.Version);
    }

    [Fact]
    public void A_running_counter_and_a_held_pointer_allocate_nothing()
    {
        // The space that does not break has no ink, which is drawn no more than once either.
        Show(
            new ScrollView(
                new Column
                {
                    new Label(Plain, "no\u00a0break"),
                    new Button { new Label(Plain).As(out var counter) }.Sized(1000, 3000),
                }
            ).Fill()
        );
        InputQueue.PointerDown(Centre);
        // Caches and lists fill during the first rounds.
        Run();
        Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Twenty frames, each with a new number and a moved finger that stays down, so text
        // layout, dragging and drawing all work while the bytes are counted.
        void Run()
        {
            for (int i = 0; i < 20; i++)
            {
                counter.SetNumber(i);
                InputQueue.PointerMove(Centre + new Vector2(0, i * 5));
                Host.Step();
                Canvases.PrepareToDraw();
            }
        }
    }

    /// <summary>
    /// Prepares every canvas, not just the inherited one, but returns a copy of the inherited one's
    /// vertices alone. Tests also call it just to bring drawing up to date.
    /// </summary>
    UiVertex[] Drawn()
    {
        Canvases.PrepareToDraw();
        return Canvas.DrawList.Vertices.ToArray();
    }

    /// <summary>
    /// The smallest box around the points, rounded to thousandths first so that boxes can be
    /// compared exactly.
    /// </summary>
    static Rect Around(IEnumerable<Vector2> points)
    {
        var rounded = points.Select(point => Vector2.Round(point * 1000) / 1000).ToArray();
        return Rect.Between(rounded.Aggregate(Vector2.Min), rounded.Aggregate(Vector2.Max));
    }
}
