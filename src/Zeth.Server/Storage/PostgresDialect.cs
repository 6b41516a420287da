namespace Zeth.Server.Storage;

/// <summary>PostgreSQL's spelling: an upsert names the key that it conflicts on, which the catalog gives.</summary>
sealed class PostgresDialect : SqlDialect
{
    public override string ScriptExtension => ".pgsql";

    public override string ScriptTable => "CREATE TABLE IF NOT EXISTS schema_scripts (name TEXT PRIMARY KEY)";

    // A world copied or restored a moment ago has no figures until the database's own analysis comes round, and a
    // statement over its accounts would be planned as if they were a few rows. The tables that have figures keep them:
    // a world that has run has them from that analysis, and reading a sample of each of its tables again would hold
    // its first start for seconds.
    public override string BeforeNewScripts =>
        """
            DO $$
            DECLARE unanalysed text;
            BEGIN
              FOR unanalysed IN
                SELECT format('%I.%I', tables.schemaname, tables.relname) FROM pg_stat_user_tables tables
                WHERE tables.schemaname = current_schema() AND NOT EXISTS (
                  SELECT 1 FROM pg_stats figures
                  WHERE figures.schemaname = tables.schemaname AND figures.tablename = tables.relname)
              LOOP
                EXECUTE 'ANALYZE ' || unanalysed;
              END LOOP;
            END $$
            """;

    public override string ForUpdate => " FOR UPDATE";

    public override string ForShare => " FOR SHARE";

    public override string SkipLocked => " FOR UPDATE SKIP LOCKED";

    public override string JoinInOrder => "JOIN";

    /// <summary>
    /// A lateral subquery, kept whole by its OFFSET so that the planner cannot hash the table against the rows before
    /// it, as it would a short list against a small table.
    /// </summary>
    public override string LeftJoinEach(string table, string alias, string condition) =>
        $"LEFT JOIN LATERAL (SELECT * FROM {table} {alias} WHERE {condition} OFFSET 0) {alias} ON TRUE";

    public override string JoinEach(string table, string alias, string condition) =>
        $"JOIN LATERAL (SELECT * FROM {table} {alias} WHERE {condition} OFFSET 0) {alias} ON TRUE";

    public override string IsAmong(string column, string parameter) => $"{column} = ANY (@{parameter})";

    public override object IdList(IEnumerable<int> ids) => ids.ToArray();

    public override string Listed(string parameter) => $"unnest(@{parameter}) AS listed (value)";

    public override string IndexedBy(string index) => "";

    protected override string KeyColumns =>
        """
            SELECT class.relname, attribute.attname
            FROM pg_index key
            JOIN pg_class class ON class.oid = key.indrelid
            JOIN pg_namespace space ON space.oid = class.relnamespace
            JOIN pg_attribute attribute ON attribute.attrelid = class.oid AND attribute.attnum = ANY (key.indkey)
            WHERE key.indisprimary AND space.nspname = current_schema()
            ORDER BY class.relname, array_position(key.indkey::int2[], attribute.attnum)
            """;

    protected override string Upsert(string table, string[] columns) =>
        $"""
            INSERT INTO {table} ({string.Join(", ", columns)}) VALUES ({string.Join(
                ", ",
                columns.Select(name => $"@{name}")
            )})
            ON CONFLICT ({string.Join(", ", KeyOf(table))})
            DO UPDATE SET {string.Join(", ", columns.Select(name => $"{name} = excluded.{name}"))}
            """;
}
