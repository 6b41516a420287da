using System.ComponentModel.DataAnnotations.Schema;
using System.Reflection;

namespace Zeth.Server.Storage;

/// <summary>One request's view of the database. Values go in as named arguments, never into the SQL text.</summary>
sealed class Transaction(Statements statements)
{
    readonly List<Action> committed = [];

    /// <summary>
    /// Runs <paramref name="step"/> once the transaction is on the disk, before the next one begins; never when it is
    /// undone. For what lives beside the database, which must not run ahead of it. A read runs no such steps.
    /// </summary>
    public void AfterCommit(Action step) => committed.Add(step);

    /// <summary>The steps kept by <see cref="AfterCommit"/>, for the database to run.</summary>
    internal IReadOnlyList<Action> CommittedSteps => committed;

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? arguments = null) => statements.Execute(sql, arguments);

    public List<T> Query<T>(string sql, object? arguments = null) => statements.Query<T>(sql, arguments);

    public T? Find<T>(string condition, object arguments)
        where T : PlayerRow => Where<T>(condition, arguments).SingleOrDefault();

    public List<T> Where<T>(string condition, object arguments)
        where T : PlayerRow => Query<T>($"SELECT * FROM {Table<T>.Name} WHERE {condition}", arguments);

    /// <summary>All of a player's rows, in the order of their key.</summary>
    public List<T> AllOf<T>(int viewerId)
        where T : PlayerRow => Where<T>("viewer_id = @viewerId", new { viewerId });

    /// <summary>Inserts a row, or overwrites the one with its key.</summary>
    public void Put<T>(T row)
        where T : PlayerRow => Execute(Table<T>.Upsert, row);

    public void DeleteAllOf<T>(int viewerId)
        where T : PlayerRow => Execute($"DELETE FROM {Table<T>.Name} WHERE viewer_id = @viewerId", new { viewerId });

    static class Table<T>
    {
        public static readonly string Name = typeof(T).GetCustomAttribute<TableAttribute>()!.Name;

        public static readonly string Upsert = $"""
            INSERT INTO {Name} ({Columns(name => name)}) VALUES ({Columns(name => $"@{name}")})
            ON CONFLICT DO UPDATE SET {Columns(name => $"{name} = excluded.{name}")}
            """;

        static string Columns(Func<string, string> spell) =>
            string.Join(", ", typeof(T).GetProperties().Select(column => spell(column.Name)));
    }
}
