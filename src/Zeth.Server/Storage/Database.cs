using Dapper;
using Microsoft.Data.Sqlite;

namespace Zeth.Server.Storage;

/// <summary>The SQLite file. Transactions run one at a time, and are on the disk when they return.</summary>
sealed class Database : Store
{
    readonly SqliteConnection connection;
    readonly Lock turn = new();
    readonly string path;

    public Database(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connection = new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        try
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            Transact(Schema.Update);
            SqliteDialect.Instance.ReadKeys(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public override string Name => $"the database \"{path}\"";

    public override T Transact<T>(Func<Transaction, T> work, int? player = null)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var view = new Transaction(connection, transaction, SqliteDialect.Instance);
            var result = work(view);
            transaction.Commit();
            foreach (var step in view.CommittedSteps)
                step();
            return result;
        }
    }

    /// <summary>The file belongs to one server, so every transaction is alone.</summary>
    public override T Alone<T>(Func<Transaction, T> work) => Transact(work);

    public override void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }
}
