/*
 * Gathers the hosted battle's ids into a new map whenever Keys is read, so the fields must be
 * filled by then. Here room_id is text and may be null, while BattleResultNetworkJob holds it as a
 * number.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>The authority's question for the players and ids of the battle that it hosts.</summary>
public sealed class MasterServerGetBattleTeamInfoNetworkJob() : NetworkJob(ApiType.Type.MasterServerGetBattleTeamInfo)
{
    public int battle_master_id;
    public int team_id;
    public string? room_id;
    public int retry_count;
    public int upid;
    public int sequenceId;

    protected override WireMap Keys =>
        new()
        {
            ["battle_master_id"] = battle_master_id,
            ["team_id"] = team_id,
            ["room_id"] = room_id,
            ["retry_count"] = retry_count,
            ["upid"] = upid,
            ["sequence_id"] = sequenceId,
        };
}
