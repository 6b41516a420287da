using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Benchmarks.World;

/// <summary>
/// Where one world keeps its rows: a server's own SQLite file, or a database of its own on the benchmark's PostgreSQL
/// server. Either is gone with it.
/// </summary>
sealed class Store : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly TestDatabase? database;

    Store(bool postgres) => database = postgres ? new TestDatabase() : null;

    public static Store Sqlite() => new(postgres: false);

    public static Store Postgres() => new(postgres: true);

    public bool IsPostgres => database is not null;

    public string Name => IsPostgres ? "PostgreSQL" : "SQLite";

    public ServerProcess Serve(params string[] options) => new(folder.Path, database?.Address, options);

    /// <summary>The lines that the world's servers wrote to their log in its folder, the oldest first.</summary>
    public IEnumerable<string> ServerLog() =>
        new[] { "server.log.old", "server.log" }
            .Select(name => Path.Combine(folder.Path, name))
            .Where(File.Exists)
            .SelectMany(File.ReadLines);

    /// <summary>The processor time that a server of the world spends, with its database's where that is PostgreSQL.</summary>
    public ProcessorClock Clock(ServerProcess server)
    {
        if (database is null)
            return new(server.Id);
        using var connection = database.Open();
        int backend = connection.ExecuteScalar<int>("SELECT pg_backend_pid()");
        return new(server.Id, ProcessorClock.ParentOf(backend), connection.Database);
    }

    /// <summary>A server in this process on the world, for what a served one cannot be asked, such as its rules.</summary>
    public GameServer Host(bool fullRoster = false) =>
        new(
            new ServerOptions(folder.Path)
            {
                DatabaseAddress = database?.Address,
                FullRoster = fullRoster,
                SignUpsPerAddress = int.MaxValue,
            }
        );

    /// <summary>A connection of the builder's own, which nothing else shares while the world is built.</summary>
    public DbConnection Open()
    {
        if (database is not null)
            return database.Open();
        var connection = new SqliteConnection($"Data Source={folder["server.db"]};Pooling=false");
        connection.Open();
        connection.Execute("PRAGMA busy_timeout = 10000");
        return connection;
    }

    /// <summary>The world's bytes on disk: the file with its write-ahead log, or the whole database.</summary>
    public long Bytes()
    {
        if (database is not null)
        {
            using var connection = database.Open();
            return connection.ExecuteScalar<long>("SELECT pg_database_size(current_database())");
        }
        return new[] { "server.db", "server.db-wal" }
            .Select(name => new FileInfo(folder[name]))
            .Where(file => file.Exists)
            .Sum(file => file.Length);
    }

    /// <summary>The tables of the world, by name.</summary>
    public IReadOnlyList<string> Tables(DbConnection connection) =>
        [
            .. connection.Query<string>(
                IsPostgres
                    ? "SELECT table_name FROM information_schema.tables WHERE table_schema = 'public' AND table_type = 'BASE TABLE'"
                    : "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%'"
            ),
        ];

    /// <summary>A table's columns, in their order.</summary>
    public IReadOnlyList<string> Columns(DbConnection connection, string table) =>
        [
            .. connection.Query<string>(
                IsPostgres
                    ? "SELECT column_name FROM information_schema.columns WHERE table_schema = 'public' AND table_name = @table ORDER BY ordinal_position"
                    : "SELECT name FROM pragma_table_info(@table) ORDER BY cid",
                new { table }
            ),
        ];

    /// <summary>Fills a table of the connection's own, <c>copies (k)</c>, with the numbers 1 to <paramref name="count"/>.</summary>
    public void Count(DbConnection connection, int count)
    {
        connection.Execute("DROP TABLE IF EXISTS copies");
        connection.Execute(
            IsPostgres
                ? "CREATE TEMPORARY TABLE copies AS SELECT k FROM generate_series(1, @count) AS k"
                : """
                CREATE TEMPORARY TABLE copies AS
                  WITH RECURSIVE series (k) AS (SELECT 1 UNION ALL SELECT k + 1 FROM series WHERE k < @count)
                  SELECT k FROM series
                """,
            new { count }
        );
        connection.Execute("CREATE UNIQUE INDEX copies_by_k ON copies (k)");
    }

    /// <summary>A blob of random bytes, fresh for every row.</summary>
    /// <param name="row">An expression of the row's own, which has the database draw the bytes again for each.</param>
    public string RandomBlob(int bytes, string row) =>
        IsPostgres
            ? $"(SELECT decode(string_agg(md5(random()::text || series::text || {row}::text), ''), 'hex') FROM generate_series(1, {bytes / 16}) AS series)"
            : $"randomblob({bytes})";

    /// <summary>Gives the identity columns their next numbers above those that the builder wrote by hand.</summary>
    public void Renumber(DbConnection connection, string table, string column)
    {
        if (IsPostgres)
            connection.Execute(
                $"SELECT setval(pg_get_serial_sequence('{table}', '{column}'), (SELECT MAX({column}) FROM {table}))"
            );
    }

    public void Dispose()
    {
        database?.Dispose();
        folder.Dispose();
    }
}
