using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.BuiltIn;

/// <summary>An AI written in code. It attacks by giving its unit a target, which the unit then strikes by itself.</summary>
public abstract class BuiltInAI(AIObject o) : ICharacterAI
{
    /// <summary>Seconds between the thoughts of a unit that walks or rests.</summary>
    protected const float Pause = 0.5f;

    protected readonly AIObject o = o;

    protected static float BattleTime => TimeScaleUtil.GetIngameTime();

    protected static MultiEventEmitter Channel => MultiEventEmitter.Instance;

    public abstract void Next();

    /// <summary>Readies a kept mind for the unit that its record stands for now, just as a new one would be.</summary>
    public virtual void Reset() { }

    public virtual void LaneChangeTrigger(LaneType newLane) { }

    protected bool IsInAttackRange(AIObject target) => o.Reaches(target, Unit.BasicAttackSlot);

    protected void Aim(AIObject? target) => o.unit.SetTarget(target?.obj, ignoreManualTarget: false);

    protected void WaitForNextAttack() => o.Wait(1 / o.param.atkSpd);

    protected virtual bool Attack(AIObject target)
    {
        if (target.isDead())
            return false;
        Aim(target);
        WaitForNextAttack();
        return true;
    }

    /// <summary>Sends the unit on its way without local avoidance, and drops its target.</summary>
    protected void SendMove(Vector3 destination)
    {
        MultiNavmeshController.Instance.Walk(o.unit, destination, forced: true);
        Aim(null);
    }
}
