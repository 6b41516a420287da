using Zeth.Game.MasterData.Collection;
using Zeth.Server.Collection;

namespace Zeth.Server.Belongings;

/// <summary>Sells items for the gold that the item table prices them at, all of the list or nothing.</summary>
static class ItemSaleEndpoint
{
    [Endpoint(ApiType.Type.ItemSell)]
    static object Sell(Call call)
    {
        var entries = call["sell_list"].Items.Select(entry => (Id: entry["id"].Int, Count: entry["num"].Int)).ToList();
        Refusal.Unless(entries.Count > 0, RC_PARAM_ERROR);
        Refusal.Unless(entries.Select(entry => entry.Id).Distinct().Count() == entries.Count, RC_PARAM_ERROR);

        var table = call.Table<ItemListMasterTable>();
        var profile = call.Profile;
        long gain = 0;
        List<object> updates = [];
        foreach (var (id, count) in entries)
        {
            var row = new item_listTable();
            // An item without a price, such as a summon ticket, is not for sale.
            Refusal.Unless(table.Get(id, ref row) && row.selling_price > 0, RC_ITEM_SELL_CATEGORY_ERROR);
            var item = OwnedItem.Spend(call, id, count, RC_ITEM_SELL_LACK_ITEM_ERROR);
            gain += (long)row.selling_price * count;
            updates.Add(new { id, num = item.item_number });
        }
        int before = profile.gold;
        profile.gold = (int)Math.Min(int.MaxValue, before + gain);
        return new
        {
            update_list = updates,
            before_gold = before,
            after_gold = profile.gold,
        };
    }
}
