using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>Reports the new products that the player has now seen.</summary>
public sealed class GoldShopCheckNewProductNetworkJob() : NetworkJob(ApiType.Type.GoldShopCheckNewProduct)
{
    public List<int> product_list = [];

    protected override WireMap Keys => new() { ["product_list"] = product_list };
}
