/*
 * Records in the underTowerChecker of each entering or leaving unit that this tower covers it,
 * then has the tower's AI decide at once. While an enemy pawn without a parent stays inside, the
 * tower itself receives a special state.
 */
using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.AI.Sensors;

/// <summary>A tower's attack range: it notes who stands under the tower, and weakens the tower while enemy pawns do.</summary>
public sealed class AITowerColliderChecker(AIObject tower, TowerAI towerAI) : TowerSensor(tower), ITriggerStayListener
{
    protected override float Radius => o.param.skillSearchRange[Unit.BasicAttackSlot];

    public void OnTriggerEnter(Collider other)
    {
        if (VisitorOf(other) is not { } visitor)
            return;
        visitor.underTowerChecker.Enter(o);
        towerAI.Next();
    }

    public void OnTriggerExit(Collider other)
    {
        if (VisitorOf(other) is not { } visitor)
            return;
        visitor.underTowerChecker.Leave(o);
        // The target must be dropped before Next, or the decision would start from a unit that has
        // left.
        if (towerAI.flexibleTarget == visitor)
            towerAI.flexibleTarget = null;
        towerAI.Next();
    }

    public void OnTriggerStay(Collider other)
    {
        // CheckHeal is given the tower's id, so one pawn per interval is enough. It stands last
        // because asking uses up that interval's only yes.
        if (EnemyOf(other) is { IsPawn: true, param.parentId: 0 } && CheckHeal(o.param.id))
            OnHitLogic.Instance.AddSpecialStateLimited(GlobalConstPVP.UnderEnemyTowerDefDownAddSpecialStateId, o.unit);
    }

    AIObject? VisitorOf(Collider other) => o.IsTower && other.Owner != o.obj ? o.server.Find(other.Owner) : null;
}
