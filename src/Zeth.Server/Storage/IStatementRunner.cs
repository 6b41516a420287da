namespace Zeth.Server.Storage;

/// <summary>Runs SQL inside the transaction of one connection, with values as named arguments.</summary>
interface IStatementRunner
{
    /// <summary>Gives the number of rows changed.</summary>
    int Execute(string sql, object? arguments = null);

    List<T> Query<T>(string sql, object? arguments = null);
}
