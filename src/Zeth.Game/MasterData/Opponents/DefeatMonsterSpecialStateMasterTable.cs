using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>A special state that is applied when a unit of some character is killed.</summary>
[FixedRecord]
public partial struct defeat_monster_special_stateTable
{
    public int set_id;

    /// <summary>The character whose death sets the row off.</summary>
    public int character_id;
    public int special_state_id;
    public float time;
    public int permanence_flag;
    public float param;
    public float move_distance;
    public float move_speed;
    public int stack_num;

    /// <summary>Below 1, every application is an instance of its own.</summary>
    public int max_stack;

    /// <summary>A <see cref="TargetType"/> in the low byte.</summary>
    public int invoke_target;
    public int invoke_condition;
}

/// <summary>The special states that kills set off.</summary>
public sealed class DefeatMonsterSpecialStateMasterTable()
    : KeyedTable<TableKey, defeat_monster_special_stateTable>("table/defeat_monster_special_state")
{
    protected override TableKey KeyOf(defeat_monster_special_stateTable row) =>
        new(row.character_id, row.special_state_id);

    public bool Get(int characterId, int specialStateId, ref defeat_monster_special_stateTable result) =>
        Index.First(new(characterId, specialStateId), ref result);
}
