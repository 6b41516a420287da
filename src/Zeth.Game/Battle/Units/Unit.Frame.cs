/*
 * Advances the unit by one frame in two passes. UpdateMe runs the weapon, growth, cooldowns,
 * upkeep, special states and turning, and LateUpdateMe then syncs the fog and picks the motion
 * from the state those steps left behind. Both do nothing until the unit is initialised, and a
 * unit that is inactive, or whose battle is decided, gets only the weapon update in the first
 * pass.
 */
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units;

// The steps that the battle scene manager runs for every unit in every frame.
public abstract partial class Unit
{
    public void UpdateMe()
    {
        if (!param.isInit)
            return;
        param.sceneobjectactive = Owner.Active;
        param.weapon.DedovevuzUpdate();
        if (param.state == STATE_INACTIVE || SceneManager.isGameSet)
            return;

        if (IsPawn)
            UpdateLevelForPawn();
        else if (param.characterType == CharacterTypeMonster)
            UpdateLevelForMonster();
        else if (param.characterType == CharacterTypeCore)
            View?.CoreWarning();

        UpdateCoolTimeMinion();
        UpdateCoolTimeConsumeSkillCoolTimes();
        ProcessCommonStateUpdate();
        UpdateSpecialStates();
        UpdateRotation();
        UpdateLockSkill();
        if (IsLocalPlayers)
        {
            IndicatorTargetUpdate();
            FindNearUnits();
            LockInput();
        }
        RemoveRecentAttackerUpdate();
        UpdateRespawn();
    }

    public void LateUpdateMe()
    {
        if (!param.isInit)
            return;
        if (!param.fogClientNull)
        {
            param.fogClient.SyncLastVisibleWithFOWSystem(TeamTypeBlue);
            param.fogClient.SyncLastVisibleWithFOWSystem(TeamTypeRed);
        }
        View?.UpdateWiggler(Clock.Delta);
        UpdateMotion();
        param.sceneobjectactive = Owner.Active;
        View?.LateUpdateMe();
    }

    void ProcessCommonStateUpdate()
    {
        if (param.attackTarget is not null && !IsTargetableUnit(Target))
            ClearTarget();
        // A time of zero or less means that nothing is scheduled. The time is not cleared here, so
        // the call repeats each frame until the revival itself changes it.
        if (param.rebirthTime > 0 && Now >= param.rebirthTime)
        {
            // All participants revive a champion together, on the authority's word.
            if (IsChampion && HasLivesLeft)
                RebirthForMaster();
            else
                Rebirth();
        }
        NaturalIncrease();
        if (IsStructure)
            TowerAndCoreDisImmunity();
        ProcessCommonStateUpdateForMaster();
    }

    void LockInput()
    {
        var wasLocked = param.isLockInput;
        param.isLockInput = IsCommitted;
        // The buffer starts in the frame in which the commitment ends. The flag is read before the
        // frame's time is taken off, so a buffer of 0.1 s with frames of 0.04 s locks for three
        // frames (0.1, 0.06, 0.02).
        if (wasLocked && !param.isLockInput)
            param.isLockAutoAttackTime = GlobalConstPVP.AutoAttackBufferAfterSkill;
        param.isLockAutoAttack = param.isLockAutoAttackTime > 0;
        param.isLockAutoAttackTime -= Clock.Delta;
    }

    void NaturalIncrease()
    {
        // Counts whole seconds only: at 12.7 with a last time of 10 it pays out 2 seconds and
        // moves the last time to 12.
        var seconds = (int)Now - param.lastGlobalTime;
        if (seconds <= 0)
            return;
        // Moved on before the checks below, so seconds spent dead are used up and not paid out as
        // health after a revival.
        param.lastGlobalTime += seconds;
        if (SceneManager.naturalIncreaseNum > 0 && !param.disableStoneIncrease)
            StoneIncrease(seconds);
        if (!IsDeadOrInactive())
            HpIncrease(seconds);
    }

    void StoneIncrease(int seconds)
    {
        if (IsChampion)
            AddForceStone(seconds * SceneManager.naturalIncreaseNum);
    }

    void HpIncrease(int seconds)
    {
        if (param.hpReg <= 0)
            return;
        // The rate is in hundredths of a point per second: 250 over 2 seconds restores 5, capped
        // at the maximum.
        param.hp = MathF.Min(param.maxHp, param.hp + seconds * param.hpReg / 100);
        if (IsPresented)
            View?.Bars?.UpdateHealthBar(false, false);
    }
}
