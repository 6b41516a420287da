/*
 * Checks how the rune and recommendation tables treat repeated keys: runes let a later row win,
 * while recommendations fail to load.
 */
using Zeth.Game.MasterData.Collection;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Collection;

public class CollectionTableTests
{
    /// <summary>
    /// Rune 1 is answered from its last row, 1,2,0, and not from 1,3,3. Rune 3 has no row, so it is
    /// no master and has no category.
    /// </summary>
    [Theory]
    [InlineData(1, true, RuneCategory.RuneCategoryDefense)]
    [InlineData(2, false, RuneCategory.RuneCategoryAttack)]
    [InlineData(3, false, RuneCategory.RuneCategoryNone)]
    public void A_rune_is_classed_by_its_last_row_and_an_unknown_one_is_no_master(
        int id,
        bool master,
        RuneCategory category
    )
    {
        var runes = Table<RunesMasterTable>("id,categories,rune_categories", "1,3,3", "2,1,1", "1,2,0");
        Assert.Equal((master, category), (runes.isMasterRune(id), runes.GetRuneCategory(id)));
    }

    [Fact]
    public void Recommendations_refuse_a_repeated_id_but_not_a_repeated_character()
    {
        Assert.Throws<InvalidDataException>(() => Table<EquipmentRecommenMasterTable>("id", "5", "5"));
        Assert.Throws<InvalidDataException>(() => Table<RuneRecommendMasterTable>("id", "5", "5"));

        // Character 7 owns rows 2 and 1, which come back in file order, not sorted by id.
        List<rune_recommendTable> runes = [];
        Table<RuneRecommendMasterTable>("id,character_id", "2,7", "3,8", "1,7").GetCharacterRunes(7, runes);
        Assert.Equal([2u, 1u], runes.Select(row => row.id));
    }
}
