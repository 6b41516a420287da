using Microsoft.Data.Sqlite;
using Npgsql;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Storage;

/// <summary>
/// Tells the log once that the store's disk is full, and once that it takes writes again, so that a host tells a full
/// disk from a broken database. Every write it refuses meanwhile is answered as the store's error, as any other is.
/// </summary>
/// <param name="disk">The disk, as the log names it.</param>
/// <param name="folder">The folder on that disk, when it is this machine's, to see that it has room again.</param>
/// <param name="steady">The steady timer by which a disk that is not this machine's is judged to have room again.</param>
sealed class FullDisk(string disk, string? folder = null, TimeProvider? steady = null)
{
    /// <summary>What SQLite says to a write that the disk has no room for.</summary>
    const int SqliteFull = 13;

    /// <summary>
    /// Room enough for another commit of a busy server: a write that fits in what the store already holds succeeds on
    /// a disk that is still full.
    /// </summary>
    const long Room = 1 << 20;

    /// <summary>
    /// How long writes to a disk that is not this machine's go on without one failing for lack of room before it is
    /// taken to have room again: on a full disk a database still commits what fits in the pages and log it already
    /// has, so one write that succeeds does not say that the next one will.
    /// </summary>
    public static readonly TimeSpan Quiet = TimeSpan.FromSeconds(30);

    readonly TimeProvider timer = steady ?? Rules.WorldClock.Steady;

    int isFull;

    /// <summary>When a write last failed for lack of room, by the steady timer.</summary>
    long lastFull;

    public bool IsFull => Volatile.Read(ref isFull) != 0;

    /// <summary>Whether the exception, or one that it wraps, says that the store's disk has no room.</summary>
    /// <remarks>
    /// PostgreSQL says so by its code for a full disk, or, where a new connection cannot write its cache of the
    /// tables' layout, by an internal error that names the init file; any of its messages may end with the system's
    /// own words for it.
    /// </remarks>
    public static bool IsFullDisk(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (
                exception
                is SqliteException { SqliteErrorCode: SqliteFull }
                    or PostgresException { SqlState: PostgresErrorCodes.DiskFull }
            )
                return true;
            if (
                exception is PostgresException { SqlState: var code, MessageText: var said }
                && (
                    code == PostgresErrorCodes.InternalError
                        && said.StartsWith("could not write init file", StringComparison.Ordinal)
                    || said.Contains("No space left on device", StringComparison.Ordinal)
                )
            )
                return true;
        }
        return false;
    }

    /// <summary>While the disk is full: the requests that it refuses are counted there.</summary>
    public StoreTrouble Trouble { get; } = new(steady ?? Rules.WorldClock.Steady);

    /// <summary>Told of every failed write.</summary>
    public void Failed(Exception exception)
    {
        if (!IsFullDisk(exception))
            return;
        Interlocked.Exchange(ref lastFull, timer.GetTimestamp());
        if (Interlocked.Exchange(ref isFull, 1) == 0)
            Trouble.Begin(
                LogLevel.Error,
                $"The disk of {disk} is full. Writes fail and are answered as database errors until space is freed; "
                    + "nothing answered is lost.",
                $"the disk of {disk} is full"
            );
    }

    /// <summary>Told of every commit that wrote.</summary>
    public void Wrote()
    {
        if (IsFull && HasRoom() && Interlocked.Exchange(ref isFull, 0) == 1)
            Trouble.End($"The disk of {disk} has room again: writes succeed");
    }

    bool HasRoom()
    {
        if (folder is null)
            return timer.GetElapsedTime(Interlocked.Read(ref lastFull)) >= Quiet;
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace >= Room;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            return true;
        }
    }
}
