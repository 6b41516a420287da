using Zeth.Game.Home.Pages;

namespace Zeth.Game.Home.Banners;

/// <summary>Lays out the banner carousels and their banners: a picture named "Image" that takes the finger.</summary>
public static class BannerTemplates
{
    public const float Width = 640;
    public const float Height = 184;
    const float DotSide = 22;

    /// <summary>The strip that shows one banner at a time, with its row of dots below.</summary>
    public static BannerScrollManager Carousel()
    {
        var strip = new Widget("BannerStrip").Sized(Width, Height).At(Anchor.Top);
        var dots = new Widget("BannerDots").Sized(Width, DotSide).At(Anchor.Top, 0, -Height - Theme.SmallGap);
        var root = new Widget("Banners")
        {
            new Widget("BannerMask") { strip }
                .Clipping()
                .Sized(Width, Height)
                .At(Anchor.Top),
            dots,
        }.Sized(Width, Height + DotSide + Theme.SmallGap);
        strip.At(Anchor.Center);
        return root.With(new BannerScrollManager(strip, dots, Dot));
    }

    /// <summary>A page dot whose first child marks the page in view.</summary>
    static Widget Dot() =>
        new Image(Skins.Disc) { new Image(Skins.Disc).Tinted(Theme.Gold).Fill(4) }
            .Tinted(Theme.Navy)
            .Sized(DotSide)
            .At(Anchor.Center);

    [Template(BannerScrollManager.HomeBannerPath)]
    public static Widget Home() => Banner("HomeBanner");

    [Template(BannerScrollManager.GoldShopBannerPath)]
    public static Widget GoldShop() => Banner("GoldShopBanner");

    [Template(BannerScrollManager.GachaBannerPath)]
    public static Widget Gacha() => Banner("GachaBanner");

    static Widget Banner(string name) =>
        new Widget(name) { new Image(HomeArt.Load("banner")).Named("Image").Fill() }
            .Sized(Width, Height)
            .At(Anchor.Center);
}
