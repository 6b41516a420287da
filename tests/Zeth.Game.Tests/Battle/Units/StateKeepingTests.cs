/*
 * Checks how long special states and records of damage stay on a unit: stacking, expiry,
 * cleansing, replacement and waiting. Give returns the id of the new state's instance, which the
 * tests use to find, end or remove just that one. The results are read from the unit's
 * specialStates list and its counters, after frames have run where time matters.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Units;

public sealed class StateKeepingTests : UnitTest
{
    // Special states without any effect.
    const int Marked = 7101;
    const int Blessed = 7102;

    [Fact]
    public void A_stacking_state_is_one_instance_for_each_source_up_to_its_maximum()
    {
        Rows(
            GetCharacterSkillSpecialStateMaster(),
            "skill_id,special_state_id,stack_num,max_stack",
            $"{Lunge},{Marked},1,3"
        );
        var (pawn, first, second) = (Spawn(Pawn, Red), Spawn(), Spawn());

        for (var i = 0; i < 4; i++)
            Give(pawn, Marked, from: first, skillId: Lunge);
        Give(pawn, Marked, from: second, skillId: Lunge);

        // The fourth stack from the first source is lost at the maximum of 3, while the second
        // source starts an instance of its own.
        Assert.Equal([3, 1], pawn.param.specialStates.Select(state => state.stack));
    }

    [Fact]
    public void A_timed_state_runs_out_even_if_permanent_and_an_endless_one_needs_force()
    {
        var knight = Spawn();
        Give(knight, Marked, seconds: 1, permanent: true);
        Give(knight, Blessed, permanent: true);
        // Without force the cleanse removes neither state. The timed one still stands after
        // exactly one second and goes within the next 0.2.
        knight.CleanseAllCC(force: false);
        Play(1);
        Assert.Equal(2, knight.param.specialStates.Count);

        Play(0.2f);
        Assert.Equal(Blessed, Assert.Single(knight.param.specialStates).specialStateId);
        knight.CleanseAllCC(force: true);
        Assert.Empty(knight.param.specialStates);
    }

    [Fact]
    public void A_state_that_ends_twice_is_undone_once()
    {
        var knight = Spawn();
        var stun = knight.FindSpecialState(Give(knight, SpecialStateIDConst.Stun))!;
        // Lock counters are not clamped at zero, so undoing the stun again would leave them at -1
        // and cancel out a later lock.
        knight.SpecialStateOnEnd(stun, force: true);
        knight.SpecialStateOnEnd(stun, force: true);
        knight.RemoveSpceialState(stun);
        Assert.All(knight.param.CCCount, count => Assert.Equal(0, count));
    }

    [Fact]
    public void A_new_taunt_ends_the_last_and_an_unrelated_state_does_not()
    {
        var (knight, first, second) = (Spawn(), Spawn(Pawn, Red), Spawn(Pawn, Red));
        Give(knight, SpecialStateIDConst.Tount, from: first);
        var taunt = Give(knight, SpecialStateIDConst.Tount, from: second);
        // The end of this unrelated state must leave the taunt's target and sequence id untouched.
        knight.RemoveSpecialStatesById(Give(knight, Marked), force: false);

        Assert.Equal(taunt, Assert.Single(knight.param.specialStates).id);
        Assert.Equal((second, taunt), (knight.Target, knight.param.lastTountSeqId));
    }

    [Fact]
    public void A_state_for_an_inactive_unit_waits_and_then_gets_its_full_time()
    {
        var knight = Spawn();
        knight.param.state = STATE_INACTIVE;
        Give(knight, Marked, seconds: 2);
        Assert.Empty(knight.param.specialStates);

        knight.param.state = STATE_IDLE;
        FrameAt(30);
        // The state waited in SpecialStatesCue, and its 2 seconds count from the frame at 30 that
        // applied it, not from when it was given.
        Assert.Equal(32, Assert.Single(knight.param.specialStates).endTime);
        Assert.Empty(knight.param.SpecialStatesCue);
    }

    [Fact]
    public void Old_hits_are_forgotten_with_the_same_attackers_fresh_ones_and_only_theirs()
    {
        var (knight, enemy, other) = (Spawn(), Spawn(Knight, Red), Spawn(Knight, Red));
        Hit(knight, enemy, 30);
        Now = 11;
        Hit(knight, enemy, 5);
        Hit(knight, other, 2);
        FrameAt(12);
        // The 60 second window would cover every hit, so the 0 shows that the record itself is
        // gone: the old 30 took the fresh 5 with it, while the other attacker's 2 remains.
        Assert.Equal(
            (0, 2),
            (knight.GetRecentTotalDamage(enemy.param.id, seconds: 60), knight.GetRecentTotalDamage(other.param.id, 60))
        );
    }
}
