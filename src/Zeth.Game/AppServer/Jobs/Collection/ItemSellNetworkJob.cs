/*
 * Sends the items to sell, then updates item counts, balances and the gold on show from the
 * answer, so nothing is computed from sell_list locally.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Sells items for gold.</summary>
public sealed class ItemSellNetworkJob() : NetworkJob(ApiType.Type.ItemSell)
{
    public List<WireMap>? sell_list;

    protected override WireMap Keys => new() { ["sell_list"] = UnlessNull(sell_list) };

    protected override void Apply(Payload data)
    {
        StoreUpdates.SpendItems(data["update_list"], "id", "num");
        StoreUpdates.SetBalances(data);
        StoreUpdates.ShowGold(data);
    }
}
