/*
 * Lists a skill's rows on effective special states through an index on skill_id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct skill_effective_special_stateTable
{
    public int id;
    public int skill_id;
    public int effective_special_state;
    public int valid_invalid;
    public int line_draw;
}

/// <summary>The special states that decide on which targets a skill takes effect.</summary>
public sealed class SkillEffectiveSpecialStateMasterTable()
    : KeyedTable<int, skill_effective_special_stateTable>("table/skill_effective_special_state")
{
    protected override int KeyOf(skill_effective_special_stateTable row) => row.skill_id;

    /// <summary>
    /// Returns the index's own array, empty on a miss. Callers must not write to it, since a change
    /// would show in later lookups by others.
    /// </summary>
    public skill_effective_special_stateTable[] GetAll(int skill_id) => Index[skill_id];
}
