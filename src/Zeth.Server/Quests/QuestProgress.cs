using Zeth.Game.MasterData.Quests;
using Zeth.Server.Rules;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Server.Quests;

/// <summary>Which quests a player may play, read from the quest and chapter tables and the player's statuses.</summary>
static class QuestProgress
{
    /// <summary>The quests of the tutorial's chapter, which a player who has finished it has cleared.</summary>
    public static void FinishTutorial(Transaction db, int viewerId, RuleTables tables)
    {
        var first = new questsTable();
        if (!tables.Get<QuestsMasterTable>().GetQuest(Game.Core.GlobalConst.TutorialQuestID1, ref first))
            return;
        List<questsTable> lessons = [];
        tables.Get<QuestsMasterTable>().GetChapter(first.chapter_id, lessons);
        foreach (var lesson in lessons)
            db.Put(
                new QuestStatus
                {
                    viewer_id = viewerId,
                    quest_id = lesson.quest_id,
                    status = QuestStatus.Cleared,
                }
            );
    }

    public static int StatusOf(Call call, int questId) => call.Get(new QuestStatus { quest_id = questId })?.status ?? 0;

    public static bool IsCleared(Call call, int questId) => StatusOf(call, questId) == QuestStatus.Cleared;

    /// <summary>A quest that the game offers: one of a story or daily chapter, whose condition is cleared.</summary>
    public static bool IsReleased(Call call, questsTable quest) =>
        quest.release_condition_quest_id == 0 || IsCleared(call, quest.release_condition_quest_id);

    /// <summary>The kind of the quest's chapter; none for a quest that is only a battle mode's stage.</summary>
    public static QuestType? KindOf(Call call, questsTable quest) =>
        call.Table<ChapterMasterTable>().Get(quest.chapter_id, out var chapter)
        && (QuestType)chapter.quest_type
            is QuestType.QuestTypeNomal
                or QuestType.QuestTypeEvent
                or QuestType.QuestTypeDayOfWeek
            ? (QuestType)chapter.quest_type
            : null;

    public static bool IsChapterCleared(Call call, int chapterId) => IsChapterCleared(call, chapterId, Cleared(call));

    /// <summary>As <see cref="IsChapterCleared(Call, int)"/>, against the quests that <see cref="Cleared"/> gave.</summary>
    public static bool IsChapterCleared(Call call, int chapterId, HashSet<int> cleared)
    {
        List<questsTable> quests = [];
        call.Table<QuestsMasterTable>().GetChapter(chapterId, quests);
        return quests.TrueForAll(quest => cleared.Contains(quest.quest_id));
    }

    /// <summary>
    /// The quests that the player has cleared: one read of their ids, rather than one for each quest of a chapter, for
    /// as many chapters as the caller asks about.
    /// </summary>
    public static HashSet<int> Cleared(Call call) =>
        [
            .. call.Db.Query<int>(
                "SELECT quest_id FROM quest_status WHERE viewer_id = @viewerId AND status = @Cleared",
                new { viewerId = call.ViewerId, QuestStatus.Cleared }
            ),
        ];

    public static void Mark(Call call, int questId, int status) =>
        call.Put(new QuestStatus { quest_id = questId, status = status });

    /// <summary>What the load request lists.</summary>
    public static object List(Call call) => call.All<QuestStatus>().ConvertAll(row => new { row.quest_id, row.status });
}
