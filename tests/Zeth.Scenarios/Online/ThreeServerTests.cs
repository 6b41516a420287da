using Zeth.Scenarios.Lobby;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// Three <c>serve</c> processes over one PostgreSQL database and four new players' games, each pair of friends on two
/// different servers: the matching server dies while they pick, and their battle opens and is played all the same.
/// </summary>
public sealed class ThreeServerTests : IDisposable
{
    readonly SharedWorld world = new();

    /// <summary>
    /// Three against three, two friends a side and a computer each; nobody plays on the matcher, which is killed once
    /// every game shows the pick phase and before anybody is ready. A survivor takes its part, opens the battle on
    /// itself, and both survivors' players fight it to the result that its authority wrote.
    /// </summary>
    [PostgresFact]
    public void Friends_on_different_servers_are_matched_against_another_pair_and_play_on_after_the_matcher_dies()
    {
        var matcher = world.ServeMatcher("first");
        ServeProcess[] survivors = [world.Serve("second"), world.Serve("third")];
        // The pairs meet side by side; their leaders apply together, so that neither room is matched with computers alone.
        var pairs = new[] { "ours", "theirs" }
            .AsParallel()
            .WithExecutionMode(ParallelExecutionMode.ForceParallelism)
            .Select(pair => world.Meet(LobbyRoad.ThreeOnThree, survivors[0], survivors[1], pair))
            .ToArray();
        ClientProcess[] games = [.. pairs.SelectMany(pair => (ClientProcess[])[pair.Lead, pair.Join])];

        int battle = SharedWorld.ApplyAndPick([.. pairs.Select(pair => pair.Lead)], games, matcher.Crash);
        var (host, opened) = SharedWorld.FirstToPrint(survivors, $"Battle {battle} opened");
        Assert.Contains("three against three", opened);
        Assert.DoesNotContain($"Battle {battle} opened", matcher.Output);

        foreach (var game in games)
            game.Tell("fight");
        string hostName = host == survivors[0] ? "second" : "third";
        string authority = AuthorityLog.OutcomeIn(world.FolderOf(hostName), battle, SharedWorld.WholeBattle);
        Assert.StartsWith("winner TeamType", authority);
        foreach (var game in games)
        {
            Assert.Equal("0", game.WaitFor("faults", SharedWorld.WholeBattle));
            Assert.Equal(authority, string.Join("\n", game.All("outcome")));
            Assert.Equal("6", game.WaitFor("board", SharedWorld.Start));
        }
        Assert.Matches(
            $@"Battle {battle} ended: three against three",
            host.WaitFor($"Battle {battle} ended", SharedWorld.Start)
        );
    }

    public void Dispose() => world.Dispose();
}
