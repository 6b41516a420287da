using Zeth.Server.Multiplayer;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// Thousands of departures at once are worked through behind the requests of the players still on line, on every
/// store that the run has: each request is answered while most of them still wait, ahead of those queued before it on
/// SQLite's one writer, beside a few at a time on PostgreSQL; every one is taken once.
/// </summary>
public sealed class NodeDeparturesTests : IDisposable
{
    const int Departing = 5_000;
    const int Requests = 20;

    /// <summary>What the store does for one batch of departures beside removing its rows: leaving rooms, telling others.</summary>
    static readonly TimeSpan WorkOfABatch = TimeSpan.FromMilliseconds(20);

    readonly TemporaryFolder folder = new();
    readonly TestDatabase? postgres = TestDatabase.IsPostgres ? new() : null;
    readonly Store store;

    public NodeDeparturesTests()
    {
        store = postgres is null ? new Database(folder["server.db"]) : new PostgresStore(postgres.Address);
        store.Transact(db =>
            db.Execute(
                $"""
                CREATE TABLE online (viewer_id INTEGER PRIMARY KEY, connection_id INTEGER NOT NULL);
                CREATE TABLE notes (viewer_id INTEGER PRIMARY KEY);
                WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Departing})
                INSERT INTO online SELECT i, 7 FROM n;
                """
            )
        );
    }

    public void Dispose()
    {
        store.Dispose();
        postgres?.Dispose();
        folder.Dispose();
    }

    static void InterlockedMax(ref int most, int value)
    {
        int seen;
        while (value > (seen = Volatile.Read(ref most)) && Interlocked.CompareExchange(ref most, value, seen) != seen)
        { }
    }

    long Online() => store.Read(db => db.Query<long>("SELECT COUNT(*) FROM online")[0]);

    [Fact]
    public async Task Five_thousand_departures_at_once_leave_the_requests_of_those_on_line_answered_first()
    {
        int taken = 0;
        int begun = 0;
        int running = 0;
        int mostRunning = 0;
        using var departures = new NodeDepartures(batch =>
            store.TransactBehindAsync(
                db =>
                {
                    Interlocked.Increment(ref begun);
                    InterlockedMax(ref mostRunning, Interlocked.Increment(ref running));
                    int left = batch.Sum(departure =>
                        db.Execute(
                            "DELETE FROM online WHERE viewer_id = @ViewerId AND connection_id = @Generation",
                            new { departure.ViewerId, departure.Generation }
                        )
                    );
                    Thread.Sleep(WorkOfABatch);
                    Interlocked.Decrement(ref running);
                    db.AfterCommit(() => Interlocked.Add(ref taken, left));
                    return batch.Count;
                },
                [.. batch.Select(departure => departure.ViewerId)]
            )
        );
        // Each connection ends once; one of them twice over, as a sweep may find it again.
        for (int viewer = 1; viewer <= Departing; viewer++)
            await departures.Add(new(viewer, 7));
        await departures.Add(new(1, 7));

        List<long> stillOnline = [];
        int aheadOfRequests = 0;
        for (int request = 0; request < Requests; request++)
        {
            int viewer = Departing + 1 + request;
            int queuedAfter = Volatile.Read(ref begun);
            aheadOfRequests += await store.TransactAsync(
                db =>
                {
                    db.Execute("INSERT INTO notes VALUES (@viewer)", new { viewer });
                    return Volatile.Read(ref begun) - queuedAfter;
                },
                [viewer]
            );
            stillOnline.Add(Online());
        }

        // Every request was answered while far more than a batch was still to go, and hardly ever after one of those
        // that waited when it came; where transactions run side by side, the departures held two connections at most.
        Assert.All(stillOnline, online => Assert.True(online > Departing / 2, $"{online} were left at an answer."));
        if (postgres is null)
            Assert.True(aheadOfRequests <= Requests / 4, $"{aheadOfRequests} batches went ahead of the requests.");
        else
            Assert.InRange(mostRunning, 1, 2);
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        while (Online() > 0)
        {
            Assert.True(DateTime.UtcNow < end, "Some departures were never taken.");
            await Task.Delay(100);
        }
        Assert.Equal(Departing, Volatile.Read(ref taken));
        Assert.Equal(Requests, store.Read(db => db.Query<long>("SELECT COUNT(*) FROM notes")[0]));
    }
}
