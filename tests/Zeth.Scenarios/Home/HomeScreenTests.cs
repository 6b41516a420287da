using Zeth.Game.Core.Loading;
using Zeth.Game.Home.LevelUp;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.Media.Movies;

namespace Zeth.Scenarios.Home;

public class HomeScreenTests
{
    static HomeManager Home => HomeManager.instance;

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void The_top_page_leads_to_its_pages_and_escape_leads_back_and_out(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        player.Wait(2);
        player.Look("home/top");
        Assert.NotNull(Home.backgroundCharacter.GetCharacter(3));

        player.Tap("Roster");
        player.Wait(1);
        player.Look("home/roster");
        // There is no training page, so the roster offers no way to one.
        Assert.False(player.CanTap("Train"));
        Assert.True(player.CanTap("Runes"));
        player.Tap("Home");
        player.Look("home/loading");

        player.Tap("Theater");
        player.Wait(3);
        player.Look("home/theater");
        Assert.Equal(MovieStatus.Playing, player.WaitFor<GameMoviePlayer>().Status);
        Assert.False(player.CanTap("Home"));
        player.PressBack();

        player.Tap("Menu");
        player.Wait(1);
        player.Tap("Home");
        player.Wait(1);
        Assert.IsType<HomeTopContent>(Home.currentContent);
        player.PressBack();
        player.Look("home/quit");
        player.Tap("Yes");
        Assert.True(player.Host.QuitRequested);
    }

    /// <summary>
    /// The flourish drawn alone, to be tapped: on the result's count the pop-up opens over it within a second, so that
    /// no player's tap reaches it there.
    /// </summary>
    [Fact]
    public void The_level_up_flourish_goes_at_a_tap()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        var flourish = Show<PlayerLVUpAnimation>(LevelUpTemplates.FlourishPath);
        player.Wait(1);
        player.Look("home/level-up-flourish");
        player.Tap("Level Up!");
        Assert.True(flourish.IsGone);

        static T Show<T>(string path)
            where T : Component => ResourcesUtil.Load<Template>(path)!.Instantiate<T>(Home.animationTransform);
    }
}
