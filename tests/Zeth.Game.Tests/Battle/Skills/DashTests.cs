/*
 * Checks how far a dash carries the caster, what a collider hits on the way and what a movement
 * lock does to it. The constructor lays a square navmesh, 18 m a side, around the origin. The
 * tests then build a motion with Dash, start it with Cast and let time run with Play before they
 * read positions or hit counts.
 */
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Navigation;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class DashTests : SkillTest
{
    // The ground ends 9 m from the origin.
    public DashTests()
    {
        NavMeshDLLManager.LoadNavmesh(
            NavMesh.Write([new(-9, -9), new(-9, 9), new(9, 9), new(-9, -9), new(9, 9), new(9, -9)])
        );
        Step();
    }

    // The target stands at z = 8, and the two bodies measure 1 m together.
    [Theory]
    [InlineData(MoveTo.Target, 0, 7.5f)]
    [InlineData(MoveTo.Point, -2, 6)]
    [InlineData(MoveTo.Course, 0, 6)]
    [InlineData(MoveTo.AlwaysControlPoint, -3, -3)]
    public void A_dash_takes_the_caster_to_its_destination(CharacterSkillDestinationType to, float offset, float z)
    {
        Cast(new() { motionList = [Dash(to) with { place = new(0, 0, offset) }] }, Dummy(0, 8));
        Play(1.2f);
        Near(new(0, 0, z), Caster.Position, tolerance: 0.05f);
    }

    [Fact]
    public void A_collider_that_stays_with_the_caster_sweeps_its_way()
    {
        var (passed, beyond) = (Dummy(1, 3), Dummy(0, 8));
        // The dash stops at z = 6, so the circle of radius 1 gets to z = 7. The first body stands
        // 1 m beside the way and is touched, while the second begins at z = 7.5.
        var sweep = Circle with { characterHomingMode = true, playEndTime = 0.6f };
        var skill = Cast(new() { motionList = [Dash(MoveTo.Course, sweep)] });
        Play(1);
        Assert.Equal([1, 0], HitsOn(skill, passed, beyond));
    }

    [Fact]
    public void A_caster_that_was_held_fast_does_not_dash_after_it_is_freed()
    {
        Cast(new() { motionList = [Dash(MoveTo.Course) with { stWait = 0.3f }] });
        // The lock is lifted after 0.1 s, well within the wait of 0.3 s, and still no dash
        // follows.
        Caster.LockMovement();
        Play(0.1f);
        Caster.UnLockMovement();
        Play(1);
        Near(Vector3.Zero, Caster.Position);
    }

    [Fact]
    public void A_caster_held_fast_in_mid_leap_comes_down_where_it_stands()
    {
        _ = new SceneObject("Root", Caster.Owner.Find("Model"));
        Caster.InitWeapon(preload: false);
        var leap = Dash(MoveTo.Course) with { cpList = [new(0, 2, 3)], cpListLength = 1 };
        Cast(new() { motionList = [leap] });
        // Half of the 0.5 s move brings the leap near its control point, 2 m up.
        Play(0.25f);
        Assert.True(Weapon.currentModel!.LocalPosition.Y > 1);

        Caster.LockMovement();
        Play(0.1f);
        Assert.Equal(Vector3.Zero, Weapon.currentModel.LocalPosition);
    }

    static SMotionData Dash(CharacterSkillDestinationType to, params SNeoAttackData[] steps) =>
        Motion(1, steps) with
        {
            moveCharacter = true,
            destinationType = to,
            moveTime = 0.5f,
            waitForMotion = true,
        };
}
