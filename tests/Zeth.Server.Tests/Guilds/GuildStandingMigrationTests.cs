/*
 * A current schema is turned back by script into one without the guilds' kept trophies, and filled
 * with players, guilds and members. The world is then opened as a store, and guild_rate is read to
 * see that it was counted from the members' rate_normal. Both tests run the same script and the
 * same check, one on SQLite and one on PostgreSQL.
 */
using Zeth.Testing;

namespace Zeth.Server.Tests.Guilds;

/// <summary>A world whose guilds were founded before their trophies were kept gets them counted from its rows.</summary>
public sealed class GuildStandingMigrationTests
{
    /// <summary>Two guilds of members with trophies and an empty one, as a world held them before.</summary>
    const string OldWorld = """
        DROP INDEX guilds_by_rate;
        DROP INDEX guilds_by_age;
        ALTER TABLE guilds DROP COLUMN guild_rate;
        DELETE FROM schema_scripts WHERE name LIKE 'standings.%';
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0), (3, 3, 'c', '', '', 0), (4, 4, 'd', '', '', 0);
        INSERT INTO profiles (viewer_id, user_name, comment, lv, exp, stamina, stamina_heal_time, gold, jewel,
          free_jewel, max_equipment_num, leader_character_id, deck_slot, tutorial_flag, transition_flag, rank_point,
          rank_tier, rate_normal, is_rookie)
        VALUES (1, 'a', '', 10, 0, 0, 0, 0, 0, 0, 100, 1, 0, 0, 0, 0, 0, 40, 0),
          (2, 'b', '', 10, 0, 0, 0, 0, 0, 0, 100, 1, 0, 0, 0, 0, 0, 25, 0),
          (3, 'c', '', 10, 0, 0, 0, 0, 0, 0, 100, 1, 0, 0, 0, 0, 0, 7, 0),
          (4, 'd', '', 10, 0, 0, 0, 0, 0, 0, 100, 1, 0, 0, 0, 0, 0, 0, 0);
        INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at)
        VALUES (1, 'one', '', 0, 1, 0), (2, 'two', '', 0, 3, 0), (3, 'three', '', 0, 4, 0);
        INSERT INTO guild_members (viewer_id, guild_id, authority, joined_at)
        VALUES (1, 1, 1, 0), (2, 1, 0, 0), (3, 2, 1, 0), (4, 3, 1, 0);
        """;

    /// <summary>
    /// Ordered by id, since the check compares the totals by position.
    /// </summary>
    const string Rates = "SELECT guild_rate FROM guilds ORDER BY guild_id";

    [Fact]
    public void The_kept_trophies_are_counted_from_the_rows_on_sqlite()
    {
        using var world = OlderWorld.OnSqlite(OldWorld);
        AssertCounted(world);
    }

    [PostgresFact]
    public void The_kept_trophies_are_counted_from_the_rows_on_postgres()
    {
        using var world = OlderWorld.OnPostgres(OldWorld);
        AssertCounted(world);
    }

    /// <summary>
    /// OldWorld drops guild_rate, so this query can answer only once the column has been put back.
    /// </summary>
    static void AssertCounted(OlderWorld world)
    {
        using var store = world.Open();
        // Guild 1 holds players 1 and 2, so 40 + 25 = 65; guild 2 holds player 3 with 7; guild 3
        // holds only player 4, who has none, and must read 0.
        Assert.Equal([65L, 7L, 0L], store.Read(db => db.Query<long>(Rates)));
    }
}
