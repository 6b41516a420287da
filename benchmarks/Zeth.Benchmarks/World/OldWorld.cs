using System.Data;
using System.Data.Common;
using System.Diagnostics;
using Dapper;

namespace Zeth.Benchmarks.World;

/// <summary>
/// A world years old, as an older server left it on its upgrade to this one: its accounts with years of battles, their
/// players' lines unnumbered and replays, the old chat of every guild and daily draws, all older than the server keeps,
/// and its schema from before the scripts that this server's first start runs. Its first start, the pace at which its
/// servers remove the old play each minute, the load benchmark's players during the removal and after, and the space
/// that this gives back, each beside a twin world of the same days without the old play, served at the same time.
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

    /// <summary>The old lines of chat of every guild.</summary>
    const int ChatLines = 800;

    const int DaySeconds = 86_400;
    const int SingleDraw = 101;

    /// <summary>The old play spreads over so many days before those that the server keeps.</summary>
    const int OldDays = 3 * 365;

    const int MixPlayers = 200;

    /// <summary>A world's servers remove a million old battles with their lines within this.</summary>
    static readonly TimeSpan MillionBattles = TimeSpan.FromHours(1);

    const int BattlesAMillion = 1_000_000;

    /// <summary>The battles that a busy world finishes a second, which the removal keeps up with in every minute.</summary>
    const double FinishedASecond = 20;

    /// <summary>An upgraded world listens within this of its first start.</summary>
    static readonly TimeSpan Listening = TimeSpan.FromSeconds(5);

    /// <summary>Once the old play is gone, the file takes at most so many times the bytes of a new world's of its rows.</summary>
    const double Shrunk = 1.5;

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
        using var twin = open();
        string at = $"{store.Name}, a world years old of {accounts:N0}: ";
        string twinAt = $"{store.Name}, its twin without old play: ";
        var (_, took) = WorldBuilder.Build(store, accounts);
        report.Note($"{at}its days' world built in", took.TotalSeconds, "s");
        (_, took) = WorldBuilder.Build(twin, accounts);
        report.Note($"{twinAt}built in", took.TotalSeconds, "s");
        int shown;
        using (var host = store.Host())
            shown = host.Rules.Guilds.ChatLinesPerFetch;

        var clock = Stopwatch.StartNew();
        if (!store.IsPostgres)
            using (var connection = store.Open())
                // A file made before the server asked SQLite to give back free pages.
                connection.Execute("PRAGMA auto_vacuum = NONE; VACUUM", commandTimeout: 0);
        var old = AddOldPlay(store, accounts, shown);
        var undone = OlderSchema(store);
        report.Note($"{at}old play added in", clock.Elapsed.TotalSeconds, "s");
        report.Note($"{at}old battles", old.Battles);
        report.Note($"{at}old chat lines, of {old.Guilds:N0} guilds", old.Chat);
        report.Note($"{at}scripts of the upgrade, to run at its first start", undone);
        report.AtLeast($"{at}rows of old play", old.Total, Math.Min(10_000_000, 100.0 * accounts));
        long sizeBefore = store.Bytes();
        report.Note($"{at}size on disk before", sizeBefore / (1024.0 * 1024.0), "MiB");

        clock.Restart();
        using var served = store.Serve();
        report.AtMost($"{at}first start, until it listens", clock.Elapsed.TotalSeconds, Listening.TotalSeconds, "s");
        foreach (string line in served.Before)
            Console.WriteLine($"{at}the server told before it listened: {line}");
        var removal = Stopwatch.StartNew();
        using var twinServer = twin.Serve();
        using var watching = store.Open();
        var history = new List<(TimeSpan At, Rows Left, double Load)>
        {
            (TimeSpan.Zero, old, RoundPlayer.LoadAverage()),
        };
        history.Add((removal.Elapsed, Left(watching, old), RoundPlayer.LoadAverage()));

        var (during, beside) = WorldBenchmark.MixSideBySide(
            report,
            ($"{at}during the removal, ", store, served),
            (twinAt, twin, twinServer),
            MixPlayers
        );
        double mixLoad = (during.LoadAverage + beside.LoadAverage) / 2;
        report.AtLeast(
            $"{at}mix's rate during the removal over the twin's",
            during.PerSecond / beside.PerSecond,
            0.8,
            load: mixLoad
        );
        report.AtMost(
            $"{at}mix's 99th percentile during the removal over the twin's",
            during.Percentile99 / beside.Percentile99,
            2,
            load: mixLoad
        );

        var bound = MillionBattles * ((double)old.Battles / BattlesAMillion);
        history.Add((removal.Elapsed, Left(watching, old), RoundPlayer.LoadAverage()));
        TimeSpan? cleared = null;
        TimeSpan? projected = null;
        int minutes = 0;
        while (true)
        {
            minutes = Minutes(report, at, history, minutes, last: false);
            var left = history[^1].Left;
            if (left.Total == 0)
            {
                cleared = history[^1].At;
                break;
            }
            var now = history[^1].At;
            var minuteAgo = history.LastOrDefault(entry => entry.At <= now - TimeSpan.FromMinutes(1), history[0]);
            var finish = Finish(now, (minuteAgo.At, minuteAgo.Left), (now, left));
            if (now >= bound || (now >= Judged && finish > 2 * bound))
            {
                projected = finish;
                break;
            }
            Thread.Sleep(Poll);
            history.Add((removal.Elapsed, Left(watching, old), RoundPlayer.LoadAverage()));
        }
        Minutes(report, at, history, minutes, last: true);
        var end = history[^1];
        double seconds = end.At.TotalSeconds;
        long removed = old.Total - end.Left.Total;
        report.Note($"{at}rows removed a second", removed / seconds);
        report.AtLeast(
            $"{at}old battles removed a second, over the whole removal",
            (old.Battles - end.Left.Battles) / seconds,
            FinishedASecond
        );
        report.Note($"{at}battle lines numbered as it went", Numbered(watching));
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
        if (end.Left.Total > 0)
            Console.WriteLine(
                $"{at}old rows left by kind: {end.Left.Battles:N0} battles, {end.Left.Lines:N0} lines, "
                    + $"{end.Left.Replays:N0} replays, {end.Left.Draws:N0} draws, {end.Left.Chat:N0} lines of chat"
            );
        if (cleared is not null)
        {
            var (after, twinAfter) = WorldBenchmark.MixSideBySide(
                report,
                ($"{at}after the removal, ", store, served),
                (twinAt, twin, twinServer),
                MixPlayers
            );
            report.Note(
                $"{at}mix's rate after the removal over the twin's",
                after.PerSecond / twinAfter.PerSecond,
                load: (after.LoadAverage + twinAfter.LoadAverage) / 2
            );
        }
        // What a short wait after the last removal gives back, as the servers give free pages back between their steps.
        Thread.Sleep(Poll);
        served.Kill();
        twinServer.Kill();
        TellLog(report, at, store);
        double size = store.Bytes() / (1024.0 * 1024.0);
        double twinSize = twin.Bytes() / (1024.0 * 1024.0);
        report.Note($"{at}size on disk after", size, "MiB");
        report.Note($"{twinAt}size on disk, same rows", twinSize, "MiB");
        if (store.IsPostgres)
        {
            report.Note($"{at}size after over the twin's", size / twinSize);
            return;
        }
        if (cleared is null)
        {
            report.NotTaken($"{at}file's size after over the twin's", "the old play was not gone");
            return;
        }
        if (Compact(report, at, store) is { } compacted)
        {
            size = compacted;
            report.Note($"{at}size on disk after its start with --compact", size, "MiB");
        }
        report.AtMost($"{at}file's size after over the twin's", size / twinSize, Shrunk);
    }

    /// <summary>What the upgraded world's server did beside the players, as its log tells, and the warnings it gave.</summary>
    static void TellLog(Report report, string at, Store store)
    {
        var lines = store.ServerLog().ToList();
        var troubles = lines.Where(line => Told.Any(level => line.Contains(level, StringComparison.Ordinal))).ToList();
        foreach (string line in lines.Where(line => Beside.Any(word => line.Contains(word, StringComparison.Ordinal))))
            Console.WriteLine($"{at}its log: {line}");
        foreach (string line in troubles.Take(20))
            Console.WriteLine($"{at}its log: {line}");
        report.Note($"{at}warnings and errors in its log", troubles.Count);
    }

    /// <summary>The levels of the log's lines that tell of trouble.</summary>
    static readonly string[] Told = ["Warning:", "Error:"];

    /// <summary>Words of the lines that the server's walks beside the players write once they are done.</summary>
    static readonly string[] Beside = ["upgrade", "index", "counted", "numbered", "filled", "removed"];

    /// <summary>
    /// Starts the server once with <c>--compact</c>, as a host does once the old play is gone from an older server's
    /// file, and gives the file's size after, in MiB; none where the server offers no such start.
    /// </summary>
    static double? Compact(Report report, string at, Store store)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            using var server = store.Serve("--compact");
            report.Note($"{at}start with --compact, until it listens", clock.Elapsed.TotalSeconds, "s");
        }
        catch (InvalidOperationException exception)
        {
            string why = exception.Message.ReplaceLineEndings(" ");
            Console.WriteLine($"{at}the server gave no start with --compact: {why[..Math.Min(why.Length, 300)]}");
            return null;
        }
        return store.Bytes() / (1024.0 * 1024.0);
    }

    /// <summary>
    /// The old battles removed a second in each minute of the removal from <paramref name="minute"/> on that has passed,
    /// or with <paramref name="last"/> the minute under way too, as the counts so far give them; gives the minute after
    /// the last told.
    /// </summary>
    static int Minutes(
        Report report,
        string at,
        List<(TimeSpan At, Rows Left, double Load)> history,
        int minute,
        bool last
    )
    {
        if (minute == int.MaxValue)
            return minute;
        var end = history[^1].At;
        for (; last ? TimeSpan.FromMinutes(minute) < end : TimeSpan.FromMinutes(minute + 1) <= end; minute++)
        {
            var from = history.Last(entry => entry.At <= TimeSpan.FromMinutes(minute));
            if (from.Left.Battles == 0)
                return int.MaxValue;
            var to = history.First(entry => entry.At >= TimeSpan.FromMinutes(minute + 1) || entry == history[^1]);
            double seconds = (to.At - from.At).TotalSeconds;
            if (seconds < Poll.TotalSeconds)
                break;
            report.AtLeast(
                $"{at}old battles removed a second, minute {minute + 1}",
                (from.Left.Battles - to.Left.Battles) / seconds,
                FinishedASecond,
                load: to.Load
            );
        }
        return minute;
    }

    /// <summary>The lines that the servers have numbered for their players: none are left of an old world's own.</summary>
    static long Numbered(DbConnection connection) =>
        connection.ExecuteScalar<long>("SELECT COUNT(*) FROM player_battles");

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
        double last = new[]
        {
            Time(earlier.Left.Battles, later.Left.Battles),
            Time(earlier.Left.Draws, later.Left.Draws),
            Time(earlier.Left.Chat, later.Left.Chat),
        }.Max();
        return double.IsFinite(last) && last < TimeSpan.MaxValue.TotalSeconds / 2
            ? now + TimeSpan.FromSeconds(last)
            : TimeSpan.MaxValue;
    }

    /// <summary>
    /// The old play that is left, or that was added. The chat's are the lines that lay behind each guild's newest
    /// <see cref="Rows.Shown"/> as the world came to this server: of its <see cref="Rows.Guilds"/> guilds,
    /// <see cref="Rows.Kept"/> lines stay.
    /// </summary>
    readonly record struct Rows(
        long Battles,
        long Lines,
        long Replays,
        long Draws,
        long Chat,
        long FirstBattle,
        long LastBattle,
        long Guilds,
        long Kept,
        int Shown
    )
    {
        public long Total => Battles + Lines + Replays + Draws + Chat;
    }

    static Rows Left(DbConnection connection, Rows old)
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
            Chat = connection.ExecuteScalar<long>(
                """
                SELECT COUNT(*) FROM old_chat_bounds bound
                JOIN guild_chat line ON line.guild_id = bound.guild_id AND line.id <= bound.last_old
                """
            ),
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
    /// the years before the kept days, a replay of some, every account's draws of old days, and every guild's old chat,
    /// of which a guild shows its newest <paramref name="shown"/>.
    /// </summary>
    static Rows AddOldPlay(Store store, int accounts, int shown)
    {
        using var connection = store.Open();
        Rows added;
        using (var transaction = connection.BeginTransaction())
        {
            int battles = accounts * BattlesAnAccount;
            long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            // The oldest battle that the server keeps, a day to spare.
            long kept = now - 31L * DaySeconds;
            // Below the ids of the world's own battles, as an older server wrote its battles before those of the
            // kept days: each player's newest lines are of the kept days, as the numbering finds them going back.
            long firstId =
                connection.ExecuteScalar<long>("SELECT COALESCE(MIN(id), 1) FROM battle_histories") - battles - 1;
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
                  WHERE id BETWEEN {firstId} AND {firstId + battles - 1} AND id % {BattlesAReplay} = 0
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
            // Every guild's chat of years, each line older than the last, the writers its members in turn.
            long chatFrom = connection.ExecuteScalar<long>("SELECT COALESCE(MAX(id), 0) FROM guild_chat");
            store.Count(connection, ChatLines);
            connection.Execute("DROP TABLE IF EXISTS old_guilds");
            connection.Execute(
                "CREATE TEMPORARY TABLE old_guilds (place BIGINT PRIMARY KEY, guild_id BIGINT NOT NULL, master BIGINT NOT NULL)"
            );
            connection.Execute(
                "INSERT INTO old_guilds SELECT ROW_NUMBER() OVER (ORDER BY guild_id) - 1, guild_id, master_viewer_id FROM guilds"
            );
            long guilds = connection.ExecuteScalar<long>("SELECT COUNT(*) FROM old_guilds");
            connection.Execute(
                $"""
                INSERT INTO guild_chat (id, guild_id, viewer_id, message, created_at)
                  SELECT {chatFrom} + old_guilds.place * {ChatLines} + copies.k, old_guilds.guild_id, old_guilds.master,
                    'An old line ' || CAST(copies.k AS TEXT), {kept} - ({ChatLines} - copies.k) * 3600
                  FROM old_guilds JOIN copies ON true
                """,
                commandTimeout: 0
            );
            store.Renumber(connection, "guild_chat", "id");
            long keptLines = connection.ExecuteScalar<long>(
                "SELECT SUM(CASE WHEN lines > @shown THEN @shown ELSE lines END) FROM (SELECT COUNT(*) AS lines FROM guild_chat GROUP BY guild_id) AS counts",
                new { shown }
            );
            long chat = connection.ExecuteScalar<long>("SELECT COUNT(*) FROM guild_chat") - keptLines;
            // Each guild's newest line behind those that a fetch gives, as the world comes to this server: the lines up
            // to it are the old chat. A line that the players' new ones push behind later is play that aged since.
            connection.Execute("DROP TABLE IF EXISTS old_chat_bounds");
            connection.Execute(
                """
                CREATE TABLE old_chat_bounds AS
                  SELECT guild_id, (SELECT newer.id FROM guild_chat newer WHERE newer.guild_id = guilds.guild_id
                    ORDER BY newer.id DESC LIMIT 1 OFFSET @shown) AS last_old
                  FROM guilds
                """,
                new { shown },
                commandTimeout: 0
            );
            connection.Execute("DELETE FROM old_chat_bounds WHERE last_old IS NULL");
            transaction.Commit();
            added = new Rows(battles, 0, 0, draws, chat, firstId, firstId + battles - 1, guilds, keptLines, shown);
        }
        // An old world has its statistics, as the world of its days has.
        connection.Execute(
            store.IsPostgres ? "VACUUM ANALYZE" : "ANALYZE",
            commandTimeout: 0,
            commandType: CommandType.Text
        );
        return Left(connection, added);
    }

    /// <summary>
    /// The scripts that this server runs over the world of a server from before it removed old play, newest first, each
    /// with what undoes it: the world is taken back to the schema that the older server left, without the index of the
    /// battles' age or the wins that its lines counted, every player's lines of the battle history unnumbered, so that
    /// its first start on this server upgrades it over the old rows.
    /// </summary>
    static readonly (string Series, int Number, string Undo)[] Upgrade =
    [
        ("indexes", 1, "DROP TABLE index_builds"),
        ("presents", 8, "DROP TABLE present_box_filling"),
        ("multiplayer", 10, "DROP TABLE win_counting"),
        ("sharing", 6, "DROP TABLE matcher_seat"),
        (
            "presents",
            7,
            "DROP TABLE present_counting; DROP TABLE present_blocks; ALTER TABLE present_boxes DROP COLUMN counted_from"
        ),
        ("presents", 6, "DROP INDEX presents_set_messages"),
        ("multiplayer", 9, "DROP TABLE line_numbering; DROP TABLE player_battles"),
        ("replays", 2, "ALTER TABLE battle_histories DROP COLUMN replay_bytes"),
        (
            "presents",
            5,
            """
            DROP TABLE present_boxes; DROP INDEX presents_box; DROP INDEX presents_timed; DROP INDEX presents_kind;
            DROP INDEX presents_sets; CREATE INDEX presents_waiting ON presents (viewer_id, present_id) WHERE taken_at = 0
            """
        ),
        ("equipment", 4, "DROP INDEX equipment_worn"),
        ("pruning", 1, "DROP TABLE pruning_cursors"),
        ("multiplayer", 8, "DROP INDEX battle_histories_by_team_room"),
        ("multiplayer", 7, "DROP TABLE battle_wins; DROP INDEX battle_statuses_by_room"),
        (
            "sharing",
            5,
            "DROP INDEX node_presences_by_place; ALTER TABLE node_presences DROP COLUMN x; ALTER TABLE node_presences DROP COLUMN y"
        ),
        ("shop", 4, "DROP TABLE gold_shop_counting"),
        (
            "shop",
            3,
            "DROP TABLE gold_shop_counts; CREATE INDEX gold_shop_purchases_by_product ON gold_shop_purchases (viewer_id, product_id)"
        ),
        ("rooms", 3, "CREATE INDEX locations_by_place ON locations (x, y)"),
        ("presents", 4, "DROP INDEX presents_taken"),
        ("multiplayer", 6, "DROP INDEX battle_histories_by_age"),
        ("equipment", 3, "ALTER TABLE equipment_sales DROP COLUMN sold_at"),
        ("quests", 3, "DROP TABLE latest_quest_filling"),
        ("quests", 2, "DROP INDEX accounts_by_last_quest; ALTER TABLE accounts DROP COLUMN last_quest_at"),
        ("social", 1, "DROP INDEX friendships_by_friend"),
        (
            "standings",
            1,
            "DROP INDEX guilds_by_rate; DROP INDEX guilds_by_age; ALTER TABLE guilds DROP COLUMN guild_rate"
        ),
    ];

    /// <summary>
    /// Takes the world back to the older server's schema, script by script, and gives how many scripts its first start
    /// will run. A series that has a script newer than those undone here stays as it is, as undoing its older scripts
    /// would leave the newer one's work without what it stands on.
    /// </summary>
    static int OlderSchema(Store store)
    {
        using var connection = store.Open();
        string extension = store.IsPostgres ? ".pgsql" : ".sql";
        string Name(string series, int number) =>
            number == 1 ? $"{series}{extension}" : $"{series}.{number}{extension}";
        var ran = connection.Query<string>("SELECT name FROM schema_scripts").ToHashSet(StringComparer.Ordinal);
        int undone = 0;
        using var transaction = connection.BeginTransaction();
        foreach (var (series, number, undo) in Upgrade)
        {
            int newest = Upgrade.Where(script => script.Series == series).Max(script => script.Number);
            if (!ran.Contains(Name(series, number)))
                continue;
            if (ran.Contains(Name(series, newest + 1)))
            {
                if (number == newest)
                    Console.WriteLine(
                        $"The series {series} has a script newer than {Name(series, newest)}: the phase leaves it as it is."
                    );
                continue;
            }
            connection.Execute(undo, transaction: transaction, commandTimeout: 0);
            connection.Execute(
                "DELETE FROM schema_scripts WHERE name = @name",
                new { name = Name(series, number) },
                transaction
            );
            undone++;
        }
        transaction.Commit();
        return undone;
    }
}
