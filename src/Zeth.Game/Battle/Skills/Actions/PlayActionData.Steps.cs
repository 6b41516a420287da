/*
 * Drives an attack step from its start time to its end. Update_internla asks CollisionLifetime
 * whether the step is waiting, alive or over; RunStep builds the collider on the first live frame
 * and moves it on later ones, while Expire closes a step whose time is up. A touch comes in by
 * another way: the NeoBullet wired up in CreateCollider calls EndByContact. Synchronous steps take
 * turns and restart the clock between them, whereas asynchronous ones run side by side on one
 * clock.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Core;

namespace Zeth.Game.Battle.Skills.Actions;

// The life of one attack step.
public abstract partial class PlayActionData
{
    /// <summary>When the travel sound of the step created last is due.</summary>
    float soundBirthTime;

    /// <summary>Gives a step its turn. True when the later steps get none in this frame.</summary>
    public bool Update_internla(int index, ref SNeoAttackData attackData)
    {
        // A step ended by contact or by its movement has endFlag set, so it is passed over here
        // and neither retired twice nor counted.
        if (attackData.asyncFlag != isAsync || attackData.endFlag)
            return false;
        currentbinidx = index;
        if (IsCancelled || dddd.currentCharacter.IsGone || HasLostItsUnit)
        {
            Stop();
            return true;
        }

        bool goesOn = DedovevuzUtil.Instance.CollisionLifetime(ref attackData, currentTime, dddd) switch
        {
            ColliderLife.NotBegun => true,
            ColliderLife.Alive => RunStep(index, ref attackData),
            _ => Expire(ref attackData),
        };
        // A step that has not begun counts too, since it still has its turn to come.
        if (goesOn)
            restOfCountBullet++;
        // With synchronous steps 0, 1 and 2, a live step 0 returns true and holds back the others;
        // once it ends, the result is false and step 1 may start in the same frame.
        return goesOn && !isAsync;
    }

    public void playBulletSE(ref SSoundData soundData)
    {
        if (soundData is not { play: false, soundId: not 0, player: { } player } || currentTime < soundBirthTime)
            return;
        soundData.play = true;
        player.UpdateSourcePosition();
        player.SoundPlay(soundData.soundId);
    }

    public static void stopBulletSE(in SSoundData soundData) => soundData.player?.SoundStop();

    /// <summary>Ends a step whose collider has touched a unit that stands at <paramref name="place"/>.</summary>
    internal void EndByContact(ref SNeoAttackData step, Vector3 place)
    {
        step.endFlag = true;
        Retire(ref step);
        TimeNextStepFromNow();
        dddd.lastHitPos = place;
        // An asynchronous action leaves a lost unit to the check in Update_internla and stops here
        // only when cancelled.
        if ((!isAsync && HasLostItsUnit) || IsCancelled)
            Stop();
        DedovevuzUtil.EndCollider(ref step, dddd, deleteEffect: true);
    }

    bool Expire(ref SNeoAttackData step)
    {
        TimeNextStepFromNow();
        // A step that ends without a collider leaves the former hit position as it was.
        if (step.mesh is { } collider)
            dddd.lastHitPos = collider.Position;
        dddd.CountFinishedCollider();
        Retire(ref step);
        return false;
    }

    /// <summary>False when the step has ended.</summary>
    bool RunStep(int index, ref SNeoAttackData step)
    {
        bool isNew = !step.initFlag;
        if (isNew)
            CreateCollider(index, ref step);
        if (step.mesh is not { } collider)
            return false;

        playBulletSE(ref step.bulletSound);
        // Must come before the collider is activated below, because an inactive collider is the
        // sign that it is only now appearing.
        if (!debugMode && !collider.Active)
            Spend(step.damageFlag);
        if (step.afterEnableCancelFlag)
            dddd.revokeCancelFlag = false;
        collider.Active = true;
        FaceTarget();

        var start = step.moveStartPosition;
        if (step.characterHomingMode)
            collider.Position = start = DedovevuzUtil.BesideCaster(step, dddd);
        // A step that does not move is kept at ground height and returns before the bullet effect,
        // which only moving steps start.
        if (!step.moveFlag)
        {
            collider.Position = collider.Position with { Y = 0 };
            return true;
        }
        // A new collider spends its first frame at its starting place and moves from the next one.
        if (!isNew && !Move(ref step, collider, start))
            return false;
        if (!step.bulletEffectInitFlag)
            StartBulletEffect(ref step, collider);
        return true;
    }

    void CreateCollider(int index, ref SNeoAttackData step)
    {
        step.initFlag = true;
        if (!DedovevuzUtil.Instance.CollisionInit(ref step, dddd))
        {
            step.endFlag = true;
            return;
        }
        // With the clock at 1.5 and a birth of 0.2, the sound is due at 1.7.
        soundBirthTime = currentTime + step.bulletSound.birth;
        dddd.AddAttack(step.attackId, step.mesh!);

        var bullet = step.mesh!.Get<NeoBullet>()!;
        // Init comes first: it clears the hits of the collider's former use, but also zeroes idx
        // and disarms the callback, which the next lines set.
        bullet.Init();
        bullet.SetCallback(dddd, this);
        bullet.idx = index;
    }

    /// <summary>Runs the rules that hang on a collider's appearing.</summary>
    void Spend(bool dealsDamage)
    {
        var target = dddd.TargetUnit;
        if (!dddd.used)
        {
            OnUseSkillForMaster(target);
            dddd.used = true;
        }
        if (!dealsDamage)
            return;
        // Only the master runs the first-time rule, but the flag below is set for every
        // participant.
        if (!dddd.usedSkillWithDamage && SharedState.isMaster && unit is not null)
            OnHitLogic.Instance.OnUseSkillWithDamageOnlyFirstTime(dddd.skillId, dddd.targetFixedPosition, unit, target);
        dddd.usedSkillWithDamage = true;
        OnUseSkillWithDamageForMaster(target);
    }

    void FaceTarget()
    {
        if (lookAtFlag && dddd.targetObject is { } target && (debugMode || MayTurnUnit()))
            dddd.TurnTowards(target.Position, instantly: false);
    }

    /// <summary>
    /// Without a target unit the comparison is null == false, which fails, so the unit does not
    /// turn.
    /// </summary>
    bool MayTurnUnit() =>
        isMuki
        && !dddd.turnAroundCheck
        && dddd.TargetUnit?.IsDeadOrInactive() == false
        && unit is { param.skillMoveOKFlag: false }
        && (isAsync || dddd is { cancel: false, transactionId: not 0, motionType: > MotionKind.ExtraAction });

    /// <summary>False when the step has ended.</summary>
    bool Move(ref SNeoAttackData step, SceneObject collider, Vector3 start)
    {
        var result = DedovevuzUtil.Instance.CollisionMove(ref step, currentTime, dddd, start, dddd.currentCharacter);
        if (result == ColliderMove.GoesOn)
            return true;

        step.endFlag = true;
        Retire(ref step);
        // Other endings leave the hit position and the clock alone.
        if (result == ColliderMove.Arrived)
        {
            dddd.lastHitPos = collider.Position;
            TimeNextStepFromNow();
            DedovevuzUtil.EndCollider(ref step, dddd, deleteEffect: false);
        }
        return false;
    }

    void StartBulletEffect(ref SNeoAttackData step, SceneObject collider)
    {
        // Set before the check, so that a step without an effect is not asked again in every
        // frame.
        step.bulletEffectInitFlag = true;
        if (!step.bulletEffectFlag)
            return;
        var effect = new SEffectData
        {
            effectRPath = step.bulletEffectRPath,
            place = step.bulletEffectPlace,
            scale = step.bulletEffectScale,
            relationEffectList = step.bulletChildEffectList,
            relationEffectListLength = step.bulletChildEffectListLength,
            effectEndType = step.effectEndType,
        };
        dddd.PlayEffect(ref effect, dddd, collider, dddd, step.attackId, dddd.currentCharacter, isBullet: true);
        step.bulletEffect = effect.currentPlayEffectData;
    }

    /// <summary>Takes a collider off the list of the living, however it ended.</summary>
    void Retire(ref SNeoAttackData step)
    {
        dddd.RemoveAttack(step.attackId);
        // Otherwise the travel sound plays on after its collider.
        if (step.playUntilBulletIsDestroyed)
            stopBulletSE(step.bulletSound);
    }

    void TimeNextStepFromNow()
    {
        // Asynchronous steps share the clock, so restarting it would shift the timing of those
        // still running.
        if (!isAsync)
            RestartClock();
    }
}
