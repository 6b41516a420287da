using System.Globalization;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Rules;

/// <summary>
/// The world's one clock, which every rule that counts time reads: where servers share a database, the database's,
/// whatever their machines' clocks show; where a server keeps its own file, its machine's.
/// </summary>
/// <remarks>
/// A server that shares a database reads the database's time at its start and again every <see cref="Period"/>, and
/// between two readings counts on from the last by the machine's steady timer, which a change of the machine's clock
/// does not move: so a machine whose clock is set wrong, or jumps, still gives every rule the world's time. Each reading
/// tells how far the machine's own clock is off; the log says so whenever that is more than
/// <see cref="Tolerance"/>, and again once it is right.
/// </remarks>
sealed class WorldClock : TimeProvider, IDisposable
{
    /// <summary>How often a server that shares a database reads the database's time again.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    /// <summary>How far a machine's clock may be off the world's before the log says so.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(3);

    // The one place where the machine's own clock is read; everything else reads the world's clock.
#pragma warning disable RS0030
    static readonly TimeProvider Machine = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>
    /// The machine's steady timer, for a server's own rhythms (how often it looks at something, the periods of its
    /// timers), which no rule of the world counts by. Only its timestamps and timers are to be read, never its time of day.
    /// </summary>
    public static TimeProvider Steady => Machine;

    readonly Func<DateTimeOffset>? shared;
    readonly TimeProvider? given;
    readonly ITimer? timer;
    readonly Lock reading = new();

    /// <summary>The world's time at the last reading, and the steady timer's count then, replaced whole by a reading.</summary>
    volatile Reading anchor = new(DateTimeOffset.UnixEpoch, 0);

    /// <summary>Whether the last reading failed.</summary>
    bool isUnread;

    /// <summary>How far the machine's clock was off the world's at the last reading that the log told of.</summary>
    TimeSpan? toldOffset;

    WorldClock(Func<DateTimeOffset>? shared, TimeProvider? given)
    {
        this.shared = shared;
        this.given = given;
        if (shared is null)
            return;
        Read();
        timer = Machine.CreateTimer(_ => ReadAgain(), null, Period, Period);
    }

    /// <summary>The clock of a server whose database is its own: its machine's.</summary>
    public static WorldClock OfTheMachine() => new(null, null);

    /// <summary>The clock of a world whose servers share a database that tells its own time.</summary>
    public static WorldClock Shared(Func<DateTimeOffset> databaseTime) => new(databaseTime, null);

    /// <summary>A world's clock that a test sets and steps itself.</summary>
    public static WorldClock Given(TimeProvider time) => new(null, time);

    /// <summary>How far the machine's clock was off the world's at the last reading; zero where they are one.</summary>
    public TimeSpan MachineOffset { get; private set; }

    public override DateTimeOffset GetUtcNow()
    {
        if (given is not null)
            return given.GetUtcNow();
        if (shared is null)
            return Machine.GetUtcNow();
        var last = anchor;
        return last.Time + Machine.GetElapsedTime(last.Timestamp);
    }

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long UnixSeconds => GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Reads the database's time, taken half way through the question, and the machine's offset from it.</summary>
    void Read()
    {
        lock (reading)
        {
            long asked = Machine.GetTimestamp();
            var machineAsked = Machine.GetUtcNow();
            var answer = shared!();
            var roundTrip = Machine.GetElapsedTime(asked);
            var world = answer + roundTrip / 2;
            anchor = new(world, Machine.GetTimestamp());
            MachineOffset = machineAsked + roundTrip - world;
            Tell();
        }
    }

    /// <summary>Reads the database's time again, as the server does every <see cref="Period"/>.</summary>
    internal void ReadAgain()
    {
        try
        {
            Read();
            isUnread = false;
        }
        catch (Exception exception) when (Storage.Store.IsStoreFault(exception) || exception is TimeoutException)
        {
            // The steady timer goes on from the last reading until the database answers again; the log says so once.
            if (isUnread)
                return;
            isUnread = true;
            Log.Warning(
                $"Could not read the database's time; the world's clock goes on from the last reading: {exception.Message}"
            );
        }
    }

    /// <summary>Says in the log when the machine's clock is found off the world's, off by a new amount, or right again.</summary>
    void Tell()
    {
        bool isOff = Duration(MachineOffset) > Tolerance;
        if (toldOffset is not { } told)
        {
            if (isOff)
                Warn();
            toldOffset = isOff ? MachineOffset : TimeSpan.Zero;
            return;
        }
        if (Duration(MachineOffset - told) <= Tolerance)
            return;
        if (isOff)
            Warn();
        else
            Log.Info("This machine's clock agrees with the world's, the shared database's, again.");
        toldOffset = isOff ? MachineOffset : TimeSpan.Zero;
    }

    void Warn() =>
        Log.Warning(
            $"This machine's clock is {Describe(MachineOffset)} the world's, which is the shared database's; "
                + "this server counts every rule by the world's clock."
        );

    /// <summary>"12.3 s ahead of", "2 d 01:00:00 behind".</summary>
    static string Describe(TimeSpan offset)
    {
        var size = Duration(offset);
        if (size >= TimeSpan.FromMinutes(1))
            size = TimeSpan.FromSeconds(Math.Round(size.TotalSeconds));
        string amount =
            size < TimeSpan.FromMinutes(1)
                ? $"{size.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s"
                : size.ToString(size.Days > 0 ? @"d\ \d\ hh\:mm\:ss" : @"hh\:mm\:ss", CultureInfo.InvariantCulture);
        return $"{amount} {(offset > TimeSpan.Zero ? "ahead of" : "behind")}";
    }

    static TimeSpan Duration(TimeSpan span) => span < TimeSpan.Zero ? -span : span;

    public void Dispose() => timer?.Dispose();

    sealed record Reading(DateTimeOffset Time, long Timestamp);
}
