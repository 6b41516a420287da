/*
 * Serves a skill's special state rows in three ways: one row by skill and state, the skill's whole
 * shared array, or a copy into a buffer that the caller owns. The copying forms go through Put,
 * which guards the buffer's end, and one of them keeps only the rows of a given trigger.
 */
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct character_skill_special_stateTable
{
    public int set_id;
    public int skill_id;
    public int special_state_id;
    public float time;
    public int permanence_flag;
    public float param;
    public float move_distance;
    public float move_speed;
    public int stack_num;
    public int max_stack;
    public int max_limit;
    public int limit_type;
    public int invoke_target;
    public int invoke_condition;
}

/// <summary>The special states that a skill puts on units, and at which trigger.</summary>
public sealed class CharacterSkillSpecialStateMasterTable()
    : KeyedTable<TableKey, character_skill_special_stateTable>("table/character_skill_special_state")
{
    protected override TableKey KeyOf(character_skill_special_stateTable row) =>
        new(row.skill_id, row.special_state_id);

    /// <summary>
    /// A separate grouping, because the main index needs the state id as well and cannot list a
    /// skill's rows.
    /// </summary>
    RowIndex<int, character_skill_special_stateTable> BySkill => field ??= IndexBy(row => row.skill_id);

    public bool Get(int skill_id, int special_state_id, out character_skill_special_stateTable result) =>
        Index.Last(new(skill_id, special_state_id), out result);

    /// <summary>The skill's rows, shared between callers.</summary>
    public character_skill_special_stateTable[] GetAll(int skill_id) => BySkill[skill_id];

    /// <summary>
    /// Only the first length entries of tmp are valid afterwards; older content behind them is not
    /// cleared. Unlike the overload with a condition, this one also copies rows whose
    /// special_state_id is 0.
    /// </summary>
    public bool GetAll(int skill_id, character_skill_special_stateTable[] tmp, out int length)
    {
        length = 0;
        foreach (var row in BySkill[skill_id])
            Put(row, tmp, ref length);
        return length > 0;
    }

    /// <summary>Fills <paramref name="tmp"/> with the skill's rows that put a state at this trigger.</summary>
    public bool GetAll(
        int skill_id,
        InvokeCondition condition,
        character_skill_special_stateTable[] tmp,
        out int length
    )
    {
        length = 0;
        foreach (var row in BySkill[skill_id])
        {
            // Rows with state id 0 put no state on anyone, so they are left out even when their
            // trigger matches.
            if (row.invoke_condition == (int)condition && row.special_state_id != 0)
                Put(row, tmp, ref length);
        }
        return length > 0;
    }

    /// <summary>
    /// Drops a row that no longer fits and logs an error instead of throwing. With a buffer of 2
    /// and 3 rows, the first two are stored, length stays 2 and one error is logged.
    /// </summary>
    static void Put(
        in character_skill_special_stateTable row,
        character_skill_special_stateTable[] rows,
        ref int length
    )
    {
        if (length < rows.Length)
            rows[length++] = row;
        else
            Log.Error($"Skill {row.skill_id} has more than {rows.Length} special states.");
    }
}
