using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;

namespace Zeth.Server.Shop;

/// <summary>A product of the gold shop as its table row gives it, with its period read.</summary>
sealed record Product(gold_shopTable Row)
{
    public int Id => (int)Row.id;
    public PRESENT_TYPE Type => (PRESENT_TYPE)Row.type;
    public int ObjectId => (int)Row.object_id;
    public bool HasTicket => Row.ticket > 0 && Row.ticket_num > 0;

    public static Product? Find(Call call, int productId)
    {
        var row = new gold_shopTable();
        return productId > 0 && call.Table<GoldShopMasterTable>().Get(productId, ref row) ? new(row) : null;
    }

    public static IEnumerable<Product> All(Call call) =>
        call.Table<GoldShopMasterTable>().All.Select(row => new Product(row));

    /// <summary>On sale from its start, inclusive, to its end, exclusive, in the world's time.</summary>
    public bool IsOnSale(Call call) =>
        Period.Read(Row.start_at, Row.end_at, call.Table<GoldShopMasterTable>()) is { } sale
        && sale.Contains(call.Calendar.Time(call.Now));
}
