/*
 * Takes a store back to the time before wins were kept, opens it as the present server does, and
 * checks that the counting rebuilds the totals from the old battle lines. The two tests run the
 * same script and the same assertions on SQLite and on PostgreSQL, so both must give equal rows.
 * Opening the store comes first, then the count, then the read of the totals.
 */
using Zeth.Server.Multiplayer;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>A world whose wins were only in its battle history gets them counted from its rows beside the server.</summary>
public sealed class WinCountMigrationTests
{
    /// <summary>
    /// Two players' battles of two kinds, won and lost, beside a computer's win and the win of a seat that names no
    /// account, as a world held them before its wins were kept.
    /// </summary>
    const string OldWorld = """
        DROP INDEX battle_statuses_by_room;
        DROP TABLE battle_wins;
        DELETE FROM schema_scripts WHERE name LIKE 'multiplayer.7.%';
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0);
        INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
          created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
          team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
        VALUES (1, 1, 2, 0, 0, 600, 0, '1', '1', 0, 0, 0, 0, 0, 0), (2, 2, 2, 0, 0, 600, 0, '1', '1', 0, 0, 0, 0, 0, 0),
          (3, 3, 3, 0, 0, 600, 0, '1', '1', 0, 0, 0, 0, 0, 0), (4, 4, 2, 0, 0, 600, 0, '1', '1', 0, 0, 0, 0, 0, 0);
        INSERT INTO battle_history_players VALUES
          (1, 0, 1, 0, 'a', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (1, 1, 2, 0, 'b', 1, 0, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (2, 0, 1, 0, 'a', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (2, 1, 0, 1, '', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (3, 0, 1, 0, 'a', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (3, 1, 2, 0, 'b', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (3, 2, 99, 0, 'gone', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (4, 0, 1, 0, 'a', 0, 0, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
          (4, 1, 2, 0, 'b', 0, 2, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        """;

    /// <summary>
    /// The order is fixed because the rows are compared as a sequence, and SQL promises none
    /// without it.
    /// </summary>
    const string Wins =
        "SELECT viewer_id, battle_master_id, wins FROM battle_wins ORDER BY viewer_id, battle_master_id";

    /// <summary>
    /// Player, kind of battle, wins. Player 1 won battles 1 and 2 of kind 2 and battle 3 of kind 3;
    /// player 2 won only battle 3. Battle 4 adds nothing, as its win values are 0 and 2 and only 1
    /// counts.
    /// </summary>
    static readonly (long, long, long)[] Counted = [(1, 2, 2), (1, 3, 1), (2, 3, 1)];

    [Fact]
    public void The_wins_are_counted_from_the_history_on_sqlite()
    {
        using var world = OlderWorld.OnSqlite(OldWorld);
        AssertCounted(world);
    }

    [PostgresFact]
    public void The_wins_are_counted_from_the_history_on_postgres()
    {
        using var world = OlderWorld.OnPostgres(OldWorld);
        AssertCounted(world);
    }

    static void AssertCounted(OlderWorld world)
    {
        using var store = world.Open();
        // The count answers with the number of players it handled, here accounts 1 and 2; the
        // computer's seat and viewer 99 have no account and are left out. It must run before the
        // totals are read.
        using (var counting = new WinCounting(store))
            Assert.Equal(2, counting.Count(CancellationToken.None));
        Assert.Equal(Counted, store.Read(db => db.Query<(long, long, long)>(Wins)));
    }
}
