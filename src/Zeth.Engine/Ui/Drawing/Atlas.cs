using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zeth.Engine.Ui.Drawing;

/// <summary>The one texture that art made in code and all glyphs share, so that a screen is few batches.</summary>
/// <remarks>Art is the same for every host and stays for the life of the process; glyphs come and go.</remarks>
public static class Atlas
{
    const int Side = 2048;
    const int ArtRows = 896;
    const uint ColorBits = 0x00FFFFFF;

    static readonly Shelves artShelves = new(Side, 0, ArtRows);
    static readonly Shelves glyphShelves = new(Side, ArtRows, Side);
    static readonly Queue<(Rect Region, Action<SKCanvas> Paint)> waitingArt = [];
    static float density;

    public static Texture Page { get; } = new(Side, Side) { Name = "Interface atlas" };

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = Add("Solid", 4, 4, static canvas => canvas.Clear(SKColors.White));

    /// <summary>Grows whenever the glyphs are thrown away, which spoils every draw list.</summary>
    internal static int GlyphGeneration { get; private set; }

    /// <summary>Makes a sprite of one pixel to the unit, painted (y down) when first drawn. Keep it in a static field.</summary>
    public static Sprite Add(string name, int width, int height, Action<SKCanvas> paint, Edges border = default)
    {
        if (artShelves.Take(width + 2, height + 2) is not (int x, int y))
        {
            var own = new Texture(width, height, () => Render(width, height, paint)) { Name = name };
            return new(own) { Border = border };
        }
        var region = new Rect(x + 1, y + 1, width, height);
        waitingArt.Enqueue((region, paint));
        return new(Page, region) { Name = name, Border = border };
    }

    /// <summary>Does now what the first frame would have to. Any thread may, as long as no frame is running.</summary>
    public static void Prepare()
    {
        PaintWaitingArt();
        Text.Fonts.Find(' ');
    }

    internal static void PaintWaitingArt()
    {
        while (waitingArt.TryDequeue(out var art))
            Store(art.Region, art.Paint);
    }

    internal static void UseDensity(float current)
    {
        if (density != current)
            DropGlyphs();
        density = current;
    }

    /// <summary>Paints a glyph at once, throwing all others away if there is no room.</summary>
    internal static Rect AddGlyph(int width, int height, Action<SKCanvas> paint)
    {
        var place = glyphShelves.Take(width + 2, height + 2);
        if (place is null)
            DropGlyphs();
        if ((place ?? glyphShelves.Take(width + 2, height + 2)) is not (int x, int y))
            return default;
        var region = new Rect(x + 1, y + 1, width, height);
        Store(region, paint);
        return new(region.Min / Side, region.Size / Side);
    }

    static void DropGlyphs()
    {
        glyphShelves.Clear();
        GlyphCache.Clear();
        GlyphGeneration++;
    }

    // The edge is repeated one pixel outwards, so that filtering never reaches a neighbour.
    static void Store(Rect region, Action<SKCanvas> paint)
    {
        var (left, top, width, height) = ((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        var source = MemoryMarshal.Cast<byte, uint>(Render(width, height, paint).AsSpan());
        var page = MemoryMarshal.Cast<byte, uint>(Page.Pixels.AsSpan());
        for (int y = -1; y <= height; y++)
        {
            var from = source.Slice(Math.Clamp(y, 0, height - 1) * width, width);
            var to = page.Slice((top + y) * Side + left - 1, width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        Page.MarkChanged(top - 1, height + 2);
    }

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
