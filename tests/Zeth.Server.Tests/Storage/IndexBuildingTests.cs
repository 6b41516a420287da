using Dapper;
using Zeth.Server.Presents;
using Zeth.Server.Rules;
using Zeth.Server.Storage;
using Zeth.Server.Tests.Presents;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// A world from before the box's indexes, and those of the battles' age and team rooms and of the worn equipment, gets
/// them built beside the server: its first start only names them, the box is read without them meanwhile and the
/// removal of old play leaves the battles until their index stands, and the walk builds each once, however many servers
/// run it, dropping the index that the box's own replaces. The column of the replays' lengths, from the same while, is
/// added as it starts, and the table is then as a new world's.
/// </summary>
public sealed class IndexBuildingTests
{
    /// <summary>
    /// A world whose box knew only its presents that wait, from before the battles' indexes by their age and team room,
    /// the replays' lengths and the worn equipment's index: a player with presents 1 to 300, every third taken, and a
    /// battle of years ago.
    /// </summary>
    const string OldWorld =
        OlderBoxes.BeforeTheirCounts
        + """
            DROP INDEX battle_histories_by_team_room;
            DROP INDEX equipment_worn;
            DELETE FROM schema_scripts WHERE name LIKE 'multiplayer.8.%' OR name LIKE 'equipment.4.%';
            DROP INDEX battle_histories_by_age;
            ALTER TABLE battle_histories DROP COLUMN replay_bytes;
            DELETE FROM schema_scripts WHERE name LIKE 'multiplayer.6.%' OR name LIKE 'replays.2.%';
            INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
            VALUES (1, 1, 'a', '', '', 0);
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            VALUES (1, 1, 2, 0, 0, 600, 0, '1', '1', 0, 0, 0, 0, 0, 0);
            INSERT INTO battle_history_players VALUES (1, 0, 1, 0, 'a', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < 300)
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at)
            SELECT 1, n, 1, 0, 10, 0, 0, CASE WHEN n % 3 = 0 THEN 5 ELSE 0 END FROM numbers;
            """;

    static readonly string[] BoxIndexes =
    [
        "presents_box",
        "presents_kind",
        "presents_set_messages",
        "presents_sets",
        "presents_timed",
    ];

    /// <summary>The second page of the box, newest first: of 300 numbers, those not a multiple of three.</summary>
    static readonly long[] SecondPage =
    [
        .. Enumerable.Range(1, 300).Where(n => n % 3 != 0).Reverse().Skip(50).Take(50).Select(n => (long)n),
    ];

    static List<long> Page(Store store) =>
        store.Read(db =>
            db.Query<long>(
                PresentEndpoints.PageNumbersText(db.Dialect, store.IsReady(PresentEndpoints.BoxIndexName)),
                new
                {
                    viewerId = 1,
                    now = 1_000L,
                    PageSize = 50,
                    skip = 50L,
                }
            )
        );

    /// <summary>The indexes of the other tables that the world is to build.</summary>
    static readonly (string Table, string Index)[] Others =
    [
        ("battle_histories", "battle_histories_by_age"),
        ("battle_histories", "battle_histories_by_team_room"),
        ("equipment", "equipment_worn"),
    ];

    /// <summary>A pass of the removal of old play; gives the battles left.</summary>
    static long BattlesAfterAPass(Store store)
    {
        var rules = new RuleTables(new ServerOptions(Path.GetTempPath()).RulesFolder).ReadRules();
        using (var pruner = new Pruner(store, rules, new WorldCalendar(rules.TimeZone), TimeProvider.System))
            pruner.Pass();
        return store.Read(db => db.Query<long>("SELECT COUNT(*) FROM battle_histories")[0]);
    }

    /// <param name="indexes">The valid indexes of a table, but its key, by their name.</param>
    /// <param name="battles">The battles' table's columns as the store declares them.</param>
    static void AssertBuilt(
        Func<Store> open,
        Func<Store, string, List<string>> indexes,
        Func<Store, string> battles,
        Func<Store> openNew,
        Action? meanwhile = null
    )
    {
        using (var created = openNew())
        using (var upgraded = open())
        {
            Assert.Equal(battles(created), battles(upgraded));
            upgraded.Transact(db => db.Execute("UPDATE battle_histories SET replay_bytes = 7 WHERE id = 1"));
            Assert.Equal(7, upgraded.Read(db => db.Query<long>("SELECT replay_bytes FROM battle_histories")[0]));
        }
        using var store = open();
        Assert.Equal(
            [.. BoxIndexes.Concat(Others.Select(other => other.Index)).Order(StringComparer.Ordinal)],
            store.Read(db => db.Query<string>("SELECT name FROM index_builds ORDER BY name"))
        );
        Assert.False(store.IsReady(PresentEndpoints.BoxIndexName));
        Assert.Equal(["presents_taken", "presents_waiting"], indexes(store, "presents"));
        foreach (var (table, index) in Others)
            Assert.DoesNotContain(index, indexes(store, table));
        Assert.Equal(SecondPage, Page(store));
        Assert.False(store.IsReady(Schema.BattlesByAge));
        Assert.Equal(1, BattlesAfterAPass(store));
        meanwhile?.Invoke();

        using var other = open();
        int[] built =
        [
            .. new[] { store, other }
                .AsParallel()
                .Select(each => new IndexBuilding(each).Build(CancellationToken.None)),
        ];
        Assert.Equal([8, 8], built);
        Assert.Equal(
            [.. BoxIndexes.Append("presents_taken").Order(StringComparer.Ordinal)],
            indexes(store, "presents")
        );
        foreach (var (table, index) in Others)
            Assert.Contains(index, indexes(store, table));
        Assert.Empty(store.Read(db => db.Query<string>("SELECT name FROM index_builds")));
        Assert.True(store.IsReady(PresentEndpoints.BoxIndexName));
        Assert.Equal(SecondPage, Page(store));
        Assert.Equal(0, BattlesAfterAPass(store));
        // A later start has nothing left to build.
        using var later = open();
        Assert.True(later.IsReady(PresentEndpoints.BoxIndexName));
        Assert.Equal(0, new IndexBuilding(later).Build(CancellationToken.None));
    }

    [Fact]
    public void The_box_s_indexes_are_built_beside_the_server_on_sqlite()
    {
        using var folder = new TemporaryFolder();
        using (var old = new Database(folder["server.db"]))
            old.Transact(db => db.Execute(OldWorld));
        AssertBuilt(
            () => new Database(folder["server.db"]),
            (store, table) =>
                store.Read(db =>
                    db.Query<string>(
                        "SELECT name FROM sqlite_schema WHERE type = 'index' AND tbl_name = @table AND sql IS NOT NULL ORDER BY name",
                        new { table }
                    )
                ),
            store =>
                store.Read(db =>
                    db.Query<string>("SELECT sql FROM sqlite_schema WHERE name = 'battle_histories'").Single()
                ),
            () => new Database(folder["new.db"])
        );
        AssertAsANewWorld(folder);
    }

    /// <summary>
    /// The file as a new world's: every table, index and trigger as the scripts make them, none of those that built the
    /// indexes left, and every index holding its table's rows.
    /// </summary>
    static void AssertAsANewWorld(TemporaryFolder folder)
    {
        const string Everything =
            "SELECT type || ' ' || name || ' ' || tbl_name || ': ' || sql FROM sqlite_schema WHERE sql IS NOT NULL AND name <> 'sqlite_sequence' ORDER BY type, name";
        using var upgraded = new Database(folder["server.db"]);
        using var created = new Database(folder["new.db"]);
        Assert.Equal(
            created.Read(db => db.Query<string>(Everything)),
            upgraded.Read(db => db.Query<string>(Everything))
        );
        Assert.Equal(["ok"], upgraded.Read(db => db.Query<string>("PRAGMA integrity_check")));
    }

    /// <summary>
    /// On SQLite an index of a table of many rows is built a few thousand rows a step, and the players' writes go between
    /// the steps: presents that come, are taken and go, in rows that the build has walked and in rows that it has not.
    /// </summary>
    [Fact]
    public async Task SQLite_builds_an_index_in_steps_between_the_players_writes_and_leaves_the_file_as_a_new_world_s()
    {
        const int Presents = 3 * IndexInSteps.RowsAStep;
        using var folder = new TemporaryFolder();
        WithPresents(folder, Presents);
        using (var store = new Database(folder["server.db"]))
        {
            var building = Task.Run(() => new IndexBuilding(store).Build(CancellationToken.None, rests: true));
            int writes = 0;
            for (int present = 1; !building.IsCompleted; present++, writes++)
                Write(store, Presents, present);
            Assert.Equal(8, await building);
            Assert.True(writes > 0, "No write went between the build's steps.");
        }
        AssertAsANewWorld(folder);
    }

    /// <summary>
    /// A build in steps cut short, as a start of a few seconds cuts it, keeps how far it walked: the next start goes on
    /// from there, the rows written meanwhile kept by the build's triggers, and the file is a new world's once it ends.
    /// </summary>
    [Fact]
    public async Task SQLite_goes_on_with_a_build_in_steps_cut_short_from_where_it_had_walked()
    {
        const int Steps = 20;
        const int Presents = Steps * IndexInSteps.RowsAStep;
        using var folder = new TemporaryFolder();
        WithPresents(folder, Presents);
        const string Walked = "SELECT walked_to FROM index_walked_presents_box";
        // The number of the box's present that the walk has reached.
        long Reached(Store store) =>
            store.Read(db =>
                db.Query<long>("SELECT COUNT(*) FROM sqlite_schema WHERE name = 'index_walked_presents_box'")[0] == 0
                    ? 0
                : db.Query<long?>(
                    "SELECT json_extract(walked_to, '$[1]') FROM index_walked_presents_box WHERE json_extract(walked_to, '$[0]') = 2"
                )
                    is [long number]
                    ? number
                : 0
            );
        using (var store = new Database(folder["server.db"]))
        {
            using var stop = new CancellationTokenSource();
            var building = Task.Run(() => new IndexBuilding(store).Build(stop.Token, rests: true));
            while (Reached(store) < Presents / 2 && !building.IsCompleted)
                Thread.Yield();
            stop.Cancel();
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => building);
            Assert.Contains("presents_box", store.Read(db => db.Query<string>("SELECT name FROM index_builds")));
            for (int present = 1; present <= 50; present++)
                Write(store, Presents, present);
        }
        using (var store = new Database(folder["server.db"]))
        {
            string from = store.Read(db => db.Query<string>(Walked)[0]);
            string how = IndexInSteps
                .Of(store, Schema.IndexBuilt("presents_box", store.Read(db => db.Dialect))!)!
                .Build(CancellationToken.None, rests: false);
            int steps = int.Parse(
                System.Text.RegularExpressions.Regex.Match(how, @"in (\d+) step").Groups[1].Value,
                System.Globalization.CultureInfo.InvariantCulture
            );
            // The beginning, the steps past the last row walked, and the naming: about half a walk from the first row.
            Assert.True(
                steps <= Steps / 2 + 3,
                $"The build went on from {from} in {steps} steps, as from the first row."
            );
            // The other tables' indexes, before the box's by their names, stood before the cut.
            Assert.Equal(BoxIndexes.Length - 1, new IndexBuilding(store).Build(CancellationToken.None));
        }
        AssertAsANewWorld(folder);
    }

    /// <summary>The old world with a second player whose box holds presents 1 to <paramref name="presents"/>, of every kind.</summary>
    static void WithPresents(TemporaryFolder folder, int presents)
    {
        using var old = new Database(folder["server.db"]);
        old.Transact(db =>
            db.Execute(
                OldWorld
                    + $"""
                    INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
                    VALUES (2, 2, 'b', '', '', 0);
                    WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {presents})
                    INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at,
                      present_set_id, message_id)
                    SELECT 2, n, 1, n % 7, 10, 0, CASE WHEN n % 5 = 0 THEN 2000000000 ELSE 0 END,
                      CASE WHEN n % 4 = 0 THEN 5 ELSE 0 END, n % 3, n % 2 FROM numbers;
                    """
            )
        );
    }

    /// <summary>
    /// The player's box changes as the build goes: a present comes, one is taken, one gets a deadline and one goes,
    /// spread over the numbers that it held.
    /// </summary>
    static void Write(Store store, int presents, int present)
    {
        int spread = present * 997 % presents + 1;
        store.Transact(db =>
            db.Execute(
                $"""
                INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at, taken_at)
                VALUES (2, {presents + present}, 1, 0, 10, 0, {present % 2 * 2000000000}, 0);
                UPDATE presents SET taken_at = 9 WHERE viewer_id = 2 AND present_id = {spread};
                UPDATE presents SET limit_at = 1999999999 WHERE viewer_id = 2 AND present_id = {spread + 1};
                DELETE FROM presents WHERE viewer_id = 2 AND present_id = {spread + 2};
                """
            )
        );
    }

    /// <summary>
    /// On PostgreSQL the build holds no writes; one that stopped half-way, as a build whose server died does, left
    /// its index there but not valid, and is built again.
    /// </summary>
    [PostgresFact]
    public void The_box_s_indexes_are_built_beside_the_server_without_holding_its_writes_on_postgres()
    {
        using var database = new TestDatabase();
        using var created = new TestDatabase();
        using (var old = new PostgresStore(database.Address))
            old.Transact(db => db.Execute(OldWorld));
        AssertBuilt(
            () => new PostgresStore(database.Address),
            (store, table) =>
                store.Read(db =>
                    db.Query<string>(
                        """
                        SELECT named.relname FROM pg_index built JOIN pg_class named ON named.oid = built.indexrelid
                        JOIN pg_class tables ON tables.oid = built.indrelid
                        WHERE tables.relname = @table AND built.indisvalid AND NOT built.indisprimary
                        ORDER BY named.relname
                        """,
                        new { table }
                    )
                ),
            store =>
                store.Read(db =>
                    db.Query<string>(
                            """
                            SELECT string_agg(column_name || ' ' || data_type || ' ' || is_nullable, ', ' ORDER BY ordinal_position)
                            FROM information_schema.columns
                            WHERE table_schema = current_schema() AND table_name = 'battle_histories'
                            """
                        )
                        .Single()
                ),
            () => new PostgresStore(created.Address),
            meanwhile: () =>
            {
                using var connection = database.Open();
                // A unique index over a column that repeats fails half-way, as a build cut short leaves it.
                Assert.ThrowsAny<Npgsql.PostgresException>(() =>
                    connection.Execute("CREATE UNIQUE INDEX CONCURRENTLY presents_box ON presents (viewer_id)")
                );
                Assert.False(
                    connection.ExecuteScalar<bool>(
                        "SELECT indisvalid FROM pg_index WHERE indexrelid = 'presents_box'::regclass"
                    )
                );
            }
        );
        using var connection = database.Open();
        Assert.Contains(
            "(viewer_id, present_id, limit_at) WHERE (taken_at = 0)",
            connection.ExecuteScalar<string>("SELECT pg_get_indexdef('presents_box'::regclass)")
        );
    }
}
