using Zeth.Game.Core;
using ApiType = Zeth.Game.AppServer.Wire.ApiType;
using Payload = Zeth.Game.AppServer.Wire.Payload;

namespace Zeth.Server.Tests.Rooms;

/// <summary>Team rooms as a device on the wire opens and enters them.</summary>
static class WireRooms
{
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;

    /// <summary>A room that anybody may join.</summary>
    const int ToAll = 0;

    /// <summary>The keys that open a room of the mode.</summary>
    /// <param name="at">Where the room opens, on both axes of the plane; none at 0.</param>
    internal static object Opening(int battleMasterId = FiveOnFive, int limit = ToAll, double at = 0) =>
        new
        {
            battle_master_id = battleMasterId,
            room_limit_type = limit,
            x = at,
            y = at,
        };

    /// <summary>Opens a room that its creator has yet to enter, and gives its number.</summary>
    internal static string Open(
        WireClient creator,
        int battleMasterId = FiveOnFive,
        int limit = ToAll,
        double at = 0
    ) => creator.Ask(ApiType.Type.MultiCreateRoom, Opening(battleMasterId, limit, at))["team_building_room_id"].Text;

    /// <summary>A room of the mode with the player alone in it, as its leader.</summary>
    internal static string OpenAlone(
        WireClient leader,
        int battleMasterId = FiveOnFive,
        int limit = ToAll,
        double at = 0
    )
    {
        string room = Open(leader, battleMasterId, limit, at);
        leader.Ask(ApiType.Type.MultiJoinRoom, Join(room));
        return room;
    }

    /// <summary>A room of the mode that the leader opens and enters, and the member then joins; gives its number.</summary>
    internal static string OpenWith(
        WireClient leader,
        WireClient member,
        int battleMasterId = FiveOnFive,
        int limit = ToAll,
        double at = 0
    )
    {
        string room = OpenAlone(leader, battleMasterId, limit, at);
        member.Ask(ApiType.Type.MultiJoinRoom, Join(room));
        return room;
    }

    /// <summary>
    /// The keys that take the place that the room gives, the first for its creator: the server reads the room and the
    /// way in, and seats the player's own leader champion.
    /// </summary>
    /// <param name="joinRoomType">1 comes in on an invitation, which may admit one whom the room's limit keeps out.</param>
    internal static object Join(string room, int joinRoomType = 0) =>
        new
        {
            team_building_room_id = room,
            player_idx = -1,
            join_room_type = joinRoomType,
        };

    /// <summary>
    /// The keys with which a player takes a champion and a lane in the pick phase, and readies with
    /// <paramref name="user_status"/> 2; the level and equipment are his to claim, and the server's to ignore.
    /// </summary>
    internal static object Pick(
        int champion,
        int lane = 0,
        int user_status = 1,
        int skin_id = 0,
        int champion_lv = 1,
        int equipment_id_1 = 0
    ) =>
        new
        {
            update_type = "champion",
            champion_id = champion,
            champion_lv,
            equipment_id_1,
            equipment_id_2 = 0,
            equipment_id_3 = 0,
            lane_idx = lane,
            skin_id,
            user_status,
        };

    /// <summary>The player's own among the users that a room or its battle lists.</summary>
    internal static Payload Seat(IEnumerable<Payload> users, WireClient player) =>
        users.Single(user => user["viewer_id"].Int == player.ViewerId);
}
