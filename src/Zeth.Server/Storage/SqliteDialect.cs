using Dapper;
using Microsoft.Data.Sqlite;

namespace Zeth.Server.Storage;

/// <summary>SQLite's spelling: an upsert may leave the key it conflicts on unnamed.</summary>
sealed class SqliteDialect : SqlDialect
{
    public static SqliteDialect Instance { get; } = new();

    public override string ScriptExtension => ".sql";

    public override string ScriptTable => "CREATE TABLE IF NOT EXISTS schema_scripts (name TEXT PRIMARY KEY) STRICT";

    // SQLite plans by its indexes without figures, and its analysis would read every table whole.
    public override string BeforeNewScripts => "";

    /// <summary>
    /// SQLite's own <c>ALTER TABLE</c> reads every row of a table declared <c>STRICT</c> to check it against the new
    /// column, though a row written before reads a column with no default as null, which such a column takes. So the
    /// statement widens an empty copy of the table in memory, and its definition takes the place of the old one in the
    /// transaction of the script, the schema's version moved on: the file is the one that the statement would have left,
    /// in a moment however many rows the table holds.
    /// </summary>
    public override void AddColumn(Transaction db, string table, string column)
    {
        const string Definition = "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = @table";
        string widened;
        using (var scratch = new SqliteConnection("Data Source=:memory:"))
        {
            scratch.Open();
            scratch.Execute(db.Query<string>(Definition, new { table }).Single());
            scratch.Execute($"ALTER TABLE {table} ADD COLUMN {column}");
            // The rows that are there read the new column as null: it must take null, and be stored, not computed.
            if (
                scratch.ExecuteScalar<long>(
                    "SELECT COUNT(*) FROM pragma_table_xinfo(@table) WHERE name = @name AND \"notnull\" = 0 AND dflt_value IS NULL AND hidden = 0",
                    new { table, name = column.Split(' ')[0] }
                ) != 1
            )
                throw new InvalidOperationException(
                    $"The column {column} of {table} is not one that every row holds empty."
                );
            widened = scratch.ExecuteScalar<string>(Definition, new { table })!;
        }
        long version = db.Query<long>("PRAGMA schema_version")[0];
        db.Execute("PRAGMA writable_schema = ON");
        db.Execute(
            "UPDATE sqlite_schema SET sql = @widened WHERE type = 'table' AND name = @table",
            new { widened, table }
        );
        db.Execute($"PRAGMA schema_version = {version + 1}");
        db.Execute("PRAGMA writable_schema = OFF");
    }

    /// <summary>The one writer holds the whole database while it writes.</summary>
    public override string ForUpdate => "";

    public override string ForShare => "";

    public override string SkipLocked => "";

    public override string JoinInOrder => "CROSS JOIN";

    /// <summary>SQLite joins in nested loops alone, each searching the table on its right by an index.</summary>
    public override string LeftJoinEach(string table, string alias, string condition) =>
        $"LEFT JOIN {table} {alias} ON {condition}";

    /// <summary>The order of the tables stays the nested loops' order.</summary>
    public override string JoinEach(string table, string alias, string condition) =>
        $"CROSS JOIN {table} {alias} ON {condition}";

    public override string IsAmong(string column, string parameter) =>
        $"{column} IN (SELECT value FROM json_each(@{parameter}))";

    /// <summary>SQLite binds no arrays: the ids go as a JSON array, which <c>json_each</c> opens.</summary>
    public override object IdList(IEnumerable<int> ids) => System.Text.Json.JsonSerializer.Serialize(ids);

    public override string Listed(string parameter) => $"json_each(@{parameter})";

    public override string IndexedBy(string index) => $" INDEXED BY {index}";

    protected override string KeyColumns =>
        """
            SELECT tables.name, columns.name FROM sqlite_schema tables, pragma_table_info(tables.name) columns
            WHERE tables.type = 'table' AND columns.pk > 0 ORDER BY tables.name, columns.pk
            """;

    protected override string Upsert(string table, string[] columns) =>
        $"""
            INSERT INTO {table} ({string.Join(", ", columns)}) VALUES ({string.Join(
                ", ",
                columns.Select(name => $"@{name}")
            )})
            ON CONFLICT DO UPDATE SET {string.Join(", ", columns.Select(name => $"{name} = excluded.{name}"))}
            """;
}
