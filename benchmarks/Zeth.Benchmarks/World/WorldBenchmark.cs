using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Dapper;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Testing;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// A community's world after years of play against a small one: every endpoint a player's game calls, timed in both,
/// and the load benchmark's mix of players in both, on SQLite and on PostgreSQL. A request should cost what it
/// touches, not what the world holds. <c>./bench.sh world 1000000</c> makes the large world a million accounts.
/// </summary>
sealed class WorldBenchmark : Benchmark
{
    const int Small = 1_000;
    const int Large = 300_000;
    const int OpenRooms = 300;
    const int MixPlayers = 400;
    static readonly TimeSpan MixPhase = TimeSpan.FromSeconds(30);

    public override string Name => "world";

    public override void Run(Report report) => Measure(report, Phases.All, Large);

    /// <summary>
    /// <c>world [accounts]</c> runs every phase with a large world of so many accounts; <c>world heaviest [accounts]</c>
    /// and <c>world old [accounts]</c> run one phase alone, in a world of so many. A last word of <c>sqlite</c> or
    /// <c>postgresql</c> runs one phase on that store alone, so that two long runs may go side by side.
    /// </summary>
    public override void RunAsChild(string[] arguments)
    {
        var report = new Report();
        string? only = arguments is [_, .., "sqlite" or "postgresql"] ? arguments[^1] : null;
        var (phases, size) = (only is null ? arguments : arguments[..^1]) switch
        {
            ["heaviest", .. var rest] => (Phases.Heaviest, Size(rest, HeaviestAccount.World)),
            ["old", .. var rest] => (Phases.Old, Size(rest, OldWorld.Accounts)),
            [var count] when only is null => (Phases.All, Size([count], Large)),
            _ => throw new ArgumentException(
                "Usage: world [accounts] | world heaviest|old [accounts] [sqlite|postgresql]"
            ),
        };
        Measure(report, phases, size, only);
        if (report.Missed)
            Environment.ExitCode = 1;
    }

    static int Size(string[] arguments, int otherwise) =>
        arguments is [var count] ? int.Parse(count, CultureInfo.InvariantCulture) : otherwise;

    enum Phases
    {
        All,
        Heaviest,
        Old,
    }

    static void Measure(Report report, Phases phases, int size, string? only = null)
    {
        var clock = Stopwatch.StartNew();
        report.Note("Machine's cores", Environment.ProcessorCount);
        report.Note("Load average at the start", RoundPlayer.LoadAverage());
        Func<Store>[] stores = (only, TestDatabase.IsPostgres) switch
        {
            ("sqlite", _) or (null, false) => [Store.Sqlite],
            ("postgresql", _) => [Store.Postgres],
            _ => [Store.Sqlite, Store.Postgres],
        };
        if (!TestDatabase.IsPostgres && only is null)
            Console.WriteLine($"No PostgreSQL server in {TestDatabase.ServerVariable}: its runs are left out.");
        foreach (var open in stores)
        {
            if (phases == Phases.All)
                Compare(report, open, size);
            if (phases is Phases.All or Phases.Heaviest)
                HeaviestAccount.Measure(report, open, phases == Phases.All ? HeaviestAccount.World : size);
            if (phases is Phases.All or Phases.Old)
                OldWorld.Measure(report, open, phases == Phases.All ? OldWorld.Accounts : size);
        }
        if (phases == Phases.All)
            YearOfPlay.Measure(report);
        report.Note("The benchmark's own run", clock.Elapsed.TotalMinutes, "min");
    }

    /// <summary>Measures a small world and a large one on a store, and holds the large one's figures to the small one's.</summary>
    static void Compare(Report report, Func<Store> open, int large)
    {
        var small = Measure(report, open, Small);
        var big = Measure(report, open, large);
        string store = $"{small.Store}, ";
        foreach (var endpoint in Endpoints())
        {
            Probe[] probes =
            [
                .. small
                    .Medians.Keys.Concat(small.Refusals.Keys)
                    .Concat(big.Medians.Keys)
                    .Concat(big.Refusals.Keys)
                    .Where(probe => probe.Endpoint == endpoint)
                    .Distinct()
                    .OrderBy(probe => probe.Variant, StringComparer.Ordinal),
            ];
            if (probes.Length == 0)
                report.NotTaken($"{store}{ApiType.PathOf(endpoint)}", "not timed");
            foreach (var probe in probes)
            {
                string what = $"{store}{probe.Path}";
                if (big.Refusals.TryGetValue(probe, out string? why) || small.Refusals.TryGetValue(probe, out why))
                {
                    report.NotTaken(what, why);
                    continue;
                }
                if (
                    !big.Medians.TryGetValue(probe, out var figures)
                    || !small.Medians.TryGetValue(probe, out var before)
                )
                {
                    report.NotTaken(what, "not timed");
                    continue;
                }
                report.Note($"{what}: {Small:N0}, median", before.Median, "ms");
                report.Note($"{what}: {large:N0}, 99th percentile", figures.Percentile99, "ms");
                report.AtMost(
                    $"{what}: {large:N0}, median",
                    figures.Median,
                    Math.Max(1.5 * before.Median, before.Median + 1),
                    "ms"
                );
            }
        }
        report.AtLeast($"{store}mix's rate at {large:N0} over {Small:N0}", big.MixRate / small.MixRate, 0.9);
    }

    /// <summary>The figures of one world.</summary>
    sealed record Figures(
        string Store,
        Dictionary<Probe, (double Median, double Percentile99)> Medians,
        IReadOnlyDictionary<Probe, string> Refusals,
        double MixRate
    );

    static Figures Measure(Report report, Func<Store> open, int accounts)
    {
        using var store = open();
        string at = $"{store.Name}, {accounts:N0} accounts: ";
        var (actors, took) = WorldBuilder.Build(store, accounts);
        report.Note($"{at}built in", took.TotalSeconds, "s");
        long bytes = store.Bytes();
        report.Note($"{at}size on disk", bytes / (1024.0 * 1024.0), "MiB");
        report.Note($"{at}bytes an account", (double)bytes / accounts, "B");

        var start = Stopwatch.StartNew();
        using var server = store.Serve();
        report.Note($"{at}server's start", start.Elapsed.TotalMilliseconds, "ms");
        actors.MoveTo(server.Address);

        var holders = new List<NodeClient>();
        try
        {
            Parallel.For(
                0,
                OpenRooms,
                new ParallelOptions { MaxDegreeOfParallelism = 16 },
                _ =>
                {
                    var holder = RoomsBenchmark.Hold(server.Address).Node;
                    lock (holders)
                        holders.Add(holder);
                }
            );
            var roomer = NodeClient.Connect(actors.Roomer).GetAwaiter().GetResult();
            holders.Add(roomer);
            holders.Add(NodeClient.Connect(actors.Guest).GetAwaiter().GetResult());

            var timer = new EndpointTimer();
            EndpointProbes.TimeAll(timer, actors, roomer, store, server.Address);
            var medians = timer.Waits.ToDictionary(
                pair => pair.Key,
                pair =>
                {
                    double[] waits = [.. pair.Value.Order()];
                    return (waits[waits.Length / 2], waits[(int)(waits.Length * 0.99)]);
                }
            );
            double rate = Mix(report, at, store, server, MixPlayers).PerSecond;
            return new(store.Name, medians, timer.Refusals, rate);
        }
        finally
        {
            server.Kill();
            Task.WaitAll([.. holders.Select(RoomsBenchmark.Leave)]);
        }
    }

    /// <summary>The load benchmark's players at once on the world, with what a long run spends.</summary>
    internal static PhaseFigures Mix(Report report, string at, Store store, ServerProcess server, int count)
    {
        var players = LoadBenchmark.SignUp(server.Address, count);
        string ids = string.Join(", ", players.Select(player => player.Device.ViewerId));
        using (var connection = store.Open())
            connection.Execute(
                $"""
                UPDATE profiles SET gold = 1000000000, free_jewel = 100000000, stamina = 1000000,
                  max_equipment_num = 1000000, tutorial_flag = 100 WHERE viewer_id IN ({ids});
                INSERT INTO quest_status SELECT viewer_id, column1, 2 FROM profiles,
                  (VALUES (10001), (10002), (10003)) AS quests WHERE viewer_id IN ({ids})
                  ON CONFLICT (viewer_id, quest_id) DO UPDATE SET status = 2;
                """
            );
        foreach (var player in players)
            player.Warm();
        var phase = RoundPlayer.Play([server], players, MixPhase);
        report.Note($"{at}mix at {count} players: requests a second", phase.PerSecond);
        report.Note($"{at}mix at {count} players: median", phase.Median, "ms");
        report.Note($"{at}mix at {count} players: 99th percentile", phase.Percentile99, "ms");
        report.Note($"{at}mix at {count} players: load average", phase.LoadAverage);
        report.AtMost($"{at}mix's requests refused or failed", phase.Failures, 0);
        return phase;
    }

    /// <summary>Every endpoint that the server answers to a player's game, as its handlers declare them.</summary>
    static IEnumerable<Endpoint> Endpoints() =>
        typeof(Zeth.Server.GameServer)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
            .SelectMany(method => method.GetCustomAttributes())
            .Where(attribute => attribute.GetType().Name == "EndpointAttribute")
            .Select(attribute => (Endpoint)attribute.GetType().GetProperty("Type")!.GetValue(attribute)!)
            .Distinct()
            .Order();
}
