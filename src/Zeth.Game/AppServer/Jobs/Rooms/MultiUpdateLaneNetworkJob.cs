using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Tells the room which lane the player wants.</summary>
public sealed class MultiUpdateLaneNetworkJob() : NetworkJob(ApiType.Type.MultiUpdateLane)
{
    public int lane_idx;

    protected override WireMap Keys => new() { ["lane_idx"] = lane_idx };
}
