using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct on_birth_special_stateTable
{
    public int set_id;
    public int character_id;
    public int special_state_id;
    public float time;
    public int permanence_flag;
    public float param;
}

/// <summary>The special states that a unit receives when it is created.</summary>
public sealed class OnBirthSpecialStateMasterTable()
    : KeyedTable<int, on_birth_special_stateTable>("table/on_birth_special_state")
{
    protected override int KeyOf(on_birth_special_stateTable row) => row.character_id;

    /// <summary>The character's rows, shared between callers.</summary>
    public on_birth_special_stateTable[] GetAll(int character_id) => Index[character_id];

    public List<on_birth_special_stateTable> FindAll(int character_id) => [.. Index[character_id]];
}
