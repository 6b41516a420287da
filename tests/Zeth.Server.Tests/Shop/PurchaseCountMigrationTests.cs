using Zeth.Server.Shop;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Shop;

/// <summary>
/// A world whose limits were counted from its purchases gets each player's count of each product kept beside the
/// server: its first start only marks the players to be counted, who are counted from their purchases until the count
/// reaches them, and whose purchases the removal of old play keeps meanwhile.
/// </summary>
public sealed class PurchaseCountMigrationTests
{
    /// <summary>
    /// Two players' purchases as a world held them before the counts: the first bought product 7 three times and
    /// product 8 once, the second product 7 once; a third bought nothing.
    /// </summary>
    const string OldWorld = """
        DROP TABLE gold_shop_counting;
        DROP TABLE gold_shop_counts;
        CREATE INDEX gold_shop_purchases_by_product ON gold_shop_purchases (viewer_id, product_id);
        DELETE FROM schema_scripts WHERE name LIKE 'shop.3.%' OR name LIKE 'shop.4.%';
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0), (3, 3, 'c', '', '', 0);
        INSERT INTO gold_shop_purchases (viewer_id, purchase_id, product_id, bought_at) VALUES
          (1, 1, 7, 0), (1, 2, 7, 0), (1, 3, 8, 0), (1, 4, 7, 0), (2, 1, 7, 0);
        """;

    const string Kept = "SELECT viewer_id, product_id, bought FROM gold_shop_counts ORDER BY viewer_id, product_id";

    static void AssertCounted(Func<Store> open)
    {
        using var store = open();
        long CountOf(string text, int viewerId, int productId) =>
            store.Read(db => db.Query<long>(text, new { viewerId, productId }))[0];
        List<(long, long)> Counts(string text, int viewerId) =>
            store.Read(db => db.Query<(long, long)>(text, new { viewerId })).Order().ToList();
        Assert.False(store.IsReady(PurchaseCounting.Purchases.Cursor));
        // Until the count reaches him, a player's limits are counted from his purchases, and a purchase leaves them to it.
        store.Transact(db =>
            db.Execute(
                "INSERT INTO gold_shop_purchases (viewer_id, purchase_id, product_id, bought_at) VALUES (2, 2, 8, 0)"
            ) + db.Execute(ShopPurchase.RecordText, new { viewerId = 2, productId = 8 })
        );
        Assert.Empty(store.Read(db => db.Query<(long, long, long)>(Kept)));
        Assert.Equal(
            (3L, 1L, 0L),
            (
                CountOf(ShopPurchase.UncountedCountOfText, 1, 7),
                CountOf(ShopPurchase.UncountedCountOfText, 2, 8),
                CountOf(ShopPurchase.UncountedCountOfText, 3, 7)
            )
        );
        Assert.Equal([(7L, 3L), (8L, 1L)], Counts(ShopPurchase.UncountedCountsText, 1));
        // The removal keeps every purchase of a range that the count has not reached, however many the history shows.
        int Remove() =>
            store.Transact(db =>
                db.Execute(
                    Pruner.PlayerStatements.Single(text =>
                        text.Contains("DELETE FROM gold_shop_purchases", StringComparison.Ordinal)
                    ),
                    new
                    {
                        after = 0,
                        last = 3,
                        purchases = 1,
                        batch = 100,
                    }
                )
            );
        Assert.Equal(0, Remove());

        Assert.Equal(1, PurchaseCounting.Purchases.CountAll(store, CancellationToken.None));
        Assert.Equal(
            [(1L, 7L, 3L), (1L, 8L, 1L), (2L, 7L, 1L), (2L, 8L, 1L)],
            store.Read(db => db.Query<(long, long, long)>(Kept))
        );
        Assert.True(store.IsReady(PurchaseCounting.Purchases.Cursor));
        // Once counted, the purchases behind the history go, and the counts stay.
        Assert.Equal(4, Remove());
        foreach (
            var (countOf, counts) in new[]
            {
                (ShopPurchase.CountOfText, ShopPurchase.CountsText),
                (ShopPurchase.UncountedCountOfText, ShopPurchase.UncountedCountsText),
            }
        )
        {
            Assert.Equal((3L, 1L), (CountOf(countOf, 1, 7), CountOf(countOf, 2, 8)));
            Assert.Equal([(7L, 1L), (8L, 1L)], Counts(counts, 2));
        }
        using var later = open();
        Assert.True(later.IsReady(PurchaseCounting.Purchases.Cursor));
    }

    [Fact]
    public void The_purchases_are_counted_beside_the_server_on_sqlite()
    {
        using var world = OlderWorld.OnSqlite(OldWorld);
        AssertCounted(world.Open);
    }

    [PostgresFact]
    public void The_purchases_are_counted_beside_the_server_on_postgres()
    {
        using var world = OlderWorld.OnPostgres(OldWorld);
        AssertCounted(world.Open);
    }
}
