using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Quests;

/// <summary>
/// Fills, as the server runs, each account's latest quest start from the quest plays that a world kept before its
/// accounts kept it (the row of <c>latest_quest_filling</c>): a few hundred accounts by their key at a time, behind the
/// players' requests, with a pause after each step that is four times as long. A quest started meanwhile marks its
/// account as ever, and the fill never sets a mark back, so a player who goes on a quest after the upgrade leads the
/// candidates for a supporter at once; an account still to be filled comes among those never on a quest, by its age,
/// until its turn. Every server that shares the store may run it at once: a step takes the cursor's row for itself. A
/// later start goes on from the cursor; the row goes once every account is filled.
/// </summary>
sealed class LatestQuestFill : IDisposable
{
    /// <summary>The accounts that one step fills.</summary>
    const int AccountsAStep = 200;

    /// <summary>How much longer than a step the pause after it lasts.</summary>
    const int Rest = 4;

    /// <summary>How long after the start the walk begins, leaving the first seconds to the players who come back.</summary>
    static readonly TimeSpan StartAfter = TimeSpan.FromSeconds(10);

    readonly Store store;
    readonly CancellationTokenSource stopping = new();
    readonly Thread walker;

    public LatestQuestFill(Store store)
    {
        this.store = store;
        walker = new(Walk) { IsBackground = true, Name = "Fill of accounts' latest quests" };
    }

    /// <summary>Begins the walk beside the server's requests.</summary>
    public void Start() => walker.Start();

    void Walk()
    {
        try
        {
            if (stopping.Token.WaitHandle.WaitOne(StartAfter))
                return;
            int steps = Fill(stopping.Token, rests: true);
            if (steps > 0)
                Log.Info("The latest quest start of every account from before the accounts kept it is filled now.");
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Warning(
                $"Could not fill the accounts' latest quest starts; the next start goes on: {exception.Message}"
            );
        }
        catch (Exception exception)
        {
            Log.Error("Could not fill the accounts' latest quest starts.", exception);
        }
    }

    /// <summary>Fills the accounts still to be filled; gives how many steps it took.</summary>
    /// <param name="rests">Whether the walk rests after each step.</param>
    public int Fill(CancellationToken stop, bool rests = false)
    {
        for (int steps = 0; ; steps++)
        {
            stop.ThrowIfCancellationRequested();
            long began = WorldClock.Steady.GetTimestamp();
            if (!store.TransactBehindAsync(FillNext).GetAwaiter().GetResult())
                return steps;
            if (rests)
                stop.WaitHandle.WaitOne(Rest * WorldClock.Steady.GetElapsedTime(began));
        }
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

    /// <summary>Stops the walk, and waits for a step that is under way, so that none touches the store after it closes.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        if (walker.IsAlive)
            walker.Join();
        stopping.Dispose();
    }
}
