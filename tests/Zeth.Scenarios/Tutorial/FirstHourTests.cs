using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Top;
using Zeth.Game.Home.Tutorial;
using Zeth.Scenarios.Gacha;
using Zeth.Scenarios.Lobby;
using static Zeth.Scenarios.Tutorial.TutorialRoadTests;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// A new player's first hour in one go, as a player plays it: the title, the opening, the three lessons on Auto against
/// their foes as they are, and the home tutorial, after which every mode is open.
/// </summary>
public sealed class FirstHourTests
{
    /// <summary>Seconds that the home screen has to show the day's login sheet.</summary>
    const float SheetPatience = 15;

    [Fact]
    public void A_new_player_ends_the_first_hour_with_five_champions_a_login_sheet_and_five_against_five_open()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        LessonPlay.ReachFirstLesson(player);
        foreach (int lesson in (int[])[10001, 10002, 10003])
        {
            var outcome = LessonPlay.Play(player, lesson, () => LessonPlay.OnAuto(player), minutes: 10);
            Assert.True(outcome.Won, $"Lesson {lesson} was not won: {outcome}.");
        }

        player.WaitForPage<HomeTopContent>();
        HomeToFiveAgainstFive(player);
    }

    /// <summary>The home tutorial, the day's login sheet, and the first five against five, which is open.</summary>
    internal static void HomeToFiveAgainstFive(GamePlayer player)
    {
        PlayHomeTutorial(player);
        Assert.Equal(5, VesselManager.characterData.GetAllList().Count);

        bool sawSheet = WaitForLoginSheet(player);
        if (sawSheet)
            player.PassLoginBonuses();
        LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
        TutorialRunnerTests.Introduce(player, [30, 31], "first-hour");
        player.WaitForPage<HomeBattleNormalTopContent>();
        Assert.True(sawSheet, "The home screen showed no login sheet on the first day, once the tutorial was over.");
    }

    /// <summary>The home steps straight through: the name, the summon, the deck, the equipment, the runes and the end.</summary>
    static void PlayHomeTutorial(GamePlayer player)
    {
        ReadTalk(player, 1, null);
        player.Type(player.WaitFor<TextInput>(), "Ayla");
        player.Tap("OK");
        ReadTalk(player, 2, null);
        Press(player, null);
        ReadTalk(player, 12, null);
        Press(player, null);
        GachaRoadTests.OpenTheBook(player, null);
        GachaRoadTests.LeaveEveryPage(player, null);
        player.WaitForPage<HomeGatyaGetContent>();

        ReadTalk(player, 3, null);
        Press(player, null);
        ChooseCompanion(player, shots: false);
        ReadTalk(player, 4, null);
        Press(player, null);

        ReadTalk(player, 5, null);
        for (int press = 0; press < 4; press++)
            Press(player, null);
        ReadTalk(player, 6, null);
        Press(player, null);
        ReadTalk(player, 13, null);
        Press(player, null);
        TutorialRunnerTests.PlayRuneStep(player, look: false);
        foreach (var (talk, _) in EndTalks)
            ReadTalk(player, talk, null);
        player.WaitUntil(() => VesselManager.userData.IsTutorialEnd, what: "the tutorial's end");
        player.WaitUntil(() => Scenes.Find(HomeTutorialManager.ObjectName) is null, what: "home without the tutorial");
        player.WaitForPage<HomeTopContent>();
    }

    static bool WaitForLoginSheet(GamePlayer player)
    {
        for (float waited = 0; waited < SheetPatience; waited += 0.5f)
        {
            if (Scenes.Find<LoginBonusContent>() is not null || Scenes.Find<LoginBonusContentOne>() is not null)
                return true;
            player.Wait(0.5f);
        }
        return false;
    }
}
