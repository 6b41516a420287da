/*
 * Works out how the two sides of a hit answer it, mostly from the special states they carry.
 * ProcessSpellShield reduces the receiver's shields to one verdict and spends the single-use ones.
 * ProcessLifeSteal heals the source by a percentage of the damage, and ProcessRevengeAttack sends
 * damage back as a new hit with the roles swapped. Shields compete, so the strongest wins, whereas
 * drain and revenge percentages add up across states.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Hits;

// What answers a hit: spell shields before it, life steal and revenge after it.
public sealed partial class OnHitLogic
{
    /// <summary>The states that return damage to one kind of attacker, by what their percentage is taken of.</summary>
    readonly record struct RevengeStates(int TotalDefense, int BonusDefense, int Damage);

    /// <summary>Also uses up the shields that block once.</summary>
    public static SpellShieldBlock ProcessSpellShield(Unit attacker, Unit receiver, int skillId)
    {
        var isBasic = IsBasicAttack(skillId);
        var isHostile = !attacker.param.SameTeam(receiver.param.team);
        // A blinded attacker's basic attack fails before the receiver's shields are read, so it
        // doesn't use up a single-use shield.
        if (isBasic && isHostile && attacker.GetSpecialStateIdCount(Blind) > 0)
            return SpellShieldBlock.Blocked;

        var strongest = SpellShieldBlock.None;
        using var usedUp = ScratchList<int>.Borrow();
        foreach (var state in receiver.param.specialStates)
        {
            var block = BlockOf(state, attacker, skillId, isBasic, isHostile);
            // Relies on the numeric order of SpellShieldBlock: the higher value wins, whatever the
            // order of the states. Reordering that enum would change which block prevails.
            if (block > strongest)
                strongest = block;
            // Each single-use shield that matched is spent, even when another state gives the
            // stronger block. The ids are only gathered here, because removal inside the loop
            // could change the collection being walked.
            if (block != SpellShieldBlock.None && state.specialStateId == BasicAttackShieldOnce)
                usedUp.Items.Add(state.id);
        }
        // The sequence id picks out the single instance to remove; NoSpecialState fills the place
        // of a state id.
        foreach (var seqId in usedUp)
            Channel.RemoveSpecialState(receiver.param.id, NoSpecialState, seqId, force: false);
        return strongest;
    }

    /// <summary>
    /// Judges one state by itself. The shields tied to a skill id ask neither who attacks nor
    /// whether the skill is basic, so they also stop an ally's skill. The general spell shields
    /// need a hostile champion, while BasicAttackShield takes a basic attack from any hostile unit.
    /// </summary>
    static SpellShieldBlock BlockOf(SpecialStateData state, Unit attacker, int skillId, bool isBasic, bool isHostile)
    {
        var isEnemySpell = !isBasic && isHostile && attacker.IsChampion;
        var isEnemyAttack = isBasic && isHostile;
        // Limits what spends a single-use shield: a minion's basic attack passes through it and
        // leaves it in place.
        var isHeavy =
            attacker.param.characterType is CharacterTypeChampion or CharacterTypeTower or CharacterTypeMonster;
        return state.specialStateId switch
        {
            SpellShield when isEnemySpell => SpellShieldBlock.Blocked,
            SkillShieldWithOutInvoke when isEnemySpell => SpellShieldBlock.BlockedWithoutInvoke,
            SkillIdShield when state.RoundedValue == skillId => SpellShieldBlock.Blocked,
            SkillIdShieldWithOutInvoke when state.RoundedValue == skillId => SpellShieldBlock.BlockedWithoutInvoke,
            SkillIdShieldIncludeNoDamage when state.RoundedValue == skillId => SpellShieldBlock.FullyBlocked,
            BasicAttackShield when isEnemyAttack => SpellShieldBlock.Blocked,
            BasicAttackShieldOnce when isEnemyAttack && isHeavy => SpellShieldBlock.Blocked,
            _ => SpellShieldBlock.None,
        };
    }

    static void ProcessLifeSteal(in Hit hit, Unit source, float damage)
    {
        var percent = DrainPercent(hit, source);
        if (percent <= 0)
            return;
        // A skill without a row heals in full, as 100 percent.
        var share = MasterDataAccessor.GetCharacterSkillSuckFluctuateMasterTable().Get(hit.SkillId, out var row)
            ? row.suck_fluctuation
            : 100;
        // Both factors are percentages. A drain of 20 on 300 damage gives 60, and a share of 50
        // halves that to 30.
        var heal = percent * damage / 100 * share / 100;
        var hpAfter = MathF.Min(heal + source.param.hp, source.param.maxHp);
        // A source already at full hit points is sent no heal. Otherwise the message carries the
        // uncapped heal beside the capped total.
        if (heal != 0 && hpAfter != source.param.hp)
            Channel.ProcessHeal(source.param.id, source.param.id, heal, hpAfter);
    }

    /// <summary>Life steal and spell vamp together.</summary>
    static float DrainPercent(in Hit hit, Unit source)
    {
        // Bonus states exist for champions and monsters as receivers; against others
        // NoSpecialState switches the bonus off.
        var (stealState, vampState) = hit.Receiver.param.characterType switch
        {
            CharacterTypeChampion => (AddLifeStealOnCharacterAttack, AddSpellVampOnCharacterAttack),
            CharacterTypeMonster => (AddLifeStealOnMonsterAttack, AddSpellVampOnMonsterAttack),
            _ => (NoSpecialState, NoSpecialState),
        };
        // The skill's own percentage counts without any flag. The flags admit the source's stats,
        // and the bonus states also need the fitting skill type. On a basic attack against a
        // champion, 5 from the skill, 10 from the stat and 15 from a state make 30.
        var total = hit.Skill.life_steal;
        if (hit.Skill.life_steal_flag == (int)SkillLifeStealFlagType.SkillLifeStealFlagTypeEnable)
            Add(source.param.lifeSteal, hit.SkillType == SkillType.SkillTypeBasicAttack ? stealState : NoSpecialState);
        if ((int)hit.Skill.spell_vamp_flag == (int)SkillSpellVampFlagType.SkillSpellVampFlagTypeEnable)
            Add(source.param.spellVamp, hit.IsSkillAttack ? vampState : NoSpecialState);
        return total;

        void Add(float stat, int bonusState)
        {
            total += stat;
            foreach (var state in source.param.specialStates)
            {
                // Without the first test, a state whose id equals NoSpecialState would be counted
                // when no bonus applies.
                if (bonusState != NoSpecialState && state.specialStateId == bonusState)
                    total += state.value;
            }
        }
    }

    void ProcessRevengeAttack(in Hit hit, float raw)
    {
        // Skills that don't count as basic, and hits within a team, are never answered.
        if (!hit.SkillType.CountsAsBasic || !hit.IsHostile)
            return;
        var (avenger, target) = (hit.Receiver, hit.Attacker);
        var returned = RevengeDamage(avenger.param, target.param.characterType, raw);
        if (returned == 0)
            return;

        const int SkillId = GlobalConstPVP.RevengeAttackSkillid;
        InGameParameter.Instance.GetSkillParameter(SkillId, out var skill);
        // The avenger stands as attacker here, so the reduction below is worked out for the unit
        // that struck first.
        var revenge = new Hit(SkillId, skill, avenger, target, target.Position, HitCount: 1, GroupHitCount: 1);
        var damage = DamageFormula.CalcReduceDamage(revenge, returned);
        // Damage reduced to nothing is neither sent nor announced to the triggers.
        if (damage <= 0)
            return;
        processDamage(avenger, target, damage, damageType.DamageTypeSkillDamage, SkillId, ignoreLock: false);
        Raise(InvokeConditionOnProcessDamage, revenge, target, avenger, isCritical: false);
    }

    /// <summary>
    /// Sums the matching states. With def 120, baseDef 50, reinforceRateDef 1 and raw 300, a value
    /// of 20 adds 24 from total defense, 14 from the 70 points of bonus defense, or 60 from the
    /// damage.
    /// </summary>
    static float RevengeDamage(UnitParameter avenger, CharacterType attackerType, float raw)
    {
        if (RevengeStatesAgainst(attackerType) is not { } states)
            return 0;
        var total = 0f;
        foreach (var state in avenger.specialStates)
        {
            if (state.specialStateId == states.TotalDefense)
                total += avenger.def * state.value / 100;
            else if (state.specialStateId == states.BonusDefense)
                total += (avenger.def - avenger.baseDef * avenger.reinforceRateDef) * state.value / 100;
            else if (state.specialStateId == states.Damage)
                total += state.value * raw / 100;
        }
        return total;
    }

    /// <summary>
    /// Null means that this kind of attacker, a tower for instance, is never answered.
    /// </summary>
    static RevengeStates? RevengeStatesAgainst(CharacterType attackerType) =>
        attackerType switch
        {
            CharacterTypeChampion => new(RevengeChampionTotalDef, RevengeChampionBonusDef, RevengeChampionBasicDamage),
            CharacterTypeMinion => new(RevengePawnTotalDef, RevengePawnBonusDef, RevengeChampionPawnDamage),
            CharacterTypeMonster => new(RevengeMonsterTotalDef, RevengeMonsterBonusDef, RevengeChampionMonsterDamage),
            _ => null,
        };
}
