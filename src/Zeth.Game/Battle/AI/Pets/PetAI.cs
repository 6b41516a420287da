using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.AI.Pets;

/// <summary>What the summoned pets that walk have in common.</summary>
public abstract class PetAI(AIObject pet) : BuiltInAI(pet)
{
    /// <summary>A pet walks this much closer than it must, so that its target's next step does not undo the walk.</summary>
    const float ApproachDepth = 0.25f;

    /// <summary>Where it was last sent; the same walk is not sent twice.</summary>
    Vector3 lastMovablePoint;
    AIObject? parent;

    public override void Reset() => (lastMovablePoint, parent) = (default, null);

    /// <summary>How near to a unit's edge it walks.</summary>
    protected virtual float Reach => o.param.skillSearchRange[Unit.BasicAttackSlot];

    protected virtual float WalkPause => Pause;

    /// <summary>The summoner, if that is a champion.</summary>
    protected AIObject? GetParentAIObject() =>
        parent ??= o.server.Find(o.parentObject) is { IsChampion: true } champion ? champion : null;

    protected override bool Attack(AIObject target)
    {
        if (!base.Attack(target))
            return false;
        lastMovablePoint = Vector3.One;
        return true;
    }

    protected void AttackOrApproach(AIObject target)
    {
        if (IsInAttackRange(target))
            Attack(target);
        else
            Move(target);
    }

    protected void Move(AIObject next)
    {
        if (next.IsPresent)
            Move(RangeUtil.WhereWithinRangePointWithTargetSizeAndRayCastCheck(o.unit, next.unit, Reach, ApproachDepth));
    }

    protected void Move(Vector3 point)
    {
        if (o.isDead())
            o.Wait(Pause);
        else if (!o.unit.IsMovable(skillMoveCheck: true))
            lastMovablePoint = o.position;
        else
        {
            if (point.IsNear(Vector3.Zero) || !point.IsNear(lastMovablePoint))
                SendMove(lastMovablePoint = point);
            o.Wait(WalkPause);
        }
    }
}
