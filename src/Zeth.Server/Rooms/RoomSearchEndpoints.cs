using Zeth.Game.Content.Server;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Guilds;
using Zeth.Server.Multiplayer;
using Zeth.Server.Rules;
using Zeth.Server.Social;

namespace Zeth.Server.Rooms;

/// <summary>
/// The rooms that a player may join, on the tabs of friends, of players near by and of his guild: the team and free
/// battle rooms, and the duel rooms that wait for an opponent.
/// </summary>
static class RoomSearchEndpoints
{
    [Endpoint(ApiType.Type.MultiSearchBattleRoom)]
    static object SearchBattleRoom(Call call) =>
        new { room_list = Visible(call, duels: false).ConvertAll(found => RoomEntry(found.Room, found.InvitedAt)) };

    [Endpoint(ApiType.Type.MultiSearchNearRoom)]
    static object SearchNearRoom(Call call) =>
        new { room_list = Visible(call, duels: true).ConvertAll(found => DuelEntry(found.Room)) };

    /// <summary>
    /// Rooms of the asked battle mode with a leader and a free place, that their limit lets the player into and that
    /// the tab shows him; his own excepted.
    /// </summary>
    static List<(TeamRoom Room, DateTimeOffset? InvitedAt)> Visible(Call call, bool duels)
    {
        int battleMasterId = call["battle_master_id"].Or(0);
        var tab = (BATTLE_ROOM_SEARCH_TYPE)call["search_type"].Or(0);
        var here = RoomEndpoints.PlaceOf(call) ?? StoredPlace(call);
        var rooms = call.Backend.Rooms;
        var found = rooms
            .OpenRooms(call.Db, battleMasterId)
            .Where(room =>
                (room.Type == MultiBattleType.MultiBattleTypeOneOnOneBattle) == duels
                && room.LeaderId is > 0 and var leader
                && leader != call.ViewerId
                && (duels || room.FreeIndex() >= 0)
            )
            .ToList();
        // The caller's friends, guildmates and invitations are read once, rather than once a room.
        var invitations = rooms.InvitationsOf(call.Db, call.ViewerId);
        var friends = Friendship.FriendsOf(call.Db, call.ViewerId).ToHashSet();
        var guildmates =
            Relation.GuildOf(call.Db, call.ViewerId) is { } guild && Guild.Find(call.Db, guild) is { } ours
                ? ours.Members(call.Db).Select(member => member.viewer_id).ToHashSet()
                : [];
        List<(TeamRoom, DateTimeOffset?)> shown = [];
        foreach (var room in found)
        {
            int leader = room.LeaderId;
            DateTimeOffset? invitedAt = invitations.TryGetValue(room.Id, out var at) ? at : null;
            var relation = new Relation(friends.Contains(leader), guildmates.Contains(leader));
            bool admitted = room.LimitType switch
            {
                MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL => true,
                MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_FRIEND => relation.IsFriend,
                MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_GUILD => relation.IsGuildmate,
                _ => false,
            };
            bool onTab = tab switch
            {
                BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_FRIEND => relation.IsFriend,
                BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_GUILD => relation.IsGuildmate,
                _ => IsNear(call.Rules, here, room.Place),
            };
            if ((admitted || invitedAt is not null) && onTab)
                shown.Add((room, invitedAt));
        }
        return shown;
    }

    /// <summary>The members are numbered 0 to n − 1, the leader first and the others in the order of their places.</summary>
    static Dictionary<string, object> RoomEntry(TeamRoom room, DateTimeOffset? invitedAt)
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
                create_time = room.CreateTimeText,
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
            entry["invited_time"] = WireDate.Format(ServerCalendar.Local(at.ToUnixTimeSeconds()));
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

    public static bool IsNear(ServerRules rules, (double X, double Y)? here, (double X, double Y)? there) =>
        here is { } a
        && there is { } b
        && Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y)) <= rules.NearDistance;

    /// <summary>Where the player last said that he was, when the request says nothing.</summary>
    public static (double X, double Y)? StoredPlace(Call call) =>
        call.One<Location>() is { } stored && (stored.x != 0 || stored.y != 0) ? (stored.x, stored.y) : null;
}
