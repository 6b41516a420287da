using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>The authority gives back a battle that could not start, so that its players are free again.</summary>
public sealed class MasterServerRevertApplyMasterServer() : NetworkJob(ApiType.Type.MasterServerRevertApplyMasterServer)
{
    public string? room_id;
    public int retry_count;
    public int upid;
    public int sequenceId;

    protected override WireMap Keys =>
        new()
        {
            ["room_id"] = room_id,
            ["retry_count"] = retry_count,
            ["upid"] = upid,
            ["sequence_id"] = sequenceId,
        };
}
