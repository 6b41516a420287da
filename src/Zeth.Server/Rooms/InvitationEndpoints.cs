using Zeth.Server.Guilds;
using Zeth.Server.Players;
using Zeth.Server.Rules;
using Zeth.Server.Social;

namespace Zeth.Server.Rooms;

/// <summary>The online players whom a room's member may invite, and the invitation, which the server records and sends.</summary>
static class InvitationEndpoints
{
    const int FriendTab = 0;
    const int GuildTab = 2;

    /// <summary>Friends, players near by, guildmates: those online now, outside the caller's room.</summary>
    [Endpoint(ApiType.Type.MultiSearchOnlineInviteList)]
    static object SearchOnlineInviteList(Call call)
    {
        int tab = call["invite_type"].Or(0);
        var inRoom = call.Backend.Rooms.RoomOf(call.Db, call.ViewerId, toChange: false)?.Humans ?? [];
        var candidates = tab switch
        {
            FriendTab => Friendship.FriendsOf(call.Db, call.ViewerId),
            GuildTab => Guildmates(call),
            // Those near by are found online and outside the room already.
            _ => Near(call),
        };
        if (tab is FriendTab or GuildTab)
            candidates = call.Backend.Node.OnlineAmong([
                .. candidates.Where(id => id != call.ViewerId && !inRoom.Contains(id)),
            ]);
        var listed = candidates.Distinct().ToList();
        var cards = PlayerCards.ById(call.Db, listed);
        return new
        {
            user_list = listed
                .Select(id =>
                    Card(
                        call.Calendar,
                        cards.GetValueOrDefault(id)
                            ?? throw new InvalidOperationException($"The player {id} has no account.")
                    )
                )
                .ToList(),
        };
    }

    /// <summary>
    /// From a member of a room of that battle mode to an existing player online now; its kind is the real relation
    /// between the two, whatever the request says.
    /// </summary>
    [Endpoint(ApiType.Type.MultiInviteToBattle)]
    static void InviteToBattle(Call call)
    {
        int invitee = call["invite_viewer_id"].Or(0);
        int battleMasterId = call["invite_battle_master_id"].Or(0);
        // Only a side of the two counts; anything else leaves the place to the room.
        int team = call["invite_team"].Or(-1);
        if (team is not (0 or 1))
            team = -1;
        Refusal.Unless(
            invitee > 0 && invitee != call.ViewerId && call.Db.AllOf<Profile>(invitee).Count == 1,
            RC_DATA_NOT_FOUND_ERROR
        );
        Refusal.Unless(call.Backend.Node.IsOnline(invitee), RC_DATA_NOT_FOUND_ERROR);
        var relation = Relation.Between(call.Db, call.ViewerId, invitee);
        var rooms = call.Backend.Rooms;
        var room = rooms.RoomOf(call.Db, call.ViewerId);
        Refusal.Unless(
            room is { Status: MultiRoomStatus.MultiRoomStatusOPEN }
                && room.BattleMasterId == battleMasterId
                && room.Of(invitee) is null,
            RC_ROOM_NOT_EXISTS
        );
        var leader = room.Leader!;
        rooms.Invite(call.Db, new(room.Id, call.ViewerId, invitee, call.Backend.Clock.GetUtcNow(), team));
        var invitation = new
        {
            id = room.Id,
            room_limit_type = (int)room.LimitType,
            battle_master_id = room.BattleMasterId,
            leader_viewer_id = leader.ViewerId,
            leader_character_id = leader.ChampionId,
            leader_player_name = leader.Name,
            room_init_time = room.CreateTimeText(call.Calendar),
            invite_type = (int)relation.InviteType,
            invite_viewer_id = call.ViewerId,
        };
        call.Db.Tell(() =>
            call.Backend.Node.Push([invitee], WS_OP_CODE.BATTLE_INVITE, call.ViewerId, new { invite_info = invitation })
        );
    }

    static List<int> Guildmates(Call call) =>
        Relation.GuildOf(call.Db, call.ViewerId) is { } guild && Guild.Find(call.Db, guild) is { } found
            ? found.Members(call.Db).ConvertAll(member => member.viewer_id)
            : [];

    /// <summary>
    /// The nearest players online within the near distance, outside the caller's room, at most a search's worth. Only
    /// the presences of players online hold places, by an index of their own: the places of those offline, most of the
    /// world, are never read.
    /// </summary>
    static List<int> Near(Call call)
    {
        if ((RoomEndpoints.PlaceOf(call) ?? RoomSearchEndpoints.StoredPlace(call)) is not { } here)
            return [];
        return call.Db.Query<int>(
            NearPlayers,
            new
            {
                x = here.X,
                y = here.Y,
                near = (double)call.Rules.NearDistance,
                viewerId = call.ViewerId,
                most = RoomStore.MostFound,
            }
        );
    }

    /// <summary>The statement of the near players, by the index of the places of those online.</summary>
    internal static readonly string NearPlayers = $"""
        SELECT online.viewer_id FROM node_presences online
        WHERE {Nearness.Within("online.x", "online.y")} AND online.viewer_id <> @viewerId
          AND NOT EXISTS (SELECT 1 FROM room_places mate JOIN room_places mine ON mine.room_id = mate.room_id
            WHERE mate.viewer_id = online.viewer_id AND mine.viewer_id = @viewerId)
        ORDER BY {Nearness.Distance("online.x", "online.y")}, online.viewer_id
        LIMIT @most
        """;

    /// <summary>Every candidate has an account and a profile; his last request stands for his last login.</summary>
    static object Card(WorldCalendar calendar, PlayerCard card)
    {
        var profile =
            card.Profile ?? throw new InvalidOperationException($"The player {card.ViewerId} has no profile.");
        return new
        {
            user_info = new
            {
                viewer_id = card.ViewerId,
                user_name = profile.Name,
                lv = profile.Level,
                comment = profile.Comment,
                last_login_time = calendar.Text(card.LastRequestAt, GuildCards.LastLoginFormat),
            },
            leader_character_info = new
            {
                character_id = profile.LeaderId,
                level = card.Leader?.Level ?? 1,
                equipment_id_1 = card.Worn[0],
                equipment_id_2 = card.Worn[1],
                equipment_id_3 = card.Worn[2],
                master_rune = 0,
                skin_id = card.Leader?.SkinId ?? 0,
            },
        };
    }
}
