using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>A character and the level at which it enters test battles.</summary>
[FixedRecord]
public partial struct test_battle_characterTable
{
    public int id;
    public int character_id;
    public int out_game_level;
}

/// <summary>The characters of test battles.</summary>
public sealed class TestBattleCharacterTable()
    : KeyedTable<int, test_battle_characterTable>("table/test_battle_character")
{
    protected override int KeyOf(test_battle_characterTable row) => row.id;

    public bool Get(int id, ref test_battle_characterTable result) => Index.First(id, ref result);
}
