/*
 * Resolves a skill id to its skill_parameter_id by handing out a row from an index on skill_id;
 * the row's own id plays no part in the lookup.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

[FixedRecord]
public partial struct equipment_skill_parameterTable
{
    public int id;
    public int skill_id;
    public int skill_parameter_id;
}

/// <summary>Leads from a skill that equipment gives to its skill parameters.</summary>
public sealed class EquipmentSkillParameterMasterTable()
    : KeyedTable<int, equipment_skill_parameterTable>("table/equipment_skill_parameter")
{
    protected override int KeyOf(equipment_skill_parameterTable row) => row.skill_id;

    public bool GetToSkillID(int skill_id, ref equipment_skill_parameterTable result) =>
        Index.First(skill_id, ref result);
}
