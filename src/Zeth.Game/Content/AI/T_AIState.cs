/*
 * Forms the fixed-size part of a stored rule; eval_list_length tells the loader how many
 * T_EvalStateData records to read as this rule's conditions.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.AI;

/// <summary>A rule with its result embedded; its conditions follow.</summary>
[FixedRecord]
public partial struct T_AIState
{
    public int eval_list_length;
    public bool enable;
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;
    public T_EvalStateData result;

    public T_AIState(AIState rule)
    {
        eval_list_length = rule.evalList.Length;
        enable = rule.enable;
        result = new(rule.result);
    }
}
