/*
 * Plays whole computer battles without a window to check two things: that each stage ends with a
 * winning team while a referee checks every step, and that a seed alone decides the events. For
 * the second, digests from this process are compared with each other and with one that
 * DigestProgram prints from a process of its own.
 */
using System.Diagnostics;
using System.Globalization;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Battles;

public sealed class ComputerBattleTests
{
    [Theory]
    [InlineData(GlobalConst.customBattleQuestId)]
    [InlineData(GlobalConst.threeOnThreeBattleQuestId)]
    [InlineData(GlobalConst.oneOnOneBattleQuestId)]
    public void The_computer_plays_each_stage_soundly_until_a_core_falls(int questId)
    {
        using var player = ComputerBattle.NewPlayer();

        var battle = new ComputerBattle(player, questId, seed: 1).Play(referee: new());

        // A battle whose time runs out has a neutral winner and fails here.
        Assert.Contains(battle.Winner, new TeamType?[] { TeamType.TeamTypeBlue, TeamType.TeamTypeRed });
    }

    [Fact]
    public void One_seed_gives_one_battle_whatever_was_played_before()
    {
        const float Seconds = 150;
        using var fresh = FreshProcessDigest(GlobalConst.customBattleQuestId, seed: 7, Seconds);
        using var player = ComputerBattle.NewPlayer();
        string DigestOf(int seed) =>
            new ComputerBattle(player, GlobalConst.customBattleQuestId, seed).Play(Seconds).Digest;

        // Seed 7 is played once after another seed and once after itself, so state left by either
        // would change a digest.
        string[] digests = [DigestOf(8), DigestOf(7), DigestOf(7)];

        Assert.Equal(digests[1], digests[2]);
        Assert.NotEqual(digests[0], digests[1]);
        // Reading to the end comes before waiting, since a child blocked on a full pipe would
        // never exit.
        string output = fresh.StandardOutput.ReadToEnd();
        Assert.True(fresh.WaitForExit(TimeSpan.FromMinutes(5)), "The fresh process did not finish.");
        Assert.Equal(0, fresh.ExitCode);
        // Only the last line is compared, as other output may precede the digest.
        Assert.Equal(digests[1], output.Trim().Split('\n')[^1]);
    }

    /// <summary>Plays the battle in a process of its own while this one plays its battles.</summary>
    static Process FreshProcessDigest(int questId, int seed, float seconds)
    {
        string[] arguments =
        [
            typeof(DigestProgram).Assembly.Location,
            .. new[] { questId, seed, (int)seconds }.Select(number => number.ToString(CultureInfo.InvariantCulture)),
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        return Process.Start(start)!;
    }
}
