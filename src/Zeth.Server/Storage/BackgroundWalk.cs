using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// A walk through the rows that an earlier version left, which the server takes on a thread of its own beside the
/// players' requests once it listens, each step followed by a pause four times as long as the step took. It says in
/// the log what it did once it is done; a fault of the store ends it with a warning, and the next start goes on from
/// where it was. Stopping it waits for a step that is under way, so that none touches the store after it closes.
/// </summary>
abstract class BackgroundWalk : IDisposable
{
    /// <summary>How much longer than a step the pause after it lasts.</summary>
    const int Rest = 4;

    /// <summary>How long after the start a walk that waits begins, leaving the first seconds to the players who come back.</summary>
    static readonly TimeSpan StartAfter = TimeSpan.FromSeconds(10);

    /// <summary>The players that one read of a walk by players names.</summary>
    const int PlayersAtOnce = 200;

    readonly CancellationTokenSource stopping = new();
    readonly Thread walker;

    /// <summary>What the walk does, as the log's "Could not …" says it.</summary>
    readonly string task;

    /// <param name="name">The thread's name.</param>
    /// <param name="task">What the walk does, in words that follow "Could not".</param>
    protected BackgroundWalk(string name, string task)
    {
        this.task = task;
        walker = new(Walk) { IsBackground = true, Name = name };
    }

    /// <summary>Begins the walk beside the server's requests.</summary>
    public void Start() => walker.Start();

    /// <summary>Walks to the end, resting after each step; gives what to log once it is done, none when it did nothing.</summary>
    protected abstract string? WalkToTheEnd(CancellationToken stop);

    /// <summary>Waits for the first seconds after the start to pass; true when the walk is stopped meanwhile.</summary>
    protected static bool StoppedBeforeItBegins(CancellationToken stop) => stop.WaitHandle.WaitOne(StartAfter);

    /// <summary>Rests after a step that began at <paramref name="began"/>, a timestamp of the steady clock.</summary>
    protected static void RestAfter(long began, CancellationToken stop) =>
        stop.WaitHandle.WaitOne(Rest * WorldClock.Steady.GetElapsedTime(began));

    /// <summary>
    /// Takes steps that each move the walk's cursor in a transaction of its own behind the players' requests, until a
    /// step finds nothing left or <paramref name="most"/> have moved it; gives how many moved it.
    /// </summary>
    /// <param name="next">One step: false when nothing is left, the cursor's row gone or never there.</param>
    /// <param name="rests">Whether the walk rests after each step.</param>
    protected static int StepBehind(
        Store store,
        Func<Transaction, bool> next,
        CancellationToken stop,
        bool rests,
        int most = int.MaxValue
    )
    {
        int steps = 0;
        while (steps < most)
        {
            stop.ThrowIfCancellationRequested();
            long began = WorldClock.Steady.GetTimestamp();
            if (!store.TransactBehindAsync(next).GetAwaiter().GetResult())
                return steps;
            steps++;
            if (rests)
                RestAfter(began, stop);
        }
        return steps;
    }

    /// <summary>Where a walk by players that keeps how far it has gone was when it last stopped; none once it is done.</summary>
    /// <param name="cursor">The table of one row that keeps how far it has gone.</param>
    protected static int? KeptCursor(Store store, string cursor) =>
        store.Read(db => db.Query<long>($"SELECT after_viewer_id FROM {cursor}")) is [var after] ? (int)after : null;

    /// <summary>
    /// Walks the players after <paramref name="from"/> by their key, a read of a few hundred at a time. When the walk
    /// is kept, the row of <paramref name="cursor"/> moves past each read's players once they are walked, never back,
    /// and goes once the last are.
    /// </summary>
    /// <param name="read">
    /// The rows of the players after <c>@after</c>, by their key, as many as <c>@most</c> at the most.
    /// </param>
    /// <param name="playerOf">The player of a row.</param>
    /// <param name="walk">What the walk does with each row.</param>
    protected static void ByPlayers<TRow>(
        Store store,
        string cursor,
        int from,
        bool isKept,
        string read,
        Func<TRow, int> playerOf,
        Action<TRow> walk
    )
    {
        for (int after = from; ; )
        {
            var rows = store.Read(db => db.Query<TRow>(read, new { after, most = PlayersAtOnce }));
            foreach (var row in rows)
                walk(row);
            if (rows.Count < PlayersAtOnce)
            {
                if (isKept)
                    store.Transact(db => db.Execute($"DELETE FROM {cursor}"));
                return;
            }
            after = playerOf(rows[^1]);
            if (isKept)
                store.Transact(db =>
                    db.Execute(
                        $"UPDATE {cursor} SET after_viewer_id = @after WHERE after_viewer_id < @after",
                        new { after }
                    )
                );
        }
    }

    void Walk()
    {
        try
        {
            if (WalkToTheEnd(stopping.Token) is { } done)
                Log.Info(done);
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Warning($"Could not {task}; the next start goes on: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"Could not {task}.", exception);
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        if (walker.IsAlive)
            walker.Join();
        stopping.Dispose();
    }
}
