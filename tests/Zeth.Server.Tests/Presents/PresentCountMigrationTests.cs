using Zeth.Server.Presents;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Presents;

/// <summary>A world whose boxes were counted by reading them gets each box's count kept from its rows.</summary>
public sealed class PresentCountMigrationTests
{
    /// <summary>
    /// Three players' boxes as a world held them before their counts were kept: the first with three presents waiting
    /// without a deadline, one taken and one waiting until a deadline; the second with only a taken one; the third with
    /// two waiting.
    /// </summary>
    const string OldWorld = """
        DROP TABLE present_boxes;
        DROP INDEX presents_box;
        DROP INDEX presents_timed;
        DROP INDEX presents_kind;
        DROP INDEX presents_sets;
        CREATE INDEX presents_waiting ON presents (viewer_id, present_id) WHERE taken_at = 0;
        DELETE FROM schema_scripts WHERE name LIKE 'presents.5.%';
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0), (3, 3, 'c', '', '', 0);
        INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at) VALUES
          (1, 1, 1, 0, 10, 0, 0, 0), (1, 2, 1, 0, 10, 0, 0, 0), (1, 3, 1, 0, 10, 0, 0, 0), (1, 4, 1, 0, 10, 0, 0, 5),
          (1, 5, 1, 0, 10, 0, 900, 0), (2, 1, 1, 0, 10, 0, 0, 5), (3, 1, 1, 0, 10, 0, 0, 0), (3, 2, 1, 0, 10, 0, 0, 0);
        """;

    const string Kept = "SELECT viewer_id, untimed FROM present_boxes ORDER BY viewer_id";

    static readonly (long, long)[] Counted = [(1, 3), (3, 2)];

    static void AssertCounted(Store store)
    {
        Assert.Equal(Counted, store.Read(db => db.Query<(long, long)>(Kept)));
        // Before its deadline the first box counts its present with one, after it not.
        long Count(long now) =>
            store.Read(db => db.Query<long>(PresentEndpoints.CountText, new { viewerId = 1, now }))[0];
        Assert.Equal((4, 3), (Count(899), Count(900)));
    }

    [Fact]
    public void The_boxes_are_counted_from_their_rows_on_sqlite()
    {
        using var folder = new TemporaryFolder();
        using (var old = new Database(folder["server.db"]))
            old.Transact(db => db.Execute(OldWorld));
        using var store = new Database(folder["server.db"]);
        AssertCounted(store);
    }

    [PostgresFact]
    public void The_boxes_are_counted_from_their_rows_on_postgres()
    {
        using var database = new TestDatabase();
        using (var old = new PostgresStore(database.Address))
            old.Transact(db => db.Execute(OldWorld));
        using var store = new PostgresStore(database.Address);
        AssertCounted(store);
    }
}
