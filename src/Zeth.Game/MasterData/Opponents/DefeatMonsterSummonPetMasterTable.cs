using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Skills.Vocabulary;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>A pet that is summoned when a unit of some character is killed.</summary>
[FixedRecord]
public partial struct defeat_monster_summon_petTable
{
    /// <summary>The character whose death sets the row off.</summary>
    public int character_id;
    public int pet_character_id;
    public int max_stack;

    /// <summary>A <see cref="SummonPetPositionType"/> in the low byte.</summary>
    public int position_type;
    public int invoke_condition;
}

/// <summary>The pets that kills summon.</summary>
public sealed class DefeatMonsterSummonPetMasterTable()
    : MasterTableBase<defeat_monster_summon_petTable>("table/defeat_monster_summon_pet");
