/*
 * Asks for a seat in a room and brings along the player's whole setup: side, lane, champion,
 * equipment and player type. The same request also carries how the player came to join and, for a
 * restarted team, the previous room and the operation wanted. Callers fill the fields and the job
 * builds the map from them; it stores nothing from the answer itself.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Takes a seat in a team-building room.</summary>
public sealed class JoinRoomNetworkJob() : NetworkJob(ApiType.Type.MultiJoinRoom)
{
    public string? team_building_room_id;
    public int team;
    public int champion_id;
    public int champion_lv;
    public int lane;
    public int equipment_id_1;
    public int equipment_id_2;
    public int equipment_id_3;
    public MultiPlayerType player_type;
    public int player_idx;
    public MULTI_ROOM_LIMIT_TYPE room_limit_type;
    public JOIN_ROOM_TYPE join_room_type;
    public int last_team_building_room_id;
    public RESTART_TEAM_BUILDING_OPERATION_TYPE restart_operation_type;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// All values are sent unfiltered, so an unset number goes out as 0 and an unset enum as its
    /// zero value, not as a missing key.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["team_building_room_id"] = team_building_room_id,
            ["team"] = team,
            ["champion_id"] = champion_id,
            ["champion_lv"] = champion_lv,
            ["lane"] = lane,
            ["equipment_id_1"] = equipment_id_1,
            ["equipment_id_2"] = equipment_id_2,
            ["equipment_id_3"] = equipment_id_3,
            ["player_type"] = player_type,
            ["player_idx"] = player_idx,
            ["room_limit_type"] = room_limit_type,
            ["join_room_type"] = join_room_type,
            ["last_team_building_room_id"] = last_team_building_room_id,
            ["restart_operation_type"] = restart_operation_type,
        };
}
