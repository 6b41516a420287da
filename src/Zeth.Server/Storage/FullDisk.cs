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
        }
        return false;
    }

    /// <summary>Told of every failed write.</summary>
    public void Failed(Exception exception)
    {
        if (!IsFullDisk(exception))
            return;
        Interlocked.Exchange(ref lastFull, timer.GetTimestamp());
        if (Interlocked.Exchange(ref isFull, 1) == 0)
            Log.Error(
                $"The disk of {disk} is full. Writes fail and are answered as database errors until space is freed; "
                    + "nothing answered is lost."
            );
    }

    /// <summary>Told of every commit that wrote.</summary>
    public void Wrote()
    {
        if (IsFull && HasRoom() && Interlocked.Exchange(ref isFull, 0) == 1)
            Log.Info($"The disk of {disk} has room again: writes succeed.");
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
