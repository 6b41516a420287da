namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>The attack value that a skill's damage ratio applies to.</summary>
public enum DamageRatioTargetType : byte
{
    DamageRatioTargetTypeTotalAtk = 0,
    DamageRatioTargetTypeBaseAtk = 1,
    DamageRatioTargetTypeBonusAtk = 2,
    DamageRatioTargetTypeTotalSkillAtk = 3,
    DamageRatioTargetTypeBaseSkillAtk = 4,
    DamageRatioTargetTypeBonusSkillAtk = 5,
    DamageRatioTargetTypeBaseSkillAtkAndBonusAtk = 6,
}
