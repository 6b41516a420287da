/*
 * Numbers the stats as the parameter_type column stores them; SpecialStateParameterType casts that
 * column straight to this enum, so renumbering a member would change what existing rows mean.
 */
namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>A stat of a unit.</summary>
public enum ParameterType : byte
{
    ParameterTypeNone = 0,
    ParameterTypeMaxHp = 1,
    ParameterTypeAtk = 2,
    ParameterTypeDef = 3,
    ParameterTypeAtkSpd = 4,
    ParameterTypeAtkRange = 5,
    ParameterTypeMoveSpeed = 6,
    ParameterTypeView = 7,
    ParameterTypeHpReg = 8,
    ParameterTypeCooldownReduction = 9,
    ParameterTypeLifeSteal = 10,
    ParameterTypeSpellVamp = 11,
    ParameterTypeAttackARPen = 12,
    ParameterTypeSkillARPen = 13,
    ParameterTypeSkillAtk = 14,
    ParameterTypeSkillBonusAtkRatio = 15,
    ParameterTypeSkillBonusDef = 16,
    ParameterTypeSkillBonusDefRatio = 17,
    ParameterTypeCriticalChance = 18,
    ParameterTypeCriticalDamageRatio = 19,
    ParameterTypeShield = 20,
    ParameterTypeModelMagnificationRatio = 21,
    ParameterTypeSize = 22,
    /// <summary>
    /// One above the last stat, so an array of this length has a slot for each value from 0 to 22.
    /// </summary>
    Max = 23,
}
