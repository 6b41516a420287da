namespace Zeth.Server.Shop;

/// <summary>
/// Counts, as the server runs, how often each player bought each product, from the purchases that a world kept before
/// it kept the counts and whose count its first start left to the server (<see cref="Purchases"/>, an
/// <see cref="AccountCount"/>), beginning 10 s after the start, with a pause after each step that is four times as
/// long. Until his turn a player's limits are counted from his purchases, a purchase leaves the count to the step, and
/// the removal of old play keeps his purchases.
/// </summary>
sealed class PurchaseCounting : BackgroundWalk
{
    /// <summary>The count of the purchases, as an earlier version did not keep it.</summary>
    internal static readonly AccountCount Purchases = new(
        "gold_shop_counting",
        """
        INSERT INTO gold_shop_counts (viewer_id, product_id, bought)
          SELECT viewer_id, product_id, COUNT(*) FROM gold_shop_purchases
          WHERE viewer_id > @after AND viewer_id <= @through GROUP BY viewer_id, product_id
        """
    );

    readonly Store store;

    public PurchaseCounting(Store store)
        : base("Counting of old purchases", "count the older purchases") => this.store = store;

    protected override string? WalkToTheEnd(CancellationToken stop)
    {
        if (StoppedBeforeItBegins(stop))
            return null;
        return Purchases.CountAll(store, stop, began => RestAfter(began, stop)) > 0
            ? "The purchases that an earlier version kept are counted by product now."
            : null;
    }
}
