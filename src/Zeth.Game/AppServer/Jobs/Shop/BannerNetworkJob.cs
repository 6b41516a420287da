using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Lists the banners of one carousel.</summary>
public sealed class BannerNetworkJob() : NetworkJob(ApiType.Type.BannerIndex)
{
    /// <summary>"home", "gacha" or "gold_shop".</summary>
    public string? banner_category;

    protected override WireMap Keys => new() { ["banner_category"] = banner_category };
}
