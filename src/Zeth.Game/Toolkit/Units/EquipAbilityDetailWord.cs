using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Toolkit.Units;

/// <summary>The short labels of the parameters that equipment raises.</summary>
public static class EquipAbilityDetailWord
{
    /// <summary>Null for a parameter without a label.</summary>
    public static string? SetParameterTypeText(ParameterType type) =>
        type switch
        {
            ParameterType.ParameterTypeMaxHp => "HP",
            ParameterType.ParameterTypeAtk => "攻撃",
            ParameterType.ParameterTypeDef => "防御",
            ParameterType.ParameterTypeMoveSpeed => "移速",
            ParameterType.ParameterTypeAtkSpd => "攻速",
            ParameterType.ParameterTypeCriticalChance => "CRI",
            ParameterType.ParameterTypeHpReg => "回復",
            _ => null,
        };
}
