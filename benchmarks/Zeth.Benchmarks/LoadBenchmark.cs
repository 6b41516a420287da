using System.Diagnostics;
using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Zeth.Testing;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks;

/// <summary>
/// Many players at once against a served server, each going round a player's requests as fast as its answers come:
/// what a community's host sees in requests a second, waits, the server's cores and its memory.
/// </summary>
sealed class LoadBenchmark : Benchmark
{
    const int FewerPlayers = 200;
    const int MorePlayers = 400;
    static readonly TimeSpan Phase = TimeSpan.FromSeconds(40);
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(3);

    public override string Name => "load";

    public override void Run(Report report)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path);
        var players = SignUp(server.Address, MorePlayers);
        Provide(Path.Combine(folder.Path, "server.db"));
        foreach (var player in players)
            player.Warm();
        report.Note("Server's cores", Environment.ProcessorCount);
        report.Note("Server's memory before", server.MemoryMegabytes, "MB");

        var fewer = Play(server, players[..FewerPlayers]);
        var more = Play(server, players);
        report.Note("Server's memory at the end", server.MemoryMegabytes, "MB");
        Thread.Sleep(Rest);
        report.Note("Server's memory after a minute of rest", server.MemoryMegabytes, "MB");

        foreach (var (phase, count) in new[] { (fewer, FewerPlayers), (more, MorePlayers) })
        {
            report.Note($"{count} players: requests a second", phase.PerSecond);
            report.Note($"{count} players: median", phase.Median, "ms");
            report.Note($"{count} players: 99th percentile", phase.Percentile99, "ms");
            report.Note($"{count} players: server's cores busy", phase.CoresBusy);
        }
        report.AtLeast($"{MorePlayers} players: requests a second", more.PerSecond, 4000);
        report.AtMost($"{MorePlayers} players: 99th percentile", more.Percentile99, 150, "ms");
        report.AtMost(
            $"Median at {MorePlayers} players over median at {FewerPlayers}",
            more.Median / fewer.Median,
            1.5
        );
        report.AtMost("Requests refused or failed", fewer.Failures + more.Failures, 0);
    }

    static Player[] SignUp(Uri server, int count)
    {
        var players = new Player[count];
        Parallel.For(0, count, index => players[index] = new Player(new WireClient(server).SignUp()));
        for (int index = 0; index < count; index++)
            players[index].Friend = players[(index + 1) % count].Device.ViewerId;
        return players;
    }

    /// <summary>
    /// Gives every account what a long run spends, and the tutorial behind it, as a host may give his players; the
    /// server's own connection sees the change, as the file is shared in its write-ahead mode.
    /// </summary>
    static void Provide(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        connection.Execute("PRAGMA busy_timeout = 10000");
        connection.Execute(
            """
            UPDATE profiles SET gold = 1000000000, free_jewel = 100000000, stamina = 1000000,
              max_equipment_num = 1000000, tutorial_flag = 100;
            INSERT OR REPLACE INTO quest_status SELECT viewer_id, column1, 2 FROM profiles, (VALUES (10001), (10002), (10003));
            """
        );
    }

    static PhaseFigures Play(ServerProcess server, Player[] players)
    {
        using var stop = new CancellationTokenSource();
        var cpuBefore = server.ProcessorTime;
        var clock = Stopwatch.StartNew();
        var threads = players.Select(player => new Thread(() => player.PlayUntil(stop.Token))).ToList();
        foreach (var player in players)
            player.Clear();
        foreach (var thread in threads)
            thread.Start();
        Thread.Sleep(Phase);
        stop.Cancel();
        foreach (var thread in threads)
            thread.Join();
        double seconds = clock.Elapsed.TotalSeconds;
        double cores = (server.ProcessorTime - cpuBefore).TotalSeconds / seconds;
        double[] waits = [.. players.SelectMany(player => player.Waits).Order()];
        return new(
            waits.Length / seconds,
            waits[waits.Length / 2],
            waits[(int)(waits.Length * 0.99)],
            cores,
            players.Sum(player => player.Failures)
        );
    }

    readonly record struct PhaseFigures(
        double PerSecond,
        double Median,
        double Percentile99,
        double CoresBusy,
        int Failures
    );

    /// <summary>
    /// One account going round its requests: home, menu, a quest, a draw, a purchase, a friend and presents. It sells
    /// the pieces that the last round gave, as a player clears his armoury, so that every round finds as much as the
    /// one before.
    /// </summary>
    sealed class Player(WireClient device)
    {
        const int FirstQuest = 10011;
        const int SingleDraw = 101;
        const int Coat = 402;

        int questToken = 1;
        HashSet<int>? firstPieces;

        public WireClient Device => device;
        public int Friend { get; set; }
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

        void Round(CancellationToken stop)
        {
            var pieces = Ask(Endpoint.Load)["user_equipments"];
            firstPieces ??= [.. pieces["serial_ids"].Ints];
            int[] gained =
            [
                .. pieces["serial_ids"]
                    .Ints.Where(
                        (serial, index) =>
                            !firstPieces.Contains(serial)
                            && pieces["equip_character_ids"][index].Int == 0
                            && pieces["protects"][index].Int == 0
                    ),
            ];
            Ask(Endpoint.MenuIndex);
            Ask(
                Endpoint.QuestStart,
                new
                {
                    quest_id = FirstQuest,
                    deck_id = 1,
                    supporter_id = 0,
                    supporter_character_id = 0,
                    quest_token = questToken++,
                }
            );
            Ask(Endpoint.QuestEnd, new { quest_id = FirstQuest, defeat_ids = Array.Empty<int>() });
            Ask(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
            Ask(Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
            if (gained.Length > 0)
                Ask(Endpoint.EquipmentSell, new { serial_ids = gained });
            Ask(Endpoint.FriendSearchById, new { friend_id = Friend });
            var box = Ask(Endpoint.PresentIndex, new { page = 1 });
            int[] presents = [.. box["present_list"].Items.Select(present => present["present_id"].Int)];
            if (presents.Length > 0 && !stop.IsCancellationRequested)
                Ask(Endpoint.PresentReceive, new { present_ids = presents });
        }

        Payload Ask(Endpoint endpoint, object? keys = null)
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
    }
}
