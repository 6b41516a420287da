using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>A character that computer players may take.</summary>
[FixedRecord]
public partial struct custom_battle_characterTable
{
    public int id;
    public int character_id;
    public int equipment_01;
    public int equipment_02;
    public int equipment_03;
}

/// <summary>The roster of computer players.</summary>
public sealed class CustomBattleCharacterTable()
    : MasterTableBase<custom_battle_characterTable>("table/custom_battle_character");
