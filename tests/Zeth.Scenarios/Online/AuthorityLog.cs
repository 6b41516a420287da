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
        string path = Path.Combine(server.Options.DataFolder, "authorities", $"{room}", $"master-server-{room}.log");
        string log = File.ReadAllText(path);
        int start = log.IndexOf(Heading, StringComparison.Ordinal);
        if (start < 0)
            return "(no result in the authority's log)";
        var lines = log[(start + Heading.Length)..].Split('\n');
        int towers = Array.FindIndex(lines, line => line.StartsWith("towers ", StringComparison.Ordinal));
        return string.Join("\n", lines[..(towers + 1)]);
    }
}
