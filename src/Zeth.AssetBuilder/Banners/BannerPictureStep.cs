using SkiaSharp;
using Zeth.AssetBuilder.Pictures;
using Zeth.Game.Content.Server;

namespace Zeth.AssetBuilder.Banners;

/// <summary>Draws each banner picture into a PNG that the server hands out as it is.</summary>
sealed class BannerPictureStep() : AssetStep("banners", ".svg")
{
    public override IReadOnlyList<string> Code => ["Zeth.AssetBuilder/Banners", "Zeth.AssetBuilder/Pictures"];

    public override void Compile(Job job)
    {
        var (pixels, _) = PictureStep.Render(job);
        using var drawn = pixels;
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        job.Emit(new Asset(BannerList.Folder + job.Name, BannerList.PictureExtension, Delivery.Server), png.ToArray());
    }
}
