using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests;

/// <summary>
/// A world's store as an older server left it, on SQLite or on PostgreSQL: a script run on a new world's store takes
/// back what came since and writes the rows of that time. Each <see cref="Open"/> opens it as this server does.
/// </summary>
sealed class OlderWorld : IDisposable
{
    readonly TemporaryFolder? folder;
    readonly TestDatabase? database;

    OlderWorld(TemporaryFolder? folder, TestDatabase? database)
    {
        this.folder = folder;
        this.database = database;
    }

    public static OlderWorld OnSqlite(string script) => new OlderWorld(new(), null).Written(script);

    public static OlderWorld OnPostgres(string script) => new OlderWorld(null, new()).Written(script);

    public Store Open() =>
        folder is not null ? new Database(folder["server.db"]) : new PostgresStore(database!.Address);

    public void Dispose()
    {
        folder?.Dispose();
        database?.Dispose();
    }

    OlderWorld Written(string script)
    {
        using (var old = Open())
            old.Transact(db => db.Execute(script));
        return this;
    }
}
