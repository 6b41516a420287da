using Zeth.Server.History;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// A world whose battle history an earlier version wrote, with more lines of one player than a statement numbers, is
/// upgraded at once and then numbered in steps: each player's lines once, one after another in the order they were
/// written, below what he has played since.
/// </summary>
public sealed class LineNumberingTests
{
    const int Lines = 1_234;

    /// <summary>
    /// An earlier version's world: before the numbers and the replays' lengths, two players sharing 1,234 battles with a
    /// computer, the second in every third, and a seat of a player who has no account; the battles take the ids 1 on.
    /// </summary>
    static readonly string OldWorld = $"""
        DROP TABLE player_battles;
        DROP TABLE line_numbering;
        ALTER TABLE battle_histories DROP COLUMN replay_bytes;
        DELETE FROM schema_scripts WHERE name LIKE 'multiplayer.9.%' OR name LIKE 'replays.2.%';
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        VALUES (1, 1, 'a', '', '', 0), (2, 2, 'b', '', '', 0);
        WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {Lines})
        INSERT INTO battle_histories (room_id, battle_master_id, team_building_room_id, win_team, play_time,
          created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
          team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
        SELECT n, 2 + n % 2, 0, 0, 600, n * 60, '1', '1', 0, 0, 0, 0, 0, 0 FROM numbers;
        WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {Lines})
        INSERT INTO battle_history_players
        SELECT n, 0, 1, 0, 'a', 0, n % 2, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers
        UNION ALL SELECT n, 1, 0, 1, '', 1, 0, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers
        UNION ALL SELECT n, 2, 2, 0, 'b', 1, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers WHERE n % 3 = 0
        UNION ALL SELECT n, 3, 99, 0, 'gone', 1, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers WHERE n = 7;
        """;

    /// <summary>Each player's numbered lines, by his numbers: the battle, its kind, his outcome and its time.</summary>
    const string Numbered = """
        SELECT viewer_id, sequence, history_id, battle_master_id, win, created_at FROM player_battles
        ORDER BY viewer_id, sequence
        """;

    const int Day = 86_400;
    const int BattleDays = 30;

    /// <summary>The numbering as a server runs it whose world's clock shows the given time.</summary>
    static LineNumbering Numbering(Store store, long now) => new(store, BattleDays, new At(now));

    sealed class At(long seconds) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(seconds);
    }

    static void Upgrades(Func<Store> open)
    {
        using (var old = open())
            old.Transact(db => db.Execute(OldWorld));
        using var store = open();
        // The one battle since, of the first player, is numbered as it is written.
        store.Transact(db =>
        {
            db.Execute(
                """
                INSERT INTO battle_histories (room_id, battle_master_id, team_building_room_id, win_team, play_time,
                  created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count,
                  team01_destroy_tower_count, team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
                VALUES (5000, 2, 0, 0, 600, 100000, '1', '1', 0, 0, 0, 0, 0, 0);
                INSERT INTO battle_history_players SELECT id, 0, 1, 0, 'a', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0
                FROM battle_histories WHERE room_id = 5000
                """
            );
            long id = db.Query<long>("SELECT id FROM battle_histories WHERE room_id = 5000").Single();
            PlayerBattles.Add(db, id, 0, 1, 2, 1, 100_000);
            return 0;
        });

        Assert.Equal(Lines + Lines / 3, Numbering(store, Day).Number(CancellationToken.None, isKept: true));
        Assert.Equal(0, Numbering(store, Day).Number(CancellationToken.None));
        Assert.Equal(0, store.Read(db => db.Query<long>("SELECT COUNT(*) FROM line_numbering")[0]));

        var numbered = store.Read(db =>
            db.Query<(long Viewer, long Sequence, long History, long Mode, long Win, long At)>(Numbered)
        );
        var first = numbered.Where(line => line.Viewer == 1).ToList();
        Assert.Equal(Lines + 1, first.Count);
        Assert.Equal(
            Enumerable.Range(1 - Lines, Lines + 1).Select(number => (long)number),
            first.Select(l => l.Sequence)
        );
        Assert.Equal(first.OrderBy(line => line.History), first);
        Assert.All(
            first.SkipLast(1),
            line =>
                Assert.Equal(
                    (2 + line.History % 2, line.History % 2, line.History * 60),
                    (line.Mode, line.Win, line.At)
                )
        );
        var second = numbered.Where(line => line.Viewer == 2).ToList();
        Assert.Equal(
            Enumerable.Range(1 - Lines / 3, Lines / 3).Select(number => (long)number),
            second.Select(l => l.Sequence)
        );
        Assert.Equal(second.OrderBy(line => line.History), second);
        Assert.DoesNotContain(numbered, line => line.Viewer is 0 or 99);
    }

    /// <summary>
    /// Once some of the old battles are past their days, or will be within the hour, their lines are left to the
    /// removal: the numbering numbers the newer, one after another, and ends.
    /// </summary>
    static void LeavesTheRemovalsLines(Func<Store> open)
    {
        using (var old = open())
            old.Transact(db => db.Execute(OldWorld));
        using var store = open();
        // The battles are a minute apart, the n-th at n minutes: the first 1,000 past their days or nearly.
        long now = BattleDays * (long)Day + 1_001 * 60 - 3_600;

        Assert.Equal(
            (Lines - 1_000) + (Lines / 3 - 1_000 / 3),
            Numbering(store, now).Number(CancellationToken.None, isKept: true)
        );
        Assert.Equal(0, Numbering(store, now).Number(CancellationToken.None));

        var numbered = store.Read(db =>
            db.Query<(long Viewer, long Sequence, long History, long Mode, long Win, long At)>(Numbered)
        );
        Assert.All(numbered, line => Assert.True(line.History > 1_000));
        var first = numbered.Where(line => line.Viewer == 1).ToList();
        Assert.Equal(
            Enumerable.Range(1 - first.Count, first.Count).Select(number => (long)number),
            first.Select(l => l.Sequence)
        );
        Assert.Equal(first.OrderBy(line => line.History), first);
        Assert.Equal(1_001, first[0].History);
    }

    [Fact]
    public void An_old_world_on_sqlite_is_numbered_in_steps()
    {
        using var folder = new TemporaryFolder();
        Upgrades(() => new Database(folder["server.db"]));
    }

    [PostgresFact]
    public void An_old_world_on_postgres_is_numbered_in_steps()
    {
        using var database = new TestDatabase();
        Upgrades(() => new PostgresStore(database.Address));
    }

    [Fact]
    public void The_lines_of_battles_past_their_days_are_left_to_the_removal_on_sqlite()
    {
        using var folder = new TemporaryFolder();
        LeavesTheRemovalsLines(() => new Database(folder["server.db"]));
    }

    [PostgresFact]
    public void The_lines_of_battles_past_their_days_are_left_to_the_removal_on_postgres()
    {
        using var database = new TestDatabase();
        LeavesTheRemovalsLines(() => new PostgresStore(database.Address));
    }
}
