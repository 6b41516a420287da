namespace Zeth.Game.Content.Server;

/// <summary>The banners that the server offers to the carousels, compiled from assets/banners/banners.yaml.</summary>
/// <param name="Banners">In the order in which each carousel shows them.</param>
public sealed record BannerList(BannerList.Entry[] Banners)
{
    public const string Folder = "banners/";
    public const string FilePath = Folder + "index";
    public const string PictureExtension = ".png";

    /// <summary>The tab pages that a banner may open.</summary>
    public static readonly string[] TabPages = ["top", "QuestWorldMap", "battletop", "gatya", "goldShop"];

    /// <param name="Category">"home", "gacha" or "gold_shop".</param>
    /// <param name="Page">The name of the tab page that a tap opens.</param>
    /// <param name="Picture">A picture of the banner folder, without its extension.</param>
    /// <param name="Start">"yyyy/MM/dd HH:mm:ss" in the server's time zone.</param>
    public sealed record Entry(string Category, string Name, string Page, string Picture, string Start, string End);
}
