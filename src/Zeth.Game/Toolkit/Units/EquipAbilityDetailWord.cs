using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Toolkit.Units;

/// <summary>The short labels of the parameters that equipment raises, which are the names of the stats everywhere.</summary>
public static class EquipAbilityDetailWord
{
    /// <summary>
    /// The one name of a stat on every page that shows it: the label of the parameter, and for the reach of normal
    /// attacks, which no equipment raises and so has no label, the word that the equipment's sorting uses.
    /// </summary>
    public static string StatName(ParameterType type) =>
        SetParameterTypeText(type)
        ?? (
            type == ParameterType.ParameterTypeAtkRange
                ? MasterDataAccessor.GetMessageText(TextId.EQUIP_ORDER_TYPE_RANGES)
                : ""
        );

    /// <summary>Null for a parameter without a label.</summary>
    public static string? SetParameterTypeText(ParameterType type) =>
        type switch
        {
            ParameterType.ParameterTypeMaxHp => "HP",
            ParameterType.ParameterTypeAtk => MasterDataAccessor.GetMessageText(TextId.EQUIP_PARAMETER_WORD_ATTACK),
            ParameterType.ParameterTypeDef => MasterDataAccessor.GetMessageText(TextId.EQUIP_PARAMETER_WORD_DEFENSE),
            ParameterType.ParameterTypeMoveSpeed => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_MOVE_SPEED
            ),
            ParameterType.ParameterTypeAtkSpd => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_ATTACK_SPEED
            ),
            ParameterType.ParameterTypeCriticalChance => "CRI",
            ParameterType.ParameterTypeHpReg => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_REGENERATION
            ),
            ParameterType.ParameterTypeSkillAtk => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_SKILL_ATTACK
            ),
            ParameterType.ParameterTypeCooldownReduction => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_COOLDOWN
            ),
            ParameterType.ParameterTypeAttackARPen => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_PENETRATION
            ),
            ParameterType.ParameterTypeLifeSteal => MasterDataAccessor.GetMessageText(
                TextId.EQUIP_PARAMETER_WORD_LIFE_STEAL
            ),
            _ => null,
        };
}
