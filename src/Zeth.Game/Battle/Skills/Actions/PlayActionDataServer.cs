using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.Skills.Actions;

/// <summary>The authority's action, which tells the combat rules when a skill is spent.</summary>
public sealed class PlayActionDataServer : PlayActionData
{
    protected override void OnUseSkillForMaster(Unit? target)
    {
        if (unit is not null)
            OnHitLogic.Instance.OnUseSkill(dddd.skillId, dddd.targetFixedPosition, unit, target);
    }

    protected override void OnUseSkillWithDamageForMaster(Unit? target)
    {
        if (unit is not null)
            OnHitLogic.Instance.OnUseSkillWithDamage(dddd.skillId, dddd.targetFixedPosition, unit, target);
    }
}
