/*
 * Sends the room and the side to pick for; the job doesn't read the chosen champion from the
 * answer itself.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Lets the server pick a champion.</summary>
public sealed class SelectRandomChampionNetworkJob() : NetworkJob(ApiType.Type.MultiSelectRandomChampion)
{
    public string? room_id;
    public int team;

    protected override WireMap Keys => new() { ["room_id"] = room_id, ["team"] = team };
}
