namespace Zeth.Server.Storage;

/// <summary>Runs SQL inside the transaction of one connection, with values as named arguments.</summary>
interface IStatementRunner
{
    /// <summary>Gives the number of rows changed.</summary>
    int Execute(string sql, object? arguments = null);

    /// <summary>
    /// A write whose outcome the caller does not read: it may reach the database later, in its order, with the next
    /// statement or the commit, and if it fails the transaction fails there.
    /// </summary>
    void Write(string sql, object? arguments = null);

    List<T> Query<T>(string sql, object? arguments = null);

    /// <summary>Whether each statement waits for another process's answer, so that queries sent together save waits.</summary>
    bool AnswersFromAfar { get; }

    /// <summary>Runs queries that depend on none of one another, together where the store can; gives each one's rows.</summary>
    object[] QueryTogether(IReadOnlyList<Reading> readings);
}

/// <summary>A query, and how its rows are read.</summary>
readonly record struct Reading(string Sql, object? Arguments, Func<System.Data.Common.DbDataReader, object> Rows);
