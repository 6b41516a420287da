/*
 * Paints a figure's face into a square bitmap that the rasteriser later multiplies with vertex
 * colours. Paint lays down the skin colour, then draws the strokes feature by feature, so later
 * ones cover earlier ones. For each stroke, Draw reads an outline, an optional clip and a paint
 * whose colours come from the palette.
 */
using SkiaSharp;
using Zeth.AssetBuilder.Figures.Portraits;
using Zeth.AssetBuilder.Figures.Shaping;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Figures.Reading;

/// <summary>Paints a face from lists of strokes, on a square that runs from -50 to 50 with y down.</summary>
sealed class FacePainter(IEnumerable<YamlValue> features, Palette palette)
{
    const float Side = 100;
    const string GroundColor = "skin";

    public SKBitmap Paint(int pixels)
    {
        var bitmap = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear((palette.Find(GroundColor) ?? Color.White).ToSkia());
        // The strokes' origin moves to the middle and their 100 units fill the bitmap. At 640
        // pixels a unit is 6.4 pixels, so (-50, -50) lands on the top left corner.
        canvas.Translate(pixels / 2f, pixels / 2f);
        canvas.Scale(pixels / Side);
        foreach (var stroke in features.SelectMany(feature => feature.Items))
            Draw(canvas, stroke);

        // Comes last so that no stroke can tint this corner. Multiplying by white leaves a vertex
        // colour as it is.
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(-Side / 2, -Side / 2, Side * Coat.BlankCorner, Side * Coat.BlankCorner, white);
        return bitmap;
    }

    void Draw(SKCanvas canvas, YamlValue stroke)
    {
        using var path = ReadPath(stroke.Find("oval") ?? stroke["path"]);
        using var within = stroke.Find("within") is { } clip ? ReadPath(clip) : null;
        using var paint = ReadPaint(stroke, path.TightBounds);
        // A mirrored stroke is drawn twice, the second time with x negated. The clip is set after
        // the flip, so it is mirrored too, and the restore at the end of each round keeps flip and
        // clip from carrying over.
        float[] sides = stroke.Get("mirror", false) ? [1, -1] : [1];
        foreach (float side in sides)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(side, 1);
            if (within is not null)
                canvas.ClipPath(within, antialias: true);
            canvas.DrawPath(path, paint);
        }
    }

    SKPaint ReadPaint(YamlValue stroke, SKRect bounds)
    {
        var color = palette.Read(stroke["color"]).ToSkia();
        // Without a width, the outline is filled instead of stroked.
        float width = stroke.Get("width", 0f);
        var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // A fade runs from the top of the path's own bounds to their bottom, whatever its place on
        // the face.
        if (stroke.Find("fade") is { } fade)
            paint.Shader = Painting.Downwards(bounds.Top, bounds.Bottom, color, palette.Read(fade).ToSkia());
        else
            paint.Color = color;
        if (stroke.Find("blur") is { } blur)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur.As<float>());
        return paint;
    }

    /// <summary>SVG path data, or an oval as [x, y, half width, half height].</summary>
    static SKPath ReadPath(YamlValue source)
    {
        // An oval becomes two half arcs, since one arc cannot end where it starts. [10, -5, 4, 3]
        // gives "M6 -5a4 3 0 1 0 8 0a4 3 0 1 0 -8 0Z". Invariant formatting keeps decimal commas
        // out of the path data.
        string data =
            source.IsScalar ? source.Text
            : source.As<float[]>() is [var x, var y, var a, var b]
                ? FormattableString.Invariant($"M{x - a} {y}a{a} {b} 0 1 0 {2 * a} 0a{a} {b} 0 1 0 {-2 * a} 0Z")
            : throw source.Fault("Expected a list of 4 numbers.");
        return SKPath.ParseSvgPathData(data) ?? throw source.Fault("This is not SVG path data.");
    }
}
