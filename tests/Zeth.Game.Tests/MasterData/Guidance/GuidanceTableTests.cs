/*
 * Checks the tables behind tutorials, tips and the download screen, each built in the test from a
 * header and a few rows.
 */
using Zeth.Game.MasterData.Guidance;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Guidance;

public class GuidanceTableTests
{
    [Fact]
    public void A_repeated_tutorial_page_keeps_its_first_place_and_its_last_content()
    {
        var tutorials = Table<TutoriaMasterlTable>(
            "id,tutorial_id,title",
            "2,1,old",
            "1,1,intro",
            "3,1,moved",
            "2,1,new",
            "3,2,moved"
        );

        // Page 2 comes first because its id was seen first, but shows "new" from its last row.
        // Page 3 is gone because its last row moved it to tutorial 2.
        List<tutorialTable> pages = [];
        tutorials.GetForTutorialId(1, pages);
        Assert.Equal(["new", "intro"], pages.Select(page => page.title));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Tips_are_found_by_position(int index, bool found)
    {
        // Positions count from zero, so 1 is the row with id 7, and a miss leaves the id at 0.
        var tip = new tipsTable();
        Assert.Equal(found, Table<TipsMasterTable>("id", "2", "7").GetTipsByIndex(index, ref tip));
        Assert.Equal(found ? 7u : 0u, tip.id);
    }

    [Fact]
    public void The_download_screen_shows_a_character_at_both_ends_of_its_period()
    {
        var characters = Table<DownLoadCharacterMasterTable>(
            "id,start_at,end_at",
            "1,2030/06/01 12:00:00,2031/01/01 00:00:00",
            "2,2030/01/01 00:00:00,2030/06/01 12:00:00",
            "3,2030/01/01 00:00:00,2030/06/01 11:59:59",
            "4,2030/06/01 12:00:01,2031/01/01 00:00:00"
        );

        // Row 2 ends at the very second asked for and still shows, while row 3 ended one second
        // earlier and row 4 starts one second later.
        List<downloading_character_imagesTable> shown = [];
        characters.GetAll(new DateTime(2030, 6, 1, 12, 0, 0), shown);
        Assert.Equal([1u, 2u], shown.Select(row => row.id));
    }
}
