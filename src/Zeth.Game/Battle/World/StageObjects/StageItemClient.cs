using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>An item on a participant that keeps the charges of its own champion only.</summary>
public sealed class StageItemClient : StageItem
{
    protected override void ProcessItemTypeCoolTime(Unit unit)
    {
        if (Character.Instance.IsMe(unit.param.id))
            unit.ConsumeSkillCoolTimes();
    }
}
