/*
 * Sends the index of the chosen stamp; 0 is sent like any other index.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Shows a stamp to the room.</summary>
public sealed class MultiSendStampNetworkJob() : NetworkJob(ApiType.Type.MultiSendStamp)
{
    public int stamp_idx;

    protected override WireMap Keys => new() { ["stamp_idx"] = stamp_idx };
}
