/*
 * Draws a line of text onto a transparent-edged plate of fixed width, squeezing long text to fit,
 * with a dark rim around letters filled by a vertical gradient.
 */
using SkiaSharp;
using Zeth.AssetBuilder.Figures.Reading;

namespace Zeth.AssetBuilder.Figures.Portraits;

/// <summary>Letters a champion's name and title. The plates have one size, so they fit their place in any screen.</summary>
static class NamePlate
{
    const int Width = 420;

    static readonly SKColor ink = new(0x1b, 0x18, 0x36);

    public static SKBitmap Name(string text) => Letter(text, 96, Color.Hex(0xfffbe6), Color.Hex(0xffc145));

    public static SKBitmap Title(string text, Color color) =>
        Letter(text, 48, Color.White, Palette.Shaded(color, 1.6f));

    static SKBitmap Letter(string text, int height, Color top, Color bottom)
    {
        using var typeface = SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold);
        using var font = new SKFont(typeface, height * 0.7f) { Embolden = true };
        float rim = height / 7f;
        // Narrows long text and never widens short text. A name has a rim of about 13.7, which
        // leaves 392.6 of 420: text measuring 500 is scaled to 0.79, text measuring 300 stays at
        // 1.
        font.ScaleX = MathF.Min(1, (Width - 2 * rim) / font.MeasureText(text));

        using var outline = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = rim,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ink,
        };
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = Painting.Downwards(height * 0.3f, height * 0.75f, top.ToSkia(), bottom.ToSkia());
        return Painting.Picture(
            Width,
            height,
            canvas =>
            {
                // The outline comes first: its stroke is centred on the letters' edges, and the
                // fill then covers the inner half, leaving half the rim visible outside.
                foreach (var paint in new[] { outline, fill })
                    canvas.DrawText(text, Width / 2f, height * 0.72f, SKTextAlign.Center, font, paint);
            }
        );
    }
}
