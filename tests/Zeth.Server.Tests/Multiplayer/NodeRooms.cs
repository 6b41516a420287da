using ApiType = Zeth.Game.AppServer.Wire.ApiType;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>Team rooms that anybody may join, for what the node tells and relays among their members.</summary>
static class NodeRooms
{
    const int FiveOnFive = 2;

    /// <summary>A room that anybody may join.</summary>
    const int ToAll = 0;

    /// <summary>A room of the mode with the player alone in it, as its leader.</summary>
    internal static string OpenRoomAlone(WireClient player, int battleMasterId = FiveOnFive)
    {
        string room = player
            .Ask(
                ApiType.Type.MultiCreateRoom,
                new
                {
                    battle_master_id = battleMasterId,
                    room_limit_type = ToAll,
                    x = 0,
                    y = 0,
                }
            )["team_building_room_id"]
            .Text;
        player.Ask(ApiType.Type.MultiJoinRoom, JoinOf(room, champion: 1001, index: 0));
        return room;
    }

    /// <param name="index">The place to take; -1 takes any free one.</param>
    internal static object JoinOf(string room, int champion, int index) =>
        new
        {
            team_building_room_id = room,
            champion_id = champion,
            champion_lv = 1,
            equipment_id_1 = 101,
            player_type = 1,
            player_idx = index,
            room_limit_type = ToAll,
            join_room_type = 0,
        };
}
