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

    /// <summary>The ways in which the stores say that their disk is full, and one that is not.</summary>
    [Theory]
    [InlineData(
        PostgresErrorCodes.DiskFull,
        "could not extend file \"base/5/16384\": wrote only 4096 of 8192 bytes",
        true
    )]
    [InlineData(PostgresErrorCodes.InternalError, "could not write init file", true)]
    [InlineData(
        PostgresErrorCodes.IoError,
        "could not write to file \"pg_wal/xlogtemp.1\": No space left on device",
        true
    )]
    [InlineData(PostgresErrorCodes.InternalError, "could not open init file", false)]
    [InlineData(PostgresErrorCodes.DeadlockDetected, "deadlock detected", false)]
    public void A_full_disk_is_known_by_its_code_or_by_what_a_new_connection_meets(
        string code,
        string text,
        bool isFull
    ) =>
        Assert.Equal(
            isFull,
            FullDisk.IsFullDisk(
                new InvalidOperationException("Wrapped.", new PostgresException(text, "FATAL", "FATAL", code))
            )
        );

    /// <summary>
    /// A trouble is told once as it begins and once as it ends; the refusals between are counted, a line each period
    /// that had any, and it stands for a fresh log file to begin with until it ends.
    /// </summary>
    [Fact]
    public void A_trouble_counts_its_refusals_a_line_a_period_and_stands_until_it_ends()
    {
        var timer = new SteppedTimer();
        var trouble = new StoreTrouble(timer);
        string name = $"the database {Guid.NewGuid():N}";
        using var log = new HeardLog();
        IEnumerable<string> Told() => log.Lines.Where(line => line.Contains(name, StringComparison.Ordinal));

        // A refusal before the trouble began is none of its.
        trouble.Refused();
        trouble.Begin(LogLevel.Error, $"The disk of {name} is full.", $"the disk of {name} is full");
        trouble.Begin(LogLevel.Error, $"The disk of {name} is full.", $"the disk of {name} is full");
        for (int request = 0; request < 1_000; request++)
        {
            trouble.Refused();
            timer.Step(StoreTrouble.CountPeriod / 400);
        }
        Assert.Contains(Log.Standing, state => state.Entry.Message == $"The disk of {name} is full.");
        trouble.End($"The disk of {name} has room again");
        trouble.End($"The disk of {name} has room again");

        Assert.Equal(
            [
                $"The disk of {name} is full.",
                $"401 refusal(s) in the last 10 s, 401 since it began, while the disk of {name} is full.",
                $"400 refusal(s) in the last 10 s, 801 since it began, while the disk of {name} is full.",
                $"The disk of {name} has room again after 25 s, with 1000 refusal(s) meanwhile.",
            ],
            Told()
        );
        Assert.DoesNotContain(Log.Standing, state => state.Entry.Message.Contains(name, StringComparison.Ordinal));
    }

    sealed class SteppedTimer : TimeProvider
    {
        long ticks = 1;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Step(TimeSpan span) => ticks += span.Ticks;
    }
}
