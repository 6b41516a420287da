/*
 * Sends one change of the pick as a flat map that holds the same nine keys for each update_type.
 * The job applies nothing from the answer itself.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Changes the player's pick before a matched battle.</summary>
public sealed class UpdateMultiUserForBattlePrepareNetworkJob() : NetworkJob(ApiType.Type.MultiBattlePrepareUpdateUser)
{
    public string? update_type;
    public int champion_id;
    public int champion_lv;
    public int equipment_id_1;
    public int equipment_id_2;
    public int equipment_id_3;
    public int lane_idx;
    public int skin_id;
    public int user_status;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// No value is filtered: a number that the caller leaves unset goes out as 0, and an unset
    /// update_type as null. Fill in the whole current pick where 0 would be wrong.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["update_type"] = update_type,
            ["champion_id"] = champion_id,
            ["champion_lv"] = champion_lv,
            ["equipment_id_1"] = equipment_id_1,
            ["equipment_id_2"] = equipment_id_2,
            ["equipment_id_3"] = equipment_id_3,
            ["lane_idx"] = lane_idx,
            ["skin_id"] = skin_id,
            ["user_status"] = user_status,
        };
}
