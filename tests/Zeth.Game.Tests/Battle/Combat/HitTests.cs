/*
 * Follows a resolved hit beyond its damage formula: what shields, blindness and invincibility
 * stop, what flows back as life steal or revenge, and what is booked and sent to clients. Tests
 * arm the knight or the foe with states, strike through Cast, and then read hit points, state
 * counts, statistics or sent events. States and statistics carry over from one Cast to the next
 * within a test, so the order of the strikes matters.
 */
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class HitTests : CombatTest
{
    readonly Unit knight;
    readonly Unit foe;

    public HitTests() => (knight, foe) = (Spawn(), Spawn(Knight, Red));

    [Fact]
    public void A_shield_is_used_up_before_hit_points()
    {
        foe.param.shield = 50;
        // The shield takes 50 of the 80, and Cast reports only the 30 lost from hit points.
        Assert.Equal(30, Cast(Skill(TrueSpell(80)), knight, foe));
        Assert.Equal(0, foe.param.shield);
    }

    /// <summary>
    /// An unblocked hit does 100 × 0.75 = 75, stuns and sets off the foe's reaction. The
    /// WithOutInvoke shields stop damage and stun but still let the reaction happen, and the
    /// SkillId ones stop a basic attack too when its id matches.
    /// </summary>
    [Theory]
    [InlineData(SpellShield, false, 0, 0, 0)]
    [InlineData(SpellShield, true, 75, 1, 1)]
    [InlineData(SkillShieldWithOutInvoke, false, 0, 0, 1)]
    [InlineData(SkillIdShield, true, 0, 0, 0)]
    [InlineData(SkillIdShieldWithOutInvoke, true, 0, 0, 1)]
    [InlineData(BasicAttackShield, true, 0, 0, 0)]
    [InlineData(BasicAttackShield, false, 75, 1, 1)]
    public void A_spell_shield_stops_damage_and_states_for_its_holder_only(
        int shield,
        bool basic,
        float damage,
        int stuns,
        int reactions
    )
    {
        var boost = State();
        // One skill carries a stun for the receiver and, by target 0, a boost for the attacker,
        // which must arrive even when the hit is blocked.
        var skill = Skill(
            basic ? Attack(100) : Spell(100),
            0,
            Inflicts(Stun),
            Inflicts(boost) with
            {
                invoke_target = 0,
            }
        );
        var onDamage = Watch(foe, On(InvokeConditionOnDamage));
        // The value matters to the shields that are bound to a skill id, so they are given this
        // skill.
        Give(foe, shield, value: skill);

        // Tuple elements are evaluated from left to right, so the hit lands before the counts are
        // read.
        Assert.Equal((damage, stuns, reactions), (Cast(skill, knight, foe), CountOf(foe, Stun), onDamage()));
        Assert.Equal(1, CountOf(knight, boost));
    }

    [Theory]
    [InlineData(SpellShield, 1)]
    [InlineData(SkillIdShieldIncludeNoDamage, 0)]
    public void Only_a_full_block_stops_a_hit_without_damage(int shield, int landed)
    {
        var skill = Skill(Spell(0), 0, Inflicts(Stun));
        // Armed on the attacker and bound to this skill, so it reports whether a hit of no damage
        // still counted as a hit.
        var onMiss = Watch(knight, On(InvokeConditionOnHitWithSkillIdIncludeNoDamage, skill));
        Give(foe, shield, value: skill);

        Cast(skill, knight, foe);

        Assert.Equal((landed, landed), (CountOf(foe, Stun), onMiss()));
    }

    [Fact]
    public void A_one_time_shield_waits_for_a_real_attack_and_the_blind_miss_only_enemies()
    {
        var attack = Skill(Attack(100));
        Give(foe, BasicAttackShieldOnce);
        // The pawn's attack goes through without using up the shield, the knight's first attack
        // spends it, and the second lands.
        Assert.Equal(
            [75, 0, 75],
            [Cast(attack, Spawn(Pawn), foe), Cast(attack, knight, foe), Cast(attack, knight, foe)]
        );

        Give(knight, Blind);
        // The second receiver is on the knight's own side, where blindness does not count.
        Assert.Equal([0, 75], [Cast(attack, knight, foe), Cast(attack, knight, Spawn())]);
    }

    [Fact]
    public void An_invincible_unit_takes_buffs_but_no_damage_or_debuffs()
    {
        var buff = State();
        Give(foe, Invincible);
        Assert.Equal(0, Cast(Skill(Spell(100), 0, Inflicts(Stun), Inflicts(buff)), knight, foe));
        Assert.Equal((0, 1), (CountOf(foe, Stun), CountOf(foe, buff)));
    }

    [Fact]
    public void Life_steal_adds_the_skills_the_stats_and_the_states()
    {
        // The skill's 5, the unit's 20 and the state's 15 make 40 %. The state for monsters must
        // stay out, since the foe is a champion.
        var attack = Skill(Attack(400) with { life_steal = 5, life_steal_flag = 1 });
        Add(GetCharacterSkillSuckFluctuateMasterTable(), new() { skill_id = attack, suck_fluctuation = 50 });
        Give(knight, AddLifeStealOnCharacterAttack, value: 15);
        Give(knight, AddLifeStealOnMonsterAttack, value: 99);
        (knight.param.hp, knight.param.lifeSteal, knight.param.spellVamp) = (500, 20, 10);

        Cast(attack, knight, foe);
        Assert.Equal(560, knight.param.hp); // Half of 40 % of 300.
        // The spell heals by spell vamp alone, 10 % of 300, and the life steal states add nothing.
        Cast(Skill(Spell(400) with { spell_vamp_flag = 1 }), knight, foe);
        Assert.Equal(590, knight.param.hp);
    }

    [Fact]
    public void Revenge_answers_basic_attacks_and_can_kill()
    {
        // Revenge strikes with the skill of this id, so its row must exist. As it is not true
        // damage, the knight's defence reduces what comes back.
        Skill(Spell(0), GlobalConstPVP.RevengeAttackSkillid);
        Give(foe, RevengeChampionBasicDamage, value: 30);
        Give(foe, RevengeChampionTotalDef, value: 40);
        Give(foe, RevengePawnTotalDef, value: 500);
        var attack = Skill(Attack(200));

        // A spell provokes no revenge, so the 60 lost below come from the basic attack alone.
        Cast(Skill(Spell(200)), knight, foe);
        Cast(attack, knight, foe);
        Assert.Equal(940, knight.param.hp); // (60 + 20) × 0.75

        // Gives the knight a state to lose, so that the empty list after its death proves
        // something.
        Give(knight, State());
        knight.param.hp = 60;
        Cast(attack, knight, foe);
        Assert.True(knight.IsDeadOrInactive());
        Assert.Empty(knight.param.specialStates);
    }

    // A basic attack of 200 on a foe of defence 100, 60 of it bonus, whose revenge state has the value 50.
    [Theory]
    [InlineData(RevengeChampionTotalDef, Knight, 50)]
    [InlineData(RevengeChampionBonusDef, Knight, 30)]
    [InlineData(RevengeChampionBasicDamage, Knight, 100)]
    [InlineData(RevengePawnTotalDef, Pawn, 50)]
    [InlineData(RevengePawnBonusDef, Pawn, 30)]
    [InlineData(RevengeChampionPawnDamage, Pawn, 100)]
    [InlineData(RevengeMonsterTotalDef, Monster, 50)]
    [InlineData(RevengeMonsterBonusDef, Monster, 30)]
    [InlineData(RevengeChampionMonsterDamage, Monster, 100)]
    [InlineData(RevengeChampionTotalDef, Pawn, 0)]
    [InlineData(RevengeChampionBasicDamage, Tower, 0)]
    public void Revenge_is_taken_of_defence_or_damage_against_its_own_kind_of_attacker(
        int kind,
        int attackerCharacter,
        float returned
    )
    {
        // With true damage the attacker's own defence does not blur the returned amount.
        Skill(TrueSpell(0), GlobalConstPVP.RevengeAttackSkillid);
        var attacker = Spawn(attackerCharacter);
        attacker.param.hp = attacker.param.maxHp = 1000;
        // Bonus defence is 100 − 20 × 2 = 60, of which half is 30. The damage kinds return half of
        // the 200 before defence, hence 100; after defence it would be 60.
        Give(foe, kind, value: 50);
        (foe.param.def, foe.param.baseDef, foe.param.reinforceRateDef) = (100, 20, 2);

        Cast(Skill(Attack(200)), attacker, foe);
        Assert.Equal(1000 - returned, attacker.param.hp);
    }

    [Fact]
    public void A_pet_fights_for_its_summoner_and_for_itself_once_that_has_gone()
    {
        var pet = Spawn(Monster);
        (pet.param.parentId, pet.param.isParentAttack) = (knight.param.id, true);
        Give(pet, AddParentAtkPercentOnHit, value: 60);
        var bite = Skill(Attack(0) with { ratio_damage_param = 100 });

        // The pet's 100 and 60 % of the summoner's 100 make 160, times 0.75. Once the summoner is
        // out of the registry, only its own 100 × 0.75 is left.
        Assert.Equal(120, Cast(bite, pet, foe));
        Registry.Remove(knight.param.id);
        Assert.Equal(75, Cast(bite, pet, foe));

        var hits = Sent<MultiEventEmitter.ParamDamage>(EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_DAMAGE);
        // The first hit is credited to the summoner; the second falls back to the pet itself.
        Assert.Equal([knight.param.id, pet.param.id], hits.Select(hit => hit.ownerId));
    }

    [Fact]
    public void Damage_is_booked_to_both_champions_and_a_heal_as_a_heal_only()
    {
        var (books, ally) = (DamageEventManager.Instance, Spawn());
        // The champions need their books before the first hit; the pawns below get none.
        foreach (var champion in (Unit[])[knight, foe, ally])
            books.AddCharacter(champion.param.id);
        ally.param.hp = 500;

        Cast(Skill(Attack(100)), knight, foe);
        Cast(Skill(Spell(200)), knight, foe);
        Cast(Skill(Spell(400)), knight, Spawn(Pawn, Red));
        Cast(Skill(Spell(400)), Spawn(Pawn), foe);
        // Defence does not reduce a heal: 200 × 50 % = 100, negative because Cast measures hit
        // points lost.
        Assert.Equal(-100, Cast(Skill(Spell(200) with { heal_type = 1, to_chara_percent = 50 }), knight, ally));

        var (dealt, taken) = (books.GetDamageEvent(knight.param.id)!, books.GetDamageEvent(foe.param.id)!);
        // 75 from the basic attack, 150 from the spell on the foe and 300 from the spell on the
        // pawn.
        Assert.Equal((525f, 75f, 450f), (dealt.totalDamage, dealt.basicDamage, dealt.skillDamage));
        Assert.Equal((225f, 100f), (dealt.totalDamageToCharacter, dealt.totalHealToCharacter));
        // The pawn's 300 on the foe is missing here, because only damage by champions is counted.
        Assert.Equal((225f, 150f), (taken.totalDamageFromCharacter, taken.skillDamageFromCharacter));
        Assert.Equal(0, books.GetDamageEvent(ally.param.id)!.totalDamageFromCharacter);
    }

    [Fact]
    public void A_freed_slot_of_the_statistics_is_used_again_until_ten_have_been()
    {
        var books = DamageEventManager.Instance;
        books.AddCharacter(1);
        books.RemoveCharacter(1);
        // The first new id gets slot 0, which the removed id had freed. ToList makes the additions
        // run exactly once, however often the result is read.
        Assert.Equal(Enumerable.Range(0, 10), Enumerable.Range(11, 10).Select(books.AddCharacter).ToList());

        books.RemoveCharacter(11);
        // After all ten slots have been handed out, freeing one no longer makes room.
        Assert.Equal(DamageEventManager.NoSlot, books.AddCharacter(21));
    }

    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(3, 5, 1)]
    public void A_second_shake_in_one_frame_must_be_weaker(float first, float second, int shakes)
    {
        Step(2);
        // No step lies between the two casts, so both fall in the same frame: 3 after 5 is still
        // sent, but 5 after 3 is dropped.
        foreach (var strength in (float[])[first, second])
            Cast(Skill(Spell(1) with { shake_condition = 1, shake_camera = 2, shake_str = strength }), knight, foe);
        Assert.Equal(shakes, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODESHAKE_CAMERA));
    }
}
