namespace Zeth.Engine.Ui.Drawing;

public sealed partial class Painter
{
    /// <summary>Small letters are kept in several copies, shifted by parts of a pixel, for even spacing.</summary>
    const float LargestShiftedPixels = 28;

    /// <summary>Text scaled up further than this is drawn from pictures of twice the resolution.</summary>
    const float LargestZoomAtRest = 1.25f;

    /// <summary>
    /// Puts on the atlas every picture that <see cref="Text"/> may draw for these letters on this screen: on the pixel
    /// grid at each shift, and at both resolutions of text that is being scaled or stands in the world, on the atlas's
    /// band for glyphs drawn ahead while it has room. Every letter's picture at rest comes before the larger ones that
    /// only text scaled up shows, so that a band running short leaves out the latter.
    /// </summary>
    internal static void PrepareGlyphs(TextLayout layout, TextStyle style)
    {
        float pixelsPerUnit = Screen.Density / Canvas.UnitsPerPixel;
        for (int resolution = 1; resolution <= 2; resolution++)
        {
            foreach (ref readonly var letter in layout.Letters)
            {
                if (letter.IsBlank)
                    continue;
                float size = letter.Look.Size * layout.Scale;
                float pixels = size * pixelsPerUnit * resolution;
                bool shifts = resolution == 1 && pixels <= LargestShiftedPixels && !letter.IsWide;
                for (int shift = 0; shift < (shifts ? GlyphCache.Shifts : 1); shift++)
                {
                    if (style.Outline > 0)
                        GlyphCache.DrawAhead(
                            letter,
                            pixels,
                            style.Outline * layout.Scale * pixelsPerUnit * resolution,
                            shift
                        );
                    GlyphCache.DrawAhead(letter, pixels, 0, shift);
                }
            }
        }
    }

    /// <summary>Draws laid-out text from its top left corner, with the outlines below all letters.</summary>
    internal void Text(TextLayout layout, Vector2 origin, TextStyle style, Color color)
    {
        var m = state.Transform;
        float pixelsPerUnit = Screen.Density / Canvas.UnitsPerPixel;
        float zoom = inWorld ? 1 : new Vector2(m.M21, m.M22).Length() * Canvas.UnitsPerPixel;
        bool onGrid =
            !inWorld && m is { M12: 0, M21: 0 } && MathF.Abs(m.M11 - m.M22) + MathF.Abs(zoom - 1) < 1e-4f && m.M11 > 0;
        // Text that is being scaled uses one of two resolutions, so that a tween does not flood the atlas: up to a
        // little past its own size, its pictures at rest, which a pop's overshoot then shares with the text landed.
        if (!onGrid)
            pixelsPerUnit *= zoom <= LargestZoomAtRest ? 1 : 2;

        if (style.Outline > 0)
            Glyphs(
                layout,
                origin,
                pixelsPerUnit,
                onGrid,
                style.OutlineColor with
                {
                    A = style.OutlineColor.A * color.A,
                },
                style.Outline
            );
        Glyphs(layout, origin, pixelsPerUnit, onGrid, color, 0);
    }

    void Glyphs(TextLayout layout, Vector2 origin, float pixelsPerUnit, bool onGrid, Color color, float outline)
    {
        var gridOrigin = onGrid ? state.Transform.Translation * Screen.Density : default;
        foreach (ref readonly var letter in layout.Letters)
        {
            var pen = origin + letter.Position;
            float size = letter.Look.Size * layout.Scale;
            if (letter.IsBlank || !CanShow(new(pen - new Vector2(size), new Vector2(size * 3))))
                continue;

            int shift = 0;
            if (onGrid)
            {
                var pixel = gridOrigin + pen * pixelsPerUnit;
                int step = size * pixelsPerUnit > LargestShiftedPixels || letter.IsWide ? GlyphCache.Shifts : 1;
                int parts = Scalar.RoundToInt(pixel.X * GlyphCache.Shifts / step) * step;
                float column = MathF.Floor((float)parts / GlyphCache.Shifts);
                shift = parts - (int)column * GlyphCache.Shifts;
                pen = (new Vector2(column, MathF.Floor(pixel.Y + 0.5f)) - gridOrigin) / pixelsPerUnit;
            }

            var picture = GlyphCache.Get(letter, size * pixelsPerUnit, outline * layout.Scale * pixelsPerUnit, shift);
            var ink = outline == 0 && letter.Look.Color is { } own ? own with { A = own.A * color.A } : color;
            Quad(
                Atlas.Page,
                new(pen + picture.Box.Min / pixelsPerUnit, picture.Box.Size / pixelsPerUnit),
                picture.Uv,
                ink
            );
        }
    }
}
