using System.Globalization;
using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// Runs each of the project's scripts for the store (.sql for SQLite, .pgsql for PostgreSQL) once per database, in order
/// of name and, within one name, of number. A released file never changes (the server's tests hold every script to the
/// hash it was released with): "players.sql" is followed by "players.2.sql", and "players.10.sql" comes after
/// "players.9.sql". The scripts of the two stores give the same tables and columns.
/// </summary>
static class Schema
{
    /// <summary>Gives the number of scripts that were new to the database.</summary>
    public static int Update(Transaction db)
    {
        db.Execute(db.Dialect.ScriptTable);
        var pending = InOrder(
                Embedded
                    .Names.Where(name => name.EndsWith(db.Dialect.ScriptExtension, StringComparison.Ordinal))
                    .Except(db.Query<string>("SELECT name FROM schema_scripts"))
            )
            .ToList();
        bool holdsAWorld = pending.Count > 0 && db.Query<long>("SELECT COUNT(*) FROM schema_scripts").Single() > 0;
        var took = new List<(string Script, TimeSpan Took)>();
        long begun = WorldClock.Steady.GetTimestamp();
        if (holdsAWorld && db.Dialect.BeforeNewScripts.Length > 0)
        {
            db.Execute(db.Dialect.BeforeNewScripts);
            took.Add(("what comes before the scripts", WorldClock.Steady.GetElapsedTime(begun)));
        }
        var deferred = new List<Fill>();
        foreach (string name in pending)
        {
            long scriptBegun = WorldClock.Steady.GetTimestamp();
            string text = Embedded.Text(name);
            if (holdsAWorld && Array.Find(FillsBesideTheServer, fill => fill.Script == name) is { } fill)
            {
                text = text.ReplaceLineEndings("\n");
                if (!text.Contains(fill.Statement, StringComparison.Ordinal))
                    throw new InvalidOperationException(
                        $"The script {name} does not hold the fill that it is known by."
                    );
                text = text.Replace(fill.Statement, "", StringComparison.Ordinal);
                deferred.Add(fill);
            }
            db.Execute(text);
            db.Execute("INSERT INTO schema_scripts VALUES (@name)", new { name });
            took.Add((name, WorldClock.Steady.GetElapsedTime(scriptBegun)));
        }
        foreach (var fill in deferred)
            db.Execute(fill.Instead);
        if (holdsAWorld)
            Log.Info(Told(pending.Count, took, WorldClock.Steady.GetElapsedTime(begun)));
        return pending.Count;
    }

    /// <summary>The scripts that an upgrade of a world ran, with the time that they took and the longest among them.</summary>
    static string Told(int scripts, List<(string Script, TimeSpan Took)> took, TimeSpan all)
    {
        var longest = took.OrderByDescending(script => script.Took)
            .Take(Longest)
            .Select(script =>
                string.Create(CultureInfo.InvariantCulture, $"{script.Script} {script.Took.TotalSeconds:0.00} s")
            );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"The database's upgrade ran {scripts} script(s) in {all.TotalSeconds:0.00} s; the longest: {string.Join(", ", longest)}."
        );
    }

    /// <summary>The scripts that the log names of an upgrade, the longest first.</summary>
    const int Longest = 5;

    /// <summary>
    /// A statement of a released script that fills a table from every row that a world holds, which a world that has
    /// rows does not run as it starts, so that it listens in seconds however old it is: in its place, once every
    /// script has run, <see cref="Instead"/> records what a walk beside the server is to fill, with the same answers
    /// meanwhile.
    /// </summary>
    sealed record Fill(string Script, string Statement, string Instead);

    /// <summary>
    /// The wins that a world's battles held before they were kept: counted account by account by
    /// <c>Multiplayer/WinCounting</c>, up to the newest battle at the upgrade. Each account's latest quest start, from
    /// the quest plays that it kept before the accounts kept it: filled account by account by
    /// <c>Quests/LatestQuestFill</c>.
    /// </summary>
    static readonly Fill[] FillsBesideTheServer =
    [
        .. new[] { "sql", "pgsql" }.Select(extension => new Fill(
            $"multiplayer.7.{extension}",
            """
            INSERT INTO battle_wins (viewer_id, battle_master_id, wins)
            SELECT line.viewer_id, battle.battle_master_id, count(*) FROM battle_history_players line
            JOIN battle_histories battle ON battle.id = line.history_id
            WHERE line.win = 1 AND line.is_cpu = 0 AND line.viewer_id IN (SELECT viewer_id FROM accounts)
            GROUP BY line.viewer_id, battle.battle_master_id;
            """,
            "INSERT INTO win_counting SELECT 0, id FROM battle_histories ORDER BY id DESC LIMIT 1"
        )),
        .. new[] { "sql", "pgsql" }.Select(extension => new Fill(
            $"quests.2.{extension}",
            """
            UPDATE accounts SET last_quest_at = COALESCE(
              (SELECT MAX(started_at) FROM quest_plays WHERE quest_plays.viewer_id = accounts.viewer_id), 0);
            """,
            "INSERT INTO latest_quest_filling SELECT 0 FROM accounts LIMIT 1"
        )),
    ];

    /// <summary>The scripts in the order they run: by the name of their series, then by number, the first unnumbered.</summary>
    public static IEnumerable<string> InOrder(IEnumerable<string> scripts) =>
        scripts
            .Select(script => (Script: script, Place: PlaceOf(script)))
            .OrderBy(script => script.Place.Series, StringComparer.Ordinal)
            .ThenBy(script => script.Place.Number)
            .Select(script => script.Script);

    /// <summary>"Rooms.rooms.12.sql" is the twelfth of "Rooms.rooms"; "Rooms.rooms.sql" its first.</summary>
    static (string Series, long Number) PlaceOf(string script)
    {
        string name = Path.GetFileNameWithoutExtension(script);
        int dot = name.LastIndexOf('.');
        return
            dot >= 0
            && long.TryParse(name.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long number)
            ? (name[..dot], number)
            : (name, 1);
    }
}
