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
            if (holdsAWorld)
                foreach (var fill in BesideTheServer.Where(fill => fill.Script == name))
                {
                    text = text.ReplaceLineEndings("\n");
                    if (!text.Contains(fill.Statement, StringComparison.Ordinal))
                        throw new InvalidOperationException(
                            $"The script {name} does not hold the fill that it is known by."
                        );
                    text = text.Replace(fill.Statement, "", StringComparison.Ordinal);
                    deferred.Add(fill);
                }
            if (holdsAWorld)
                foreach (var added in AddedInPlace.Where(added => added.Script == name))
                {
                    text = text.ReplaceLineEndings("\n");
                    int at = text.IndexOf(added.Statement, StringComparison.Ordinal);
                    if (at < 0)
                        throw new InvalidOperationException(
                            $"The script {name} does not hold the column that it is known by."
                        );
                    db.Execute(text[..at]);
                    db.Dialect.AddColumn(db, added.Table, added.Column);
                    text = text[(at + added.Statement.Length)..];
                }
            db.Execute(text);
            db.Execute("INSERT INTO schema_scripts VALUES (@name)", new { name });
            took.Add((name, WorldClock.Steady.GetElapsedTime(scriptBegun)));
        }
        foreach (var fill in deferred)
            db.Execute(fill.Instead, fill is IndexBuild build ? new { name = build.Name } : null);
        if (holdsAWorld)
            Log.Info(Told(pending.Count, took, WorldClock.Steady.GetElapsedTime(begun), deferred));
        return pending.Count;
    }

    /// <summary>
    /// The scripts that an upgrade of a world ran, with the time that they took and the longest among them, and what
    /// it left to the server to fill and build as it runs.
    /// </summary>
    static string Told(int scripts, List<(string Script, TimeSpan Took)> took, TimeSpan all, List<Fill> deferred)
    {
        var longest = took.OrderByDescending(script => script.Took)
            .Take(Longest)
            .Select(script =>
                string.Create(CultureInfo.InvariantCulture, $"{script.Script} {script.Took.TotalSeconds:0.00} s")
            );
        string beside =
            deferred.Count == 0
                ? ""
                : $" Left to the server as it runs: {string.Join(", ", deferred.Select(fill => fill.What))}.";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"The database's upgrade ran {scripts} script(s) in {all.TotalSeconds:0.00} s; the longest: {string.Join(", ", longest)}.{beside}"
        );
    }

    /// <summary>The scripts that the log names of an upgrade, the longest first.</summary>
    const int Longest = 5;

    /// <summary>
    /// A statement of a released script that fills a table or builds an index from every row that a world holds, which
    /// a world that has rows does not run as it starts, so that it listens in seconds however old it is: in its place,
    /// once every script has run, <see cref="Instead"/> records what a walk beside the server is to fill or build, with
    /// the same answers meanwhile. <see cref="What"/> names it in the log.
    /// </summary>
    internal record Fill(string Script, string Statement, string Instead, string What);

    /// <summary>
    /// An index of a released script, <c>Statement</c> its <c>CREATE INDEX</c>, which a world that has rows
    /// builds beside the server (<see cref="IndexBuilding"/>); <see cref="Replaces"/> names an index that goes once it
    /// is built, which the statement's script dropped before it.
    /// </summary>
    internal sealed record IndexBuild(string Script, string Statement, string Name, string? Replaces)
        : Fill(Script, Statement, "INSERT INTO index_builds VALUES (@name)", $"the index {Name}")
    {
        /// <summary>The index's definition, as <c>CREATE INDEX</c> gives it after the name.</summary>
        public string Definition =>
            Statement[(Statement.IndexOf(" ON ", StringComparison.Ordinal) + 1)..].TrimEnd().TrimEnd(';');
    }

    /// <summary>
    /// The wins that a world's battles held before they were kept: counted account by account by
    /// <c>Multiplayer/WinCounting</c>, up to the newest battle at the upgrade. Each account's latest quest start, from
    /// the quest plays that it kept before the accounts kept it: filled account by account by
    /// <c>Quests/LatestQuestFill</c>. The gold shop's counts of purchases, counted account by account by
    /// <c>Shop/PurchaseCounting</c> up to the newest account at the upgrade. The present boxes' counts, counted box by box by <c>Presents/BlockCounting</c>
    /// up to the newest account at the upgrade; the box's indexes, the battles' by their team room and the worn
    /// equipment's, built one by one by <see cref="IndexBuilding"/>; the battles' index by their age too, the first of
    /// them by name, by which the removal of old play finds the battles past their days once it is built.
    /// </summary>
    static readonly Fill[] BesideTheServer =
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
            "INSERT INTO win_counting SELECT 0, id FROM battle_histories ORDER BY id DESC LIMIT 1",
            "the count of the old battles' wins"
        )),
        .. new[] { "sql", "pgsql" }.Select(extension => new Fill(
            $"quests.2.{extension}",
            """
            UPDATE accounts SET last_quest_at = COALESCE(
              (SELECT MAX(started_at) FROM quest_plays WHERE quest_plays.viewer_id = accounts.viewer_id), 0);
            """,
            "INSERT INTO latest_quest_filling SELECT 0 FROM accounts LIMIT 1",
            "the accounts' latest quest starts"
        )),
        .. new[] { "sql", "pgsql" }.Select(extension => new Fill(
            $"shop.3.{extension}",
            """
            INSERT INTO gold_shop_counts (viewer_id, product_id, bought)
            SELECT viewer_id, product_id, COUNT(*) FROM gold_shop_purchases GROUP BY viewer_id, product_id;
            """,
            "INSERT INTO gold_shop_counting SELECT 0, viewer_id FROM accounts ORDER BY viewer_id DESC LIMIT 1",
            "the gold shop's counts of purchases"
        )),
        .. new[] { "sql", "pgsql" }.Select(extension => new Fill(
            $"presents.5.{extension}",
            """
            INSERT INTO present_boxes (viewer_id, untimed)
              SELECT viewer_id, COUNT(*) FROM presents WHERE taken_at = 0 AND limit_at = 0 GROUP BY viewer_id;
            """,
            "INSERT INTO present_box_filling SELECT 0, viewer_id FROM accounts ORDER BY viewer_id DESC LIMIT 1",
            "the present boxes' counts"
        )),
        .. new[] { "sql", "pgsql" }.SelectMany(extension =>
            new[]
            {
                new IndexBuild(
                    $"presents.5.{extension}",
                    """
                    DROP INDEX presents_waiting;
                    CREATE INDEX presents_box ON presents (viewer_id, present_id, limit_at) WHERE taken_at = 0;
                    """,
                    "presents_box",
                    "presents_waiting"
                ),
                new IndexBuild(
                    $"presents.5.{extension}",
                    "CREATE INDEX presents_timed ON presents (viewer_id, limit_at) WHERE taken_at = 0 AND limit_at <> 0;\n",
                    "presents_timed",
                    null
                ),
                new IndexBuild(
                    $"presents.5.{extension}",
                    "CREATE INDEX presents_kind ON presents (viewer_id, type, object_id, limit_at) WHERE taken_at = 0 AND present_set_id = 0;\n",
                    "presents_kind",
                    null
                ),
                new IndexBuild(
                    $"presents.5.{extension}",
                    "CREATE INDEX presents_sets ON presents (viewer_id, present_set_id, limit_at) WHERE taken_at = 0 AND present_set_id <> 0;\n",
                    "presents_sets",
                    null
                ),
                new IndexBuild(
                    $"multiplayer.6.{extension}",
                    "CREATE INDEX battle_histories_by_age ON battle_histories (created_at);\n",
                    BattlesByAge,
                    null
                ),
                new IndexBuild(
                    $"multiplayer.8.{extension}",
                    "CREATE INDEX battle_histories_by_team_room ON battle_histories (team_building_room_id);\n",
                    "battle_histories_by_team_room",
                    null
                ),
                new IndexBuild(
                    $"equipment.4.{extension}",
                    "CREATE INDEX equipment_worn ON equipment (viewer_id, equip_character_id, equip_slot);\n",
                    "equipment_worn",
                    null
                ),
                new IndexBuild(
                    $"presents.6.{extension}",
                    "CREATE INDEX presents_set_messages ON presents (viewer_id, present_set_id, message_id, present_id) WHERE present_set_id <> 0;\n",
                    "presents_set_messages",
                    null
                ),
            }
        ),
    ];

    /// <summary>
    /// A column of a released script, <c>Statement</c> its <c>ALTER TABLE … ADD COLUMN</c>, that a world that has rows
    /// adds by <see cref="SqlDialect.AddColumn"/> in its place: the column is empty in every row that is there, and the
    /// store need not read them to add it.
    /// </summary>
    internal sealed record ColumnAdded(string Script, string Table, string Column)
    {
        public string Statement => $"ALTER TABLE {Table} ADD COLUMN {Column};";
    }

    /// <summary>
    /// The replays' lengths, which SQLite, adding a column to a table declared <c>STRICT</c>, would follow with a check
    /// of every battle.
    /// </summary>
    static readonly ColumnAdded[] AddedInPlace = [new("replays.2.sql", "battle_histories", "replay_bytes INTEGER")];

    /// <summary>The battles' index by their age, by which the removal of old play finds those past their days.</summary>
    public const string BattlesByAge = "battle_histories_by_age";

    /// <summary>The indexes that a world that has rows builds beside the server, by their name.</summary>
    public static IndexBuild? IndexBuilt(string name, SqlDialect dialect) =>
        BesideTheServer
            .OfType<IndexBuild>()
            .FirstOrDefault(build =>
                build.Name == name && build.Script.EndsWith(dialect.ScriptExtension, StringComparison.Ordinal)
            );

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
