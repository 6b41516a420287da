namespace Zeth.Server.Quests;

/// <summary>
/// Fills, as the server runs, each account's latest quest start from the quest plays that a world kept before its
/// accounts kept it (the row of <c>latest_quest_filling</c>): a few hundred accounts by their key at a time, behind the
/// players' requests, with a pause after each step that is four times as long. A quest started meanwhile marks its
/// account as ever, and the fill never sets a mark back, so a player who goes on a quest after the upgrade leads the
/// candidates for a supporter at once; an account still to be filled comes among those never on a quest, by its age,
/// until its turn. Each account's row is written anew, and every few thousand the room of the rows left behind is made
/// free for the next. Every server that shares the store may run it at once: a step takes the cursor's row for itself. A
/// later start goes on from the cursor; the row goes once every account is filled.
/// </summary>
sealed class LatestQuestFill : BackgroundWalk
{
    /// <summary>The accounts that one step fills.</summary>
    const int AccountsAStep = 200;

    readonly Store store;

    public LatestQuestFill(Store store)
        : base("Fill of accounts' latest quests", "fill the accounts' latest quest starts") => this.store = store;

    protected override string? WalkToTheEnd(CancellationToken stop)
    {
        if (StoppedBeforeItBegins(stop))
            return null;
        return Fill(stop, rests: true) > 0
            ? "The latest quest start of every account from before the accounts kept it is filled now."
            : null;
    }

    /// <summary>
    /// The steps after which the fill makes the room of the accounts' rows that it rewrote free for the next
    /// (<see cref="Store.MakeRoom"/>): a few thousand accounts.
    /// </summary>
    const int StepsBetweenRoom = 25;

    /// <summary>Fills the accounts still to be filled; gives how many steps it took.</summary>
    /// <param name="rests">Whether the walk rests after each step.</param>
    public int Fill(CancellationToken stop, bool rests = false)
    {
        int steps = 0;
        while (StepBehind(store, FillNext, stop, rests, StepsBetweenRoom) is var taken and > 0)
        {
            steps += taken;
            store.MakeRoom("accounts");
            if (taken < StepsBetweenRoom)
                break;
        }
        return steps;
    }

    /// <summary>
    /// Fills the accounts after the cursor, up to a step's, and moves the cursor past them, or ends the fill when none
    /// is left; false when there is nothing to fill.
    /// </summary>
    static bool FillNext(Transaction db)
    {
        if (
            db.Query<long>($"SELECT after_viewer_id FROM latest_quest_filling{db.Dialect.ForUpdate}") is not [var after]
        )
            return false;
        if (
            db.Query<long?>(
                """
                SELECT MAX(viewer_id) FROM (
                  SELECT viewer_id FROM accounts WHERE viewer_id > @after ORDER BY viewer_id LIMIT @most) AS step
                """,
                new { after, most = AccountsAStep }
            )
            is not [long last]
        )
        {
            db.Execute("DELETE FROM latest_quest_filling");
            return false;
        }
        db.Execute(FillText, new { after, last });
        db.Execute("UPDATE latest_quest_filling SET after_viewer_id = @last", new { last });
        return true;
    }

    /// <summary>
    /// Each account's latest quest start among those after <c>@after</c> up to <c>@last</c>, from his plays, where it
    /// is later than the one that he keeps: a start since the upgrade is never set back.
    /// </summary>
    internal const string FillText = """
        UPDATE accounts SET last_quest_at = (
          SELECT MAX(started_at) FROM quest_plays WHERE quest_plays.viewer_id = accounts.viewer_id)
        WHERE viewer_id > @after AND viewer_id <= @last AND last_quest_at < (
          SELECT MAX(started_at) FROM quest_plays WHERE quest_plays.viewer_id = accounts.viewer_id)
        """;
}
