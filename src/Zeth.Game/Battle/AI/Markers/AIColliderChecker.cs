using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.AI.Markers;

/// <summary>A trigger volume that covers a part of a lane.</summary>
public sealed class AIColliderChecker : Component
{
    public LaneType laneType;
}
