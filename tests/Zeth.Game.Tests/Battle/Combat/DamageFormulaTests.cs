/*
 * Pins down the arithmetic of a single hit, from the skill's fixed and scaled damage through
 * defence, states, distance and bounds to the critical roll. Each test writes the stats it needs
 * straight into the units, registers a skill row through Skill, and lets Cast resolve the hit and
 * return the hit points lost. TrueSpell keeps defence out of the number, while Spell and Attack
 * bring it in and decide which bonuses and penetration count. Stats and rows must be in place
 * before the Cast that relies on them.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class DamageFormulaTests : CombatTest
{
    /// <summary>
    /// Decimal places compared, enough for expected values such as 230.77 that are themselves
    /// rounded.
    /// </summary>
    const int Digits = 2;

    readonly Unit knight;
    readonly Unit foe;

    public DamageFormulaTests() => (knight, foe) = (Spawn(), Spawn(Knight, Red));

    [Theory]
    [InlineData(1, 112.5f)] // (100 + 50 % of 100) × 0.75
    [InlineData(6, 195)] // (200 + 60 %) × 0.75
    [InlineData(16, 360)] // (400 + 80 %) × 0.75
    public void Fixed_damage_and_ratio_grow_evenly_to_level_sixteen(int level, float expected)
    {
        knight.param.level = level;
        // Level 6 is 5 of the 15 steps from 1 to 16, so the fixed part is 100 + 300 × 5/15 = 200
        // and the ratio 50 + 30 × 5/15 = 60 %.
        var skill = Skill(
            Spell(100) with
            {
                fixid_damage_param_lvmax = 400,
                ratio_damage_param = 50,
                ratio_damage_param_lvmax = 80,
            }
        );
        Assert.Equal(expected, Cast(skill, knight, foe), Digits);
    }

    [Theory]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeTotalAtk, 200)]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeBaseAtk, 150)]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeBonusAtk, 50)]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeTotalSkillAtk, 90)]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeBaseSkillAtk, 80)]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeBonusSkillAtk, 10)]
    [InlineData(DamageRatioTargetType.DamageRatioTargetTypeBaseSkillAtkAndBonusAtk, 130)]
    public void The_ratio_applies_to_the_attack_value_that_the_skill_names(DamageRatioTargetType value, float expected)
    {
        // Base values count with their reinforce rate: base attack is 100 × 1.5 = 150, which
        // leaves 50 of the 200 as bonus, and base skill attack is 40 × 2 = 80, which leaves 10 of
        // 90.
        var stats = knight.param;
        (stats.atk, stats.baseAtk, stats.reinforceRateAtk) = (200, 100, 1.5f);
        (stats.skillAtk, stats.baseSkillAtk, stats.reinforceRateSkillAtk) = (90, 40, 2);
        // At 100 % with no fixed part, the damage equals the chosen attack value itself; the last
        // case adds base skill attack and bonus attack, 80 + 50.
        var skill = Skill(TrueSpell(0) with { ratio_damage_param = 100, damage_ratio_target = (int)value });
        Assert.Equal(expected, Cast(skill, knight, foe), Digits);
    }

    [Theory]
    [InlineData(E_HP_RATIO_DAMAGE_TYPE.TargetMaxHp, 100)]
    [InlineData(E_HP_RATIO_DAMAGE_TYPE.TargetCurrentHp, 70)]
    [InlineData(E_HP_RATIO_DAMAGE_TYPE.TargetMissingHp, 30)]
    [InlineData(E_HP_RATIO_DAMAGE_TYPE.UserMaxHp, 200)]
    [InlineData(E_HP_RATIO_DAMAGE_TYPE.UserCurrentHp, 40)]
    [InlineData(E_HP_RATIO_DAMAGE_TYPE.UserMissingHp, 160)]
    public void A_share_of_hit_points_adds_to_the_damage(E_HP_RATIO_DAMAGE_TYPE measure, float expected)
    {
        (knight.param.hp, knight.param.maxHp, foe.param.hp) = (400, 2000, 700);
        // Ten percent of the chosen measure: the foe has 700 of 1000 hit points and the knight 400
        // of 2000, so their missing parts are 300 and 1600.
        var skill = Skill(TrueSpell(0) with { hp_ratio_damage_type = (int)measure, hp_ratio_damage_param = 10 });
        Assert.Equal(expected, Cast(skill, knight, foe), Digits);
    }

    /// <summary>
    /// Damage is scaled by 150 / (150 + defence). A total of 50 % halves the defence of 150 to 75,
    /// and 300 × 150 / 225 = 200. A negative total does not raise the defence but ignores it, like
    /// a total of 100.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(50, 200)]
    [InlineData(100, 300)]
    [InlineData(-10, 300)]
    public void Penetration_lowers_defence_and_skips_it_outside_its_range(float total, float expected)
    {
        (foe.param.def, knight.param.attackARPen, knight.param.skillARPen) = (150, 20, 77);
        // The unit's 20 and the skill's share add up to the total. The 77 for skills must not show
        // in a basic attack.
        Assert.Equal(expected, Cast(Skill(Attack(300) with { armor_pen = total - 20 }), knight, foe), Digits);
    }

    [Fact]
    public void On_hit_bonuses_count_for_their_own_kind_of_hit()
    {
        // Ten percent of 1000 hit points gives the basic attack 100, and 40 % of 50 defence gives
        // the spell 20. Each would spoil the other's number if it counted for both.
        Give(knight, AddAtkFromMaxHpPercentOnHit, value: 10);
        Give(knight, AddSkillAtkFromDefPercentOnHit, value: 40);
        // Worth 25 per level, so level 4 adds 100 defence, and only against the basic attack.
        Give(foe, AddDefFromForceLevelOnHit, value: 25);
        foe.param.level = 4;

        // (100 + 100) against 150 defence, then (100 + 20) against 50.
        Assert.Equal(100, Cast(Skill(Attack(0) with { ratio_damage_param = 100 }), knight, foe), Digits);
        Assert.Equal(90, Cast(Skill(Spell(0) with { ratio_damage_param = 100 }), knight, foe), Digits);
    }

    // A pet with defence 10, skill defence 20 and 1000 hit points, whose summoner has attack 300 and skill attack
    // 400, strikes as a basic attack and as a spell with true damage of nothing but its bonus of 10 %.
    [Theory]
    [InlineData(AddParentSkillAtkPercentOnHit, 40, 40)]
    [InlineData(AddParentAtkPercentOnHit, 30, 0)]
    [InlineData(AddParentValiableAtkPercentOnHit, 30, 40)]
    [InlineData(AddAtkFromDefPercentOnHit, 1, 0)]
    [InlineData(AddSkillAtkFromDefPercentOnHit, 0, 1)]
    [InlineData(AddAtkFromSkillDefPercentOnHit, 2, 0)]
    [InlineData(AddSkillAtkFromSkillDefPercentOnHit, 0, 2)]
    [InlineData(AddAtkFromMaxHpPercentOnHit, 100, 0)]
    [InlineData(AddSkillAtkFromMaxHpPercentOnHit, 0, 100)]
    public void An_attackers_bonus_is_taken_of_the_stat_that_its_kind_names(int kind, float basic, float spell)
    {
        var summoner = Spawn();
        (summoner.param.atk, summoner.param.skillAtk) = (300, 400);
        // The link to the summoner is set while the pet is being spawned; the kinds named after a
        // parent read that unit's stats.
        var pet = Spawn(prepare: param => param.parentId = summoner.param.id);
        Give(pet, kind, value: 10);
        (pet.param.atk, pet.param.def, pet.param.skillDef, pet.param.maxHp) = (0, 10, 20, 1000);

        // Both ends of the ratio are 100, so the pet's level cannot change it, and with its attack
        // at 0 only the bonus is left.
        var bonusOnly = TrueSpell(0) with { ratio_damage_param = 100, ratio_damage_param_lvmax = 100 };
        var attack = bonusOnly with { skill_type = (int)SkillType.SkillTypeBasicAttack };
        // The summoner kinds differ by hit: one gives 40 to both, one gives 30 to the basic attack
        // alone, and the Valiable one gives 30 to the basic attack but 40 to the spell.
        Assert.Equal((basic, spell), (Cast(Skill(attack), pet, foe), Cast(Skill(bonusOnly), pet, foe)));
    }

    // A basic attack and a spell of 300 meet only the defence that the foe's bonus of 10 % gives it: of its attack
    // 1500, skill attack 600, 3000 hit points or level 10, or of its summoner's defence 450 or skill defence 900.
    [Theory]
    [InlineData(AddParentSkillDefPercentOnHit, 187.5f, 187.5f)]
    [InlineData(AddParentValiableDefPercentOnHit, 230.77f, 187.5f)]
    [InlineData(AddDefFromAtkPercentOnHit, 150, 150)]
    [InlineData(AddSkillDefFromAtkPercentOnHit, 300, 150)]
    [InlineData(AddDefFromSkillAtkPercentOnHit, 214.29f, 214.29f)]
    [InlineData(AddSkillDefFromSkillAtkPercentOnHit, 300, 214.29f)]
    [InlineData(AddDefFromMaxHpPercentOnHit, 100, 100)]
    [InlineData(AddSkillDefFromMaxHpPercentOnHit, 300, 100)]
    [InlineData(AddDefFromForceLevelOnHit, 180, 300)]
    [InlineData(AddSkillDefFromForceLevelOnHit, 300, 180)]
    public void A_receivers_bonus_is_taken_of_the_stat_that_its_kind_names(int kind, float basic, float spell)
    {
        var summoner = Spawn(Knight, Red);
        (summoner.param.def, summoner.param.skillDef) = (450, 900);
        var pet = Spawn(Knight, Red, prepare: param => param.parentId = summoner.param.id);
        Give(pet, kind, value: 10);
        // The pet's own defences are 0, and the knight's penetration is cleared below, so any loss
        // from 300 comes from the bonus alone.
        var param = pet.param;
        (param.def, param.skillDef, param.atk, param.skillAtk, param.maxHp, param.level) = (0, 0, 1500, 600, 3000, 10);
        (knight.param.attackARPen, knight.param.skillARPen) = (0, 0);

        // Ten per level at level 10 makes 100 defence, and 300 × 150 / 250 = 180; a bonus of 90
        // from the summoner's 900 gives 187.5. A kind that does not cover the hit leaves the full
        // 300.
        Assert.Equal(basic, Cast(Skill(Attack(300)), knight, pet), Digits);
        Assert.Equal(spell, Cast(Skill(Spell(300)), knight, pet), Digits);
    }

    [Fact]
    public void Special_states_multiply_all_but_true_damage()
    {
        var skill = Skill(Spell(400));
        // The from argument ties a state to one opponent: this one weakens the knight's hits on
        // the foe, and the next strengthens the foe's losses to the knight.
        Give(knight, DownDamageToSourceViewId, value: 20, from: foe);
        Give(foe, UpDamageFromSourceViewId, value: 50, from: knight);
        Give(foe, ReduceDamage, value: 50);
        Give(foe, SkillIdReduceDamage25, value: skill);

        Assert.Equal(135, Cast(skill, knight, foe), Digits); // 300 × 0.8 × 1.5 × 0.5 × 0.75
        // Another attacker with another skill matches neither the source states nor the skill id,
        // so only the general halving is left: 300 × 0.5.
        Assert.Equal(150, Cast(Skill(Spell(400)), Spawn(), foe), Digits);
        Assert.Equal(400, Cast(Skill(TrueSpell(400)), knight, foe), Digits);
    }

    [Fact]
    public void Earlier_hits_and_distance_weaken_a_hit_and_bounds_come_last()
    {
        var skill = Skill(TrueSpell(200));
        // Three east and four north make a distance of exactly 5.
        foe.Owner.Position = knight.Position + new Vector3(3, 0, 4);
        // Five earlier hits count as two because of the limit, so they take 20 %; the one earlier
        // group hit takes 50 %.
        Add(
            GetCharacterSkillDamageFluctuateMaster(),
            new()
            {
                skill_id = skill,
                damage_fluctuation = -10,
                limit = 2,
                group_damage_fluctuation = -50,
                group_limit = 3,
            }
        );
        // The loss grows with distance up to 50 % at the range of 10, so a distance of 5 costs 25
        // %.
        Add(
            GetCharacterSkillDamageLossMasterTable(),
            new()
            {
                skill_id = skill,
                range = 10,
                damage_loss_limit = -50,
            }
        );
        Assert.Equal(60, Cast(skill, knight, foe, hitCount: 5, groupHitCount: 1), Digits); // 200 × 0.8 × 0.5 × 0.75

        Add(
            GetCharacterSkillLimitMasterTable(),
            new()
            {
                character_skill_id = skill,
                type = 1,
                min = 70,
                max = 120,
            }
        );
        // The same hit as before comes to 60 and is lifted to the minimum.
        Assert.Equal(70, Cast(skill, knight, foe, hitCount: 5, groupHitCount: 1), Digits);
        // Without earlier hits only distance weakens it, to 200 × 0.75 = 150, which the maximum
        // cuts to 120.
        Assert.Equal(120, Cast(skill, knight, foe), Digits);
        Assert.Equal(100, Cast(skill, knight, Spawn(Pawn, Red)), Digits);
    }

    [Fact]
    public void Only_basic_attacks_are_scaled_against_buildings()
    {
        GetAllCharacterDataMaster().Get(Knight, out var character);
        // Add appends this as a further row for a character that already has one. The knight was
        // spawned before it, so the expected numbers need the new value to be read later than
        // that.
        Add(GetAllCharacterDataMaster(), character with { object_atk_percent = 40 });
        var tower = Spawn(Tower, Red);

        // 100 × 0.75 for defence × 0.4 for buildings.
        Assert.Equal(30, Cast(Skill(Attack(100)), knight, tower), Digits);
        // The spell follows its own tower percentage and ignores the 40: 100 × 0.75 × 0.5.
        Assert.Equal(37.5f, Cast(Skill(Spell(100) with { to_tower_percent = 50 }), knight, tower), Digits);
    }

    [Fact]
    public void A_roll_below_the_chance_in_thousandths_is_critical()
    {
        (knight.param.criticalChance, knight.param.criticalChanceRatio) = (20, 100);
        // Even 200 critical hits of 3 take only 600 of the foe's 1000 hit points, so it outlives
        // the loop.
        var skill = Skill(TrueSpell(2) with { is_critical = 1 });
        // The seed has to be set before Reseed, which starts the battle's rolls from it.
        BattleChance.NextSeed = 7;
        BattleChance.Reseed();
        // A twin generator with the same seed foretells each roll. It stays in step only while a
        // hit draws exactly one number, so a further draw in the hit rules would break this test.
        var rolls = new Chance(7);

        // A critical chance of 20 means a roll below 200 out of 1000, and a critical hit deals
        // half as much again, 3 instead of 2.
        for (var i = 0; i < 200; i++)
            Assert.Equal(rolls.Range(0, 1000) < 200 ? 3 : 2, Cast(skill, knight, foe), Digits);
    }
}
