using System.Data;
using System.Security.Cryptography;
using Dapper;
using Npgsql;

namespace Zeth.Server.Storage;

/// <summary>
/// A PostgreSQL database that any number of servers may share. A transaction sees the database as it stood when it
/// began; what another wrote meanwhile to the same rows undoes it, and it runs again. Each player's transactions take
/// his lock first, before they look, so that they follow one another and never undo each other.
/// </summary>
sealed class PostgresStore : Store
{
    /// <summary>The first half of the advisory lock keys that this server takes, apart from other users of the database.</summary>
    const int PlayerLocks = 0x5A45_0001;
    const int ServerLocks = 0x5A45_0002;

    /// <summary>The lock of work that runs once per database.</summary>
    const int OncePerDatabase = 1;

    /// <summary>How often a transaction that a concurrent one undid runs again before the request fails.</summary>
    const int MostAttempts = 8;

    readonly NpgsqlDataSource source;
    readonly PostgresDialect dialect = new();
    readonly PlayerTurns turns = new();

    /// <param name="address">postgresql://user@host:port/name; the password comes from PGPASSWORD or a pass file.</param>
    public PostgresStore(string address)
    {
        var settings = PostgresAddress.Parse(address);
        Name = $"the database {PostgresAddress.Shown(settings)}";
        source = NpgsqlDataSource.Create(settings);
        try
        {
            Alone(db =>
            {
                Schema.Update(db);
                return 0;
            });
            using var connection = source.OpenConnection();
            dialect.ReadKeys(connection);
        }
        catch
        {
            source.Dispose();
            throw;
        }
    }

    public override string Name { get; }

    public override T Transact<T>(Func<Transaction, T> work, int? player = null)
    {
        using var turn = player is { } id ? turns.Take(id) : default(PlayerTurns.Held?);
        return Run(work, player is { } locked ? (PlayerLocks, locked) : null);
    }

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work, int? player = null)
    {
        // The driver waits for the commit on this thread; the request has nothing else to do meanwhile.
        try
        {
            return Task.FromResult(Transact(work, player));
        }
        catch (Exception exception)
        {
            return Task.FromException<T>(exception);
        }
    }

    public override T Read<T>(Func<Transaction, T> work)
    {
        using var connection = source.OpenConnection();
        using var transaction = connection.BeginTransaction(IsolationLevel.RepeatableRead);
        connection.Execute("SET TRANSACTION READ ONLY", transaction: transaction);
        return work(new Transaction(new PostgresStatements(connection, transaction), dialect));
    }

    public override T Alone<T>(Func<Transaction, T> work) => Run(work, (ServerLocks, OncePerDatabase));

    /// <param name="key">The advisory lock to hold around the transaction, taken before its first look.</param>
    T Run<T>(Func<Transaction, T> work, (int Space, int Key)? key)
    {
        for (int attempt = 1; ; attempt++)
        {
            using var connection = source.OpenConnection();
            if (key is { } taken)
                connection.Execute("SELECT pg_advisory_lock(@Space, @Key)", new { taken.Space, taken.Key });
            try
            {
                using var transaction = connection.BeginTransaction(IsolationLevel.RepeatableRead);
                var view = new Transaction(new PostgresStatements(connection, transaction), dialect);
                var result = work(view);
                transaction.Commit();
                foreach (var step in view.CommittedSteps)
                    step();
                return result;
            }
            catch (PostgresException conflict) when (IsConflict(conflict) && attempt < MostAttempts)
            {
                // Spreads the transactions that met apart, so that they meet less the next time.
                Thread.Sleep(RandomNumberGenerator.GetInt32(1, 4 << attempt));
            }
            finally
            {
                // A broken connection has lost its locks with its session.
                if (key is { } held && connection.FullState == ConnectionState.Open)
                    connection.Execute("SELECT pg_advisory_unlock(@Space, @Key)", new { held.Space, held.Key });
            }
        }
    }

    /// <summary>A concurrent transaction changed what this one read, or they waited for each other.</summary>
    static bool IsConflict(PostgresException exception) =>
        exception.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected;

    public override void Dispose() => source.Dispose();
}
