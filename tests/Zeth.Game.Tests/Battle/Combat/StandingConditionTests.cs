using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class StandingConditionTests : CombatTest
{
    readonly Unit knight;

    public StandingConditionTests() => knight = Spawn(at: Vector3.Zero);

    [Theory]
    [InlineData(0, 0, 1, 1, 0, 1)]
    [InlineData(1, 1, 1, 1, 0, 1)]
    public void A_situation_keeps_its_state_up_while_it_lasts(int firstTime, params int[] expected)
    {
        var held = Watch(knight, On(InvokeConditionStayBelowHpWithPercent, 30) with { enable_first_time = firstTime });
        var seen = new List<int>();
        foreach (var hp in (float[])[1000, 299, 100, 300, 200])
        {
            knight.param.hp = hp;
            CheckAt(Now + 1);
            seen.Add(held());
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_end_of_a_state_withdraws_what_it_kept_up_wherever_that_is()
    {
        var (mark, foe) = (State(), Spawn(Knight, Red));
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
        CheckAt(11);
        CheckAt(15);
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
        Give(knight, State(Adding(On(InvokeConditionStayAlways), State(Adding(On(InvokeConditionStayAlways), mark)))));
        CheckAt(2);
        Assert.Equal(1, CountOf(knight, mark));
    }

    [Fact]
    public void A_pooled_unit_inherits_no_effect_from_its_last_life()
    {
        var viewId = knight.param.id;
        Watch(knight, On(InvokeConditionStayAlways));
        knight.Clean();
        CheckAt(2);
        Assert.Null(AdditionalInvocation.Instance.GetList(viewId));
    }
}
