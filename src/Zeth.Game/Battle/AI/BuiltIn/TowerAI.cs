using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.AI.Sensors;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.BuiltIn;

/// <summary>A tower: it keeps to one target while it can, prefers pawns, and turns on a champion who attacks another.</summary>
public sealed class TowerAI : BuiltInAI
{
    const float IdleSeconds = 1;

    public AIObject? flexibleTarget;
    public TowerPositionType positionType;

    /// <summary>The target that the participants were last told of.</summary>
    SceneObject? latestco;

    public TowerAI(AIObject o)
        : base(o)
    {
        new SceneObject("AttackRangeSphere") { Layer = BattleLayers.Sensor }.With(new AITowerColliderChecker(o, this));
        new SceneObject("AntiStealthRangeSphere") { Layer = BattleLayers.Sensor }.With(
            new AITowerColliderWiderChecker(o)
        );
    }

    /// <summary>Keeps the running minimum of the distances that do not exceed <paramref name="checkMagnitude"/>.</summary>
    public static void CheckDistanceUnderTower(
        AIObject aio,
        float magnitude,
        float checkMagnitude,
        ref float max,
        ref AIObject? nearTower
    )
    {
        if (magnitude <= checkMagnitude && (nearTower is null || magnitude < max))
            (nearTower, max) = (aio, magnitude);
    }

    public void SetPositionType(TowerPositionType type) => positionType = type;

    /// <summary>Also runs outside the AI frame, whenever a unit enters or leaves the range.</summary>
    public override void Next()
    {
        if (flexibleTarget is not null && EnemiesThatAreAttackingUnderTower(flexibleTarget))
            AttackTheEnemyCharacterThatAreAttacking();
        else
            FindTarget();
        ChangeTarget();
    }

    /// <summary>Told when an enemy champion in range hits a champion.</summary>
    public void OnTargeting(AIObject attacker)
    {
        if (flexibleTarget is null or { IsPawn: true })
            flexibleTarget = attacker;
    }

    void FindTarget()
    {
        if (flexibleTarget is not null)
            TargetOff();
        flexibleTarget = null;

        if (CheckEnemyUnderTower(o.server.PawnsOf(o.EnemyTeam)) is { } pawn)
        {
            // In this order, a pawn is first shot at one attack period later.
            AttackTheEnemyCharacterThatAreAttacking();
            flexibleTarget = pawn;
        }
        else if (CheckEnemyUnderTower(o.server.ChampionsOf(o.EnemyTeam)) is { } champion)
        {
            flexibleTarget = champion;
            AttackTheEnemyCharacterThatAreAttacking();
        }
        else
        {
            o.Wait(IdleSeconds);
            TargetOff();
        }
    }

    bool EnemiesThatAreAttackingUnderTower(AIObject target) =>
        o.isEnable && target.isEnable && target.underTowerChecker.IsUnder(o) && o.unit.IsTargetableUnit(target.unit);

    AIObject? CheckEnemyUnderTower(AISlotList enemies)
    {
        AIObject? nearest = null;
        float shortest = 0;
        foreach (var enemy in enemies)
        {
            if (!EnemiesThatAreAttackingUnderTower(enemy))
                continue;
            float distance = RangeUtil.DistanceWithTargetSize(o.obj!, enemy.obj!);
            CheckDistanceUnderTower(enemy, distance, AIObject.Unlimited, ref shortest, ref nearest);
        }
        return nearest;
    }

    void AttackTheEnemyCharacterThatAreAttacking()
    {
        if (!o.isEnable)
            return;
        if (flexibleTarget is { IsPresent: true })
            Aim(flexibleTarget);
        WaitForNextAttack();
    }

    void ChangeTarget()
    {
        if (flexibleTarget?.obj == latestco)
            return;
        latestco = flexibleTarget?.obj;
        Channel.ChangeFlexibleTarget(o.param.id, flexibleTarget?.param.id ?? MultiEventEmitter.DEFAULT_VIEW_ID);
    }

    void TargetOff()
    {
        if (o.isEnable)
            Aim(null);
    }
}
