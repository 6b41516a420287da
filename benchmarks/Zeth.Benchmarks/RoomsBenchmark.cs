using System.Diagnostics;
using System.Net.WebSockets;
using System.Runtime.ExceptionServices;
using Zeth.Game.Core;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
using Zeth.Server.Tests.Rooms;
using Zeth.Testing;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks;

/// <summary>
/// Players opening, joining and leaving team rooms and applying for a match and cancelling, as fast as the answers
/// come, while ever more rooms stay open around them, each held by an account of its own on the matching node: what a
/// room change costs as a world grows, over two servers on one PostgreSQL database, and on one SQLite server beside;
/// and how long a crowd's connections dropping at once hold the requests of a player still on line.
/// </summary>
sealed class RoomsBenchmark : Benchmark
{
    static readonly int[] LiveRooms = [10, 1_000, 10_000];
    const int Players = 20;

    /// <summary>
    /// Those of the players who apply as their room's team: fewer than five against five's ten places, so that the
    /// queue never holds a match and every application can be cancelled.
    /// </summary>
    const int Applicants = 9;

    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int ToFriends = 1;

    /// <summary>How many accounts open their rooms at once while the live rooms are built.</summary>
    const int Builders = 32;

    static readonly TimeSpan Phase = TimeSpan.FromSeconds(30);

    /// <summary>A phase before the first, whose figures are dropped, so that the servers' code has reached its last tier.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(10);

    /// <summary>How long building the live rooms of one size may take before the size is given up.</summary>
    static readonly TimeSpan BuildingLimit = TimeSpan.FromMinutes(5);

    public override string Name => "rooms";

    public override void Run(Report report)
    {
        report.Note("Machine's cores", Environment.ProcessorCount);
        if (TestDatabase.IsPostgres)
        {
            using var database = new TestDatabase();
            using var folders = new TemporaryFolder();
            const string Store = "PostgreSQL on two servers, ";
            var figures = Measure(
                report,
                Store,
                [.. new[] { 0, 1 }.Select(index => new ServerProcess(folders[$"server{index}"], database.Address))]
            );
            report.AtMost($"{Store}operations refused or failed", figures.Sum(size => size.Failures), 0);
            BoundDrop(report, Store, index => new ServerProcess(folders[$"dropped{index}"], database.Address), 2);
            if (figures.Count > 0)
                report.AtLeast($"{Store}{LiveRooms[0]:N0} rooms: operations a second", figures[0].PerSecond, 2000);
            if (figures.Count == LiveRooms.Length)
                report.AtLeast(
                    $"{Store}rate at {LiveRooms[^1]:N0} rooms over rate at {LiveRooms[0]:N0}",
                    figures[^1].PerSecond / figures[0].PerSecond,
                    0.7
                );
        }
        else
            Console.WriteLine($"No PostgreSQL server in {TestDatabase.ServerVariable}: its runs are left out.");

        using var folder = new TemporaryFolder();
        var beside = Measure(report, "SQLite, one server, ", [new ServerProcess(folder.Path)]);
        report.AtMost("SQLite, operations refused or failed", beside.Sum(size => size.Failures), 0);
        BoundDrop(report, "SQLite, one server, ", _ => new ServerProcess(folder["dropped"]), 1);
    }

    /// <summary>How many connections to the matching node drop at once, spread over the servers.</summary>
    const int Dropped = 18_000;

    /// <summary>
    /// The players' connections of a crowd drop at once, as its network goes down, while another player goes on
    /// asking: their departures must not hold him for long.
    /// </summary>
    void BoundDrop(Report report, string store, Func<int, ServerProcess> start, int count)
    {
        var servers = Enumerable.Range(0, count).Select(start).ToArray();
        try
        {
            var figures = Drop(servers, Dropped);
            string what = $"{store}{Dropped:N0} node connections dropped at once, ";
            NoteDrop(report, what, figures);
            report.AtMost($"{what}the slowest request after", figures.After.Max(), 200, "ms");
            report.AtMost($"{what}requests refused or failed", figures.Failures, 0);
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
    }

    /// <summary>
    /// The drop of many node connections at once alone, for a look with a profiler: <c>./bench.sh rooms drop sqlite
    /// 18000</c>, or <c>./bench.sh rooms drop postgres 2 18000</c> for two servers over PostgreSQL.
    /// </summary>
    public override void RunAsChild(string[] arguments)
    {
        if (arguments is ["hold", var held, .. var addresses])
        {
            NodeDrops.Hold([.. addresses.Select(address => new Uri(address))], int.Parse(held));
            return;
        }
        var (count, connections) = arguments switch
        {
            ["drop", "sqlite", var many] => (0, int.Parse(many)),
            ["drop", "postgres", var several, var many] => (int.Parse(several), int.Parse(many)),
            _ => throw new ArgumentException(
                "Usage: rooms drop sqlite <connections> | rooms drop postgres <servers> <connections>"
            ),
        };
        using var database = count > 0 ? new TestDatabase() : null;
        using var folders = new TemporaryFolder();
        ServerProcess[] servers =
        [
            .. Enumerable
                .Range(0, Math.Max(count, 1))
                .Select(index => new ServerProcess(folders[$"server{index}"], database?.Address)),
        ];
        try
        {
            Console.WriteLine(
                $"Dropping against server process {string.Join(", ", servers.Select(server => server.Id))}."
            );
            var report = new Report();
            var figures = Drop(servers, connections);
            NoteDrop(report, "", figures);
            report.Note("Requests refused or failed", figures.Failures);
            report.Note("Load average", RoundPlayer.LoadAverage());
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
    }

    /// <summary>So many node connections of new accounts, spread over the servers, dropped at once.</summary>
    NodeDrops.Figures Drop(ServerProcess[] servers, int connections) =>
        NodeDrops.Measure(
            servers,
            Child(["hold", $"{connections}", .. servers.Select(server => server.Address.ToString())])
        );

    static void NoteDrop(Report report, string what, NodeDrops.Figures figures)
    {
        report.Note($"{what}99th percentile before", Zeth.Benchmarks.Measure.Percentile(figures.Before, 0.99), "ms");
        report.Note($"{what}99th percentile after", Zeth.Benchmarks.Measure.Percentile(figures.After, 0.99), "ms");
        report.Note($"{what}slowest request after", figures.After.Max(), "ms");
    }

    /// <summary>
    /// Builds the live rooms up to each size in turn, spread over the servers, and measures the players among them;
    /// notes the figures of every size reached, and stops at the first that is not. The servers stop before the
    /// accounts go, so that their leaving, which nothing measures, costs no time.
    /// </summary>
    static List<PhaseFigures> Measure(Report report, string store, ServerProcess[] servers)
    {
        List<NodeClient> holders = [];
        RoomPlayer[] players = [];
        List<PhaseFigures> figures = [];
        try
        {
            players =
            [
                .. Enumerable
                    .Range(0, Players)
                    .Select(index => new RoomPlayer(Hold(servers[index % servers.Length].Address), index < Applicants)),
            ];
            RoundPlayer.Play(servers, players, WarmUp);
            foreach (int size in LiveRooms)
            {
                var clock = Stopwatch.StartNew();
                Build(holders, size, servers);
                double seconds = clock.Elapsed.TotalSeconds;
                report.Note($"{store}{size:N0} rooms: built in", seconds, "s");
                if (holders.Count < size)
                {
                    report.NotTaken(
                        $"{store}{size:N0} rooms",
                        $"not reached: {holders.Count:N0} rooms in {seconds:0} s"
                    );
                    break;
                }
                var phase = RoundPlayer.Play(servers, players, Phase);
                report.Note($"{store}{size:N0} rooms: operations a second", phase.PerSecond);
                report.Note($"{store}{size:N0} rooms: median", phase.Median, "ms");
                report.Note($"{store}{size:N0} rooms: 99th percentile", phase.Percentile99, "ms");
                report.Note($"{store}{size:N0} rooms: servers' cores busy", phase.CoresBusy);
                report.Note($"{store}{size:N0} rooms: load average", phase.LoadAverage);
                figures.Add(phase);
            }
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
            Task.WaitAll([.. holders.Concat(players.Select(player => player.Node)).Select(Leave)]);
        }
        return figures;
    }

    /// <summary>
    /// Opens rooms until as many are live as the size asks or its time is up, each on the next server in turn, with
    /// several accounts at it at once.
    /// </summary>
    static void Build(List<NodeClient> holders, int size, ServerProcess[] servers)
    {
        var end = Stopwatch.GetTimestamp() + (long)(BuildingLimit.TotalSeconds * Stopwatch.Frequency);
        int next = holders.Count;
        ExceptionDispatchInfo? fault = null;
        var builders = Enumerable
            .Range(0, Builders)
            .Select(_ => new Thread(() =>
            {
                try
                {
                    while (
                        fault is null
                        && Stopwatch.GetTimestamp() < end
                        && Interlocked.Increment(ref next) - 1 is var index
                        && index < size
                    )
                    {
                        var holder = Hold(servers[index % servers.Length].Address).Node;
                        lock (holders)
                            holders.Add(holder);
                    }
                }
                catch (Exception exception)
                {
                    // Given to the benchmark's thread, which stops the servers before it fails.
                    Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(exception), null);
                }
            }))
            .ToList();
        builders.ForEach(builder => builder.Start());
        builders.ForEach(builder => builder.Join());
        fault?.Throw();
    }

    /// <summary>Closes a connection whose server has gone, which it may not have noticed yet.</summary>
    internal static async Task Leave(NodeClient node)
    {
        try
        {
            await node.DisposeAsync();
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The close found the connection reset, or the socket ended under it as the reset arrived.
        }
    }

    /// <summary>
    /// A new account, signed up on the server and connected to its matching node, as a game is at home, in a room of
    /// its own that it keeps open.
    /// </summary>
    internal static (WireClient Device, NodeClient Node) Hold(Uri server)
    {
        var device = new WireClient(server).SignUp();
        var node = NodeClient.Connect(device).GetAwaiter().GetResult();
        WireRooms.OpenAlone(device, FiveOnFive, ToFriends);
        return (device, node);
    }

    /// <summary>
    /// A player who opens a room, joins it as its leader, applies with it as a team and cancels if he is one of the
    /// applicants, and leaves it; round after round.
    /// </summary>
    sealed class RoomPlayer((WireClient Device, NodeClient Node) online, bool applies) : RoundPlayer(online.Device)
    {
        public NodeClient Node => online.Node;

        protected override void Round(CancellationToken stop)
        {
            string room = Ask(Endpoint.MultiCreateRoom, WireRooms.Opening(FiveOnFive, ToFriends))[
                "team_building_room_id"
            ]
                .Or("");
            Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
            if (applies)
            {
                Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
                Ask(Endpoint.MultiCancelApplyMatching);
            }
            Ask(Endpoint.MultiLeaveRoom);
        }
    }
}
