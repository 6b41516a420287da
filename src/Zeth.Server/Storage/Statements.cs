using Microsoft.Data.Sqlite;

namespace Zeth.Server.Storage;

/// <summary>
/// One connection with its statements kept prepared by their text: SQLite takes longer to compile a statement than to
/// run most of them, and a request runs the same few dozen again and again.
/// </summary>
sealed class Statements(SqliteConnection connection) : IStatementRunner, IDisposable
{
    /// <summary>More texts than the server has: past it, text built from values would fill the memory.</summary>
    const int LargestCache = 1024;

    readonly Dictionary<string, Prepared> prepared = new(StringComparer.Ordinal);

    public SqliteConnection Connection => connection;

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? arguments = null) => Bound(sql, arguments).Command.ExecuteNonQuery();

    /// <summary>SQLite runs in the server's own process, so a write waits for nothing by going at once.</summary>
    public void Write(string sql, object? arguments = null) => Execute(sql, arguments);

    /// <summary>False when SQLite refused the statement, as it may refuse the end of a transaction that it has ended.</summary>
    public bool TryExecute(string sql)
    {
        try
        {
            Execute(sql);
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    public List<T> Query<T>(string sql, object? arguments = null)
    {
        var statement = Bound(sql, arguments);
        using var reader = statement.Command.ExecuteReader();
        var parse = statement.ParserOf<T>(reader);
        List<T> rows = [];
        while (reader.Read())
            rows.Add(parse(reader));
        return rows;
    }

    public bool AnswersFromAfar => false;

    public object[] QueryTogether(IReadOnlyList<Reading> readings)
    {
        var results = new object[readings.Count];
        for (int index = 0; index < readings.Count; index++)
        {
            using var reader = Bound(readings[index].Sql, readings[index].Arguments).Command.ExecuteReader();
            results[index] = readings[index].Rows(reader);
        }
        return results;
    }

    /// <summary>Drops every prepared statement, as a change of the schema may change what a statement gives.</summary>
    public void Forget()
    {
        foreach (var statement in prepared.Values)
            statement.Command.Dispose();
        prepared.Clear();
    }

    Prepared Bound(string sql, object? arguments)
    {
        if (!prepared.TryGetValue(sql, out var statement))
        {
            if (prepared.Count >= LargestCache)
                Forget();
            var command = connection.CreateCommand();
            command.CommandText = sql;
            prepared[sql] = statement = new(command);
        }
        statement.Bind(arguments);
        return statement;
    }

    public void Dispose()
    {
        Forget();
        connection.Dispose();
    }

    /// <summary>A prepared statement, with the members of each kind of arguments that it names, and its row reader.</summary>
    sealed class Prepared(SqliteCommand command)
    {
        readonly Dictionary<Type, Arguments.Parameter[]> named = [];
        Type? parsed;
        Delegate? parser;

        public SqliteCommand Command => command;

        public void Bind(object? arguments)
        {
            command.Parameters.Clear();
            if (arguments is null)
                return;
            var type = arguments.GetType();
            if (!named.TryGetValue(type, out var parameters))
                named[type] = parameters = Arguments.Of(command.CommandText, type);
            foreach (var parameter in parameters)
                command.Parameters.AddWithValue(parameter.Name, parameter.Value(arguments));
        }

        /// <summary>The reader of rows of <typeparamref name="T"/>, made once: a statement's columns stay as they are.</summary>
        public Func<System.Data.Common.DbDataReader, T> ParserOf<T>(System.Data.Common.DbDataReader reader)
        {
            if (parsed != typeof(T))
                (parsed, parser) = (typeof(T), RowReader.Of<T>(reader));
            return (Func<System.Data.Common.DbDataReader, T>)parser!;
        }
    }
}
