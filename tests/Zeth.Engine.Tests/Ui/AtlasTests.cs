/*
 * Checks how pictures share the texture page of the atlas, by looking at the batches that a drawn
 * canvas comes to. Picture makes textures with known pixels, Drawn prepares the canvas and returns
 * its draw list, and RegionOf finds where on the page a quad takes its pixels from. Pictures on
 * the page share one batch; a picture that keeps its own texture needs a batch of its own.
 */
using System.Runtime.InteropServices;

namespace Zeth.Engine.Tests.Ui;

public class AtlasTests : InterfaceTest
{
    /// <summary>The repeated edge around each picture on the page.</summary>
    const int Margin = 8;

    [Fact]
    public void Small_pictures_join_the_batch_of_the_code_made_art_and_large_or_tiling_ones_keep_their_own()
    {
        var (small, other) = (Picture(10, 6, seed: 1), Picture(20, 20, seed: 2));
        var tiling = Picture(10, 10, seed: 3);
        tiling.Repeats = true;
        var large = Picture(700, 10, seed: 4);
        Show(
            new Row
            {
                new Image(new Sprite(small)),
                new Image(Color.White),
                new Image(new Sprite(other)),
                new Image(new Sprite(tiling)),
                new Image(new Sprite(large)),
            }
        );

        var list = Drawn();
        // Five images make three batches: both small pictures and the plain white one all draw
        // from the page.
        Assert.Equal(new[] { Atlas.Page, tiling, large }, list.Batches.ToArray().Select(batch => batch.Texture));
        // The first four vertices are the quad of the first image, the picture of 10 by 6.
        var region = RegionOf(list.Vertices[..4]);
        Assert.Equal((new Vector2(10, 6), 0, 0), (region.Size, region.X % Margin, region.Y % Margin));

        var page = MemoryMarshal.Cast<byte, uint>(Atlas.Page.Pixels);
        var own = MemoryMarshal.Cast<byte, uint>(small.Pixels);
        for (int y = -Margin; y < 6 + Margin; y++)
        {
            for (int x = -Margin; x < 10 + Margin; x++)
            {
                // Outside the picture the nearest edge pixel is expected: at (-8, -8) that is
                // pixel 0, and at (17, 13) it is pixel 5 * 10 + 9 = 59, the last.
                uint expected = own[Math.Clamp(y, 0, 5) * 10 + Math.Clamp(x, 0, 9)];
                Assert.Equal(expected, page[((int)region.Y + y) * Atlas.Page.Width + (int)region.X + x]);
            }
        }
    }

    [Fact]
    public void Pictures_beyond_the_pages_room_keep_their_own_until_it_starts_afresh_at_most_once_a_second()
    {
        // Three to a row of the page, in eight rows.
        const int Fitting = 24;
        var pictures = Enumerable.Range(0, 2 * Fitting).Select(seed => Picture(600, 200, seed)).ToArray();
        var images = pictures.Select(picture => new Image(new Sprite(picture))).ToArray();
        var grid = Show(new Widget());
        foreach (var image in images[..Fitting])
            grid.Add(image);
        // Called for its effect: drawing places the first 24 on the page, so that the next 24 find
        // it full and come to a batch each.
        Drawn();
        foreach (var image in images[Fitting..])
            grid.Add(image);

        Assert.Equal(1 + Fitting, Drawn().Batches.Length);
        int generation = Atlas.GlyphGeneration;
        // Stays two frames short of a second, during which the page must not start afresh although
        // pictures are waiting for room.
        for (int frame = 0; frame < Clock.FramesPerSecond - 2; frame++)
        {
            // Gives every frame a change to draw.
            images[0].Color = frame % 2 == 0 ? Color.Black : Color.White;
            Step();
            Assert.Equal(1 + Fitting, Drawn().Batches.Length);
        }
        Assert.Equal(generation, Atlas.GlyphGeneration);

        // The next screen's pictures find room once the band starts afresh.
        foreach (var image in images)
            image.Active = false;
        // The seeds repeat, but these are new textures that have no place on the page yet.
        for (int seed = 0; seed < Fitting; seed++)
            grid.Add(new Image(new Sprite(Picture(600, 200, seed))));
        // With the frames above, these four carry the test past the second that has to lie between
        // two fresh starts.
        for (int frame = 0; frame < 4; frame++)
            Step();
        Assert.Equal(new[] { Atlas.Page }, Drawn().Batches.ToArray().Select(batch => batch.Texture));
        Assert.Equal(generation + 1, Atlas.GlyphGeneration);
    }

    /// <summary>A decoded picture of distinct opaque pixels.</summary>
    static Texture Picture(int width, int height, int seed) =>
        new(
            width,
            height,
            () =>
                MemoryMarshal
                    .AsBytes(
                        Enumerable.Range(0, width * height).Select(i => (uint)(i * 7 + seed) | 0xFF000000).ToArray()
                    )
                    .ToArray()
        );

    DrawList Drawn()
    {
        // Has to run before the list is read, as it brings the batches and the page up to date.
        Canvases.PrepareToDraw();
        return Canvas.DrawList;
    }

    /// <summary>The pixels of the page that a quad shows.</summary>
    static Rect RegionOf(ReadOnlySpan<UiVertex> quad)
    {
        var (min, max) = (quad[0].Uv, quad[0].Uv);
        foreach (var corner in quad)
            (min, max) = (Vector2.Min(min, corner.Uv), Vector2.Max(max, corner.Uv));
        // Texture coordinates run from 0 to 1, so the page's size turns them back into pixels;
        // rounding removes the float error, so that the region can be compared exactly.
        var side = new Vector2(Atlas.Page.Width, Atlas.Page.Height);
        return Rect.Between(Vector2.Round(min * side), Vector2.Round(max * side));
    }
}
