using Zeth.Engine.Hosting;

namespace Zeth.Server.History;

/// <summary>
/// Numbers, as the server runs, the lines of the battle history that were written before the lines were numbered:
/// account by account by the accounts' key, each statement a few hundred of one player's lines under his turn, with a
/// pause after each that is four times as long, so that the players' own requests keep the writer. Until a player's
/// lines are all numbered his history is read by his lines alone, as it was. Every server that shares the store may
/// run it at once: a line is numbered once, below the oldest number that its player has when its turn comes.
/// </summary>
sealed class LineNumbering : IDisposable
{
    /// <summary>The accounts that one read names.</summary>
    const int AccountsAtOnce = 200;

    /// <summary>How much longer than a step the pause after it lasts.</summary>
    const int Rest = 4;

    readonly Store store;
    readonly CancellationTokenSource stopping = new();
    readonly Thread walker;

    public LineNumbering(Store store)
    {
        this.store = store;
        walker = new(Walk) { IsBackground = true, Name = "Numbering of old battle lines" };
    }

    /// <summary>Begins the walk beside the server's requests.</summary>
    public void Start() => walker.Start();

    void Walk()
    {
        try
        {
            int numbered = Number(stopping.Token, rest: true);
            if (numbered > 0)
                Log.Info($"{numbered} line(s) of the battle history written by an earlier version are numbered now.");
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Warning(
                $"Could not number the older lines of the battle history; the next start goes on: {exception.Message}"
            );
        }
        catch (Exception exception)
        {
            Log.Error("Could not number the older lines of the battle history.", exception);
        }
    }

    /// <summary>Numbers every account's lines that are still to be numbered; gives how many it numbered.</summary>
    public int Number(CancellationToken stop, bool rest = false)
    {
        int numbered = 0;
        for (int after = 0; ; )
        {
            var accounts = store.Read(db =>
                db.Query<int>(
                    "SELECT viewer_id FROM accounts WHERE viewer_id > @after ORDER BY viewer_id LIMIT @most",
                    new { after, most = AccountsAtOnce }
                )
            );
            foreach (int viewerId in accounts)
            {
                while (store.Read(db => PlayerBattles.HasUnnumbered(db, viewerId, PlayerBattles.Of(db, viewerId))))
                {
                    stop.ThrowIfCancellationRequested();
                    long began = Environment.TickCount64;
                    numbered += store.Transact(db => PlayerBattles.NumberNext(db, viewerId), [viewerId]);
                    if (rest)
                        stop.WaitHandle.WaitOne(TimeSpan.FromMilliseconds(Rest * (Environment.TickCount64 - began)));
                }
            }
            if (accounts.Count < AccountsAtOnce)
                return numbered;
            after = accounts[^1];
        }
    }

    /// <summary>Stops the walk, and waits for a step that is under way, so that none touches the store after it closes.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        if (walker.IsAlive)
            walker.Join();
        stopping.Dispose();
    }
}
