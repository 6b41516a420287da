/*
 * Paints flat layers onto a square bitmap, each over the last: forest, a rim for the cliffs,
 * grass, the other surfaces, then bushes. Draw first sets the canvas to metres, so that Fill can
 * pass on outlines in world coordinates.
 */
using NetTopologySuite.Geometries;
using SkiaSharp;

namespace Zeth.AssetBuilder.Maps;

/// <summary>Draws a map from above, with +z at the top.</summary>
static class MinimapPicture
{
    const int Pixels = 512;
    const float CliffWidth = 1.2f;

    public static byte[] Draw(Ground ground)
    {
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        // Puts the origin in the middle and flips the y axis: with a side of 128, a metre is 4
        // pixels and z = 64 lands on row 0.
        canvas.Translate(Pixels / 2f, Pixels / 2f);
        canvas.Scale(Pixels / ground.Side, -Pixels / ground.Side);

        var look = ground.Look;
        Fill(canvas, Outlines.Square(ground.Side), Darkened(look.Forest, 0.45f));
        Fill(canvas, ground.Walkable.Widened(CliffWidth), Darkened(look.Forest, 0.65f));
        Fill(canvas, ground.Walkable, Darkened(look.Surfaces[Ground.Surface.Grass], 0.2f));
        // Grass sorts first and already lies under everything walkable, so it is skipped.
        foreach (var (surface, area) in ground.Surfaces.Skip(1))
            Fill(canvas, area, Darkened(look.Surfaces[surface], 0.2f));
        foreach (var bush in ground.Bushes)
            Fill(canvas, bush.Outline, Darkened(look.Forest, 0.2f));
        return PictureFile.Write(bitmap);
    }

    /// <summary>The picture is kept dim, so that the icons on it stand out.</summary>
    static Color Darkened(Color color, float share) => Color.Lerp(color, Color.Hex(0x0c1830), share);

    static void Fill(SKCanvas canvas, Geometry area, Color color)
    {
        using var outline = new SKPathBuilder();
        // Holes run against their shell, so the winding fill leaves them open.
        foreach (var ring in area.Rings())
            outline.AddPoly([.. ring.Select(corner => new SKPoint(corner.X, corner.Y))]);
        using var path = outline.Detach();
        using var paint = new SKPaint { IsAntialias = true, ColorF = new(color.R, color.G, color.B) };
        canvas.DrawPath(path, paint);
    }
}
