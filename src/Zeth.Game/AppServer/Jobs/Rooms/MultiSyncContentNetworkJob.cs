/*
 * Sends a content type and an operation code for the room, along with the room's status and the
 * update_user_preparing number. The job only carries these values and doesn't interpret them.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Brings the room's members to the same page.</summary>
public sealed class MultiSyncContentNetworkJob() : NetworkJob(ApiType.Type.MultiSyncContent)
{
    public int content_type;
    public int content_op_code;

    /// <summary>The id of the room.</summary>
    public string? room_name;
    public int room_status;
    public int update_user_preparing;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// The five keys go out on each send, so room_status and update_user_preparing are sent as 0
    /// unless the caller sets them.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["content_type"] = content_type,
            ["content_op_code"] = content_op_code,
            ["room_name"] = room_name,
            ["room_status"] = room_status,
            ["update_user_preparing"] = update_user_preparing,
        };
}
