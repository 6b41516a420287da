/*
 * Gives the record sizes and rule count ahead of the rules; LoadAiBytes reads this header first
 * and takes aiList_length as the number of T_AIState records to read.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.AI;

/// <summary>The header of an AI rule file.</summary>
[FixedRecord]
public partial struct T_AIDataObject
{
    public int m_size;
    public int m_aistate_size;
    public int m_evalstate_size;
    public int aiList_length;

    public T_AIDataObject(AIDataObject rules)
    {
        m_size = StructUtil.getSize<T_AIDataObject>();
        m_aistate_size = StructUtil.getSize<T_AIState>();
        m_evalstate_size = StructUtil.getSize<T_EvalStateData>();
        aiList_length = rules.aiList.Length;
    }
}
