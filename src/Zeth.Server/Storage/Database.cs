using System.Collections.Concurrent;
using System.Globalization;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// The SQLite file. Writing transactions run one at a time on one connection, and those that arrive together share one
/// commit, and so one wait for the disk; each is answered once that commit is on the disk. Reads run side by side on
/// connections of their own. The server's own work behind the players' takes the writer while no request waits for
/// it, a few milliseconds at a time.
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

    /// <summary>
    /// How long one commit of the work behind the players' holds the writer at most: a request that comes meanwhile
    /// waits no longer than this for it.
    /// </summary>
    static readonly TimeSpan BehindSlice = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// How long the work behind the players' waits at most while their requests keep the writer busy: then one of it
    /// runs between their commits, so that it is never put off for good.
    /// </summary>
    static readonly TimeSpan BehindPatience = TimeSpan.FromMilliseconds(50);

    /// <summary>SQLite's auto_vacuum setting under which the file gives back its free pages when asked.</summary>
    const int IncrementalVacuum = 2;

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
    readonly Channel<PendingWork> behind = Channel.CreateUnbounded<PendingWork>(new() { SingleReader = true });
    readonly Thread writer;

    readonly string path;
    readonly FullDisk disk;

    /// <summary>True on the writer while a batch's transaction is open.</summary>
    bool isInBatch;

    /// <summary>Whether the file gives back its free pages: a file made before it did keeps them for its new rows.</summary>
    readonly bool givesBack;

    /// <param name="compacts">
    /// Whether a file made without giving back its free pages is rewritten first so that it does: see
    /// <see cref="ServerOptions.Compacts"/>.
    /// </param>
    public Database(string path, bool compacts = false)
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
            // The setting takes only before the first table; a file made without it keeps its free pages for the rows
            // that come, since switching it over rewrites the whole file while nothing else may use it.
            if (writing.Query<long>("SELECT COUNT(*) FROM sqlite_schema")[0] == 0)
                writing.Execute("PRAGMA auto_vacuum = INCREMENTAL");
            givesBack = writing.Query<long>("PRAGMA auto_vacuum")[0] == IncrementalVacuum;
            if (!givesBack && compacts)
                givesBack = Compact();
            else if (!givesBack)
                Log.Info(
                    $"The database \"{path}\" was made without giving back its free pages: it keeps those that removed rows free for the rows that come. Start the server once with \"serve --compact\" for it to shrink as old play goes."
                );
            else if (compacts)
                Log.Info($"The database \"{path}\" gives back its free pages already; it is served as it is.");
            writing.Execute("PRAGMA journal_mode = WAL");
            writing.Execute("PRAGMA synchronous = FULL");
            writing.Execute($"PRAGMA mmap_size = {MappedBytes}");
            RunAlone(db =>
            {
                Schema.Update(db);
                FindUnready(db);
                return 0;
            });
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

    /// <summary>
    /// Switches a file made without giving back its free pages over to giving them back, which rewrites it whole while
    /// nothing else may use it, and says so before and after, with the time it took and the file's size; gives whether
    /// the file now gives them back.
    /// </summary>
    bool Compact()
    {
        long pageBytes = writing.Query<long>("PRAGMA page_size")[0];
        long pages = writing.Query<long>("PRAGMA page_count")[0];
        long free = writing.Query<long>("PRAGMA freelist_count")[0];
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Rewriting the database \"{path}\" so that it gives back the pages that removed rows free: {Mebibytes(pages * pageBytes):N0} MiB, {free:N0} of its {pages:N0} pages free. The server listens once it is done."
            )
        );
        long begun = WorldClock.Steady.GetTimestamp();
        writing.Execute("PRAGMA auto_vacuum = INCREMENTAL");
        writing.Execute("VACUUM");
        // In the write-ahead log the rewritten file is only the log's until it is written back, and the file cut short.
        writing.Query<long>("PRAGMA wal_checkpoint(TRUNCATE)");
        var took = WorldClock.Steady.GetElapsedTime(begun);
        long after = writing.Query<long>("PRAGMA page_count")[0] * writing.Query<long>("PRAGMA page_size")[0];
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"The database \"{path}\" gives back its free pages now: rewritten in {took.TotalSeconds:0.0} s, from {Mebibytes(pages * pageBytes):N0} MiB to {Mebibytes(after):N0} MiB."
            )
        );
        return writing.Query<long>("PRAGMA auto_vacuum")[0] == IncrementalVacuum;
    }

    static double Mebibytes(long bytes) => bytes / (1024.0 * 1024.0);

    static SqliteDialect Dialect => SqliteDialect.Instance;

    public override string Name => $"the database \"{path}\"";

    public override bool IsTold(Exception exception)
    {
        if (!FullDisk.IsFullDisk(exception))
            return false;
        disk.Failed(exception);
        disk.Trouble.Refused();
        return true;
    }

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

    public override Task<T> TransactAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null) =>
        Queue(queue, work);

    /// <summary>
    /// Builds the index in steps behind the players' requests (<see cref="IndexInSteps"/>), or, one whose entries a
    /// step cannot write as SQLite's index holds them, in one transaction: SQLite builds an index in one statement,
    /// which holds the writer while it reads the table, and so the players' writes wait that long once.
    /// </summary>
    protected override string? BuildBeside(Schema.IndexBuild index, CancellationToken stop, bool rests)
    {
        if (IndexInSteps.Of(this, index) is { } steps)
            return steps.Build(stop, rests);
        TransactBehindAsync(db =>
            {
                db.Execute($"CREATE INDEX IF NOT EXISTS {index.Name} {index.Definition}");
                if (index.Replaces is { } replaced)
                    db.Execute($"DROP INDEX IF EXISTS {replaced}");
                return db.Execute("DELETE FROM index_builds WHERE name = @name", new { name = index.Name });
            })
            .GetAwaiter()
            .GetResult();
        return null;
    }

    public override Task<T> TransactBehindAsync<T>(
        Func<Transaction, T> work,
        IReadOnlyCollection<int>? players = null
    ) => Queue(behind, work);

    static Task<T> Queue<T>(Channel<PendingWork> lane, Func<Transaction, T> work)
    {
        var pending = new PendingWork<T>(work);
        if (!lane.Writer.TryWrite(pending))
            throw new ObjectDisposedException(nameof(Database));
        return pending.Answer;
    }

    /// <summary>A few pages at a time, so that the file shrinks as the rows go without holding the writer for long.</summary>
    public override Task<int> GiveBackAsync(int pages) =>
        givesBack
            ? TransactBehindAsync(db =>
            {
                int free = (int)Math.Min(db.Query<long>("PRAGMA freelist_count")[0], pages);
                if (free > 0)
                    db.Execute($"PRAGMA incremental_vacuum({free})");
                return free;
            })
            : Task.FromResult(0);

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
            return work(new Transaction(reader, Dialect, readOnly: true));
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
        var ran = new List<PendingWork>(LargestBatch);
        var requests = queue.Reader;
        while (true)
        {
            if (requests.TryPeek(out _))
            {
                if (
                    behind.Reader.TryPeek(out var oldest)
                    && WorldClock.Steady.GetElapsedTime(oldest.QueuedAt) > BehindPatience
                )
                    CommitAndFinish(Behind(), ran);
                while (batch.Count < LargestBatch && requests.TryRead(out var work))
                    batch.Add(work);
                int next = 0;
                while (next < batch.Count)
                    CommitAndFinish(() => next < batch.Count ? batch[next++] : null, ran);
                batch.Clear();
            }
            else if (behind.Reader.TryPeek(out _))
                CommitAndFinish(Behind(), ran);
            else if (!WaitForWork())
                return;
        }
    }

    /// <summary>Waits until either lane has work; false once both are closed and empty.</summary>
    bool WaitForWork()
    {
        var requests = queue.Reader.WaitToReadAsync().AsTask();
        var housework = behind.Reader.WaitToReadAsync().AsTask();
        Task.WhenAny(requests, housework).GetAwaiter().GetResult();
        if (requests.IsCompleted && requests.Result || housework.IsCompleted && housework.Result)
            return true;
        return requests.GetAwaiter().GetResult() || housework.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The work behind the players' that one commit takes: the first that waits, then more while no request has come
    /// and the commit is young.
    /// </summary>
    Func<PendingWork?> Behind()
    {
        long start = WorldClock.Steady.GetTimestamp();
        bool isFirst = true;
        return () =>
        {
            if (!isFirst && (queue.Reader.TryPeek(out _) || WorldClock.Steady.GetElapsedTime(start) > BehindSlice))
                return null;
            isFirst = false;
            return behind.Reader.TryRead(out var work) ? work : null;
        };
    }

    void CommitAndFinish(Func<PendingWork?> next, List<PendingWork> ran)
    {
        ran.Clear();
        Commit(next, ran);
        foreach (var work in ran)
            work.Finish();
    }

    /// <summary>
    /// Runs the work that <paramref name="next"/> gives, until it gives none, in one transaction, each in a savepoint
    /// of its own so that a refusal undoes its own writes alone, and commits it. Work that leaves steps for after its
    /// commit ends the transaction, so that its steps run before the next work begins, as they would if each work
    /// committed alone; what it only tells others waits for the commit of those after it.
    /// </summary>
    /// <param name="ran">Given the work that the transaction took, to be answered once it is over.</param>
    void Commit(Func<PendingWork?> next, List<PendingWork> ran)
    {
        bool hasWritten = false;
        try
        {
            isInBatch = true;
            writing.Execute("BEGIN IMMEDIATE");
            while (next() is { } work)
            {
                ran.Add(work);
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
            foreach (var work in ran)
                work.Undo(exception);
        }
        finally
        {
            isInBatch = false;
        }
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

    protected override bool RefusedInRead(Exception exception) =>
        exception is SqliteException { SqliteErrorCode: ReadOnlyError };

    /// <summary>The file belongs to one server, so every transaction is alone.</summary>
    public override T Alone<T>(Func<Transaction, T> work) => Transact(work);

    public override void Dispose()
    {
        queue.Writer.TryComplete();
        behind.Writer.TryComplete();
        writer.Join();
        writing.Dispose();
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        readTurns.Dispose();
    }
}
