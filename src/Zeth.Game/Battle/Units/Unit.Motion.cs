/*
 * Turns the unit and picks its motion, both from state that other code sets. LookAt either turns
 * at once or stores a direction, which UpdateRotation then approaches frame by frame until
 * LookComplete ends the turn by clearing it. UpdateMotion runs late in the frame and chooses
 * between freezing, standing, fidgeting and running by the animation lock, the mover and
 * param.state. The weapon's motionState flags tell what is playing, so the state and the flags
 * have to be changed together.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units;

// Turning, and the choice between standing, running and fidgeting.
public abstract partial class Unit
{
    const CharacterMotionType IdleMotion = CharacterMotionType.CharacterMotionType0100待機;
    const CharacterMotionType IdleActMotion = CharacterMotionType.CharacterMotionType0200待機アクション;
    const CharacterMotionType RunMotion = CharacterMotionType.CharacterMotionType0300走り;
    const CharacterMotionType DeathMotion = CharacterMotionType.CharacterMotionType0400死亡;
    const CharacterMotionType ReturnMotion = CharacterMotionType.CharacterMotionType0500帰還;
    const CharacterMotionType BasicAttackMotion = CharacterMotionType.CharacterMotionType0600通常攻撃;
    const CharacterMotionType BirthMotion = CharacterMotionType.CharacterMotionType0800誕生;

    /// <summary>The motion state that an extra action, which has no motion type, plays under.</summary>
    const int ExtraActionMotion = 0;

    /// <summary>A point that is nearer than this gives no direction to look in.</summary>
    const float LeastLookDistance = 0.1f;

    /// <summary>A running action is at a point where it cannot be taken back.</summary>
    bool IsCommitted => param.weapon?.CheckCancelAllWithoutRevokeSkill() == false;

    /// <summary>
    /// While this holds, UpdateMotion runs the unit even if its mover stands, and UpdateRotation
    /// does not finish the turn.
    /// </summary>
    bool IsStepping => param.forceSteppingTime > Now;

    bool TurnsAtOnce => IsPawn || IsStructure;

    public void LookAt(Vector3 point, bool instantly)
    {
        // A missing weapon does not forbid the turn, but a missing mover does.
        if (param.weapon?.IsPossibleTurnAround() == false || param.zethMovementController is null)
            return;
        // Levels the point so that the unit does not tilt, and the distance below is horizontal: a
        // point 5 above and 0.05 aside is too near to look at.
        point.Y = Position.Y;
        if (Vector3.Distance(point, Position) <= LeastLookDistance)
            return;

        if (instantly || TurnsAtOnce)
        {
            Owner.LookAt(point);
            // Drops a turn still under way, which would otherwise swing the unit away again.
            param.lookTargetDirection = default;
        }
        else
            param.lookTargetDirection = (point - Position).Normalized;
    }

    /// <summary>Finishes a turn that is under way.</summary>
    public void LookComplete()
    {
        if (param.lookTargetDirection.IsNull)
            return;
        Owner.Rotation = Quaternion.LookRotation(param.lookTargetDirection.vector3);
        param.lookTargetDirection = default;
    }

    /// <summary>Where the unit means to face: at its target, else along its turn, else ahead.</summary>
    public Vector3 GetForward()
    {
        if (param.attackTarget is not { } target)
            return param.lookTargetDirection.IsNull ? Owner.Forward : param.lookTargetDirection.vector3;
        var direction = (target.Position - Position).Normalized;
        // A target on the very same spot gives no usable direction.
        return direction.IsNear(Vector3.Zero) ? Owner.Forward : direction;
    }

    /// <summary>Where the unit's move ends; absent while it stands.</summary>
    public NullableVector3 GetDestination() =>
        param.zethMovementController is { } mover && !mover.IsStop() ? new(mover.finalDestination) : default;

    public bool isAnimationPlaying()
    {
        foreach (var motion in Dedovevuz.motionTypeArray)
        {
            if (param.weapon.motionState[(int)motion])
                return true;
        }
        // Extra actions have no entry in the array above, so their slot is asked separately.
        return param.weapon.motionState[ExtraActionMotion];
    }

    public void CancelIdleAct()
    {
        // The wait starts over even when no fidget is playing.
        param.idleTimer = 0;
        if (param.state != STATE_IDLE_ACT)
            return;
        param.weapon.Cancel(IdleActMotion);
        StandIdle();
    }

    void UpdateRotation()
    {
        if (TurnsAtOnce || param.lookTargetDirection.IsNull || param.zethMovementController is null)
            return;
        var direction = param.lookTargetDirection.vector3;
        // Slerp covers only a share of the remaining angle each frame, so the turn is ended by a
        // snap once it is close enough.
        if (!IsStepping && Owner.Forward.AngleTo(direction) <= GlobalConstPVP.smoothRotationStopingAngle)
        {
            LookComplete();
            return;
        }
        // At a speed of 10, a frame of 0.02 s covers 0.2 of what is left: 18 of 90 degrees, then
        // 14.4 of 72. The clamp keeps a long frame from turning past the goal.
        var share = Scalar.Clamp01(Clock.Delta * GlobalConstPVP.smoothRotationSpeed);
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Quaternion.LookRotation(direction), share);
    }

    void UpdateMotion()
    {
        // The pattern takes both states together, so an inactive unit, like one being born, goes
        // idle only when nothing is playing.
        if (param.state is STATE_INACTIVE or STATE_BIRTH && !isAnimationPlaying())
            StandIdle();
        if (param.characterType == CharacterTypeMonster && param.state == STATE_DEAD && !isAnimationPlaying())
            View?.MinimizeModelScale();
        if (param.zethMovementController is not { } mover)
            return;

        // Asked before the lock is checked, so the idle time is kept up to date while the model is
        // frozen too.
        var isIdleActDue = CheckIdleAct();
        if (param.IsEnabledCC(UnitLock.Animation))
        {
            // Freezing clears the idle and run flags, so it is not repeated once nothing else is
            // playing.
            if (isAnimationPlaying())
                Freeze();
        }
        else if (!IsDeadOrInactive())
        {
            if (IsStanding(mover) && !IsStepping)
                Stand(isIdleActDue);
            else
                Run();
        }
    }

    bool CheckIdleAct()
    {
        if (!IsChampion)
            return false;
        // Any state but idle resets the time, the fidget's own included. With an idle motion of 2
        // s and a wait of 10 s, the fidget is due after more than 12 s.
        param.idleTimer = param.state == STATE_IDLE ? param.idleTimer + Clock.Delta : 0;
        return param.idleTimer > param.idleAnimationLength + GlobalConstPVP.idleActTime;
    }

    // A unit that is thrown keeps its legs still; one that is charmed, frightened or taunted walks.
    bool IsStanding(ZethMovementController mover) =>
        TimeScaleUtil.IsPause()
        || mover.IsStop()
        || mover.IsDisplaceControl()
        || mover.IsDisplace() && FirstSpecialState(SpecialState.isSlowDisplaceType) is null && !param.GetIsTount();

    void Stand(bool isIdleActDue)
    {
        if (isIdleActDue && param.state != STATE_IDLE_ACT)
        {
            // Set even when the character has no such motion, which restarts the idle time and
            // keeps the fidget from being due again in the next frame.
            param.state = STATE_IDLE_ACT;
            if (TryGetMotion(IdleActMotion, out _))
                param.weapon.Play(IdleActMotion, false);
            return;
        }
        // An attack still playing counts as busy and may finish, and so does the idle motion,
        // which is thus not restarted each frame. A run gives way at once.
        var isBusy = param.state != STATE_MOVE && isAnimationPlaying() && !param.weapon.motionState[(int)RunMotion];
        if (!isBusy && param.state is not (STATE_BIRTH or STATE_RESPAWN))
            StandIdle();
    }

    void Run()
    {
        // A run under way is not restarted, and a skill that allows movement or is committed keeps
        // its own motion while the unit moves.
        if (param.state == STATE_MOVE && isAnimationPlaying() || param.skillMoveOKFlag || IsCommitted)
            return;
        CancelActions();
        param.weapon.Play(RunMotion, true);
        param.state = STATE_MOVE;
    }

    void StandIdle()
    {
        param.state = STATE_IDLE;
        param.weapon.Play(IdleMotion, true);
    }

    /// <summary>Holds the model in its pose. The dead stay dead.</summary>
    void Freeze()
    {
        if (param.state != STATE_DEAD)
            param.state = STATE_IDLE;
        CancelActions();
        // The flags are cleared by hand so that isAnimationPlaying does not report a motion that
        // the stop below has ended.
        param.weapon.motionState[(int)IdleMotion] = false;
        param.weapon.motionState[(int)RunMotion] = false;
        param.weapon.animation.Stop();
    }

    void CancelActions() => param.weapon.CancelAll(false, false);

    /// <summary>The character's first asset row of a motion type; a zero row when it has none.</summary>
    bool TryGetMotion(CharacterMotionType motion, out asset_dataTable row)
    {
        row = new();
        return MasterDataAccessor.GetAssetData().GetRand(param.characterID, motion, ref row);
    }

    float LengthOf(CharacterMotionType motion) => AnimationUtil.GetFullAnimationLength(param.characterID, motion);
}
