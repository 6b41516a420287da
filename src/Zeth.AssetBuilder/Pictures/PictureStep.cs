/*
 * Turns a job's SVG into pixels and emits them with their border, scale and repeat flag. Render
 * reads the source, then its settings, then has SvgComposer complete the document before Draw
 * paints it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Zeth.AssetBuilder.Pictures;

/// <summary>Draws each SVG into a sprite whose logical path is its path in the folder.</summary>
sealed class PictureStep() : AssetStep("ui", ".svg")
{
    public override IReadOnlyList<string> Code => ["Zeth.AssetBuilder/Pictures", "Zeth.Engine/Assets/PictureFile.cs"];

    public override void Compile(Job job)
    {
        var (pixels, settings) = Render(job);
        using var drawn = pixels;
        // The file gets the inverse of the scale, canvas units for each pixel: a scale of 0.5 is
        // written as 2.
        job.Emit(
            new Asset(job.Name, AssetKinds.Picture, settings.Delivery),
            PictureFile.Write(pixels, settings.PixelBorder, 1 / settings.Scale, settings.Repeats)
        );
    }

    /// <summary>The pixels of the job's picture, which the caller disposes of, and the settings that it gives.</summary>
    public static (SKBitmap Pixels, PictureSettings Settings) Render(Job job)
    {
        var source = SvgSource.Read(job, job.Source);
        var settings = new PictureSettings(source);
        var pixels = Draw(new SvgComposer(job).Compose(source), settings);
        // A pixel that is painted at all has an alpha above 0, even a black one, so all zeros
        // means an empty picture.
        if (pixels.GetPixelSpan().ContainsAnyExcept((byte)0))
            return (pixels, settings);
        pixels.Dispose();
        throw new AssetException(source.PlaceOf(source.Root), "The picture draws nothing.");
    }

    static SKBitmap Draw(string svgText, PictureSettings settings)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var pixels = new SKBitmap(settings.PixelWidth, settings.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        // Uses the rounded pixel size rather than Scale, so that the drawing fills the bitmap to
        // its edges: 513 / 1025, not 0.5.
        canvas.Scale(pixels.Width / settings.Size.X, pixels.Height / settings.Size.Y);
        if (svg.Picture is { } picture)
            canvas.DrawPicture(picture);
        return pixels;
    }
}
