/*
 * Measures how much storage one account gains over 365 simulated days of requests, on SQLite and,
 * when the test database is PostgreSQL, on that as well. Play signs a player up on one server,
 * sizes the database, replays the daily routine on a second server over the same data, and returns
 * the growth. Both servers read one Calendar, which moves only when the loop advances it. Each
 * size is taken after a server has been disposed, while Provide writes to the database with the
 * server running.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Game.Core;
using Zeth.Server;
using Zeth.Server.Tests;
using Zeth.Testing;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// One player who plays every day for a year, on a server whose clock the benchmark moves a day at a time, alone in
/// his world: the bytes that his rows take at the end, over those that his account took on its first day.
/// </summary>
static class YearOfPlay
{
    const int Days = 365;
    const int QuestsADay = 5;
    const int SingleDraw = 101;
    const int Coat = 402;

    public static void Measure(Report report)
    {
        report.Note("SQLite, a year of daily play: bytes kept", Play(postgres: false), "B");
        if (TestDatabase.IsPostgres)
            report.Note("PostgreSQL, a year of daily play: bytes kept", Play(postgres: true), "B");
    }

    static long Play(bool postgres)
    {
        using var folder = new TemporaryFolder();
        // When null, DatabaseAddress stays null too, and Provide and Bytes turn to server.db in
        // the folder. Declared after the folder, so it is disposed before it.
        using var database = postgres ? new TestDatabase() : null;
        var clock = new Calendar();
        var options = new ServerOptions(folder.Path)
        {
            Time = clock,
            SignUpsPerAddress = int.MaxValue,
            DatabaseAddress = database?.Address,
        };
        WireClient player;
        using (var server = new GameServer(options))
        {
            player = new WireClient(server.Address).SignUp();
            player.Ask(Endpoint.Tutorial, new { step = GlobalConst.TutorialStepStart, skip = 1 });
        }
        int viewerId = player.ViewerId;
        long before = Bytes(folder, database);
        using (var server = new GameServer(options))
        {
            // The client made against the first server is pointed at the second, so the same
            // account plays on.
            player.Server = server.Address;
            // Runs on across days: the first day uses 1 to 5, the last 1821 to 1825.
            int token = 1;
            for (int day = 0; day < Days; day++)
            {
                // Moved before the day's first request, so that all of them see the new date.
                clock.Now += TimeSpan.FromDays(1);
                Provide(folder, database, viewerId);
                var pieces = player.Ask(Endpoint.Load)["user_equipments"];
                int[] kept = [.. pieces["serial_ids"].Ints];
                player.Ask(Endpoint.MenuIndex);
                for (int quest = 0; quest < QuestsADay; quest++)
                {
                    player.Ask(Endpoint.QuestStart, WorldBuilder.FirstQuestStart(token++));
                    player.Ask(Endpoint.QuestEnd, WorldBuilder.FirstQuestEnd);
                }
                player.Ask(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
                player.Ask(Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
                var box = player.Ask(Endpoint.PresentIndex, new { page = 1 });
                int[] presents = [.. box["present_list"].Items.Select(present => present["present_id"].Int)];
                if (presents.Length > 0)
                    player.Ask(Endpoint.PresentReceive, new { present_ids = presents });
                var after = player.Ask(Endpoint.Load)["user_equipments"];
                // The three lists are matched by index. With 7 and 8 kept and 7, 8, 9 now held, 9
                // is sold if its character and protect entries are both 0; otherwise it counts as
                // kept from the next day on.
                int[] gained =
                [
                    .. after["serial_ids"]
                        .Ints.Where(
                            (serial, index) =>
                                !kept.Contains(serial)
                                && after["equip_character_ids"][index].Int == 0
                                && after["protects"][index].Int == 0
                        ),
                ];
                if (gained.Length > 0)
                    player.Ask(Endpoint.EquipmentSell, new { serial_ids = gained });
            }
        }
        return Bytes(folder, database) - before;
    }

    /// <summary>The gold and stamina that a day's play spends, as a long-lived player has them.</summary>
    static void Provide(TemporaryFolder folder, TestDatabase? database, int viewerId)
    {
        // Sets fixed amounts rather than adding, so what is left over never piles up from day to
        // day.
        const string Spend =
            "UPDATE profiles SET gold = 1000000000, free_jewel = 1000000, stamina = 1000, max_equipment_num = 1000 WHERE viewer_id = @viewerId";
        if (database is not null)
        {
            using var connection = database.Open();
            connection.Execute(Spend, new { viewerId });
            return;
        }
        using var file = new SqliteConnection($"Data Source={folder["server.db"]};Pooling=false");
        file.Open();
        // The running server may hold the write lock; this waits up to ten seconds for it.
        file.Execute("PRAGMA busy_timeout = 10000");
        file.Execute(Spend, new { viewerId });
    }

    /// <summary>What the world's rows take once the space that updates left behind is given back.</summary>
    static long Bytes(TemporaryFolder folder, TestDatabase? database)
    {
        if (database is not null)
        {
            using var connection = database.Open();
            connection.Execute("VACUUM FULL");
            // The total size of a table includes its indexes and TOAST data, so only ordinary
            // tables are summed and nothing counts twice.
            return connection.ExecuteScalar<long>(
                "SELECT SUM(pg_total_relation_size(oid)) FROM pg_class WHERE relkind = 'r' AND relnamespace = 'public'::regnamespace"
            );
        }
        using var file = new SqliteConnection($"Data Source={folder["server.db"]};Pooling=false");
        file.Open();
        file.Execute("PRAGMA wal_checkpoint(TRUNCATE); VACUUM");
        // Pages times page size, so 100 pages of 4096 bytes give 409600.
        return file.ExecuteScalar<long>("SELECT page_count * page_size FROM pragma_page_count(), pragma_page_size()");
    }

    sealed class Calendar : TimeProvider
    {
        /// <summary>
        /// System is the inherited TimeProvider.System, not the namespace: the clock starts at the
        /// real time and then stands still until set.
        /// </summary>
        public DateTimeOffset Now { get; set; } = System.GetUtcNow();

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
