using System.Collections.Concurrent;
using System.Data;
using Npgsql;
using NpgsqlTypes;

namespace Zeth.Server.Storage;

/// <summary>
/// One transaction's statements on a PostgreSQL connection, which the driver prepares itself once they are run often.
/// What needs no answer waits, in order, and goes to the database together with the next statement whose answer the
/// request reads, or with the commit: the beginning, and the writes whose outcome nobody reads. So a request costs a
/// round trip for each thing that it must know, rather than for each statement. A write that fails fails there, and
/// undoes the transaction as it would have at once.
/// </summary>
sealed class PostgresStatements : IStatementRunner
{
    /// <summary>More pairs of text and kind than the server has: past it, text built from values would fill the memory.</summary>
    const int LargestCache = 4096;

    /// <summary>The members that each statement names of each kind of its arguments, for every connection.</summary>
    static readonly ConcurrentDictionary<(string Sql, Type Type), Arguments.Parameter[]> Named = new();

    /// <summary>
    /// Rows are read column by column as they arrive, in order, rather than each gathered whole first: an answer kept
    /// for a retry, a battle's pay or a replay's piece may outgrow the driver's buffer.
    /// </summary>
    const CommandBehavior Streamed = CommandBehavior.SequentialAccess;

    readonly NpgsqlConnection connection;
    readonly bool holdsWrites;
    readonly List<NpgsqlBatchCommand> waiting = [];

    /// <summary>True once the beginning has gone to the database, until the transaction ends.</summary>
    bool isOpen;

    /// <param name="readOnly">A transaction that may only read: its writes are refused at once, where they stand.</param>
    public PostgresStatements(NpgsqlConnection connection, IsolationLevel isolation, bool readOnly = false)
    {
        this.connection = connection;
        holdsWrites = !readOnly;
        string level = isolation switch
        {
            IsolationLevel.RepeatableRead => "REPEATABLE READ",
            IsolationLevel.ReadCommitted => "READ COMMITTED",
            _ => throw new ArgumentOutOfRangeException(
                nameof(isolation),
                isolation,
                "Not a level that the store uses."
            ),
        };
        waiting.Add(new($"BEGIN ISOLATION LEVEL {level}{(readOnly ? " READ ONLY" : "")}"));
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? arguments = null)
    {
        if (IsSeveral(sql))
        {
            using var command = Alone(sql, arguments);
            return command.ExecuteNonQuery();
        }
        var statement = Statement(sql, arguments);
        using var batch = Together([statement]);
        batch.ExecuteNonQuery();
        return statement.RecordsAffected;
    }

    public void Write(string sql, object? arguments = null)
    {
        if (holdsWrites)
            waiting.Add(Statement(sql, arguments));
        else
            Execute(sql, arguments);
    }

    public List<T> Query<T>(string sql, object? arguments = null)
    {
        if (IsSeveral(sql))
        {
            using var command = Alone(sql, arguments);
            using var rows = command.ExecuteReader(Streamed);
            return RowReader.All<T>(rows);
        }
        return (List<T>)QueryTogether([new(sql, arguments, RowReader.All<T>)])[0];
    }

    public bool AnswersFromAfar => true;

    public object[] QueryTogether(IReadOnlyList<Reading> readings)
    {
        using var batch = Together([.. readings.Select(reading => Statement(reading.Sql, reading.Arguments))]);
        // The statements before the queries give no rows, so the reader begins at the first query's.
        using var reader = batch.ExecuteReader(Streamed);
        var results = new object[readings.Count];
        for (int index = 0; index < readings.Count; index++)
        {
            if (index > 0)
                reader.NextResult();
            results[index] = readings[index].Rows(reader);
        }
        return results;
    }

    /// <summary>Sends what waits with the commit; a transaction that never reached the database has nothing to commit.</summary>
    public void Commit()
    {
        if (!isOpen && waiting.Count == 1)
            return;
        using var batch = Together([new("COMMIT")]);
        batch.ExecuteNonQuery();
        isOpen = false;
    }

    /// <summary>Undoes whatever reached the database, if the connection still stands; what waits is dropped.</summary>
    public void Rollback()
    {
        waiting.Clear();
        if (!isOpen || connection.FullState != ConnectionState.Open)
            return;
        isOpen = false;
        using var rollback = new NpgsqlCommand("ROLLBACK", connection);
        rollback.ExecuteNonQuery();
    }

    /// <summary>A batch of what waits, then <paramref name="last"/>; once it has run, nothing waits.</summary>
    NpgsqlBatch Together(IReadOnlyList<NpgsqlBatchCommand> last)
    {
        var batch = new NpgsqlBatch(connection);
        foreach (var statement in waiting.Concat(last))
            batch.BatchCommands.Add(statement);
        waiting.Clear();
        // Sent, the beginning has opened the transaction even if a statement after it fails: that one undoes it.
        isOpen = true;
        return batch;
    }

    /// <summary>
    /// A text of several statements, such as a script, which only a command of its own may hold; what waits goes
    /// before it on its own.
    /// </summary>
    NpgsqlCommand Alone(string sql, object? arguments)
    {
        if (waiting.Count > 0)
        {
            using var batch = Together([]);
            batch.ExecuteNonQuery();
        }
        var command = new NpgsqlCommand(sql, connection);
        Bind(command.Parameters, sql, arguments);
        return command;
    }

    /// <summary>Whether a semicolon stands before the end of the text; one inside a literal only costs a round trip.</summary>
    static bool IsSeveral(string sql) => sql.AsSpan().TrimEnd().TrimEnd(';').Contains(';');

    static NpgsqlBatchCommand Statement(string sql, object? arguments)
    {
        var statement = new NpgsqlBatchCommand(sql);
        Bind(statement.Parameters, sql, arguments);
        return statement;
    }

    static void Bind(NpgsqlParameterCollection parameters, string sql, object? arguments)
    {
        if (arguments is null)
            return;
        var key = (sql, arguments.GetType());
        if (!Named.TryGetValue(key, out var named))
        {
            if (Named.Count >= LargestCache)
                Named.Clear();
            Named[key] = named = Arguments.Of(sql, key.Item2);
        }
        foreach (var parameter in named)
        {
            var value = parameter.Value(arguments);
            parameters.Add(
                value is DBNull && NullOf(parameter.Member.Type) is { } type
                    ? new NpgsqlParameter(parameter.Name, type) { Value = value }
                    : new NpgsqlParameter(parameter.Name, value)
            );
        }
    }

    /// <summary>The database's type of a null that a member of this type holds, where the statement alone may not tell it.</summary>
    static NpgsqlDbType? NullOf(Type member) =>
        (Nullable.GetUnderlyingType(member) ?? member) switch
        {
            var type when type == typeof(string) => NpgsqlDbType.Text,
            var type when type == typeof(byte[]) => NpgsqlDbType.Bytea,
            var type when type == typeof(int) => NpgsqlDbType.Integer,
            var type when type == typeof(long) => NpgsqlDbType.Bigint,
            var type when type == typeof(bool) => NpgsqlDbType.Boolean,
            var type when type == typeof(double) => NpgsqlDbType.Double,
            _ => null,
        };
}
