/*
 * Checks what quest cells and chapter titles from QuestCellTemplates show once they are given
 * master data. The constructor enters the home scene; a test then builds a cell, passes a row to
 * SetQuestInfo or SetChapterInfo, steps, and reads the widgets. Fill does this for the two tests
 * about drop slots, while the rim test puts its cells on a canvas itself, since it compares screen
 * rectangles.
 */
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Quests;

public class QuestCellTests : HomeTest
{
    public QuestCellTests() => Enter();

    QuestSelectQuestUnit Fill(questsTable quest)
    {
        var cell = QuestCellTemplates.BuildQuest();
        cell.SetQuestInfo(quest, 0);
        Step();
        return cell;
    }

    static bool[] Active(Widget[] widgets) => [.. widgets.Select(w => w.Active)];

    [Fact]
    public void A_missing_drop_shows_its_empty_slot_beside_the_others()
    {
        // GetQuest fills its row by ref, so the variable needs an instance beforehand. Asserting
        // the result makes a missing row fail here and not as an empty cell.
        var quest = new questsTable();
        Assert.True(MasterDataAccessor.GetQuestsMasterTable().GetQuest(10011, ref quest));
        var cell = Fill(quest);
        Assert.Equal([true, true, false], Active(cell.itemUnits));
        // The arrays run in parallel: slot three has no item, so only its empty picture is active.
        Assert.Equal([false, false, true], Active(cell.noItemUnits));
        Assert.False(cell.notItemText.Active);
    }

    [Fact]
    public void A_quest_without_drops_says_so_instead_of_showing_empty_slots()
    {
        var cell = Fill(new questsTable { quest_id = 99_999, quest_name = "Nowhere" });
        Assert.Equal([false, false, false], Active(cell.itemUnits));
        Assert.Equal([false, false, false], Active(cell.noItemUnits));
        Assert.True(cell.notItemText.Active);
    }

    [Fact]
    public void Everything_a_quest_cell_and_a_chapter_title_show_stays_inside_their_rims()
    {
        var quest = new questsTable();
        Assert.True(MasterDataAccessor.GetQuestsMasterTable().GetQuest(10011, ref quest));
        var questCell = QuestCellTemplates.BuildQuest();
        Assert.True(MasterDataAccessor.GetChapterMasterTable().Get(1001, out var chapter));
        var title = QuestCellTemplates.BuildChapter();
        _ = new Canvas { new Column(Theme.Gap) { (Widget)questCell.Owner, (Widget)title.Owner }.FillWidth() };
        questCell.SetQuestInfo(quest, 0);
        title.SetChapterInfo(chapter, isNew: false, isClear: false, "", "");
        Step();

        foreach (var cell in new[] { (Widget)questCell.Owner, (Widget)title.Owner })
        {
            var inside = cell.ScreenRect;
            // Empty and inactive labels are skipped, and NotEmpty stops the loop from passing
            // without having checked a label.
            var shown = cell.GetAllInChildren<Label>().Where(label => label.Text != "" && label.IsActive);
            Assert.NotEmpty(shown);
            foreach (var label in shown)
            {
                var rect = label.ScreenRect;
                // Only top and bottom are compared, and a label that just touches the rim passes.
                Assert.True(
                    rect.Y >= inside.Y && rect.Max.Y <= inside.Max.Y,
                    $"\"{label.Text}\" runs over the rim of {cell.Name}"
                );
            }
        }
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    public void A_chapter_title_gives_its_number_unless_it_is_the_tutorials(int chapterId, bool numbered)
    {
        Assert.True(MasterDataAccessor.GetChapterMasterTable().Get(chapterId, out var chapter));
        var cell = QuestCellTemplates.BuildChapter();
        cell.SetChapterInfo(chapter, isNew: true, isClear: false, "", "");
        Step();
        Assert.Equal(numbered, cell.chapterNumberLine!.Active);
        Assert.Equal(chapter.chapter_name, cell.chapterName.Text);
    }
}
