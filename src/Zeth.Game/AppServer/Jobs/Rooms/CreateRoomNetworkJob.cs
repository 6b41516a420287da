/*
 * Opens a room for one battle with a join limit and the creator's position, which goes out both as
 * degrees and as plane coordinates.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Opens a team-building room.</summary>
public sealed class CreateRoomNetworkJob() : LocatedNetworkJob(ApiType.Type.MultiCreateRoom)
{
    public int battle_master_id;
    public MULTI_ROOM_LIMIT_TYPE room_limit_type;
    public int debug_mode;
    public string? room_name;

    public override bool checkNodeConnection => true;

    /// <summary>
    /// debug_mode and room_name are optional and pass through UnlessZero and UnlessNull; the other
    /// values go in unfiltered. X and Y need latitude and longitude set first.
    /// </summary>
    protected override WireMap Keys =>
        new()
        {
            ["battle_master_id"] = battle_master_id,
            ["latitude"] = latitude,
            ["longitude"] = longitude,
            ["x"] = X,
            ["y"] = Y,
            ["room_limit_type"] = room_limit_type,
            ["debug_mode"] = UnlessZero(debug_mode),
            ["room_name"] = UnlessNull(room_name),
        };
}
