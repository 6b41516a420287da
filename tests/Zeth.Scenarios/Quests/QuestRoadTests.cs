using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.LevelUp;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.Confirm;
using Zeth.Game.Home.Quests.Daily;
using Zeth.Game.Home.Quests.FirstClear;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Quests.Supporters;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Scenarios.Tutorial;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Scenarios.Quests;

public class QuestRoadTests
{
    const int FirstQuest = 10011;

    /// <summary>
    /// The name plate over the chapter is where a newcomer taps first: it offers the chapter's quests with a button of
    /// its own, on a map that has no other, and opens them as the chapter's point does.
    /// </summary>
    [Fact]
    public void The_button_on_a_chapter_s_name_plate_opens_its_quests()
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        var map = player.WaitFor<WorldMapManager>();
        player.WaitUntil(() => map.Stage?.titleObject is { Alpha: >= 1 }, what: "the chapter's name plate");
        player.Wait(1);

        var button = map.Stage!.titleObject.FindAnywhere("ChooseQuest")!;
        Assert.True(button.IsActive);
        Assert.Contains(button.GetAllInChildren<Label>(), label => label.Text == "Choose a quest");
        var screen = Camera.Main!.WorldToScreen(button.Position);
        Assert.True(
            new Rect(Vector2.Zero, Screen.Size).Contains(new(screen.X, screen.Y)),
            "The button is off the screen."
        );
        player.TapAt(new(screen.X, screen.Y));
        player.WaitUntil(() => player.CanTap("The Miller's Lane"), what: "the quest list");
    }

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void From_home_a_quest_is_chosen_on_the_map_and_started_with_a_supporter(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        int staminaBefore = player.Server!.Scalar<int>("SELECT stamina FROM profiles");

        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        player.Wait(1);
        player.Look("quests/map");

        player.TapChapter(1001);
        player.WaitUntil(() => player.CanTap("The Miller's Lane"), what: "the quest list");
        player.Wait(1);
        player.Look("quests/list");
        // The open list shows its own cells alone: the map's ways at its edge wait for it to close.
        Assert.Empty(MapWaysShown());
        // The list closes by its own worded button, back to the map, and a tap on the chapter opens it again.
        player.Tap("Back to the map");
        player.WaitUntil(() => !player.CanTap("The Miller's Lane"), what: "the map");
        player.WaitUntil(() => player.CanTap("Daily") && player.CanTap("Chapters"), what: "the map's ways");
        Assert.Equal(["Daily", "Stamina", "Chapters"], MapWaysShown());
        player.TapChapter(1001);
        player.WaitUntil(() => player.CanTap("The Miller's Lane"), what: "the quest list again");

        player.Tap("FeeDetail");
        player.WaitFor("Recovery");
        player.Wait(1);
        player.Look("quests/fee-detail");
        player.Tap("Back");
        player.WaitUntil(() => player.CanTap("The Miller's Lane"), what: "the quest list again");

        player.Tap("The Miller's Lane");
        player.WaitForPage<HomeQuestFriendSelectContent>();
        player.WaitUntil(() => player.CanTap("Choose"), what: "the supporters");
        player.Look("quests/supporters");
        // The list takes the place of the footer that the page fades out, so three supporters and the way alone fit.
        var list = Scenes.Find<HomeQuestFriendSelectContent>()!._scrollController.Scroller;
        var alone = Scenes.FindAll<Button>().Single(button => button.Name == "GoAlone" && button.IsShown).ScreenRect;
        Assert.True(
            list.ScreenRect.Contains(alone.Min) && list.ScreenRect.Contains(alone.Max - new Vector2(0.01f)),
            $"Going alone at {alone} is cut off by the list's edge at {list.ScreenRect}."
        );
        // Pushed up to its foot, the list shows its last card whole.
        var (foot, head) = (list.ScreenRect.Center with { Y = list.ScreenRect.Min.Y + 20 }, list.ScreenRect.Center);
        player.Drag(foot, head, hold: 0.3f);
        player.Wait(1.5f);
        player.Look("quests/supporters-end");
        Assert.True(list.Content.ScreenRect.Min.Y >= list.ScreenRect.Min.Y - 1, "The list's foot stays out of sight.");
        player.Drag(head, foot, hold: 0.3f);
        player.Wait(1.5f);
        player.Tap("Choose");

        var confirm = player.WaitForPage<HomeQuestSingleConfirmContent>();
        player.Wait(1);
        player.Look("quests/confirm");
        Assert.Equal(FirstQuest, confirm.questId);
        player.Tap("Depart");

        player.WaitUntil(
            () => InGameSceneManager.Instance is { openWindowComplete: true },
            seconds: 60,
            what: "the battle"
        );
        player.WaitFor("Raiders on the mill road", seconds: 20);
        player.Look("quests/battle");
        Assert.Equal(staminaBefore - 3, player.Server!.Scalar<int>("SELECT stamina FROM profiles"));
        Assert.Equal(1, player.Server!.Scalar<int>($"SELECT status FROM quest_status WHERE quest_id = {FirstQuest}"));
        Assert.NotEqual(
            0,
            player.Server!.Scalar<int>($"SELECT supporter_id FROM quest_plays WHERE quest_id = {FirstQuest}")
        );

        // Giving up reports the play as lost and leads back to the map.
        player.Tap("Skip");
        player.Wait(5);
        player.Look("quests/battle-running");
        player.Tap("PauseButton");
        player.Tap("Give up");
        player.Tap("Yes");
        player.WaitUntil(
            () =>
            {
                if (!Road.IsScreenSettling)
                    player.TapAt(new(270, 480));
                return Scenes.Find<HomeQuestWorldMapSelectContent>() is not null;
            },
            seconds: 60,
            what: "the way back to the map"
        );
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        player.Look("quests/map-after-retreat");
        Assert.Equal(2, player.Server!.Scalar<int>($"SELECT outcome FROM quest_plays WHERE quest_id = {FirstQuest}"));
        Assert.Equal(1, player.Server!.Scalar<int>($"SELECT status FROM quest_status WHERE quest_id = {FirstQuest}"));
    }

    /// <summary>The ways at the map's side that are drawn, by name.</summary>
    static string[] MapWaysShown() =>
        [
            .. Scenes
                .Find<HomeQuestWorldMapSelectContent>()!
                .Owner.GetAllInChildren<MenuButton>()
                .Where(way => way.IsShown)
                .Select(way => way.Name),
        ];

    /// <summary>The detail page draws its own model: the map and its leader rest beneath it, and come back after it.</summary>
    [Fact]
    public void A_character_detail_opened_from_the_quest_team_hides_the_map_until_it_is_left()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        var map = player.WaitFor<WorldMapManager>();
        player.TapChapter(1001);
        player.GoAlone("The Miller's Lane");
        player.Wait(1);

        // A hold on the leader of the deck in view opens its detail.
        var leader = Scenes
            .FindAll<HomeTeamLeaderSetUnit>()
            .Select(unit => unit.button.ScreenRect.Center)
            .First(center => new Rect(Vector2.Zero, Screen.Size).Contains(center));
        player.HoldAt(leader, seconds: 1.3f);
        player.WaitForPage<HomeTeamSetStatusContent>();
        player.Wait(1);
        player.Look("quests/team-detail");
        Assert.False(map.isActive);
        Assert.False(map.Owner.IsActive);

        player.PressBack();
        player.WaitForPage<HomeQuestSingleConfirmContent>();
        player.Wait(1);
        player.Look("quests/team-detail-left");
        Assert.True(map.isActive);
        Assert.True(map.Owner.IsActive);
    }

    /// <summary>
    /// A new player goes alone with a team that has empty places: Depart is in reach as the page opens, and again
    /// once the question about the empty places is answered no; answered yes, the quest starts.
    /// </summary>
    [Fact]
    public void A_new_player_finds_depart_at_once_and_again_after_the_question_about_empty_places()
    {
        const string EmptyPlaces = "Your team has empty places.";
        using var player = new GamePlayer(View.Window, newcomer: true);
        HomeTutorialRoad.PlayTheFirstHour(player);
        player.GoAloneToTheFirstQuest();
        Assert.True(player.CanTap("Depart"), "Depart is out of reach as the page opens.");
        player.Look("quests/confirm-new-player");

        player.Tap("Depart");
        player.WaitFor(EmptyPlaces);
        player.Look("quests/confirm-empty-places");
        player.Tap("Cancel");
        player.WaitUntil(() => !player.Sees(EmptyPlaces), what: "the question to close");
        Assert.True(player.CanTap("Depart"), "Depart stays out of reach after the question.");

        player.Tap("Depart");
        player.WaitFor(EmptyPlaces);
        player.Tap("OK");
        player.WaitUntil(() => QuestRoad.IsInBattle, seconds: 60, what: "the battle");
    }

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void The_map_leads_to_the_daily_quests_and_to_stamina(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();

        player.Tap("Stamina");
        player.WaitFor("Your stamina is full.");
        player.Look("quests/stamina-full");
        player.Tap("Close");

        player.Tap("Map");
        player.Wait(1);
        player.Look("quests/map-parts");
        player.Tap("Part1");
        player.WaitFor("A new part of the map");
        player.Wait(0.6f);
        player.Look("quests/map-part-banner");
        player.Wait(3);

        player.Tap("Daily");
        player.WaitForPage<QuestDailyContent>();
        player.Look("quests/daily");
        player.Tap("The Gilded Road");
        player.Wait(1);
        if (player.CanTap("Yes"))
        {
            // On a day that the schedule leaves out, the chapter is opened for jewels.
            player.Look("quests/daily-unlock");
            player.Tap("Yes");
            player.WaitUntil(
                () => player.Server!.Scalar<int>("SELECT COUNT(*) FROM chapter_unlocks") == 1,
                what: "the unlock"
            );
            Assert.Equal(300 - 30, player.Server!.Scalar<int>("SELECT free_jewel FROM profiles"));
            player.Wait(1);
            player.Tap("The Gilded Road");
        }
        player.WaitUntil(() => player.CanTap("A Purse of Coppers"), what: "the daily quests");
        player.Wait(1);
        player.Look("quests/daily-list");
    }

    /// <summary>
    /// The four quests of the first chapter won on Auto, one after another from the map: the last one's result shows
    /// the quest's and the chapter's first-clear rewards and the chapter's stars, and the map then announces the next
    /// chapter and walks the leader over to it.
    /// </summary>
    [Fact]
    public void A_first_cleared_chapter_opens_the_next_on_the_map_and_its_rewards_are_shown()
    {
        string[] chapter = ["The Miller's Lane", "Harvest Watch", "Word to the Watchtower", "Old Thornback"];
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        foreach (string quest in chapter)
        {
            var shown = player.WaitFor<WorldMapManager>();
            player.WaitUntil(() => !shown.isMoving, what: "the map to settle");
            player.Wait(1);
            // Back from a quest, the map may open its chapter's list by itself.
            if (!player.CanTap(quest))
                player.TapChapter(1001);
            player.GoAlone(quest);
            player.Tap("Depart");
            Assert.True(player.PlayOnAuto(), $"{quest} was lost on Auto.");
            if (quest != chapter[^1])
                player.GoOnToTheMap();
        }
        var answer = VesselManager.vesselHomeSceneParameter.resultData.data;
        Assert.True(answer.Has("first_quest_clear_rewards") && answer.Has("first_chapter_clear_rewards"));

        player.CountUp();
        player.Tap("CountNext");
        player.LeaveTheDrops();
        player.WaitUntil(() => player.CanTap("FirstClearOk"), what: "the quest's first-clear rewards");
        var questRewards = player.WaitFor<HomeQuestFirstClearDialog>();
        player.Tap("FirstClearOk");
        player.WaitUntil(
            () => player.CanTap("FirstClearOk") && Scenes.Find<HomeQuestFirstClearDialog>() != questRewards,
            what: "the chapter's first-clear rewards"
        );
        player.Wait(0.5f);
        player.Look("quests/first-clear-dialog");
        player.Tap("FirstClearOk");
        player.WaitUntil(() => player.CanTap("FirstClearStarOk"), what: "the chapter's stars");
        player.Wait(2.5f);
        player.Look("quests/first-clear-stars");
        // Every quest of the chapter is cleared, and its stars are complete.
        Assert.True(Scenes.Find<HomeQuestFirstClearStar>()!.completeFlg);
        player.Tap("FirstClearStarOk");
        player.WaitUntil(() => player.CanTap("Next"), what: "the way on");
        // The count led on long ago: its own Next stays gone, whatever ended after.
        Assert.DoesNotContain(Scenes.FindAll<Widget>(), widget => widget.Name == "CountNext" && widget.IsShown);
        player.Tap("Next");

        player.WaitFor("A new chapter opens");
        player.Wait(0.5f);
        player.Look("quests/chapter-unlock");
        var map = player.WaitFor<WorldMapManager>();
        player.WaitUntil(() => map.isMoving, what: "the walk");
        player.Wait(0.5f);
        player.Look("quests/chapter-walk");
        player.WaitUntil(
            () => !map.isMoving && !SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY),
            seconds: 60,
            what: "the end of the walk"
        );
        Assert.Equal(1002, map.currentChapterId);
        player.Wait(1.5f);
        player.Look("quests/chapter-opened");
    }

    [Fact]
    public void The_first_quest_is_won_on_auto_and_its_victory_is_paid()
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        int gold = player.Server!.Scalar<int>("SELECT gold FROM profiles");
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        player.WaitFor("Raiders on the mill road", seconds: 60);
        player.Tap("Skip");
        player.Tap("AutoButton");
        player.WaitUntil(
            () =>
            {
                if (!Road.IsScreenSettling)
                    player.TapAt(new(270, 480));
                return player.Server!.Scalar<int>(
                        $"SELECT COUNT(*) FROM quest_status WHERE quest_id = {FirstQuest} AND status = 2"
                    ) == 1;
            },
            seconds: 900,
            what: "the victory"
        );
        Assert.True(player.Server!.Scalar<int>("SELECT gold FROM profiles") >= gold + 300);
        Assert.Equal(
            0,
            player.Server!.Scalar<int>($"SELECT supporter_id FROM quest_plays WHERE quest_id = {FirstQuest}")
        );
    }

    /// <summary>
    /// The first quest won twice: the first clear counts its rewards and shows its first-clear dialogs, and the retry's
    /// experience lifts the player to the next level, whose pop-up is skipped and closed and whose stamina the header
    /// shows at once, before the gold counts to the server's total, the chests open as the server dropped them and the
    /// page leads on to the next quest.
    /// </summary>
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void A_won_quest_counts_its_rewards_is_tried_again_and_leads_on_to_the_next_quest(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        int stamina = player.Server!.Scalar<int>("SELECT stamina FROM profiles");
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");

        player.PlayOnAuto();
        player.CountUp();
        player.Look("result/quest-counted");
        Assert.Equal(player.Server!.Scalar<int>("SELECT gold FROM profiles"), VesselManager.userData.gold);
        player.Tap("CountNext");
        player.LeaveTheDrops();
        player.WaitUntil(() => player.CanTap("FirstClearOk"), what: "the first-clear rewards");
        player.Look("result/first-clear");
        player.Tap("FirstClearOk");
        player.WaitUntil(() => player.CanTap("FirstClearStarOk"), what: "the stars of the chapter");
        player.Look("result/first-clear-stars");
        player.Tap("FirstClearStarOk");

        player.Tap("Retry");
        player.Tap("Yes");
        player.WaitFor("Raiders on the mill road", seconds: 60);
        Assert.Equal(stamina - 2 * 3, player.Server!.Scalar<int>("SELECT stamina FROM profiles"));
        var record = VesselManager.vesselUserQuestData.GetUserQuestStartData()!;
        Assert.Equal(FirstQuest, record.selectQuestId);
        Assert.Contains(record.characters.Skip(1), member => member.Id != 0);

        player.Tap("Skip");
        Assert.True(player.PlayOnAuto(), "The retry was not won.");
        var page = Scenes.Find<HomeResultContent>()!;
        var answer = VesselManager.vesselHomeSceneParameter.resultData.data;
        int level = answer["after_player_level"].Int;
        Assert.Equal(answer["before_player_level"].Int + 1, level);
        // The level passed in the count rises as a flourish over the page, before the pop-up opens above it.
        var flourish = player.WaitFor<PlayerLVUpAnimation>();
        Assert.Null(Scenes.Find<PlayerLevelUP>());
        player.Look("result/level-up-flourish");
        // The level-up comes as the experience counts: its OK waits for the entry, which a tap skips.
        var levelUp = player.WaitFor<PlayerLevelUP>();
        Assert.False(player.CanTap("OK"));
        player.Wait(0.5f);
        player.Look("result/level-up-entry");
        player.Tap((Widget)levelUp.Owner.FindAnywhere("Skip")!);
        Assert.True(player.CanTap("OK"));
        player.Wait(0.5f);
        player.Look("result/level-up");
        // The header shows the new level's stamina at once, as the server refilled it.
        Assert.Equal(
            $"{answer["stamina"].Int}/{answer["max_stamina"].Int}",
            HomeManager.instance.header.staminaNumText.Text
        );
        player.Tap("OK");
        // The flourish has gone by itself, at the end of its rise.
        player.WaitUntil(() => flourish.IsGone, seconds: PlayerLVUpAnimation.ANIMATON_LOOP_TIME, what: "the flourish");
        Assert.False(player.Sees("Level Up!"));
        int gold = answer["after_gold"].Int;
        player.WaitUntil(() => VesselManager.userData.gold == gold, what: "the end of the gold count");
        player.WaitUntil(() => player.CanTap("CountNext"), what: "the end of the count");
        player.Look("result/counted");
        Assert.Equal((gold, level), (VesselManager.userData.gold, VesselManager.userData.lv));
        Assert.Equal(
            (gold, level),
            (
                player.Server!.Scalar<int>("SELECT gold FROM profiles"),
                player.Server!.Scalar<int>("SELECT lv FROM profiles")
            )
        );

        player.Tap("CountNext");
        player.WaitUntil(() => player.CanTap("DropNext"), what: "the chests");
        player.Wait(1);
        player.Look("result/chests");
        // A chest for each of the server's drops, of its rarity and with what it holds.
        Assert.Equal(
            answer["drop_rewards"].Items.Select(drop => (drop["rarity"].Int, drop["type"].Int, drop["id"].Or(0))),
            page.Drops.Chests.Select(chest => (chest.rarity, (int)chest.type, chest.id))
        );
        Assert.All(page.Drops.Chests, chest => Assert.True(chest.IsOpen));
        player.Tap("DropNext");
        player.WaitUntil(() => player.CanTap("Next"), what: "the way on");
        Assert.False(player.CanTap("FirstClearOk"));
        Assert.True(player.CanTap("ToTop"));
        player.Tap("Next");
        // The iris closes over the result on the way to the map, the page's buttons taking no touch beneath it, and
        // leaves the loading window over the page.
        player.Look("result/iris");
        var home = HomeManager.instance;
        Assert.True(home.fadeWindow.IsActive);
        Assert.False(player.CanTap("ToTop"));
        player.WaitUntil(() => !home.fadeWindow.IsActive, seconds: 1, what: "the iris to close");
        Assert.Equal(1, home.loadingWindow.canvasGroup.Alpha);
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        Assert.False(VesselManager.vesselHomeSceneParameter.resultData.data.Exists);
        Assert.Equal(1001, VesselManager.vesselHomeSceneParameter.latestChapterId);
        Assert.Equal(10012, player.GoAlone("Harvest Watch").questId);
    }

    public enum WayHome
    {
        MapBackArrow,
        MapBackKey,
        ResultHomeButton,
    }

    [Theory]
    [InlineData(WayHome.MapBackArrow)]
    [InlineData(WayHome.MapBackKey)]
    [InlineData(WayHome.ResultHomeButton)]
    public void After_a_result_the_way_home_leaves_no_spent_page_behind(WayHome way)
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        player.PlayOnAuto();

        // The result page sets no back key: it neither leaves nor breaks the count.
        player.PressBack();
        Assert.Equal([ContentType.Result], HomeManager.instance.stackContentType);
        player.CountUp();
        if (way == WayHome.ResultHomeButton)
        {
            player.WaitUntil(() => player.CanTap("ToTop"), what: "the home button");
            player.Tap("ToTop");
        }
        else
        {
            player.GoOnToTheMap();
            player.Wait(1);
            Assert.Equal([ContentType.QuestWorldMap], HomeManager.instance.stackContentType);
            Assert.Null(Scenes.Find<HomeResultContent>());
            if (way == WayHome.MapBackArrow)
                player.Tap("Back");
            else
                // The first press closes the chapter's quest list, the second leaves the map.
                player.WaitUntil(
                    () =>
                    {
                        player.PressBack();
                        player.Wait(1);
                        return !QuestRoad.IsMapShown;
                    },
                    what: "the back key to leave the map"
                );
        }

        player.WaitForPage<HomeTopContent>();
        var home = HomeManager.instance;
        Assert.Equal([ContentType.top], home.stackContentType);
        Assert.True(home.header.Owner.IsActive && home.header.canvasGroup.Alpha == 1, "The header is shown.");
        Assert.True(home.footer.Owner.IsActive && home.footer.canvasGroup.Alpha == 1, "The footer is shown.");
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        player.Tap("Back");
        player.WaitForPage<HomeTopContent>();
    }
}
