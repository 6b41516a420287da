using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>A search for open rooms of one battle.</summary>
public abstract class RoomSearchNetworkJob(ApiType.Type type) : LocatedNetworkJob(type)
{
    public int battle_master_id;
    public BATTLE_ROOM_SEARCH_TYPE search_type;

    // A nearby search without a usable position is refused with 205, which the page explains itself.
    public override bool CanCommonErrorProcessing(ResultCode resultCode) => resultCode != ResultCode.RC_PARAM_ERROR;

    protected override WireMap Keys =>
        new()
        {
            ["battle_master_id"] = battle_master_id,
            ["latitude"] = latitude,
            ["longitude"] = longitude,
            ["search_type"] = search_type,
            ["x"] = X,
            ["y"] = Y,
        };
}
