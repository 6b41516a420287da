using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.Skills.Colliders;

/// <summary>The authority's collider service, whose hits go to the combat rules.</summary>
public sealed class DedovevuzUtilServer : DedovevuzUtil
{
    protected override void OnhitForMaster(NeoBullet bullet, int hitCount, int groupHitCount, Unit caster, Unit hit) =>
        OnHitLogic.Instance.OnHit(bullet, hitCount, groupHitCount, caster, hit);
}
