/*
 * Checks the life of a cast skill: how its motions advance, where it aims, when it may be
 * cancelled and what its time windows do to the unit. The tests start skills with Cast, which
 * returns the running transaction, and move time on with Play. They then read the flags of that
 * transaction and the state of the weapon and the caster. Tests on looped clips call StandAndRun
 * first, since it supplies the idle and run clips.
 */
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class TransactionTests : SkillTest
{
    [Fact]
    public void Motions_follow_each_other_at_the_attack_speed_and_the_callback_runs_once()
    {
        int ends = 0;
        var skill = Cast(
            new() { motionList = [Motion(0.5f), Motion(0.7f), Motion(0.8f)] },
            speed: 2,
            callback: () => ends++
        );
        // At double speed 0.4 s covers 0.8 s of motion, past the first end at 0.5 and short of the
        // second at 1.2. The whole chain of 2 s takes 1 s, so the state still holds at that moment
        // and is gone at 1.2 s.
        Play(0.4f);
        Assert.Equal(1, skill.currentMotionIndex);
        Play(0.6f);
        Assert.True(Weapon.motionState[(int)Skill]);
        Play(0.2f);
        Assert.Equal((1, false), (ends, Weapon.motionState[(int)Skill]));
    }

    [Fact]
    public void The_aim_is_the_target_or_the_chosen_point_and_beyond_reach_lies_straight_ahead()
    {
        // Without a target the aim lies at the full hit range of 10. The foe at (3, 4) is 5 m away
        // and becomes the aim itself, while the one at 20 m is out of reach and is ignored.
        Near(new(0, 0, 10), Cast(Settings()).targetFixedPosition);
        Near(new(3, 0, 4), Cast(Settings(), Dummy(3, 4)).targetFixedPosition);
        // Back to facing +z, with no turn toward the last target left to finish.
        Caster.LookAt(new(0, 0, 1), instantly: true);
        Near(new(0, 0, 10), Cast(Settings(), Dummy(20, 0)).targetFixedPosition);

        (Caster.param.isManualTarget, Weapon.nextTargetPosition) = (true, new(-2, 0, 1));
        Near(new(-2, 0, 1), Cast(Settings(), row: Row with { skill_type = 2 }).targetFixedPosition);
    }

    [Fact]
    public void A_committed_skill_cannot_be_cancelled_until_its_window_closes_or_a_step_frees_it()
    {
        var committed = Settings() with { revokeCancelFlag = true, revokeCancelEndTime = 1 };
        var plain = Cast(committed);
        // The with expression copies the settings, which keeps the two casts apart, as Cast writes
        // a transaction id into the settings it gets.
        var freed = Cast(
            committed with
            {
                motionList =
                [
                    Motion(2, Circle with { playStartTime = 0.4f, playEndTime = 1, afterEnableCancelFlag = true }),
                ],
            }
        );

        // The pauses add up to 0.3, 0.7 and 1.1 s. At 0.7 s the circle that began at 0.4 s has
        // freed its skill, and at 1.1 s the window of the other has closed too. Cancel goes by
        // motion type, so each call tries both skills.
        foreach (
            var (seconds, cancelled) in new[] { (0.3f, (false, false)), (0.4f, (false, true)), (0.4f, (true, true)) }
        )
        {
            Play(seconds);
            Weapon.Cancel(Skill);
            Assert.Equal(cancelled, (plain.cancel, freed.cancel));
        }
    }

    // The bullet leaves at 0.3 s and reaches the foe at about 0.9 s.
    [Theory]
    [InlineData(EndsOn.Distance, true, 0.1f, 0)]
    [InlineData(EndsOn.Distance, false, 0.5f, 0)]
    [InlineData(EndsOn.Distance, true, 0.5f, 1)]
    [InlineData(EndsOn.EnemiesHit, false, 0.5f, 1)]
    public void Only_a_bullet_that_has_left_and_is_meant_to_outlasts_a_cancel(
        EndConditionType until,
        bool outlasts,
        float cancelAt,
        int hits
    )
    {
        Dummy(0, 7);
        var bullet = Bullet(until, TravelTo.Ahead) with { playStartTime = 0.3f };
        // A cancel at 0.1 s comes before the bullet exists, so nothing is left to fly. At 0.5 s it
        // is on its way: one that ends by distance needs the setting to go on, while one that ends
        // on hitting enemies goes on without it.
        var skill = Cast(Settings(bullet) with { collisionContinuousSetting = outlasts });
        Play(cancelAt);
        Weapon.CancelAll(false, false);
        Play(1);
        Assert.Equal(hits, skill.hitCount);
    }

    [Fact]
    public void Cancelling_everything_refunds_an_unused_attack_and_reports_the_last_one()
    {
        var attack = Cast(Settings(), row: Row with { motion_type = MotionKind.BasicAttack });
        var channel = Cast(Settings(), row: Row with { is_channeling_skill = 1 });
        var extra = Cast(new() { motionList = [Motion(0)] }, row: Row with { motion_type = MotionKind.ExtraAction });
        // A recognizable value, so that the test can see which of the two calls clears the waiting
        // time.
        Caster.param.skillCTIngameTime[0] = 99;

        // Restricted to channeling skills, the call leaves the attack and its waiting time alone.
        Weapon.CancelAll(isIncludeAddbytes: true, isChannelingSkillOnly: true);
        Assert.Equal((false, true, 99), (attack.cancel, channel.cancel, Caster.param.skillCTIngameTime[0]));
        Assert.True(channel.forceCancel);

        // Now the attack is cancelled and, as it never struck, its waiting time drops to 0. The
        // extra action is left out by the first argument and stays uncancelled.
        Weapon.CancelAll(isIncludeAddbytes: false, isChannelingSkillOnly: false);
        Assert.Equal((true, false, 0), (attack.cancel, extra.cancel, Caster.param.skillCTIngameTime[0]));
    }

    [Fact]
    public void A_forced_cancel_waits_for_its_time()
    {
        var skill = Cast(Settings());
        Weapon.ForceCancel(Skill, 0.8f);
        // The checks at 0.7 and 0.9 s lie on either side of the 0.8 s that was asked for.
        Play(0.7f);
        Assert.False(skill.cancel);
        Play(0.2f);
        Assert.True(skill.IsEnd());
    }

    [Fact]
    public void Its_windows_let_the_unit_walk_and_make_it_untouchable_once()
    {
        Cast(
            Settings() with
            {
                skillMoveFlag = true,
                skillMoveStartTime = 0.5f,
                skillMoveEndTime = 1,
                colliderVanishFlag = true,
                colliderVanishStartTime = 0.5f,
                colliderVanishEndTime = 1,
            }
        );
        // The checks fall at 0.4, 0.8 and 1.4 s: before, inside and after the windows from 0.5 to
        // 1 s.
        foreach (var (seconds, isInside) in new[] { (0.4f, false), (0.4f, true), (0.6f, false) })
        {
            Play(seconds);
            Assert.Equal(
                (isInside, isInside),
                (Caster.param.skillMoveOKFlag, Caster.param.IsEnabledCC(UnitLock.Damage))
            );
        }
        // The window spans many frames, yet it must send its event once and not again on every
        // frame.
        Assert.Equal(1, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE));
    }

    [Fact]
    public void An_unseen_unit_keeps_its_motion_state_and_a_loop_never_interrupts_a_skill()
    {
        StandAndRun();
        Caster.param.isVisible = false;
        // The state is recorded although no clip starts, and ResumeLoop relies on that to pick up
        // the run once the unit is visible.
        Weapon.Play(MotionKind.Run, loop: true);
        Assert.Equal((true, false), (Weapon.motionState[(int)MotionKind.Run], Weapon.animation.IsPlaying));

        Caster.param.isVisible = true;
        Weapon.ResumeLoop();
        Assert.Equal("run", Weapon.animation.Current?.Name);
        // The run is already playing, so asking for the same loop again is refused.
        Assert.False(Weapon.Play(MotionKind.Run, null, null, loop: true, 1));

        var skill = Cast(Settings());
        Assert.False(Weapon.Play(MotionKind.Idle, null, null, loop: true, 1));
        Weapon.Cancel(skill.transactionId);
        Assert.True(Weapon.Play(MotionKind.Idle, null, null, loop: true, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Standing_frees_the_unit_from_an_attack_that_never_struck_whether_it_is_seen_or_not(bool isSeen)
    {
        StandAndRun();
        Caster.param.isVisible = isSeen;
        // The settings have no steps, so no collider can ever appear and the attack stays unstruck
        // when it is cancelled.
        var attack = Cast(Settings());
        Caster.param.SetLastAttackToEmitterTransactionId(attack.transactionId);
        Weapon.Cancel(attack.transactionId);
        Assert.False(Weapon.IsFirstCollisionAppearedByTransactionId(Caster.param.lastAttackToEmitterTransactionId));

        // Going idle makes the weapon report the attack's first collision as having appeared, so
        // the unit no longer waits for it. Both cases expect this, so it cannot depend on a clip
        // being played.
        Weapon.Play(MotionKind.Idle, loop: true);
        Assert.True(Weapon.motionState[(int)MotionKind.Idle]);
        Assert.True(Weapon.IsFirstCollisionAppearedByTransactionId(Caster.param.lastAttackToEmitterTransactionId));
    }

    [Fact]
    public void A_replay_runs_its_clips_at_its_viewers_speed()
    {
        StandAndRun();
        RealtimeMultiPlayManager.Instance.SetPlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY);
        // The replay mode and the time scale are set before the loop starts, and the clip is
        // expected to run at 2 instead of 1.
        ReplayDatamanager.Instance.SetTimeScale(2);
        Caster.param.isVisible = true;
        Weapon.Play(MotionKind.Idle, loop: true);
        Play(0.1f);
        Assert.Equal(("idle", 2f), (Weapon.animation.Current?.Name, Weapon.animation.Current?.Speed));
    }

    /// <summary>
    /// Gives the knight the clips that the idle and run kinds look up by motion type, 100 and 300.
    /// </summary>
    static void StandAndRun() =>
        Rows(
            MasterDataAccessor.GetAssetData(),
            "Character_Id,motion_id,motion_type,Asset_name,path",
            $"{Knight},1,100,idle,Character/Settings/rowan/idle",
            $"{Knight},3,300,run,Character/Settings/rowan/run"
        );
}
