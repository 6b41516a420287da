/*
 * Works out a hit in steps: CalcdealtDamage gives the raw amount from the skill and the attacker,
 * AffectedCritical may raise it, CalcReduceDamage applies defense, hit counts, receiver type,
 * distance and special states, and Clamp holds the result within the skill's bounds. The methods
 * keep no state; they read the units, the master tables and, for the critical roll alone, the
 * battle's random numbers. Damage is positive and healing negative from CalcReduceDamage on.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.Skills.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Skills.Vocabulary.DamageRatioTargetType;

namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>The arithmetic of a hit. A percentage is a plain number: 50 is a half.</summary>
/// <remarks>Battles must repeat exactly, so the order of the operations matters.</remarks>
public static class DamageFormula
{
    /// <summary>The levels between a skill's first value and its last.</summary>
    const int LevelSteps = 15;

    /// <summary>The defense that halves damage.</summary>
    const float HalvingDefense = 150;

    const int CriticalDieSides = 1000;

    /// <summary>
    /// Level 1 gives min and level 16 gives max, as there are 15 steps between them. From 100 to
    /// 250 a step is 10, so level 6 gives 150. Levels above 16 go on past max.
    /// </summary>
    public static float GetParamByLevel(float min, float max, int level) =>
        (level - 1) * ((max - min) / LevelSteps) + min;

    public static float AffectedDef(float damage, float penetration, float defense)
    {
        if (damage == 0)
            return 0;
        // Penetration removes a percentage of the defense. With 200 defense and 25 penetration 150
        // is left, and 150 / (150 + 150) takes away half the damage.
        var left = defense + penetration * defense / -100;
        return (1 - left / (left + HalvingDefense)) * damage;
    }

    /// <summary>The raw damage: what the attacker deals before luck and the receiver's protection.</summary>
    public static float CalcdealtDamage(in Hit hit)
    {
        var (skill, attacker) = (hit.Skill, hit.Attacker.param);
        var ratio = GetParamByLevel(skill.ratio_damage_param, skill.ratio_damage_param_lvmax, attacker.level);
        var flat = GetParamByLevel(skill.fixid_damage_param, skill.fixid_damage_param_lvmax, attacker.level);
        var hpRatio = GetParamByLevel(skill.hp_ratio_damage_param, skill.hp_ratio_damage_param_lvmax, attacker.level);

        var attack = AttackValue((DamageRatioTargetType)skill.damage_ratio_target, attacker);
        // The on-hit bonuses join the attack value before the skill's ratio is applied, so the
        // ratio scales them too.
        attack = AddAttackerOnHitParameter(attack, attacker, hit.IsSkillAttack);
        var hp = HpMeasure((E_HP_RATIO_DAMAGE_TYPE)skill.hp_ratio_damage_type, attacker, hit.Receiver.param);
        // With flat 50, attack 200 at 60 percent and 1000 hit points at 5 percent this is 50 + 120
        // + 50 = 220. The two percentages divide at different points, and making them alike could
        // change the rounding.
        return flat + attack * (ratio / 100) + hp * hpRatio / 100;
    }

    /// <summary>Rolls for a critical hit, and raises the damage if it is one.</summary>
    public static bool AffectedCritical(ref float damage, Unit attacker)
    {
        var param = attacker.param;
        // Chance times ratio is in hundredths of a percent, and dividing by 10 fits it to the die
        // of 1000. A chance of 25 at ratio 100 gives 250, so rolls from 0 to 249 are critical.
        var threshold = MathF.Ceiling(param.criticalChance * param.criticalChanceRatio / 10);
        // The die is rolled even when the chance is zero. Skipping the roll would shift the random
        // numbers that follow and break the repeatability of the battle.
        if (BattleChance.Rules.Range(0, CriticalDieSides) >= threshold)
            return false;
        damage *= param.criticalDamageRatio / 100;
        return true;
    }

    /// <summary>The final amount of a raw damage; negative for a heal.</summary>
    public static float CalcReduceDamage(in Hit hit, float damage)
    {
        var isTrue = hit.Skill.is_true != 0;
        // A heal only changes sign here, past defense and hit counts. True damage skips defense
        // but still grows with the hit counts.
        if (hit.Skill.heal_type != 0)
            damage = -damage;
        else if (damage > 0)
            damage = AffectedHitCount(hit, isTrue ? damage : Mitigated(hit, damage));

        damage = damage * PercentAgainst(hit.Receiver.param.characterType, hit.Skill) / 100;
        damage *= DistanceFactor(hit);
        // The receiver's type and the distance count for heals and true damage as well; special
        // states count only for ordinary damage.
        return damage > 0 && !isTrue ? damage * CalcDownDamageRatio(hit.Attacker, hit.Receiver, hit.SkillId) : damage;
    }

    /// <summary>Holds a final amount within the skill's bounds for this kind of receiver.</summary>
    public static float Clamp(in Hit hit, float amount)
    {
        var limit = new character_skill_limitTable();
        var isBounded =
            MasterDataAccessor.GetCharacterSkillLimitMasterTable().Get(hit.SkillId, ref limit)
            && (CharacterType)limit.type == hit.Receiver.param.characterType;
        // The bounds apply to the signed amount, so for a heal min limits its size: with min -300,
        // a heal of -500 becomes -300. If min were above max, max would win.
        return isBounded ? MathF.Min(MathF.Max(amount, limit.min), limit.max) : amount;
    }

    /// <summary>The factor by which the two units' special states lower or raise damage.</summary>
    public static float CalcDownDamageRatio(Unit attacker, Unit receiver, int skillId)
    {
        var ratio = 1f;
        foreach (var state in attacker.param.specialStates)
        {
            // The test of the source applies to both state ids, since the or belongs to the
            // pattern.
            if (
                state.specialStateId is DownDamageToSourceViewId or AttachUniqueSpecialStateFlagDownDamageToSourceViewId
                && state.sourceViewId == receiver.param.id
            )
                ratio *= state.value / -100 + 1;
        }
        foreach (var state in receiver.param.specialStates)
        {
            // For the SkillIdReduceDamage states the value is a skill's id, not a percentage; the
            // reduction is fixed by the state's own id.
            var namesSkill = (int)state.value == skillId;
            ratio *= state.specialStateId switch
            {
                UpDamageFromSourceViewId when FightsFor(attacker.param, state.sourceViewId) => state.value / 100 + 1,
                ReduceDamage when state.value > 0 => state.value / -100 + 1,
                SkillIdReduceDamage25 when namesSkill => 0.75f,
                SkillIdReduceDamage50 when namesSkill => 0.5f,
                SkillIdReduceDamage75 when namesSkill => 0.25f,
                _ => 1,
            };
        }
        // A reduction of 150 percent would give -0.5 and turn damage into healing, so the factor
        // stops at 0.
        return MathF.Max(ratio, 0);
    }

    /// <summary>
    /// A summon counts as its parent only while isParentAttack is set.
    /// </summary>
    static bool FightsFor(UnitParameter attacker, int viewId) =>
        attacker.id == viewId || attacker is { parentId: > 0, isParentAttack: true } && attacker.parentId == viewId;

    static float AttackValue(DamageRatioTargetType target, UnitParameter attacker)
    {
        // The unit's own share is base times reinforcement, and the bonus is whatever the total
        // has beyond it. Base 100 at rate 1.2 with a total of 150 gives 120 own and 30 bonus.
        var ownAtk = attacker.baseAtk * attacker.reinforceRateAtk;
        var ownSkillAtk = attacker.baseSkillAtk * attacker.reinforceRateSkillAtk;
        return target switch
        {
            DamageRatioTargetTypeTotalAtk => attacker.atk,
            DamageRatioTargetTypeBaseAtk => ownAtk,
            DamageRatioTargetTypeBonusAtk => attacker.atk - ownAtk,
            DamageRatioTargetTypeTotalSkillAtk => attacker.skillAtk,
            DamageRatioTargetTypeBaseSkillAtk => ownSkillAtk,
            DamageRatioTargetTypeBonusSkillAtk => attacker.skillAtk - ownSkillAtk,
            DamageRatioTargetTypeBaseSkillAtkAndBonusAtk => ownSkillAtk + attacker.atk - ownAtk,
            _ => 0,
        };
    }

    static float HpMeasure(E_HP_RATIO_DAMAGE_TYPE measure, UnitParameter attacker, UnitParameter receiver) =>
        measure switch
        {
            E_HP_RATIO_DAMAGE_TYPE.TargetMaxHp => receiver.maxHp,
            E_HP_RATIO_DAMAGE_TYPE.TargetCurrentHp => receiver.hp,
            E_HP_RATIO_DAMAGE_TYPE.TargetMissingHp => receiver.maxHp - receiver.hp,
            E_HP_RATIO_DAMAGE_TYPE.UserMaxHp => attacker.maxHp,
            E_HP_RATIO_DAMAGE_TYPE.UserCurrentHp => attacker.hp,
            E_HP_RATIO_DAMAGE_TYPE.UserMissingHp => attacker.maxHp - attacker.hp,
            _ => 0,
        };

    static float AddAttackerOnHitParameter(float attack, UnitParameter unit, bool isSkill)
    {
        var parent = ParentOf(unit);
        foreach (var state in unit.specialStates)
        {
            // The kind of hit decides which states count: for instance, AddParentAtkPercentOnHit
            // does nothing on a skill hit, while AddParentSkillAtkPercentOnHit counts on both
            // kinds. A missing parent gives null, which adds 0.
            var stat = (state.specialStateId, isSkill) switch
            {
                (AddParentSkillAtkPercentOnHit, _) or (AddParentValiableAtkPercentOnHit, true) => parent?.skillAtk,
                (AddParentAtkPercentOnHit or AddParentValiableAtkPercentOnHit, false) => parent?.atk,
                (AddAtkFromDefPercentOnHit, false) or (AddSkillAtkFromDefPercentOnHit, true) => unit.def,
                (AddAtkFromSkillDefPercentOnHit, false) or (AddSkillAtkFromSkillDefPercentOnHit, true) => unit.skillDef,
                (AddAtkFromMaxHpPercentOnHit, false) or (AddSkillAtkFromMaxHpPercentOnHit, true) => unit.maxHp,
                _ => null,
            };
            // The percentage is of the unit's or parent's stat, not of the attack summed so far,
            // so the states do not compound.
            attack += state.value * (stat ?? 0) / 100;
        }
        return attack;
    }

    static float AddReceiverOnHitParameter(float defense, UnitParameter unit, bool isSkill)
    {
        var parent = ParentOf(unit);
        foreach (var state in unit.specialStates)
        {
            var stat = (state.specialStateId, isSkill) switch
            {
                (AddParentSkillDefPercentOnHit, _) or (AddParentValiableDefPercentOnHit, true) => parent?.skillDef,
                (AddParentValiableDefPercentOnHit, false) => parent?.def,
                (AddDefFromAtkPercentOnHit, _) or (AddSkillDefFromAtkPercentOnHit, true) => unit.atk,
                (AddDefFromSkillAtkPercentOnHit, _) or (AddSkillDefFromSkillAtkPercentOnHit, true) => unit.skillAtk,
                (AddDefFromMaxHpPercentOnHit, _) or (AddSkillDefFromMaxHpPercentOnHit, true) => unit.maxHp,
                _ => null,
            };
            // The per-level states add value times level instead of a percentage: 5 at level 10
            // adds 50 defense. Only the state for this kind of hit counts.
            var isPerLevel =
                state.specialStateId == (isSkill ? AddSkillDefFromForceLevelOnHit : AddDefFromForceLevelOnHit);
            defense += isPerLevel ? state.value * unit.level : state.value * (stat ?? 0) / 100;
        }
        return defense;
    }

    static UnitParameter? ParentOf(UnitParameter unit) =>
        unit.parentId > 0 ? BattleDataManager.Instance.GetUnit(unit.parentId)?.param : null;

    /// <summary>What the receiver's defense leaves of the damage, and its walls if it is a building.</summary>
    static float Mitigated(in Hit hit, float damage)
    {
        var (attacker, receiver, isSkill) = (hit.Attacker.param, hit.Receiver.param, hit.IsSkillAttack);
        var penetration = hit.Skill.armor_pen + (isSkill ? attacker.skillARPen : attacker.attackARPen);
        // At 100 or more the defense is left out. In the formula, 120 penetration on 200 defense
        // would leave -40 and raise the damage.
        if (penetration is >= 0 and < 100)
        {
            var defense = AddReceiverOnHitParameter(isSkill ? receiver.skillDef : receiver.def, receiver, isSkill);
            damage = AffectedDef(damage, penetration, defense);
        }
        return hit.SkillType == SkillType.SkillTypeBasicAttack ? AffectedObjectAtk(hit, damage) : damage;
    }

    /// <summary>
    /// Only basic attacks come here. An attacker without a character row keeps its damage
    /// unchanged.
    /// </summary>
    static float AffectedObjectAtk(in Hit hit, float damage) =>
        hit.Receiver.IsStructure
        && MasterDataAccessor.GetAllCharacterDataMaster().Get(hit.Attacker.param.characterID, out var character)
            ? character.object_atk_percent / 100 * damage
            : damage;

    static float AffectedHitCount(in Hit hit, float damage)
    {
        if (!MasterDataAccessor.GetCharacterSkillDamageFluctuateMaster().Get(hit.SkillId, out var row))
            return damage;
        if (Math.Min(hit.HitCount, row.limit) is > 0 and var hits)
            damage += row.damage_fluctuation * damage * hits / 100;
        // Works on damage already raised by the first count. With 10 percent per hit, limit 3 and
        // 5 hits, 100 becomes 130; one repeat at 20 percent then makes it 156.
        if (Math.Min(hit.GroupHitCount, row.group_limit) is > 0 and var repeats)
            damage += damage * row.group_damage_fluctuation * repeats / 100;
        return damage;
    }

    static float PercentAgainst(CharacterType receiverType, in skill_parameterTable skill) =>
        receiverType switch
        {
            CharacterTypeMinion => skill.to_pawn_percent,
            CharacterTypeChampion => skill.to_chara_percent,
            CharacterTypeTower => skill.to_tower_percent,
            CharacterTypeCore => skill.to_core_percent,
            CharacterTypeMonster => skill.to_monster_percent,
            _ => 100,
        };

    static float DistanceFactor(in Hit hit)
    {
        if (!MasterDataAccessor.GetCharacterSkillDamageLossMasterTable().Get(hit.SkillId, out var loss))
            return 1;
        var distance = RangeUtil.Distance(hit.Position, hit.Receiver.Position);
        // The share grows evenly from 0 at the receiver to 1 at the full range and stays there.
        // With range 10, limit -40 and distance 5 the factor is 0.8. A range of 0 gives share 1
        // and never divides.
        var share = distance < loss.range ? distance / loss.range : 1;
        return share * loss.damage_loss_limit / 100 + 1;
    }
}
