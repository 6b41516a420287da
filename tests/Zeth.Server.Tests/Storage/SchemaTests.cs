/*
 * Checks the order of scripts on names alone, and the rest on databases that the stores build as
 * they are constructed. A new PostgresStore runs the scripts that schema_scripts has no row for,
 * so opening a store is itself the step under test, and the outcome is read back through Transact
 * or Read. Each Postgres test has a TestDatabase of its own, which outlives the stores opened on
 * it.
 */
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>The schema's scripts of the two stores, and what runs once however many servers start together.</summary>
public sealed class SchemaTests
{
    [Fact]
    public void Scripts_run_by_series_then_by_number_not_by_the_text_of_their_names()
    {
        string[] scripts =
        [
            "Zeth.Server.Rooms.rooms.10.sql",
            "Zeth.Server.Rooms.rooms.2.sql",
            "Zeth.Server.Accounts.accounts.2.sql",
            "Zeth.Server.Rooms.rooms.sql",
            "Zeth.Server.Rooms.rooms.9.sql",
            "Zeth.Server.Accounts.accounts.sql",
        ];
        // Plain text order would put rooms.10.sql before rooms.2.sql, and accounts.2.sql before
        // accounts.sql, since '2' sorts before 's'. The script without a number opens its series;
        // 2, 9 and 10 then follow as numbers.
        Assert.Equal(
            [
                "Zeth.Server.Accounts.accounts.sql",
                "Zeth.Server.Accounts.accounts.2.sql",
                "Zeth.Server.Rooms.rooms.sql",
                "Zeth.Server.Rooms.rooms.2.sql",
                "Zeth.Server.Rooms.rooms.9.sql",
                "Zeth.Server.Rooms.rooms.10.sql",
            ],
            Schema.InOrder(scripts)
        );
    }

    [PostgresFact]
    public void The_scripts_of_both_stores_give_the_same_tables_and_columns()
    {
        using var folder = new TemporaryFolder();
        using var database = new TestDatabase();
        using var sqlite = new Database(folder["server.db"]);
        using var postgres = new PostgresStore(database.Address);

        var onSqlite = sqlite.Transact(db =>
            db.Query<(string, string, string)>(
                """
                SELECT tables.name, columns.name, lower(columns.type) FROM sqlite_schema tables, pragma_table_info(tables.name) columns
                WHERE tables.type = 'table' AND tables.name NOT LIKE 'sqlite%' ORDER BY tables.name, columns.cid
                """
            )
        );
        // PostgreSQL's type names are turned into SQLite's, such as bigint into integer; a type
        // outside the CASE, such as text, must already match.
        var onPostgres = postgres.Transact(db =>
            db.Query<(string, string, string)>(
                """
                SELECT table_name, column_name, CASE data_type WHEN 'bigint' THEN 'integer' WHEN 'double precision' THEN 'real'
                  WHEN 'bytea' THEN 'blob' ELSE data_type END
                FROM information_schema.columns WHERE table_schema = current_schema() ORDER BY table_name, ordinal_position
                """
            )
        );
        // Two empty lists would be equal, so queries that found no tables must fail here.
        Assert.NotEmpty(onSqlite);
        Assert.Equal(onSqlite, onPostgres);
    }

    [PostgresFact]
    public void Servers_that_start_together_on_a_new_database_run_each_script_once()
    {
        using var database = new TestDatabase();
        var stores = Enumerable
            .Range(0, 4)
            .AsParallel()
            .WithDegreeOfParallelism(4)
            .Select(_ => new PostgresStore(database.Address))
            .ToList();
        // The four stores share one database, so any of them can count the rows; a script left out
        // or recorded twice would break the equality.
        int scripts = Embedded.Names.Count(name => name.EndsWith(".pgsql", StringComparison.Ordinal));
        Assert.Equal(scripts, stores[0].Transact(db => db.Query<int>("SELECT count(*) FROM schema_scripts").Single()));
        foreach (var store in stores)
            store.Dispose();
    }

    [PostgresFact]
    public void An_upgrade_gathers_the_figures_of_the_tables_that_have_none_and_leaves_those_of_the_others()
    {
        using var database = new TestDatabase();
        long guildsBefore;
        using (var old = new PostgresStore(database.Address))
        {
            // Only guilds is analysed here. Dropping the index and deleting the row of
            // social.pgsql leaves that script to be run, so the next store has an upgrade to do.
            old.Transact(db =>
                db.Execute(
                    """
                    INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
                    SELECT n, n, 'device ' || n, '', '', 0 FROM generate_series(1, 1000) AS n;
                    INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at)
                    SELECT n, 'guild ' || n, '', 0, n, 0 FROM generate_series(1, 1000) AS n;
                    ANALYZE guilds;
                    DROP INDEX friendships_by_friend;
                    DELETE FROM schema_scripts WHERE name = 'social.pgsql';
                    """
                )
            );
            guildsBefore = Count(old, Analysed, "guilds");
        }

        // As a world restored from a copy comes to a newer server: the accounts have no figures yet, the guilds have.
        using var store = new PostgresStore(database.Address);

        Assert.Equal(guildsBefore, Count(store, Analysed, "guilds"));
        // pg_stats shows rows for a table only once it has been analysed.
        Assert.True(
            Count(store, "SELECT count(*) FROM pg_stats WHERE tablename = @table", "accounts") > 0,
            "The accounts were left without figures."
        );
    }

    /// <summary>
    /// analyze_count counts ANALYZE commands, not autovacuum's own runs, so background work does
    /// not move it from guildsBefore.
    /// </summary>
    const string Analysed = "SELECT analyze_count FROM pg_stat_user_tables WHERE relname = @table";

    static long Count(Store store, string sql, string table) =>
        store.Read(db => db.Query<long>(sql, new { table }).Single());
}
