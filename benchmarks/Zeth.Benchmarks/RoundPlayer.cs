using System.Diagnostics;
using System.Globalization;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks;

/// <summary>
/// An account going round its requests as fast as its answers come, timing every answer and counting refusals; and a
/// phase of many of them at once against served servers, with what it gives.
/// </summary>
abstract class RoundPlayer(WireClient device)
{
    public WireClient Device => device;
    public List<double> Waits { get; } = [];
    public int Failures { get; private set; }

    public void Clear()
    {
        Waits.Clear();
        Failures = 0;
    }

    /// <summary>One round before the clock runs, so that every request's code has run once.</summary>
    public void Warm()
    {
        Round(CancellationToken.None);
        Clear();
    }

    public void PlayUntil(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
            Round(stop);
    }

    protected abstract void Round(CancellationToken stop);

    protected Payload Ask(Endpoint endpoint, object? keys = null)
    {
        long start = Stopwatch.GetTimestamp();
        var answer = device.Post(endpoint, keys);
        Waits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (answer.resultCode == ResultCode.RC_OK)
            return answer.data;
        Failures++;
        if (Failures == 1)
            Console.Error.WriteLine($"{endpoint} was refused with {answer.resultCode}.");
        return answer.data;
    }

    /// <summary>
    /// Every player on a thread of its own for the length of the phase. The cores are those of all the servers
    /// together, without the database's.
    /// </summary>
    public static PhaseFigures Play(ServerProcess[] servers, IReadOnlyList<RoundPlayer> players, TimeSpan length)
    {
        using var stop = new CancellationTokenSource();
        var cpuBefore = ProcessorTime(servers);
        var clock = Stopwatch.StartNew();
        var threads = players.Select(player => new Thread(() => player.PlayUntil(stop.Token))).ToList();
        foreach (var player in players)
            player.Clear();
        foreach (var thread in threads)
            thread.Start();
        Thread.Sleep(length);
        stop.Cancel();
        foreach (var thread in threads)
            thread.Join();
        double seconds = clock.Elapsed.TotalSeconds;
        double cores = (ProcessorTime(servers) - cpuBefore).TotalSeconds / seconds;
        double[] waits = [.. players.SelectMany(player => player.Waits).Order()];
        return new(
            waits.Length / seconds,
            waits[waits.Length / 2],
            waits[(int)(waits.Length * 0.99)],
            cores,
            LoadAverage(),
            players.Sum(player => player.Failures)
        );
    }

    /// <summary>
    /// Two groups of players against their own servers in alternating slices of the phase, so that both meet the same
    /// load: each group plays <paramref name="length"/> in all, while the other waits. Each side's cores are those that
    /// its clock counts; what its clock counts while the other side plays, when its own players ask nothing, is its
    /// server's own work, such as the removal's walk through its accounts.
    /// </summary>
    public static (PhaseFigures First, PhaseFigures Second) InSlices(
        (ProcessorClock Clock, IReadOnlyList<RoundPlayer> Players) first,
        (ProcessorClock Clock, IReadOnlyList<RoundPlayer> Players) second,
        TimeSpan length,
        TimeSpan slice
    )
    {
        var sides = new[] { first, second }.Select(side => new Slices(side.Clock, side.Players)).ToArray();
        int count = Math.Max(1, (int)Math.Round(length / slice));
        for (int index = 0; index < count; index++)
        {
            // Each slice begins with the side that went second in the last, so that neither always follows the other.
            foreach (var (side, other) in Pairs(sides, index % 2 == 1))
            {
                double idleBefore = other.Clock.Milliseconds;
                var idle = Stopwatch.StartNew();
                side.Play(slice);
                other.Idle(other.Clock.Milliseconds - idleBefore, idle.Elapsed);
            }
        }
        return (sides[0].Figures(), sides[1].Figures());
    }

    /// <summary>Each side with the other, the first side first unless <paramref name="secondFirst"/>.</summary>
    static (Slices Side, Slices Other)[] Pairs(Slices[] sides, bool secondFirst) =>
        secondFirst ? [(sides[1], sides[0]), (sides[0], sides[1])] : [(sides[0], sides[1]), (sides[1], sides[0])];

    /// <summary>A group's slices of a phase, with what they add up to.</summary>
    sealed class Slices(ProcessorClock processorClock, IReadOnlyList<RoundPlayer> players)
    {
        readonly List<double> waits = [];
        readonly List<double> loads = [];
        TimeSpan played;
        double processor;
        int failures;
        TimeSpan idle;
        double idleProcessor;

        public ProcessorClock Clock => processorClock;

        /// <summary>Counts what the side's clock counted while the other side played and its own players waited.</summary>
        public void Idle(double milliseconds, TimeSpan span)
        {
            idleProcessor += milliseconds;
            idle += span;
        }

        public void Play(TimeSpan slice)
        {
            using var stop = new CancellationTokenSource();
            double cpuBefore = processorClock.Milliseconds;
            var threads = players.Select(player => new Thread(() => player.PlayUntil(stop.Token))).ToList();
            foreach (var player in players)
                player.Clear();
            var clock = Stopwatch.StartNew();
            foreach (var thread in threads)
                thread.Start();
            Thread.Sleep(slice);
            stop.Cancel();
            foreach (var thread in threads)
                thread.Join();
            played += clock.Elapsed;
            processor += processorClock.Milliseconds - cpuBefore;
            loads.Add(LoadAverage());
            foreach (var player in players)
            {
                waits.AddRange(player.Waits);
                failures += player.Failures;
            }
        }

        public PhaseFigures Figures()
        {
            double[] sorted = [.. waits.Order()];
            double seconds = played.TotalSeconds;
            return new(
                sorted.Length / seconds,
                sorted[sorted.Length / 2],
                sorted[(int)(sorted.Length * 0.99)],
                processor / 1000 / seconds,
                loads.Average(),
                failures,
                idle > TimeSpan.Zero ? idleProcessor / idle.TotalMilliseconds : 0
            );
        }
    }

    static TimeSpan ProcessorTime(ServerProcess[] servers) =>
        servers.Aggregate(TimeSpan.Zero, (sum, server) => sum + server.ProcessorTime);

    /// <summary>The machine's load average over the last minute, which tells how busy it was beside the benchmark.</summary>
    public static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
}

readonly record struct PhaseFigures(
    double PerSecond,
    double Median,
    double Percentile99,
    double CoresBusy,
    double LoadAverage,
    int Failures,
    double OwnWork = 0
)
{
    /// <summary>The requests answered for each second of the cores busy: what they cost, whatever the machine's load.</summary>
    public double PerProcessorSecond => PerSecond / CoresBusy;

    /// <summary>
    /// As <see cref="PerProcessorSecond"/>, the cores busy less the server's own work at the pace that it went with no
    /// request of the phase's players: a world with more of its own upkeep costs no more a request.
    /// </summary>
    public double PerProcessorSecondOfRequests => PerSecond / (CoresBusy - OwnWork);
}
