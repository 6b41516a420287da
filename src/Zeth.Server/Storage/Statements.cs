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

    readonly Dictionary<string, Prepared> prepared = new(StringComparer.Ordinal);

    public SqliteConnection Connection => connection;

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? arguments = null) => Bound(sql, arguments).Command.ExecuteNonQuery();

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
        readonly Dictionary<Type, (string Name, PropertyInfo Member)[]> named = [];
        Type? parsed;
        Delegate? parser;

        public SqliteCommand Command => command;

        public void Bind(object? arguments)
        {
            command.Parameters.Clear();
            if (arguments is null)
                return;
            var type = arguments.GetType();
            if (!named.TryGetValue(type, out var members))
                named[type] = members = [
                    .. ReadableMembers(type)
                        .Select(member => (Name: "@" + member.Name, Member: member))
                        .Where(member => NamesParameter(command.CommandText, member.Name)),
                ];
            foreach (var (name, member) in members)
                command.Parameters.AddWithValue(name, Value(member.GetValue(arguments)));
        }

        /// <summary>The reader of rows of <typeparamref name="T"/>, made once: a statement's columns stay as they are.</summary>
        public Func<System.Data.Common.DbDataReader, T> ParserOf<T>(System.Data.Common.DbDataReader reader)
        {
            if (parsed != typeof(T))
                (parsed, parser) = (typeof(T), IsPlain(typeof(T)) ? FirstColumn<T> : reader.GetRowParser<T>());
            return (Func<System.Data.Common.DbDataReader, T>)parser!;
        }

        /// <summary>A value of its own, read from the first column, rather than a row whose columns fill its members.</summary>
        static bool IsPlain(Type type) =>
            type.IsPrimitive || type == typeof(string) || type == typeof(byte[]) || type == typeof(decimal);

        static T FirstColumn<T>(System.Data.Common.DbDataReader row) =>
            row.IsDBNull(0) ? default! : row.GetFieldValue<T>(0);

        /// <summary>True when <paramref name="name"/> stands in the text whole, not as the start of a longer name.</summary>
        static bool NamesParameter(string sql, string name)
        {
            for (
                int at = sql.IndexOf(name, StringComparison.Ordinal);
                at >= 0;
                at = sql.IndexOf(name, at + 1, StringComparison.Ordinal)
            )
            {
                int end = at + name.Length;
                if (end == sql.Length || !(char.IsLetterOrDigit(sql[end]) || sql[end] == '_'))
                    return true;
            }
            return false;
        }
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
}
