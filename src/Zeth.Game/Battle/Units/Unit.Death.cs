using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units;

// Taking damage and dying.
public abstract partial class Unit
{
    const int DeathMotionId = 4;

    /// <summary>Sends a resolved hit to all participants. False when the unit cannot be damaged and it is not forced.</summary>
    public bool ProcessDamage(
        int ownerViewId,
        float damage,
        float hpAfter,
        damageType damageType,
        int skillId,
        bool force
    )
    {
        if (!force && !IsDamageable())
            return false;
        Channel.ProcessDamage(param.id, ownerViewId, damage, hpAfter, damageType, skillId);
        return true;
    }

    /// <summary>Kills the unit, once.</summary>
    /// <param name="syncRebirthTime">A champion revives at <paramref name="rebirthTime"/>, as the authority worked it out.</param>
    /// <param name="isReconnect">The death is old news that this participant missed, and is not counted again.</param>
    public void DelayedProcessDead(
        int killerViewId,
        int skillId,
        bool syncRebirthTime = false,
        float rebirthTime = 0,
        bool isReconnect = false
    )
    {
        if (param.characterType == CharacterTypeTower)
            View?.MarkRuinOnMinimap();
        if (param.state == STATE_DEAD && !isReconnect)
            return;

        var striker = Registry.GetUnit(killerViewId);
        if (SceneManager.isDeathrecap && IsLocalPlayers && striker is not null)
            SceneManager.clientRender.CreateDeadSkillText(striker, skillId);
        var killer = CreditKill(striker);

        param.state = STATE_DEAD;
        StopCharacterForMaster();
        param.hp = 0;
        if (!isReconnect)
            param.deathCount++;
        Withdraw();
        DelayedProcessDeadSyncDataForMaster(killer);
        DieByKind(killer, syncRebirthTime ? rebirthTime : null);

        CancelActions();
        if (!IsStructure)
            FallDown();
        View?.PlayDeadEffect(killer);
    }

    /// <summary>A champion who had a hand in a death takes it from the pawn, structure or monster that struck last.</summary>
    Unit? CreditKill(Unit? striker) =>
        striker?.param.characterType switch
        {
            null => Registry.GetUnit(GetMostRecentAttacker(championsOnly: false)),
            CharacterTypeMinion or CharacterTypeTower or CharacterTypeCore or CharacterTypeMonster => Registry.GetUnit(
                GetMostRecentAttacker(championsOnly: true)
            ) ?? striker,
            _ => striker,
        };

    void Withdraw()
    {
        View?.AllPlayingEffectChangeShowRequest(false, false);
        View?.SetTapColliderActive(false);
        EnsureWeapon();
        param.characterVoice?.StopVoice();
        StageDataManager.Instance.RemoveEventObjectIDList(Owner);
    }

    void DieByKind(Unit? killer, float? givenRebirthTime)
    {
        switch (param.characterType)
        {
            case CharacterTypeMinion:
                LeaveCorpse(GlobalConstPVP.diedPawnRemoveTime);
                break;
            case CharacterTypeMonster:
                LeaveCorpse(MathF.Max(param.rebirthAdditionalTime, GlobalConstPVP.diedMonsterRemoveTime));
                break;
            case CharacterTypeChampion:
                if (killer is not null)
                {
                    DeathPenaltyForMaster(killer);
                    LookAt(killer.Position, instantly: false);
                }
                param.rebirthTime = givenRebirthTime ?? Now + ChampionReviveDelay();
                break;
            case CharacterTypeTower:
                DisableAll<SphereCollider>();
                DisableAll<FOWRevealer>();
                Registry.TowerPositionCountDown(this);
                param.rebirthTime = Now + GlobalConstPVP.respawnWaitTime;
                break;
            case CharacterTypeCore:
                BattleResultForMaster();
                break;
        }
    }

    void LeaveCorpse(float seconds)
    {
        Owner.Get<SphereCollider>()?.Enabled = false;
        if (!param.fogClientNull)
            param.fogClient.OutBush();
        param.rebirthTime = Now + seconds;
    }

    void DisableAll<T>()
        where T : Component => DisableAllIn<T>(Owner);

    // Walks the tree in place: switching a component off changes neither the tree nor its components, and a list
    // borrowed for each type would first be made at a structure's fall, in the middle of a battle.
    static void DisableAllIn<T>(SceneObject node)
        where T : Component
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
                match.Enabled = false;
        }
        foreach (var child in node)
        {
            if (child.Active)
                DisableAllIn<T>(child);
        }
    }

    float ChampionReviveDelay()
    {
        if (param.rebirthAdditionalTime > 0)
            return param.rebirthAdditionalTime;
        var forLevel =
            Math.Max(param.level - GlobalConstPVP.diedPlayerRebirthFixedLevel, 0)
            * GlobalConstPVP.diedPlayerRebirthTimeFactorPerLevel;
        var lateness = MathF.Max(Now - GlobalConstPVP.diedPlayerRebirthTimeScaleStartTime, 0);
        var forLateness =
            lateness
            * GlobalConstPVP.diedPlayerRebirthFixedTime
            * GlobalConstPVP.diedPlayerRebirthTimeScaleFactorPerTime
            / 100;
        return MathF.Min(
            GlobalConstPVP.diedPlayerRebirthTimeScaleLimit,
            forLevel + GlobalConstPVP.diedPlayerRebirthFixedTime + forLateness
        );
    }

    void FallDown()
    {
        if (Character.MotionLength(param.characterID, DeathMotionId) > 0)
            param.weapon.Play(DeathMotion, false);
        else
            View?.BuryModel();
    }
}
