using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Asks how to rejoin the last battle's team.</summary>
public sealed class MultiPlayAgainNetworkJob() : NetworkJob(ApiType.Type.MultiPlayAgain)
{
    public int last_team_building_room_id;

    protected override WireMap Keys => new() { ["last_team_building_room_id"] = last_team_building_room_id };
}
