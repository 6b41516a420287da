namespace Zeth.Server.Storage;

/// <summary>
/// A count kept of each account's rows that a world's first start left to the server as it runs (see
/// <see cref="Schema"/>): its table (<see cref="Cursor"/>) holds how far the count has gone through the accounts that
/// the world had then, by their key, and the last of them. A step counts a few hundred accounts at a time, holding
/// their players' turns first (<see cref="Store.HoldTurns"/>), which every request of theirs that writes takes while
/// the count may still reach him, so that a row put in or taken meanwhile either comes before the step and is counted
/// by it, or after it and keeps the count itself; no account's row is written for it. Until its turn
/// an account is read by walking its rows, and a request that changes them leaves the count to the step. Every server
/// that shares the store may run it at once: a step takes the cursor's row for itself. The row goes once every account
/// is counted.
/// </summary>
/// <param name="Cursor">The table of how far the count has gone, which names it to the store.</param>
/// <param name="CountText">What a step writes of the accounts after <c>@after</c> up to <c>@through</c>.</param>
sealed record AccountCount(string Cursor, string CountText)
{
    /// <summary>The accounts that one step counts.</summary>
    const int AccountsAStep = 200;

    /// <summary>Whether the account <c>@viewerId</c> is one that the count has not reached yet.</summary>
    public string Uncounted =>
        $"EXISTS (SELECT 1 FROM {Cursor} WHERE after_viewer_id < @viewerId AND last_viewer_id >= @viewerId)";

    /// <summary>Whether any account after <c>@after</c> up to <c>@last</c> is one that the count has not reached yet.</summary>
    public string AnyUncounted =>
        $"EXISTS (SELECT 1 FROM {Cursor} WHERE after_viewer_id < @last AND last_viewer_id > @after)";

    /// <summary>Counts every account still to be counted; gives how many steps it took.</summary>
    /// <param name="rest">What the walk does after each step, given the step's start on the steady clock.</param>
    public int CountAll(Store store, CancellationToken stop, Action<long>? rest = null)
    {
        for (int steps = 0; ; steps++)
        {
            stop.ThrowIfCancellationRequested();
            long began = Rules.WorldClock.Steady.GetTimestamp();
            if (!store.TransactBehindAsync(db => Next(db, store)).GetAwaiter().GetResult())
            {
                store.Ready(Cursor);
                return steps;
            }
            rest?.Invoke(began);
        }
    }

    /// <summary>
    /// Counts the accounts after the cursor, up to a step's, and moves the cursor past them, or ends the count when
    /// none is left; false when there is nothing to count.
    /// </summary>
    bool Next(Transaction db, Store store)
    {
        if (
            db.Query<(long After, long Last)>(
                $"SELECT after_viewer_id, last_viewer_id FROM {Cursor}{db.Dialect.ForUpdate}"
            )
            is not [var (after, last)]
        )
            return false;
        store.Counted(Cursor, after);
        long? upTo = db.Query<long?>(
            """
            SELECT MAX(viewer_id) FROM (
              SELECT viewer_id FROM accounts WHERE viewer_id > @after AND viewer_id <= @last
              ORDER BY viewer_id LIMIT @most) AS step
            """,
            new
            {
                after,
                last,
                most = AccountsAStep,
            }
        )[0];
        if (upTo is not long through)
        {
            db.Execute($"DELETE FROM {Cursor}");
            return false;
        }
        var range = new { after, through };
        // A request of these players that writes meanwhile has run before the step, which counts what it wrote, or
        // waits for it and then counts itself.
        store.HoldTurns(
            db,
            "SELECT viewer_id FROM accounts WHERE viewer_id > @after AND viewer_id <= @through ORDER BY viewer_id",
            range
        );
        db.Execute(CountText, range);
        db.Execute($"UPDATE {Cursor} SET after_viewer_id = @through", range);
        db.Tell(() => store.Counted(Cursor, through));
        return true;
    }
}
