namespace Zeth.Server.Storage;

/// <summary>SQLite's spelling: an upsert may leave the key it conflicts on unnamed.</summary>
sealed class SqliteDialect : SqlDialect
{
    public static SqliteDialect Instance { get; } = new();

    public override string ScriptExtension => ".sql";

    public override string ScriptTable => "CREATE TABLE IF NOT EXISTS schema_scripts (name TEXT PRIMARY KEY) STRICT";

    // SQLite plans by its indexes without figures, and its analysis would read every table whole.
    public override string BeforeNewScripts => "";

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
