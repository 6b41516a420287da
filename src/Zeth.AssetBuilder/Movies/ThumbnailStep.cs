/*
 * Renders a movie's SVG at its own size and emits it as a JPEG for the server, named by the same
 * folder and job name as the movie.
 */
using SkiaSharp;
using Svg.Skia;

namespace Zeth.AssetBuilder.Movies;

/// <summary>Draws the still picture of a movie that the server hands out beside it, as a JPEG.</summary>
sealed class ThumbnailStep() : AssetStep("movies", ".svg")
{
    const int Quality = 88;

    public override IReadOnlyList<string> Code => ["Zeth.AssetBuilder/Movies/ThumbnailStep.cs"];

    public override void Compile(Job job)
    {
        using var svg = SKSvg.CreateFromSvg(job.ReadText(job.Source));
        // Sides below 1 are refused because the casts below cut fractions off: 0.9 would leave no
        // pixels.
        if (svg.Picture is not { CullRect: { Width: >= 1, Height: >= 1 } bounds } picture)
            throw new AssetException(new(job.Source, 1), "The picture has no size.");
        using var pixels = new SKBitmap(
            (int)bounds.Width,
            (int)bounds.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using (var canvas = new SKCanvas(pixels))
        {
            // JPEG has no transparency, so what the drawing leaves open must have a colour.
            canvas.Clear(SKColors.Black);
            canvas.DrawPicture(picture);
        }
        using var jpeg = pixels.Encode(SKEncodedImageFormat.Jpeg, Quality);
        job.Emit(new Asset(MoviePlayer.Folder + job.Name, ".jpg", Delivery.Server), jpeg.ToArray());
    }
}
