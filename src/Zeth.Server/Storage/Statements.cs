using System.Collections.Concurrent;
using System.Reflection;
using Dapper;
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

    static readonly ConcurrentDictionary<Type, PropertyInfo[]> Members = new();

    readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);

    public SqliteConnection Connection => connection;

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? arguments = null)
    {
        var command = Bound(sql, arguments);
        return command.ExecuteNonQuery();
    }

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
        var command = Bound(sql, arguments);
        using var reader = command.ExecuteReader();
        return reader.Parse<T>().AsList();
    }

    SqliteCommand Bound(string sql, object? arguments)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            if (prepared.Count >= LargestCache)
                Forget();
            command = connection.CreateCommand();
            command.CommandText = sql;
            prepared[sql] = command;
        }
        command.Parameters.Clear();
        if (arguments is not null)
            foreach (var member in Members.GetOrAdd(arguments.GetType(), ReadableMembers))
                command.Parameters.AddWithValue("@" + member.Name, Value(member.GetValue(arguments)));
        return command;
    }

    static PropertyInfo[] ReadableMembers(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(member => member.CanRead).ToArray();

    static object Value(object? value) =>
        value switch
        {
            null => DBNull.Value,
            Enum named => Convert.ToInt64(named, System.Globalization.CultureInfo.InvariantCulture),
            _ => value,
        };

    void Forget()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        prepared.Clear();
    }

    public void Dispose()
    {
        Forget();
        connection.Dispose();
    }
}
