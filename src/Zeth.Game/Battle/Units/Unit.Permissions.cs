/*
 * Answers whether a unit may move, attack, be seen, targeted or hurt, working each answer out
 * afresh from the lock counters, lifecycle state, displacement and fog held in param. Broad checks
 * rest on narrow ones: IsDeadOrInactive feeds CanAct, which in turn feeds IsLockMovement and
 * IsAttackable. TowerAndCoreDisImmunity is the member that writes: it turns the tower counts in
 * Registry into Damage and Targeting locks, and IsDamageable then reads the Damage lock.
 */
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.Units;

// What the unit may do, and what may be done to it.
public abstract partial class Unit
{
    /// <summary>
    /// A unit without a movement controller yields null here, which the comparison turns into "not
    /// displaced".
    /// </summary>
    bool IsDisplaced => param.zethMovementController?.IsDisplace() == true;

    bool IsSteeringDisplacement => param.zethMovementController?.IsDisplaceControl() == true;

    /// <summary>
    /// STATE_BIRTH is not among the dead states, so a unit being born counts as alive and yet
    /// cannot act.
    /// </summary>
    bool CanAct => !IsDeadOrInactive() && param.state != STATE_BIRTH;

    /// <summary>
    /// One condition is enough: at 0 hit points the unit counts as dead even while its state still
    /// says something else.
    /// </summary>
    public bool IsDeadOrInactive() =>
        !param.sceneobjectactive || param.state is STATE_INACTIVE or STATE_DEAD or STATE_REVIVE || param.hp <= 0;

    public bool IsLockMovement() => !CanAct || param.IsEnabledCC(UnitLock.Movement);

    public bool IsLockDisableTargeting() => param.IsEnabledCC(UnitLock.TargetingDisabled);

    public bool IsVisible(TeamType team) => param.fogClientNull || param.fogClient.IsVisible(team);

    public bool IsOnBush() => !param.fogClientNull && param.fogClient.IsOnBush();

    /// <summary>
    /// Vanished outranks Revealed, while Stealth yields to it: Stealth with Revealed gives false,
    /// Vanished with Revealed gives true.
    /// </summary>
    public bool IsStealth() =>
        param.IsEnabledCC(UnitLock.Vanished)
        || param.IsEnabledCC(UnitLock.Stealth) && !param.IsEnabledCC(UnitLock.Revealed);

    public bool IsSemiTransparent() =>
        param.IsEnabledCC(UnitLock.Stealth) || param.IsEnabledCC(UnitLock.SemiTransparent) || IsOnBush();

    /// <summary>On the local player's team.</summary>
    public bool IsAlly() => param.SameTeam(PreMatchingDataManager.Instance.GetMyTeamId(TeamTypeNone));

    public bool IsAttackable() =>
        CanAct
        && param.weapon is not null
        && !IsCommitted
        && !param.IsEnabledCC(UnitLock.Attacking)
        && !IsDisplaced
        && !IsSteeringDisplacement;

    /// <param name="skillMoveCheck">Asks the running skill whether it allows a move; otherwise any skill forbids it.</param>
    public bool IsMovable(bool skillMoveCheck) =>
        IsGameRuning()
        && !IsLockMovement()
        && (skillMoveCheck ? param.skillMoveOKFlag || !IsCommitted : param.state != STATE_ATTACK)
        && (!IsDisplaced || IsSteeringDisplacement);

    public bool IsDamageable() => IsGameRuning() && !IsDeadOrInactive() && !param.IsEnabledCC(UnitLock.Damage);

    /// <summary>
    /// Towers skip the sight test, so fog and stealth do not hide a unit from them; the lock check
    /// at the end still applies.
    /// </summary>
    public bool IsTargetableUnit(Unit? target) =>
        target is not null
        && target != this
        && IsGameRuning()
        && !IsDeadOrInactive()
        && !target.IsDeadOrInactive()
        && (param.characterType == CharacterTypeTower || CanSee(target))
        && IsTargetableUnitCheckCCcount(target);

    /// <summary>
    /// Fog is tested only for blue and red units. Stealth is tested for a neutral one too, and
    /// hides a target only from other teams.
    /// </summary>
    bool CanSee(Unit target) =>
        (param.team is not (TeamTypeBlue or TeamTypeRed) || target.IsVisible(param.team))
        && (param.SameTeam(target.param.team) || !target.IsStealth());

    /// <summary>Shields a tower or core for as long as the towers in front of it stand.</summary>
    public void TowerAndCoreDisImmunity()
    {
        // Neutral structures lose their protection. A tower whose position is outside the open
        // range between None and Max matches no branch and keeps its locks. Otherwise a tower is
        // shielded by the next higher position in its own lane, so the lookup can reach index Max.
        if (param.team is not (TeamTypeBlue or TeamTypeRed))
            SetProtected(false);
        else if (param.characterType == CharacterTypeCore)
            SetProtected(IsCoreGuarded());
        else if (param.positionType is > TowerPositionTypeNone and < TowerPositionTypeMax)
            SetProtected(TowerStands(param.lane, param.positionType + 1));
    }

    bool IsCoreGuarded()
    {
        // These are the losses of the core's own team, not of its enemy.
        var destroyed =
            param.team == TeamTypeRed ? Registry.redDestroyTowerPositionCount : Registry.blueDestroyTowerPositionCount;
        // With the "All" type one standing first tower in whichever lane still guards the core, so
        // all three must fall. With the "Any" type a destroyed count of 0 guards it and a count of
        // 1 opens it. Other types leave it open.
        return SceneManager.coreDisImmunityType switch
        {
            CoreDisImmunityType.DisImmunityTypeAllCoreTowerBreak => TowerStands(
                LaneType.LaneTypeTop,
                TowerPositionTypeFirst
            )
                || TowerStands(LaneType.LaneTypeMid, TowerPositionTypeFirst)
                || TowerStands(LaneType.LaneTypeBot, TowerPositionTypeFirst),
            CoreDisImmunityType.DisImmunityTypeAnyCoreTowerBreak => destroyed[(int)TowerPositionTypeFirst] < 1,
            _ => false,
        };
    }

    /// <summary>
    /// A lane that has no entry counts as having no tower, so whatever stands behind it is not
    /// protected.
    /// </summary>
    bool TowerStands(LaneType lane, TowerPositionType position)
    {
        var standing = param.team == TeamTypeRed ? Registry.redTowerCount : Registry.blueTowerCount;
        return standing.TryGetValue(lane, out var byPosition) && byPosition[(int)position] > 0;
    }

    // This writes the counters instead of counting, so it overrules whatever else has locked a structure.
    void SetProtected(bool isProtected)
    {
        // Both locks must already agree with the wanted value to skip the write; if one differs,
        // both are set again.
        if (param.IsEnabledCC(UnitLock.Damage) == isProtected && param.IsEnabledCC(UnitLock.Targeting) == isProtected)
            return;
        param.SetCCCount(UnitLock.Damage, isProtected ? 1 : 0);
        param.SetCCCount(UnitLock.Targeting, isProtected ? 1 : 0);
    }
}
