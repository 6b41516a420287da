using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Zeth.Server.Storage;

/// <summary>
/// The SQLite file. Writing transactions run one at a time on one connection, and those that arrive together share one
/// commit, and so one wait for the disk; each is answered once that commit is on the disk. Reads run side by side on
/// connections of their own.
/// </summary>
sealed class Database : Store
{
    /// <summary>
    /// The most transactions that one commit takes along: enough for every request that a busy server has under way,
    /// and few enough that the first of them does not wait long for the last.
    /// </summary>
    const int LargestBatch = 256;

    /// <summary>
    /// How much of the file each connection reads through a mapping of it rather than a read of each page into its own
    /// cache: a world of many accounts is larger than any connection's cache, and a page read through the mapping comes
    /// from the system's cache of the file, which every connection shares, without a copy or a call into the kernel.
    /// </summary>
    const long MappedBytes = 1L << 30;

    /// <summary>What SQLite says to a write on a connection that may only read.</summary>
    const int ReadOnlyError = 8;

    readonly Statements writing;
    readonly string readerSettings;
    readonly ConcurrentBag<Statements> idleReaders = [];

    /// <summary>
    /// One read a core: more only wait for the processor, and SQLite's write-ahead log has room for only a few
    /// snapshots at once, so that more readers than those wait for each other.
    /// </summary>
    readonly SemaphoreSlim readTurns = new(Environment.ProcessorCount);
    readonly Channel<PendingWork> queue = Channel.CreateUnbounded<PendingWork>(new() { SingleReader = true });
    readonly Thread writer;

    readonly string path;
    readonly FullDisk disk;

    /// <summary>True on the writer while a batch's transaction is open.</summary>
    bool isInBatch;

    public Database(string path)
    {
        this.path = path;
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        disk = new($"the data folder \"{folder}\"", folder);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            ForeignKeys = true,
        };
        readerSettings = new SqliteConnectionStringBuilder(settings.ToString())
        {
            Mode = SqliteOpenMode.ReadOnly,
        }.ToString();
        writing = new(new(settings.ToString()));
        try
        {
            writing.Connection.Open();
            writing.Execute("PRAGMA journal_mode = WAL");
            writing.Execute("PRAGMA synchronous = FULL");
            writing.Execute($"PRAGMA mmap_size = {MappedBytes}");
            RunAlone(Schema.Update);
            writing.Forget();
            Dialect.ReadKeys(writing.Connection);
        }
        catch
        {
            writing.Dispose();
            throw;
        }
        writer = new(Write) { IsBackground = true, Name = "Database writer" };
        writer.Start();
    }

    static SqliteDialect Dialect => SqliteDialect.Instance;

    public override string Name => $"the database \"{path}\"";

    /// <summary>
    /// Waits for the commit to be on the disk. Every write runs on the one writer, so a player's transactions follow
    /// one another, as all do.
    /// </summary>
    public override T Transact<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null)
    {
        if (Thread.CurrentThread != writer)
            return TransactAsync(work).GetAwaiter().GetResult();
        // A step after a commit may write again; it runs before the next batch begins.
        if (isInBatch)
            throw new InvalidOperationException("A transaction cannot be opened inside another.");
        return RunAlone(work);
    }

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null)
    {
        var pending = new PendingWork<T>(work);
        if (!queue.Writer.TryWrite(pending))
            throw new ObjectDisposedException(nameof(Database));
        return pending.Answer;
    }

    /// <summary>Runs on a connection that cannot write, beside the writer and other reads.</summary>
    public override T Read<T>(Func<Transaction, T> work)
    {
        readTurns.Wait();
        try
        {
            return ReadNow(work);
        }
        finally
        {
            readTurns.Release();
        }
    }

    public override async Task<T> ReadAsync<T>(Func<Transaction, T> work)
    {
        await readTurns.WaitAsync();
        try
        {
            return ReadNow(work);
        }
        finally
        {
            readTurns.Release();
        }
    }

    T ReadNow<T>(Func<Transaction, T> work)
    {
        if (!idleReaders.TryTake(out var reader))
        {
            reader = new(new(readerSettings));
            reader.Connection.Open();
            reader.Execute($"PRAGMA mmap_size = {MappedBytes}");
        }
        reader.Execute("BEGIN");
        try
        {
            return work(new Transaction(reader, Dialect));
        }
        finally
        {
            if (reader.Connection.State == System.Data.ConnectionState.Open && reader.TryExecute("ROLLBACK"))
                idleReaders.Add(reader);
            else
                reader.Dispose();
        }
    }

    void Write()
    {
        var batch = new List<PendingWork>(LargestBatch);
        var waiting = queue.Reader;
        while (waiting.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (batch.Count < LargestBatch && waiting.TryRead(out var work))
                batch.Add(work);
            for (int start = 0; start < batch.Count; )
            {
                int end = Commit(batch, start);
                for (int done = start; done < end; done++)
                    batch[done].Finish();
                start = end;
            }
            batch.Clear();
        }
    }

    /// <summary>
    /// Runs the batch from <paramref name="start"/> in one transaction, each in a savepoint of its own so that a
    /// refusal undoes its own writes alone, and commits it. Work that leaves steps for after its commit ends the
    /// transaction, so that its steps run before the next work begins, as they would if each work committed alone;
    /// what it only tells others waits for the commit of those after it.
    /// </summary>
    /// <returns>Where the next transaction begins.</returns>
    int Commit(List<PendingWork> batch, int start)
    {
        int next = start;
        bool hasWritten = false;
        try
        {
            isInBatch = true;
            writing.Execute("BEGIN IMMEDIATE");
            while (next < batch.Count)
            {
                var work = batch[next++];
                writing.Execute("SAVEPOINT request");
                bool isDone = work.Run(new Transaction(writing, Dialect));
                hasWritten |= isDone;
                if (!isDone)
                {
                    if (work.Failure is { } failure)
                        disk.Failed(failure);
                    if (IsTransactionLost())
                        throw new InvalidOperationException("The database ended the transaction.", work.Failure);
                    writing.Execute("ROLLBACK TO request");
                }
                writing.Execute("RELEASE request");
                if (isDone && work.HasOrderedSteps)
                    break;
            }
            writing.Execute("COMMIT");
            if (hasWritten)
                disk.Wrote();
        }
        catch (Exception exception)
        {
            // Nothing of the transaction is on the disk, so nothing of it may be answered as done.
            disk.Failed(exception);
            Abandon();
            for (int undone = start; undone < next; undone++)
                batch[undone].Undo(exception);
        }
        finally
        {
            isInBatch = false;
        }
        return next;
    }

    /// <summary>A transaction of its own, on the writer's connection while the writer does not use it.</summary>
    T RunAlone<T>(Func<Transaction, T> work)
    {
        var view = new Transaction(writing, Dialect);
        T result;
        try
        {
            writing.Execute("BEGIN IMMEDIATE");
            result = work(view);
            writing.Execute("COMMIT");
            disk.Wrote();
        }
        catch (Exception exception)
        {
            disk.Failed(exception);
            Abandon();
            throw;
        }
        foreach (var step in view.CommittedSteps)
            step();
        return result;
    }

    /// <summary>Rolls back what is left of a failed transaction, if SQLite has not already done so.</summary>
    void Abandon()
    {
        if (!IsTransactionLost())
            writing.Execute("ROLLBACK");
    }

    /// <summary>An error such as a full disk or a failed write makes SQLite roll the whole transaction back itself.</summary>
    bool IsTransactionLost() => SQLitePCL.raw.sqlite3_get_autocommit(writing.Connection.Handle) != 0;

    public override bool IsWriteInRead(Exception exception) =>
        exception is SqliteException { SqliteErrorCode: ReadOnlyError };

    /// <summary>The file belongs to one server, so every transaction is alone.</summary>
    public override T Alone<T>(Func<Transaction, T> work) => Transact(work);

    public override void Dispose()
    {
        queue.Writer.TryComplete();
        writer.Join();
        writing.Dispose();
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        readTurns.Dispose();
    }
}
