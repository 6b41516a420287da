using System.Diagnostics;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// Times endpoints one request at a time, each answer checked: a refusal is no measurement of the work, so the first
/// stops its endpoint's timing and is told in place of a figure.
/// </summary>
sealed class EndpointTimer
{
    public const int Samples = 200;

    /// <summary>
    /// A cycle whose requests take this long together stops once each has been timed <see cref="FewestSamples"/> times:
    /// a request that reads a whole table of a large world would otherwise take the benchmark's hour.
    /// </summary>
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    const int FewestSamples = 10;

    readonly Dictionary<Endpoint, List<double>> waits = [];
    readonly Dictionary<Endpoint, string> refusals = [];

    public IReadOnlyDictionary<Endpoint, List<double>> Waits => waits;
    public IReadOnlyDictionary<Endpoint, string> Refusals => refusals;

    /// <summary>Times one request of the endpoint and gives its data.</summary>
    public Payload Time(
        WireClient device,
        Endpoint endpoint,
        object? keys = null,
        ResultCode expected = ResultCode.RC_OK
    )
    {
        long start = Stopwatch.GetTimestamp();
        var answer = device.Post(endpoint, keys);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (answer.resultCode != expected)
        {
            refusals.TryAdd(endpoint, $"answered {answer.resultCode}");
            throw new Refused();
        }
        if (!waits.TryGetValue(endpoint, out var list))
            waits[endpoint] = list = [];
        list.Add(milliseconds);
        return answer.data;
    }

    /// <summary>Runs a cycle of requests until each of its endpoints has been timed often enough, or one was refused.</summary>
    public void Run(Endpoint[] timed, Action cycle)
    {
        try
        {
            cycle();
            // The first round only warms the endpoints' code.
            foreach (var endpoint in timed)
                waits.Remove(endpoint);
            var clock = Stopwatch.StartNew();
            while (
                timed.Any(endpoint => Count(endpoint) < Samples)
                && (clock.Elapsed < Longest || timed.Any(endpoint => Count(endpoint) < FewestSamples))
            )
                cycle();
        }
        catch (Refused) { }
        catch (Exception exception) when (exception is InvalidOperationException or PayloadException)
        {
            foreach (var endpoint in timed)
                refusals.TryAdd(endpoint, exception.Message);
        }
    }

    int Count(Endpoint endpoint) => waits.TryGetValue(endpoint, out var list) ? list.Count : 0;

    /// <summary>A request timed for its endpoint was refused, which ends its cycle.</summary>
    sealed class Refused : Exception;
}
