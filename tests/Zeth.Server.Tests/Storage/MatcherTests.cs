using System.Diagnostics;
using Dapper;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>The one matcher of the servers that share a database, and its hand-over.</summary>
public sealed class MatcherTests
{
    [PostgresFact]
    public void A_matcher_whose_session_the_database_dropped_stops_matching_when_another_takes_over()
    {
        using var database = new TestDatabase();
        using var first = new PostgresStore(database.Address);
        using var second = new PostgresStore(database.Address);
        Assert.True(first.IsMatcher());
        Assert.False(second.IsMatcher());

        // As when the database restarts or drops an idle link: the holder's process lives on, its session does not.
        // Advisory locks are the cluster's, one set a database: other tests' matchers hold the same key in theirs.
        using (var connection = database.Open())
            Assert.True(
                connection.QuerySingle<bool>(
                    """
                    SELECT pg_terminate_backend(pid) FROM pg_locks
                    WHERE locktype = 'advisory' AND granted AND classid = 1514471426 AND objid = 3
                      AND database = (SELECT oid FROM pg_database WHERE datname = current_database())
                    """
                )
            );
        // The lock passes on as soon as the other server next asks for it, which a busy machine may delay.
        var watch = Stopwatch.StartNew();
        while (!second.IsMatcher() && watch.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(50);

        Assert.True(second.IsMatcher());
        Assert.False(first.IsMatcher());
        Assert.True(second.IsMatcher());
    }
}
