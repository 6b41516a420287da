using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;

namespace Zeth.Game.AppServer.Store.Quests;

/// <summary>How far the player has come in each quest. A quest without a record has never been played.</summary>
public sealed class VesselUserQuestStatusData
{
    public const int STATUS_NOT_CHALLENGE = 0;
    public const int STATUS_NOT_CLEAR = 1;
    public const int STATUS_CLEAR = 2;

    readonly Dictionary<int, UserQuestStatusData> quests = [];

    /// <summary>The quest must have a record.</summary>
    public UserQuestStatusData Get(int quest_id) => quests[quest_id];

    public bool GetContains(int quest_id) => quests.ContainsKey(quest_id);

    public void Set(int quest_id, UserQuestStatusData record) => quests[quest_id] = record;

    /// <summary>Whether a release condition is met; quest 0 stands for no condition.</summary>
    public bool GetClearContains(int quest_id) => quest_id == 0 || IsCleared(quest_id);

    /// <summary>The chapters with at least one released quest.</summary>
    public List<int> GetOpenChapterList() =>
        [
            .. MasterDataAccessor
                .GetQuestsMasterTable()
                .All.Where(row => GetClearContains(row.release_condition_quest_id))
                .Select(row => row.chapter_id)
                .Distinct(),
        ];

    /// <summary>The chapter's quests up to, but without, the first that is not cleared.</summary>
    public List<int> GetClearChapterList(int chapterId) => [.. QuestsOf(chapterId).TakeWhile(IsCleared)];

    /// <summary>The chapter's quests up to and with the first that is not cleared.</summary>
    public List<int> GetReleaseQuestList(int chapterId) =>
        [.. QuestsOf(chapterId).Take(GetClearChapterList(chapterId).Count + 1)];

    static IEnumerable<int> QuestsOf(int chapterId)
    {
        List<questsTable> rows = [];
        MasterDataAccessor.GetQuestsMasterTable().GetChapter(chapterId, rows);
        return rows.Select(row => row.quest_id);
    }

    bool IsCleared(int questId) => quests.GetValueOrDefault(questId) is { status: STATUS_CLEAR };

    public sealed class UserQuestStatusData
    {
        public int quest_id;
        public int status;

        public static UserQuestStatusData Read(Payload quest) =>
            new() { quest_id = quest["quest_id"].Or(0), status = quest["status"].Or(STATUS_NOT_CHALLENGE) };
    }
}
