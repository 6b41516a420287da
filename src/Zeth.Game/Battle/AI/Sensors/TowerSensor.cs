using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.AI.Sensors;

/// <summary>A level circle around a tower, which reacts to each unit in it at most twice a second.</summary>
public abstract class TowerSensor(AIObject tower) : Component
{
    const float checkInterval = 0.5f;
    const int checkedIdMaxSize = 111;

    /// <summary>Up to this height the volume's wall is upright, so only the distance on the ground counts.</summary>
    const float WallHeight = 2;

    protected readonly AIObject o = tower;

    readonly List<int> checkedId = new(checkedIdMaxSize);
    float lastCheckTime;

    protected abstract float Radius { get; }

    /// <summary>True the first time that it is asked about a unit in each interval.</summary>
    public bool CheckHeal(int viewId)
    {
        if (checkedId.Count >= checkedIdMaxSize || checkedId.Contains(viewId))
            return false;
        checkedId.Add(viewId);
        return true;
    }

    protected override void OnStart()
    {
        Owner.SetParent(o.obj, keepWorldPlacement: false);
        Owner.LocalPosition = new(0, WallHeight / 2, 0);
        Owner.With(new CapsuleCollider(Radius, 2 * Radius + WallHeight) { IsTrigger = true });
    }

    protected override void OnFrame()
    {
        float now = TimeScaleUtil.GetIngameTime();
        if (o.unit.IsDeadOrInactive())
            Owner.Active = false;
        else if (now >= lastCheckTime + checkInterval)
        {
            checkedId.Clear();
            lastCheckTime = now;
        }
    }

    protected Unit? EnemyOf(Collider other) =>
        other.Owner.Get<Unit>() is { } unit && unit.param.team != o.etype ? unit : null;
}
