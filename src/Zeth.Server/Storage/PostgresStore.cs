using System.Buffers.Binary;
using System.Data;
using System.Globalization;
using System.Security.Cryptography;
using Dapper;
using Npgsql;
using Zeth.Engine.Hosting;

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

    /// <summary>The turns named by text, each under the first bytes of its name's hash.</summary>
    const int NamedLocks = 0x5A45_0005;

    /// <summary>The lock of the builds of indexes beside the server, in <see cref="ServerLocks"/>.</summary>
    const int IndexBuilds = 4;

    /// <summary>
    /// The lock of opening accounts while a count beside the server runs, in <see cref="ServerLocks"/>: a step of the
    /// count holds it alone (<see cref="HoldTurns"/>), a sign-up, which may open an account, shares it.
    /// </summary>
    const int NewAccounts = 5;

    /// <summary>How often a server looks again whether it may build an index, while another builds one.</summary>
    static readonly TimeSpan BuildPoll = TimeSpan.FromSeconds(1);

    /// <summary>Each server's number, held for as long as it runs, so that the others can tell when it has gone.</summary>
    const int ServerNumbers = 0x5A45_0004;

    /// <summary>The lock of the one matcher, in <see cref="ServerLocks"/>.</summary>
    const int Matcher = 3;

    /// <summary>The channel of the messages between servers.</summary>
    const string Channel = "zeth_bus";

    /// <summary>A notification's payload must stay under 8,000 bytes; a larger message goes through a table.</summary>
    const int LargestNotification = 7_900;

    /// <summary>How long a large message waits in its table for the servers to read it.</summary>
    const int MessageLifeSeconds = 60;

    /// <summary>The lock of work that runs once per database.</summary>
    const int OncePerDatabase = 1;

    /// <summary>Held shared by every server while it runs, so that a server starting can tell whether it is alone.</summary>
    const int Presence = 2;

    /// <summary>How often a transaction that a concurrent one undid runs again before the request fails.</summary>
    const int MostAttempts = 8;

    readonly NpgsqlDataSource source;

    /// <summary>
    /// The connections of what spans servers: messages, the matcher's lock, where a player is connected. A request that
    /// tells the other servers something, or looks at a player's presence, takes one while it holds its own, so they
    /// come from a pool apart, which never waits for a request's connections: with one pool, as many such requests at
    /// once as it holds would all wait for a second connection.
    /// </summary>
    readonly NpgsqlDataSource sharing;

    const int SharingConnections = 16;

    /// <summary>
    /// The connections that the server's own work behind the players' holds at most at once: however much of it waits,
    /// the rest of the pool stays the requests'.
    /// </summary>
    const int BehindConnections = 2;

    readonly SemaphoreSlim behindTurns = new(BehindConnections);
    readonly PostgresDialect dialect = new();
    readonly FullDisk disk;
    readonly PlayerTurns turns = new();
    readonly PlayerTurns namedTurns = new();

    /// <summary>The connection that holds this server's presence and its number for as long as it runs.</summary>
    readonly NpgsqlConnection presence;

    /// <summary>The connection that holds the matcher's lock while this server is the matcher.</summary>
    NpgsqlConnection? matcher;
    readonly Lock matcherTurn = new();

    readonly Thread listener;
    readonly ManualResetEventSlim listening = new();
    volatile bool isStopping;

    /// <param name="address">postgresql://user@host:port/name; the password comes from PGPASSWORD or a pass file.</param>
    public PostgresStore(string address)
    {
        var settings = PostgresAddress.Parse(address);
        Name = $"the database {PostgresAddress.Shown(settings)}";
        disk = new($"the server of {Name}");
        source = NpgsqlDataSource.Create(settings);
        sharing = NpgsqlDataSource.Create(
            new NpgsqlConnectionStringBuilder(settings) { MaxPoolSize = SharingConnections }.ConnectionString
        );
        ReadyThreads(new NpgsqlConnectionStringBuilder(settings).MaxPoolSize + SharingConnections);
        presence = source.CreateConnection();
        try
        {
            presence.Open();
            OpenedAlone = Alone(db =>
            {
                Schema.Update(db);
                FindUnready(db);
                return Arrive();
            });
            ServerId = TakeNumber();
            using var connection = source.OpenConnection();
            dialect.ReadKeys(connection);
        }
        catch
        {
            presence.Dispose();
            source.Dispose();
            sharing.Dispose();
            throw;
        }
        listener = new Thread(Listen) { IsBackground = true, Name = "Messages from other servers" };
        listener.Start();
        // What another server says from the first request on must reach this one.
        listening.Wait(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// A request waits for the database on its own thread, so the thread pool keeps a thread ready for each of the
    /// connections: left to add threads at its own slow pace, it would keep most of them idle while requests queue.
    /// As many again may wait on theirs for a connection, as the check of a takeover's password does before its
    /// transaction, and those that hold one must still find a thread to go on and give it back.
    /// </summary>
    static void ReadyThreads(int connections)
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        int wanted = 2 * connections + Environment.ProcessorCount;
        if (workers < wanted)
            ThreadPool.SetMinThreads(wanted, completions);
    }

    public override bool IsShared => true;

    public override long ServerId { get; }

    public override DateTimeOffset? DatabaseTime()
    {
        using var connection = sharing.OpenConnection();
        long microseconds = connection.QuerySingle<long>(
            "SELECT (extract(epoch FROM clock_timestamp()) * 1000000)::bigint"
        );
        return DateTimeOffset.UnixEpoch.AddTicks(microseconds * 10);
    }

    public override void Publish(byte[] message)
    {
        string whole = Convert.ToBase64String(message);
        using var connection = sharing.OpenConnection();
        string payload;
        if (whole.Length <= LargestNotification)
            payload = $"{ServerId}:{whole}";
        else
        {
            // Stamped and aged by the database's clock, which every server that reads them agrees on.
            connection.Execute(
                "DELETE FROM bus_messages WHERE sent_at < extract(epoch FROM now())::bigint - @life",
                new { life = MessageLifeSeconds }
            );
            long id = connection.QuerySingle<long>(
                "INSERT INTO bus_messages (body, sent_at) VALUES (@message, extract(epoch FROM now())::bigint) RETURNING id",
                new { message }
            );
            payload = $"{ServerId}#{id}";
        }
        connection.Execute("SELECT pg_notify(@Channel, @payload)", new { Channel, payload });
    }

    public override bool IsMatcher()
    {
        lock (matcherTurn)
        {
            // The driver learns that the database dropped a session only when it next speaks on it; until then a
            // holder whose lock has gone to another server would go on matching beside it.
            if (matcher is { FullState: ConnectionState.Open } && StillHolds(matcher))
                return true;
            matcher?.Dispose();
            matcher = null;
            try
            {
                var connection = sharing.OpenConnection();
                if (
                    connection.QuerySingle<bool>(
                        "SELECT pg_try_advisory_lock(@space, @key)",
                        new { space = ServerLocks, key = Matcher }
                    )
                )
                {
                    matcher = connection;
                    return true;
                }
                connection.Dispose();
            }
            catch (Exception exception) when (exception is NpgsqlException)
            {
                if (!IsTold(exception))
                    Log.Warning($"Could not ask whether this server may match: {exception.Message}");
            }
            return false;
        }
    }

    static bool StillHolds(NpgsqlConnection connection)
    {
        try
        {
            connection.Execute("SELECT 1");
            return true;
        }
        catch (Exception exception) when (exception is NpgsqlException)
        {
            Log.Warning($"This server lost the matcher's part with its connection: {exception.Message}");
            return false;
        }
    }

    public override bool IsGone(long serverId)
    {
        using var connection = sharing.OpenConnection();
        var key = new { space = ServerNumbers, key = (int)serverId };
        if (!connection.QuerySingle<bool>("SELECT pg_try_advisory_lock(@space, @key)", key))
            return false;
        connection.Execute("SELECT pg_advisory_unlock(@space, @key)", key);
        return true;
    }

    /// <summary>A number that no running server holds, held on the presence's connection.</summary>
    long TakeNumber()
    {
        while (true)
        {
            int number = RandomNumberGenerator.GetInt32(1, int.MaxValue);
            if (
                presence.QuerySingle<bool>(
                    "SELECT pg_try_advisory_lock(@space, @key)",
                    new { space = ServerNumbers, key = number }
                )
            )
                return number;
        }
    }

    /// <summary>
    /// Hears the other servers on a connection of its own, for as long as the server runs; a connection that breaks
    /// is opened anew.
    /// </summary>
    void Listen()
    {
        while (!isStopping)
        {
            try
            {
                using var connection = sharing.OpenConnection();
                connection.Notification += (_, notification) => Take(notification.Payload);
                connection.Execute($"LISTEN {Channel}");
                listening.Set();
                while (!isStopping)
                    connection.Wait(TimeSpan.FromSeconds(1));
            }
            catch (Exception exception) when (!isStopping)
            {
                if (!IsTold(exception))
                    Log.Warning($"Lost the messages of the other servers for a moment: {exception.Message}");
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
            catch when (isStopping)
            {
                // The server is stopping.
            }
        }
    }

    void Take(string payload)
    {
        int mark = payload.IndexOfAny([':', '#']);
        if (mark <= 0 || payload.AsSpan(0, mark).SequenceEqual(ServerId.ToString(CultureInfo.InvariantCulture)))
            return;
        try
        {
            byte[] message;
            if (payload[mark] == ':')
                message = Convert.FromBase64String(payload[(mark + 1)..]);
            else
            {
                using var connection = sharing.OpenConnection();
                message =
                    connection.QuerySingleOrDefault<byte[]>(
                        "SELECT body FROM bus_messages WHERE id = @id",
                        new { id = long.Parse(payload.AsSpan(mark + 1), CultureInfo.InvariantCulture) }
                    ) ?? [];
            }
            if (message.Length > 0)
                Hear(message);
        }
        catch (Exception exception)
        {
            Log.Error("A message from another server could not be taken.", exception);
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

    public override async Task<T> TransactAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null)
    {
        int[] keys = players is null ? [] : [.. players.Distinct().Order()];
        var held = new List<PlayerTurns.Held>(keys.Length);
        try
        {
            // Copies of one player's request queue here without a thread each, so that however many he sends, the
            // other players' requests still find threads to run on.
            foreach (int key in keys)
                held.Add(await turns.TakeAsync(key).ConfigureAwait(false));
            return await RunAsync(work, PlayerLocks, keys).ConfigureAwait(false);
        }
        finally
        {
            foreach (var turn in held)
                turn.Dispose();
        }
    }

    public override async Task<T> TransactBehindAsync<T>(
        Func<Transaction, T> work,
        IReadOnlyCollection<int>? players = null
    )
    {
        await behindTurns.WaitAsync().ConfigureAwait(false);
        try
        {
            return await TransactAsync(work, players).ConfigureAwait(false);
        }
        finally
        {
            behindTurns.Release();
        }
    }

    /// <summary>
    /// While a count beside the server has still to reach the player's account, his transaction takes his turn across
    /// servers too, before it looks, as the count's steps hold it (<see cref="HoldTurns"/>).
    /// </summary>
    public override async Task<T> TransactForAsync<T>(Func<Transaction, T> work, int player)
    {
        using var turn = await turns.TakeAsync(player).ConfigureAwait(false);
        int[] keys = AwaitsCount(player) ? [player] : [];
        return await RunAsync(work, PlayerLocks, keys, IsolationLevel.RepeatableRead).ConfigureAwait(false);
    }

    /// <summary>
    /// Takes the players' locks in the order of their keys, until the transaction ends: the lock that a player's
    /// transaction takes before its first look, so that it begins after the commit of the work that held it, or the
    /// work waits for its commit, and in read committed sees it. No row of theirs is written for it. It holds the
    /// opening of accounts first, so that an account that the query does not see is opened after the work commits,
    /// and its player's requests see what the work wrote (<see cref="TransactInTurnsAsync{T}"/>).
    /// </summary>
    public override void HoldTurns(Transaction db, string accounts, object arguments)
    {
        db.Execute($"SELECT pg_advisory_xact_lock({ServerLocks}, {NewAccounts})");
        db.Execute(
            $"SELECT pg_advisory_xact_lock({PlayerLocks}, turn.viewer_id::integer) FROM ({accounts}) AS turn",
            arguments
        );
    }

    /// <summary>
    /// While a count beside the server may still run, the work, which may open an account, shares the lock that the
    /// count's steps hold alone before they look (<see cref="HoldTurns"/>), so that it commits before a step looks or
    /// after the step commits: a step never leaves out an account in its range whose player it has not reached.
    /// </summary>
    public override async Task<T> TransactInTurnsAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<string> turns)
    {
        if (Counting)
        {
            var opening = work;
            work = db =>
            {
                db.Execute($"SELECT pg_advisory_xact_lock_shared({ServerLocks}, {NewAccounts})");
                return opening(db);
            };
        }
        // Two names that share a key only take turns where they need not.
        int[] keys = [.. turns.Select(KeyOf).Distinct().Order()];
        var held = new List<PlayerTurns.Held>(keys.Length);
        try
        {
            foreach (int key in keys)
                held.Add(await namedTurns.TakeAsync(key).ConfigureAwait(false));
            return await RunAsync(work, NamedLocks, keys, IsolationLevel.RepeatableRead).ConfigureAwait(false);
        }
        finally
        {
            foreach (var turn in held)
                turn.Dispose();
        }
    }

    /// <summary>The same on every server, as the lock that it names must be.</summary>
    static int KeyOf(string turn) =>
        BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(turn)));

    public override T Read<T>(Func<Transaction, T> work)
    {
        using var connection = source.OpenConnection();
        return ReadOn(connection, work);
    }

    public override T ReadApart<T>(Func<Transaction, T> work)
    {
        using var connection = sharing.OpenConnection();
        return ReadOn(connection, work);
    }

    public override async Task<T> ReadAsync<T>(Func<Transaction, T> work)
    {
        await using var connection = await source.OpenConnectionAsync().ConfigureAwait(false);
        return ReadOn(connection, work);
    }

    T ReadOn<T>(NpgsqlConnection connection, Func<Transaction, T> work)
    {
        var statements = new PostgresStatements(connection, IsolationLevel.RepeatableRead, readOnly: true);
        try
        {
            var result = work(new Transaction(statements, dialect, readOnly: true));
            Answered();
            return result;
        }
        finally
        {
            statements.Rollback();
        }
    }

    /// <summary>
    /// Vacuums the table outside a transaction, beside the players' writes; a vacuum of it under way on another
    /// server does the same, and this one passes.
    /// </summary>
    public override void MakeRoom(string table)
    {
        using var connection = source.OpenConnection();
        connection.Execute($"VACUUM (SKIP_LOCKED) {table}", commandTimeout: 0);
    }

    public override T Alone<T>(Func<Transaction, T> work) => Run(work, ServerLocks, [OncePerDatabase]);

    /// <summary>
    /// Builds the index without holding the players' writes, outside a transaction, while this server holds the lock
    /// of the builds: two builds on one table at once would each wait for the other, and so would a build and a
    /// server that waited for the lock inside a statement, so a server that finds it held looks again after a while,
    /// until it holds it or finds the index built by the other. A build that stopped half-way, as when its server
    /// died, left its index there but not valid; it is dropped and built again.
    /// </summary>
    protected override string? BuildBeside(Schema.IndexBuild index, CancellationToken stop, bool rests)
    {
        using var connection = source.OpenConnection();
        var key = new { space = ServerLocks, key = IndexBuilds };
        var name = new { name = index.Name };
        bool IsLeft() =>
            connection.ExecuteScalar<long>("SELECT COUNT(*) FROM index_builds WHERE name = @name", name) > 0;
        while (!connection.ExecuteScalar<bool>("SELECT pg_try_advisory_lock(@space, @key)", key))
        {
            if (!IsLeft())
                return BuiltByAnother;
            stop.WaitHandle.WaitOne(BuildPoll);
            stop.ThrowIfCancellationRequested();
        }
        try
        {
            if (!IsLeft())
                return BuiltByAnother;
            bool? valid = connection.ExecuteScalar<bool?>(
                """
                SELECT built.indisvalid FROM pg_index built JOIN pg_class named ON named.oid = built.indexrelid
                WHERE named.relname = @name AND named.relnamespace = current_schema()::regnamespace
                """,
                name
            );
            if (valid == false)
                connection.Execute($"DROP INDEX CONCURRENTLY {index.Name}", commandTimeout: 0);
            connection.Execute(
                $"CREATE INDEX CONCURRENTLY IF NOT EXISTS {index.Name} {index.Definition}",
                commandTimeout: 0
            );
            if (index.Replaces is { } replaced)
                connection.Execute($"DROP INDEX CONCURRENTLY IF EXISTS {replaced}", commandTimeout: 0);
            connection.Execute("DELETE FROM index_builds WHERE name = @name", name);
        }
        finally
        {
            if (connection.FullState == ConnectionState.Open)
                connection.Execute("SELECT pg_advisory_unlock(@space, @key)", key);
        }
        return null;
    }

    /// <summary>
    /// Runs the work in a transaction of its own, holding the advisory locks of <paramref name="keys"/>, taken before
    /// the transaction's first look. Work of no player, such as the matchmaker's, sees each row as last committed, where
    /// a concurrent write makes it wait instead of undoing it. A player's work whose own row orders it sees the database
    /// as it began, with no lock.
    /// </summary>
    T Run<T>(Func<Transaction, T> work, int space, int[] keys, IsolationLevel? isolation = null)
    {
        for (int attempt = 1; ; attempt++)
        {
            using var connection = source.OpenConnection();
            if (TryRunOn(connection, work, space, keys, isolation, attempt, out var result))
                return result;
        }
    }

    /// <summary>
    /// As <see cref="Run{T}"/>, holding no thread while it waits for one of the pool's connections: the threads go to
    /// the requests that hold one, which wait for the database on them.
    /// </summary>
    async Task<T> RunAsync<T>(Func<Transaction, T> work, int space, int[] keys, IsolationLevel? isolation = null)
    {
        for (int attempt = 1; ; attempt++)
        {
            await using var connection = await source.OpenConnectionAsync().ConfigureAwait(false);
            if (TryRunOn(connection, work, space, keys, isolation, attempt, out var result))
                return result;
        }
    }

    /// <summary>One attempt of <see cref="Run{T}"/>; false when a concurrent transaction undid it and it is to run again.</summary>
    bool TryRunOn<T>(
        NpgsqlConnection connection,
        Func<Transaction, T> work,
        int space,
        int[] keys,
        IsolationLevel? isolation,
        int attempt,
        out T result
    )
    {
        int locked = 0;
        Transaction? committed = null;
        try
        {
            for (; locked < keys.Length; locked++)
                connection.Execute("SELECT pg_advisory_lock(@space, @key)", new { space, key = keys[locked] });
            var statements = new PostgresStatements(
                connection,
                isolation ?? (keys.Length > 0 ? IsolationLevel.RepeatableRead : IsolationLevel.ReadCommitted)
            );
            try
            {
                var view = new Transaction(statements, dialect);
                result = work(view);
                statements.Commit();
                committed = view;
                disk.Wrote();
                Answered();
            }
            catch (Exception exception)
            {
                disk.Failed(exception);
                throw;
            }
            finally
            {
                if (committed is null)
                    statements.Rollback();
            }
            foreach (var step in committed.CommittedSteps)
                step();
            return true;
        }
        // Only an attempt that did not commit runs again: a step that fails after the commit fails the call alone.
        catch (PostgresException conflict) when (committed is null && IsConflict(conflict) && attempt < MostAttempts)
        {
            // Spreads the transactions that met apart, so that they meet less the next time.
            Thread.Sleep(RandomNumberGenerator.GetInt32(1, 4 << attempt));
            result = default!;
            return false;
        }
        finally
        {
            // A broken connection has lost its locks with its session.
            if (connection.FullState == ConnectionState.Open)
                for (int key = 0; key < locked; key++)
                    connection.Execute("SELECT pg_advisory_unlock(@space, @key)", new { space, key = keys[key] });
        }
    }

    /// <summary>While the database server cannot be reached, as when it has stopped: the refusals are counted there.</summary>
    readonly StoreTrouble unreachable = new(Rules.WorldClock.Steady);

    public override bool IsTold(Exception exception)
    {
        if (FullDisk.IsFullDisk(exception))
        {
            // A new connection that finds the disk full fails before any write could tell the disk so.
            disk.Failed(exception);
            disk.Trouble.Refused();
            return true;
        }
        if (!IsOutOfReach(exception))
            return false;
        unreachable.Begin(
            LogLevel.Error,
            $"{Shown} cannot be reached: {exception.Message.TrimEnd('.')}. Requests that need it are answered as "
                + "database errors until it answers again.",
            $"{Name} cannot be reached"
        );
        unreachable.Refused();
        return true;
    }

    /// <summary>
    /// The database server stopped, is stopping or starting, or the way to it broke: no request of this server's own
    /// is at fault.
    /// </summary>
    static bool IsOutOfReach(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is PostgresException postgres)
                return postgres.SqlState.StartsWith("08", StringComparison.Ordinal)
                    || postgres.SqlState.StartsWith("57P", StringComparison.Ordinal);
            if (exception is NpgsqlException { InnerException: System.Net.Sockets.SocketException or IOException })
                return true;
        }
        return false;
    }

    /// <summary>The store's name to begin a line with.</summary>
    string Shown => string.Concat(Name[..1].ToUpperInvariant(), Name[1..]);

    /// <summary>The database answered: a trouble of reaching it is over.</summary>
    void Answered()
    {
        if (unreachable.IsOn)
            unreachable.End($"{Shown} answers again");
    }

    protected override bool RefusedInRead(Exception exception) =>
        exception is PostgresException { SqlState: PostgresErrorCodes.ReadOnlySqlTransaction };

    /// <summary>
    /// A concurrent transaction changed what this one read, they waited for each other, or one committed a row of the
    /// key that this one wrote: run again, it sees what the other did.
    /// </summary>
    static bool IsConflict(PostgresException exception) =>
        exception.SqlState
            is PostgresErrorCodes.SerializationFailure
                or PostgresErrorCodes.DeadlockDetected
                or PostgresErrorCodes.UniqueViolation;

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
        isStopping = true;
        listener.Join();
        lock (matcherTurn)
            matcher?.Dispose();
        presence.Dispose();
        source.Dispose();
        sharing.Dispose();
        listening.Dispose();
        behindTurns.Dispose();
    }
}
