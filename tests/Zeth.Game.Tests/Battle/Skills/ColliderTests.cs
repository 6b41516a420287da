/*
 * Tests one collider of a skill through the three calls that drive it: CollisionInit places its
 * mesh, CollisionLifetime says whether it has begun or is over at a time, and CollisionMove moves
 * the mesh and reports whether it goes on, has arrived or is lost. The step is passed by reference
 * and carries the mesh between calls, so Init must come before Move. Times count from the cast,
 * and the tests often move the caster or target after it to tell remembered points from current
 * ones.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Core;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Battle.Skills.Colliders.ColliderLife;
using static Zeth.Game.Battle.Skills.Colliders.ColliderMove;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class ColliderTests : SkillTest
{
    const string BulletEffect = "Effect/Particle/Common/shield";

    static DedovevuzUtil Service => DedovevuzUtil.Instance;

    // Cast from the origin facing +x at a target at (4, 0). Since then the caster has gone to (1, 1), the target to (4, 3).
    [Theory]
    [InlineData(StartAt.Caster, 1, 1)]
    [InlineData(StartAt.TargetAtCast, 4, 0)]
    [InlineData(StartAt.OptionPoint, 7, 7)]
    [InlineData(StartAt.PreviousEnd, -5, 5)]
    [InlineData(StartAt.Target, 4, 3)]
    [InlineData(StartAt.AheadOfCaster, 1, -9)]
    [InlineData(StartAt.AheadOfCastPoint, 0, -10)]
    [InlineData(StartAt.CastPoint, 0, 0)]
    public void A_collider_starts_at_its_base_point_plus_an_offset_in_the_casters_facing(
        PlayStartLocationType from,
        float x,
        float z
    )
    {
        Caster.Owner.EulerAngles = new(0, 90, 0);
        var target = Dummy(4, 0);
        var skill = Cast(Settings(), target);
        (Caster.Owner.Position, target.Owner.Position) = (new(1, 0, 1), new(4, 0, 3));
        (Caster.param.skillOptionPosition, skill.lastHitPos) = (new Vector3(7, 0, 7), new Vector3(-5, 0, 5));
        // The caster faces +x, so an offset of 2 forward adds 2 to x. The start angle turns the
        // collider 90 degrees further, to -z, and the two Ahead rows lie 10 units along that
        // turned direction: from (1, 1) to (1, -9).
        var step = Circle with
        {
            playStartLocationType = from,
            playFirstLocation = new(0, 0, 2),
            playStartAngle = new(0, 90, 0),
        };

        Assert.True(Service.CollisionInit(ref step, skill));
        Near(new(x + 2, 0, z), step.mesh!.Position);
        Near(new(0, 0, -1), step.mesh.Forward);
    }

    [Theory]
    [InlineData(0.49f, NotBegun)]
    [InlineData(0.5f, Alive)]
    [InlineData(2.5f, Alive)]
    [InlineData(2.51f, Over)]
    public void Speed_brings_a_timed_collider_forward_but_does_not_shorten_it(float t, ColliderLife life)
    {
        // At speed 2 the start moves from 1 to 0.5, but the length of 2 stays, so the end is 2.5
        // and not 1.5. Both ends belong to the life.
        var step = Circle with { playStartTime = 1, playEndTime = 3 };
        Assert.Equal(life, Service.CollisionLifetime(ref step, t, Cast(Settings(), speed: 2)));
    }

    [Theory]
    [InlineData(TravelTo.Ahead, 1, 1)]
    [InlineData(TravelTo.Ahead, 2, 2)]
    [InlineData(TravelTo.Caster, 1, 30)]
    public void A_bullet_flies_its_whole_reach_at_any_speed(AttackTargetType to, float speed, float lasts)
    {
        var (step, skill) = (Bullet(EndsOn.EnemiesHit, to), Cast(Settings(), speed: speed));
        // The last moment still counts as alive; only a time past it is over.
        Assert.Equal(Alive, Service.CollisionLifetime(ref step, lasts, skill));
        Assert.Equal(Over, Service.CollisionLifetime(ref step, lasts + 0.01f, skill));
    }

    [Fact]
    public void A_bullet_flies_on_after_its_caster_has_gone_with_or_without_its_effect()
    {
        // Effects are made only where the battle is shown.
        SharedState.disableMasterServerUI = false;
        // EffectFactory.Init needs this scene tree to hang effects in, so it is built first.
        _ = new SceneObject("SceneManager")
        {
            new SceneObject("GameScene") { new SceneObject("Character") { new SceneObject("Effects") } },
        };
        EffectFactory.Init();
        BattlePresenters.Attach(new EffectPresenter(), new SoundPresenter());
        var skill = Cast(Settings(), Dummy(6, 0));
        foreach (bool hasEffect in new[] { false, true })
        {
            var step = Bullet(EndsOn.EnemiesHit, TravelTo.Ahead) with { playEndTime = 1, bulletEffectFlag = hasEffect };
            Service.CollisionInit(ref step, skill);
            if (hasEffect)
                step.bulletEffect = new(
                    EffectFactory.CreateOneShot(BulletEffect, default, Quaternion.Identity, Vector3.One, null)
                );
            Assert.Equal(hasEffect, step.bulletEffect.Object is not null);
            // The caster is switched off between Init and Move, so the flight must not depend on
            // him: 0.3 s at 10 units a second gives z = 3. He is switched on again for the next
            // round.
            Caster.Owner.Active = false;

            Assert.Equal(GoesOn, Service.CollisionMove(ref step, 0.3f, skill, Vector3.Zero, Caster.Owner));
            Near(new(0, 0, 3), step.mesh!.Position);
            Caster.Owner.Active = true;
        }
    }

    [Fact]
    public void A_collider_that_needs_a_target_ends_without_one()
    {
        var (standing, homing) = (
            Circle with
            {
                endConditionType = EndsOn.TargetHit,
            },
            Bullet(EndsOn.TargetHit, TravelTo.Homing)
        );
        Assert.Equal(Over, Service.CollisionLifetime(ref standing, 0, Cast(Settings())));

        var target = Dummy(0, 5);
        var skill = Cast(Settings(), target);
        Assert.Equal(Alive, Service.CollisionLifetime(ref homing, 0.1f, skill));
        // The target has come back to life after the cast, so it no longer counts as the one aimed
        // at, although the same unit still stands there.
        target.param.lastRespawnTime = Now + 0.05f;
        Assert.Equal(Over, Service.CollisionLifetime(ref homing, 0.1f, skill));
    }

    // Cast facing +z at a target at (6, 0), which has since gone to (0, -8). The collider flies from the origin.
    [Theory]
    [InlineData(EndsOn.Time, TravelTo.Nowhere, 0.5f, 0, 0, GoesOn)]
    [InlineData(EndsOn.Time, TravelTo.TargetPoint, 0.5f, 3, 0, GoesOn)]
    [InlineData(EndsOn.Time, TravelTo.Homing, 0.5f, 0, -4, GoesOn)]
    [InlineData(EndsOn.Time, TravelTo.Ahead, 0.5f, 0, 5, GoesOn)]
    [InlineData(EndsOn.Time, TravelTo.OnTarget, 0.1f, 0, -8, GoesOn)]
    [InlineData(EndsOn.Time, TravelTo.TargetDirection, 1.1f, 10, 0, Arrived)]
    [InlineData(EndsOn.Distance, TravelTo.Homing, 0.5f, 0, 5, GoesOn)]
    [InlineData(EndsOn.Distance, TravelTo.Homing, 1, 0, 10, Arrived)]
    [InlineData(EndsOn.ChampionHit, TravelTo.TargetAtCreation, 0.7f, 6, 0, Arrived)]
    [InlineData(EndsOn.SkillTargetsHit, TravelTo.OnTarget, 0.5f, 0, -5, GoesOn)]
    [InlineData(EndsOn.TargetHit, TravelTo.TargetPoint, 0.5f, 0, -5, GoesOn)]
    [InlineData(EndsOn.TargetHit, TravelTo.Homing, 0.9f, 0, -8, GoesOn)]
    [InlineData(EndsOn.EnemiesHit, TravelTo.Ahead, 0.3f, 0, 3, GoesOn)]
    [InlineData(EndsOn.EnemiesHit, TravelTo.ChampionAtPress, 0.9f, 6, 0, GoesOn)]
    [InlineData(EndsOn.EnemiesHit, TravelTo.TargetPoint, 0.7f, 6, 0, GoesOn)]
    [InlineData(EndsOn.Arrival, TravelTo.TargetDirectionFromOrigin, 0.9f, 9, 0, GoesOn)]
    [InlineData(EndsOn.Arrival, TravelTo.OnTarget, 0.1f, 0, -8, Arrived)]
    public void A_collider_travels_by_its_end_condition_and_its_aim(
        EndConditionType until,
        AttackTargetType to,
        float t,
        float x,
        float z,
        ColliderMove result
    )
    {
        var target = Dummy(6, 0);
        var skill = Cast(Settings(), target);
        // Moving the target after the cast separates the aims: those fixed at the cast lead to (6,
        // 0), those that follow lead to (0, -8).
        target.Owner.Position = new(0, 0, -8);
        // A timed collider with a point to reach covers the whole way in its 1 s, so at 0.5 it is
        // at 3 of 6, or at -4 of -8. Others fly 10 units a second and stop at their point: 0.7 s
        // would give 7, but the target is at 6.
        var step = Bullet(until, to) with { playEndTime = 1 };
        Service.CollisionInit(ref step, skill);

        Assert.Equal(result, Service.CollisionMove(ref step, t, skill, Vector3.Zero, Caster.Owner));
        Near(new(x, 0, z), step.mesh!.Position);
    }

    [Fact]
    public void A_blank_homing_shot_grows_no_larger_and_is_lost_past_its_range_while_a_plain_one_grows()
    {
        var skill = Cast(Settings());
        var homing = Bullet(EndsOn.TargetHit, TravelTo.Homing) with
        {
            shapeSizeChangeFlag = true,
            shapeEndSize = new(3),
        };
        // The copy is taken before Init, so each shot gets a mesh of its own and their sizes can
        // be compared.
        var plain = homing with { endConditionType = EndsOn.Distance };
        Service.CollisionInit(ref homing, skill);
        Service.CollisionInit(ref plain, skill);

        Service.CollisionMove(ref homing, 0.5f, skill, Vector3.Zero, Caster.Owner);
        Service.CollisionMove(ref plain, 0.5f, skill, Vector3.Zero, Caster.Owner);
        // Halfway through, the plain shot is halfway from size 1 to 3, which is 2; the homing one,
        // having no target, stays at 1.
        Assert.Equal((Vector3.One, new Vector3(2)), (homing.mesh!.LocalScale, plain.mesh!.LocalScale));
        // At 1.1 s it would have flown 11 units, past its range of 10.
        Assert.Equal(Lost, Service.CollisionMove(ref homing, 1.1f, skill, Vector3.Zero, Caster.Owner));
    }
}
