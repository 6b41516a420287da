/*
 * Applies enforced states to the unit: a running skill can decide when one takes hold, and the
 * methods here start, redirect and end forced moves and flights. They do the shared part, such as
 * cancelling actions, turning and animating, and leave the movement itself to the ForMaster hooks,
 * which are empty until a subclass overrides them. FollowSource keeps a displacement aimed at a
 * source that may itself be moving.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.Skills;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Units;

// Being stunned, thrown and dragged about.
public abstract partial class Unit
{
    /// <summary>How the running skill, if there is one, treats a new state of that kind.</summary>
    public HardCCTiming CheckHardCCTiming(int specialStateId)
    {
        if (param.weapon is null)
            return HardCCTiming.AtOnce;
        foreach (var transaction in param.weapon.transactionList)
        {
            // The first transaction with a positive skill id decides and later ones are not looked
            // at: with ids 0, 12 and 30, skill 12 sets the timing.
            if (transaction.assetdata.skill_id > 0)
                return TimingOf(specialStateId, SkillParameter(transaction.assetdata.skill_id));
        }
        return HardCCTiming.AtOnce;
    }

    public void SetDisplaceDestination(
        Vector3 point,
        float speed,
        bool nonPenetratingWall,
        bool uncontrollable,
        bool lookAt,
        int seqId
    )
    {
        if (IsDeadOrInactive() || param.zethMovementController is null)
            return;
        if (uncontrollable)
        {
            // Only an attack that is running, gives no leave to move and can still be taken back
            // is broken off; a committed one plays on during the displacement.
            if (
                param.state == STATE_ATTACK
                && param.weapon.transactionList.Count > 0
                && !param.skillMoveOKFlag
                && !IsCommitted
            )
                CancelActions();
            if (lookAt && !param.IsEnabledCC(UnitLock.Animation))
                LookAt(point, instantly: false);
        }
        SetDisplaceDestinationForMaster(seqId, point, speed, nonPenetratingWall, uncontrollable);
    }

    public void OnEndedDisplace() => OnEndedDisplaceForMaseter();

    public void SetAirborne(float time, float factor)
    {
        if (IsDeadOrInactive())
            return;
        StopCharacterForMaster();
        CancelActions();
        View?.SetAirborneAnimation(time, factor);
    }

    /// <summary>Stops the unit; if it is in the air, replaces its flight with a new one.</summary>
    public void SetDisAirborne(float time, float factor)
    {
        StopCharacterForMaster();
        // The stop above applies to a unit on the ground too; only the new flight needs an
        // airborne state to replace.
        if (GetSpecialStateIdCount(SpecialStateIDConst.Airborne) == 0)
            return;
        RemoveSpecialStates(SpecialStateIDConst.Airborne, force: false);
        SetAirborne(time, factor);
    }

    /// <summary>
    /// The tests run from top to bottom, so an id that passed two of them would take the earlier
    /// column. A kind without a column here takes hold at once.
    /// </summary>
    static HardCCTiming TimingOf(int specialStateId, in skill_parameterTable skill) =>
        SpecialState.IsStunType(specialStateId) ? (HardCCTiming)skill.stun
        : SpecialState.isDisplaceType(specialStateId) ? (HardCCTiming)skill.displace
        : SpecialState.IsAirborneType(specialStateId) ? (HardCCTiming)skill.knockup
        : SpecialState.IsSnareType(specialStateId) ? (HardCCTiming)skill.snare
        : HardCCTiming.AtOnce;

    void FollowSource(SpecialStateStructure.SpecialStateData state, int stateIndex)
    {
        // Once the source has left the registry, the displacement keeps the destination it had.
        if (Registry.GetUnit(state.sourceViewId) is not { } source)
            return;
        var destination = SpecialState.GetResultDestination(
            state.specialStateId,
            state.endTime - Now,
            0,
            source,
            this,
            Position,
            0
        );
        if (!destination.IsNull)
            CheckSpecialStatesSetLook(destination.vector3, stateIndex);
    }
}
