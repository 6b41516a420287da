using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct another_color_characterTable
{
    public int character_id;
    public int color_r;
    public int color_g;
    public int color_b;
    public int color_a;
}

/// <summary>The tint, 0 to 255 a channel, of a character's units on the player's own side.</summary>
public sealed class AnotherColorCharacterTable()
    : KeyedTable<int, another_color_characterTable>("table/another_color_character")
{
    protected override int KeyOf(another_color_characterTable row) => row.character_id;

    public bool Get(int character_id, out another_color_characterTable result) => Index.Last(character_id, out result);
}
