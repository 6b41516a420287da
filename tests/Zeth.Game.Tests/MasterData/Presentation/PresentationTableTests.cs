/*
 * Checks lookups of effects by id and by path, and of announcement templates by type and screen
 * orientation. Tables that look alike differ in which of two equal rows they return.
 */
using Zeth.Game.MasterData.Presentation;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Presentation;

public class PresentationTableTests
{
    [Theory]
    [InlineData(2, "two")]
    [InlineData(5, "five again")]
    [InlineData(3, "")]
    [InlineData(0, "")]
    [InlineData(-4, "")]
    [InlineData(int.MaxValue, "")]
    public void Effects_may_come_in_any_order_and_any_id_may_be_asked_for(int id, string path)
    {
        // The rows for 0 and -4 exist but read as an empty path, so only positive ids can be
        // found. Of the two rows for 5 the last one counts, and int.MaxValue must be answered
        // without an overflow.
        var effects = Table<EffectDataMasterTable>(
            "id,path",
            "5,five",
            "0,zero",
            "-4,negative",
            "5,five again",
            "2,two"
        );
        Assert.Equal(path, effects.GetPath(id));
    }

    [Fact]
    public void Effect_paths_match_exactly_the_last_line_effect_and_the_first_that_must_be_drawn()
    {
        var lines = Table<LineEffectMasterTable>("id,path", "1,Beam", "2,Beam");
        Assert.True(lines.Get("Beam", out var line));
        Assert.Equal(2, line.id);
        // Upper and lower case count, so "beam" does not find "Beam".
        Assert.False(lines.Get("beam", out _));

        var drawn = new must_draw_effectTable();
        Assert.True(Table<MustDrawEffectTable>("id,path", "1,Beam", "2,Beam").Find("Beam", ref drawn));
        Assert.Equal(1u, drawn.id);
    }

    [Fact]
    public void An_announcement_has_no_fallback_to_the_other_orientation()
    {
        var templates = Table<AnnouncePrefabDataTable>(
            "announce_type,screen_type,announce_prefab_name",
            "6,1,wide win",
            "6,0,tall win",
            "25,0,clear"
        );
        var row = new announce_prefab_dataTable();

        templates.GetPrefabData(ANNOUNCE_PREFAB_TYPE.RESULT_WIN, isLandscape: true, ref row);
        // There is only an upright template for this type, so the lookup misses and the row keeps
        // "wide win" from the call before.
        templates.GetPrefabData(ANNOUNCE_PREFAB_TYPE.QUEST_CLEAR, isLandscape: true, ref row);
        Assert.Equal("wide win", row.announce_prefab_name);

        // The quest lookup takes no orientation and finds the row with screen type 0.
        templates.GetQuestPrefabData(ANNOUNCE_PREFAB_TYPE.QUEST_CLEAR, ref row);
        Assert.Equal("clear", row.announce_prefab_name);
    }
}
