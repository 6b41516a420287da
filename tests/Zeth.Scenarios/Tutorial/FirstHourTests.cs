using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Scenarios.Lobby;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// A new player's first hour in one go, as a player plays it: the title, the opening, the three lessons on Auto against
/// their foes as they are, and the home tutorial, after which every mode is open.
/// </summary>
public sealed class FirstHourTests
{
    [Fact]
    public void A_new_player_ends_the_first_hour_with_five_champions_a_login_sheet_and_five_against_five_open()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        LessonPlay.WinTheLessonsOnAuto(player);
        HomeToFiveAgainstFive(player);
    }

    /// <summary>The home tutorial, the day's login sheet, and the first five against five, which is open.</summary>
    internal static void HomeToFiveAgainstFive(GamePlayer player)
    {
        HomeTutorialRoad.PlayThrough(player);
        Assert.Equal(5, VesselManager.characterData.GetAllList().Count);

        bool sawSheet = HomeTutorialRoad.WaitForLoginSheet(player);
        if (sawSheet)
            player.PassLoginBonuses();
        LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
        HomeTutorialRoad.Introduce(player, [30, 31], "first-hour");
        player.WaitForPage<HomeBattleNormalTopContent>();
        Assert.True(sawSheet, "The home screen showed no login sheet on the first day, once the tutorial was over.");
    }
}
