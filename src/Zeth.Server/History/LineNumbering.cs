using Zeth.Server.Rules;

namespace Zeth.Server.History;

/// <summary>
/// Numbers, as the server runs, the lines of the battle history that were written before the lines were numbered:
/// account by account by the accounts' key, each statement a few hundred of one player's lines under his turn, with a
/// pause after each that is four times as long, so that the players' own requests keep the writer. Until a player's
/// lines are all numbered his history is read by his lines alone, as it was. Every server that shares the store may
/// run it at once: a line is numbered once, below the oldest number that its player has when its turn comes. The lines
/// of battles past their days, or nearly, are left to the removal of old play, which takes them. How far
/// the walk has gone is kept in the store, so that a later start goes on from there, and none once it is done.
/// </summary>
sealed class LineNumbering : BackgroundWalk
{
    /// <summary>The table of one row that keeps how far the walk has gone.</summary>
    const string Cursor = "line_numbering";

    readonly Store store;
    readonly int battleDays;
    readonly TimeProvider time;

    /// <param name="battleDays">The days that a battle is kept: the lines of older ones are left to the removal.</param>
    public LineNumbering(Store store, int battleDays, TimeProvider time)
        : base("Numbering of old battle lines", "number the older lines of the battle history")
    {
        this.store = store;
        this.battleDays = battleDays;
        this.time = time;
    }

    protected override string? WalkToTheEnd(CancellationToken stop)
    {
        if (KeptCursor(store, Cursor) is not { } after)
            return null;
        int numbered = Number(stop, from: after, isKept: true);
        return numbered > 0
            ? $"{numbered} line(s) of the battle history written by an earlier version are numbered now."
            : null;
    }

    /// <summary>
    /// Numbers the lines still to be numbered of every account after <paramref name="from"/>; gives how many it
    /// numbered.
    /// </summary>
    /// <param name="isKept">
    /// Whether the walk rests after each step and keeps how far it has gone for the next start, and that it is done.
    /// </param>
    public int Number(CancellationToken stop, int from = 0, bool isKept = false)
    {
        int numbered = 0;
        ByPlayers<int>(
            store,
            Cursor,
            from,
            isKept,
            "SELECT viewer_id FROM accounts WHERE viewer_id > @after ORDER BY viewer_id LIMIT @most",
            viewerId => viewerId,
            viewerId =>
            {
                while (Since() is var since && store.Read(db => PlayerBattles.HasNumberable(db, viewerId, since)))
                {
                    stop.ThrowIfCancellationRequested();
                    long began = WorldClock.Steady.GetTimestamp();
                    numbered += store.Transact(db => PlayerBattles.NumberNext(db, viewerId, since), [viewerId]);
                    if (isKept)
                        RestAfter(began, stop);
                }
            }
        );
        return numbered;
    }

    /// <summary>From when on the lines of battles are numbered now, those before left to the removal of old play.</summary>
    long Since() => PlayerBattles.NumberedSince(time.GetUtcNow().ToUnixTimeSeconds(), battleDays);
}
