using SkiaSharp;

namespace Zeth.Engine.Text;

/// <summary>Keeps pictures of glyphs in the atlas, one for each size in real pixels.</summary>
static class GlyphCache
{
    /// <summary>The number of places within a pixel at which a glyph can start.</summary>
    public const int Shifts = 3;

    const float Slant = 0.2f;
    const int StepsPerPixel = 4;

    static readonly Dictionary<Variant, Picture> pictures = [];

    /// <param name="Box">In pixels from the pen, y up.</param>
    public readonly record struct Picture(Rect Box, Rect Uv);

    readonly record struct Variant(Glyph Glyph, int Size, int Spread, int Shift, bool Italic);

    public static void Clear() => pictures.Clear();

    public static Picture Get(in Letter letter, float pixels, float outline, int shift)
    {
        float spread = outline + pixels * letter.Spread;
        var variant = new Variant(letter.Glyph, Steps(pixels), Steps(spread * 2), shift, letter.Look.Italic);
        if (pictures.TryGetValue(variant, out var picture))
            return picture;
        // A glyph that found no room on the page this frame is not noted, so that it is drawn once there is room.
        if (Rasterise(variant) is not { } made)
            return default;
        pictures[variant] = made;
        return made;
    }

    static int Steps(float pixels) => Scalar.RoundToInt(pixels * StepsPerPixel);

    /// <returns>Null when the page had no room for it.</returns>
    static Picture? Rasterise(Variant variant)
    {
        FrameTrace.Note(FrameTrace.Work.Glyphs);
        using var path = Fonts.OutlineOf(variant.Glyph);
        if (path is null || path.IsEmpty)
            return default;
        float scale = variant.Size / Fonts.OutlineSize / StepsPerPixel;
        float stroke = (float)variant.Spread / StepsPerPixel;
        var placing = new SKMatrix(
            scale,
            variant.Italic ? -Slant * scale : 0,
            (float)variant.Shift / Shifts,
            0,
            scale,
            0,
            0,
            0,
            1
        );
        var box = SKRectI.Ceiling(
            SKRect.Inflate(placing.MapRect(path.TightBounds), stroke / 2 + 1, stroke / 2 + 1),
            outwards: true
        );

        var uv = Atlas.AddGlyph(
            box.Width,
            box.Height,
            canvas =>
            {
                using var ink = new SKPaint
                {
                    Color = SKColors.White,
                    IsAntialias = true,
                    Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                    StrokeWidth = stroke / scale,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.Translate(-box.Left, -box.Top);
                canvas.Concat(placing);
                canvas.DrawPath(path, ink);
            }
        );
        return uv == default ? null : new Picture(new(box.Left, -box.Bottom, box.Width, box.Height), uv);
    }
}
