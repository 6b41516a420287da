using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Moves a room on to another stage.</summary>
public sealed class ChangeRoomStatusNetworkJob() : NetworkJob(ApiType.Type.MultiChangeRoomStatus)
{
    /// <summary>The id of the room.</summary>
    public string? room_name;
    public int status;

    protected override WireMap Keys => new() { ["room_name"] = room_name, ["status"] = status };
}
