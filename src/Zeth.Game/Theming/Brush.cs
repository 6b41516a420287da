using SkiaSharp;

namespace Zeth.Game.Theming;

/// <summary>The few strokes that the theme's art is painted with.</summary>
static class Brush
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <param name="reach">The share of the height at which the lower colour is reached.</param>
    /// <param name="replace">Wipes what lies below, so that a translucent face does not show its rim's colour.</param>
    public static void Fill(
        SKCanvas canvas,
        SKRect box,
        float radius,
        Color top,
        Color bottom,
        float reach = 1,
        bool replace = false
    )
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, box.Top),
            new(0, box.Top + box.Height * reach),
            [top.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = shader,
            BlendMode = replace ? SKBlendMode.Src : SKBlendMode.SrcOver,
        };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    public static void Blur(SKCanvas canvas, SKRect box, float radius, float spread, Color color)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = blur,
            Color = color.ToSkia(),
        };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>Draws SVG path data with round ends; a width of 0 fills it.</summary>
    public static void Path(SKCanvas canvas, string data, float width, Color color)
    {
        using var path = SKPath.ParseSvgPathData(data);
        path.FillType = SKPathFillType.EvenOdd;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color.ToSkia(),
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
