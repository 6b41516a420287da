/*
 * Names the room, the seat, the lane and the champion for a computer player and sends them as they
 * stand; the job applies nothing from the answer itself.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Gives a seat to a computer player.</summary>
public sealed class AddCpuNetworkJob() : NetworkJob(ApiType.Type.MultiAddCpu)
{
    /// <summary>The id of the room.</summary>
    public string? room_name;
    public int lane;
    public int player_idx;
    public int champion_id;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// Unset numbers are sent as 0, so player_idx and champion_id need to be set on purpose.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["room_name"] = room_name,
            ["lane"] = lane,
            ["player_idx"] = player_idx,
            ["champion_id"] = champion_id,
        };
}
