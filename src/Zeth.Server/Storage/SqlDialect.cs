using System.Collections.Concurrent;
using System.ComponentModel.DataAnnotations.Schema;
using System.Data.Common;
using System.Reflection;
using Dapper;

namespace Zeth.Server.Storage;

/// <summary>What the SQL of one kind of store spells its own way; everything else is written once for both.</summary>
abstract class SqlDialect
{
    readonly ConcurrentDictionary<Type, string> upserts = new();
    readonly ConcurrentDictionary<Type, string> lookups = new();
    Dictionary<string, string[]> keys = [];

    /// <summary>The extension of the schema's scripts for this store: each script exists once per store.</summary>
    public abstract string ScriptExtension { get; }

    /// <summary>The table that lists the scripts that have run.</summary>
    public abstract string ScriptTable { get; }

    /// <summary>
    /// Runs before scripts that are new to a database that holds a world: the store's figures of its tables, so that a
    /// script that fills a column from a world restored a moment ago is planned by index. Empty where a store needs none.
    /// </summary>
    public abstract string BeforeNewScripts { get; }

    /// <summary>
    /// Adds a column that is empty in every row, with no default, to a table that holds a world's rows, as a released
    /// script does: <paramref name="column"/> is its name and type.
    /// </summary>
    public virtual void AddColumn(Transaction db, string table, string column) =>
        db.Execute($"ALTER TABLE {table} ADD COLUMN {column}");

    /// <summary>
    /// Ends a query whose rows the transaction goes on to change: they stay locked until it ends, and a transaction
    /// that changed them meanwhile makes this one run again. Empty where one writer runs at a time.
    /// </summary>
    public abstract string ForUpdate { get; }

    /// <summary>
    /// As <see cref="ForUpdate"/> for a query that only needs the rows to stay as they are until it ends: transactions
    /// that share them run on, one that changes them waits for those. Empty where one writer runs at a time.
    /// </summary>
    public abstract string ForShare { get; }

    /// <summary>As <see cref="ForUpdate"/>, passing over the rows that another transaction holds rather than waiting.</summary>
    public abstract string SkipLocked { get; }

    /// <summary>
    /// An inner join whose left side stays the outer loop, whatever the planner has gathered of the tables: SQLite keeps
    /// the order written after a CROSS JOIN; PostgreSQL weighs a join by the rows that each side's index gives.
    /// </summary>
    public abstract string JoinInOrder { get; }

    /// <summary>
    /// A left join of the rows of <paramref name="table"/>, named <paramref name="alias"/>, that meet
    /// <paramref name="condition"/>, searched by the table's index for each row of the tables before it, whatever the
    /// planner has gathered of their sizes: a few rows of each of a list of players, never a read of the whole table.
    /// </summary>
    public abstract string LeftJoinEach(string table, string alias, string condition);

    /// <summary>As <see cref="LeftJoinEach"/>, an inner join: only the rows of the tables before it that have some.</summary>
    public abstract string JoinEach(string table, string alias, string condition);

    /// <summary>
    /// The condition that <paramref name="column"/> holds one of the ids that the parameter <paramref name="parameter"/>
    /// is given as <see cref="IdList"/>: one statement for a list of any length, each id found by the column's index.
    /// </summary>
    public abstract string IsAmong(string column, string parameter);

    /// <summary>
    /// Written after a table's name in a FROM: the table is read by the index <paramref name="index"/>, where SQLite
    /// would rather walk the table's own rows in the same order. PostgreSQL weighs the index by its size, and picks it.
    /// </summary>
    public abstract string IndexedBy(string index);

    /// <summary>A list of ids as the parameter of <see cref="IsAmong"/> takes it.</summary>
    public abstract object IdList(IEnumerable<int> ids);

    /// <summary>
    /// The ids that the parameter <paramref name="parameter"/> is given as <see cref="IdList"/>, as rows of one column
    /// <c>value</c>: what a statement names in its FROM to ask one thing of each id.
    /// </summary>
    public abstract string Listed(string parameter);

    /// <summary>The statement that inserts a row of <typeparamref name="T"/>, or overwrites the one with its key.</summary>
    public string UpsertOf<T>()
        where T : PlayerRow =>
        upserts.GetOrAdd(
            typeof(T),
            static (type, dialect) =>
            {
                string table = TableOf(type);
                return dialect.Upsert(table, ColumnsOf(type));
            },
            this
        );

    /// <summary>The statement that reads the row of <typeparamref name="T"/> whose key a row of that type holds.</summary>
    public string LookupOf<T>()
        where T : PlayerRow =>
        lookups.GetOrAdd(
            typeof(T),
            static (type, dialect) =>
            {
                string table = TableOf(type);
                return $"SELECT {SelectionOf(type)} FROM {table} WHERE {dialect.KeyCondition(table)}";
            },
            this
        );

    /// <summary>The statement that writes these columns of the row of <typeparamref name="T"/> with a row's key.</summary>
    public string UpdateOf<T>(IReadOnlyList<string> columns)
        where T : PlayerRow
    {
        // Of the columns that a request changed, which differ from one request to the next; the rest is the table's.
        string table = Table<T>.Name;
        return $"UPDATE {table} SET {string.Join(", ", columns.Select(column => $"{column} = @{column}"))} WHERE {KeyCondition(table)}";
    }

    /// <summary>A row type's table and the columns that a read of it names, found by reflection once.</summary>
    public static class Table<T>
        where T : PlayerRow
    {
        public static readonly string Name = TableOf(typeof(T));
        public static readonly string Columns = SelectionOf(typeof(T));
    }

    string KeyCondition(string table) => string.Join(" AND ", KeyOf(table).Select(column => $"{column} = @{column}"));

    public static string TableOf(Type row) => row.GetCustomAttribute<TableAttribute>()!.Name;

    /// <summary>
    /// The columns that a read of rows of <paramref name="row"/> names: those that its type holds, so that a column
    /// which the type leaves out, such as an account's kept answer, is never read with the row. The caller keeps it.
    /// </summary>
    public static string SelectionOf(Type row) => string.Join(", ", ColumnsOf(row));

    static string[] ColumnsOf(Type row) => [.. row.GetProperties().Select(column => column.Name)];

    /// <summary>
    /// The order of a table's key, which a query that names no order of its own is given, so that both stores list
    /// rows alike.
    /// </summary>
    public string KeyOrderOf(string table) => string.Join(", ", KeyOf(table));

    /// <summary>Reads every table's primary key, once the schema is up to date.</summary>
    public void ReadKeys(DbConnection connection) =>
        keys = connection
            .Query<(string Table, string Column)>(KeyColumns)
            .GroupBy(column => column.Table, column => column.Column)
            .ToDictionary(table => table.Key, table => table.ToArray());

    protected string[] KeyOf(string table) =>
        keys.TryGetValue(table, out var key)
            ? key
            : throw new InvalidOperationException($"No table \"{table}\" has a key.");

    /// <summary>Lists each table's key columns in their order, as (table, column).</summary>
    protected abstract string KeyColumns { get; }

    protected abstract string Upsert(string table, string[] columns);
}
