using System.Data;
using System.Data.Common;
using System.Diagnostics;
using Dapper;

namespace Zeth.Benchmarks.World;

/// <summary>
/// A world years old, as one upgraded to this server holds it: its accounts with years of battles, their players' lines
/// and replays, and of daily draws, all older than the server keeps. Its first start, the pace at which its servers
/// remove the old play, the space that this gives back, and the load benchmark's players during the removal and after.
/// </summary>
static class OldWorld
{
    public const int Accounts = 100_000;

    /// <summary>Old battles for each account: a million in a world of a hundred thousand.</summary>
    const int BattlesAnAccount = 10;

    const int Players = 10;

    /// <summary>A replay was kept of one battle in so many, of so many bytes.</summary>
    const int BattlesAReplay = 100;

    const int ReplayBytes = 16 * 1024;

    /// <summary>Days of daily draws for each account, each older than the day whose draws a limit counts.</summary>
    const int DrawDays = 10;

    const int DaySeconds = 86_400;
    const int SingleDraw = 101;

    /// <summary>The old play spreads over so many days before those that the server keeps.</summary>
    const int OldDays = 3 * 365;

    const int MixPlayers = 200;
    static readonly TimeSpan MixPhase = TimeSpan.FromSeconds(30);

    /// <summary>A world's servers remove a million old battles with their lines within this.</summary>
    static readonly TimeSpan MillionBattles = TimeSpan.FromHours(1);

    const int BattlesAMillion = 1_000_000;

    /// <summary>The battles that a busy world finishes a second, which the removal keeps up with.</summary>
    const double FinishedASecond = 20;

    static readonly TimeSpan Poll = TimeSpan.FromSeconds(10);

    /// <summary>
    /// After so long, a removal whose pace over the last minute would take more than twice its bound to finish is
    /// stopped and its time given as that pace projects it: the backlog is at its largest at the start, so a pace that
    /// follows the backlog shows its speed from the first minutes.
    /// </summary>
    static readonly TimeSpan Judged = TimeSpan.FromMinutes(3);

    public static void Measure(Report report, Func<Store> open, int accounts)
    {
        using var store = open();
        string at = $"{store.Name}, a world years old of {accounts:N0}: ";
        var (_, took) = WorldBuilder.Build(store, accounts);
        report.Note($"{at}its days' world built in", took.TotalSeconds, "s");

        PhaseFigures before;
        using (var server = store.Serve())
            before = WorldBenchmark.Mix(report, $"{at}before the old play, ", store, server, MixPlayers);

        var clock = Stopwatch.StartNew();
        var old = AddOldPlay(store, accounts);
        report.Note($"{at}old play added in", clock.Elapsed.TotalSeconds, "s");
        report.Note($"{at}old battles", old.Battles);
        report.AtLeast($"{at}rows of old play", old.Total, Math.Min(10_000_000, 100.0 * accounts));
        long sizeBefore = store.Bytes();
        report.Note($"{at}size on disk before", sizeBefore / (1024.0 * 1024.0), "MiB");

        clock.Restart();
        using var served = store.Serve();
        report.Note($"{at}first start, until it listens", clock.Elapsed.TotalSeconds, "s");
        var removal = Stopwatch.StartNew();
        using var watching = store.Open();
        var left = Left(watching, store, old);
        // The mix is timed once the removal has begun.
        while (left.Battles == old.Battles && removal.Elapsed < TimeSpan.FromMinutes(1))
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            left = Left(watching, store, old);
        }
        // The pace is taken from here on, the mix's time within it.
        var begun = (removal.Elapsed, left);
        var during = WorldBenchmark.Mix(report, $"{at}during the removal, ", store, served, MixPlayers);
        report.AtLeast($"{at}mix's rate during the removal over before", during.PerSecond / before.PerSecond, 0.8);
        report.AtMost(
            $"{at}mix's 99th percentile during the removal over before",
            during.Percentile99 / before.Percentile99,
            2
        );

        var bound = MillionBattles * ((double)old.Battles / BattlesAMillion);
        var history = new List<(TimeSpan At, Rows Left)> { begun, (removal.Elapsed, Left(watching, store, old)) };
        TimeSpan? cleared = null;
        TimeSpan? projected = null;
        while (true)
        {
            left = history[^1].Left;
            if (left.Total == 0)
            {
                cleared = history[^1].At;
                break;
            }
            var now = history[^1].At;
            var minuteAgo = history.LastOrDefault(entry => entry.At <= now - TimeSpan.FromMinutes(1), history[0]);
            var finish = Finish(now, minuteAgo, (now, left));
            if (now >= bound || (now >= Judged && finish > 2 * bound))
            {
                projected = finish;
                break;
            }
            Thread.Sleep(Poll);
            history.Add((removal.Elapsed, Left(watching, store, old)));
        }
        var end = history[^1];
        double seconds = end.At.TotalSeconds;
        long removed = old.Total - end.Left.Total;
        report.Note($"{at}rows removed a second", removed / seconds);
        report.AtLeast(
            $"{at}old battles removed a second",
            (old.Battles - end.Left.Battles) / seconds,
            FinishedASecond
        );
        if (cleared is { } done)
            report.AtMost($"{at}time until back to its days", done.TotalMinutes, bound.TotalMinutes, "min");
        else
            report.AtMost(
                $"{at}time until back to its days, projected at {end.At.TotalMinutes:0.#} min",
                projected == TimeSpan.MaxValue ? double.PositiveInfinity : projected!.Value.TotalMinutes,
                bound.TotalMinutes,
                "min"
            );
        report.Note($"{at}old rows left", end.Left.Total);
        if (cleared is not null)
            WorldBenchmark.Mix(report, $"{at}after the removal, ", store, served, MixPlayers);
        report.Note($"{at}size on disk after", store.Bytes() / (1024.0 * 1024.0), "MiB");
        report.Note($"{at}load average", RoundPlayer.LoadAverage());
    }

    /// <summary>
    /// When the old play will be gone at the pace between two counts: the battles with their lines and replays at the
    /// battles' pace, the players' rows at theirs, whichever ends last.
    /// </summary>
    static TimeSpan Finish(TimeSpan now, (TimeSpan At, Rows Left) earlier, (TimeSpan At, Rows Left) later)
    {
        double seconds = Math.Max(1, (later.At - earlier.At).TotalSeconds);
        double Time(long before, long after) =>
            after == 0 ? 0
            : before > after ? after / ((before - after) / seconds)
            : double.PositiveInfinity;
        double last = Math.Max(
            Time(earlier.Left.Battles, later.Left.Battles),
            Time(earlier.Left.Draws, later.Left.Draws)
        );
        return double.IsFinite(last) && last < TimeSpan.MaxValue.TotalSeconds / 2
            ? now + TimeSpan.FromSeconds(last)
            : TimeSpan.MaxValue;
    }

    /// <summary>The old play that is left, or that was added.</summary>
    readonly record struct Rows(long Battles, long Lines, long Replays, long Draws, long FirstBattle, long LastBattle)
    {
        public long Total => Battles + Lines + Replays + Draws;
    }

    static Rows Left(DbConnection connection, Store store, Rows old)
    {
        var range = new { first = old.FirstBattle, last = old.LastBattle };
        return old with
        {
            Battles = connection.ExecuteScalar<long>(
                "SELECT COUNT(*) FROM battle_histories WHERE id BETWEEN @first AND @last",
                range
            ),
            Lines = connection.ExecuteScalar<long>(
                "SELECT COUNT(*) FROM battle_history_players WHERE history_id BETWEEN @first AND @last",
                range
            ),
            Replays = connection.ExecuteScalar<long>(
                "SELECT COUNT(*) FROM battle_replays WHERE history_id BETWEEN @first AND @last",
                range
            ),
            Draws = old.Draws == 0 ? 0 : OldDraws(connection),
        };
    }

    /// <summary>
    /// The draws of days before today, which no daily limit counts any more; those of day 0 count for an offer whose
    /// limit never renews. The world's days are those of UTC, as its rules give them.
    /// </summary>
    static long OldDraws(DbConnection connection) =>
        connection.ExecuteScalar<long>(
            "SELECT COUNT(*) FROM gacha_draws WHERE day > 0 AND day < @today",
            new { today = DateTimeOffset.UtcNow.ToUnixTimeSeconds() / DaySeconds }
        );

    /// <summary>
    /// The years of play behind the world's days, in one transaction: battles of ten players among its accounts over
    /// the years before the kept days, a replay of some, and every account's draws of old days.
    /// </summary>
    static Rows AddOldPlay(Store store, int accounts)
    {
        using var connection = store.Open();
        Rows added;
        using (var transaction = connection.BeginTransaction())
        {
            int battles = accounts * BattlesAnAccount;
            long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            // The oldest battle that the server keeps, a day to spare.
            long kept = now - 31L * DaySeconds;
            long firstId = connection.ExecuteScalar<long>("SELECT COALESCE(MAX(id), 0) FROM battle_histories") + 1;
            long rooms = connection.ExecuteScalar<long>(
                "SELECT COALESCE(MAX(team_building_room_id), 0) FROM battle_histories"
            );
            store.Count(connection, battles);
            connection.Execute("DROP TABLE IF EXISTS old_players");
            connection.Execute(
                "CREATE TEMPORARY TABLE old_players (place BIGINT PRIMARY KEY, viewer_id BIGINT NOT NULL)"
            );
            connection.Execute(
                "INSERT INTO old_players SELECT ROW_NUMBER() OVER (ORDER BY viewer_id) - 1, viewer_id FROM accounts",
                commandTimeout: 0
            );
            long players = connection.ExecuteScalar<long>("SELECT COUNT(*) FROM old_players");
            WorldBuilder.AddBattles(
                connection,
                $"{firstId} + copies.k - 1",
                "800000000 + copies.k",
                $"{rooms} + copies.k",
                $"{kept} - (CAST(copies.k AS BIGINT) * 7 % {OldDays * DaySeconds})",
                "copies"
            );
            connection.Execute("DROP TABLE IF EXISTS places");
            connection.Execute("CREATE TEMPORARY TABLE places (idx INTEGER PRIMARY KEY)");
            connection.Execute($"INSERT INTO places SELECT k - 1 FROM copies WHERE k <= {Players}");
            WorldBuilder.AddLines(
                connection,
                $"{firstId} + copies.k - 1",
                "old_players.viewer_id",
                $"""
                copies JOIN places ON true
                JOIN old_players ON old_players.place = (CAST(copies.k AS BIGINT) * {Players} + places.idx) * 7919 % {players}
                """
            );
            connection.Execute(
                $"""
                INSERT INTO battle_replays (history_id, piece, data)
                  SELECT id, 0, {store.RandomBlob(ReplayBytes, "id")} FROM battle_histories
                  WHERE id >= {firstId} AND id % {BattlesAReplay} = 0
                """,
                commandTimeout: 0
            );
            store.Renumber(connection, "battle_histories", "id");
            long today = now / DaySeconds;
            store.Count(connection, DrawDays);
            long draws = connection.Execute(
                $"""
                INSERT INTO gacha_draws (viewer_id, gacha_id, day, drew_cnt)
                  SELECT old_players.viewer_id, {SingleDraw}, {today} - 1 - copies.k * {OldDays / DrawDays}
                    - old_players.place % {OldDays / DrawDays}, 1
                  FROM old_players JOIN copies ON true
                ON CONFLICT (viewer_id, gacha_id, day) DO NOTHING
                """,
                commandTimeout: 0
            );
            // Lines written before they were numbered, as an upgraded world's are: its servers number them as they run.
            connection.Execute("DELETE FROM line_numbering");
            connection.Execute("INSERT INTO line_numbering VALUES (0)");
            transaction.Commit();
            added = new Rows(battles, 0, 0, draws, firstId, firstId + battles - 1);
        }
        // An old world has its statistics, as the world of its days has.
        connection.Execute(
            store.IsPostgres ? "VACUUM ANALYZE" : "ANALYZE",
            commandTimeout: 0,
            commandType: CommandType.Text
        );
        return Left(connection, store, added);
    }
}
