using Zeth.Server.Presents;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Presents;

/// <summary>
/// A world whose boxes were counted by reading them gets each box's count kept from its rows, beside the server: its
/// first start only marks the boxes to be counted, which are counted by walking them until the count reaches them.
/// </summary>
public sealed class PresentCountMigrationTests
{
    /// <summary>
    /// Three players' boxes as a world held them before their counts were kept: the first with three presents waiting
    /// without a deadline, one taken and one waiting until a deadline; the second with only a taken one; the third with
    /// two waiting.
    /// </summary>
    const string OldWorld =
        OlderBoxes.BeforeTheirCounts
        + """
            INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
            VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0), (3, 3, 'c', '', '', 0);
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at) VALUES
              (1, 1, 1, 0, 10, 0, 0, 0), (1, 2, 1, 0, 10, 0, 0, 0), (1, 3, 1, 0, 10, 0, 0, 0), (1, 4, 1, 0, 10, 0, 0, 5),
              (1, 5, 1, 0, 10, 0, 900, 0), (2, 1, 1, 0, 10, 0, 0, 5), (3, 1, 1, 0, 10, 0, 0, 0), (3, 2, 1, 0, 10, 0, 0, 0);
            """;

    const string Kept = "SELECT viewer_id, untimed FROM present_boxes ORDER BY viewer_id";

    /// <summary>The third player's box gets a present while it waits for the count, as a present put in writes it.</summary>
    const string PutWhileUncounted = """
        INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at)
        VALUES (3, 3, 1, 0, 10, 0, 0, 0)
        """;

    static void AssertCounted(Func<Store> open)
    {
        using var store = open();
        long Count(string text, int viewerId, long now) =>
            store.Read(db => db.Query<long>(text, new { viewerId, now }))[0];
        Assert.False(store.IsReady(BlockCounting.Boxes.Cursor));
        // Until the count reaches them, the boxes are counted by walking them, and a present put in leaves the count to it.
        Assert.Empty(store.Read(db => db.Query<(long, long)>(Kept)));
        store.Transact(db =>
        {
            db.Execute(PutWhileUncounted);
            db.Execute(PresentEndpoints.PutCountText, new { viewerId = 3 });
            return 0;
        });
        Assert.Empty(store.Read(db => db.Query<(long, long)>(Kept)));
        Assert.Equal(
            (4L, 3L, 0L, 3L),
            (
                Count(PresentEndpoints.UncountedCountText, 1, 899),
                Count(PresentEndpoints.UncountedCountText, 1, 900),
                Count(PresentEndpoints.UncountedCountText, 2, 900),
                Count(PresentEndpoints.UncountedCountText, 3, 900)
            )
        );
        Assert.Equal(
            [long.MaxValue],
            store.Read(db => db.Query<long>(PresentEndpoints.UncountedCountedFromText, new { viewerId = 1 }))
        );

        using var counting = new BlockCounting(store);
        Assert.Equal(1, counting.CountBoxes(CancellationToken.None));
        Assert.Equal([(1L, 3L), (3L, 3L)], store.Read(db => db.Query<(long, long)>(Kept)));
        Assert.Empty(store.Read(db => db.Query<long>("SELECT after_viewer_id FROM present_box_filling")));
        // Before its deadline the first box counts its present with one, after it not; both counts agree from now on.
        foreach (string text in new[] { PresentEndpoints.CountText, PresentEndpoints.UncountedCountText })
            Assert.Equal((4L, 3L, 3L), (Count(text, 1, 899), Count(text, 1, 900), Count(text, 3, 900)));
        // A later start finds the boxes counted.
        using var later = open();
        Assert.True(later.IsReady(BlockCounting.Boxes.Cursor));
    }

    [Fact]
    public void The_boxes_are_counted_from_their_rows_beside_the_server_on_sqlite()
    {
        using var world = OlderWorld.OnSqlite(OldWorld);
        AssertCounted(world.Open);
    }

    [PostgresFact]
    public void The_boxes_are_counted_from_their_rows_beside_the_server_on_postgres()
    {
        using var world = OlderWorld.OnPostgres(OldWorld);
        AssertCounted(world.Open);
    }
}
