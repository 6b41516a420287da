using System.Diagnostics;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks;

/// <summary>
/// Many players' connections to the matching node, held by a process of their own and then all dropped at once as it
/// ends, as a crowd's network going down drops them, while one other player goes on asking: how long the departures
/// hold his requests.
/// </summary>
static class NodeDrops
{
    /// <summary>How many accounts connect at once while the connections are built.</summary>
    const int Builders = 32;

    /// <summary>What the holding process says once all its connections are open.</summary>
    const string Held = "Held.";

    /// <summary>How long the player asks before the drop, and after it while the departures are taken.</summary>
    static readonly TimeSpan Before = TimeSpan.FromSeconds(5);

    static readonly TimeSpan After = TimeSpan.FromSeconds(15);

    /// <summary>The player's waits before the drop and after it, in milliseconds, and how many of his requests failed.</summary>
    public readonly record struct Figures(List<double> Before, List<double> After, int Failures);

    /// <summary>
    /// Has the holder, a process started as <paramref name="holder"/> describes, connect as many new accounts, spread
    /// over the servers, kills it, and times the player meanwhile.
    /// </summary>
    public static Figures Measure(ServerProcess[] servers, ProcessStartInfo holder)
    {
        var player = new WireClient(servers[0].Address).SignUp();
        player.Ask(Endpoint.Tutorial, new { step = 0, skip = 1 });
        player.Ask(Endpoint.Load);
        holder.RedirectStandardOutput = true;
        using var holding = Process.Start(holder)!;
        try
        {
            string? said;
            while ((said = holding.StandardOutput.ReadLine()) is not null and not Held)
                Console.WriteLine(said);
            if (said is null)
                throw new InvalidOperationException(
                    "The process that holds the connections ended before it held them."
                );
            List<double> before = [];
            List<double> after = [];
            int failures = 0;
            Ask(player, before, Before, ref failures);
            holding.Kill();
            Ask(player, after, After, ref failures);
            return new(before, after, failures);
        }
        finally
        {
            if (!holding.HasExited)
                holding.Kill();
            holding.WaitForExit();
        }
    }

    /// <summary>The player's home, asked again as soon as it comes, for so long.</summary>
    static void Ask(WireClient player, List<double> waits, TimeSpan length, ref int failures)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            long start = Stopwatch.GetTimestamp();
            var answer = player.Post(Endpoint.Load);
            waits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (answer.resultCode != Zeth.Game.AppServer.Wire.ResultCode.RC_OK)
                failures++;
        }
    }

    /// <summary>The holder's work: connects so many new accounts, says so, and holds them until it is ended.</summary>
    public static void Hold(Uri[] servers, int connections)
    {
        var held = new List<NodeClient>(connections);
        int next = 0;
        var builders = Enumerable
            .Range(0, Builders)
            .Select(_ => new Thread(() =>
            {
                while (Interlocked.Increment(ref next) - 1 is var index && index < connections)
                {
                    var device = new WireClient(servers[index % servers.Length]).SignUp();
                    var node = NodeClient.Connect(device).GetAwaiter().GetResult();
                    lock (held)
                        held.Add(node);
                }
            }))
            .ToList();
        builders.ForEach(builder => builder.Start());
        builders.ForEach(builder => builder.Join());
        Console.WriteLine($"{held.Count} connections to the matching node are held.");
        Console.WriteLine(Held);
        Thread.Sleep(Timeout.Infinite);
    }
}
