/*
 * Sets out what kinds of special state do to a unit when they start and when they end. The entries
 * of commonLocks are chosen by a test on the state id, so one lock can serve many kinds, while
 * actions holds what is particular to a single id. An end action receives only the unit, not the
 * state's data, so what it undoes must be known from the unit or fixed when the table is built.
 * The tables themselves keep nothing about a battle; their delegates act on the unit they are
 * given.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;

namespace Zeth.Game.Battle.Combat.SpecialStates;

// What each kind of state does when it starts and when it ends.
public abstract partial class SpecialState
{
    /// <summary>
    /// Takes the place of a slot number in SkillLock, so real slots must start at 1.
    /// </summary>
    const int EverySkill = 0;

    /// <summary>
    /// Holds tells by state id whether a kind has this lock. Raise and Lower must undo each other,
    /// or a unit would stay locked after the state ends.
    /// </summary>
    readonly record struct Lock(Func<int, bool> Holds, Action<Unit> Raise, Action<Unit> Lower);

    /// <summary>
    /// Either side may be missing: DeathSentence acts only at its end, and the cleansing kinds only
    /// at their start.
    /// </summary>
    readonly record struct Actions(Action<Unit, SpecialStateData>? Start, Action<Unit>? End = null);

    /// <summary>
    /// The tests do not exclude one another, so a kind can hold several of these locks and have an
    /// entry in actions as well. A lock that is given here should not be repeated there, or it
    /// would be raised twice.
    /// </summary>
    static readonly Lock[] commonLocks =
    [
        new(IsLockAnimationType, unit => unit.LockAnimation(), unit => unit.UnLockAnimation()),
        new(IsLockAttackType, unit => unit.LockAttacking(), unit => unit.UnLockAttacking()),
        new(IsLockMovementType, unit => unit.LockMovement(), unit => unit.UnLockMovement()),
        new(isLockDamagingType, unit => unit.LockDamaging(), unit => unit.UnLockDamaging()),
        new(isLockTargetingType, unit => unit.LockTargeting(), unit => unit.UnLockTargeting()),
    ];

    /// <summary>
    /// Keyed by state id. Writing the same key twice would not fail: the later entry would silently
    /// replace the earlier one. Instance is read inside the delegates, so it is looked up when a
    /// state ends and not while the table is being built.
    /// </summary>
    static readonly Dictionary<int, Actions> actions = new()
    {
        // Crowd control and movement.
        [Charm] = new(LoseControl),
        [Flee] = new(LoseControl),
        [Tount] = new(StartTaunt, EndTaunt),
        [Stasis] = new((unit, _) => unit.param.weapon.CancelAll(true, false)),
        [DisAirborne] = new((unit, data) => SetDisAirborne(unit, data, GlobalConstPVP.AirborneFactor)),
        [BackStep] = new(StepBack),
        [Onslaught] = new(Charge, unit => Instance.OnslaughtOnMaster(unit)),
        [StageEventGathering] = new(
            (unit, data) => unit.SetForceMoveDestination(data.destination),
            unit => unit.UnSetForceMoveDestination()
        ),
        [SaveSkillOptionPosition] = new(
            (unit, data) => unit.SetSkillOptionPosition(data.destination),
            unit => unit.UnsetSkillOptionPosition()
        ),

        // Restrictions.
        [Silence] = SkillLock(EverySkill),
        [InputDisableSkill1] = SkillLock(1),
        [InputDisableSkill2] = SkillLock(2),
        [InputDisableSkill3] = SkillLock(3),
        [Entangle] = Paired(unit => unit.LockBasicAttack(), unit => unit.UnLockBasicAttack()),
        [TowerStop] = Paired(unit => AsTower(unit)?.LockBasicAttack(), unit => AsTower(unit)?.UnLockBasicAttack()),
        [InputDisable] = Paired(unit => unit.LockClientInput(), unit => unit.UnLockClientInput()),
        [LockRespawn] = Paired(unit => unit.LockRespawn(), unit => unit.UnlockRespawn()),
        [LockSolmPower] = Paired(unit => unit.LockSolmPower(), unit => unit.UnlockSolmPower()),
        [LockAutoButton] = Paired(unit => unit.LockAutoButton(), unit => unit.UnlockAutoButton()),
        [LockDisableTargeting] = Paired(DisableTargeting, unit => unit.UnlockDisableTargeting()),

        // Being seen.
        [Stealth] = Paired(unit => unit.AddStealth(), unit => unit.RemoveStealth()),
        [RevealStealth] = Paired(unit => unit.AddRevealStealth(), unit => unit.RemoveRevealStealth()),
        [RevealStealthUnderTower] = Paired(unit => unit.AddRevealStealth(), unit => unit.RemoveRevealStealth()),
        [ForceVanishModel] = Paired(unit => unit.AddVanishModel(), unit => unit.RemoveVanishModel()),

        // Life and death.
        [AtRevive] = Paired(unit => unit.AddAtRevive(), unit => unit.RemoveAtRevive()),
        [DeathSentence] = new(Start: null, unit => Instance.DeathSentenceOnMaster(unit)),

        // Cleansing and resets, which act once.
        [DebuffRemoveAndBarrier] = new((unit, data) => unit.CleanseCCByType((SpecialStateType)data.RoundedValue)),
        [PartialCCRemove] = new((unit, data) => unit.RemoveSpecialStates(data.RoundedValue, force: false)),
        [PartialCCRemoveSourceAllyOnly] = new(
            (unit, data) => unit.RemoveSpecialStates(data.RoundedValue, force: false, teamOnly: true, data.team)
        ),
        [PartialCCRemoveFromMe] = new(
            (unit, data) => unit.RemoveSpecialStates(data.RoundedValue, force: false, ownerViewId: data.sourceViewId)
        ),
        [TimerZero] = new((unit, data) => unit.TimerZero((int)data.value)),
        [EnableSolmPower] = new((unit, _) => unit.SetSolmPowerUsed(false)),
        [DisableSolmPower] = new((unit, _) => unit.SetSolmPowerUsed(true)),
    };

    /// <summary>
    /// For kinds whose start needs nothing from the state's data.
    /// </summary>
    static Actions Paired(Action<Unit> start, Action<Unit> end) => new((unit, _) => start(unit), end);

    /// <summary>
    /// Both delegates capture the same slot, so the end frees exactly what the start locked.
    /// </summary>
    static Actions SkillLock(int slot) => Paired(unit => unit.LockSkill(slot), unit => unit.UnLockSkill(slot));

    /// <summary>
    /// Null for other units, which turns both the start and the end of TowerStop into nothing for
    /// them.
    /// </summary>
    static Unit? AsTower(Unit unit) => unit.param.characterType == CharacterType.CharacterTypeTower ? unit : null;

    /// <summary>
    /// Shared by Charm and Flee. It has no end action, because it only drops what the unit was
    /// doing and holds no lock of its own.
    /// </summary>
    static void LoseControl(Unit unit, SpecialStateData data)
    {
        // A target that was chosen by hand survives, unlike in DisableTargeting.
        if (!unit.param.isManualTarget)
            unit.SetTarget(null, ignoreManualTarget: false);
        unit.param.preAttackSkill = unit.param.attackSkill = 0;
        unit.param.weapon.CancelAll(true, false);
    }

    /// <summary>
    /// Input is locked for as long as the taunt lasts, and the unit is tied to the one that taunted
    /// it. The id of the instance goes along with that unit.
    /// </summary>
    static void StartTaunt(Unit unit, SpecialStateData data)
    {
        unit.LockClientInput();
        unit.SetTount(BattleDataManager.Instance.GetUnit(data.sourceViewId), data.id);
        unit.param.weapon.CancelAll(true, true);
    }

    /// <summary>
    /// Undoes both lasting steps of StartTaunt; the cancelled attacks do not come back.
    /// </summary>
    static void EndTaunt(Unit unit)
    {
        unit.UnLockClientInput();
        unit.UnSetTount();
    }

    /// <summary>
    /// An uncontrollable move that does not turn the unit towards its destination.
    /// </summary>
    static void StepBack(Unit unit, SpecialStateData data) =>
        SetDisplaceDestination(unit, data, nonPenetratingWall: false, uncontrollable: true, lookAt: false);

    /// <summary>
    /// In contrast to StepBack, the unit faces where it goes and the move counts as controllable.
    /// Its end is handled by OnslaughtOnMaster.
    /// </summary>
    static void Charge(Unit unit, SpecialStateData data) =>
        SetDisplaceDestination(unit, data, nonPenetratingWall: false, uncontrollable: false, lookAt: true);

    /// <summary>
    /// Drops the current target, even one chosen by hand, before the lock is raised. The end action
    /// lifts the lock but does not bring the target back.
    /// </summary>
    static void DisableTargeting(Unit unit)
    {
        unit.SetTarget(null, ignoreManualTarget: true);
        unit.LockDisableTargeting();
    }
}
