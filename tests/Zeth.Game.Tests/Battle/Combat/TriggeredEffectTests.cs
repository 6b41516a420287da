/*
 * Checks which battle events set off the effects that special states carry, and how often those
 * effects then act. A test gives the knight or the foe a state with an effect, raises events by
 * casting skills or by calling the rules directly, and reads a counter, the damage or the states
 * that result. A counter from Watch holds a running total, so a second reading includes the first.
 * Order matters: an effect hears only events raised after its state was given.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class TriggeredEffectTests : CombatTest
{
    const int Named = 4242;

    readonly Unit knight;
    readonly Unit foe;

    public TriggeredEffectTests() => (knight, foe) = (Spawn(), Spawn(Knight, Red));

    // The knight uses and lands a basic attack, a spell, and the named skill, which has on-hit effects.
    [Theory]
    [InlineData(InvokeConditionOnHit, 0, 3, 0)]
    [InlineData(InvokeConditionOnHitBasicAttack, 0, 2, 0)]
    [InlineData(InvokeConditionOnHitSkillAttack, 0, 2, 0)]
    [InlineData(InvokeConditionOnHitWithSkillId, Named, 1, 0)]
    [InlineData(InvokeConditionOnHitWithSkillIdIncludeNoDamage, Named, 1, 0)]
    [InlineData(InvokeConditionOnHitOnce, 0, 1, 0)]
    [InlineData(InvokeConditionOnHitCriticalAttack, 0, 0, 0)]
    [InlineData(InvokeConditionOnUse, 0, 3, 0)]
    [InlineData(InvokeConditionOnUseBasicAttack, 0, 1, 0)]
    [InlineData(InvokeConditionOnUseSkillAttack, 0, 1, 0)]
    [InlineData(InvokeConditionOnUseWithSkillId, Named, 1, 0)]
    [InlineData(InvokeConditionOnDamage, 0, 0, 3)]
    [InlineData(InvokeConditionOnDamageBasicAttack, 0, 0, 2)]
    [InlineData(InvokeConditionOnDamageWithSkillId, Named, 0, 1)]
    [InlineData(InvokeConditionOnDamageBelowHpWithPercent, 85, 0, 1)]
    [InlineData(InvokeConditionOnProcessDamageBelowHpWithPercent, 86, 0, 2)]
    public void A_condition_picks_its_events(InvokeCondition condition, float param, int attackers, int receivers)
    {
        // Both sides carry the same effect, so each row also proves that the other side hears
        // nothing: hits and uses belong to the attacker, damage to the receiver.
        var (onKnight, onFoe) = (Watch(knight, On(condition, param)), Watch(foe, On(condition, param)));
        var onHitSpell = Spell(100) with { skill_type = (int)SkillType.SkillTypeSkillAttackWithOnHitEffect };

        // Each skill's 100 comes to 75 on the foe, so from 1000 hp he stands at 92.5, 85 and 77.5
        // percent after the three hits. The limit of 85 is passed by the last alone, that of 86 by
        // the last two.
        foreach (var skill in (int[])[Skill(Attack(100)), Skill(Spell(100)), Skill(onHitSpell, Named)])
        {
            // Cast raises no use event of its own; if it did, the OnUse row would count more than
            // one per skill.
            Rules.OnUseSkill(skill, default, knight, foe);
            Cast(skill, knight, foe);
        }

        Assert.Equal((attackers, receivers), (onKnight(), onFoe()));
    }

    // The knight's colliders of a spell and of the named skill start, and their last ones end.
    [Theory]
    [InlineData(InvokeConditionOnUseDamageCollisionOnlyFirstTime, 0, 2)]
    [InlineData(InvokeConditionOnUseDamageCollisionWithSKillId, Named, 1)]
    [InlineData(InvokeConditionOnUseDamageCollision, 0, 2)]
    [InlineData(InvokeConditionOnUseDamageCollisionParamSKillId, Named, 1)]
    [InlineData(InvokeConditionOnCancelOrEndOfLastCollisionWithSkillId, Named, 1)]
    [InlineData(InvokeConditionOnCancelOrEndOfLastCollisionWithSkillId, 0, 0)]
    public void A_moment_of_a_skills_use_picks_its_effects(InvokeCondition condition, float param, int fires)
    {
        var fired = Watch(knight, On(condition, param));
        foreach (var skill in (int[])[Skill(Spell(1)), Skill(Spell(1), Named)])
        {
            // Three moments are raised for each skill, yet a condition answers to one of them:
            // without an id it fires 2 times for the two skills, not 6. In the last row a param of
            // 0 matches no skill, rather than any.
            Rules.OnUseSkillWithDamageOnlyFirstTime(skill, default, knight, foe);
            Rules.OnUseSkillWithDamage(skill, default, knight, foe);
            Rules.OnCancelOrEndOfLastCollision(skill, default, knight, foe);
        }
        Assert.Equal(fires, fired());
    }

    // A spell puts a buff and a stun, which is a debuff, on the foe.
    [Theory]
    [InlineData(InvokeConditionOnSpecialState, 0, 2)]
    [InlineData(InvokeConditionOnSpecialStateWithType, 1, 1)]
    [InlineData(InvokeConditionOnSpecialStateWithType, 2, 0)]
    [InlineData(InvokeConditionOnSpecialStateWithSpecialStateId, SpecialStateIDConst.Stun, 1)]
    [InlineData(InvokeConditionOnSpecialStateWithSpecialStateId, SpecialStateIDConst.Snare, 0)]
    public void A_state_given_by_a_skill_is_an_event_for_its_new_holder(
        InvokeCondition condition,
        float param,
        int fires
    )
    {
        var fired = Watch(foe, On(condition, param));
        Cast(Skill(Spell(0), 0, Inflicts(State()), Inflicts(SpecialStateIDConst.Stun)), knight, foe);

        // Only the rules' own grants count, not a state that an event starts.
        Give(foe, SpecialStateIDConst.Stun);
        Assert.Equal(fires, fired());
    }

    [Fact]
    public void An_effect_can_wait_for_a_state_to_run_out_but_not_for_its_removal()
    {
        const int Snare = SpecialStateIDConst.Snare;
        var fired = Watch(knight, On(InvokeConditionOnEndDurationTimeSpecialStateWithSpecialStateId, Snare));
        Give(knight, Snare, seconds: 1);
        Give(knight, SpecialStateIDConst.Stun, seconds: 1);
        // Give returns the id of the record that it made, so this removes the second snare alone.
        // The first snare and the stun run out during Play(2), and only the snare has the watched
        // id, hence a total of 1.
        knight.RemoveSpecialStatesById(Give(knight, Snare), force: false);
        Play(2);
        Assert.Equal(1, fired());
    }

    [Fact]
    public void An_ended_states_record_serves_again_only_once_its_effects_have_let_go()
    {
        var carrier = State(On(InvokeConditionOnHit));
        var first = knight.FindSpecialState(Give(knight, carrier))!;
        knight.RemoveSpecialStatesById(first.id, force: false);
        // The state has ended but its effect is still registered, so the record must not be freed
        // yet; otherwise the old effect would point at whichever state got the record next.
        SpecialStatePool.TakeBack();
        Assert.NotSame(first, knight.FindSpecialState(Give(knight, carrier)));

        // LateUpdate drops the effects of ended states, and only after that can TakeBack return
        // the record, so the two calls must keep this order.
        AdditionalInvocation.Instance.LateUpdate();
        SpecialStatePool.TakeBack();
        var next = knight.FindSpecialState(Give(knight, carrier))!;
        Assert.Same(first, next);
        // A reused record must have forgotten its old life: the end flag is cleared, and it lists
        // the new effect's id alone.
        Assert.False(next.HasEnded);
        Assert.Single(next.invocationIds);
    }

    [Theory]
    [InlineData(InvokeConditionOnHitSkillAttackEnemyWithSpecialStateId, 1, 1)]
    [InlineData(InvokeConditionOnHitSkillAttackAtParamSpecialStateEnemy, 1, 0)]
    [InlineData(InvokeConditionOnHitSkillAttackAtParamSpecialStateEnemyFromAlly, 0, 1)]
    [InlineData(InvokeConditionOnHitBasicAttackEnemyWithSpecialStateId, 0, 0)]
    public void A_mark_counts_by_who_put_it_there(InvokeCondition condition, int ownMark, int allysMark)
    {
        var (mark, spell, second) = (State(), Skill(Spell(1)), Spawn(Knight, Red));
        var fired = Watch(knight, On(condition, mark));
        Cast(spell, knight, foe);
        Give(foe, mark, from: knight);
        Give(second, mark, from: Spawn());

        Cast(spell, knight, foe);
        Assert.Equal(ownMark, fired());
        Cast(spell, knight, second);
        // The total runs on: with the condition for an ally's mark it goes 0, then 1, and with the
        // one for either's mark 1, then 2. The basic attack row stays at 0 because the skill is a
        // spell.
        Assert.Equal(ownMark + allysMark, fired());
    }

    [Theory]
    [InlineData(SkillInvokeFlagType.SkillInvokeFlagTypeDisable, 0, 0, 1)]
    [InlineData(SkillInvokeFlagType.SkillInvokeFlagTypeEnableMyself, 0, 1, 1)]
    [InlineData(SkillInvokeFlagType.SkillInvokeFlagTypeEnableParent, 0, 0, 0)]
    public void A_skill_can_forbid_effects_unless_they_insist(SkillInvokeFlagType flag, int general, int own, int kills)
    {
        var onHit = Watch(knight, On(InvokeConditionOnHit));
        var onOwnHit = Watch(knight, On(InvokeConditionOnHitWithSkillId, Named));
        var onKill = Watch(knight, On(InvokeConditionOnKill));
        var insisting = Watch(knight, On(InvokeConditionOnHit) with { ignore_skill_invoke_flag = 1 });

        // The blow of 1000 kills the pawn, so one cast raises both a hit and a kill, and its id
        // also meets onOwnHit. EnableMyself lets through the effect that names the skill, while
        // EnableParent stops even the kill. The effect that ignores the flag counts 1 in each row.
        Cast(Skill(TrueSpell(1000) with { invoke_flag = (int)flag }, Named), knight, Spawn(Pawn, Red));

        Assert.Equal((general, own, kills, 1), (onHit(), onOwnHit(), onKill(), insisting()));
    }

    [Fact]
    public void An_effect_waits_for_its_cool_time_and_for_its_kind_and_side_of_unit()
    {
        var effect = On(InvokeConditionOnHit) with
        {
            cooldown = 5,
            invoke_condition_pawn_flag = 0,
            invoke_condition_team_type = (int)TargetTeamType.TargetTeamTypeEnemyWithoutMonster,
        };
        var (fired, spell) = (Watch(knight, effect), Skill(Spell(1)));
        foreach (var bystander in (Unit[])[Spawn(), Spawn(Pawn, Red), Spawn(Monster, Neutral)])
            Cast(spell, knight, bystander);
        Assert.Equal(0, fired());

        // The hit at 10 starts the 5 seconds: at 14.9 the effect still waits, and at exactly 15 it
        // is ready again.
        foreach (var (time, total) in ((float, int)[])[(10, 1), (14.9f, 1), (15, 2)])
        {
            Now = time;
            Cast(spell, knight, foe);
            Assert.Equal(total, fired());
        }
    }

    [Fact]
    public void An_effects_hit_grows_with_the_stacks_that_it_uses_up()
    {
        var bonus = Skill(TrueSpell(10));
        var charges = State(Striking(On(InvokeConditionOnHitBasicAttack), bonus) with { remove_num = 2 });
        knight.ChangeSpecialStateStack(Give(knight, charges), 4, 0);
        var attack = Skill(Attack(100));

        // The attack deals 75, plus 10 for each stack held before the hit uses up two: 75 + 40 =
        // 115, then 75 + 20 = 95, then 75 alone. The state goes with its last stack, so the list
        // ends empty.
        Assert.Equal([115, 95, 75], [Cast(attack, knight, foe), Cast(attack, knight, foe), Cast(attack, knight, foe)]);
        Assert.Empty(knight.param.specialStates);
    }

    [Fact]
    public void A_skill_does_not_set_itself_off_again()
    {
        var echo = Skill(TrueSpell(10));
        Give(knight, State(Striking(On(InvokeConditionOnHit), echo)));
        // The spell's 75 and one echo of 10 make 85; an echo that answered its own hit would add
        // more. The list must be empty afterwards, so that the guard does not outlast the cast.
        Assert.Equal(85, Cast(Skill(Spell(100)), knight, foe));
        Assert.Empty(knight.param.onHitSkillIdList);
    }

    [Fact]
    public void An_effect_that_an_event_arms_waits_for_the_next_one()
    {
        var (mark, spell) = (State(), Skill(Spell(1)));
        var armed = State(Adding(On(InvokeConditionOnHit), mark));
        // The first hit gives the armed state while that hit is still being handled, so the new
        // effect must sit it out. The once-only condition arms a single copy, so the second hit
        // adds exactly one mark.
        Give(knight, State(Adding(On(InvokeConditionOnHitOnce), armed)));

        Cast(spell, knight, foe);
        Assert.Equal(0, CountOf(knight, mark));
        Cast(spell, knight, foe);
        Assert.Equal(1, CountOf(knight, mark));
    }

    [Fact]
    public void A_parent_condition_sees_the_skill_whose_hit_caused_this_one()
    {
        var (outer, inner) = (Skill(Spell(1)), Skill(Spell(1)));
        Give(knight, State(Striking(On(InvokeConditionOnHitOnce), inner)));
        var mark = State();
        // Both the outer hit and the inner one that passes for it can match here, and the cool
        // time keeps that to one mark.
        var effect = Adding(On(InvokeConditionOnDamageWithSkillId, outer), mark) with
        {
            invoke_parent_conditon = 1,
            cooldown = 1,
        };
        Give(foe, State(effect), from: knight);
        // This effect would add a second mark if the inner hit kept its own id.
        Give(foe, State(Adding(On(InvokeConditionOnDamageWithSkillId, inner), mark)), from: knight);

        Cast(outer, knight, foe);

        // The inner hit passes for the outer one, for the later effect too.
        Assert.Equal(1, CountOf(knight, mark));
    }

    [Fact]
    public void An_extra_action_seeks_a_new_target_each_time_and_is_not_played_without_one()
    {
        var bolt = Skill(Spell(1) with { target_team_type = (int)TargetTeamType.TargetTeamTypeEnemy });
        Add(
            GetAssetDataAddBytes(),
            new()
            {
                id = bolt,
                search_range = 6,
                search_new_target = 3,
            }
        );
        var volley = On(InvokeConditionOnHit) with
        {
            invoke_type = (int)InvokeType.InvokeTypeAddBytes,
            invoke_id = bolt,
        };
        // Three volleys meet two free targets. The foe is nearest but is already the cast's
        // target, so the first goes to the unit 2 away and the second to the one 4 away, both
        // within the range of 6. The third finds nobody and sends no event.
        Give(knight, State(volley, volley, volley));
        foe.Owner.Position = knight.Position + Vector3.UnitX;
        var far = Spawn(Knight, Red, knight.Position + Vector3.UnitX * 4);
        var near = Spawn(Knight, Red, knight.Position + Vector3.UnitX * 2);

        Cast(Skill(Spell(1)), knight, foe);

        var actions = Sent<MultiEventEmitter.ParamProcessAddBytes>(EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_ADDBYTES);
        Assert.Equal([near.param.id, far.param.id], actions.Select(action => action.targetId));
    }
}
