using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>The area where a team heals and reinforces.</summary>
public sealed class BaseCamp : Component
{
    public TeamType team;
    public bool isHealDisabled;
    public bool isForceBoostDisabled;
}
