/*
 * Checks where forced movement takes a unit and when it is refused. Most cases ask
 * SpecialState.GetResultDestination directly, which returns an end point or a null one, without a
 * hit being resolved. The last test goes through the use of a skill instead and counts the state
 * events sent.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.BattleNet.Events;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class DestinationTests : CombatTest
{
    const float Height = 0.25f;

    // The sender stands at the origin and faces north, the hit is 2 east of it, and the receiver walks 5 in a second.
    [Theory]
    [InlineData(Hook, 5, 1, 0)]
    [InlineData(Hook, 0.8f, 0.8f, 0)]
    [InlineData(FixedHook, 5, 2, 0)]
    [InlineData(FixedHook, 2, 0, 0)]
    [InlineData(PointHook, 5, 2.5f, 0)]
    [InlineData(HookKnockBack, 5, 2.5f, 0)]
    [InlineData(KnockBack, 1, 3, 0)]
    [InlineData(KnockBack, 4, 4, 0)]
    [InlineData(FixedKnockBack, 4, 7, 0)]
    [InlineData(FixedKnockBack, 0, 0, 0)]
    [InlineData(PointKnockBack, 1, -2, 0)]
    [InlineData(PointKnockBack, 2, 5, 0)]
    [InlineData(ThrowBackwards, 1, -3, 0)]
    [InlineData(Charm, 8, 3, 0)]
    [InlineData(Charm, 4, 0, 0)]
    [InlineData(Flee, 1, 6, 0)]
    [InlineData(FleeFromHitPosition, 1, -4, 0)]
    [InlineData(Blink, 5, 2, 0)]
    [InlineData(Onslaught, 0, 0, 3)]
    [InlineData(ForwardStep, 0, 0, 3)]
    [InlineData(BackStep, 0, 0, -3)]
    public void Each_displacement_has_its_own_end_point(int kind, float receiverX, float x, float z)
    {
        var (sender, receiver) = (Spawn(at: Vector3.Zero), Spawn(Knight, Red, new(receiverX, Height, 0)));

        var end = SpecialState.GetResultDestination(kind, time: 1, moveDistance: 3, sender, receiver, new(2, 0, 0), 0);

        Assert.False(end.IsNull);
        // The height is the receiver's, although the sender and the hit are at 0.
        Assert.InRange(Vector3.Distance(new(x, Height, z), end.vector3), 0, 0.001f);
    }

    [Fact]
    public void A_blink_to_the_option_point_needs_one_within_the_skills_range()
    {
        var knight = Spawn(at: Vector3.Zero);
        bool CanBlink() =>
            !SpecialState.GetResultDestination(BlinkSkillOptionPosition, 1, 0, knight, knight, default, Lunge).IsNull;

        Assert.False(CanBlink());
        // The point is 8 away and in range; the step back below makes it 9 and out of range, with
        // the point itself unchanged.
        knight.SetSkillOptionPosition(new(8, 0, 0));
        Assert.True(CanBlink());
        knight.Owner.Position = new(-1, 0, 0);
        Assert.False(CanBlink());
    }

    [Fact]
    public void A_rooted_unit_cannot_dash()
    {
        var knight = Spawn();
        // A dash is a state that the skill gives to its own user on use, so the target is 0 rather
        // than the enemy.
        var dash = Inflicts(ForwardStep) with
        {
            invoke_target = 0,
            invoke_condition = (int)InvokeConditionOnUse,
            move_distance = 3,
        };
        Give(knight, Snare);
        Rules.OnUseSkill(Skill(Spell(0), 0, dash), default, knight, null);
        // The one event is the snare's own; the dash must not add a second.
        Assert.Equal(1, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE));
    }
}
