/*
 * Sends the room's id with the new limit type, and changes no local state itself. Here the room id
 * is a number, while JoinRoomNetworkJob holds its team_building_room_id as text.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Changes who may join the room.</summary>
public sealed class ChangeRoomLimitTypeNetworkJob() : NetworkJob(ApiType.Type.MultiChangeRoomLimitType)
{
    public int team_building_room_id;
    public MULTI_ROOM_LIMIT_TYPE room_limit_type;

    public override bool checkNodeConnection => true;

    protected override WireMap Keys =>
        new() { ["team_building_room_id"] = team_building_room_id, ["room_limit_type"] = room_limit_type };
}
