namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>The kind of an amount that a hit applies, as the damage numbers and the statistics tell them apart.</summary>
public enum damageType
{
    DamageTypeNone = -1,
    DamageTypeBasicDamage = 0,
    DamageTypeSkillDamage = 1,
    DamageTypeBasicCriticalDamage = 2,
    DamageTypeSkillCriticalDamage = 3,
    DamageTypeHeal = 4,
}
