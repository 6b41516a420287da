using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zeth.Engine.Ui.Drawing;

/// <summary>
/// The one texture that art made in code, the small pictures that canvases show and all glyphs share, so that a
/// screen is few batches.
/// </summary>
/// <remarks>
/// Art is the same for every host and stays for the life of the process; pictures and glyphs come and go, each band
/// starting afresh when it is full.
/// </remarks>
public static class Atlas
{
    const int Width = 2048;
    const int Height = 3392;
    const int ArtRows = 960;
    const int GlyphRows = 384;

    /// <summary>
    /// A band of its own for the glyphs that a scene draws ahead, kept when the other glyphs start afresh, so that
    /// what a battle changes finds its glyphs however many others its screens have drawn.
    /// </summary>
    const int GlyphsAheadRows = 320;
    const uint ColorBits = 0x00FFFFFF;

    /// <summary>The page's smaller levels, which keep a picture drawn shrunk as smooth as on a texture of its own.</summary>
    const int KeptLevels = 3;

    /// <summary>
    /// Pixels around each picture and piece of art that repeat its edge, and the step on which each starts: so the
    /// smallest level kept still shows no neighbour.
    /// </summary>
    const int Margin = 1 << KeptLevels;

    /// <summary>Larger pictures keep a texture of their own, so that a few of them cannot crowd out the others.</summary>
    const int LargestPictureSide = 640;

    const int LargestPictureArea = 128 * 1024;

    /// <summary>Glyphs are drawn at their own size, so the page's smaller levels never reach past their edge.</summary>
    const int GlyphMargin = 1;

    /// <summary>A screen that has more small pictures than the page holds tries again to fit them after this.</summary>
    const int FramesBetweenFreshStarts = Clock.FramesPerSecond;

    static readonly Shelves artShelves = new(Width, 0, ArtRows, Margin);
    static readonly Shelves pictureShelves = new(Width, ArtRows, Height - GlyphRows - GlyphsAheadRows, Margin);
    static readonly Shelves glyphShelves = new(Width, Height - GlyphRows - GlyphsAheadRows, Height - GlyphsAheadRows);
    static readonly Shelves glyphsAheadShelves = new(Width, Height - GlyphsAheadRows, Height);
    static readonly Queue<(Rect Region, Action<SKCanvas> Paint)> waitingArt = [];

    /// <summary>Grows each time the pictures' band starts afresh, which voids every picture's noted place.</summary>
    static int pictureBand = 1;

    static float density;

    /// <summary>Whether a band has started afresh since the frame began; more than once would thrash.</summary>
    static bool startedAfresh;

    /// <summary>Before it the pictures' band does not start afresh, since that did not make room the last time.</summary>
    static int freshStartFrame;

    static Atlas() =>
        Statics.ResetWith(static () =>
        {
            DropPictures();
            freshStartFrame = 0;
        });

    public static Texture Page { get; } = new(Width, Height) { Name = "Interface atlas", KeptLevels = KeptLevels };

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = Add("Solid", 4, 4, static canvas => canvas.Clear(SKColors.White));

    /// <summary>Grows whenever the glyphs or pictures are thrown away, which spoils every draw list.</summary>
    internal static int GlyphGeneration { get; private set; }

    /// <summary>Makes a sprite of one pixel to the unit, painted (y down) when first drawn. Keep it in a static field.</summary>
    public static Sprite Add(string name, int width, int height, Action<SKCanvas> paint, Edges border = default)
    {
        if (artShelves.Take(width + 2 * Margin, height + 2 * Margin) is not (int x, int y))
        {
            var own = new Texture(width, height, () => Render(width, height, paint)) { Name = name };
            return new(own) { Border = border };
        }
        var region = new Rect(x + Margin, y + Margin, width, height);
        waitingArt.Enqueue((region, paint));
        return new(Page, region) { Name = name, Border = border };
    }

    /// <summary>Does now what the first frame would have to. Any thread may, as long as no frame is running.</summary>
    public static void Prepare()
    {
        PaintWaitingArt();
        Text.Fonts.Find(' ');
    }

    /// <summary>Paints the art added since the last call, each piece on a canvas of its own on any core, in turn onto the page.</summary>
    internal static void PaintWaitingArt()
    {
        // Checked here, apart from the painting, whose lambda would cost every frame an allocation.
        if (waitingArt.Count > 0)
            PaintArt(waitingArt);
    }

    static void PaintArt(Queue<(Rect Region, Action<SKCanvas> Paint)> queue)
    {
        var waiting = queue.ToArray();
        queue.Clear();
        var painted = new byte[waiting.Length][];
        Parallel.For(0, waiting.Length, i => painted[i] = Render(waiting[i].Region, waiting[i].Paint));
        for (int i = 0; i < waiting.Length; i++)
            Store(waiting[i].Region, painted[i], Margin);
    }

    /// <summary>Called as each frame begins to paint, with the window's pixels for each screen pixel.</summary>
    internal static void BeginFrame(float currentDensity)
    {
        startedAfresh = false;
        if (density != currentDensity)
        {
            DropGlyphs();
            glyphsAheadShelves.Clear();
            GlyphCache.ClearAhead();
        }
        density = currentDensity;
    }

    /// <summary>
    /// Where a picture that never changes lies on the page, in pixels, copied there when first asked. False for one
    /// that is too large or repeats, or that finds no room even on an emptied band.
    /// </summary>
    internal static bool TryPlace(Texture picture, out Rect region)
    {
        if (picture.PageBand == pictureBand)
        {
            region = picture.PageRegion;
            return region != default;
        }
        if (
            !picture.IsFixedPicture
            || picture.Repeats
            || picture.Width == 0
            || picture.Height == 0
            || Math.Max(picture.Width, picture.Height) > LargestPictureSide
            || picture.Width * picture.Height > LargestPictureArea
        )
        {
            Note(picture, region = default);
            return false;
        }

        var place = pictureShelves.Take(picture.Width + 2 * Margin, picture.Height + 2 * Margin);
        if (place is null && !startedAfresh && Clock.FrameCount >= freshStartFrame)
        {
            DropPictures();
            place = pictureShelves.Take(picture.Width + 2 * Margin, picture.Height + 2 * Margin);
        }
        if (place is not (int x, int y))
        {
            // Even a fresh start found no room, and another every frame would thrash. The picture is not noted, so
            // that it finds its place once there is room again.
            if (startedAfresh && Clock.FrameCount >= freshStartFrame)
                freshStartFrame = Clock.FrameCount + FramesBetweenFreshStarts;
            region = default;
            return false;
        }
        region = new Rect(x + Margin, y + Margin, picture.Width, picture.Height);
        Store(region, picture.Pixels, Margin);
        Note(picture, region);
        return true;
    }

    static void Note(Texture picture, Rect region)
    {
        picture.PageRegion = region;
        picture.PageBand = pictureBand;
    }

    /// <summary>
    /// Empties the band of glyphs drawn ahead, for a scene that is about to draw its own: those of the last scene
    /// would otherwise crowd them out.
    /// </summary>
    internal static void ForgetGlyphsAhead()
    {
        glyphsAheadShelves.Clear();
        GlyphCache.ClearAhead();
        GlyphGeneration++;
    }

    /// <summary>
    /// Paints a glyph at once. One drawn ahead goes on its own band, and finds no room once that is full; any other
    /// throws all the others away if there is no room.
    /// </summary>
    internal static Rect AddGlyph(int width, int height, Action<SKCanvas> paint, bool ahead)
    {
        var shelves = ahead ? glyphsAheadShelves : glyphShelves;
        var place = shelves.Take(width + 2 * GlyphMargin, height + 2 * GlyphMargin);
        if (place is null && !ahead && !startedAfresh)
        {
            DropGlyphs();
            place = glyphShelves.Take(width + 2 * GlyphMargin, height + 2 * GlyphMargin);
        }
        if (place is not (int x, int y))
            return default;
        var region = new Rect(x + GlyphMargin, y + GlyphMargin, width, height);
        Store(region, Render(width, height, paint), GlyphMargin);
        var side = new Vector2(Width, Height);
        return new(region.Min / side, region.Size / side);
    }

    static void DropGlyphs()
    {
        glyphShelves.Clear();
        GlyphCache.Clear();
        StartAfresh();
    }

    static void DropPictures()
    {
        pictureShelves.Clear();
        pictureBand++;
        StartAfresh();
    }

    static void StartAfresh()
    {
        startedAfresh = true;
        GlyphGeneration++;
    }

    // The edge is repeated outwards, so that filtering never reaches a neighbour.
    static void Store(Rect region, byte[] pixels, int margin)
    {
        var (left, top, width, height) = ((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        var source = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var page = MemoryMarshal.Cast<byte, uint>(Page.Pixels.AsSpan());
        for (int y = -margin; y < height + margin; y++)
        {
            var from = source.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = page.Slice((top + y) * Width + left - margin, width + 2 * margin);
            from.CopyTo(to[margin..]);
            to[..margin].Fill(from[0]);
            to[^margin..].Fill(from[^1]);
        }
        Page.MarkChanged(left - margin, top - margin, width + 2 * margin, height + 2 * margin);
    }

    static byte[] Render(Rect region, Action<SKCanvas> paint) => Render((int)region.Width, (int)region.Height, paint);

    static byte[] Render(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }
        byte[] pixels = bitmap.Bytes;
        Bleed(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()), width);
        return pixels;
    }

    // Clear pixels take a visible neighbour's colour; filtering would otherwise mix black into every edge.
    static void Bleed(Span<uint> pixels, int width)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] > ColorBits)
                continue;
            foreach (int offset in neighbours)
            {
                if ((uint)(i + offset) < pixels.Length && pixels[i + offset] > ColorBits)
                {
                    pixels[i] = pixels[i + offset] & ColorBits;
                    break;
                }
            }
        }
    }
}
