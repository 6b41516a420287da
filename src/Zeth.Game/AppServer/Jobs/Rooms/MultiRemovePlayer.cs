/*
 * Sends which seat to clear, together with the viewer id and the player type of whoever sits
 * there; the local room data isn't touched by this job.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Clears a seat of the room.</summary>
public sealed class MultiRemovePlayer() : NetworkJob(ApiType.Type.MultiRemovePlayer)
{
    /// <summary>The id of the room.</summary>
    public string? room_name;
    public int player_idx;
    public int remove_viewer_id;
    public MultiPlayerType remove_player_type;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// The seat, viewer id and type are independent fields that nothing here checks against each
    /// other, so take them from the same seat.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["room_name"] = room_name,
            ["player_idx"] = player_idx,
            ["remove_viewer_id"] = remove_viewer_id,
            ["remove_player_type"] = remove_player_type,
        };
}
