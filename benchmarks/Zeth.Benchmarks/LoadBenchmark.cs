using Dapper;
using Microsoft.Data.Sqlite;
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
    /// <summary>The players of each phase, in turn; the bounds are set at <see cref="Bounded"/>.</summary>
    static readonly int[] Counts = [200, 400, 800];

    const int Fewer = 200;
    const int Bounded = 400;
    static readonly int[] ServerCounts = [1, 2, 4];
    static readonly TimeSpan Phase = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(60);

    /// <summary>The players of each phase, how long each phase lasts, and whether the servers rest after them.</summary>
    readonly record struct Plan(int[] Counts, TimeSpan Length, bool Rests);

    static readonly Plan Whole = new(Counts, Phase, Rests: true);

    public override string Name => "load";

    public override void Run(Report report)
    {
        report.Note("Server's cores", Environment.ProcessorCount);
        var sqlite = MeasureOnSqlite(report, Whole);
        report.AtLeast($"{Bounded} players: requests a second", sqlite[Bounded].PerSecond, 4000);
        report.AtMost($"{Bounded} players: 99th percentile", sqlite[Bounded].Percentile99, 150, "ms");
        // Told, not bounded: the players ask again the moment they are answered, so once the server is busy the median
        // wait grows with the players however fast it answers.
        report.Note(
            $"Median at {Bounded} players over median at {Fewer}",
            sqlite[Bounded].Median / sqlite[Fewer].Median
        );
        report.AtMost("Requests refused or failed", sqlite.Values.Sum(phase => phase.Failures), 0);
        if (!TestDatabase.IsPostgres)
        {
            Console.WriteLine($"No PostgreSQL server in {TestDatabase.ServerVariable}: its runs are left out.");
            return;
        }
        var pgbench = Pgbench.Rates(Counts);
        foreach (int count in Counts)
            report.Note($"pgbench, {count} clients: transactions a second", pgbench[count]);
        report.Note("pgbench's load average", RoundPlayer.LoadAverage());
        double yardstick = pgbench[Bounded];
        double one = 0;
        foreach (int count in ServerCounts)
        {
            string store = count == 1 ? "PostgreSQL, " : $"PostgreSQL on {count} servers, ";
            var phases = MeasureOnPostgres(report, store, count, Whole);
            double rate = phases[Bounded].PerSecond;
            string what = $"{store}{Bounded} players: requests a second";
            if (count == 1)
            {
                one = rate;
                report.AtLeast(what, rate, Math.Min(3000, 0.6 * yardstick));
            }
            else
                report.AtLeast(what, rate, Math.Min((count == 2 ? 1.7 : 3) * one, 0.8 * yardstick));
            report.AtMost($"{store}requests refused or failed", phases.Values.Sum(phase => phase.Failures), 0);
        }
    }

    /// <summary>
    /// One short phase, for a look at the servers under this load with a profiler: <c>./bench.sh load sqlite 400 30</c>,
    /// or <c>./bench.sh load postgres 2 400 30</c> for two servers over PostgreSQL. It tells the servers' process ids
    /// as the phase begins, and what each request cost them of the processor.
    /// </summary>
    public override void RunAsChild(string[] arguments)
    {
        var (store, count, players, seconds) = arguments switch
        {
            ["sqlite", var many, var length] => ("sqlite", 1, int.Parse(many), int.Parse(length)),
            ["postgres", var several, var many, var length] => (
                "postgres",
                int.Parse(several),
                int.Parse(many),
                int.Parse(length)
            ),
            _ => throw new ArgumentException(
                "Usage: load sqlite <players> <seconds> | load postgres <servers> <players> <seconds>"
            ),
        };
        var report = new Report();
        var plan = new Plan([players], TimeSpan.FromSeconds(seconds), Rests: false);
        var figures =
            store == "sqlite"
                ? MeasureOnSqlite(report, plan)[players]
                : MeasureOnPostgres(report, "", count, plan)[players];
        report.Note("Server's processor a request", 1e6 * figures.CoresBusy / figures.PerSecond, "µs");
    }

    static Dictionary<int, PhaseFigures> MeasureOnSqlite(Report report, Plan plan)
    {
        using var folder = new TemporaryFolder();
        using var server = new ServerProcess(folder.Path);
        return Measure(report, "", [server], () => ProvideOnSqlite(folder["server.db"]), plan);
    }

    static Dictionary<int, PhaseFigures> MeasureOnPostgres(Report report, string store, int count, Plan plan)
    {
        using var database = new TestDatabase();
        using var folders = new TemporaryFolder();
        var servers = new List<ServerProcess>();
        try
        {
            for (int index = 0; index < count; index++)
                servers.Add(new ServerProcess(folders[$"server{index}"], database.Address));
            return Measure(report, store, [.. servers], () => ProvideOnPostgres(database), plan);
        }
        finally
        {
            foreach (var server in servers)
                server.Dispose();
        }
    }

    /// <summary>
    /// Plays each phase against the servers, each player on one of them in turn, and notes the figures under the
    /// store's name, each with the machine's load average at its end. The servers' cores and memory are those of all of
    /// them together, without the database's.
    /// </summary>
    static Dictionary<int, PhaseFigures> Measure(
        Report report,
        string store,
        ServerProcess[] servers,
        Action provide,
        Plan plan
    )
    {
        var players = SignUp(servers[0].Address, plan.Counts[^1]);
        for (int index = 0; index < players.Length; index++)
            players[index].Device.Server = servers[index % servers.Length].Address;
        provide();
        foreach (var player in players)
            player.Warm();
        report.Note($"{store}Server's memory before", servers.Sum(server => server.MemoryMegabytes), "MB");

        Console.WriteLine($"Playing against server process {string.Join(", ", servers.Select(server => server.Id))}.");
        var phases = plan.Counts.ToDictionary(
            count => count,
            count => RoundPlayer.Play(servers, players[..count], plan.Length)
        );
        report.Note($"{store}Server's memory at the end", servers.Sum(server => server.MemoryMegabytes), "MB");
        if (plan.Rests)
        {
            Thread.Sleep(Rest);
            report.Note(
                $"{store}Server's memory after a minute of rest",
                servers.Sum(server => server.MemoryMegabytes),
                "MB"
            );
        }

        foreach (var (count, phase) in phases)
        {
            report.Note($"{store}{count} players: requests a second", phase.PerSecond);
            report.Note($"{store}{count} players: median", phase.Median, "ms");
            report.Note($"{store}{count} players: 99th percentile", phase.Percentile99, "ms");
            report.Note($"{store}{count} players: server's cores busy", phase.CoresBusy);
            report.Note($"{store}{count} players: load average", phase.LoadAverage);
        }
        return phases;
    }

    internal static Player[] SignUp(Uri server, int count)
    {
        var players = new Player[count];
        Parallel.For(0, count, index => players[index] = new Player(new WireClient(server).SignUp()));
        for (int index = 0; index < count; index++)
            players[index].Friend = players[(index + 1) % count].Device.ViewerId;
        return players;
    }

    /// <summary>What a long run spends, and the tutorial behind it, as a host may give his players.</summary>
    internal const string Provisions = """
        UPDATE profiles SET gold = 1000000000, free_jewel = 100000000, stamina = 1000000,
          max_equipment_num = 1000000, tutorial_flag = 100;
        INSERT INTO quest_status SELECT viewer_id, column1, 2 FROM profiles, (VALUES (10001), (10002), (10003)) AS quests
          WHERE true ON CONFLICT (viewer_id, quest_id) DO UPDATE SET status = 2;
        """;

    /// <summary>Gives every account its provisions; the server's own connection sees the change, as the file is shared in its write-ahead mode.</summary>
    static void ProvideOnSqlite(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=false");
        connection.Open();
        connection.Execute("PRAGMA busy_timeout = 10000");
        connection.Execute(Provisions);
    }

    static void ProvideOnPostgres(TestDatabase database)
    {
        using var connection = database.Open();
        connection.Execute(Provisions);
    }

    /// <summary>
    /// One account going round its requests: home, menu, a quest, a draw, a purchase, a friend and presents. It sells
    /// the pieces that the last round gave, as a player clears his armoury, so that every round finds as much as the
    /// one before.
    /// </summary>
    internal sealed class Player(WireClient device) : RoundPlayer(device)
    {
        const int FirstQuest = 10011;
        const int SingleDraw = 101;
        const int Coat = 402;

        int questToken = 1;
        HashSet<int>? firstPieces;

        public int Friend { get; set; }

        protected override void Round(CancellationToken stop)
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
    }
}
