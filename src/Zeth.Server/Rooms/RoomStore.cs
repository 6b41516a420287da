using Zeth.Game.Content.Server;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Matching;
using Zeth.Server.Multiplayer;

namespace Zeth.Server.Rooms;

/// <summary>
/// The team-building rooms of the servers that share a database, the invitations into them and the rooms that a
/// finished battle hands its players; the one authority on who is in which room. Everything lives in the database's
/// rows and changes in the caller's transaction, a room under its row's lock; the room's members hear of a change
/// through the matching node once it is committed.
/// </summary>
sealed partial class RoomStore : IDisposable
{
    /// <summary>How long an invitation, or a finished battle's hand-over of its next room, admits its player.</summary>
    public static readonly TimeSpan InvitationLife = TimeSpan.FromSeconds(GlobalConst.BattleInvitationSeconds);

    /// <summary>How often a join that waits for a room's opening looks again.</summary>
    static readonly TimeSpan OpeningLook = TimeSpan.FromMilliseconds(50);

    const string RoomColumns =
        "room_id, battle_master_id, battle_type, creator_id, created_at, limit_type, status, place_x, place_y";

    readonly Backend backend;

    public RoomStore(Backend backend)
    {
        this.backend = backend;
        backend.Node.WentOffline += TakeOffline;
    }

    MatchingNode Node => backend.Node;
    ServerRules.RoomLimits Limits => backend.Rules.Rooms;
    DateTimeOffset Now => backend.Clock.GetUtcNow();

    /// <summary>
    /// The room that the player sits in. Looked at to be changed, it stays locked to the transaction, and a change that
    /// another made meanwhile runs the transaction again.
    /// </summary>
    public TeamRoom? RoomOf(Transaction db, int viewerId, bool toChange = true) =>
        db.Query<long>("SELECT room_id FROM room_places WHERE viewer_id = @viewerId", new { viewerId }) is [var id]
            ? Find(db, (int)id, toChange)
            : null;

    public TeamRoom? Find(Transaction db, int roomId, bool toChange = true)
    {
        string lockIt = toChange ? db.Dialect.ForUpdate : "";
        var rows = db.Query<RoomRow>(
            $"SELECT {RoomColumns} FROM team_rooms WHERE room_id = @roomId{lockIt}",
            new { roomId }
        );
        if (rows is not [var row])
            return null;
        var room = row.ToRoom();
        room.Places.AddRange(
            db.Query<string>(
                    "SELECT seat FROM room_places WHERE room_id = @roomId ORDER BY place_index",
                    new { roomId }
                )
                .Select(Matching.Seat.Read)
        );
        return room;
    }

    /// <summary>
    /// The players whom the player's frames reach, him too: those of his pick phase, else those of his room; none when
    /// he is in neither.
    /// </summary>
    public List<int> MembersOf(Transaction db, int viewerId)
    {
        var picking = db.Query<long>(
            """
            SELECT viewer_id FROM phase_seats WHERE viewer_id IS NOT NULL
            AND battle_room_id = (SELECT battle_room_id FROM phase_seats WHERE viewer_id = @viewerId)
            """,
            new { viewerId }
        );
        var members =
            picking.Count > 0
                ? picking
                : db.Query<long>(
                    """
                    SELECT viewer_id FROM room_places WHERE viewer_id IS NOT NULL
                    AND room_id = (SELECT room_id FROM room_places WHERE viewer_id = @viewerId)
                    """,
                    new { viewerId }
                );
        return members.ConvertAll(member => (int)member);
    }

    /// <summary>
    /// Opens the player's room: one a player, so any that he opened before and never entered goes, as a room that he
    /// led went as he left it.
    /// </summary>
    public void Open(Transaction db, TeamRoom room)
    {
        if (CreatedBy(db, room.CreatorId) is { } earlier)
            CloseLocked(db, earlier);
        db.Write(
            """
            INSERT INTO team_rooms (room_id, battle_master_id, battle_type, creator_id, created_at, capacity, limit_type,
              status, place_x, place_y, is_entered)
            VALUES (@Id, @BattleMasterId, @Type, @CreatorId, @At, @Capacity, @LimitType, @Status, @X, @Y, 0)
            """,
            new
            {
                room.Id,
                room.BattleMasterId,
                Type = (int)room.Type,
                room.CreatorId,
                At = room.CreatedAt.ToUnixTimeMilliseconds(),
                room.Capacity,
                LimitType = (int)room.LimitType,
                Status = (int)room.Status,
                X = room.Place?.X,
                Y = room.Place?.Y,
            }
        );
    }

    /// <summary>The room that a finished battle handed this player as its creator, and takes back now.</summary>
    public int TakeRestartToCreate(Transaction db, int viewerId, int battleMasterId)
    {
        if (
            HandOverOf(db, viewerId) is not { } restart
            || restart.is_creator == 0
            || restart.battle_master_id != battleMasterId
            || Find(db, restart.room_id, toChange: false) is not null
        )
            return 0;
        db.Write("UPDATE room_hand_overs SET is_creator = 0 WHERE viewer_id = @viewerId", new { viewerId });
        return restart.room_id;
    }

    /// <summary>A finished battle's players gather again in this room, which its creator opens.</summary>
    public void HandRestart(Transaction db, int viewerId, int roomId, int battleMasterId, bool isCreator)
    {
        long at = Now.ToUnixTimeMilliseconds();
        // Hand-overs past their life admit nobody any more: what is kept stays bounded by the battles of late.
        db.Write(
            "DELETE FROM room_hand_overs WHERE handed_at <= @expired",
            new { expired = at - (long)InvitationLife.TotalMilliseconds }
        );
        db.Write(
            """
            INSERT INTO room_hand_overs (viewer_id, room_id, battle_master_id, is_creator, handed_at)
            VALUES (@viewerId, @roomId, @battleMasterId, @creator, @at)
            ON CONFLICT (viewer_id) DO UPDATE SET room_id = excluded.room_id,
              battle_master_id = excluded.battle_master_id, is_creator = excluded.is_creator, handed_at = excluded.handed_at
            """,
            new
            {
                viewerId,
                roomId,
                battleMasterId,
                creator = isCreator ? 1 : 0,
                at,
            }
        );
    }

    /// <summary>
    /// A player whom play-again sent to a room that its creator is still opening waits until he stands in it, at most
    /// <paramref name="patience"/>: the players of a finished battle reach home at their own pace, and a join that came
    /// first would otherwise be refused and leave its player alone. It holds no thread while it waits.
    /// </summary>
    public async Task AwaitOpening(int viewerId, int roomId, TimeSpan patience)
    {
        var end = Now + patience;
        // The creator may open it on another server, so the room itself is looked at until its leader stands in it.
        while (await backend.Database.ReadAsync(db => IsStillOpening(db, viewerId, roomId)) && Now < end)
            await Task.Delay(OpeningLook);
    }

    /// <summary>Whether the room that the player's battle handed him has no leader yet, its creator being someone else.</summary>
    bool IsStillOpening(Transaction db, int viewerId, int roomId) =>
        HandOverOf(db, viewerId) is { } restart
        && restart.room_id == roomId
        && Find(db, roomId, toChange: false) is var room
        && room?.CreatorId != viewerId
        && room?.Leader is null;

    /// <summary>Whether the player may come in as one invited: by a recent invitation, or by his battle's hand-over.</summary>
    public bool IsInvited(Transaction db, int viewerId, TeamRoom room) =>
        InvitationOf(db, viewerId, room.Id) is not null || HandOverOf(db, viewerId)?.room_id == room.Id;

    /// <summary>When the player was last invited into the room, if lately.</summary>
    public DateTimeOffset? InvitedAt(Transaction db, int viewerId, int roomId) =>
        InvitationOf(db, viewerId, roomId) is { } found ? DateTimeOffset.FromUnixTimeMilliseconds(found.At) : null;

    /// <summary>The side that the player's latest invitation into the room offered; -1 for none.</summary>
    public int InvitedTeam(Transaction db, int viewerId, int roomId) => InvitationOf(db, viewerId, roomId)?.Team ?? -1;

    public void Invite(Transaction db, Invitation invitation)
    {
        var values = new
        {
            invitation.RoomId,
            invitation.To,
            invitation.From,
            invitation.Team,
            At = invitation.At.ToUnixTimeMilliseconds(),
            Expired = (Now - InvitationLife).ToUnixTimeMilliseconds(),
            Most = Limits.MostInvitations,
        };
        db.Write("DELETE FROM room_invitations WHERE room_id = @RoomId AND invited_at <= @Expired", values);
        db.Write(
            """
            INSERT INTO room_invitations (room_id, invitee_id, inviter_id, team, invited_at)
            VALUES (@RoomId, @To, @From, @Team, @At)
            ON CONFLICT (room_id, invitee_id) DO UPDATE SET inviter_id = excluded.inviter_id, team = excluded.team,
              invited_at = excluded.invited_at
            """,
            values
        );
        db.Write(
            """
            DELETE FROM room_invitations WHERE room_id = @RoomId AND invitee_id NOT IN (
              SELECT invitee_id FROM room_invitations WHERE room_id = @RoomId
              ORDER BY invited_at DESC, invitee_id LIMIT @Most)
            """,
            values
        );
    }

    /// <summary>Seats a player or a computer; the node relays among the room's members as its rows say.</summary>
    public void Seat(Transaction db, TeamRoom room, Seat place)
    {
        room.Seat(place);
        Save(db, room);
    }

    /// <summary>
    /// The player leaves, withdrawing the room's application first. The leader's leave breaks the room up, and
    /// everybody hears so, he too, whether he asked to leave or dropped out: the others are told once that the room has
    /// closed, and not that their leader chose to end it, which one whose game or server was lost did not.
    /// </summary>
    public void Leave(Transaction db, TeamRoom room, int viewerId)
    {
        Withdraw(db, room);
        var everybody = room.Humans;
        int status = (int)room.Status;
        if (room.LeaderId == viewerId)
            db.Tell(() => Node.Push(everybody, WS_OP_CODE.BREAK_ROOM, viewerId, new { leader_viewer_id = viewerId }));
        else
            db.Tell(() =>
                Node.Push(
                    everybody,
                    WS_OP_CODE.LEAVE_ROOM,
                    viewerId,
                    new { room_status = status, leaved_viewer_id = viewerId }
                )
            );
        if (room.LeaderId == viewerId)
            CloseLocked(db, room);
        else
            Unseat(db, room, room.Of(viewerId)!);
    }

    /// <summary>The player leaves whatever room he is in, and a room that he opened but never entered goes.</summary>
    public void LeaveAny(Transaction db, int viewerId, bool dropped)
    {
        if (CreatedBy(db, viewerId) is { Places.Count: 0 } unentered)
            CloseLocked(db, unentered);
        if (RoomOf(db, viewerId) is { } room && (!dropped || room.Status != MultiRoomStatus.MultiRoomStatusIN_BATTLE))
            Leave(db, room, viewerId);
    }

    /// <summary>Takes a place back; the last player out closes the room.</summary>
    public void Unseat(Transaction db, TeamRoom room, Seat place)
    {
        room.Places.Remove(place);
        if (room.Humans.Count == 0)
        {
            CloseLocked(db, room);
            return;
        }
        Save(db, room);
    }

    /// <summary>Takes the room's team out of the matchmaker's queue, as a successful cancel would.</summary>
    public void Withdraw(Transaction db, TeamRoom room)
    {
        if (room.Status != MultiRoomStatus.MultiRoomStatusWAIT_MATCHING)
            return;
        backend.Matchmaker.Withdraw(db, room.Id);
        SetStatus(db, room, MultiRoomStatus.MultiRoomStatusOPEN);
    }

    /// <summary>Stores a change of the room's own values, its places left as they are.</summary>
    public void SetStatus(Transaction db, TeamRoom room, MultiRoomStatus status)
    {
        room.Status = status;
        db.Write(
            "UPDATE team_rooms SET status = @Status, limit_type = @LimitType WHERE room_id = @Id",
            new
            {
                room.Id,
                Status = (int)status,
                LimitType = (int)room.LimitType,
            }
        );
    }

    /// <summary>The rooms' teams have been matched: they wait for their battle.</summary>
    public void Matched(Transaction db, IEnumerable<int> roomIds)
    {
        foreach (int id in roomIds)
        {
            if (Find(db, id) is { } room)
                SetStatus(db, room, MultiRoomStatus.MultiRoomStatusIN_BATTLE);
        }
    }

    /// <summary>The rooms' pick phase broke up: their players gather in them again.</summary>
    public void Reopen(Transaction db, IEnumerable<int> roomIds)
    {
        foreach (int id in roomIds)
        {
            if (Find(db, id) is { } room)
                SetStatus(db, room, MultiRoomStatus.MultiRoomStatusOPEN);
        }
    }

    /// <summary>The rooms' battle opens: they have done their work.</summary>
    public void Close(Transaction db, IEnumerable<int> roomIds)
    {
        foreach (int id in roomIds)
        {
            if (Find(db, id) is { } room)
                CloseLocked(db, room);
        }
    }

    /// <summary>
    /// Rooms whose creator never took his first place within their while go, so that a room stands only while somebody
    /// is in it. Only the matcher sweeps them.
    /// </summary>
    public int SweepUnentered(Transaction db) =>
        db.Execute(
            "DELETE FROM team_rooms WHERE is_entered = 0 AND created_at <= @before",
            new { before = (Now - TimeSpan.FromSeconds(Limits.UnenteredSeconds)).ToUnixTimeMilliseconds() }
        );

    public void Dispose() => backend.Node.WentOffline -= TakeOffline;

    TeamRoom? CreatedBy(Transaction db, int viewerId) =>
        db.Query<long>("SELECT room_id FROM team_rooms WHERE creator_id = @viewerId", new { viewerId }) is [var id]
            ? Find(db, (int)id)
            : null;

    /// <summary>Stores the room's places as the caller left them, and the room's own values with them.</summary>
    void Save(Transaction db, TeamRoom room)
    {
        SetStatus(db, room, room.Status);
        if (room.Places.Count > 0)
            db.Write("UPDATE team_rooms SET is_entered = 1 WHERE room_id = @Id AND is_entered = 0", new { room.Id });
        db.Write("DELETE FROM room_places WHERE room_id = @Id", new { room.Id });
        foreach (var place in room.Places)
            db.Write(
                """
                INSERT INTO room_places (room_id, capacity, place_index, viewer_id, is_leader, seat)
                VALUES (@RoomId, @Capacity, @Index, @ViewerId, @Leader, @Seat)
                """,
                new
                {
                    RoomId = room.Id,
                    room.Capacity,
                    place.Index,
                    ViewerId = place.IsHuman ? place.ViewerId : (int?)null,
                    Leader = place.IsLeader ? 1 : 0,
                    Seat = place.Write(),
                }
            );
    }

    /// <summary>A player who drops out leaves his room, and a room that he opened but never entered goes.</summary>
    void TakeOffline(Transaction db, int viewerId) => LeaveAny(db, viewerId, dropped: true);

    /// <summary>Everybody is out, and whoever its leader invited hears that the invitation is void.</summary>
    void CloseLocked(Transaction db, TeamRoom room)
    {
        var invited = db.Query<(long From, long To)>(
            "SELECT inviter_id, invitee_id FROM room_invitations WHERE room_id = @Id",
            new { room.Id }
        );
        // Its places and invitations go with it.
        db.Write("DELETE FROM team_rooms WHERE room_id = @Id", new { room.Id });
        db.Tell(() =>
        {
            foreach (var from in invited.GroupBy(invitation => (int)invitation.From))
                Node.Push(
                    from.Select(invitation => (int)invitation.To).Distinct(),
                    WS_OP_CODE.BATTLE_REMOVE_INVITE,
                    from.Key,
                    new { invite_viewer_id = from.Key }
                );
        });
    }

    (int Team, long At)? InvitationOf(Transaction db, int viewerId, int roomId) =>
        db.Query<(long Team, long At)>(
            """
            SELECT team, invited_at FROM room_invitations
            WHERE room_id = @roomId AND invitee_id = @viewerId AND invited_at > @expired
            """,
            new
            {
                roomId,
                viewerId,
                expired = (Now - InvitationLife).ToUnixTimeMilliseconds(),
            }
        )
            is [var found]
            ? ((int)found.Team, found.At)
            : null;

    /// <summary>The player's hand-over from his last battle, while it admits him.</summary>
    HandOverRow? HandOverOf(Transaction db, int viewerId) =>
        db.Query<HandOverRow>(
            """
            SELECT room_id, battle_master_id, is_creator FROM room_hand_overs
            WHERE viewer_id = @viewerId AND handed_at > @expired
            """,
            new { viewerId, expired = (Now - InvitationLife).ToUnixTimeMilliseconds() }
        )
            is [var found]
            ? found
            : null;

    sealed class HandOverRow
    {
        public int room_id { get; set; }
        public int battle_master_id { get; set; }
        public int is_creator { get; set; }
    }

    class RoomRow
    {
        public int room_id { get; set; }
        public int battle_master_id { get; set; }
        public int battle_type { get; set; }
        public int creator_id { get; set; }
        public long created_at { get; set; }
        public int limit_type { get; set; }
        public int status { get; set; }
        public double? place_x { get; set; }
        public double? place_y { get; set; }

        public TeamRoom ToRoom() =>
            new(
                room_id,
                battle_master_id,
                (MultiBattleType)battle_type,
                creator_id,
                DateTimeOffset.FromUnixTimeMilliseconds(created_at)
            )
            {
                LimitType = (MULTI_ROOM_LIMIT_TYPE)limit_type,
                Status = (MultiRoomStatus)status,
                Place = place_x is { } x && place_y is { } y ? (x, y) : null,
            };
    }
}
