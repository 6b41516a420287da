using Zeth.Game.Home.History;
using Zeth.Game.Home.Lobby.OneOnOne;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Shell;
using Zeth.Scenarios.Lobby;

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
        // Each count says what it counts.
        Assert.True(player.Sees("Ranked battle trophies"));

        player.Tap("Back");
        player.WaitForPage<OtherUserInfomationContent>();
        player.Wait(1);
        player.Look("history/back-to-profile");
        var home = HomeManager.instance;
        Assert.Equal(1, home.footer.canvasGroup.Alpha);
        Assert.False(home.header.disableButtonFlg);
    }

    /// <summary>
    /// A mode's page puts the history in its place, as the battle tab's pages do one another, and the history's back leads
    /// to the battle tab, which turns the mode that the player came from to the front.
    /// </summary>
    [Fact]
    public void The_history_opened_from_a_mode_s_page_leads_back_to_the_battle_tab_with_that_mode_in_front()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        LobbyRoad.TapCard(player, LobbyRoad.OneOnOne, "BattleTop" + LobbyRoad.OneOnOne);
        player.WaitForPage<HomeBattleOneOnOneTopContent>();
        player.Wait(1);
        player.Tap("History");
        player.WaitForPage<HomeBattleHistoryContent>();
        player.Wait(1);

        player.Tap("Back");
        var top = player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        player.Look("history/back-to-battle-tab");
        Assert.StartsWith(LobbyRoad.OneOnOne, top.Carousel.currentBannarObj?.Name);
        player.Tap("BattleTop" + LobbyRoad.OneOnOne);
        player.WaitForPage<HomeBattleOneOnOneTopContent>();
    }
}
