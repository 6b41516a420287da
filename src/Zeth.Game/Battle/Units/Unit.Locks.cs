/*
 * Keeps restrictions as counters in param, so that several effects can hold the same one and it
 * lasts until the last lets go. Each Lock, Add or Set call that raises a counter needs exactly one
 * matching call to lower it. Some pairs do more at the raise, such as stopping the unit,
 * cancelling a skill or freezing the model, and the lowering does not undo that. AddAtRevive and
 * RemoveAtRevive bundle several of these locks around a revival.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units.State;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Units;

// The counted locks, each raised and lowered in pairs.
public abstract partial class Unit
{
    public void LockAttacking() => Raise(UnitLock.Attacking);

    public void UnLockAttacking() => Lower(UnitLock.Attacking);

    public void LockDamaging() => Raise(UnitLock.Damage);

    public void UnLockDamaging() => Lower(UnitLock.Damage);

    /// <summary>
    /// The counter that IsTargetableUnitCheckCCcount reads; TargetingDisabled is counted apart from
    /// it.
    /// </summary>
    public void LockTargeting() => Raise(UnitLock.Targeting);

    public void UnLockTargeting() => Lower(UnitLock.Targeting);

    public void LockBasicAttack() => Raise(UnitLock.BasicAttack);

    public void UnLockBasicAttack() => Lower(UnitLock.BasicAttack);

    public void LockClientInput() => Raise(UnitLock.ClientInput);

    public void UnLockClientInput() => Lower(UnitLock.ClientInput);

    public void AddRevealStealth() => Raise(UnitLock.Revealed);

    public void RemoveRevealStealth() => Lower(UnitLock.Revealed);

    public void AddVanishModel() => Raise(UnitLock.Vanished);

    public void RemoveVanishModel() => Lower(UnitLock.Vanished);

    public void AddSemiTrnasparent() => Raise(UnitLock.SemiTransparent);

    public void RemoveSemiTrnasparent() => Lower(UnitLock.SemiTransparent);

    public void LockRespawn() => Raise(UnitLock.Respawn);

    public void UnlockRespawn() => Lower(UnitLock.Respawn);

    public void LockSolmPower() => Raise(UnitLock.SolmPower);

    public void UnlockSolmPower() => Lower(UnitLock.SolmPower);

    public void LockAutoButton() => Raise(UnitLock.AutoButton);

    public void UnlockAutoButton() => Lower(UnitLock.AutoButton);

    public void LockDisableTargeting() => Raise(UnitLock.TargetingDisabled);

    public void UnlockDisableTargeting() => Lower(UnitLock.TargetingDisabled);

    /// <summary>Takes movement out of the unit's hands without stopping it; the caller sends the move.</summary>
    public void SetForceMoveDestination(Vector3 destination) => Raise(UnitLock.Movement);

    /// <summary>
    /// Shares its counter with LockMovement, so the unit stays locked while either kind of hold
    /// remains.
    /// </summary>
    public void UnSetForceMoveDestination() => Lower(UnitLock.Movement);

    public void LockMovement()
    {
        Raise(UnitLock.Movement);
        StopCharacterForMaster();
    }

    public void UnLockMovement() => Lower(UnitLock.Movement);

    /// <summary>Locks the skill of slot 1, 2 or 3. Any other slot locks all three and breaks off a channelled skill.</summary>
    public void LockSkill(int slot)
    {
        var counter = LockOfSkill(slot);
        Raise(counter);
        // Slot 0, for example, maps to all skills and cuts a channelled skill short, while slot 2
        // raises only its own counter and lets the channel run.
        if (counter == UnitLock.AllSkills && param.weapon.IsPlayingChanelingSkill())
        {
            CancelActions();
            ClearTarget();
        }
    }

    /// <summary>
    /// Needs the slot that was locked; another one would lower a counter that some other effect may
    /// hold.
    /// </summary>
    public void UnLockSkill(int slot) => Lower(LockOfSkill(slot));

    public void LockAnimation()
    {
        // The pose is frozen once here; while the lock lasts, UpdateMotion freezes whatever starts
        // to play later.
        Freeze();
        Raise(UnitLock.Animation);
    }

    public void UnLockAnimation() => Lower(UnitLock.Animation);

    public void AddStealth()
    {
        Raise(UnitLock.Stealth);
        AddStealthForMaster();
    }

    public void RemoveStealth() => Lower(UnitLock.Stealth);

    public void SetSkillOptionPosition(Vector3 point)
    {
        Raise(UnitLock.OptionPoint);
        // The latest caller's point replaces any earlier one.
        param.skillOptionPosition = point;
    }

    public void UnsetSkillOptionPosition()
    {
        Lower(UnitLock.OptionPoint);
        // If A and then B set a point, A's release leaves B's point in place, and only B's release
        // clears it.
        if (!param.IsEnabledCC(UnitLock.OptionPoint))
            param.skillOptionPosition = default;
    }

    /// <summary>Lays the unit down for a revival in place, during which it counts as dead.</summary>
    public void AddAtRevive()
    {
        LockMovement();
        LockAttacking();
        LockDamaging();
        LockTargeting();
        Raise(UnitLock.Reviving);
        // The skill is cancelled before the state changes and the death motion starts, so that the
        // cancelling cannot cut that motion off.
        param.weapon.CancelAll(true, false);
        param.state = STATE_REVIVE;
        param.weapon.Play(DeathMotion, false);
    }

    public void RemoveAtRevive()
    {
        if (IsPresented && param.isVisible)
        {
            // The text shows the unit's present health as the amount healed, so the health must be
            // restored before this call.
            SceneManager.clientRender.CreateDamageText(Owner, param.hp, damageType.DamageTypeHeal);
            View?.Bars?.UpdateHealthBar(false, true);
        }
        // Takes back only the one count that AddAtRevive added to each lock, so a stun from
        // elsewhere still holds.
        UnLockMovement();
        UnLockAttacking();
        UnLockDamaging();
        UnLockTargeting();
        Lower(UnitLock.Reviving);
        StandIdle();
    }

    /// <summary>
    /// A plain flag and not a counter: the last call wins.
    /// </summary>
    public void SetSolmPowerUsed(bool used) => param.isSolmPowerUsed = used;

    /// <summary>Keeps the unit from hiding in a bush for a while.</summary>
    public void JumpOutFromBush(float seconds)
    {
        if (param.fogClientNull)
            return;
        param.fogClient.JumpOutFromBush(seconds);
        // A shorter leap does not cut a longer one short: at 100 with an end at 105, 3 seconds
        // keep 105 and 8 seconds make it 108.
        param.SetJumpOutFromFogTime(param.team, MathF.Max(param.GetJumpOutFromFogTime(param.team), Now + seconds));
    }

    static UnitLock LockOfSkill(int slot) =>
        slot switch
        {
            1 => UnitLock.Skill1,
            2 => UnitLock.Skill2,
            3 => UnitLock.Skill3,
            _ => UnitLock.AllSkills,
        };

    void Raise(UnitLock counter) => param.AddCCCount(counter, 1);

    void Lower(UnitLock counter) => param.AddCCCount(counter, -1);
}
