/*
 * Decides what an order to use a slot leads to. TryAttackOrMove checks the locks, stores the slot
 * in param.attackSkill and asks one of two deciders, for targets picked by hand or automatically.
 * They may select or clear the unit's target on the way, then compare its distance with the slot's
 * search range. The decision becomes a skill use sent to the channel, a move towards the target,
 * or nothing.
 */
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Units;

// The decision that turns a wish to use a slot into a skill use, a chase or nothing.
public abstract partial class Unit
{
    /// <summary>The skill type of an asset row whose skill is aimed at a unit, not along a line or at the ground.</summary>
    const int AimedAtUnit = 0;

    enum Decision
    {
        Wait,
        Attack,
        Chase,
    }

    protected bool RefusesAttackOrders =>
        param.isLockInput
        || param.state == STATE_RESPAWN
        || param.weapon.IsPlayingChanelingSkill()
        || !CanProcessAutoAttack();

    /// <summary>
    /// The auto-attack lock looks at the stored slot: it holds while that is the basic attack and
    /// lets any other slot through.
    /// </summary>
    public bool CanProcessAutoAttack() => !param.isLockAutoAttack || param.attackSkill != BasicAttackSlot;

    public void TryAttackOrMove(int slot, Vector3 inputForward, ATTACK_TYPE attackType)
    {
        if (RefusesAttackOrders)
            return;
        param.attackSkill = slot;
        // The slot stays stored even when the order ends here. The asset row is looked up only
        // while skills that move their caster are locked.
        if (!IsAttackable() || param.isLockSkillLockMovementType && MovesCaster(slot))
            return;

        TryGetMotion(param.skillPalletSets[slot], out var skill);
        switch (param.isManualTarget ? DecideAimedByHand(slot, skill) : DecideAimedAutomatically(slot, skill))
        {
            case Decision.Attack:
                AttackToEmitter(slot, inputForward, attackType);
                param.noAttackTargetTime = 0;
                break;
            case Decision.Chase:
                Chase();
                break;
        }
    }

    public void AttackToEmitter(int slot, Vector3 inputForward, ATTACK_TYPE attackType) =>
        Channel.ProcessSkill(param.id, slot, inputForward, attackType);

    bool MovesCaster(int slot)
    {
        var skill = new asset_dataTable();
        MasterDataAccessor.GetAssetData().GetBySkillID(param.characterID, param.skillIds[slot], ref skill);
        return skill.is_moving_skill == 1;
    }

    /// <summary>
    /// Having no target counts as in range, so the skill is then used without one. When the target
    /// is too far, only a champion goes after it; a unit that attacks standing gives the target up,
    /// champion or not.
    /// </summary>
    Decision DecideAimedAutomatically(int slot, in asset_dataTable skill)
    {
        SelectTarget(slot, skill);
        if (!IsTargetOutOfRange(slot))
            return Decision.Attack;
        return !DropTargetTakenStanding() && IsChampion ? Decision.Chase : Decision.Wait;
    }

    /// <summary>
    /// The skill's blank-shot type decides what happens without a good target: All insists on a
    /// target, None fires even when the target is out of range, and other types fire without a
    /// target but chase one that is too far.
    /// </summary>
    Decision DecideAimedByHand(int slot, in asset_dataTable skill)
    {
        var blankShot = (ManualBlankShotType)skill.manual_blankshot_type;
        var needsTarget = blankShot == ManualBlankShotType.ManualBlankShotTypeAll;
        if (skill.skill_type == AimedAtUnit)
        {
            if (!needsTarget)
                SelectTarget(slot, skill);
            else if (!SelectValidManualTarget(slot, skill))
            {
                // Falling back to the basic attack keeps the refused skill from remaining the
                // stored slot.
                param.attackSkill = param.preAttackSkill = BasicAttackSlot;
                return Decision.Wait;
            }
        }

        if (param.attackTarget is null)
            return needsTarget ? Decision.Wait : Decision.Attack;
        if (!IsTargetOutOfRange(slot) || blankShot == ManualBlankShotType.ManualBlankShotTypeNone)
            return Decision.Attack;
        return DropTargetTakenStanding() ? Decision.Wait : Decision.Chase;
    }

    bool SelectValidManualTarget(int slot, in asset_dataTable skill)
    {
        // A skill that may be aimed at allies drops the current target first, so that the search
        // below picks one for this skill. Otherwise a target already held is only checked, not
        // replaced.
        if (AssetDataMasterTable.isManualValidAllyTarget(skill))
            ClearTarget();
        if (param.attackTarget is null)
            SelectTarget(slot, skill);
        return Target is { param: var target }
            && AssetDataMasterTable.isManualValidTarget(param.team, target.team, target.characterType, skill);
    }

    /// <summary>Unless the target suits the slot, takes the best unit in range, else the nearest a little beyond it.</summary>
    void SelectTarget(int slot, in asset_dataTable skill)
    {
        var wantsTarget = Target is { } target
            ? !IsSkillEffectiveTarget(target, slot)
            : param.skillSearchRange[slot] > 0;
        if (!wantsTarget)
            return;
        var found = FindNearCharacter(slot, 0, withoutMonsters: false, nearestFirst: false);
        // The wider search runs only when nothing is in normal range and the skill's tracking type
        // allows it. If both find nothing, the current target stays, even one that does not suit
        // the slot.
        if (found is null && (TrackingType)skill.tracking_type != TrackingType.TrackingTypeWithoutAdditionalRange)
            found = FindNearCharacter(
                slot,
                GlobalConstPVP.additionalSearchRange,
                withoutMonsters: false,
                nearestFirst: true
            );
        if (found is not null)
            SetTarget(found, ignoreManualTarget: false);
    }

    /// <summary>
    /// A target at exactly the range is already out of it: range 5 and distance 5 give true. No
    /// target, or a range of 0 or less, gives false.
    /// </summary>
    bool IsTargetOutOfRange(int slot) =>
        param.attackTarget is { } target
        && param.skillSearchRange[slot] is > 0 and var range
        && range <= RangeUtil.DistanceWithTargetSize(Owner, target);

    bool DropTargetTakenStanding()
    {
        if (!param.IsNoneMoveAttack)
            return false;
        ClearTarget();
        return true;
    }

    void Chase()
    {
        if (param.chasingAttackTargetRemainingTime > 0 || !IsMovable(skillMoveCheck: true))
            return;

        // Moving would cancel an attack that has not struck yet.
        if (!param.weapon.IsFirstCollisionAppearedByTransactionId(param.lastAttackToEmitterTransactionId))
            return;
        // The wait starts only after the checks above have passed, so a refused chase can be tried
        // again with the next order. It starts for an AI-moved unit too, though no move is sent
        // for it here.
        param.chasingAttackTargetRemainingTime = UnitParameter.ChasingAttackTargetInterval;
        if (!param.isAiMove)
            MoveToEmitter();
    }
}
