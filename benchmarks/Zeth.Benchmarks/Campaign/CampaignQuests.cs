using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Quests.Daily;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Scenarios;
using Zeth.Scenarios.Quests;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Benchmarks.Campaign;

/// <summary>Clears the story and the daily quests in the order in which they open, on auto battle, from the map.</summary>
sealed class CampaignQuests(GamePlayer player)
{
    /// <summary>Battles that one quest may take; the computer's team is not beaten every time.</summary>
    const int Attempts = 3;

    public int Cleared { get; private set; }
    public int Battles { get; private set; }

    /// <summary>The first quest that could not be cleared, and why, if any.</summary>
    public string? Failed { get; private set; }

    /// <summary>Story chapters in their order, then the daily ones; each chapter's quests by id.</summary>
    public static IReadOnlyList<(questsTable Quest, bool Daily)> InOrder()
    {
        List<chapter_masterTable> chapters = [];
        MasterDataAccessor.GetChapterMasterTable().GetAll(chapters);
        List<(questsTable, bool)> order = [];
        foreach (var kind in (QuestType[])[QuestType.QuestTypeNomal, QuestType.QuestTypeDayOfWeek])
        {
            foreach (
                var chapter in chapters.Where(row => (QuestType)row.quest_type == kind).OrderBy(row => row.chapter_id)
            )
            {
                List<questsTable> quests = [];
                MasterDataAccessor.GetQuestsMasterTable().GetChapter(chapter.chapter_id, quests);
                order.AddRange(
                    quests.OrderBy(quest => quest.quest_id).Select(quest => (quest, kind != QuestType.QuestTypeNomal))
                );
            }
        }
        return order;
    }

    public void PlayAll()
    {
        foreach (var (quest, daily) in InOrder())
        {
            if (player.HasCleared(quest.quest_id))
                continue;
            try
            {
                for (int attempt = 0; attempt < Attempts && !player.HasCleared(quest.quest_id); attempt++)
                {
                    Battles++;
                    Play(quest, daily);
                }
            }
            catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
            {
                Failed = $"{quest.quest_name}: {exception.Message}";
                return;
            }
            if (!player.HasCleared(quest.quest_id))
            {
                Failed = $"{quest.quest_name}: lost {Attempts} times";
                return;
            }
            Cleared++;
            Console.WriteLine($"  cleared {quest.quest_name} after {Battles} battles in all, at {Clock.RealTime:0} s");
        }
    }

    void Play(questsTable quest, bool daily)
    {
        OpenMap();
        Refill(quest.use_stamina);
        string name = quest.quest_name.Split(QuestSelectQuestUnit.NameSeparator)[^1];
        if (daily)
            OpenDaily(quest.chapter_id);
        else if (!player.CanTap(name))
        {
            // The list of the last quest's chapter may still be open over the map.
            if (Scenes.Find<HomeQuestWorldMapSelectContent>()!.questListBaseObject.canvasGroup.TakesTouches)
            {
                player.PressBack();
                player.Wait(1);
            }
            player.TapChapter(quest.chapter_id);
        }
        var confirm = player.GoWithStrongestSupporter(name);
        if (confirm.questId != quest.quest_id)
            throw new InvalidOperationException($"The confirm page shows quest {confirm.questId}.");
        player.Tap("Depart");
        if (player.PlayOnAuto())
            player.GoOnToTheMap();
        else
        {
            Console.WriteLine($"  lost {quest.quest_name}");
            player.WaitUntil(() => QuestRoad.IsMapShown, seconds: 60, what: "the map after the loss");
        }
    }

    /// <summary>Opens the map from wherever the last quest left off, and waits for its walks and banners to end.</summary>
    void OpenMap()
    {
        if (QuestRoad.IsDailyShown)
        {
            // A daily quest's result leads back to the list of daily chapters, above the map.
            player.PressBack();
            player.WaitForPage<HomeQuestWorldMapSelectContent>();
        }
        else if (!QuestRoad.IsMapShown)
        {
            player.Tap("Quests");
            player.WaitForPage<HomeQuestWorldMapSelectContent>();
        }
        var map = player.WaitFor<WorldMapManager>();
        // The end of the story is told in a dialog over the map, which the walk waits for. After the last chapter
        // there is no walk, so the first-clear mark is not waited for then. The dialog opens only once the loading
        // cover has gone, so the map has settled when that cover is gone and no dialog has come a second later.
        do
        {
            player.WaitUntil(
                () =>
                {
                    if (player.CanTap("OK"))
                        player.Tap("OK");
                    bool walked = !SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY) || IsStoryDone();
                    return !map.isMoving && walked && IsUncovered();
                },
                seconds: 60,
                what: "the map to settle"
            );
            player.Wait(1);
        } while (!IsUncovered());
    }

    static bool IsUncovered() =>
        DialogManager.Instance is not { HasDialog: true }
        && Scenes.Find<HomeManager>() is { } home
        && home.loadingWindow.canvasGroup.Alpha == 0;

    static bool IsStoryDone() =>
        InOrder().Where(entry => !entry.Daily).All(entry => QuestRoad.HasClearedQuest(entry.Quest.quest_id));

    /// <summary>Pays for a full stamina bar, with an item if one is owned, when the quest costs more than is left.</summary>
    void Refill(int cost)
    {
        if (VesselManager.userData.stamina >= cost)
            return;
        player.Tap("Stamina");
        player.WaitUntil(() => player.CanTap("Use") || player.CanTap("Pay"), what: "a way to refill");
        player.Tap(player.CanTap("Use") ? "Use" : "Pay");
        player.WaitUntil(() => VesselManager.userData.stamina >= cost, what: "the refill");
        player.WaitUntil(() => player.CanTap("Close"), what: "the end of the refill");
        player.Tap("Close");
    }

    /// <summary>Opens a daily chapter's quests, paying for it on a day that the schedule leaves out.</summary>
    void OpenDaily(int chapterId)
    {
        MasterDataAccessor.GetChapterMasterTable().Get(chapterId, out var chapter);
        player.Tap("Daily");
        player.WaitForPage<QuestDailyContent>();
        player.Tap(chapter.chapter_name);
        player.Wait(1);
        if (!player.CanTap("Yes"))
            return;
        player.Tap("Yes");
        player.Wait(2);
        player.Tap(chapter.chapter_name);
    }
}
