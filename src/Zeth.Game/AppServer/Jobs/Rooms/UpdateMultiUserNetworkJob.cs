/*
 * Sends one kind of change to the player's seat, named by update_type, in a map that has the same
 * twelve keys for each kind. The caller sets update_type and the fields that belong to it; the job
 * neither checks that they fit together nor changes local state.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Changes the player's side, readiness, champion or lane in the room.</summary>
public sealed class UpdateMultiUserNetworkJob() : NetworkJob(ApiType.Type.MultiUpdateUser)
{
    public string? team_building_room_id;

    /// <summary>"team", "status", "champion" or "lane": says which of the other keys count.</summary>
    public string? update_type;
    public int team;
    public int user_status;
    public int champion_id;
    public int champion_lv;
    public int equipment_id_1;
    public int equipment_id_2;
    public int equipment_id_3;
    public int player_idx;
    public int lane_idx;
    public int skin_id;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// Keys that don't belong to the update_type are still sent. A "lane" update, for example,
    /// carries lane_idx and also team, champion_id and the rest, at 0 if they were left unset.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["team_building_room_id"] = team_building_room_id,
            ["update_type"] = update_type,
            ["team"] = team,
            ["user_status"] = user_status,
            ["champion_id"] = champion_id,
            ["champion_lv"] = champion_lv,
            ["equipment_id_1"] = equipment_id_1,
            ["equipment_id_2"] = equipment_id_2,
            ["equipment_id_3"] = equipment_id_3,
            ["player_idx"] = player_idx,
            ["lane_idx"] = lane_idx,
            ["skin_id"] = skin_id,
        };
}
