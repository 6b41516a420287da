using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Core;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.Confirm;
using Zeth.Game.Home.Quests.Daily;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Quests.Supporters;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Scenarios.Quests;

/// <summary>The stretches of a quest's way, from the map to the battle and back, that scenarios share.</summary>
public static class QuestRoad
{
    /// <summary>The story's chapters, in the order in which they open.</summary>
    public static readonly int[] StoryChapters = [1001, 1002, 1003];

    /// <summary>What the result page and its dialogs offer to go on, in the order in which they come.</summary>
    static readonly string[] waysOn =
    [
        "OK",
        "CountNext",
        "DropNext",
        "EvaluationNext",
        "FirstClearOk",
        "FirstClearStarOk",
    ];

    extension(GamePlayer player)
    {
        /// <summary>Taps the chapter's point where the map's camera shows it.</summary>
        public void TapChapter(int chapterId)
        {
            var map = player.WaitFor<WorldMapManager>();
            player.WaitUntil(() => map.Stage?.PointOf(chapterId) is not null);
            var point = map.Stage!.PointOf(chapterId)!;
            var screen = Camera.Main!.WorldToScreen(point.Owner.Position);
            player.TapAt(new(screen.X, screen.Y));
            player.WaitUntil(() => !map.isMoving, what: "the leader's walk");
        }

        /// <summary>From home, over the map and the first chapter, to the first quest's confirm page without a supporter.</summary>
        public HomeQuestSingleConfirmContent GoAloneToTheFirstQuest()
        {
            player.Tap("Quests");
            player.WaitForPage<HomeQuestWorldMapSelectContent>();
            player.TapChapter(1001);
            return player.GoAlone("The Miller's Lane");
        }

        /// <summary>Chooses a quest of the list that is shown and goes to its confirm page without a supporter.</summary>
        public HomeQuestSingleConfirmContent GoAlone(string quest) => player.Choose(quest, "Go alone");

        /// <summary>Chooses a quest of the list that is shown, takes the first supporter offered if the quest allows one,
        /// and goes to its confirm page.</summary>
        public HomeQuestSingleConfirmContent GoWithSupporter(string quest) => player.Choose(quest, "Choose");

        /// <summary>As <see cref="GoWithSupporter"/>, with the supporter whose champion has the highest level.</summary>
        public HomeQuestSingleConfirmContent GoWithStrongestSupporter(string quest) =>
            player.Choose(quest, "Choose", strongest: true);

        /// <summary>Waits for the quest's battle to open, skipping its opening, until the control can be tapped.</summary>
        public void WaitForTheBattle(string control)
        {
            player.WaitUntil(() => IsInBattle, seconds: 60, what: "the battle to open");
            player.WaitUntil(
                () =>
                {
                    if (player.CanTap(control))
                        return true;
                    if (player.CanTap("Skip"))
                        player.Tap("Skip");
                    return false;
                },
                seconds: 60,
                what: "the battle"
            );
        }

        /// <summary>Plays on auto, tapping through the end of the battle, until the result page shows. A lost battle
        /// leads back to the quests instead, and returns false.</summary>
        public bool PlayOnAuto()
        {
            player.WaitForTheBattle("AutoButton");
            player.Tap("AutoButton");
            return player.WaitForTheResult();
        }

        /// <summary>Taps through the end of the battle until the result page shows; false when a lost battle leads back
        /// to the quests instead.</summary>
        public bool WaitForTheResult()
        {
            player.WaitUntil(
                () =>
                {
                    if (Scenes.Find<HomeResultContent>() is not null)
                        return true;
                    // Between the battle's end and the result page, home is built and the result asked of the server.
                    if (InGameSceneManager.Instance is null)
                        return !Scenes.IsLoading && Scenes.Current != GlobalConst.SCENE_NAME_HOME;
                    if (!Road.IsScreenSettling)
                        player.TapAt(new(270, 480));
                    return false;
                },
                // The longest quests run for twenty minutes, and their ending takes a while more.
                seconds: 1500,
                what: "the end of the battle"
            );
            if (Scenes.Find<HomeResultContent>() is null)
                return false;
            player.WaitForPage<HomeResultContent>();
            return true;
        }

        /// <summary>Waits for the count of the rewards to end, closing the level-up that may come with it.</summary>
        public void CountUp()
        {
            player.WaitUntil(() => player.CanTap("CountNext") || player.CanTap("OK"), what: "the count");
            if (player.CanTap("OK"))
                player.Tap("OK");
            player.WaitUntil(() => player.CanTap("CountNext"), what: "the end of the count");
        }

        public void LeaveTheDrops()
        {
            player.Wait(1);
            // The panel opens its chests one after another, and offers the way on after the last.
            if (Scenes.Find<HomeResultGetItems>() is not { animationFlg: true })
                return;
            player.WaitUntil(() => player.CanTap("DropNext"), what: "the chests");
            player.Tap("DropNext");
        }

        /// <summary>From the result page, through the count, the chests and the first-clear rewards, back to the map or the daily quests.</summary>
        public void GoOnToTheMap()
        {
            player.WaitUntil(
                () =>
                {
                    if (IsMapShown || IsShown<QuestDailyContent>())
                        return true;
                    if (player.CanTap("Next"))
                        player.Tap("Next");
                    else if (waysOn.FirstOrDefault(player.CanTap) is { } wayOn)
                        player.Tap(wayOn);
                    return false;
                },
                seconds: 120,
                what: "the way back to the quests"
            );
        }

        /// <summary>
        /// From home, wins the story's quests on Auto from the map, each new one in its order and then the last of them
        /// again and again, until the player stands at that level; then home again. Quests and battles are what give a
        /// player experience, and the story's are the richest that a player can reach.
        /// </summary>
        public void ClimbTo(int level)
        {
            player.Tap("Quests");
            player.WaitForPage<HomeQuestWorldMapSelectContent>();
            var story = StoryChapters
                .SelectMany(chapter => QuestsOf(chapter).Select(quest => (chapter, quest)))
                .ToList();
            while (VesselManager.userData.lv < level)
            {
                var (chapter, quest) = story.FirstOrDefault(next => !HasClearedQuest(next.quest.quest_id), story[^1]);
                player.WaitForTheMapToSettle();
                // Back from a quest, the map may open its chapter's list by itself.
                if (!player.CanTap(ListedName(quest)))
                    player.TapChapter(chapter);
                player.GoAlone(ListedName(quest));
                player.Tap("Depart");
                bool isNew = !HasClearedQuest(quest.quest_id);
                if (!player.PlayOnAuto())
                    throw new InvalidOperationException($"Quest {quest.quest_id} was lost on Auto.");
                player.GoOnToTheMap();
                // The story's last quest, won for the first time, tells the story's end over the map.
                if (isNew && quest.quest_id == story[^1].quest.quest_id)
                {
                    player.WaitFor(GetMessageText(TextId.QUEST_MSG_STORY_END));
                    player.Tap("OK");
                }
            }
            player.ReturnHome();
        }

        /// <summary>
        /// A new chapter walks the leader over before the map takes taps again; the first clear of the story's last
        /// chapter walks him nowhere.
        /// </summary>
        public void WaitForTheMapToSettle()
        {
            var map = player.WaitFor<WorldMapManager>();
            player.WaitUntil(
                () =>
                    !map.isMoving
                    && !(
                        SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY)
                        && SavedataManager.GetInt(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY) != StoryChapters[^1]
                    ),
                seconds: 60,
                what: "the map to settle"
            );
            player.Wait(1);
        }

        /// <summary>Whether a quest has been cleared, as the server last told.</summary>
        public bool HasCleared(int questId) => HasClearedQuest(questId);

        HomeQuestSingleConfirmContent Choose(string quest, string supporter, bool strongest = false)
        {
            player.WaitUntil(() => player.CanTap(quest), what: "the quest list");
            // The cells slide in one after another; a tap meanwhile may meet the wrong one.
            player.Wait(1);
            player.Tap(quest);
            player.WaitUntil(
                () =>
                    Scenes.Find<HomeQuestFriendSelectContent>() is not null
                    || Scenes.Find<HomeQuestSingleConfirmContent>() is not null,
                what: "the supporters or the confirm page"
            );
            if (Scenes.Find<HomeQuestFriendSelectContent>() is not null)
            {
                player.WaitForPage<HomeQuestFriendSelectContent>();
                player.WaitUntil(() => player.CanTap("Choose") || player.CanTap("Go alone"), what: "the supporters");
                if (strongest && StrongestChoice() is { } choice)
                    player.Tap(choice);
                else
                {
                    player.ScrollTo(supporter);
                    player.Tap(supporter);
                }
            }
            return player.WaitForPage<HomeQuestSingleConfirmContent>();
        }
    }

    static Widget? StrongestChoice() =>
        Scenes
            .FindAll<QuestFriendSelectUnit>()
            .Where(cell => cell.viewerId != 0)
            .MaxBy(cell => cell.characterLevel)
            ?.Owner
            is Widget cell
            ? cell.GetAllInChildren<Label>().FirstOrDefault(label => label.Text == "Choose")
            : null;

    public static List<questsTable> QuestsOf(int chapter)
    {
        List<questsTable> quests = [];
        GetQuestsMasterTable().GetChapter(chapter, quests);
        return quests;
    }

    /// <summary>The list names a quest without its number.</summary>
    public static string ListedName(questsTable quest) => quest.quest_name.Split('\u3000')[^1];

    public static bool HasClearedQuest(int questId) =>
        VesselManager.userQuestStatusData.GetContains(questId)
        && VesselManager.userQuestStatusData.Get(questId).status >= VesselUserQuestStatusData.STATUS_CLEAR;

    public static bool IsMapShown => IsShown<HomeQuestWorldMapSelectContent>();

    public static bool IsDailyShown => IsShown<QuestDailyContent>();

    static bool IsShown<T>()
        where T : HomeContent => Scenes.Find<T>() is { canvasGroup: { Alpha: 1, TakesTouches: true } };

    /// <summary>Whether the battle scene is up and has opened its window.</summary>
    public static bool IsInBattle => InGameSceneManager.Instance is { openWindowComplete: true };
}
