using Zeth.Game.MasterData.Skills.Vocabulary;
using static Zeth.Game.Battle.Combat.Hits.damageType;
using static Zeth.Game.MasterData.Skills.Vocabulary.SkillType;

namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>What a skill's type means for its hits. A skill with on-hit effects counts as both skill and basic attack.</summary>
public static class SkillTypes
{
    extension(SkillType type)
    {
        public bool CountsAsSkill => type is SkillTypeSkillAttack or SkillTypeSkillAttackWithOnHitEffect;

        public bool CountsAsBasic => type is SkillTypeBasicAttack or SkillTypeSkillAttackWithOnHitEffect;

        public damageType DamageKind(bool isCritical) =>
            type.CountsAsSkill ? (isCritical ? DamageTypeSkillCriticalDamage : DamageTypeSkillDamage)
            : type == SkillTypeBasicAttack ? (isCritical ? DamageTypeBasicCriticalDamage : DamageTypeBasicDamage)
            : DamageTypeNone;
    }
}
