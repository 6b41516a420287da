using System.Diagnostics;
using Zeth.Server.Tests;
using Zeth.Testing;
using static Zeth.Game.AppServer.Wire.ResultCode;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;
using ResultCode = Zeth.Game.AppServer.Wire.ResultCode;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A real <c>serve</c> whose data folder is a small filesystem of its own, filled to the last byte and then freed: its
/// log names the full disk once and the return of room once, and what it answered before stays.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    const string FullLine = "is full. Writes fail";

    readonly TemporaryFolder folder = new();

    string Disk => folder["disk"];

    readonly bool isMounted;

    public FullDiskTests()
    {
        Directory.CreateDirectory(Disk);
        if (!Environment.IsPrivilegedProcess)
            return;
        Run("mount", "-t", "tmpfs", "-o", "size=128m", "tmpfs", Disk);
        isMounted = true;
    }

    public void Dispose()
    {
        if (isMounted)
            Run("umount", "--lazy", Disk);
        folder.Dispose();
    }

    [RootFact]
    public void A_full_disk_is_named_once_and_its_room_again_once_while_every_write_meanwhile_is_a_database_error()
    {
        using var server = new ServeProcess(FreePort.Pick(), Disk);
        var player = new WireClient(server.Address).SignUp();
        player.Ask(Endpoint.ProfileComment, new { comment = "Before" });

        string filler = Path.Combine(Disk, "filler");
        Fill(filler);
        var answers = Enumerable
            .Range(0, 100)
            .Select(at => player.Post(Endpoint.ProfileComment, new { comment = $"While full {at}" }).resultCode)
            .ToList();

        Assert.Contains(RC_DB_ERROR, answers);
        Assert.All(answers, answer => Assert.True(answer is RC_OK or RC_DB_ERROR, $"{answer}"));
        var full = server.WaitFor(FullLine, TimeSpan.FromSeconds(10));
        Assert.Contains($"\"{Disk}\" is full.", full);
        // No other line says the same again, for a request or for the matchmaker's rounds.
        Assert.DoesNotContain("disk is full", server.Output);
        Assert.DoesNotContain("could not answer", server.Output);

        // The comment kept is the last one answered, before or while the disk was full; none refused stayed.
        int lastAnswered = answers.FindLastIndex(answer => answer == RC_OK);
        string kept = lastAnswered < 0 ? "Before" : $"While full {lastAnswered}";
        File.Delete(filler);
        Assert.Equal(kept, player.Ask(Endpoint.Load)["user_info"]["comment"].Text);
        Assert.Equal(RC_OK, player.Post(Endpoint.ProfileComment, new { comment = "After" }).resultCode);
        server.WaitFor("has room again", TimeSpan.FromSeconds(10));
        Assert.Single(server.Lines, line => line.Contains(FullLine, StringComparison.Ordinal));
        Assert.Single(server.Lines, line => line.Contains("has room again", StringComparison.Ordinal));

        server.Interrupt();
        using var again = new ServeProcess(FreePort.Pick(), Disk);
        player.Server = again.Address;
        Assert.Equal("After", player.Ask(Endpoint.Load)["user_info"]["comment"].Text);
    }

    /// <summary>
    /// A PostgreSQL server whose disk is full, and then stopped, under a steady stream of requests: each trouble is
    /// named once, and every request that it refuses is counted, with no line of its own; once the database is back, so
    /// are the writes.
    /// </summary>
    [RootFact]
    public void A_full_disk_under_PostgreSQL_and_the_database_stopped_are_each_named_once_and_their_refusals_counted()
    {
        using var database = new OwnPostgres(Disk);
        using var server = new ServeProcess(
            ServeProcess.BuiltGame,
            FreePort.Pick(),
            folder["server"],
            TimeSpan.FromMinutes(2),
            new Dictionary<string, string> { ["PGPASSWORD"] = database.Password },
            ["--database", database.Address]
        );
        var players = Enumerable.Range(0, 8).Select(_ => new WireClient(server.Address).SignUp()).ToList();

        string filler = Path.Combine(Disk, "filler");
        Fill(filler);
        var refused = Hammer(players, StoreTroubleCount);
        Assert.Contains(RC_DB_ERROR, refused);

        File.Delete(filler);
        Eventually(database, server, () => Hammer(players, TimeSpan.FromSeconds(1)).Contains(RC_OK));
        database.Stop();
        Assert.Contains(RC_DB_ERROR, Hammer(players, StoreTroubleCount));
        database.Start();
        Eventually(database, server, () => Hammer(players, TimeSpan.FromSeconds(1)).All(answer => answer == RC_OK));
        server.WaitFor("answers again after", TimeSpan.FromSeconds(30));

        var lines = server.Lines;
        Assert.DoesNotContain(lines, line => line.Contains("could not answer", StringComparison.Ordinal));
        // The disk full is named once, or the database that it stopped; the stop by its host once.
        Assert.InRange(lines.Count(line => line.Contains(FullLine, StringComparison.Ordinal)), 0, 1);
        Assert.InRange(lines.Count(line => line.Contains("cannot be reached:", StringComparison.Ordinal)), 1, 2);
        Assert.Equal(
            lines.Count(line => line.Contains("cannot be reached:", StringComparison.Ordinal)),
            lines.Count(line => line.Contains("answers again after", StringComparison.Ordinal))
        );
        Assert.Contains(lines, line => line.Contains(" refusal(s) in the last ", StringComparison.Ordinal));
        // A line of the server's own, and the trace of an error, are all that it wrote: a few score, not thousands.
        Assert.InRange(lines.Count, 1, 200);
    }

    /// <summary>Long enough for the log to give a count of what a trouble refused.</summary>
    static readonly TimeSpan StoreTroubleCount = TimeSpan.FromSeconds(12);

    /// <summary>Every player writes his comment over and over, each on a thread of his own, for so long.</summary>
    static List<ResultCode> Hammer(List<WireClient> players, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        var answers = new System.Collections.Concurrent.ConcurrentBag<ResultCode>();
        Parallel.ForEach(
            players,
            new ParallelOptions { MaxDegreeOfParallelism = players.Count },
            player =>
            {
                for (int turn = 0; watch.Elapsed < length; turn++)
                    answers.Add(player.Post(Endpoint.ProfileComment, new { comment = $"Turn {turn}" }).resultCode);
            }
        );
        return [.. answers];
    }

    /// <summary>
    /// Until the database takes writes again. A PostgreSQL that its full disk stopped first recovers from its log, which
    /// on a busy machine may take a minute or more; one that gave up, or that was still going down when the room came
    /// back, is started again, as its host would.
    /// </summary>
    static void Eventually(OwnPostgres database, ServeProcess server, Func<bool> holds)
    {
        var watch = Stopwatch.StartNew();
        while (!holds())
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(3))
                Assert.Fail(
                    $"The database never took writes again.\nIts log ends:\n{database.LogTail(40)}\n"
                        + $"The server's ends:\n{string.Join('\n', server.Lines.TakeLast(20))}"
                );
            if (!database.IsRunning)
                database.Start();
        }
    }

    /// <summary>Writes to the file until the filesystem has not a byte left.</summary>
    static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (int size in new[] { 1 << 20, 4096, 1 })
        {
            var block = new byte[size];
            try
            {
                while (true)
                    file.Write(block);
            }
            catch (IOException)
            {
                // Full for blocks of this size; smaller ones may fit.
            }
        }
    }

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
        )!;
        string said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(
                $"{program} {string.Join(' ', arguments)} failed (a small filesystem of its own needs root): {said}"
            );
    }
}
