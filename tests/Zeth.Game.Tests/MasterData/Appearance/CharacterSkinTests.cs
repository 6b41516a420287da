/*
 * Looks skins up in a three-row table by id, by skin number and by character, with ids out of
 * order so that the keys cannot be confused.
 */
using Zeth.Game.MasterData.Appearance;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Appearance;

public class CharacterSkinTests
{
    readonly CharacterSkinMasterTable skins = Table<CharacterSkinMasterTable>(
        "id,character_id,skin_id",
        "2,7,0",
        "3,7,1",
        "1,8,1"
    );

    /// <summary>
    /// Key 1 as an id finds the row of character 8, but as a skin number it finds row 3, the first
    /// in the file with skin_id 1.
    /// </summary>
    [Fact]
    public void A_skins_id_and_its_number_within_a_character_are_different_keys()
    {
        var row = new character_skinTable();
        skins.GetID(1, ref row);
        Assert.Equal(8, row.character_id);
        skins.GetCharacterID(1, ref row);
        Assert.Equal(3, row.id);
        skins.Get(8, 1, ref row);
        Assert.Equal(1, row.id);
    }

    /// <summary>
    /// Character 9 has no skins: the answer is false for an empty list, yet true once character 7
    /// has put two rows in it.
    /// </summary>
    [Fact]
    public void The_skin_list_counts_what_the_caller_already_held()
    {
        List<character_skinTable> list = [];
        Assert.False(skins.GetCharacterSkinList(9, list));
        Assert.True(skins.GetCharacterSkinList(7, list));
        Assert.True(skins.GetCharacterSkinList(9, list));
        Assert.Equal([2, 3], list.Select(row => row.id));
    }
}
