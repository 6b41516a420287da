using Zeth.Game.Home.History;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Shell;

namespace Zeth.Scenarios.Home;

public class HistoryScenarioTests
{
    [Fact]
    public void The_history_opened_from_the_profile_leads_back_to_the_profile_with_its_bars()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Profile");
        player.WaitForPage<OtherUserInfomationContent>();
        player.Tap("BattleHistory");
        player.WaitForPage<HomeBattleHistoryContent>();
        player.Wait(1);
        player.Look("history/from-profile");

        player.Tap("Back");
        player.WaitForPage<OtherUserInfomationContent>();
        player.Wait(1);
        player.Look("history/back-to-profile");
        var home = HomeManager.instance;
        Assert.Equal(1, home.footer.canvasGroup.Alpha);
        Assert.False(home.header.disableButtonFlg);
    }
}
