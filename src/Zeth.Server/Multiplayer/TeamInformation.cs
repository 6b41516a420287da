using System.Globalization;
using Zeth.Server.Relay;

namespace Zeth.Server.Multiplayer;

/// <summary>What a participant of an online battle needs to enter it: its ids, its relay and its players.</summary>
static class TeamInformation
{
    /// <param name="ticket">The player's own ticket; none for the authority, which holds its key.</param>
    public static Dictionary<string, object> Of(BattleSetup battle, string relay, string? ticket) =>
        new()
        {
            ["battle_room_id"] = battle.RoomId.ToString(CultureInfo.InvariantCulture),
            ["battle_team_id"] = battle.TeamId,
            ["battle_master_id"] = battle.BattleMasterId,
            ["team_building_room_id"] = battle.TeamBuildingRoomId,
            ["relay_info"] = new Dictionary<string, object>
            {
                ["master_server"] = relay,
                ["game_server"] = relay,
                ["ticket"] = ticket ?? "",
            },
            ["user_list"] = battle.Users,
        };
}
