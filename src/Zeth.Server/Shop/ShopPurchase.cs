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

    /// <summary>How often the player has bought the product.</summary>
    public static int CountOf(Call call, int productId) =>
        (int)
            call.Db.Query<long>(
                "SELECT COUNT(*) FROM gold_shop_purchases WHERE viewer_id = @viewerId AND product_id = @productId",
                new { viewerId = call.ViewerId, productId }
            )[0];

    /// <summary>How often the player has bought each product, counted by the database rather than read row by row.</summary>
    public static Dictionary<int, int> Counts(Call call) =>
        call
            .Db.Query<(long Product, long Count)>(
                "SELECT product_id, COUNT(*) FROM gold_shop_purchases WHERE viewer_id = @viewerId GROUP BY product_id",
                new { viewerId = call.ViewerId }
            )
            .ToDictionary(row => (int)row.Product, row => (int)row.Count);

    public static void Record(Call call, int productId) =>
        call.Put(
            new ShopPurchase
            {
                purchase_id =
                    call.Db.Query<int>(
                        "SELECT COALESCE(MAX(purchase_id), 0) FROM gold_shop_purchases WHERE viewer_id = @viewerId",
                        new { viewerId = call.ViewerId }
                    )[0] + 1,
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
