using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Server;

namespace Zeth.Scenarios;

/// <summary>The local server's database, opened behind its back to set up or read what no page shows.</summary>
public static class ServerDatabase
{
    /// <summary>A connection that no pool keeps, so that once it is closed the file is the server's alone again.</summary>
    public static SqliteConnection OpenDatabase(this GameServer server, bool readOnly = false) =>
        new($"Data Source={server.Options.DatabasePath};{(readOnly ? "Mode=ReadOnly;" : "")}Pooling=false");

    /// <summary>The one value that a query gives, read behind the server's back.</summary>
    public static T Scalar<T>(this GameServer server, string sql, object? values = null)
    {
        using var database = server.OpenDatabase();
        return database.ExecuteScalar<T>(sql, values)!;
    }
}
