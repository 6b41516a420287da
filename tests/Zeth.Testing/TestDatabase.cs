using Npgsql;

namespace Zeth.Testing;

/// <summary>
/// A database of its own on the PostgreSQL server that the test run started, dropped with all in it. The run names
/// the server in <see cref="ServerVariable"/>; without it, tests keep their servers on SQLite.
/// </summary>
public sealed class TestDatabase : IDisposable
{
    /// <summary>postgresql://user@host:port/name of a database whose user may create others; the password is PGPASSWORD.</summary>
    public const string ServerVariable = "ZETH_TEST_POSTGRES";

    readonly string name = $"zeth_test_{Guid.NewGuid():N}";

    public TestDatabase()
    {
        using var connection = OpenServer();
        using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        create.ExecuteNonQuery();
        Address = $"{ServerAddress!.TrimEnd('/')[..ServerAddress.TrimEnd('/').LastIndexOf('/')]}/{name}";
    }

    /// <summary>The server that the run started, or none when tests keep to SQLite.</summary>
    public static string? ServerAddress =>
        Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } address ? address : null;

    /// <summary>Whether the run's servers keep their accounts on PostgreSQL.</summary>
    public static bool IsPostgres => ServerAddress is not null;

    /// <summary>The database's own address, for a server's --database.</summary>
    public string Address { get; }

    /// <summary>A connection of the test's own, behind the servers' backs.</summary>
    public NpgsqlConnection Open()
    {
        var connection = new NpgsqlConnection(ConnectionString(Address));
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        using var connection = OpenServer();
        using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", connection);
        drop.ExecuteNonQuery();
    }

    static NpgsqlConnection OpenServer()
    {
        var connection = new NpgsqlConnection(
            ConnectionString(ServerAddress ?? throw new InvalidOperationException($"{ServerVariable} names no server."))
        );
        connection.Open();
        return connection;
    }

    static string ConnectionString(string address)
    {
        var uri = new Uri(address);
        return new NpgsqlConnectionStringBuilder
        {
            Host = uri.Host,
            Port = uri.Port,
            Username = uri.UserInfo,
            Database = uri.AbsolutePath.Trim('/'),
            Pooling = false,
        }.ConnectionString;
    }
}
