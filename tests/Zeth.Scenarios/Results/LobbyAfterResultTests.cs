using Zeth.Game.Home.Lobby.Normal;
using Zeth.Scenarios.Lobby;

namespace Zeth.Scenarios.Results;

public sealed class LobbyAfterResultTests
{
    /// <summary>
    /// The five against five's page that the result leads back to calls for the next battle through the glows behind
    /// its play buttons: the buttons themselves never fade to the look of disabled ones, and they take a tap.
    /// </summary>
    [Fact]
    public void Back_at_the_lobby_after_the_result_the_play_buttons_stand_at_full_strength_and_work()
    {
        using var player = new GamePlayer(View.Window);
        player.StartServer(OnlineFiveOnFiveRoad.WithShortBattles);
        player.ReachHome();
        OnlineFiveOnFiveRoad.PlayFiveOnFive(player);
        TeamBattleEnding.LeaveThroughResult(player, look: "results/lobby-road");
        player.EachFrame = null;
        player.WaitForPage<HomeBattleNormalTopContent>();
        player.Wait(1);

        PlayButtons.SeeThemCallForATap(player, "With Friends", "Versus CPU", "Play Alone");
        player.Look("results/lobby-after-result");
        player.Tap("Versus CPU");
        player.WaitFor("Play against the CPU instead?");
        player.Tap("No");
        player.Wait(0.5f);
        PlayButtons.SeeThemCallForATap(player, "With Friends", "Versus CPU", "Play Alone");
    }
}
