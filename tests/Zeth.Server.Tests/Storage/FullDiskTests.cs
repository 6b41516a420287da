using Npgsql;
using Zeth.Server.Storage;

namespace Zeth.Server.Tests.Storage;

public sealed class FullDiskTests
{
    /// <summary>
    /// A database server's full disk still takes the writes that fit in what it already holds: the log names the full
    /// disk once and its room once, however the writes between succeed and fail, and only when none has failed for a while.
    /// </summary>
    [Fact]
    public void A_database_servers_disk_that_takes_some_writes_while_full_is_named_once_and_its_room_once()
    {
        string disk = $"the server of the database {Guid.NewGuid():N}";
        var timer = new SteppedTimer();
        var full = new FullDisk(disk, steady: timer);
        var noRoom = new PostgresException("could not extend file", "ERROR", "ERROR", PostgresErrorCodes.DiskFull);
        using var log = new HeardLog();

        full.Wrote();
        full.Failed(new PostgresException("deadlock detected", "ERROR", "ERROR", PostgresErrorCodes.DeadlockDetected));
        Assert.False(full.IsFull);
        for (int turn = 0; turn < 5; turn++)
        {
            full.Failed(new InvalidOperationException("The request failed.", noRoom));
            timer.Step(FullDisk.Quiet / 2);
            full.Wrote();
        }
        Assert.True(full.IsFull);
        timer.Step(FullDisk.Quiet);
        full.Wrote();
        full.Wrote();

        Assert.False(full.IsFull);
        Assert.Equal(
            [$"The disk of {disk} is full.", $"The disk of {disk} has room again:"],
            log.Lines.Where(line => line.Contains(disk, StringComparison.Ordinal))
                .Select(line =>
                    line[
                        ..(line.IndexOfAny(['.', ':'], line.IndexOf(disk, StringComparison.Ordinal) + disk.Length) + 1)
                    ]
                )
        );
    }

    sealed class SteppedTimer : TimeProvider
    {
        long ticks = 1;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Step(TimeSpan span) => ticks += span.Ticks;
    }
}
