using Dapper;
using Microsoft.Data.Sqlite;

namespace Zeth.Server.Storage;

/// <summary>The SQLite file. Transactions run one at a time, and are on the disk when they return.</summary>
sealed class Database : IDisposable
{
    readonly SqliteConnection connection;
    readonly Lock turn = new();

    public Database(string path)
    {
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
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// An exception undoes everything that <paramref name="work"/> wrote; the steps that it left for after the commit run
    /// only once the commit is done.
    /// </summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            var view = new Transaction(connection, transaction);
            var result = work(view);
            transaction.Commit();
            foreach (var step in view.CommittedSteps)
                step();
            return result;
        }
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }
}
