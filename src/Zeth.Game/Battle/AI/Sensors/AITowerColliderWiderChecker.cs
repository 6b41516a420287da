/*
 * Puts the reveal state on each stealthed enemy champion or summon in a fixed radius, at most once
 * per unit in each interval of the base class.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.AI.Sensors;

/// <summary>The circle around a tower in which enemy champions and summons cannot stay in stealth.</summary>
public sealed class AITowerColliderWiderChecker(AIObject tower) : TowerSensor(tower), ITriggerStayListener
{
    protected override float Radius => GlobalConstPVP.TowerColliderWiderCheckerRange;

    public void OnTriggerStay(Collider other)
    {
        // CheckHeal must stay last: it notes the id, so asking it about a unit not in stealth
        // would delay that unit's reveal.
        if (
            EnemyOf(other) is { } unit
            && (unit.IsChampion || unit.param.parentId != 0)
            && unit.param.IsEnabledCC(UnitLock.Stealth)
            && CheckHeal(unit.param.id)
        )
            OnHitLogic.Instance.AddSpecialStateLimited(GlobalConstPVP.UnderEnemyTowerRevealAddSpecialStateId, unit);
    }
}
