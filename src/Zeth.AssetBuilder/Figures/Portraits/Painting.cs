/*
 * Wraps the Skia calls that the portrait code shares: colour conversion, a vertical gradient, a
 * cleared bitmap to draw on and smooth scaling.
 */
using SkiaSharp;

namespace Zeth.AssetBuilder.Figures.Portraits;

/// <summary>Small conveniences for drawing with Skia.</summary>
static class Painting
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public static SKShader Downwards(float top, float bottom, SKColor from, SKColor to) =>
        SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [from, to], SKShaderTileMode.Clamp);

    /// <summary>
    /// Clears the canvas before the callback draws, so whatever it leaves untouched stays
    /// transparent. The canvas is disposed of here, and the bitmap passes to the caller.
    /// </summary>
    public static SKBitmap Picture(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap;
    }

    public static void DrawScaled(this SKCanvas canvas, SKBitmap bitmap, SKRect area)
    {
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, area, smooth);
    }
}
