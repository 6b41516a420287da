using System.Data;
using System.Security.Cryptography;
using Dapper;
using Npgsql;

namespace Zeth.Server.Storage;

/// <summary>
/// A PostgreSQL database that any number of servers may share. A player's transaction sees the database as it stood
/// when it began; what another wrote meanwhile to the same rows undoes it, and it runs again. It takes its players'
/// locks first, before it looks, so that one player's transactions follow one another and never undo each other.
/// </summary>
sealed class PostgresStore : Store
{
    /// <summary>The first half of the advisory lock keys that this server takes, apart from other users of the database.</summary>
    const int PlayerLocks = 0x5A45_0001;
    const int ServerLocks = 0x5A45_0002;

    /// <summary>The lock of work that runs once per database.</summary>
    const int OncePerDatabase = 1;

    /// <summary>Held shared by every server while it runs, so that a server starting can tell whether it is alone.</summary>
    const int Presence = 2;

    /// <summary>How often a transaction that a concurrent one undid runs again before the request fails.</summary>
    const int MostAttempts = 8;

    readonly NpgsqlDataSource source;
    readonly PostgresDialect dialect = new();
    readonly PlayerTurns turns = new();

    /// <summary>The connection that holds this server's presence for as long as it runs.</summary>
    readonly NpgsqlConnection presence;

    /// <param name="address">postgresql://user@host:port/name; the password comes from PGPASSWORD or a pass file.</param>
    public PostgresStore(string address)
    {
        var settings = PostgresAddress.Parse(address);
        Name = $"the database {PostgresAddress.Shown(settings)}";
        source = NpgsqlDataSource.Create(settings);
        presence = source.CreateConnection();
        try
        {
            presence.Open();
            OpenedAlone = Alone(db =>
            {
                Schema.Update(db);
                return Arrive();
            });
            using var connection = source.OpenConnection();
            dialect.ReadKeys(connection);
        }
        catch
        {
            presence.Dispose();
            source.Dispose();
            throw;
        }
    }

    public override bool OpenedAlone { get; }

    public override string Name { get; }

    public override T Transact<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null)
    {
        // In one order everywhere, so that of two transactions that share players neither waits for the other.
        int[] keys = players is null ? [] : [.. players.Distinct().Order()];
        var held = new List<PlayerTurns.Held>(keys.Length);
        try
        {
            foreach (int key in keys)
                held.Add(turns.Take(key));
            return Run(work, PlayerLocks, keys);
        }
        finally
        {
            foreach (var turn in held)
                turn.Dispose();
        }
    }

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null)
    {
        // The driver waits for the commit on this thread; the request has nothing else to do meanwhile.
        try
        {
            return Task.FromResult(Transact(work, players));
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

    public override Task<T> ReadAsync<T>(Func<Transaction, T> work)
    {
        // The pool's own limit is the turn: a read waits for a connection on this thread.
        try
        {
            return Task.FromResult(Read(work));
        }
        catch (Exception exception)
        {
            return Task.FromException<T>(exception);
        }
    }

    public override T Alone<T>(Func<Transaction, T> work) => Run(work, ServerLocks, [OncePerDatabase]);

    /// <summary>
    /// Runs the work in a transaction of its own, holding the advisory locks of <paramref name="keys"/>, taken before
    /// the transaction's first look. Work of no player, such as the matchmaker's, keeps what it holds in memory in step
    /// with what it writes, and so must never run twice: it sees each row as last committed, where a concurrent write
    /// makes it wait instead of undoing it.
    /// </summary>
    T Run<T>(Func<Transaction, T> work, int space, int[] keys)
    {
        var isolation = keys.Length > 0 ? IsolationLevel.RepeatableRead : IsolationLevel.ReadCommitted;
        for (int attempt = 1; ; attempt++)
        {
            using var connection = source.OpenConnection();
            int locked = 0;
            try
            {
                for (; locked < keys.Length; locked++)
                    connection.Execute("SELECT pg_advisory_lock(@space, @key)", new { space, key = keys[locked] });
                using var transaction = connection.BeginTransaction(isolation);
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
                if (connection.FullState == ConnectionState.Open)
                    for (int key = 0; key < locked; key++)
                        connection.Execute("SELECT pg_advisory_unlock(@space, @key)", new { space, key = keys[key] });
            }
        }
    }

    public override bool IsWriteInRead(Exception exception) =>
        exception is PostgresException { SqlState: PostgresErrorCodes.ReadOnlySqlTransaction };

    /// <summary>A concurrent transaction changed what this one read, or they waited for each other.</summary>
    static bool IsConflict(PostgresException exception) =>
        exception.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected;

    /// <summary>
    /// Takes this server's share of the presence, and tells whether no other server held one: if none did, taking the
    /// presence whole succeeds. Runs while no other server is starting.
    /// </summary>
    bool Arrive()
    {
        var space = new { space = ServerLocks, key = Presence };
        bool isAlone = presence.QuerySingle<bool>("SELECT pg_try_advisory_lock(@space, @key)", space);
        presence.Execute("SELECT pg_advisory_lock_shared(@space, @key)", space);
        if (isAlone)
            presence.Execute("SELECT pg_advisory_unlock(@space, @key)", space);
        return isAlone;
    }

    public override void Dispose()
    {
        presence.Dispose();
        source.Dispose();
    }
}
