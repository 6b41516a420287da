using Zeth.Scenarios.Battles;
using Zeth.Scenarios.Online;

namespace Zeth.Scenarios;

/// <summary>What the assembly does when it runs on its own: a player's online game, or a battle's digest.</summary>
public static class ScenarioProgram
{
    public static int Main(string[] args) =>
        args is [OnlineClientProgram.Command, .. var rest] ? OnlineClientProgram.Run(rest) : DigestProgram.Main(args);
}
