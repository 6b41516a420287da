using System.Globalization;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Rules;

/// <summary>
/// The world's one clock, which every rule that counts time reads: where servers share a database, the database's,
/// whatever their machines' clocks show; where a server keeps its own file, its machine's.
/// </summary>
/// <remarks>
/// <para>
/// A server that shares a database reads the database's time at its start and again every <see cref="Period"/>, and
/// between two readings counts on from the last by the machine's steady timer, which a change of the machine's clock
/// does not move: so a machine whose clock is set wrong, or jumps, still gives every rule the world's time. Each reading
/// tells how far the machine's own clock is off; the log says so whenever that is more than
/// <see cref="Tolerance"/>, and again once it is right.
/// </para>
/// <para>
/// A server whose database is its own counts by its machine's clock, read every <see cref="MachinePeriod"/> and carried
/// by the steady timer between, and never backwards: it begins no earlier than the latest time that the world stored,
/// a machine's clock that goes back leaves the world's going on by the steady timer until the machine's has caught up,
/// and one that jumps ahead is taken up only once it has held there for <see cref="Settle"/>, as after the machine
/// slept, so that a clock stepped ahead and back again counts no day, limit or deadline twice. The log tells each jump.
/// </para>
/// </remarks>
sealed class WorldClock : TimeProvider, IDisposable
{
    /// <summary>How often a server that shares a database reads the database's time again.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    /// <summary>How far a machine's clock may be off the world's before the log says so.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(3);

    /// <summary>How often a server whose database is its own reads its machine's clock.</summary>
    public static readonly TimeSpan MachinePeriod = TimeSpan.FromSeconds(1);

    /// <summary>How long a machine's clock that jumped ahead must hold there before the world's takes it up.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(60);

    /// <summary>How often a server whose database is its own stores the world's time, to begin from after a restart.</summary>
    public static readonly TimeSpan StorePeriod = TimeSpan.FromSeconds(10);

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

    /// <summary>Where a server whose database is its own keeps the latest time of the world; none for the other clocks.</summary>
    readonly IStoredTime? stored;

    /// <summary>When the machine's clock was first found ahead by the amount it still is, by the steady timer.</summary>
    long? aheadSince;

    /// <summary>When the world's time was last stored, by the steady timer.</summary>
    long storedAt;

    /// <summary>The world's time at the last reading, and the steady timer's count then, replaced whole by a reading.</summary>
    volatile Reading anchor = new(DateTimeOffset.UnixEpoch, 0);

    /// <summary>Whether the last reading failed.</summary>
    bool isUnread;

    /// <summary>How far the machine's clock was off the world's at the last reading that the log told of.</summary>
    TimeSpan? toldOffset;

    WorldClock(Func<DateTimeOffset>? shared, TimeProvider? given, IStoredTime? stored = null)
    {
        this.shared = shared;
        this.given = given;
        this.stored = stored;
        if (stored is not null)
        {
            Begin(stored);
            timer = Machine.CreateTimer(_ => ReadMachineAgain(), null, MachinePeriod, MachinePeriod);
            return;
        }
        if (shared is null)
            return;
        Read();
        timer = Machine.CreateTimer(_ => ReadAgain(), null, Period, Period);
    }

    /// <summary>
    /// The clock of a server whose database is its own: its machine's, never going back, from no earlier than the
    /// latest time that the world stored there.
    /// </summary>
    public static WorldClock OfTheMachine(IStoredTime stored) => new(null, null, stored);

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
        if (shared is null && stored is null)
            return Machine.GetUtcNow();
        var last = anchor;
        return last.Time + Machine.GetElapsedTime(last.Timestamp);
    }

    /// <summary>The world's time at a server's start: its machine's, unless the world stored a later one.</summary>
    void Begin(IStoredTime stored)
    {
        var machine = Machine.GetUtcNow();
        DateTimeOffset? latest = null;
        try
        {
            latest = stored.Latest();
        }
        catch (Exception exception) when (Storage.Store.IsStoreFault(exception))
        {
            Log.Warning(
                $"Could not read the latest time that the world stored; it begins at this machine's: {exception.Message}"
            );
        }
        anchor = new(latest > machine ? latest.Value : machine, Machine.GetTimestamp());
        storedAt = anchor.Timestamp;
        MachineOffset = machine - anchor.Time;
        if (MachineOffset < -Tolerance)
            Log.Warning(
                $"This machine's clock is {Describe(MachineOffset)} the latest time that this world stored, "
                    + $"{LogStamp.Of(anchor.Time)}: the world's clock goes on from that time, by the steady timer, until "
                    + "the machine's has caught up."
            );
        toldOffset = MachineOffset < -Tolerance ? MachineOffset : TimeSpan.Zero;
    }

    /// <summary>
    /// Reads the machine's clock against the world's, as carried by the steady timer since the last reading, and stores
    /// the world's time from time to time.
    /// </summary>
    internal void ReadMachineAgain()
    {
        lock (reading)
        {
            long now = Machine.GetTimestamp();
            var machine = Machine.GetUtcNow();
            var carried = anchor.Time + Machine.GetElapsedTime(anchor.Timestamp, now);
            var offset = machine - carried;
            var world = carried;
            if (offset > Tolerance)
            {
                // A jump ahead that changes by more than the tolerance is a new one, which must hold from now.
                if (aheadSince is null || Duration(offset - MachineOffset) > Tolerance)
                    aheadSince = now;
                if (Machine.GetElapsedTime(aheadSince.Value, now) >= Settle)
                {
                    world = machine;
                    aheadSince = null;
                }
            }
            else
            {
                // The world's clock takes the machine's where that is a little ahead, and never goes back for it.
                aheadSince = null;
                if (machine > carried)
                    world = machine;
            }
            anchor = new(world, now);
            MachineOffset = machine - world;
            TellJump(offset, world);
            if (Machine.GetElapsedTime(storedAt, now) >= StorePeriod)
                StoreTime(world, now);
        }
    }

    /// <summary>Says in the log when the machine's clock has jumped, by a new amount, and when the world's is one with it again.</summary>
    void TellJump(TimeSpan offset, DateTimeOffset world)
    {
        bool isOff = Duration(MachineOffset) > Tolerance;
        var told = toldOffset ?? TimeSpan.Zero;
        if (!isOff)
        {
            if (told != TimeSpan.Zero)
                Log.Info(
                    offset > Tolerance
                        ? $"The world's clock has taken up this machine's, which has held {Describe(told)} it for "
                            + $"{Settle.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s: it now reads {LogStamp.Of(world)}."
                        : $"This machine's clock agrees with the world's again, at {LogStamp.Of(world)}."
                );
            toldOffset = TimeSpan.Zero;
            return;
        }
        if (Duration(MachineOffset - told) <= Tolerance)
            return;
        Log.Warning(
            MachineOffset > TimeSpan.Zero
                ? $"This machine's clock has jumped {Describe(MachineOffset)} the world's, which goes on by the steady timer "
                    + $"and reads {LogStamp.Of(world)}; it takes up the machine's clock if that holds for "
                    + $"{Settle.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s."
                : $"This machine's clock has gone back, {Describe(MachineOffset)} the world's, which never goes back: it "
                    + $"goes on by the steady timer and reads {LogStamp.Of(world)} until the machine's has caught up."
        );
        toldOffset = MachineOffset;
    }

    /// <summary>Keeps the world's time, for the server to begin from no earlier after a restart.</summary>
    void StoreTime(DateTimeOffset world, long now)
    {
        storedAt = now;
        try
        {
            stored!.Keep(world);
        }
        catch (Exception exception) when (Storage.Store.IsStoreFault(exception) || exception is ObjectDisposedException)
        {
            // The next period tries again; a full disk is told by the store, and a store that has closed needs none.
        }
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
            $"This machine's clock is {Describe(MachineOffset)} the world's, which is the shared database's and reads "
                + $"{LogStamp.Of(GetUtcNow())}; "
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

    public void Dispose()
    {
        timer?.Dispose();
        // The server's last time, for its next start to begin from no earlier.
        if (stored is not null)
            lock (reading)
                StoreTime(GetUtcNow(), Machine.GetTimestamp());
    }

    sealed record Reading(DateTimeOffset Time, long Timestamp);
}

/// <summary>Where a world whose database is one server's own keeps the latest time that its clock read.</summary>
interface IStoredTime
{
    /// <summary>The latest time kept, if any.</summary>
    DateTimeOffset? Latest();

    /// <summary>Keeps the time, unless a later one is kept already.</summary>
    void Keep(DateTimeOffset time);
}
