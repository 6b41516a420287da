using Zeth.Server.Presents;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Presents;

/// <summary>
/// A world whose boxes were counted whole gets them counted in blocks beside the server: its start only marks them to
/// be counted, and the counting then gives each block what waits in it without a deadline.
/// </summary>
public sealed class PresentBlockMigrationTests
{
    /// <summary>
    /// Two players' boxes as a world held them before the blocks: the first with presents 1 to 1,200 of which every
    /// third was taken and every tenth has a deadline, the second with two waiting; a third player with none.
    /// </summary>
    const string OldWorld = """
        DROP TABLE present_blocks;
        DROP TABLE present_counting;
        ALTER TABLE present_boxes DROP COLUMN counted_from;
        DELETE FROM schema_scripts WHERE name LIKE 'presents.7.%';
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0), (3, 3, 'c', '', '', 0);
        WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < 1200)
        INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at)
        SELECT 1, n, 1, 0, 10, 0, CASE WHEN n % 10 = 0 THEN 900 ELSE 0 END, CASE WHEN n % 3 = 0 THEN 5 ELSE 0 END
        FROM numbers;
        INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at)
        VALUES (2, 1, 1, 0, 10, 0, 0, 0), (2, 2, 1, 0, 10, 0, 0, 0);
        INSERT INTO present_boxes (viewer_id, untimed)
          SELECT viewer_id, COUNT(*) FROM presents WHERE taken_at = 0 AND limit_at = 0 GROUP BY viewer_id;
        """;

    static void AssertCountedInBlocks(Func<Store> open)
    {
        using (var upgraded = open())
        {
            // The start marks the boxes, and counts none of them.
            Assert.Equal(
                [(1L, long.MaxValue), (2L, long.MaxValue)],
                upgraded.Read(db =>
                    db.Query<(long, long)>("SELECT viewer_id, counted_from FROM present_boxes ORDER BY viewer_id")
                )
            );
            Assert.Equal(0, upgraded.Read(db => db.Query<long>("SELECT COUNT(*) FROM present_blocks"))[0]);
            using var counting = new BlockCounting(upgraded);
            Assert.Equal(2, counting.Count(CancellationToken.None));
        }
        // Presents 1 to 511 lie in block 0, 512 to 1,023 in block 1, the rest in block 2.
        long Waiting(int low, int high) =>
            Enumerable.Range(low, high - low).Count(n => n % 3 != 0 && n % 10 != 0 && n >= 1 && n <= 1200);
        using var store = open();
        Assert.Equal(
            [(1L, 0L, Waiting(0, 512)), (1L, 1L, Waiting(512, 1024)), (1L, 2L, Waiting(1024, 1536)), (2L, 0L, 2L)],
            store.Read(db =>
                db.Query<(long, long, long)>(
                    "SELECT viewer_id, block, untimed FROM present_blocks ORDER BY viewer_id, block"
                )
            )
        );
        Assert.Equal(
            [0L, 0L],
            store.Read(db => db.Query<long>("SELECT counted_from FROM present_boxes ORDER BY viewer_id"))
        );
    }

    [Fact]
    public void The_boxes_are_counted_in_blocks_beside_the_server_on_sqlite()
    {
        using var world = OlderWorld.OnSqlite(OldWorld);
        AssertCountedInBlocks(world.Open);
    }

    [PostgresFact]
    public void The_boxes_are_counted_in_blocks_beside_the_server_on_postgres()
    {
        using var world = OlderWorld.OnPostgres(OldWorld);
        AssertCountedInBlocks(world.Open);
    }
}
