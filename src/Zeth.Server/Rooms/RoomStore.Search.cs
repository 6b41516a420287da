using Zeth.Game.MasterData.Stages;

namespace Zeth.Server.Rooms;

sealed partial class RoomStore
{
    /// <summary>
    /// The most rooms, or players, that one search lists: more than a page's list is scrolled through, and what a
    /// search costs stays the same however many rooms are open.
    /// </summary>
    public const int MostFound = 50;

    /// <summary>The leaders of the rooms that the friends' and the guild's tabs show, as the places <c>leader</c>.</summary>
    static readonly Dictionary<BATTLE_ROOM_SEARCH_TYPE, string> RelatedLeaders = new()
    {
        [BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_FRIEND] = """
            friendships friend JOIN room_places leader ON leader.viewer_id = friend.friend_id
              AND friend.viewer_id = @viewerId AND friend.state = 1
            """,
        [BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_GUILD] = """
            guild_members mine JOIN guild_members mate ON mate.guild_id = mine.guild_id AND mine.viewer_id = @viewerId
            JOIN room_places leader ON leader.viewer_id = mate.viewer_id
            """,
    };

    /// <summary>Whether the leader is the seeker's friend, or a member of his guild.</summary>
    const string IsFriend = """
        EXISTS (SELECT 1 FROM friendships friend WHERE friend.viewer_id = @viewerId AND friend.friend_id = leader.viewer_id
          AND friend.state = 1)
        """;
    const string IsGuildmate = """
        leader.viewer_id IN (SELECT mate.viewer_id FROM guild_members mine JOIN guild_members mate
          ON mate.guild_id = mine.guild_id WHERE mine.viewer_id = @viewerId)
        """;

    /// <summary>Duel rooms wait for their one opponent; the others are listed while a place is free.</summary>
    const string IsDuel = "room.battle_type = @Duel";
    const string HasRoom = """
        room.battle_type <> @Duel
        AND (SELECT COUNT(*) FROM room_places taken WHERE taken.room_id = room.room_id) < room.capacity
        """;

    /// <summary>
    /// The open rooms of a battle mode with a leader that the tab shows the seeker, that their limit or his invitation
    /// lets him into; his own excepted. The near tab lists the nearest first, the others the oldest, at most
    /// <see cref="MostFound"/>; each with the time of his invitation, if any.
    /// </summary>
    /// <param name="here">Where the seeker is; the near tab finds nothing without it.</param>
    public List<(TeamRoom Room, DateTimeOffset? InvitedAt)> Search(
        Transaction db,
        int viewerId,
        int battleMasterId,
        bool duels,
        BATTLE_ROOM_SEARCH_TYPE tab,
        (double X, double Y)? here,
        double nearDistance
    )
    {
        // Any other tab is the near one.
        bool isNear = !RelatedLeaders.ContainsKey(tab);
        if (isNear && here is null)
            return [];
        var rows = db.Query<FoundRow>(
            SearchStatement(db.Dialect, tab, duels),
            new
            {
                viewerId,
                battleMasterId,
                expired = (Now - InvitationLife).ToUnixTimeMilliseconds(),
                Open = (int)MultiRoomStatus.MultiRoomStatusOPEN,
                Duel = (int)MultiBattleType.MultiBattleTypeOneOnOneBattle,
                ToAll = (int)MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_ALL,
                ToFriends = (int)MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_FRIEND,
                ToGuild = (int)MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_GUILD,
                x = here?.X ?? 0,
                y = here?.Y ?? 0,
                near = nearDistance,
                most = MostFound,
            }
        );
        List<(TeamRoom, DateTimeOffset?)> found = [];
        TeamRoom? last = null;
        foreach (var row in rows)
        {
            if (last?.Id != row.room_id)
            {
                last = row.ToRoom();
                found.Add((last, row.invited_at is { } at ? DateTimeOffset.FromUnixTimeMilliseconds(at) : null));
            }
            last.Places.Add(Matching.Seat.Read(row.seat));
        }
        return found;
    }

    /// <summary>The statement of <see cref="Search"/> for a tab, over the store's dialect.</summary>
    internal static string SearchStatement(SqlDialect dialect, BATTLE_ROOM_SEARCH_TYPE tab, bool duels)
    {
        bool isNear = !RelatedLeaders.ContainsKey(tab);
        // On the friends' and the guild's tabs the relation's few rows lead, not the mode's many rooms: a unary plus keeps
        // the mode's index from the planner. On the near tab the rooms lead, by the index of their places, each of
        // which then looks up its one leader: the plus on the status keeps the planner, whatever it has gathered of the
        // tables, from the mode's index, which holds every open room of the mode, near or not.
        string mode = isNear ? "" : "+";
        string leaders = isNear
            ? $"team_rooms room {dialect.JoinInOrder} room_places leader"
            : $"{RelatedLeaders[tab]} JOIN team_rooms room";
        string leaderOfRoom = isNear ? "leader.room_id = room.room_id" : "room.room_id = leader.room_id";
        return $"""
            WITH found AS (
              SELECT {RoomColumnsOf("room")}, invitation.invited_at, {(
                isNear ? Nearness.Distance("room.place_x", "room.place_y") : "0"
            )} AS distance
              FROM {leaders} ON {leaderOfRoom}
              LEFT JOIN room_invitations invitation ON invitation.room_id = room.room_id
                AND invitation.invitee_id = @viewerId AND invitation.invited_at > @expired
              WHERE leader.is_leader = 1 AND leader.viewer_id IS NOT NULL AND leader.viewer_id <> @viewerId
                AND {mode}room.battle_master_id = @battleMasterId AND +room.status = @Open AND room.is_entered = 1
                AND {(duels ? IsDuel : HasRoom)}{(
                isNear ? $" AND {Nearness.Within("room.place_x", "room.place_y")}" : ""
            )}
                AND (room.limit_type = @ToAll OR (room.limit_type = @ToFriends AND {IsFriend})
                  OR (room.limit_type = @ToGuild AND {IsGuildmate}) OR invitation.invited_at IS NOT NULL)
              ORDER BY distance, room.room_id LIMIT @most
            )
            SELECT found.*, place.seat FROM found JOIN room_places place ON place.room_id = found.room_id
            ORDER BY found.distance, found.room_id, place.place_index
            """;
    }

    static string RoomColumnsOf(string table) =>
        string.Join(", ", RoomColumns.Split(", ").Select(column => $"{table}.{column}"));

    /// <summary>A room that a search found, one of its places, and the time of the seeker's invitation into it.</summary>
    sealed class FoundRow : RoomRow
    {
        public long? invited_at { get; set; }
        public string seat { get; set; } = "";
    }
}
