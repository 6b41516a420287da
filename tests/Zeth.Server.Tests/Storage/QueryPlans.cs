using System.Runtime.CompilerServices;
using System.Text.Json;
using Xunit.Sdk;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// The server's schema on every store that the run has, SQLite always and PostgreSQL when the run names a server, for
/// tests of how a statement reads a world of many rows: a test fills the tables in SQL, analyses them, and asks of the
/// statement's plan that it reaches the big tables by an index, never by reading one whole. A store's planner picks
/// a scan over an index for a table of a few rows, so the tables need thousands.
/// </summary>
public sealed class QueryPlans : IDisposable
{
    /// <summary>The numbers from 1 to @count, as the column n of the table numbers, on both stores.</summary>
    const string Numbers =
        "WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < @count) ";

    readonly TemporaryFolder folder = new();
    readonly TestDatabase? postgres;
    readonly List<Store> stores = [];

    public QueryPlans()
    {
        stores.Add(new Database(folder["server.db"]));
        if (!TestDatabase.IsPostgres)
            return;
        postgres = new();
        stores.Add(new PostgresStore(postgres.Address));
    }

    /// <summary>
    /// Runs <paramref name="insert"/>, an INSERT … SELECT … FROM numbers, on every store, with numbers holding n from 1
    /// to <paramref name="count"/>: a row for each, made by the store itself.
    /// </summary>
    public QueryPlans Fill(int count, string insert)
    {
        foreach (var store in stores)
            store.Transact(db => db.Execute(Numbers + insert, new { count }));
        return this;
    }

    /// <summary>
    /// Accounts 1 to <paramref name="count"/> with their profiles, at level n % 50 + 1 with n * 7 % 3001 trophies, so
    /// that the levels and trophies spread as in a world of players.
    /// </summary>
    public QueryPlans Accounts(int count) =>
        Fill(
                count,
                """
                INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
                SELECT n, n, 'device ' || n, 'session ' || n, '', n FROM numbers
                """
            )
            .Fill(
                count,
                """
                INSERT INTO profiles (viewer_id, user_name, comment, lv, exp, stamina, stamina_heal_time, gold, jewel,
                  free_jewel, max_equipment_num, leader_character_id, deck_slot, tutorial_flag, transition_flag, rank_point,
                  rank_tier, rate_normal, is_rookie)
                SELECT n, 'player ' || n, '', n % 50 + 1, 0, 0, 0, 0, 0, 0, 100, 1, 0, 0, 0, 0, 0, n * 7 % 3001, 0
                FROM numbers
                """
            );

    /// <summary>Has every store gather what its tables now hold, as an operator may at any time; plans follow from it.</summary>
    public QueryPlans Analyze()
    {
        foreach (var store in stores)
            store.Transact(db => db.Execute("ANALYZE"));
        return this;
    }

    /// <summary>
    /// Fails unless on every store the plan of <paramref name="sql"/>, with its parameters bound to
    /// <paramref name="arguments"/>, reads each of <paramref name="tables"/> by an index: on SQLite a SCAN of one
    /// with no index is a scan, on PostgreSQL a Seq Scan. The failure names the statement and gives the plan.
    /// </summary>
    public void AssertIndexed(
        string sql,
        object? arguments,
        string[] tables,
        [CallerArgumentExpression(nameof(sql))] string statement = ""
    ) => AssertIndexed(_ => (sql, arguments), tables, statement);

    /// <summary>
    /// As <see cref="AssertIndexed(string, object?, string[], string)"/>, for a statement that each store spells its own
    /// way: <paramref name="spelled"/> gives its text and arguments in the store's dialect.
    /// </summary>
    internal void AssertIndexed(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string[] tables,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    )
    {
        List<string> failures = [];
        foreach (var store in stores)
        {
            var (sql, arguments) = store.Read(db => spelled(db.Dialect));
            var (plan, scanned) =
                store is PostgresStore ? PostgresPlan(store, sql, arguments) : SqlitePlan(store, sql, arguments);
            var whole = scanned.Intersect(tables, StringComparer.Ordinal).ToList();
            if (whole.Count > 0)
                failures.Add($"{statement} reads {string.Join(", ", whole)} whole on {store.GetType().Name}:\n{plan}");
        }
        if (failures.Count > 0)
            throw new XunitException(string.Join("\n\n", failures));
    }

    /// <summary>
    /// Fails unless on every store the rows of <paramref name="sql"/> come in the order of an index, with no sort of
    /// its own: what a statement that takes the first few of many rows by an order needs, so that it stops after them.
    /// </summary>
    public void AssertOrderedByIndex(
        string sql,
        object? arguments,
        [CallerArgumentExpression(nameof(sql))] string statement = ""
    ) => AssertOrderedByIndex(_ => (sql, arguments), statement);

    /// <summary>
    /// As <see cref="AssertOrderedByIndex(string, object?, string)"/>, for a statement that each store spells its own
    /// way.
    /// </summary>
    internal void AssertOrderedByIndex(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    ) =>
        AssertEveryPlan(
            spelled,
            (isPostgres, plan) =>
                (
                    isPostgres
                        ? plan.Contains("\"Node Type\": \"Sort\"", StringComparison.Ordinal)
                            || plan.Contains("\"Node Type\": \"Incremental Sort\"", StringComparison.Ordinal)
                        : plan.Contains("USE TEMP B-TREE FOR ORDER BY", StringComparison.Ordinal)
                )
                    ? $"{statement} sorts its rows"
                    : null
        );

    /// <summary>
    /// Fails unless on every store the plan of the statement reads by the index <paramref name="index"/>, rather than
    /// by another in the same order, such as the table's own rows.
    /// </summary>
    internal void AssertReadBy(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string index,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    ) =>
        AssertEveryPlan(
            spelled,
            (isPostgres, plan) =>
                plan.Contains(isPostgres ? $"\"Index Name\": \"{index}\"" : $"INDEX {index}", StringComparison.Ordinal)
                    ? null
                    : $"{statement} does not read by {index}"
        );

    /// <summary>
    /// Fails with every store's plan of the statement of which <paramref name="fault"/> tells a fault (given whether the
    /// store is PostgreSQL, and the plan), named with its store.
    /// </summary>
    void AssertEveryPlan(Func<SqlDialect, (string Sql, object? Arguments)> spelled, Func<bool, string, string?> fault)
    {
        List<string> failures = [];
        foreach (var store in stores)
        {
            var (sql, arguments) = store.Read(db => spelled(db.Dialect));
            bool isPostgres = store is PostgresStore;
            string plan = isPostgres
                ? PostgresPlan(store, sql, arguments).Plan
                : SqlitePlan(store, sql, arguments).Plan;
            if (fault(isPostgres, plan) is { } said)
                failures.Add($"{said} on {store.GetType().Name}:\n{plan}");
        }
        if (failures.Count > 0)
            throw new XunitException(string.Join("\n\n", failures));
    }

    /// <summary>
    /// Fails unless on every store each step of the plan of the statement that reads <paramref name="table"/> (or the
    /// alias by which the statement names it) searches an index by a condition on every one of
    /// <paramref name="columns"/>: a walk of a whole index, or a search by its first columns alone that reads all a
    /// player holds to find a few rows, fails as a scan does.
    /// </summary>
    internal void AssertSearchedBy(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string table,
        string[] columns,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    ) => AssertSearchedBy(spelled, table, [columns], statement);

    /// <summary>
    /// As <see cref="AssertSearchedBy(Func{SqlDialect, ValueTuple{string, object}}, string, string[], string)"/>, and on
    /// PostgreSQL also in the plan that it keeps for a statement prepared once and run for every player, planned without
    /// the values: the driver prepares what runs often, and the server then plans for a player of the table's mean,
    /// who in a world of many holds a few rows, where the caller may hold thousands.
    /// </summary>
    internal void AssertSearchedByForAnyone(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string table,
        string[] columns,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    )
    {
        AssertSearchedBy(spelled, table, [columns], statement);
        AssertConditions(
            spelled,
            table,
            table,
            $"{statement}, prepared",
            condition =>
                columns.All(column => Names(condition, column))
                    ? null
                    : $"without searching by {string.Join(", ", columns.Where(column => !Names(condition, column)))}",
            prepared: true
        );
    }

    /// <summary>
    /// As <see cref="AssertSearchedBy(Func{SqlDialect, ValueTuple{string, object}}, string, string[], string)"/>, for a
    /// statement that reads the table in several places, each by one of <paramref name="keys"/>.
    /// </summary>
    internal void AssertSearchedBy(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string table,
        string[][] keys,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    ) =>
        AssertConditions(
            spelled,
            table,
            table,
            statement,
            condition =>
                keys.Any(key => key.All(column => Names(condition, column)))
                    ? null
                    : $"without searching by {string.Join(", ", keys[0].Where(column => !Names(condition, column)))}"
        );

    /// <summary>
    /// Fails unless on every store each step of the plan that reads <paramref name="table"/>, which the statement names
    /// <paramref name="alias"/>, searches an index by a condition that begins with <paramref name="column"/>: the rows
    /// are reached from the few that the statement names, not found for each row of another table, by a column that
    /// comes first in another index. SQLite's plan names the table by its alias; PostgreSQL's, where the table is read
    /// in a subquery of its own, by its name.
    /// </summary>
    internal void AssertSearchedFirstBy(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string table,
        string alias,
        string column,
        [CallerArgumentExpression(nameof(spelled))] string statement = ""
    ) =>
        AssertConditions(
            spelled,
            table,
            alias,
            statement,
            condition =>
                Names(condition.TrimStart('(').Split(" AND ")[0], column)
                    ? null
                    : $"by another column than {column} first"
        );

    /// <summary>
    /// Fails unless on every store the plan of the statement reads <paramref name="table"/> (by <paramref name="sqliteName"/>
    /// in SQLite's plan) and <paramref name="fault"/> finds nothing wrong with any of the conditions by which it does.
    /// </summary>
    void AssertConditions(
        Func<SqlDialect, (string Sql, object? Arguments)> spelled,
        string table,
        string sqliteName,
        string statement,
        Func<string, string?> fault,
        bool prepared = false
    )
    {
        List<string> failures = [];
        foreach (var store in stores.Where(store => !prepared || store is PostgresStore))
        {
            var (sql, arguments) = store.Read(db => spelled(db.Dialect));
            var (plan, conditions) =
                store is PostgresStore
                    ? PostgresConditions(store, sql, arguments, table, prepared)
                    : SqliteConditions(store, sql, arguments, sqliteName);
            var name = store.GetType().Name;
            if (conditions.Count == 0)
                failures.Add($"{statement} does not read {table} on {name}:\n{plan}");
            foreach (var what in conditions.Select(fault).OfType<string>().Distinct())
                failures.Add($"{statement} reads {table} {what} on {name}:\n{plan}");
        }
        if (failures.Count > 0)
            throw new XunitException(string.Join("\n\n", failures));
    }

    /// <summary>Whether an index's search condition bounds <paramref name="column"/>: "column=?", "(column = 17)", "column>?".</summary>
    static bool Names(string condition, string column) =>
        System.Text.RegularExpressions.Regex.IsMatch(
            condition,
            $@"(^|[^a-z_.]|\.){column} ?(=|>|<|IN\b)",
            System.Text.RegularExpressions.RegexOptions.CultureInvariant
        );

    /// <summary>
    /// The search conditions of the steps that read the table: "SEARCH t USING INDEX i (a=? AND b>?)" gives "a=? AND
    /// b>?"; a SCAN, with an index or without, gives none that bounds anything.
    /// </summary>
    static (string Plan, List<string> Conditions) SqliteConditions(
        Store store,
        string sql,
        object? arguments,
        string table
    )
    {
        var steps = store.Transact(db =>
            db.Query<(long Id, long Parent, long Unused, string Detail)>("EXPLAIN QUERY PLAN " + sql, arguments)
        );
        List<string> conditions = [];
        foreach (var step in steps)
        {
            var words = step.Detail.Split(' ');
            if (words is not ["SEARCH" or "SCAN", _, ..] || words[1] != table)
                continue;
            int open = step.Detail.IndexOf('(', StringComparison.Ordinal);
            conditions.Add(words[0] == "SEARCH" && open >= 0 ? step.Detail[(open + 1)..^1] : "");
        }
        return (string.Join('\n', steps.Select(step => step.Detail)), conditions);
    }

    /// <summary>The index conditions of the plan's nodes that read the table; a node that reads it by none gives "".</summary>
    static (string Plan, List<string> Conditions) PostgresConditions(
        Store store,
        string sql,
        object? arguments,
        string table,
        bool prepared = false
    )
    {
        string plan = prepared
            ? PreparedPlan(store, sql, arguments)
            : store.Transact(db => db.Query<string>("EXPLAIN (FORMAT JSON) " + sql, arguments).Single());
        List<string> conditions = [];
        using var document = JsonDocument.Parse(plan);
        void Visit(JsonElement node)
        {
            // The step that writes the rows found reads none itself.
            // A table read twice is named apart in the plan: the second time with _2 after its alias.
            bool reads =
                node.GetProperty("Node Type").GetString() != "ModifyTable"
                && node.TryGetProperty("Relation Name", out var relation)
                && (
                    relation.GetString() == table
                    || node.TryGetProperty("Alias", out var alias)
                        && System.Text.RegularExpressions.Regex.IsMatch(alias.GetString()!, $@"^{table}(_\d+)?$")
                );
            if (reads)
                conditions.Add(
                    node.TryGetProperty("Index Cond", out var condition)
                    || node.TryGetProperty("Recheck Cond", out condition)
                        ? condition.GetString()!
                        : ""
                );
            if (node.TryGetProperty("Plans", out var children))
                foreach (var child in children.EnumerateArray())
                    Visit(child);
        }
        foreach (var root in document.RootElement.EnumerateArray())
            Visit(root.GetProperty("Plan"));
        return (plan, conditions);
    }

    /// <summary>
    /// The plan that PostgreSQL keeps for the statement prepared once, made without the values of its parameters, which
    /// it then runs for every value.
    /// </summary>
    static string PreparedPlan(Store store, string sql, object? arguments)
    {
        List<string> names = [];
        string numbered = System.Text.RegularExpressions.Regex.Replace(
            sql,
            "@([A-Za-z_][A-Za-z0-9_]*)",
            match =>
            {
                if (!names.Contains(match.Groups[1].Value))
                    names.Add(match.Groups[1].Value);
                return $"${names.IndexOf(match.Groups[1].Value) + 1}";
            }
        );
        // A name of its own, as a statement that fails leaves its prepared one behind on the pool's connection.
        string prepared = $"planned_{Guid.NewGuid():N}";
        string types = string.Join(", ", names.Select(name => TypeOf(arguments, name)));
        // EXECUTE under EXPLAIN takes no parameters of its own: the values go into its text.
        string values = string.Join(", ", names.Select(name => ValueOf(arguments, name)));
        return store.Transact(db =>
        {
            db.Execute("SET LOCAL plan_cache_mode = force_generic_plan");
            db.Execute($"PREPARE {prepared} ({types}) AS {numbered}");
            string plan = db.Query<string>($"EXPLAIN (FORMAT JSON) EXECUTE {prepared} ({values})").Single();
            db.Execute($"DEALLOCATE {prepared}");
            return plan;
        });
    }

    /// <summary>An argument's value written as the database reads it in a statement's text.</summary>
    static string ValueOf(object? arguments, string name) =>
        arguments?.GetType().GetProperty(name)?.GetValue(arguments) switch
        {
            int[] list => $"ARRAY[{string.Join(", ", list)}]::integer[]",
            string text => $"'{text.Replace("'", "''", StringComparison.Ordinal)}'",
            IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            var other => throw new ArgumentException($"No value for @{name}, {other?.GetType().Name ?? "null"}."),
        };

    /// <summary>The database's type of an argument, as the driver sends its value.</summary>
    static string TypeOf(object? arguments, string name) =>
        arguments?.GetType().GetProperty(name)?.GetValue(arguments) switch
        {
            int => "integer",
            long => "bigint",
            int[] => "integer[]",
            string => "text",
            var other => throw new ArgumentException($"No type for @{name}, {other?.GetType().Name ?? "null"}."),
        };

    static bool Is(JsonElement node, string property, string value) =>
        node.TryGetProperty(property, out var found) && found.GetString() == value;

    /// <summary>The plan's steps, and the tables that a step reads whole: "SCAN t" or "SCAN t AS a", with no index.</summary>
    static (string Plan, List<string> Scanned) SqlitePlan(Store store, string sql, object? arguments)
    {
        // A transaction that may write, so that a write's plan may be asked for too; nothing is run.
        var steps = store.Transact(db =>
            db.Query<(long Id, long Parent, long Unused, string Detail)>("EXPLAIN QUERY PLAN " + sql, arguments)
        );
        var scanned = steps
            .Select(step => step.Detail.Split(' '))
            .Where(words => words is ["SCAN", _, ..] && !words.Contains("USING"))
            .Select(words => words[1])
            .ToList();
        return (string.Join('\n', steps.Select(step => step.Detail)), scanned);
    }

    static (string Plan, List<string> Scanned) PostgresPlan(Store store, string sql, object? arguments)
    {
        string plan = store.Transact(db => db.Query<string>("EXPLAIN (FORMAT JSON) " + sql, arguments).Single());
        List<string> scanned = [];
        using var document = JsonDocument.Parse(plan);
        foreach (var root in document.RootElement.EnumerateArray())
            Walk(root.GetProperty("Plan"), scanned);
        return (plan, scanned);
    }

    static void Walk(JsonElement node, List<string> scanned)
    {
        if (
            node.GetProperty("Node Type").GetString() == "Seq Scan"
            && node.TryGetProperty("Relation Name", out var table)
        )
            scanned.Add(table.GetString()!);
        if (node.TryGetProperty("Plans", out var children))
            foreach (var child in children.EnumerateArray())
                Walk(child, scanned);
    }

    public void Dispose()
    {
        foreach (var store in stores)
            store.Dispose();
        postgres?.Dispose();
        folder.Dispose();
    }
}
