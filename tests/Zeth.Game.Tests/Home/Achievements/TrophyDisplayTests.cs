/*
 * Feeds win and trophy counts into the player's stored achievements, then builds the panel and
 * reads back its texts.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Achievements;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Achievements;

public class TrophyDisplayTests : HomeTest
{
    /// <summary>The ladder's steps lie at 10, 30, 60, 100, 200, 350 and 500 trophies.</summary>
    [Theory]
    [InlineData(null, 0, 0, "0", "0", "10", false)]
    [InlineData(7, 35, 35, "7", "35", "60", false)]
    [InlineData(12, 420, 500, "12", "420", "0", true)]
    public void The_panel_shows_the_wins_the_trophies_and_the_next_step_or_that_all_are_had(
        int? wins,
        int trophies,
        int best,
        string shownWins,
        string shownTrophies,
        string next,
        bool allReceived
    )
    {
        Enter();
        // Null leaves the counter without an entry, and the panel must then show 0.
        if (wins is { } count)
            VesselManager.achievementData.UpdateCount(5001, count);
        VesselManager.achievementData.UpdateCount(4, trophies);
        // Counter 4 holds the present trophies and 10 the best. In the last case 420 is below the
        // step at 500, yet all count as received because the best reached 500.
        VesselManager.achievementData.UpdateCount(10, best);
        var panel = UIAchievementDisp.Build((AchievementType)5001);

        panel.SetAchievement();

        Assert.Equal(
            (shownWins, shownTrophies, next, allReceived),
            (panel.Current, panel.Now, panel.NextCount, panel.ShowsAllReceived)
        );
    }
}
