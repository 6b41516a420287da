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
    /// <c>world [accounts]</c> runs every phase with a large world of so many accounts; <c>world compare [accounts]</c>,
    /// <c>world heaviest [accounts]</c> and <c>world old [accounts]</c> run one phase alone, in a world of so many. A
    /// last word of <c>sqlite</c> or <c>postgresql</c> runs one phase on that store alone, so that two long runs may go
    /// side by side.
    /// </summary>
    public override void RunAsChild(string[] arguments)
    {
        var report = new Report();
        string? only = arguments is [_, .., "sqlite" or "postgresql"] ? arguments[^1] : null;
        var (phases, size) = (only is null ? arguments : arguments[..^1]) switch
        {
            ["compare", .. var rest] => (Phases.Compare, Size(rest, Large)),
            ["heaviest", .. var rest] => (Phases.Heaviest, Size(rest, HeaviestAccount.World)),
            ["old", .. var rest] => (Phases.Old, Size(rest, OldWorld.Accounts)),
            [var count] when only is null => (Phases.All, Size([count], Large)),
            _ => throw new ArgumentException(
                "Usage: world [accounts] | world compare|heaviest|old [accounts] [sqlite|postgresql]"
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
        Compare,
        Heaviest,
        Old,
    }

    static void Measure(Report report, Phases phases, int size, string? only = null)
    {
        var clock = Stopwatch.StartNew();
        report.ShowsLoad = true;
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
            string store = open == Store.Postgres ? "PostgreSQL" : "SQLite";
            void Phase(Phases which, string name, Action measure)
            {
                if (phases != Phases.All && phases != which)
                    return;
                var phase = Stopwatch.StartNew();
                measure();
                report.Note($"{store}, {name}: the phase's run", phase.Elapsed.TotalMinutes, "min");
            }
            Phase(Phases.Compare, "small and large world", () => Compare(report, open, size));
            Phase(
                Phases.Heaviest,
                "heaviest account",
                () => HeaviestAccount.Measure(report, open, phases == Phases.All ? HeaviestAccount.World : size)
            );
            Phase(
                Phases.Old,
                "world years old",
                () => OldWorld.Measure(report, open, phases == Phases.All ? OldWorld.Accounts : size)
            );
        }
        if (phases == Phases.All)
            YearOfPlay.Measure(report);
        report.Note("The benchmark's own run", clock.Elapsed.TotalMinutes, "min");
    }

    /// <summary>
    /// Builds a small world and a large one on a store, serves both at once, and holds the large one's figures to the
    /// small one's: each endpoint timed in both in turn, a cycle in one and then in the other, and the mix played in
    /// alternating slices, so that both sides of every ratio meet the same load. The bounds hold what a request costs
    /// the server's processor, which a wait for a core leaves out: on a machine far busier than its cores, every request
    /// of both worlds waits milliseconds for one, which drowns a difference of less than that. From it goes each world's
    /// own work at its pace while the other world's cycles or slices ran, told beside. Their times are told beside too. The timing waits for the servers' own work on a world just built, such as the removal's first round,
    /// whose processor would fall within the requests'.
    /// </summary>
    static void Compare(Report report, Func<Store> open, int large)
    {
        using var small = Served.Open(report, open, Small);
        using var big = Served.Open(report, open, large);
        ProcessorClock.UntilQuiet(report, (small.At, small.Clock), (big.At, big.Clock));
        var timers = new EndpointTimer[2];
        var clock = Stopwatch.StartNew();
        Turns.Together(
            (turns, side) =>
                small.TimeAll(timers[side] = new EndpointTimer(turns, side, small.Clock, servedApart: true)),
            (turns, side) => big.TimeAll(timers[side] = new EndpointTimer(turns, side, big.Clock, servedApart: true))
        );
        report.Note($"{small.Store.Name}, both worlds' endpoints timed in", clock.Elapsed.TotalMinutes, "min");
        var (before, figures) = (Medians(timers[0].Waits), Medians(timers[1].Waits));
        var (cheap, dear) = (Medians(timers[0].Costs), Medians(timers[1].Costs));
        string store = $"{small.Store.Name}, ";
        foreach (var endpoint in Endpoints())
        {
            Probe[] probes =
            [
                .. timers
                    .SelectMany(timer => timer.Waits.Keys.Concat(timer.Refusals.Keys))
                    .Where(probe => probe.Endpoint == endpoint)
                    .Distinct()
                    .OrderBy(probe => probe.Variant, StringComparer.Ordinal),
            ];
            if (probes.Length == 0)
                report.NotTaken($"{store}{ApiType.PathOf(endpoint)}", "not timed");
            foreach (var probe in probes)
            {
                string what = $"{store}{probe.Path}";
                if (
                    timers[1].Refusals.TryGetValue(probe, out string? why)
                    || timers[0].Refusals.TryGetValue(probe, out why)
                )
                {
                    report.NotTaken(what, why);
                    continue;
                }
                if (
                    !figures.TryGetValue(probe, out var late)
                    || !before.TryGetValue(probe, out var early)
                    || !dear.TryGetValue(probe, out var spent)
                    || !cheap.TryGetValue(probe, out var spentBefore)
                )
                {
                    report.NotTaken(what, "not timed");
                    continue;
                }
                double load = timers[1].Loads[probe];
                report.Note($"{what}: {Small:N0}, median", early.Median, "ms", load);
                report.Note($"{what}: {large:N0}, median", late.Median, "ms", load);
                report.Note($"{what}: {large:N0}, 99th percentile", late.Percentile99, "ms", load);
                report.Note($"{what}: {Small:N0}, own work meanwhile, cores", timers[0].OwnWork(probe), load: load);
                report.Note($"{what}: {large:N0}, own work meanwhile, cores", timers[1].OwnWork(probe), load: load);
                report.Note($"{what}: {Small:N0}, processor, median", spentBefore.Median, "ms", load);
                report.AtMost(
                    $"{what}: {large:N0}, processor, median",
                    spent.Median,
                    Math.Max(1.5 * spentBefore.Median, spentBefore.Median + 1),
                    "ms",
                    load
                );
            }
        }
        var (smallMix, bigMix) = MixSideBySide(
            report,
            ($"{small.At}", small.Store, small.Server),
            ($"{big.At}", big.Store, big.Server),
            MixPlayers
        );
        double mixLoad = (smallMix.LoadAverage + bigMix.LoadAverage) / 2;
        report.Note(
            $"{store}mix's rate at {large:N0} over {Small:N0}",
            bigMix.PerSecond / smallMix.PerSecond,
            load: mixLoad
        );
        report.Note(
            $"{store}mix's requests a processor second at {large:N0} over {Small:N0}, own work counted",
            bigMix.PerProcessorSecond / smallMix.PerProcessorSecond,
            load: mixLoad
        );
        // Held, as each endpoint is, to what the requests cost: each world's own work at its pace leaves it.
        report.AtLeast(
            $"{store}mix's requests a processor second at {large:N0} over {Small:N0}",
            bigMix.PerProcessorSecondOfRequests / smallMix.PerProcessorSecondOfRequests,
            0.9,
            load: mixLoad
        );
    }

    static Dictionary<Probe, (double Median, double Percentile99)> Medians(
        IReadOnlyDictionary<Probe, List<double>> figures
    ) =>
        figures.ToDictionary(
            pair => pair.Key,
            pair =>
            {
                double[] waits = [.. pair.Value.Order()];
                return (waits[waits.Length / 2], waits[(int)(waits.Length * 0.99)]);
            }
        );

    /// <summary>A world built and served, with the rooms held open on it that a busy world has.</summary>
    sealed class Served : IDisposable
    {
        readonly List<NodeClient> holders = [];
        NodeClient? roomer;

        Served(Store store, Actors actors, ServerProcess server, string at)
        {
            Store = store;
            Actors = actors;
            Server = server;
            At = at;
            Clock = store.Clock(server);
        }

        public Store Store { get; }
        public Actors Actors { get; }
        public ServerProcess Server { get; }
        public string At { get; }

        /// <summary>The processor time of the world's server and its database.</summary>
        public ProcessorClock Clock { get; }

        public static Served Open(Report report, Func<Store> open, int accounts)
        {
            var store = open();
            try
            {
                string at = $"{store.Name}, {accounts:N0} accounts: ";
                var (actors, took) = WorldBuilder.Build(store, accounts);
                report.Note($"{at}built in", took.TotalSeconds, "s");
                long bytes = store.Bytes();
                report.Note($"{at}size on disk", bytes / (1024.0 * 1024.0), "MiB");
                report.Note($"{at}bytes an account", (double)bytes / accounts, "B");
                var start = Stopwatch.StartNew();
                var server = store.Serve();
                report.Note($"{at}server's start", start.Elapsed.TotalMilliseconds, "ms");
                actors.MoveTo(server.Address);
                var served = new Served(store, actors, server, at);
                try
                {
                    served.Hold();
                }
                catch
                {
                    served.Dispose();
                    throw;
                }
                return served;
            }
            catch
            {
                store.Dispose();
                throw;
            }
        }

        void Hold()
        {
            Parallel.For(
                0,
                OpenRooms,
                new ParallelOptions { MaxDegreeOfParallelism = 16 },
                _ =>
                {
                    var holder = RoomsBenchmark.Hold(Server.Address).Node;
                    lock (holders)
                        holders.Add(holder);
                }
            );
            roomer = NodeClient.Connect(Actors.Roomer).GetAwaiter().GetResult();
            holders.Add(roomer);
            holders.Add(NodeClient.Connect(Actors.Guest).GetAwaiter().GetResult());
        }

        public void TimeAll(EndpointTimer timer) =>
            EndpointProbes.TimeAll(timer, Actors, roomer!, Store, Server.Address);

        public void Dispose()
        {
            try
            {
                Server.Kill();
                Task.WaitAll([.. holders.Select(RoomsBenchmark.Leave)]);
            }
            finally
            {
                Server.Dispose();
                Store.Dispose();
            }
        }
    }

    /// <summary>
    /// The load benchmark's players at once on each of two worlds, each group playing in turn with the other in slices of
    /// the phase, with what a long run spends. Each side's processor is its server's with its database's.
    /// </summary>
    internal static (PhaseFigures First, PhaseFigures Second) MixSideBySide(
        Report report,
        (string At, Store Store, ServerProcess Server) first,
        (string At, Store Store, ServerProcess Server) second,
        int count
    )
    {
        var players = new[] { first, second }.Select(side => Players(side.Store, side.Server, count)).ToArray();
        var (one, other) = RoundPlayer.InSlices(
            (first.Store.Clock(first.Server), players[0]),
            (second.Store.Clock(second.Server), players[1]),
            MixPhase,
            MixSlice
        );
        foreach (var (at, phase) in new[] { (first.At, one), (second.At, other) })
        {
            string mix = $"{at}mix at {count} players";
            report.Note($"{mix}: requests a second", phase.PerSecond, load: phase.LoadAverage);
            report.Note($"{mix}: median", phase.Median, "ms", phase.LoadAverage);
            report.Note($"{mix}: 99th percentile", phase.Percentile99, "ms", phase.LoadAverage);
            report.Note($"{mix}: processor a request", 1000 / phase.PerProcessorSecond, "ms", phase.LoadAverage);
            report.Note($"{mix}: own work meanwhile, cores", phase.OwnWork, load: phase.LoadAverage);
            report.Note(
                $"{mix}: processor a request, own work left out",
                1000 / phase.PerProcessorSecondOfRequests,
                "ms",
                phase.LoadAverage
            );
            report.AtMost($"{at}mix's requests refused or failed", phase.Failures, 0, load: phase.LoadAverage);
        }
        return (one, other);
    }

    /// <summary>Each side's share of the mix is played in slices of this length, in turn with the other's.</summary>
    static readonly TimeSpan MixSlice = TimeSpan.FromSeconds(5);

    /// <summary>The load benchmark's players signed up on a world, provided for a long run, each round warmed once.</summary>
    static LoadBenchmark.Player[] Players(Store store, ServerProcess server, int count)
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
        Parallel.ForEach(players, new ParallelOptions { MaxDegreeOfParallelism = 16 }, player => player.Warm());
        return players;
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
