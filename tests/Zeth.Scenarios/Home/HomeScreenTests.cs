using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;

namespace Zeth.Scenarios.Home;

public class HomeScreenTests
{
    [Fact]
    public void The_home_screen_shows_the_deck_and_leads_to_its_pages()
    {
        using var player = new GamePlayer(View.Window);
        player.Tap("Tap to Start");
        player.Tap("Accept");
        player.Tap("Download");
        player.WaitFor<HomeTopContent>(120);
        player.Wait(2);
        for (int i = 0; i < 8; i++)
        {
            player.Look($"home/road{i}");
            player.Wait(9);
        }
        player.Tap("Roster");
        player.Wait(1);
        player.Look("home/roster");
        HomeManager.instance.backgroundCharacter.CameraZoomCharacter(1);
        player.Wait(1);
        player.Look("home/zoom");
        player.Tap("Home");
        player.Look("home/loading");
        player.Wait(1);
        player.Tap("Theater");
        player.Wait(2);
        player.Look("home/theater");
    }
}
