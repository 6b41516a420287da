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

    /// <summary>Those drawn ahead, on the atlas's band that is kept when the others start afresh.</summary>
    static readonly Dictionary<Variant, Picture> ahead = [];

    /// <param name="Box">In pixels from the pen, y up.</param>
    public readonly record struct Picture(Rect Box, Rect Uv);

    readonly record struct Variant(Glyph Glyph, int Size, int Spread, int Shift, bool Italic);

    /// <summary>Forgets the glyphs that were not drawn ahead.</summary>
    public static void Clear() => pictures.Clear();

    public static void ClearAhead() => ahead.Clear();

    public static Picture Get(in Letter letter, float pixels, float outline, int shift)
    {
        var variant = VariantOf(letter, pixels, outline, shift);
        if (ahead.TryGetValue(variant, out var picture) || pictures.TryGetValue(variant, out picture))
            return picture;
        // A glyph that found no room on the page this frame is not noted, so that it is drawn once there is room.
        if (Rasterise(variant, toKeep: false) is not { } made)
            return default;
        pictures[variant] = made;
        return made;
    }

    /// <summary>Draws a glyph ahead onto the band that is kept, unless it is there already or that band is full.</summary>
    public static void DrawAhead(in Letter letter, float pixels, float outline, int shift)
    {
        var variant = VariantOf(letter, pixels, outline, shift);
        if (!ahead.ContainsKey(variant) && Rasterise(variant, toKeep: true) is { } made)
            ahead[variant] = made;
    }

    static Variant VariantOf(in Letter letter, float pixels, float outline, int shift)
    {
        float spread = outline + pixels * letter.Spread;
        return new(letter.Glyph, Steps(pixels), Steps(spread * 2), shift, letter.Look.Italic);
    }

    static int Steps(float pixels) => Scalar.RoundToInt(pixels * StepsPerPixel);

    /// <returns>Null when the page had no room for it; empty for a glyph without ink.</returns>
    static Picture? Rasterise(Variant variant, bool toKeep)
    {
        FrameTrace.Note(FrameTrace.Work.Glyphs);
        using var path = Fonts.OutlineOf(variant.Glyph);
        // A glyph without ink, such as a space that does not break, is noted as nothing to draw, not tried again.
        if (path is null || path.IsEmpty)
            return new Picture();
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
            },
            toKeep
        );
        return uv == default ? null : new Picture(new(box.Left, -box.Bottom, box.Width, box.Height), uv);
    }
}
