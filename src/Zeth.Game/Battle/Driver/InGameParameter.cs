using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills;

namespace Zeth.Game.Battle.Driver;

/// <summary>Finds the parameter row of a character's or a piece of equipment's skill.</summary>
public sealed class InGameParameter : ZethSingleton<InGameParameter>
{
    readonly Dictionary<int, int> skillParameterIdDic = [];

    public void Init() => LoadSkillParameter();

    /// <exception cref="ArgumentException">A skill is linked twice.</exception>
    public void LoadSkillParameter()
    {
        skillParameterIdDic.Clear();
        foreach (var link in MasterDataAccessor.GetCharacterSkillParameter().All)
            skillParameterIdDic.Add(link.skill_id, link.skill_parameter_id);
        foreach (var link in MasterDataAccessor.GetEquipmentSkillParameter().All)
            skillParameterIdDic.Add(link.skill_id, link.skill_parameter_id);
    }

    /// <summary>Gives the zero row for an unknown skill.</summary>
    public bool GetSkillParameter(int skillId, out skill_parameterTable row)
    {
        row = new();
        return skillId >= 1
            && skillParameterIdDic.TryGetValue(skillId, out int rowId)
            && MasterDataAccessor.GetSkillParameter().Get(rowId, out row);
    }
}
