using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Zeth.AssetBuilder.Effects;

/// <summary>Draws the particle shapes into the one texture that all effects share.</summary>
sealed class ShapeStep() : AssetStep("effects", ".svg")
{
    public override IReadOnlyList<string> Code => ["Zeth.AssetBuilder/Effects", "Zeth.Engine/Assets/PictureFile.cs"];

    public override void Compile(Job job)
    {
        if (job.Source != ShapeAtlas.SourcePath)
            throw new AssetException(new(job.Source), $"All particle shapes belong in {ShapeAtlas.SourcePath}.");

        var atlas = new ShapeAtlas(job);
        using var pixels = new SKBitmap((int)atlas.Size.X, (int)atlas.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        foreach (var (index, shape) in atlas.Shapes.Index())
            Draw(canvas, Alone(shape, atlas), ShapeAtlas.CenterOf(index) - new Vector2(ShapeAtlas.CellPixels / 2));
        // Only built in: a downloaded copy as well would load as a second texture, and the quads of effects that came
        // by either road would then take a draw of their own at every change between the two.
        job.Emit(new(ShapeAtlas.ResourcePath, AssetKinds.Picture, Delivery.BuiltIn), PictureFile.Write(pixels));
    }

    /// <summary>A document of one cell, with the shared definitions and one shape.</summary>
    static XElement Alone(XElement shape, ShapeAtlas atlas)
    {
        float side = ShapeAtlas.ShapeUnits * ShapeAtlas.CellPixels / ShapeAtlas.ShapePixels;
        var document = new XElement(
            atlas.Root.Name,
            atlas.Root.Attributes(),
            atlas.Root.Elements().Except(atlas.Shapes),
            shape
        );
        document.SetAttributeValue("width", ShapeAtlas.CellPixels);
        document.SetAttributeValue("height", ShapeAtlas.CellPixels);
        document.SetAttributeValue("viewBox", FormattableString.Invariant($"{-side / 2} {-side / 2} {side} {side}"));
        return document;
    }

    static void Draw(SKCanvas canvas, XElement document, Vector2 corner)
    {
        using var svg = SKSvg.CreateFromSvg(document.ToString());
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(corner.X, corner.Y);
        canvas.ClipRect(SKRect.Create(ShapeAtlas.CellPixels, ShapeAtlas.CellPixels));
        if (svg.Picture is { } picture)
            canvas.DrawPicture(picture);
    }
}
