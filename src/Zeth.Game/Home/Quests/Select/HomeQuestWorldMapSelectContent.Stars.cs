/*
 * Draws the star row at the top of the map page, called from OnStart. It finds the group of the
 * newest open normal chapter, trims the row to the group's size, dims the stars not yet earned and
 * centres a short row.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Game.Home.Quests.Select;

// The stars of the newest open story chapter's group, at the top of the page.
public sealed partial class HomeQuestWorldMapSelectContent
{
    const float HalfLit = 0.5f;

    void LayOutStars()
    {
        List<chapter_masterTable> rows = [];
        MasterDataAccessor.GetChapterMasterTable().GetAll(rows);
        var open = VesselManager.userQuestStatusData.GetOpenChapterList();
        // Newest means last in the order in which GetAll delivers the rows.
        int newest = rows.FindLast(row =>
            (QuestType)row.quest_type == QuestType.QuestTypeNomal && open.Contains(row.chapter_id)
        ).chapter_id;

        var group = StarGroup.Of(newest);
        var marks = StarGroup.Trim(starList, group.Shown, lastFirst: false, star => star.Destroy());
        starList.Clear();
        starList.AddRange(marks);
        foreach (var (k, star) in marks.Index())
        {
            star.Alpha = k < group.Lit ? 1 : HalfLit;
            // For Shown = 5 the stars stand at -64, -32, 0, 32 and 64 around the centre.
            if (marks.Count < MAX_STAR_NUM)
                star.AnchoredPosition = centerPosition.AnchoredPosition with
                {
                    X = centerPosition.AnchoredPosition.X - group.Shown / 2 * STAR_INTERVAL + STAR_INTERVAL * k,
                };
        }
        if (group.Lit == marks.Count)
            starBase.Active = false;
    }
}
