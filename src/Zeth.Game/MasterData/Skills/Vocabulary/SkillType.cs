namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>Whether a skill's hits count as basic or as skill damage.</summary>
public enum SkillType
{
    SkillTypeNone = -1,
    SkillTypeSkillAttack = 0,
    SkillTypeBasicAttack = 1,
    SkillTypeSkillAttackWithOnHitEffect = 2,
}
