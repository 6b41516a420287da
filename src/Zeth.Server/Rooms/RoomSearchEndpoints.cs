using Zeth.Server.Multiplayer;
using Zeth.Server.Rules;

namespace Zeth.Server.Rooms;

/// <summary>
/// The rooms that a player may join, on the tabs of friends, of players near by and of his guild: the team and free
/// battle rooms, and the duel rooms that wait for an opponent.
/// </summary>
static class RoomSearchEndpoints
{
    [Endpoint(ApiType.Type.MultiSearchBattleRoom)]
    static object SearchBattleRoom(Call call) =>
        new
        {
            room_list = Visible(call, duels: false)
                .ConvertAll(found => RoomEntry(call.Calendar, found.Room, found.InvitedAt)),
        };

    [Endpoint(ApiType.Type.MultiSearchNearRoom)]
    static object SearchNearRoom(Call call) =>
        new { room_list = Visible(call, duels: true).ConvertAll(found => DuelEntry(found.Room)) };

    /// <summary>
    /// Rooms of the asked battle mode with a leader and a free place, that their limit or an invitation lets the player
    /// into and that the tab shows him; his own excepted.
    /// </summary>
    static List<(TeamRoom Room, DateTimeOffset? InvitedAt)> Visible(Call call, bool duels) =>
        call.Backend.Rooms.Search(
            call.Db,
            call.ViewerId,
            call["battle_master_id"].Or(0),
            duels,
            (BATTLE_ROOM_SEARCH_TYPE)call["search_type"].Or(0),
            RoomEndpoints.PlaceOf(call) ?? StoredPlace(call),
            call.Rules.NearDistance
        );

    /// <summary>The members are numbered 0 to n − 1, the leader first and the others in the order of their places.</summary>
    static Dictionary<string, object> RoomEntry(WorldCalendar calendar, TeamRoom room, DateTimeOffset? invitedAt)
    {
        var members = room
            .Places.Where(place => place.IsHuman)
            .OrderBy(place => place.IsLeader ? 0 : 1)
            .Select((place, order) => (User: place.ToUser(), At: order))
            .ToList();
        var leader = room.Leader ?? new();
        foreach (var (user, order) in members)
            user["player_idx"] = order;
        var entry = new Dictionary<string, object>
        {
            ["room_info"] = new
            {
                id = room.Id,
                room_limit_type = (int)room.LimitType,
                create_time = room.CreateTimeText(calendar),
                battle_master_id = room.BattleMasterId,
                leader_viewer_id = leader.ViewerId,
                member_count = members.Count,
            },
            ["leader_info"] = new
            {
                leader_character_id = leader.ChampionId,
                lv = leader.ChampionLevel,
                user_name = leader.Name,
                skin_id = leader.SkinId,
            },
            ["room_members"] = members.ConvertAll(member => member.User),
        };
        if (invitedAt is { } at)
            entry["invited_time"] = WireDate.Format(calendar.Time(at));
        return entry;
    }

    static object DuelEntry(TeamRoom room)
    {
        var host = room.Leader ?? new();
        return new
        {
            room_info = new
            {
                viewer_id = host.ViewerId,
                leader_character_id = host.ChampionId,
                lv = host.ChampionLevel,
                skin_id = host.SkinId,
                battle_type = (int)room.Type,
                name = host.Name,
            },
        };
    }

    /// <summary>Where the player last said that he was, when the request says nothing.</summary>
    public static (double X, double Y)? StoredPlace(Call call) =>
        call.One<Location>() is { } stored && (stored.x != 0 || stored.y != 0) ? (stored.x, stored.y) : null;
}
