using System.Diagnostics;
using System.Globalization;
using System.Net;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Benchmarks.Online;

/// <summary>
/// Five against five, every champion played by a game in a process of its own that applies in the lobby, passes the
/// pick phase and fights on automatic play, through a proxy that delays and loses packets; games are killed and rejoin
/// again and again. At the result, every game must stand as the authority does, and the authority must stay light
/// enough for a machine to carry many battles.
/// </summary>
sealed class OnlineBenchmark : Benchmark
{
    const int Players = 10;
    const int Drops = 20;
    static readonly TimeSpan Start = TimeSpan.FromMinutes(5);

    /// <summary>The matching, its pick phase of a minute on the server's clock, and the battle's loading.</summary>
    static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(5);
    static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(40);
    static readonly TimeSpan FirstDrop = TimeSpan.FromSeconds(40);
    static readonly TimeSpan BetweenDrops = TimeSpan.FromSeconds(25);

    public override string Name => "online";

    public override void RunAsChild(string[] arguments)
    {
        int code = arguments is [_, _, OnlineClientProgram.Rejoin]
            ? OnlineClientProgram.Run(arguments)
            : LobbyClientProgram.Run(arguments);
        if (code is not 0 and var failure)
            Environment.Exit(failure);
    }

    public override void Run(Report report)
    {
        using var folder = new TemporaryFolder();
        using var server = new GameServer(new(folder["server"]) { FullRoster = true });
        server.Ready.GetAwaiter().GetResult();
        using var proxy = new LossyProxy(
            IPEndPoint.Parse(server.RelayAddress),
            IPAddress.Parse("127.0.0.2"),
            delay: TimeSpan.FromMilliseconds(100),
            jitter: TimeSpan.FromMilliseconds(50),
            loss: 0.05
        );
        var address = new Uri($"http://{proxy.Address}/");
        List<ClientProcess> all = [];
        var games = new ClientProcess[Players];
        ClientProcess Game(int seat, string mode)
        {
            var game = new ClientProcess([typeof(Benchmark).Assembly.Location, Name], address, folder[$"{seat}"], mode);
            all.Add(game);
            return games[seat] = game;
        }
        try
        {
            for (int seat = 0; seat < Players; seat++)
            {
                Directory.CreateDirectory(folder[$"{seat}"]);
                Game(seat, LobbyRoad.FiveOnFive);
            }
            int[] viewers = [.. games.Select(game => Whole(game.WaitFor("viewer", Start)))];
            foreach (var game in games)
                game.Tell("");
            foreach (var game in games)
                game.WaitFor("applied", Start);
            var matching = Stopwatch.StartNew();
            // Each game readies once told, after it has looked at the pick phase; the last readiness ends the phase.
            foreach (var game in games)
                game.WaitFor("picking", ToBattle);
            foreach (var game in games)
                game.Tell("");
            WaitUntil(
                () => games.Any(game => game.All("battle").Any() || game.HasExited),
                "the battle's first frame",
                ToBattle
            );
            var toBattle = matching.Elapsed;
            // A game that ended on the way says why.
            int room = Whole(
                games.FirstOrDefault(game => game.All("battle").Any()) is { } first
                    ? first.All("battle").First()
                    : games.First(game => game.HasExited).WaitFor("battle", TimeSpan.Zero)
            );
            foreach (var game in games)
                game.WaitFor("joined", ToBattle);

            var authority = Process.GetProcessById(server.AuthorityProcessOf(room)!.Value);
            using var watch = new AuthorityWatch(authority);
            var battle = Stopwatch.StartNew();
            int drops = Drop(games, viewers, battle, Game);

            var outcomes = games
                .Where(game => game.All("joined").Any())
                .Select(game => (Game: game, Outcome: game.Outcome(WholeBattle)))
                .ToList();
            var time = battle.Elapsed;
            watch.Stop();
            string expected = AuthorityLog.OutcomeOf(server, room, Start);

            var faults = outcomes.Sum(entry => Whole(entry.Game.All("faults").Single()));
            foreach (var entry in outcomes.Where(entry => entry.Outcome != expected))
                Console.WriteLine(
                    $"A game stood otherwise at the result:\n{entry.Outcome}\nThe authority:\n{expected}"
                );
            foreach (string fault in outcomes.SelectMany(entry => entry.Game.All("fault")).Take(10))
                Console.WriteLine(fault);

            var carried = proxy.Players.ToList();
            double seconds = time.TotalSeconds;
            report.Note("Tenth apply to the battle's first frame", toBattle.TotalSeconds, "s");
            report.Note("Battle", seconds, "s");
            report.Note("Drops and rejoins", drops);
            report.Note("Games held to the authority at the result", outcomes.Count);
            report.Note("Hit points checked", outcomes.Sum(entry => Whole(entry.Game.All("hit-points").Single())));
            report.Note("Positions checked", outcomes.Sum(entry => Whole(entry.Game.All("positions").Single())));
            report.Note("Bytes a second to each game", carried.Sum(player => player.Down) / seconds / Players, "B/s");
            report.Note("Bytes a second from each game", carried.Sum(player => player.Up) / seconds / Players, "B/s");
            report.AtMost(
                "Games that stood otherwise at the result",
                outcomes.Count(entry => entry.Outcome != expected),
                0
            );
            report.AtMost("Hit points or positions that disagreed", faults, 0);
            report.AtMost("Result on the server", StoredBattle.WinTeamOf(server, room) is null ? 1 : 0, 0);
            report.AtMost("Authority's processor", watch.Processor * 100, 2, "% of a core");
            report.AtMost("Authority's memory at its peak", watch.PeakBytes / 1e6, 100, "MB");
            // Code mapped from files is shared by every authority on a machine; what each one adds is its own pages.
            report.Note("  of which its own pages", watch.PeakPrivateBytes / 1e6, "MB");
        }
        finally
        {
            all.ForEach(game => game.Dispose());
        }
    }

    /// <summary>Kills games in turn while the battle runs, and starts each again to rejoin; gives how many rejoined.</summary>
    static int Drop(ClientProcess[] games, int[] viewers, Stopwatch battle, Func<int, string, ClientProcess> game)
    {
        for (int drop = 0; drop < Drops; drop++)
        {
            int seat = drop * 3 % Players;
            var due = FirstDrop + BetweenDrops * drop - battle.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
            if (games.Any(other => other.HasExited))
                return drop;
            var watcher = games[(seat + 1) % Players];
            int before = watcher.All("disconnected").Count(champion => Whole(champion) == viewers[seat]);
            games[seat].Kill();
            // The battle may end meanwhile, and with it the games, which then hear of no handover.
            WaitUntil(
                () =>
                    watcher.All("disconnected").Count(champion => Whole(champion) == viewers[seat]) > before
                    || games.Any(other => other != games[seat] && other.HasExited),
                "the authority to hand the champion to the computer",
                Start
            );
            if (games.Any(other => other != games[seat] && other.HasExited))
                return drop;
            var back = game(seat, OnlineClientProgram.Rejoin);
            // The battle may end while the game comes back, which then finds it over and has nothing to stand by.
            WaitUntil(() => back.All("joined").Any() || back.HasExited, "the game to come back to the battle", Start);
            if (!back.All("joined").Any() && games.Any(other => other != back && other.HasExited))
                return drop + 1;
            back.WaitFor("joined", TimeSpan.Zero);
        }
        return Drops;
    }

    static void WaitUntil(Func<bool> condition, string what, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > patience)
                throw new TimeoutException($"Waited in vain for {what}.");
            Thread.Sleep(50);
        }
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
