namespace Zeth.Server.Multiplayer;

/// <summary>
/// Counts, as the server runs, the wins of the battles that a world held before its wins were kept, up to the newest
/// of them (the row of <c>win_counting</c>): account by account by the accounts' key, each account's count added to
/// his wins in the transaction that moves the cursor past him, behind the players' requests, with a pause after each
/// that is four times as long. Until his account is counted a player's wins are read with his uncounted lines added
/// (<see cref="WinCount"/>), and the removal of old play adds the wins of the uncounted players' lines that it deletes,
/// in the transaction that deletes them: so his count reads the same before, while and after it is taken. Every
/// server that shares the store may run it at once: a count takes the cursor's row for itself, and a removal holds it
/// against a count while it deletes, so that no line is counted twice. A later start goes on from the cursor; the row
/// goes once every account is counted.
/// </summary>
sealed class WinCounting : BackgroundWalk
{
    readonly Store store;

    public WinCounting(Store store)
        : base("Count of old battles' wins", "count the wins of the older battles") => this.store = store;

    protected override string? WalkToTheEnd(CancellationToken stop)
    {
        if (StoppedBeforeItBegins(stop))
            return null;
        int accounts = Count(stop, rests: true);
        return accounts > 0
            ? $"The wins of {accounts} account(s) in battles before their wins were kept are counted now."
            : null;
    }

    /// <summary>Counts the accounts still to be counted, or as many as <paramref name="most"/>; gives how many it counted.</summary>
    /// <param name="rests">Whether the walk rests after each account.</param>
    public int Count(CancellationToken stop, bool rests = false, int most = int.MaxValue) =>
        StepBehind(store, CountNext, stop, rests, most);

    /// <summary>
    /// Counts the account after the cursor and moves the cursor past him, or ends the count when none is left; false
    /// when there is nothing to count. Holding the cursor's row first, so that on PostgreSQL (where this runs read
    /// committed) what follows sees what a removal or another server's count that held it did.
    /// </summary>
    static bool CountNext(Transaction db)
    {
        if (
            db.Query<(long After, long Last)>(
                $"SELECT after_viewer_id, last_history_id FROM win_counting{db.Dialect.ForUpdate}"
            )
            is not [var (after, last)]
        )
            return false;
        if (
            db.Query<long>(
                "SELECT viewer_id FROM accounts WHERE viewer_id > @after ORDER BY viewer_id LIMIT 1",
                new { after }
            )
            is not [var viewerId]
        )
        {
            db.Execute("DELETE FROM win_counting");
            return false;
        }
        db.Execute(
            $"""
            INSERT INTO battle_wins (viewer_id, battle_master_id, wins)
            SELECT line.viewer_id, battle.battle_master_id, count(*) FROM battle_history_players line
            JOIN battle_histories battle ON battle.id = line.history_id
            WHERE line.viewer_id = @viewerId AND line.history_id <= @last AND {Won}
            GROUP BY line.viewer_id, battle.battle_master_id ORDER BY line.viewer_id, battle.battle_master_id
            {AddedToWins}
            """,
            new { viewerId, last }
        );
        db.Execute("UPDATE win_counting SET after_viewer_id = @viewerId", new { viewerId });
        return true;
    }

    /// <summary>A player's line that counts as a win.</summary>
    const string Won = "line.win = 1 AND line.is_cpu = 0";

    /// <summary>
    /// Adds the rows to the wins kept, in the order of their key, so that two removals that add to the same players'
    /// wins at once take their rows in one order.
    /// </summary>
    const string AddedToWins =
        "ON CONFLICT (viewer_id, battle_master_id) DO UPDATE SET wins = battle_wins.wins + excluded.wins";

    /// <summary>
    /// The wins of the player <c>@ViewerId</c> in the old battles, by battle master row, while his account is not yet
    /// counted; none once it is. The cursor is read first and bounds his lines by their index, so that once his
    /// account is counted, or no count is under way, none of his lines is read, however long his history.
    /// </summary>
    internal const string Uncounted = $"""
        SELECT battle.battle_master_id, count(*) FROM battle_history_players line
        JOIN battle_histories battle ON battle.id = line.history_id
        WHERE line.viewer_id = @ViewerId AND {Won} AND line.history_id <= (
          SELECT last_history_id FROM win_counting WHERE after_viewer_id < @ViewerId)
        GROUP BY battle.battle_master_id
        """;

    /// <summary>
    /// Adds to their wins what the uncounted players won in the battles of the list <c>@ids</c>, which the removal of
    /// old play is deleting in this transaction: after holding the cursor's row, so that a count waits for the
    /// deletion, or the deletion for the count, and sees what the other did.
    /// </summary>
    public static void BeforeRemoval(Transaction db, object among)
    {
        if (db.Query<long>($"SELECT after_viewer_id FROM win_counting{db.Dialect.ForShare}").Count == 0)
            return;
        db.Execute(AddedBeforeRemoval(db.Dialect), among);
    }

    /// <summary>
    /// What <see cref="BeforeRemoval"/> adds: the lines of the battles listed, each battle found by its key and its lines
    /// by theirs, and each line's account looked up by its key. Where the accounts were a list to search the lines by
    /// (as SQLite would take them), a step would read the lines of every account still to be counted.
    /// </summary>
    internal static string AddedBeforeRemoval(SqlDialect dialect) =>
        $"""
            INSERT INTO battle_wins (viewer_id, battle_master_id, wins)
            SELECT line.viewer_id, battle.battle_master_id, count(*) FROM battle_histories battle
            {dialect.JoinEach("battle_history_players", "line", "line.history_id = battle.id")}
            WHERE {dialect.IsAmong("battle.id", "ids")} AND battle.id <= (SELECT last_history_id FROM win_counting)
              AND line.viewer_id > (SELECT after_viewer_id FROM win_counting) AND {Won}
              AND EXISTS (SELECT 1 FROM accounts account WHERE account.viewer_id = line.viewer_id)
            GROUP BY line.viewer_id, battle.battle_master_id ORDER BY line.viewer_id, battle.battle_master_id
            {AddedToWins}
            """;
}
