/*
 * Runs the channelled return to base and decides what becomes of a dead unit. ProcessRespawn sets
 * the state and the running flag; UpdateRespawn then advances the timer each call, cancels when
 * the state has changed, and calls Respawn when the wait is over. onEndRespawnFromServer finishes
 * the arrival by putting the unit back to idle. Rebirth either retires the unit, removes it from
 * the scene's list or revives it, and reviving goes through the same Respawn.
 */
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Core;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units;

// The two ways home: a living champion's return to base ("respawn") and a dead one's revival ("rebirth").
public abstract partial class Unit
{
    /// <summary>For this long a move order, which may have been on its way already, does not cancel a return.</summary>
    const float ReturnGraceSeconds = 0.5f;

    /// <summary>
    /// A life count below 1 means no limit. With 3 lives, 2 deaths still leave one, and the third
    /// ends it.
    /// </summary>
    bool HasLivesLeft => param.lifeCount < 1 || param.deathCount < param.lifeCount;

    /// <summary>Starts channelling the return to base.</summary>
    public void ProcessRespawn()
    {
        ClearTarget();
        EnsureWeapon();
        CancelActions();
        param.weapon.Play(IdleMotion, true);
        View?.PlayReturnEffect();
        // UpdateRespawn drops the channel as soon as it finds another state, so this state and the
        // running flag set below belong together.
        param.state = STATE_RESPAWN;
        if (IsLocalPlayers)
            View?.OpenReturnBar();
        ResetReturn(isRunning: true);
    }

    public void CancelRespawn(bool setIdle)
    {
        // Without a running channel nothing is touched, so a cancel that comes too late cannot
        // force the unit to idle.
        if (!param.updateRespawnFlag)
            return;
        ResetReturn(isRunning: false);
        View?.StopReturnEffect();
        CancelActions();
        if (IsLocalPlayers)
            View?.CloseReturnBar();
        if (setIdle)
            param.state = STATE_IDLE;
    }

    /// <summary>
    /// The timer is 0 when no return runs, hence the lower bound. At 0.3 seconds this is true, at
    /// 0.6 it is false.
    /// </summary>
    public bool IsBeganDelayedRespawnImmediately() => param.currentRespawnTime is > 0 and <= ReturnGraceSeconds;

    /// <summary>Leaves for the base. The authority moves the unit, which then arrives on every participant.</summary>
    public void Respawn()
    {
        ShakeOffAttacks();
        RespawnForMaster();
    }

    /// <summary>Arrives at the base.</summary>
    public void onEndRespawnFromServer()
    {
        param.lastRespawnTime = Now;
        CancelActions();
        param.weapon.Play(IdleMotion, true);
        param.state = STATE_IDLE;
        if (IsLocalPlayers)
            View?.CloseReturnBar();
        if (!param.SameTeam(CharacterUtil.GetMyTeamId(TeamTypeNone)) && !IsVisible(param.team))
            View?.OutVisible();
        View?.StopReturnEffect();
        View?.PlayReturnEndEffect();
        // The voice line stands in when there is no view or when the view reports that it played
        // no effect of its own.
        if (View?.PlayMyRespawnEffect() != true)
            param.characterVoice?.PlayVoiceReturnHome();
    }

    /// <summary>Ends the unit's death: it comes back to life or leaves the battle.</summary>
    public void Rebirth()
    {
        // STATE_REVIVE counts as dead in this check, so a unit in that state still passes.
        if (!IsDeadOrInactive())
            return;
        View?.SetTapColliderActive(true);
        param.rebirthTime = 0;
        param.preAttackSkill = BasicAttackSlot;
        // The authority alone fires the revive triggers, and does so before lives are counted, so
        // they also run for a unit that is about to retire.
        if (SharedState.isMaster)
            AdditionalInvocation.Instance.CheckInvocationAll(InvokeCondition.InvokeConditionOnRevive, this);

        // Lives are checked first, so a pawn or monster that has used them up is retired and not
        // merely taken off the list. With lives left, those kinds are still removed; the remaining
        // units revive.
        if (!HasLivesLeft)
            Retire();
        else if (IsPawn || IsStructure || param.characterType == CharacterTypeMonster)
            SceneManager.RemoveUnitList(this);
        else
            Revive();
    }

    void UpdateRespawn()
    {
        if (!param.updateRespawnFlag)
            return;
        if (param.state != STATE_RESPAWN)
        {
            // Something else has already set a new state, and setIdle: true would overwrite it.
            CancelRespawn(setIdle: false);
            return;
        }

        param.currentRespawnTime += Clock.Delta;
        View?.UpdateReturnBar();
        // The flag lets the motion start once, on the first update past its start time, and not
        // again on later ones.
        if (param.currentRespawnTime > param.respawnMotionStartTime && !param.isPlayingRespawnMotion)
        {
            param.isPlayingRespawnMotion = true;
            param.weapon.Play(ReturnMotion, false);
        }
        if (param.currentRespawnTime >= GlobalConstPVP.respawnWaitTime)
        {
            Respawn();
            // Clearing the flag stops the following updates from calling Respawn again.
            ResetReturn(isRunning: false);
        }
    }

    void ResetReturn(bool isRunning)
    {
        param.updateRespawnFlag = isRunning;
        param.isPlayingRespawnMotion = false;
        param.currentRespawnTime = 0;
    }

    void Revive()
    {
        Respawn();
        param.attackTarget = null;
        // IsDeadOrInactive also looks at hit points, so without this the unit would go on counting
        // as dead.
        param.hp = param.maxHp;
        StandIdle();
        param.characterVoice?.PlayVoiceResurrection();
        View?.AllPlayingEffectChangeShowRequest(param.isVisible, false);
    }

    void Retire()
    {
        ShakeOffAttacks();
        // Takes X and Z from the spawn point but keeps the unit's present height.
        Owner.Position = GetSpawnPosition() with { Y = Position.Y };
        param.hp = 0;
        Owner.Active = false;
        SceneManager.RemoveUnitList(this);
    }

    /// <summary>Keeps the champions' running attacks from following the unit across the map.</summary>
    void ShakeOffAttacks()
    {
        foreach (var champion in Registry.fullChampionList)
        {
            foreach (var transaction in Of(champion).param.weapon.transactionList)
            {
                // The attack itself stays in the list and only loses its target.
                if (transaction.currentTarget == Owner)
                    transaction.currentTarget = null;
            }
        }
    }
}
