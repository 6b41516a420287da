using System.Diagnostics;
using Zeth.Server;
using Zeth.Server.Relay;

namespace Zeth.Scenarios.Online;

/// <summary>What a battle's authority wrote in its log about the battle's end.</summary>
public static class AuthorityLog
{
    const string Heading = "The battle is over.\n";

    /// <summary>The standing that the authority wrote when it reported the result, once the server has that result.</summary>
    public static string OutcomeOf(GameServer server, int room, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (server.Battles.StateOf(room) == BattleState.Running && watch.Elapsed < patience)
            Thread.Sleep(100);
        return Outcome(File.ReadAllText(PathOf(server.Options.DataFolder, room)));
    }

    /// <summary>The same, from the data folder of a server in another process, once the authority has written it.</summary>
    public static string OutcomeIn(string serverFolder, int room, TimeSpan patience)
    {
        string path = PathOf(serverFolder, room);
        var watch = Stopwatch.StartNew();
        while (
            !(File.Exists(path) && File.ReadAllText(path).Contains(Heading, StringComparison.Ordinal))
            && watch.Elapsed < patience
        )
            Thread.Sleep(500);
        return Outcome(File.Exists(path) ? File.ReadAllText(path) : "");
    }

    /// <summary>The authority's whole log, once it holds these words.</summary>
    public static string Awaiting(GameServer server, int room, string words, TimeSpan patience)
    {
        string path = PathOf(server.Options.DataFolder, room);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            string log = File.Exists(path) ? File.ReadAllText(path) : "";
            if (log.Contains(words, StringComparison.Ordinal) || watch.Elapsed > patience)
                return log;
            Thread.Sleep(200);
        }
    }

    static string PathOf(string serverFolder, int room) =>
        Path.Combine(serverFolder, "authorities", $"{room}", $"master-server-{room}.log");

    static string Outcome(string log)
    {
        int start = log.IndexOf(Heading, StringComparison.Ordinal);
        if (start < 0)
            return "(no result in the authority's log)";
        var lines = log[(start + Heading.Length)..].Split('\n');
        int towers = Array.FindIndex(lines, line => line.StartsWith("towers ", StringComparison.Ordinal));
        return string.Join("\n", lines[..(towers + 1)]);
    }
}
