/*
 * Gives the shared unit code fixed points at which a subclass can add its own work. The defaults
 * do nothing or return a neutral answer, so the callers need not ask which kind of participant
 * they run on.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units.State;

namespace Zeth.Game.Battle.Units;

// Where the authority and the other participants differ.
public abstract partial class Unit
{
    protected virtual void UpdateCoolTimeMinion() { }

    protected virtual void UpdateCoolTimeConsumeSkillCoolTimes() { }

    protected virtual void CheckSpecialStatesCue() { }

    /// <summary>The displacement at that index of the unit's special states has a new destination.</summary>
    protected virtual void CheckSpecialStatesSetLook(Vector3 destination, int stateIndex) { }

    protected virtual void SpecialStateOnEndCheckInvocationAll(SpecialStateStructure.SpecialStateData state) { }

    protected virtual void AddForceStoneForNpc() { }

    protected virtual void AddStealthForMaster() { }

    protected virtual void SetDisplaceDestinationForMaster(
        int seqId,
        Vector3 point,
        float speed,
        bool nonPenetratingWall,
        bool uncontrollable
    ) { }

    protected virtual bool IsTargetableUnitCheckCCcount(Unit target) => !target.param.IsEnabledCC(UnitLock.Targeting);

    public virtual bool IsGameRuning() => true;

    protected virtual void StopCharacterForMaster() { }

    /// <summary>
    /// Called for a dying champion only, and only when a killer was found.
    /// </summary>
    protected virtual void DeathPenaltyForMaster(Unit killer) { }

    protected virtual void BattleResultForMaster() { }

    /// <summary>
    /// Runs once the state, health and death count are set but before DieByKind, so the rebirth
    /// time is not yet that of this death.
    /// </summary>
    protected virtual void DelayedProcessDeadSyncDataForMaster(Unit? killer) { }

    protected virtual void RespawnForMaster() { }

    protected virtual void SetTargetForMaster(SceneObject? target) { }

    /// <summary>
    /// Called in every frame from the rebirth time on, until that time is changed, so an override
    /// must bear repeated calls.
    /// </summary>
    protected virtual void RebirthForMaster() { }

    protected virtual void ProcessCommonStateUpdateForMaster() { }

    public virtual Vector3 GetSpawnPosition() => Vector3.Zero;

    /// <summary>Sends the unit after its target.</summary>
    public virtual void MoveToEmitter() { }

    protected virtual void UnSetTountForMaster() { }

    protected virtual void OnEndedDisplaceForMaseter() { }
}
