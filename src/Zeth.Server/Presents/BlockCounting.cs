using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Presents;

/// <summary>
/// Counts, as the server runs, the boxes that an earlier version kept: first whole, where the world's first start left
/// their counts to the server (<see cref="Boxes"/>, an <see cref="AccountCount"/>), a box until its turn counted by
/// walking it, as it was, and a present put in or taken leaving it to the count. Then in blocks: box by box by the
/// players' key, each step a few blocks of one player's box from its newest number down, under his turn, with a pause
/// after each that is four times as long, so that the players' own requests keep the writer. From each step on, a
/// present put in or taken in the blocks counted keeps its block's count; until a box is counted whole its deep pages
/// are read by walking it, as they were. Every server that shares the store may run it at once: a step counts only the
/// blocks below the box's <c>counted_from</c> as it finds it, and moves it down in the same transaction, which a
/// present put in or taken writes too. How far the walk has gone is kept in the store, so that a later start goes on
/// from there, and none once it is done.
/// </summary>
sealed class BlockCounting : BackgroundWalk
{
    /// <summary>The table of one row that keeps how far the walk has gone.</summary>
    const string Cursor = "present_counting";

    /// <summary>The blocks that one step counts.</summary>
    const int BlocksAtOnce = 8;

    static readonly string CountRange = $"""
        INSERT INTO present_blocks (viewer_id, block, untimed)
        SELECT viewer_id, present_id / {PresentEndpoints.BlockSize}, COUNT(*) FROM presents
        WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at = 0 AND present_id >= @low AND present_id < @high
        GROUP BY viewer_id, present_id / {PresentEndpoints.BlockSize}
        """;

    readonly Store store;

    public BlockCounting(Store store)
        : base("Counting of old present boxes", "count the older present boxes") => this.store = store;

    protected override string? WalkToTheEnd(CancellationToken stop)
    {
        if (CountBoxes(stop, rests: true) > 0)
            Log.Info("The present boxes that an earlier version kept are counted now.");
        if (KeptCursor(store, Cursor) is not { } after)
            return null;
        int counted = Count(stop, from: after, isKept: true);
        return counted > 0 ? $"{counted} present box(es) kept by an earlier version are counted in blocks now." : null;
    }

    /// <summary>The count of the boxes whole, as an earlier version did not keep it.</summary>
    internal static readonly AccountCount Boxes = new(
        "present_box_filling",
        """
        INSERT INTO present_boxes (viewer_id, untimed)
          SELECT viewer_id, COUNT(*) FROM presents
          WHERE viewer_id > @after AND viewer_id <= @through AND taken_at = 0 AND limit_at = 0 GROUP BY viewer_id
        """
    );

    /// <summary>Counts the boxes still to be counted whole; gives how many steps it took.</summary>
    /// <param name="rests">Whether the walk rests after each step.</param>
    public int CountBoxes(CancellationToken stop, bool rests = false) =>
        Boxes.CountAll(store, stop, rests ? began => RestAfter(began, stop) : null);

    /// <summary>Counts every box still to be counted after <paramref name="from"/>; gives how many it counted.</summary>
    /// <param name="isKept">
    /// Whether the walk rests after each step and keeps how far it has gone for the next start, and that it is done.
    /// </param>
    public int Count(CancellationToken stop, int from = 0, bool isKept = false)
    {
        int counted = 0;
        ByPlayers<(int ViewerId, long CountedFrom)>(
            store,
            Cursor,
            from,
            isKept,
            """
            SELECT viewer_id, counted_from FROM present_boxes WHERE viewer_id > @after
            ORDER BY viewer_id LIMIT @most
            """,
            box => box.ViewerId,
            box =>
            {
                if (box.CountedFrom == 0)
                    return;
                while (true)
                {
                    stop.ThrowIfCancellationRequested();
                    long began = WorldClock.Steady.GetTimestamp();
                    long? left = store.Transact(db => CountNext(db, box.ViewerId), [box.ViewerId]);
                    if (isKept)
                        RestAfter(began, stop);
                    if (left is not > 0)
                        break;
                }
                counted++;
            }
        );
        return counted;
    }

    /// <summary>
    /// Counts the next few blocks of the player's box below those counted, the first step beginning at the block of
    /// his newest number; gives the number from which the box is counted now, none when it has no box.
    /// </summary>
    static long? CountNext(Transaction db, int viewerId)
    {
        var player = new { viewerId };
        if (db.Query<long>(PresentEndpoints.CountedFromText, player) is not [var countedFrom])
            return null;
        if (countedFrom == 0)
            return 0;
        const int Size = PresentEndpoints.BlockSize;
        long newest = db.Query<long>(
            "SELECT COALESCE(MAX(present_id), 0) FROM presents WHERE viewer_id = @viewerId",
            player
        )[0];
        long high = Math.Min(countedFrom, (newest / Size + 1) * Size);
        long low = Math.Max(0, high - BlocksAtOnce * Size);
        // No present put in or taken below counted_from has written a block there; any row is left from elsewhere.
        db.Execute(
            "DELETE FROM present_blocks WHERE viewer_id = @viewerId AND block >= @lowBlock AND block < @highBlock",
            new
            {
                viewerId,
                lowBlock = low / Size,
                highBlock = high / Size,
            }
        );
        db.Execute(
            CountRange,
            new
            {
                viewerId,
                low,
                high,
            }
        );
        db.Execute("UPDATE present_boxes SET counted_from = @low WHERE viewer_id = @viewerId", new { viewerId, low });
        return low;
    }
}
