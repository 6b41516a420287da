using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Shop;

/// <summary>One purchase in the gold shop.</summary>
[Table("gold_shop_purchases")]
sealed class ShopPurchase : PlayerRow
{
    public int purchase_id { get; set; }
    public int product_id { get; set; }

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long bought_at { get; set; }

    public static void Record(Call call, int productId, List<ShopPurchase> earlier) =>
        call.Put(
            new ShopPurchase
            {
                purchase_id = earlier.Count == 0 ? 1 : earlier.Max(row => row.purchase_id) + 1,
                product_id = productId,
                bought_at = call.Now,
            }
        );
}

/// <summary>A product that the player has seen, so that it is no longer marked new.</summary>
[Table("gold_shop_seen")]
sealed class SeenProduct : PlayerRow
{
    public int product_id { get; set; }
}
