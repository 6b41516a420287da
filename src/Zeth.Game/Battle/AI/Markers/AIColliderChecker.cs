using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.Markers;

/// <summary>A trigger volume that covers a part of a lane, and tells the AI who is in that lane.</summary>
public sealed class AIColliderChecker : Component, ITriggerListener
{
    public LaneType laneType;

    public void OnTriggerEnter(Collider other)
    {
        if (RecordOf(other) is not { } visitor)
            return;
        visitor.laneCounter++;
        if (!visitor.IsChampion)
            return;
        if (visitor.currentLane != laneType)
            visitor.SetLane(laneType);
        visitor.currentLaneChangedTime = TimeScaleUtil.GetIngameTime();
    }

    public void OnTriggerExit(Collider other)
    {
        // An object that is reused at once reports the exit of its last life under its new record.
        if (RecordOf(other) is not { laneCounter: > 0 } visitor)
            return;
        visitor.laneCounter--;
        visitor.lastLeaveLanePoint = other.Owner.Position;
    }

    static AIObject? RecordOf(Collider other) => AIServer.IsInstance ? AIServer.instance.Find(other.Owner) : null;
}
