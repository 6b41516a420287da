/*
 * Holds a set of banners under integer keys. Replace swaps in a whole new set, while Set writes a
 * single entry and overwrites one with the same key.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store;

/// <summary>The banners of one carousel.</summary>
public sealed class VesselBannerData
{
    readonly Dictionary<int, BannerData> _dictionary = [];

    /// <summary>The carousel that a set of banners belongs to.</summary>
    public enum BannerType
    {
        None = 0,
        Home = 1,
        Gacha = 2,
        GoldShop = 3,
    }

    public void ClearData() => _dictionary.Clear();

    public List<BannerData> GetAll() => [.. _dictionary.Values];

    public void Set(int id, BannerData record) => _dictionary[id] = record;

    /// <summary>
    /// Keys are positions in the sequence, so three banners get 0, 1 and 2. Clearing first matters
    /// when the new set is shorter: otherwise, after five banners, the old entries 3 and 4 would
    /// remain.
    /// </summary>
    public void Replace(IEnumerable<BannerData> banners)
    {
        ClearData();
        foreach (var (index, banner) in banners.Index())
            Set(index, banner);
    }

    public sealed class BannerData
    {
        public string content_name = "";
        public string name = "";
        public string period = "";
        public string pngpath = "";
        public string start = "";
        public string url = "";

        public static BannerData Read(Payload banner) =>
            new()
            {
                content_name = banner["contentName"].Or(""),
                name = banner["name"].Or(""),
                period = banner["period"].Or(""),
                pngpath = banner["pngpath"].Or(""),
                start = banner["start"].Or(""),
                url = banner["url"].Or(""),
            };
    }
}
