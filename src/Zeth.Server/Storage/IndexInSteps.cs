using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// Builds an index of a SQLite table that holds a world's rows a few thousand rows at a time, each step a short
/// transaction behind the players' writes, where SQLite's own <c>CREATE INDEX</c> would hold the one writer while it
/// read the whole table. The index's entries go into a table of their own that SQLite keeps as it keeps an index,
/// without a row number and keyed by the entry whole, so that its b-tree is the one that the index would have: the
/// indexed columns and then the row's key, in SQLite's own layout of that index. Triggers keep the entries of the rows
/// that change meanwhile, whichever connection writes them; once every row has been walked and a read has found the
/// entries to be the table's, one short transaction drops the triggers and names the b-tree the index, and the file is
/// then the one that <c>CREATE INDEX</c> would have left. A build cut short leaves the entries, their triggers and how
/// far it had walked, and the next goes on from there with them; servers that build at once share them, and the first
/// to end names the index.
/// </summary>
sealed class IndexInSteps
{
    /// <summary>The rows that one step walks.</summary>
    internal const int RowsAStep = 2_000;

    readonly Store store;
    readonly Schema.IndexBuild index;
    readonly string table;
    readonly string entries;

    /// <summary>The index's entries in SQLite's order of them: each column of the table, or the row's number.</summary>
    readonly string[] columns;

    /// <summary>The table's key in the order of its rows, by which the steps walk it.</summary>
    readonly string[] key;

    /// <summary>The rows that the index holds: those that its <c>WHERE</c> takes, every row without one.</summary>
    readonly string rows;

    IndexInSteps(Store store, Schema.IndexBuild index, string table, string[] columns, string[] key, string rows)
    {
        this.store = store;
        this.index = index;
        this.table = table;
        this.columns = columns;
        this.key = key;
        this.rows = rows;
        entries = $"index_entries_{index.Name}";
        walked = $"index_walked_{index.Name}";
    }

    /// <summary>The table of one row that keeps the key of the last row walked, none before the first step.</summary>
    readonly string walked;

    /// <summary>
    /// The build of the index in steps; none for an index whose entries a table without row numbers cannot hold as the
    /// index holds them (a column that may be empty, one in descending order or of another collation), which is built
    /// in one statement.
    /// </summary>
    public static IndexInSteps? Of(Store store, Schema.IndexBuild index)
    {
        string table = index.Definition.Split(' ', 3)[1];
        string definition = store.Read(db =>
            db.Query<string>("SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = @table", new { table })
                .Single()
        );
        using var scratch = new SqliteConnection("Data Source=:memory:");
        scratch.Open();
        scratch.Execute(definition);
        scratch.Execute($"CREATE INDEX {index.Name} {index.Definition}");
        var layout = scratch
            .Query<(long Cid, string? Name, long Desc, string Collation)>(
                "SELECT cid, name, \"desc\", coll FROM pragma_index_xinfo(@name) ORDER BY seqno",
                new { name = index.Name }
            )
            .ToList();
        var notNull = scratch
            .Query<(string Name, long NotNull, long Key)>(
                "SELECT name, \"notnull\", pk FROM pragma_table_info(@table)",
                new { table }
            )
            .ToDictionary(column => column.Name);
        bool withoutRowNumbers = layout.All(column => column.Cid >= 0);
        // The key of a table without row numbers is never empty, whatever it declares.
        if (
            layout.Any(column =>
                column.Desc != 0
                || column.Collation != "BINARY"
                || column.Cid < -1
                || column.Name is { } name
                    && notNull[name].NotNull == 0
                    && !(withoutRowNumbers && notNull[name].Key > 0)
            )
        )
            return null;
        string[] columns = [.. layout.Select(column => column.Name ?? "rowid")];
        string[] key = withoutRowNumbers
            ?
            [
                .. notNull
                    .Values.Where(column => column.Key > 0)
                    .OrderBy(column => column.Key)
                    .Select(column => column.Name),
            ]
            : ["rowid"];
        int where = index.Definition.IndexOf(" WHERE ", StringComparison.Ordinal);
        string rows = where < 0 ? "1" : index.Definition[(where + " WHERE ".Length)..];
        return new(store, index, table, columns, key, rows);
    }

    /// <summary>What the table of entries calls a column: the row's number has a name of its own there.</summary>
    static string EntryName(string column) => column == "rowid" ? "row_number" : column;

    string EntryColumns => string.Join(", ", columns.Select(EntryName));

    string TableColumns => string.Join(", ", columns);

    /// <summary>The entry of the row that <paramref name="row"/> (NEW or OLD) names, as the table of entries holds it.</summary>
    string EntryOf(string row) =>
        string.Join(" AND ", columns.Select(column => $"{EntryName(column)} = {row}.{column}"));

    string KeyList => string.Join(", ", key);

    /// <summary>The triggers that keep the entries of the rows that change, by the change.</summary>
    static readonly string[] Changes = ["inserted", "updated", "deleted"];

    string DropTriggers => string.Concat(Changes.Select(change => $"DROP TRIGGER IF EXISTS {entries}_{change};\n"));

    /// <summary>The steps that the build has taken.</summary>
    int steps;

    /// <summary>The longest that a step's statements ran.</summary>
    TimeSpan longest;

    /// <summary>How long the steps' statements ran in all.</summary>
    TimeSpan all;

    /// <summary>When the last step began to hold the writer, a timestamp of the steady clock.</summary>
    long stepBegan;

    /// <summary>
    /// Builds the index; gives how many steps it took and how long the statements of the longest ran, or that another server
    /// built it meanwhile.
    /// </summary>
    /// <param name="rests">Whether the build rests after each step as long as the step held the writer.</param>
    public string Build(CancellationToken stop, bool rests)
    {
        string? after = null;
        if (!Step(db => after = Begin(db)))
            return Store.BuiltByAnother;
        string reached = $"json_array({KeyList})";
        string past =
            $"({KeyList}) > ({string.Join(", ", key.Select((_, place) => $"json_extract(@after, '$[{place}]')"))})";
        string upTo =
            $"({KeyList}) <= ({string.Join(", ", key.Select((_, place) => $"json_extract(@upTo, '$[{place}]')"))})";
        bool isWalked = false;
        while (!isWalked)
        {
            stop.ThrowIfCancellationRequested();
            string? from = after;
            string unwalked = from is null ? "1" : past;
            if (
                !Step(db =>
                {
                    var upper = db.Query<string>(
                        $"SELECT {reached} FROM {table} WHERE {unwalked} ORDER BY {KeyList} LIMIT 1 OFFSET @skip",
                        new { after = from, skip = RowsAStep - 1 }
                    );
                    after = upper.FirstOrDefault();
                    isWalked = after is null;
                    db.Execute(
                        $"INSERT OR IGNORE INTO {entries} SELECT {TableColumns} FROM {table} WHERE {unwalked}{(isWalked ? "" : $" AND {upTo}")} AND ({rows})",
                        new { after = from, upTo = after }
                    );
                    if (!isWalked)
                        db.Execute($"UPDATE {walked} SET walked_to = @after", new { after });
                })
            )
                return Store.BuiltByAnother;
            // As long as the step held the writer, with its commit, as the removal of old play rests.
            if (rests && !isWalked)
                stop.WaitHandle.WaitOne(WorldClock.Steady.GetElapsedTime(stepBegan));
        }
        if (!store.Read(IsWhole))
        {
            Step(db => db.Execute($"{DropTriggers}DROP TABLE {entries}; DROP TABLE {walked};"));
            throw new InvalidOperationException(
                $"The entries of the index {index.Name} built in steps were not those of the table {table}; they are dropped, and the next start builds it again."
            );
        }
        if (!Step(Name))
            return Store.BuiltByAnother;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"in {steps:N0} step(s), whose statements ran {all.TotalSeconds:0.00} s, the longest step's {longest.TotalMilliseconds:0.0} ms"
        );
    }

    /// <summary>
    /// Runs a step behind the players' writes, timed, unless another server has built the index meanwhile; gives
    /// whether it ran.
    /// </summary>
    bool Step(Action<Transaction> work) =>
        store
            .TransactBehindAsync(db =>
            {
                long held = stepBegan = WorldClock.Steady.GetTimestamp();
                if (
                    db.Query<long>("SELECT COUNT(*) FROM index_builds WHERE name = @name", new { name = index.Name })[0]
                    == 0
                )
                    return false;
                work(db);
                steps++;
                var took = WorldClock.Steady.GetElapsedTime(held);
                all += took;
                if (took > longest)
                    longest = took;
                return true;
            })
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// The table of entries and the triggers that keep them, unless a build that was cut short left them, whose entries
    /// are kept too, with how far it had walked; gives the key of the last row walked, none when none was.
    /// </summary>
    string? Begin(Transaction db)
    {
        db.Execute(
            $"CREATE TABLE IF NOT EXISTS {entries} ({EntryColumns}, PRIMARY KEY ({EntryColumns})) WITHOUT ROWID"
        );
        string same = string.Join(" AND ", key.Select(column => $"{column} = NEW.{column}"));
        string insert =
            $"INSERT OR IGNORE INTO {entries} SELECT {TableColumns} FROM {table} WHERE {same} AND ({rows});";
        string delete = $"DELETE FROM {entries} WHERE {EntryOf("OLD")};";
        db.Execute(
            $"""
            CREATE TRIGGER IF NOT EXISTS {entries}_inserted AFTER INSERT ON {table} BEGIN {insert} END;
            CREATE TRIGGER IF NOT EXISTS {entries}_updated AFTER UPDATE ON {table} BEGIN {delete} {insert} END;
            CREATE TRIGGER IF NOT EXISTS {entries}_deleted AFTER DELETE ON {table} BEGIN {delete} END;
            CREATE TABLE IF NOT EXISTS {walked} (walked_to TEXT);
            INSERT INTO {walked} SELECT NULL WHERE NOT EXISTS (SELECT 1 FROM {walked});
            """
        );
        return db.Query<string?>($"SELECT walked_to FROM {walked}")[0];
    }

    /// <summary>Whether the entries are those of the rows that the index holds, no more and no fewer.</summary>
    bool IsWhole(Transaction db) =>
        db.Query<long>(
            $"""
            SELECT NOT EXISTS (SELECT {TableColumns} FROM {table} WHERE {rows} EXCEPT SELECT {EntryColumns} FROM {entries})
              AND (SELECT COUNT(*) FROM {table} WHERE {rows}) = (SELECT COUNT(*) FROM {entries})
            """
        )[0] == 1;

    /// <summary>
    /// Names the b-tree of the entries the index, as <c>CREATE INDEX</c> would have written it, the schema's version
    /// moved on, and drops the index that it replaces.
    /// </summary>
    void Name(Transaction db)
    {
        db.Execute($"{DropTriggers}DROP TABLE {walked};");
        long version = db.Query<long>("PRAGMA schema_version")[0];
        db.Execute("PRAGMA writable_schema = ON");
        if (
            db.Execute(
                "UPDATE sqlite_schema SET type = 'index', name = @name, tbl_name = @table, sql = @sql WHERE type = 'table' AND name = @entries",
                new
                {
                    name = index.Name,
                    table,
                    sql = $"CREATE INDEX {index.Name} {index.Definition}",
                    entries,
                }
            ) != 1
        )
            throw new InvalidOperationException($"The entries of the index {index.Name} are gone before it stands.");
        db.Execute($"PRAGMA schema_version = {version + 1}");
        db.Execute("PRAGMA writable_schema = OFF");
        if (index.Replaces is { } replaced)
            db.Execute($"DROP INDEX IF EXISTS {replaced}");
        db.Execute("DELETE FROM index_builds WHERE name = @name", new { name = index.Name });
    }
}
