using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.Home.Quests;

/// <summary>
/// The quests whose stars are counted together: a chapter's and its partner's. A chapter whose clear reward holds
/// the summon ticket ends a group, so it pairs with the one before it, unless that one ends a group too or is the
/// tutorial's; any other chapter pairs with the one after it.
/// </summary>
public readonly record struct StarGroup(int ChapterId, int PartnerId, List<int> Quests, int Cleared)
{
    public const int TICKET_ID = 51;
    public const int MAX_STAR_NUM = 10;
    const int TutorialChapterId = 1000;

    public static StarGroup Of(int chapterId)
    {
        int partner = PartnerOf(chapterId);
        List<int> quests = [.. QuestsOf(chapterId), .. partner != 0 ? QuestsOf(partner) : []];
        var status = VesselManager.userQuestStatusData;
        int cleared =
            status.GetClearChapterList(chapterId).Count
            + (partner != 0 ? status.GetClearChapterList(partner).Count : 0);
        return new(chapterId, partner, quests, cleared);
    }

    /// <summary>How many stars show: one per quest, as many as the row holds.</summary>
    public int Shown => Math.Min(Quests.Count, MAX_STAR_NUM);

    public int Lit => Math.Min(Cleared, MAX_STAR_NUM);

    static int PartnerOf(int chapterId)
    {
        var chapters = MasterDataAccessor.GetChapterMasterTable();
        chapters.Get(chapterId, out var chapter);
        if (!HoldsTicket(chapter.present_sets_id))
            return chapterId + 1;
        bool found = chapters.Get(chapterId - 1, out var before);
        if (found && (HoldsTicket(before.present_sets_id) || before.chapter_id == TutorialChapterId))
            return 0;
        return chapterId - 1;
    }

    public static bool HoldsTicket(int presentSetId)
    {
        List<present_setsTable> rows = [];
        MasterDataAccessor.GetPresentSetsMasterTable().GetAll(presentSetId, rows);
        return rows.Exists(row => row.type == (int)PRESENT_TYPE.Item && row.object_id == TICKET_ID);
    }

    static IEnumerable<int> QuestsOf(int chapterId)
    {
        List<questsTable> rows = [];
        MasterDataAccessor.GetQuestsMasterTable().GetChapter(chapterId, rows);
        return rows.Select(row => row.quest_id);
    }

    /// <summary>Removes stars until <paramref name="keep"/> are left, by turns from either end, so that the middle stays.</summary>
    public static List<T> Trim<T>(List<T> marks, int keep, bool lastFirst, Action<T> remove)
    {
        List<T> left = [.. marks];
        for (int k = 0; left.Count > Math.Max(0, keep); k++)
        {
            bool takeLast = (k % 2 == 0) == lastFirst;
            int index = takeLast ? left.Count - 1 : 0;
            remove(left[index]);
            left.RemoveAt(index);
        }
        return left;
    }
}
