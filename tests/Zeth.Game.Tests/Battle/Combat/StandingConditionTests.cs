/*
 * Checks effects that hold while a situation lasts, such as low health, elapsed time, range or the
 * presence of another state. Watch arms an effect on a unit and returns a delegate that counts the
 * state it puts up. The tests change the unit or the clock, call CheckAt to run the conditions at
 * that time, and then read the count. Changing a parameter alone shows nothing until the next
 * check. Effects are armed at time 1 unless a test moves the clock first.
 */
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class StandingConditionTests : CombatTest
{
    readonly Unit knight;

    /// <summary>
    /// The knight stands at the origin, so another unit's coordinate is also its distance.
    /// </summary>
    public StandingConditionTests() => knight = Spawn(at: Vector3.Zero);

    [Theory]
    [InlineData(0, 0, 1, 1, 0, 1)]
    [InlineData(1, 1, 1, 1, 0, 1)]
    public void A_situation_keeps_its_state_up_while_it_lasts(int firstTime, params int[] expected)
    {
        var held = Watch(knight, On(InvokeConditionStayBelowHpWithPercent, 30) with { enable_first_time = firstTime });
        var seen = new List<int>();
        // The threshold is 30% of 1000 and strict: 299 holds, 300 does not. With enable_first_time
        // set, the first check succeeds even at full health, and later ones follow the situation
        // again.
        foreach (var hp in (float[])[1000, 299, 100, 300, 200])
        {
            knight.param.hp = hp;
            CheckAt(Now + 1);
            seen.Add(held());
        }
        Assert.Equal(expected, seen);
    }

    // Each situation is looked at a second after the effect was armed, on a knight of 1000 hit points.
    [Theory]
    [InlineData(InvokeConditionStayNoDamageWithTime, 5, nameof(UnitParameter.noDamageTime), 5, 0)]
    [InlineData(InvokeConditionStayNoDamageWithTime, 5, nameof(UnitParameter.noDamageTime), 5.5f, 1)]
    [InlineData(
        InvokeConditionStayNoDamageFromChampionWithTime,
        5,
        nameof(UnitParameter.noDamageFromChampionTime),
        6,
        1
    )]
    [InlineData(InvokeConditionStayOutOfCombatWithTime, 5, nameof(UnitParameter.outOfCombatTime), 6, 1)]
    [InlineData(InvokeConditionStayInCombatWithTime, 5, nameof(UnitParameter.inCombatTime), 6, 1)]
    [InlineData(InvokeConditionStayNonBattleOnlyMyself, 5, nameof(UnitParameter.noAttackTargetTime), 4, 0)]
    [InlineData(InvokeConditionStayBelowHpWithPercent, 30, nameof(UnitParameter.hp), 0, 0)]
    [InlineData(InvokeConditionStayAboveHpWithPercent, 50, nameof(UnitParameter.hp), 500, 1)]
    [InlineData(InvokeConditionStayAboveHpWithPercent, 50, nameof(UnitParameter.hp), 499, 0)]
    [InlineData(InvokeConditionStayOverTimeFromStartTimeWithTime, 1, null, 0, 1)]
    [InlineData(InvokeConditionStayOverTimeFromStartTimeWithTime, 1.5f, null, 0, 0)]
    [InlineData(InvokeConditionStayOverTimeFromStartTimeWithTimeIgnoreInvincible, 1, null, 0, 1)]
    [InlineData(InvokeConditionStayAboveStackNum, 1, null, 0, 1)]
    [InlineData(InvokeConditionStayAboveStackNum, 2, null, 0, 0)]
    [InlineData(InvokeConditionStayAlways, 0, null, 0, 1)]
    [InlineData(InvokeConditionStayOutRangeOwnerWithRange, 5, null, 0, 1)]
    [InlineData(InvokeConditionStayInRangeOptionPointWithRange, 5, null, 0, 0)]
    [InlineData(InvokeConditionStayBaseCamp, 0, null, 0, 0)]
    public void A_situation_is_read_from_the_holder(
        InvokeCondition condition,
        float param,
        string? field,
        float value,
        int holds
    )
    {
        var held = Watch(knight, On(condition, param));
        // The field is set by name after arming, so the condition must read the current value at
        // the check. Timers have to exceed their threshold, so 5 fails and 5.5 passes, while 500
        // of 1000 already meets the 50% minimum. Zero hit points do not count as low health.
        if (field is not null)
            typeof(UnitParameter).GetField(field)!.SetValue(knight.param, value);
        // One second has passed since arming, which satisfies a start time of 1 but not 1.5.
        CheckAt(2);
        Assert.Equal(holds, held());
    }

    // A pet two away from its summoner, which then walks off; the knight, which then sets a point or gets home.
    [Theory]
    [InlineData(InvokeConditionStayOutRangeOwnerWithRange, 0, 1)]
    [InlineData(InvokeConditionStayInRangeOptionPointWithRange, 0, 1)]
    [InlineData(InvokeConditionStayBaseCamp, 0, 1)]
    [InlineData(InvokeConditionStaySpecialStateWithSpecialStateId, 0, 1)]
    [InlineData(InvokeConditionStayWithoutSpecialStateWithSpecialStateId, 1, 0)]
    public void A_situation_that_arises_is_seen_at_the_next_check(InvokeCondition condition, int before, int after)
    {
        var (pet, mark) = (Spawn(at: new(2, 0, 0), prepare: param => param.parentId = knight.param.id), State());
        var holder = condition == InvokeConditionStayOutRangeOwnerWithRange ? pet : knight;
        var isAboutMark =
            condition
            is InvokeConditionStaySpecialStateWithSpecialStateId
                or InvokeConditionStayWithoutSpecialStateWithSpecialStateId;
        // The condition's parameter is a state id for the two mark conditions and the number 5,
        // used as the range, for the distance ones.
        var held = Watch(holder, On(condition, isAboutMark ? mark : 5));
        CheckAt(2);
        Assert.Equal(before, held());

        switch (condition)
        {
            case InvokeConditionStayOutRangeOwnerWithRange:
                // Moves the summoner to exactly 5 from the pet at x = 2, which already counts as
                // out of range.
                knight.Owner.Position = new(-3, 0, 0);
                break;
            case InvokeConditionStayInRangeOptionPointWithRange:
                // The point is exactly 5 away, and that still counts as in range.
                knight.param.skillOptionPosition = new Vector3(0, 0, 5);
                break;
            case InvokeConditionStayBaseCamp:
                knight.param.IsBasecamp = true;
                break;
            default:
                Give(knight, mark);
                break;
        }
        CheckAt(3);
        Assert.Equal(after, held());
    }

    [Fact]
    public void The_end_of_a_state_withdraws_what_it_kept_up_wherever_that_is()
    {
        var (mark, foe) = (State(), Spawn(Knight, Red));
        // The foe carries the state but the knight is its source, and the mark appears on the
        // knight. Ending the carrier on one unit must therefore withdraw a state from another.
        var carrier = Give(foe, State(Adding(On(InvokeConditionStayAlways), mark)), from: knight);
        CheckAt(2);
        Assert.Equal(1, CountOf(knight, mark));

        foe.RemoveSpecialStatesById(carrier, force: false);
        CheckAt(3);
        Assert.Equal(0, CountOf(knight, mark));
    }

    [Fact]
    public void Damage_over_time_ticks_by_its_cool_time_until_its_state_runs_out()
    {
        var foe = Spawn(Knight, Red);
        var burn = State(Striking(On(InvokeConditionOnEndCoolTime), Skill(TrueSpell(10))) with { cooldown = 1 });
        // Given at time 1, the burn ends at 4.1. It ticks at 2, 3 and 4 for 10 each, hence 970,
        // and the checks up to 7.5 show that nothing follows.
        Give(foe, burn, seconds: 3.1f, from: knight);

        CheckAt(1.5f);
        Assert.Equal(1000, foe.param.hp);
        for (var time = 2f; time < 8; time += 0.5f)
            CheckAt(time);
        Assert.Equal(970, foe.param.hp);
    }

    [Fact]
    public void A_waiting_effect_counts_its_cool_time_from_the_end_of_its_state()
    {
        var held = Watch(knight, On(InvokeConditionOnWaitCoolTime) with { cooldown = 10 });
        // Armed at 1 with a cool time of 10, the effect is ready at 11. The check at 15 leaves its
        // state up, so the end below happens at 15 and the next start is due at 25, not 21.
        CheckAt(11);
        CheckAt(15);
        // Ends the newest state in the list, which is the one the effect has just put up.
        knight.SpecialStateOnEnd(knight.param.specialStates[^1], force: false);

        CheckAt(24);
        Assert.Equal(0, held());
        CheckAt(25);
        Assert.Equal(1, held());
    }

    // In range: one ally, two enemy champions and their pawn, and one monster. A pet and a distant enemy never count.
    [Theory]
    [InlineData(InvokeConditionStayInRangeWithRange3, TargetTeamType.TargetTeamTypeEnemy, 1)]
    [InlineData(InvokeConditionStayInRangeWithRange4, TargetTeamType.TargetTeamTypeEnemy, 0)]
    [InlineData(InvokeConditionStayInRangeWithRange4, TargetTeamType.TargetTeamTypeAll, 0)]
    [InlineData(InvokeConditionStayInRangeWithRange2, TargetTeamType.TargetTeamTypeAlly, 1)]
    [InlineData(InvokeConditionStayInRangeWithRange2, TargetTeamType.TargetTeamTypeAllyWithoutMySelf, 0)]
    [InlineData(InvokeConditionStayNotInRangeWithRange, TargetTeamType.TargetTeamTypeEnemy, 0)]
    [InlineData(InvokeConditionStayNotInRangeWithRange2, TargetTeamType.TargetTeamTypeEnemy, 0)]
    [InlineData(InvokeConditionStayNotInRangeWithRange3, TargetTeamType.TargetTeamTypeEnemy, 1)]
    public void Range_conditions_count_each_group_by_itself(InvokeCondition condition, TargetTeamType side, int holds)
    {
        Unit Place(int character, TeamType team, float x)
        {
            var unit = Spawn(character, team, new(x, 0, 0));
            unit.param.fogClientNull = true;
            return unit;
        }
        // Distance 6 is within range and 6.1 is not. The two ally rows differ in whether the
        // knight itself counts: together with the ally at x = 1 the condition holds, with that
        // ally alone it does not.
        knight.param.fogClientNull = true;
        Place(Knight, Blue, 1);
        Place(Knight, Red, 2);
        Place(Knight, Red, 6);
        Place(Pawn, Red, 3);
        Place(Monster, Neutral, 4);
        Place(Knight, Red, 6.1f);
        Place(Pawn, Red, 5).param.parentId = 1;

        var held = Watch(knight, On(condition, 6) with { invoke_condition_team_type = (int)side });
        CheckAt(2);

        Assert.Equal(holds, held());
    }

    [Fact]
    public void An_effect_armed_during_the_step_is_checked_in_it()
    {
        var mark = State();
        // The outer effect puts up a state that arms a second effect, which puts up the mark. A
        // single check must reach both levels.
        Give(knight, State(Adding(On(InvokeConditionStayAlways), State(Adding(On(InvokeConditionStayAlways), mark)))));
        CheckAt(2);
        Assert.Equal(1, CountOf(knight, mark));
    }

    [Fact]
    public void A_pooled_unit_inherits_no_effect_from_its_last_life()
    {
        // The id is read before Clean so that the old registration can still be looked up
        // afterwards. The list must be gone altogether, not just empty.
        var viewId = knight.param.id;
        Watch(knight, On(InvokeConditionStayAlways));
        knight.Clean();
        CheckAt(2);
        Assert.Null(AdditionalInvocation.Instance.GetList(viewId));
    }
}
