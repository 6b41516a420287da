using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Shop;

/// <summary>One purchase in the gold shop, kept for its history; the newest are, the rest go.</summary>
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
                call.Backend.Database.IsReady(PurchaseCounting.Purchases.Cursor) ? CountOfText : UncountedCountOfText,
                new { viewerId = call.ViewerId, productId }
            )[0];

    internal const string CountOfText =
        "SELECT COALESCE(SUM(bought), 0) FROM gold_shop_counts WHERE viewer_id = @viewerId AND product_id = @productId";

    /// <summary>
    /// As <see cref="CountOfText"/>, while the count beside the server has players left to count: one that it has not
    /// reached yet is counted from his purchases.
    /// </summary>
    internal static readonly string UncountedCountOfText = $"""
        SELECT CASE WHEN {PurchaseCounting.Purchases.Uncounted}
          THEN (SELECT COUNT(*) FROM gold_shop_purchases WHERE viewer_id = @viewerId AND product_id = @productId)
          ELSE ({CountOfText}) END
        """;

    /// <summary>How often the player has bought each product.</summary>
    public static Dictionary<int, int> Counts(Call call) =>
        call
            .Db.Query<(long Product, long Count)>(
                call.Backend.Database.IsReady(PurchaseCounting.Purchases.Cursor) ? CountsText : UncountedCountsText,
                new { viewerId = call.ViewerId }
            )
            .ToDictionary(row => (int)row.Product, row => (int)row.Count);

    internal const string CountsText = "SELECT product_id, bought FROM gold_shop_counts WHERE viewer_id = @viewerId";

    /// <summary>As <see cref="CountsText"/>, with a player that the count has not reached yet counted from his purchases.</summary>
    internal static readonly string UncountedCountsText = $"""
        {CountsText}
        UNION ALL
        SELECT product_id, COUNT(*) FROM gold_shop_purchases
        WHERE viewer_id = @viewerId AND {PurchaseCounting.Purchases.Uncounted} GROUP BY product_id
        """;

    /// <summary>Counts a purchase against the product's limit; a player that the count has not reached yet is left to it.</summary>
    internal static readonly string RecordText = $"""
        INSERT INTO gold_shop_counts (viewer_id, product_id, bought) SELECT @viewerId, @productId, 1
        WHERE NOT {PurchaseCounting.Purchases.Uncounted}
        ON CONFLICT (viewer_id, product_id) DO UPDATE SET bought = gold_shop_counts.bought + 1
        """;

    /// <summary>Counts the purchase against the product's limit, and keeps it for the history.</summary>
    public static void Record(Call call, int productId)
    {
        call.Db.Execute(RecordText, new { viewerId = call.ViewerId, productId });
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

    /// <summary>The purchases that the history shows, newest first.</summary>
    public static List<ShopPurchase> Newest(Call call) =>
        call.Db.Where<ShopPurchase>(
            "viewer_id = @viewerId ORDER BY purchase_id DESC LIMIT @shown",
            new { viewerId = call.ViewerId, shown = call.Rules.Kept.ShopHistory }
        );
}

/// <summary>A product that the player has seen, so that it is no longer marked new.</summary>
[Table("gold_shop_seen")]
sealed class SeenProduct : PlayerRow
{
    public int product_id { get; set; }
}
