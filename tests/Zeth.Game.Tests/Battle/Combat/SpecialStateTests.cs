/*
 * Checks what special states do to their holder from start to end: locks, targets, timers, stats,
 * shields, cool-downs, cleansing, barriers and instance limits. Each test gets a fresh knight and
 * an opposing foe. States are either given directly or inflicted by casting a skill, and the tests
 * then read the holder's parameters, often removing the state by its sequence id to see whether
 * its effect is undone. The clock starts at 1 and moves when a test changes it, so start and end
 * times can be worked out exactly.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class SpecialStateTests : CombatTest
{
    readonly Unit knight;
    readonly Unit foe;

    public SpecialStateTests() => (knight, foe) = (Spawn(), Spawn(Knight, Red));

    /// <summary>
    /// Reads the constants by reflection, so a newly added id is covered without touching the test.
    /// It needs a definition row carrying that same id.
    /// </summary>
    [Fact]
    public void Every_state_that_the_rules_know_is_defined() =>
        Assert.All(
            typeof(SpecialStateIDConst).GetFields().Select(field => (int)field.GetRawConstantValue()!),
            id => Assert.Equal(id, SpecialState.DefinitionOf(id).special_state_id)
        );

    [Theory]
    [InlineData(Stun, UnitLock.Movement, UnitLock.Attacking, UnitLock.Animation)]
    [InlineData(Airborne, UnitLock.Movement, UnitLock.Attacking, UnitLock.Animation)]
    [InlineData(Stasis, UnitLock.Movement, UnitLock.Attacking, UnitLock.Damage, UnitLock.Targeting, UnitLock.Animation)]
    [InlineData(DisAirborne, UnitLock.Movement, UnitLock.Attacking, UnitLock.Animation)]
    [InlineData(Onslaught, UnitLock.Attacking)]
    [InlineData(SnareNoneEffect, UnitLock.Movement)]
    [InlineData(InvincibleNoneEffect, UnitLock.Damage, UnitLock.Targeting)]
    [InlineData(InputDisableSkill1, UnitLock.Skill1)]
    [InlineData(InputDisableSkill3, UnitLock.Skill3)]
    [InlineData(ForceVanishModel, UnitLock.Vanished)]
    [InlineData(RevealStealth, UnitLock.Revealed)]
    [InlineData(
        AtRevive,
        UnitLock.Movement,
        UnitLock.Attacking,
        UnitLock.Damage,
        UnitLock.Targeting,
        UnitLock.Reviving
    )]
    [InlineData(SaveSkillOptionPosition, UnitLock.OptionPoint)]
    [InlineData(LockRespawn, UnitLock.Respawn)]
    [InlineData(LockSolmPower, UnitLock.SolmPower)]
    [InlineData(LockAutoButton, UnitLock.AutoButton)]
    [InlineData(Sleep, UnitLock.Movement, UnitLock.Attacking)]
    [InlineData(Snare, UnitLock.Movement)]
    [InlineData(Silence, UnitLock.AllSkills)]
    [InlineData(InputDisableSkill2, UnitLock.Skill2)]
    [InlineData(Entangle, UnitLock.BasicAttack)]
    [InlineData(InputDisable, UnitLock.Attacking, UnitLock.ClientInput)]
    [InlineData(Tount, UnitLock.ClientInput)]
    [InlineData(Invincible, UnitLock.Damage, UnitLock.Targeting)]
    [InlineData(Stealth, UnitLock.Stealth)]
    [InlineData(RevealStealthUnderTower, UnitLock.Revealed)]
    [InlineData(StageEventGathering, UnitLock.Movement, UnitLock.Attacking)]
    [InlineData(LockDisableTargeting, UnitLock.TargetingDisabled)]
    [InlineData(TowerStop)]
    public void A_state_holds_its_locks_while_it_lasts(int kind, params UnitLock[] locks)
    {
        var seqId = Give(knight, kind, from: foe);
        // The match is exact in both directions, and Enum.GetValues returns ascending values, so
        // each row must list its locks in enum order. TowerStop lists none and must hold none.
        Assert.Equal(locks, Enum.GetValues<UnitLock>().Where(knight.param.IsEnabledCC));

        knight.RemoveSpecialStatesById(seqId, force: false);
        // Locks are counters, so a state has to give back exactly what it took; a leftover or a
        // negative count would fail here.
        Assert.All(knight.param.CCCount, count => Assert.Equal(0, count));
    }

    // The knight attacks a second foe; the state comes from the first.
    [Theory]
    [InlineData(Charm, false, null)]
    [InlineData(Charm, true, "second")]
    [InlineData(Flee, false, null)]
    [InlineData(Tount, true, "source")]
    [InlineData(LockDisableTargeting, true, null)]
    [InlineData(Stun, false, "second")]
    public void Losing_control_drops_the_target_unless_the_player_picked_it(int kind, bool isManual, string? target)
    {
        var second = Spawn(Knight, Red);
        // The target is set before the manual flag, and attackSkill gets a nonzero value so that a
        // reset is visible.
        knight.SetTarget(second.Owner, ignoreManualTarget: true);
        (knight.param.isManualTarget, knight.param.attackSkill) = (isManual, 3);

        Give(knight, kind, from: foe);

        // Charm spares a manually picked target, while LockDisableTargeting drops even that one.
        // Tount replaces it with the state's source.
        var expected = target switch
        {
            "second" => second,
            "source" => foe,
            _ => null,
        };
        Assert.Equal(expected, knight.Target);
        // Charm and Flee also cancel the pending attack skill; the other kinds leave it at 3.
        Assert.Equal(kind is Charm or Flee ? 0 : 3, knight.param.attackSkill);
    }

    // Of the four timers, the one whose kind the truncated value names starts again.
    [Theory]
    [InlineData(2.9f, 0, 5, 5, 5)]
    [InlineData(3.5f, 5, 0, 5, 5)]
    [InlineData(4.99f, 5, 5, 0, 5)]
    [InlineData(5f, 5, 5, 5, 0)]
    [InlineData(6f, 5, 5, 5, 5)]
    public void A_timer_reset_names_its_timer(float value, params int[] expected)
    {
        var param = knight.param;
        (param.noDamageTime, param.noDamageFromChampionTime, param.outOfCombatTime, param.noAttackTargetTime) = (
            5,
            5,
            5,
            5
        );
        // 2.9 counts as 2 and clears the first timer, 4.99 counts as 4 and clears the third, and 6
        // matches none.
        Give(knight, TimerZero, value: value);
        Assert.Equal(
            expected.Select(seconds => (float)seconds),
            [param.noDamageTime, param.noDamageFromChampionTime, param.outOfCombatTime, param.noAttackTargetTime]
        );
    }

    [Theory]
    [InlineData(EnableSolmPower, true, false)]
    [InlineData(DisableSolmPower, false, true)]
    public void The_special_power_is_given_back_or_spent_for_good(int kind, bool before, bool after)
    {
        knight.param.isSolmPowerUsed = before;
        var seqId = Give(knight, kind);
        // Unlike a lock or a stat change, this flag must keep its new value after the state is
        // removed.
        knight.RemoveSpecialStatesById(seqId, force: false);
        Assert.Equal(after, knight.param.isSolmPowerUsed);
    }

    /// <summary>
    /// Base defence is 50 and each of three stacks is worth 10: 50 + 30 = 80, 50 - 30 = 20, and as
    /// a percentage 50 * 1.3 = 65.
    /// </summary>
    [Theory]
    [InlineData(false, false, 80)]
    [InlineData(false, true, 20)]
    [InlineData(true, false, 65)]
    public void A_stat_change_is_multiplied_by_its_stacks_and_withdrawn_at_the_end(
        bool percent,
        bool negative,
        float expected
    )
    {
        var state = StatState(ParameterType.ParameterTypeDef, percent, negative);
        var skill = Skill(Spell(0), 0, Inflicts(state, 10) with { max_stack = 3 });
        // The loop variable is the game clock itself, so the four casts land at 1, 2, 3 and 4.
        for (Now = 1; Now < 5; Now++)
            Cast(skill, knight, foe);

        var instance = Assert.Single(foe.param.specialStates);
        // The fourth cast exceeds the cap of 3 stacks but still renews the duration, which puts
        // the end at 4 + 5 = 9.
        Assert.Equal((3, 9f, expected), (instance.stack, instance.endTime, foe.param.def));
        foe.CleanseAllCC(force: false);
        Assert.Equal(50, foe.param.def);
    }

    [Fact]
    public void A_change_of_maximum_hp_stacks_heals_but_never_above_the_maximum()
    {
        var seqId = Give(knight, StatState(ParameterType.ParameterTypeMaxHp), value: 100);
        knight.param.hp = 500;
        knight.ChangeSpecialStateStack(seqId, 2, 0);
        // Going to two stacks raises the maximum from 1100 to 1200 and adds the full two-stack
        // amount of 200 to the 500 hit points.
        Assert.Equal((700f, 1200f), (knight.param.hp, knight.param.maxHp));

        // Starting from full health, the drop to one stack has to pull hit points down with the
        // maximum, to 1100.
        knight.param.hp = 1200;
        knight.ChangeSpecialStateStack(seqId, 1, 0);
        Assert.Equal((1100f, 1100f), (knight.param.hp, knight.param.maxHp));
    }

    [Theory]
    [InlineData(ParameterUpAtkPercentShield, 60)]
    [InlineData(ParameterUpMaxHpPercentShield, 200)]
    public void A_percentage_shield_is_taken_of_the_sources_attack_or_the_holders_hp(int kind, float expected)
    {
        (foe.param.atk, foe.param.maxHp) = (300, 5000);
        // The foe's stats are set apart to show whose are used: 20% of its 300 attack is 60, while
        // 20% of the knight's own 1000 hit points is 200, not 1000 from the foe's 5000.
        var seqId = Give(knight, kind, value: 20, from: foe);
        Assert.Equal(expected, knight.param.shield);
        knight.RemoveSpecialStatesById(seqId, force: false);
        Assert.Equal(0, knight.param.shield);
    }

    [Theory]
    [InlineData(CoolDownReductionSkill1, 30, 8)]
    [InlineData(CoolDownReductionSkill1Fixied, 4, 7)]
    [InlineData(CoolDownReductionSkill2Fixied, 4, 11)]
    [InlineData(AddCoolDownSkill1, 50, 16)]
    public void Cool_down_states_move_the_end_of_their_own_slot(int kind, float value, float readyAt)
    {
        // Starts a ten-second cool-down at time 1, ready at 11. Percentages act on the ten
        // seconds, so 30 gives 1 + 7 = 8 and an added 50 gives 1 + 15 = 16. Fixed values subtract
        // seconds, 11 - 4 = 7, and a state for slot 2 leaves slot 1 at 11.
        knight.ResetSkillCoolTime(1);
        Give(knight, kind, value: value);
        Assert.Equal(readyAt, knight.param.skillCTIngameTime[1], 3);
    }

    [Theory]
    [InlineData(PartialCCRemove, 4.5f, 0)]
    [InlineData(PartialCCRemoveSourceAllyOnly, Stun, 1)]
    [InlineData(PartialCCRemoveFromMe, Stun, 2)]
    [InlineData(DebuffRemoveAndBarrier, 1, 0)]
    [InlineData(DebuffRemoveAndBarrier, 2, 3)]
    public void Cleansing_picks_by_id_team_source_or_type(int kind, float value, int left)
    {
        // Three stuns from two Red units and one neutral one exist side by side, each adding one
        // movement lock, so the lock count tells how many remain.
        foreach (var source in (Unit[])[foe, Spawn(Knight, Red), Spawn(Monster, Neutral)])
            Give(knight, Stun, from: source);
        // The foe is the source of the cleanse. Removing by its team leaves the monster's stun,
        // and removing just its own leaves two. The value 4.5 still matches Stun, so the fraction
        // is ignored.
        Give(knight, kind, value: value, from: foe);
        Assert.Equal(left, knight.param.GetCCCount(UnitLock.Movement));
    }

    [Theory]
    [InlineData(PartialCCBarrier, 4.5f, 0)]
    [InlineData(PartialCCBarrier, Snare, 1)]
    [InlineData(PartialCCBarrierSetId, 77, 0)]
    [InlineData(DisablingSpecificSkillSpecificCC, 77, 1)]
    [InlineData(DebuffRemoveAndBarrier, 1, 0)]
    [InlineData(MoveJammerBarrier, 1, 0)]
    public void A_barrier_refuses_what_its_value_names(int barrier, float value, int stuns)
    {
        Give(foe, barrier, value: value);
        // The stun carries set id 77, so a barrier may match it by kind, by set or by type. One
        // naming Snare lets it through, and so does DisablingSpecificSkillSpecificCC with 77.
        Cast(Skill(Spell(0), 0, Inflicts(Stun) with { set_id = 77 }), knight, foe);
        Assert.Equal(stuns, CountOf(foe, Stun));
    }

    [Theory]
    [InlineData(SpecialStateLimitType.SpecialStateLimitTypeGlobal, 4)]
    [InlineData(SpecialStateLimitType.SpecialStateLimitTypeTeam, 3, 4)]
    [InlineData(SpecialStateLimitType.SpecialStateLimitTypeIndividual, 2, 3, 4)]
    [InlineData(SpecialStateLimitType.SpecialStateLimitTypeSuspensionGlobal, 1)]
    [InlineData(SpecialStateLimitType.SpecialStateLimitTypeSuspensionIndividual, 1, 2, 3)]
    public void A_limit_leaves_one_instance_in_its_scope(SpecialStateLimitType scope, params int[] castsThatRemain)
    {
        var skill = Skill(Spell(0), 0, Inflicts(State()) with { max_limit = 9, limit_type = (int)scope });
        // The casts happen at times 1 to 4, and the knight makes both the first and the last.
        // Plain limits let a later cast replace the earlier one in its scope; the suspension kinds
        // keep the earlier and refuse the later. By team, the knight's cast at 4 replaces the
        // ally's, and the monster's at 3 stays.
        foreach (var caster in (Unit[])[knight, Spawn(), Spawn(Monster, Neutral), knight])
        {
            Cast(skill, caster, foe);
            Now++;
        }
        Assert.Equal(
            castsThatRemain,
            foe.param.specialStates.Select(state => (int)(state.endTime - state.durationTime))
        );
    }

    [Fact]
    public void Effects_that_start_states_in_between_lose_no_target_and_no_row()
    {
        var (first, second, echo) = (State(), State(), State());
        var team = Inflicts(first) with { invoke_target = (int)TargetType.TargetTypeLastHitTeam };
        var skill = Skill(Spell(0), 0, team, team with { special_state_id = second });
        var nested = Skill(Spell(0), 0, Inflicts(echo), Inflicts(echo), Inflicts(echo));
        // The first row's state triggers another three-row skill on the knight while the outer
        // cast is still going through its targets and rows. The inner run must not disturb the
        // outer one's progress.
        Give(knight, State(On(InvokeConditionOnSpecialStateWithSpecialStateId, first) with { invoke_id = nested }));
        var ally = Spawn();

        Cast(skill, knight, foe);

        Assert.Equal(3, CountOf(knight, echo));
        // The ally proves that the outer cast reached its remaining target and its second row, in
        // order.
        Assert.Equal([first, second], ally.param.specialStates.Select(state => state.specialStateId));
    }

    [Fact]
    public void A_state_that_ends_during_its_own_start_arms_nothing()
    {
        var mark = State();
        Add(
            GetSpecialStateAddInvocationMasterTable(),
            Adding(On(InvokeConditionStayAlways), mark) with
            {
                special_state_id = PartialCCRemove,
            }
        );
        // The value names the state's own kind, so it removes itself as it starts. The effect
        // attached above must then not be armed, or the check at 2 would put up the mark.
        Give(knight, PartialCCRemove, value: PartialCCRemove);
        CheckAt(2);
        Assert.Empty(knight.param.specialStates);
    }
}
