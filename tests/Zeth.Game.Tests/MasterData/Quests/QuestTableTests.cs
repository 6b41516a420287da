/*
 * Checks what quest and chapter tables derive from the order of their rows.
 */
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Quests;

public class QuestTableTests
{
    [Fact]
    public void A_chapter_shows_the_first_clear_dialog_that_its_quests_carry()
    {
        var quests = Table<QuestsMasterTable>(
            "quest_id,chapter_id,clear_dialog",
            "21,2,",
            "11,1,",
            "22,2,well done",
            "23,2,again"
        );

        // Quest 21 comes first but has no dialog, so the text of quest 22 is used.
        Assert.Equal("well done", quests.GetMessageID(2));
        Assert.Equal("", quests.GetMessageID(1));
        Assert.Equal(3, quests.GetQuestCntOfChapter(2));
        // First means the first row, 21, and not the lowest id, 11.
        Assert.Equal(21, quests.GetFirstQuest().quest_id);
        Assert.Equal("", new QuestsMasterTable().GetFirstQuest().quest_name);
    }

    [Fact]
    public void The_main_line_ends_with_its_last_row_whatever_follows()
    {
        var chapters = Table<ChapterMasterTable>("chapter_id,quest_type", "3,1", "2,1", "9,3");

        // Chapter 2 is the last row of quest type 1. Chapter 3 has a higher id but stands earlier,
        // and chapter 9 has another type.
        Assert.Equal([2], Enumerable.Range(0, 10).Where(chapters.IsLastQuestCheck));
        Assert.False(new ChapterMasterTable().IsLastQuestCheck(0));
    }
}
