using System.Diagnostics;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>An endpoint as timed, with the variant of its keys where one endpoint serves several tabs.</summary>
readonly record struct Probe(Endpoint Endpoint, string Variant = "")
{
    public static implicit operator Probe(Endpoint endpoint) => new(endpoint);

    public string Path => Variant.Length == 0 ? ApiType.PathOf(Endpoint) : $"{ApiType.PathOf(Endpoint)} ({Variant})";
}

/// <summary>
/// Times endpoints one request at a time, each answer checked: a refusal is no measurement of the work, so the first
/// stops its endpoint's timing and is told in place of a figure. Given <see cref="Turns"/>, it takes its cycles in turn
/// with another timer's, so that the two measure their endpoints in the same seconds. Given the world's
/// <see cref="ProcessorClock"/>, it takes what each request cost the server's processor beside its time. When the other
/// timer's world is served apart, this world's server answers nothing while the other's cycle runs: what it spends
/// meanwhile is its own work, such as the removal's walk through its accounts, whose pace in the seconds just before
/// and just after a request's cycle is taken from the request for as long as it lasted: the work comes in steps, some
/// seconds busier than others, so a pace over the whole run would take too little from some cycles and too much from
/// others. On a busy machine a request lasts many times what it does at rest while
/// such work goes on at its pace, so that without it a world with more of its own work would seem to cost more a
/// request the busier the machine.
/// </summary>
sealed class EndpointTimer(Turns? turns = null, int side = 0, ProcessorClock? clock = null, bool servedApart = false)
{
    public const int Samples = 200;

    /// <summary>
    /// A cycle whose requests take this long together stops once each has been timed <see cref="FewestSamples"/> times:
    /// a request that reads a whole table of a large world would otherwise take the benchmark's hour.
    /// </summary>
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    const int FewestSamples = 10;

    readonly Dictionary<Probe, List<double>> waits = [];
    readonly Dictionary<Probe, List<double>> costs = [];
    readonly Dictionary<Probe, string> refusals = [];
    readonly Dictionary<Probe, long> bytes = [];
    readonly Dictionary<Probe, double> loads = [];

    /// <summary>
    /// For each endpoint, by its cycle, the processor milliseconds that the server spent while the other's cycle ran
    /// just before it, and how many milliseconds that took.
    /// </summary>
    readonly Dictionary<Probe, Dictionary<int, (double Spent, double Milliseconds)>> apart = [];

    /// <summary>For each endpoint, the cycle in which each of its requests was timed.</summary>
    readonly Dictionary<Probe, List<int>> cycles = [];

    /// <summary>This timer's cycles so far.</summary>
    int cycle;

    /// <summary>
    /// The world's processor clock and the moment as this timer's last cycle ended, and the other's cycles by then.
    /// </summary>
    (double Spent, long At, int Others)? lastCycle;

    public IReadOnlyDictionary<Probe, List<double>> Waits => waits;

    /// <summary>
    /// The milliseconds of processor that each request cost the server, with its database's: the processor time that
    /// they spent while it was under way, which its waits for a core leave out, less the server's own work in as long at
    /// its pace while the other timer's cycles ran just before and just after the request's cycle, where that timer's
    /// world is served apart; at its pace over the whole run where neither ran.
    /// </summary>
    public IReadOnlyDictionary<Probe, List<double>> Costs =>
        costs.ToDictionary(
            pair => pair.Key,
            pair =>
            {
                double run = OwnWork(pair.Key);
                var gaps = apart.GetValueOrDefault(pair.Key) ?? [];
                return pair
                    .Value.Select(
                        (cost, index) =>
                        {
                            int of = cycles[pair.Key][index];
                            (double Spent, double Milliseconds)[] near =
                            [
                                .. new[] { of, of + 1 }.Where(gaps.ContainsKey).Select(gap => gaps[gap]),
                            ];
                            double milliseconds = near.Sum(gap => gap.Milliseconds);
                            double pace = milliseconds > 0 ? near.Sum(gap => gap.Spent) / milliseconds : run;
                            return cost - pace * waits[pair.Key][index];
                        }
                    )
                    .ToList();
            }
        );

    /// <summary>
    /// The cores that the server spent on its own work while the other timer's cycles of the endpoint ran.
    /// </summary>
    public double OwnWork(Probe probe)
    {
        if (!apart.TryGetValue(probe, out var gaps))
            return 0;
        double milliseconds = gaps.Values.Sum(gap => gap.Milliseconds);
        return milliseconds > 0 ? gaps.Values.Sum(gap => gap.Spent) / milliseconds : 0;
    }

    /// <summary>The machine's load average as each endpoint's timing ended.</summary>
    public IReadOnlyDictionary<Probe, double> Loads => loads;
    public IReadOnlyDictionary<Probe, string> Refusals => refusals;

    /// <summary>Times one request of the endpoint and gives its data.</summary>
    public Payload Time(
        WireClient device,
        Endpoint endpoint,
        object? keys = null,
        ResultCode expected = ResultCode.RC_OK,
        string variant = ""
    )
    {
        var probe = new Probe(endpoint, variant);
        double spent = clock?.Milliseconds ?? 0;
        long start = Stopwatch.GetTimestamp();
        var answer = device.Post(endpoint, keys);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (clock is not null)
            spent = clock.Milliseconds - spent;
        if (answer.resultCode != expected)
        {
            refusals.TryAdd(probe, $"answered {answer.resultCode}");
            throw new Refused();
        }
        if (!waits.TryGetValue(probe, out var list))
            waits[probe] = list = [];
        list.Add(milliseconds);
        if (!cycles.TryGetValue(probe, out var of))
            cycles[probe] = of = [];
        of.Add(cycle);
        if (clock is not null)
        {
            if (!costs.TryGetValue(probe, out var cost))
                costs[probe] = cost = [];
            cost.Add(spent);
        }
        bytes[probe] = Math.Max(bytes.GetValueOrDefault(probe), device.LastAnswerBytes);
        return answer.data;
    }

    /// <summary>Runs a cycle of requests until each of its endpoints has been timed often enough, or one was refused.</summary>
    public void Run(Probe[] timed, Action cycle)
    {
        turns?.Enter(side);
        lastCycle = null;
        try
        {
            Cycle(timed, cycle);
            // The first round only warms the endpoints' code.
            foreach (var endpoint in timed)
            {
                waits.Remove(endpoint);
                costs.Remove(endpoint);
                cycles.Remove(endpoint);
                apart.Remove(endpoint);
            }
            var clock = Stopwatch.StartNew();
            while (
                timed.Any(endpoint => Count(endpoint) < Samples)
                && (clock.Elapsed < Longest || timed.Any(endpoint => Count(endpoint) < FewestSamples))
            )
                Cycle(timed, cycle);
        }
        catch (Refused) { }
        catch (Exception exception)
            when (exception is InvalidOperationException or PayloadException or OperationCanceledException)
        {
            foreach (var endpoint in timed)
                refusals.TryAdd(endpoint, exception.Message);
        }
        finally
        {
            turns?.Leave(side);
            double load = RoundPlayer.LoadAverage();
            foreach (var endpoint in timed)
                loads[endpoint] = load;
        }
    }

    void Cycle(Probe[] timed, Action run)
    {
        cycle++;
        if (turns is null)
        {
            run();
            return;
        }
        turns.Take(
            side,
            () =>
            {
                if (clock is not null && servedApart)
                    OtherCycles(timed);
                try
                {
                    run();
                }
                finally
                {
                    if (clock is not null && servedApart)
                        lastCycle = (clock.Milliseconds, Stopwatch.GetTimestamp(), turns.Cycles(1 - side));
                }
            }
        );
    }

    /// <summary>
    /// Keeps what the server spent since this timer's last cycle of the run, when the other timer ran a cycle of its own
    /// meanwhile: the seconds in which this world answered nothing, before this cycle and after the last.
    /// </summary>
    void OtherCycles(Probe[] timed)
    {
        if (lastCycle is not { } last || turns!.Cycles(1 - side) == last.Others)
            return;
        var (spent, at, _) = last;
        double own = clock!.Milliseconds - spent;
        double milliseconds = Stopwatch.GetElapsedTime(at).TotalMilliseconds;
        foreach (var endpoint in timed)
        {
            if (!apart.TryGetValue(endpoint, out var gaps))
                apart[endpoint] = gaps = [];
            gaps[cycle] = (own, milliseconds);
        }
    }

    /// <summary>The endpoint whose answer was the largest, with its bytes.</summary>
    public (Probe Probe, long Bytes) Largest() =>
        bytes.Count == 0 ? default
        : bytes.MaxBy(pair => pair.Value) is var (probe, most) ? (probe, most)
        : default;

    int Count(Probe probe) => waits.TryGetValue(probe, out var list) ? list.Count : 0;

    /// <summary>A request timed for its endpoint was refused, which ends its cycle.</summary>
    sealed class Refused : Exception;
}
