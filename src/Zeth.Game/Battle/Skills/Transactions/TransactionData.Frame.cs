/*
 * Advances a running transaction by one frame. Update settles walking, facing and cancellation,
 * then steps the first motion whose window holds currentTime: its clip and movement, its effects
 * and sounds, and its attack actions. The clock moves on last, so the steps of one Update work
 * with the time set by the one before, and the transaction ends once no window holds it. What has
 * been played is marked in the settings' own arrays, so another use needs settings with those
 * marks unset.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.Skills.Transactions;

public abstract partial class TransactionData
{
    // The working lists of the movement path.
    readonly List<float> list = new(UsualSteps);
    readonly List<Vector3> vlist = new(UsualSteps);

    PlayActionData? syncAction;
    PlayActionData? asyncAction;

    /// <summary>It is outside the window in which the unit may walk.</summary>
    bool isStop = true;

    /// <summary>Once the unit has been held fast, this transaction moves it no more.</summary>
    bool isLockMovement;

    void ForgetFrame()
    {
        list.Clear();
        vlist.Clear();
        (syncAction, asyncAction, isStop, isLockMovement) = (null, null, true, false);
    }

    bool IsInWalkWindow => bin.skillMoveFlag && IsBetween(bin.skillMoveStartTime, bin.skillMoveEndTime);

    public void Update()
    {
        if (currentCharacter.IsGone)
        {
            isEnd = true;
            return;
        }
        UpdateWalkPermission();
        SpecialStateForMaster();
        HoldFacing();
        if (!UpdateTransactionData())
        {
            isEnd = true;
            return;
        }

        AttackCollisionUtility.ReCalcBar(bin.motionList, this);
        // Motions must follow each other without a gap: with windows 0 to 0.5 and 0.6 to 1, a step
        // at 0.55 finds none and ends the transaction.
        isEnd |= !StepCurrentMotion();
        // In battle the time is derived afresh from the clock, not summed: started at 10 with
        // attack speed 2, it is 1 at 10.5. In debug mode frame deltas are added up.
        currentTime = debugMode
            ? currentTime + Clock.Delta * playSpeed
            : (TimeScaleUtil.GetIngameTime() - startIngameTime) * attackSpeed;
    }

    /// <summary>Takes up the cancels that are due, and says whether the transaction goes on.</summary>
    public bool UpdateTransactionData()
    {
        cancel |= (forceCancel && currentTime >= forceCancelCurrentTime) || HasTargetJustRespawned;
        if (!cancel || OutlastsCancel)
            return true;
        isCollisionEnd = true;
        // Update ends the transaction on false, so UpdateWalkPermission gets no later turn to
        // withdraw a permission that is still open.
        if (IsInWalkWindow)
            unit?.param.SetSkillMoveOKFlag(false);
        return false;
    }

    /// <summary>Steps a motion, unless this is not its time.</summary>
    public bool Update_internal(int index, ref SMotionData motionData)
    {
        if (!IsBetween(motionData.startFrameTime, motionData.endFrameTime))
            return false;
        currentMotionIndex = index;
        // A transaction that outlasts its cancel skips clip and movement but still reaches the
        // cues and attacks below.
        if (!cancel)
        {
            if (!motionData.isPlay)
                StartClip(ref motionData);
            isLockMovement |= unit?.IsLockMovement() == true;
            // A unit held fast in mid-leap comes down where it stands.
            if (motionData.moveCharacter && isLockMovement)
                currentModel?.LocalPosition = Vector3.Zero;
            else if (motionData.moveCharacter)
                MoveUnit(index, motionData);
        }
        FireCues(motionData);
        if (!motionData.isAttackPlay)
            StartAttacks(ref motionData);
        return true;
    }

    void UpdateWalkPermission()
    {
        // The two are equal only when a bound has been crossed: with a window from 0.3 to 0.6, the
        // first step inside finds both true and grants walking, and the first after it finds both
        // false and withdraws it.
        if (debugMode || isStop != IsInWalkWindow)
            return;
        isStop = !isStop;
        unit?.param.SetSkillMoveOKFlag(!isStop);
    }

    void HoldFacing()
    {
        if (!turnAroundCheck || cancel)
            return;
        unit?.LookComplete();
        currentCharacter.Rotation = Quaternion.LookRotation(invokerForward);
    }

    bool StepCurrentMotion()
    {
        for (int i = 0; i < bin.motionList.Length; i++)
        {
            // Bounds are inclusive, so where one motion ends at 0.5 and the next begins there, the
            // lower index takes that frame.
            if (Update_internal(i, ref bin.motionList[i]))
                return true;
        }
        return false;
    }

    void StartClip(ref SMotionData motion)
    {
        motion.isPlay = true;
        // Clips run on the frame's time, while a replay's battle runs at its viewer's speed.
        float speed = debugMode ? playSpeed : attackSpeed * TimeManager.SpeedFactor;
        for (int i = 0; i < animation.States.Count; i++)
            animation.States[i].Speed = speed;
        if (motion.animationName is { } name && animation[name] is { } state)
        {
            state.Time = 0;
            // played is read here before it is set below, so a basic attack fades in only if
            // something was played earlier; other clips start without a fade.
            animation.CrossFade(name, played && motionType == MotionKind.BasicAttack ? Dedovevuz.CrossFadeTime : 0);
            animation.Sample();
        }
        played = true;
    }

    /// <summary>The way over the ground is the authority's displacement; everyone adds the height for themselves.</summary>
    void MoveUnit(int index, in SMotionData motion)
    {
        var position = DedovevuzUtil.Instance.MoveChara(
            list,
            vlist,
            motion,
            this,
            out bool isStart,
            out var destination,
            FacesTarget(motion)
        );
        SetDisplaceDestinationForMaster(isStart, position, index, destination);
        currentModel?.LocalPosition = new(0, position.Y, 0);
    }

    static bool FacesTarget(in SMotionData motion) => motion.destinationType != MoveTo.AlwaysControlPoint;

    void FireCues(in SMotionData motion)
    {
        // A cue's birth counts from the motion's start: with a start of 0.5, a birth of 0.2 fires
        // at the first step from 0.7 on.
        float elapsed = currentTime - motion.startFrameTime;
        foreach (ref var effect in motion.effectList.AsSpan())
        {
            if (effect.play || effect.birth > elapsed)
                continue;
            effect.play = true;
            PlayEffect(ref effect, this, currentCharacter, this, attackId: 0, currentCharacter, isBullet: false);
        }
        foreach (ref var sound in motion.soundList.AsSpan())
        {
            if (sound.play || sound.birth > elapsed)
                continue;
            sound.play = true;
            DedovevuzUtil.Instance.PlaySound(sound.soundId, currentCharacter, this);
        }
    }

    void StartAttacks(ref SMotionData motion)
    {
        // Marked before the length check, so a motion without attacks is also looked at just once.
        motion.isAttackPlay = true;
        if (motion.attackDataListLength < 1)
            return;
        invokerFixedPosition = motion.startEditorPosition;
        syncAction = StartAction(motion, isAsync: false);
        asyncAction = StartAction(motion, isAsync: true);
    }

    PlayActionData StartAction(in SMotionData motion, bool isAsync)
    {
        var action = PlayActionData.Create();
        action.Init(motion.attackDataList, this, FacesTarget(motion), isAsync, debugMode);
        if (!debugMode)
            InGameSceneManager.instance.AddAction(action);
        else
            OffBattleActions?.Invoke(action);
        return action;
    }
}
