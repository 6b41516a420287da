using System.Diagnostics;
using System.Net.Sockets;
using Zeth.Game.AppServer.Wire;
using Zeth.Server.Tests;
using Zeth.Testing;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks;

/// <summary>
/// Kills the server process again and again while players write, and then looks for what was lost or torn: on its
/// SQLite file, and on PostgreSQL with two servers over one database, one or the other killed in turn while the
/// players of both write.
/// </summary>
sealed class ServerBenchmark : Benchmark
{
    const int Kills = 50;
    const int Writers = 4;

    public override string Name => "server";

    public override void Run(Report report)
    {
        using (var folder = new TemporaryFolder())
            Judge(report, "", () => new ServerProcess(folder.Path), serverCount: 1);
        if (!TestDatabase.IsPostgres)
        {
            Console.WriteLine($"No PostgreSQL server in {TestDatabase.ServerVariable}: its runs are left out.");
            return;
        }
        using var database = new TestDatabase();
        using var folders = new TemporaryFolder();
        int started = 0;
        Judge(
            report,
            "PostgreSQL on two servers, ",
            () => new ServerProcess(folders[$"server{started++ % 2}"], database.Address),
            serverCount: 2
        );
    }

    /// <summary>
    /// Plays the kills against as many servers as <paramref name="serverCount"/>, killing each in turn and starting it
    /// again, and notes what the players of all of them kept.
    /// </summary>
    static void Judge(Report report, string store, Func<ServerProcess> start, int serverCount)
    {
        var random = new Random(1);
        List<Story> stories = [];
        List<double> starts = [];
        var servers = new ServerProcess?[serverCount];
        try
        {
            for (int kill = 0; kill < Kills; kill++)
            {
                int victim = kill % serverCount;
                for (int index = 0; index < serverCount; index++)
                    if (servers[index] is null)
                    {
                        var clock = Stopwatch.StartNew();
                        servers[index] = start();
                        starts.Add(clock.Elapsed.TotalMilliseconds);
                    }
                var running = servers.Select(server => server!).ToArray();
                // A device whose answer a kill took asks again wherever it finds a server, as it would once that is back.
                Resume(stories, running[(victim + 1) % serverCount].Address);
                stories.AddRange(WriteUntilKilled(running, victim, TimeSpan.FromMilliseconds(random.Next(20, 200))));
                servers[victim]!.Dispose();
                servers[victim] = null;
            }
        }
        finally
        {
            foreach (var server in servers)
                server?.Dispose();
        }

        using var survivor = start();
        Resume(stories, survivor.Address);
        var untouched = new WireClient(survivor.Address).SignUp().Ask(Endpoint.Load);
        var loaded = stories
            .Where(story => story.Refused == 0)
            .Select(story => (Story: story, State: story.Load(survivor.Address)))
            .ToList();

        report.Note($"{store}Kills during writes", Kills);
        report.Note($"{store}Answered writes", stories.Sum(story => story.Answered));
        report.Note($"{store}Start of the server process, median", starts.Order().ElementAt(starts.Count / 2), "ms");
        report.AtMost(
            $"{store}Writes refused, sent again after a lost answer or not",
            stories.Sum(story => story.Refused),
            0
        );
        report.AtMost(
            $"{store}Players who lost an answered write",
            loaded.Count(player => !player.Story.IsKept(player.State)),
            0
        );
        report.AtMost(
            $"{store}Players with a write half applied",
            loaded.Count(player => !IsWhole(player.State.Data, player.State.IsLinked, untouched)),
            0
        );
    }

    /// <summary>
    /// Sends again, as the game does once the server is back, each write whose answer the kill took, and then the rest of
    /// its story; a write that ran before the kill must get its first answer.
    /// </summary>
    static void Resume(List<Story> stories, Uri server)
    {
        foreach (var story in stories.Where(story => story.IsInterrupted))
        {
            story.Server = server;
            if (!story.TryPlay())
                throw new InvalidOperationException("The server stopped answering before it was killed.");
        }
    }

    /// <summary>
    /// Writers on each server in turn play stories until the victim is killed; those on the other servers then end the
    /// story that they are in.
    /// </summary>
    static IEnumerable<Story> WriteUntilKilled(ServerProcess[] servers, int victim, TimeSpan duration)
    {
        using var underWay = new ManualResetEventSlim();
        using var killed = new CancellationTokenSource();
        var writers = Enumerable
            .Range(0, Writers)
            .Select(index =>
                Task.Factory.StartNew(() => Write(servers[index % servers.Length]), TaskCreationOptions.LongRunning)
            )
            .ToList();
        underWay.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(duration);
        servers[victim].Kill();
        killed.Cancel();
        return [.. writers.SelectMany(writer => writer.Result)];

        List<Story> Write(ServerProcess server)
        {
            List<Story> stories = [new(server.Address)];
            while (stories[^1].TryPlay() && !killed.IsCancellationRequested)
            {
                underWay.Set();
                stories.Add(new(server.Address));
            }
            return stories;
        }
    }

    /// <summary>Signing up fills several tables, linking two, and the controls are set as a pair.</summary>
    static bool IsWhole(Payload state, bool isLinked, Payload untouched)
    {
        string[] lists = ["user_characters", "user_skins", "user_decks"];
        bool hasBonus = state["user_info"]["free_jewel"].Int > untouched["user_info"]["free_jewel"].Int;
        var controls = state["user_config_list"];
        return lists.All(list => state[list].Count == untouched[list].Count)
            && hasBonus == (state["user_info"]["transition_flag"].Int > 0)
            && hasBonus == isLinked
            && controls["is_manual_target"].Or(0) == controls["is_landscape_mode"].Or(0);
    }

    /// <summary>One player's four writes, and how many of them were answered.</summary>
    sealed class Story(Uri server)
    {
        const string NewName = "Survivor";
        const int WriteCount = 4;

        readonly WireClient device = new(server);

        public int Answered { get; private set; }

        /// <summary>How many of its writes the server refused: 1 at most, since a refusal ends the story.</summary>
        public int Refused { get; private set; }

        /// <summary>True while a write is under way whose answer the device has not heard.</summary>
        public bool IsInterrupted => Answered < WriteCount && Refused == 0;

        public Uri Server
        {
            set => device.Server = value;
        }

        object Link => new { social_id = WireClient.Scramble(device.Udid), exe = 0 };

        /// <summary>False once the server is gone.</summary>
        public bool TryPlay()
        {
            object[] controls =
            [
                new { key = "is_manual_target", value = 1 },
                new { key = "is_landscape_mode", value = 1 },
            ];
            Action[] writes =
            [
                () => device.SignUp(),
                () => device.Ask(Endpoint.PlayerRename, new { name = NewName }),
                () => device.Ask(Endpoint.ConfigIsManualTarget, new { user_config_list = controls }),
                () => device.Ask(Endpoint.MigrationSocialAccountSave, Link),
            ];
            try
            {
                for (; Answered < writes.Length; Answered++)
                    writes[Answered]();
                return true;
            }
            catch (Exception exception) when (exception is HttpRequestException or IOException or SocketException)
            {
                return false;
            }
            catch (InvalidOperationException)
            {
                Refused = 1;
                return true;
            }
        }

        /// <summary>Goes on in the session that the device last heard of, which must therefore have been kept too.</summary>
        public (Payload Data, bool IsLinked) Load(Uri address)
        {
            device.Server = address;
            return (
                device.Ask(Endpoint.Load),
                device.Post(Endpoint.MigrationSocialAccountUnlink, Link).resultCode == ResultCode.RC_OK
            );
        }

        public bool IsKept((Payload Data, bool IsLinked) state) =>
            (Answered < 2 || state.Data["user_info"]["user_name"].Text == NewName)
            && (Answered < 3 || state.Data["user_config_list"]["is_manual_target"].IsTrue)
            && (Answered < 4 || state.IsLinked);
    }
}
