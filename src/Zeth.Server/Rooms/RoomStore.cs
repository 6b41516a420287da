using Zeth.Server.Matching;
using Zeth.Server.Multiplayer;

namespace Zeth.Server.Rooms;

/// <summary>
/// Every team-building room of the servers that share a database, the invitations into them and the rooms that a
/// finished battle hands its players; the one authority on who is in which room. Each change runs in one turn over the
/// rooms' shared state and tells the room's members through the matching node.
/// </summary>
sealed class RoomStore : IDisposable
{
    /// <summary>How long an invitation, or a finished battle's hand-over of its next room, admits its player.</summary>
    public static readonly TimeSpan InvitationLife = TimeSpan.FromSeconds(300);

    /// <summary>How often a join that waits for a room's opening looks again.</summary>
    static readonly TimeSpan OpeningLook = TimeSpan.FromMilliseconds(50);

    readonly Backend backend;
    readonly SharedState<RoomState> shared;

    /// <summary>The state while a turn of <see cref="Run{T}"/> runs.</summary>
    RoomState state = new();

    public RoomStore(Backend backend)
    {
        this.backend = backend;
        shared = new(backend.Database, "rooms");
        backend.Node.WentOffline += TakeOffline;
    }

    MatchingNode Node => backend.Node;
    DateTimeOffset Now => backend.Options.Time.GetUtcNow();

    /// <summary>
    /// Runs checks and changes on the rooms while nobody else touches them, on this server or another that shares its
    /// database; every other member works only inside it.
    /// </summary>
    public T Run<T>(Func<T> work) =>
        shared.Run(current =>
        {
            state = current;
            return work();
        });

    public TeamRoom? RoomOf(int viewerId) =>
        state.RoomOf.TryGetValue(viewerId, out int id) ? state.Rooms.GetValueOrDefault(id) : null;

    public TeamRoom? Find(int roomId) => state.Rooms.GetValueOrDefault(roomId);

    /// <summary>The rooms in the order in which they were opened.</summary>
    public List<TeamRoom> All => [.. state.Rooms.Values.OrderBy(room => room.Id)];

    public void Open(TeamRoom room) => state.Rooms[room.Id] = room;

    /// <summary>The room that a finished battle handed this player as its creator, and takes back now.</summary>
    public int TakeRestartToCreate(int viewerId, int battleMasterId)
    {
        if (
            !state.Restarts.TryGetValue(viewerId, out var restart)
            || !restart.IsCreator
            || restart.BattleMasterId != battleMasterId
            || Now - restart.At >= InvitationLife
            || state.Rooms.ContainsKey(restart.RoomId)
        )
            return 0;
        state.Restarts[viewerId] = restart with { IsCreator = false };
        return restart.RoomId;
    }

    /// <summary>A finished battle's players gather again in this room, which its creator opens.</summary>
    public void HandRestart(int viewerId, int roomId, int battleMasterId, bool isCreator) =>
        Run(() =>
        {
            var at = Now;
            ForgetHandOvers(at);
            state.Restarts[viewerId] = new(roomId, battleMasterId, isCreator, at);
            return 0;
        });

    /// <summary>
    /// A player whom play-again sent to a room that its creator is still opening waits until he stands in it, at most
    /// <paramref name="patience"/>: the players of a finished battle reach home at their own pace, and a join that came
    /// first would otherwise be refused and leave its player alone.
    /// </summary>
    public void AwaitOpening(int viewerId, int roomId, TimeSpan patience)
    {
        var end = Now + patience;
        // The creator may open it on another server, so the room itself is looked at until its leader stands in it.
        while (
            Run(() =>
                state.Restarts.TryGetValue(viewerId, out var restart)
                && restart.RoomId == roomId
                && Now - restart.At < InvitationLife
                && Find(roomId) is var room
                && room?.CreatorId != viewerId
                && room?.Leader is null
            )
            && Now < end
        )
            Thread.Sleep(OpeningLook);
    }

    /// <summary>Whether the player may come in as one invited: by a recent invitation, or by his battle's hand-over.</summary>
    public bool IsInvited(int viewerId, TeamRoom room)
    {
        var now = Now;
        return state.Invitations.Exists(invitation =>
                invitation.To == viewerId && invitation.RoomId == room.Id && now - invitation.At < InvitationLife
            )
            || (
                state.Restarts.TryGetValue(viewerId, out var restart)
                && restart.RoomId == room.Id
                && now - restart.At < InvitationLife
            );
    }

    /// <summary>When the player was last invited into the room, if lately.</summary>
    public DateTimeOffset? InvitedAt(int viewerId, int roomId)
    {
        var now = Now;
        var found = state.Invitations.FindLast(invitation =>
            invitation.To == viewerId && invitation.RoomId == roomId && now - invitation.At < InvitationLife
        );
        return found.RoomId == roomId && found.To == viewerId ? found.At : null;
    }

    /// <summary>The side that the player's latest invitation into the room offered; -1 for none.</summary>
    public int InvitedTeam(int viewerId, int roomId)
    {
        var now = Now;
        var found = state.Invitations.FindLast(invitation =>
            invitation.To == viewerId && invitation.RoomId == roomId && now - invitation.At < InvitationLife
        );
        return found.RoomId == roomId && found.To == viewerId ? found.Team : -1;
    }

    public void Invite(Invitation invitation)
    {
        var now = Now;
        state.Invitations.RemoveAll(old =>
            now - old.At >= InvitationLife || (old.To == invitation.To && old.RoomId == invitation.RoomId)
        );
        state.Invitations.Add(invitation);
    }

    /// <summary>Seats a player or a computer, and has the node relay among the room's members.</summary>
    public void Seat(TeamRoom room, Seat place)
    {
        room.Seat(place);
        if (place.IsHuman)
            state.RoomOf[place.ViewerId] = room.Id;
        Follow(room);
    }

    /// <summary>
    /// The player leaves, withdrawing the room's application first. The leader's leave closes the room: a leader who
    /// asks to leave breaks it up, and everybody hears so, he too; one who dropped out left it, and the others hear that.
    /// </summary>
    public void Leave(TeamRoom room, int viewerId, bool dropped)
    {
        Withdraw(room);
        var everybody = room.Humans;
        if (room.LeaderId == viewerId && !dropped)
            Node.Push(everybody, WS_OP_CODE.BREAK_ROOM, viewerId, new { leader_viewer_id = viewerId });
        else
            Node.Push(
                everybody,
                WS_OP_CODE.LEAVE_ROOM,
                viewerId,
                new { room_status = (int)room.Status, leaved_viewer_id = viewerId }
            );
        if (room.LeaderId == viewerId)
            CloseLocked(room);
        else
            Unseat(room, room.Of(viewerId)!);
    }

    /// <summary>Takes a place back; the last player out closes the room.</summary>
    public void Unseat(TeamRoom room, Seat place)
    {
        room.Places.Remove(place);
        if (place.IsHuman)
            state.RoomOf.Remove(place.ViewerId);
        if (room.Humans.Count == 0)
            CloseLocked(room);
        else
            Follow(room);
    }

    /// <summary>Takes the room's team out of the matchmaker's queue, as a successful cancel would.</summary>
    public void Withdraw(TeamRoom room)
    {
        if (room.Status != MultiRoomStatus.MultiRoomStatusWAIT_MATCHING)
            return;
        backend.Matchmaker.Withdraw(room.Id);
        room.Status = MultiRoomStatus.MultiRoomStatusOPEN;
    }

    /// <summary>The rooms' teams have been matched: they wait for their battle.</summary>
    public void Matched(IEnumerable<int> roomIds) =>
        Run(() =>
        {
            foreach (int id in roomIds)
            {
                if (state.Rooms.TryGetValue(id, out var room))
                    room.Status = MultiRoomStatus.MultiRoomStatusIN_BATTLE;
            }
            return 0;
        });

    /// <summary>The rooms' pick phase broke up: their players gather in them again.</summary>
    public void Reopen(IEnumerable<int> roomIds) =>
        Run(() =>
        {
            foreach (int id in roomIds)
            {
                if (!state.Rooms.TryGetValue(id, out var room))
                    continue;
                room.Status = MultiRoomStatus.MultiRoomStatusOPEN;
                Follow(room);
            }
            return 0;
        });

    /// <summary>The rooms' battle opens: they have done their work.</summary>
    public void Close(IEnumerable<int> roomIds) =>
        Run(() =>
        {
            foreach (int id in roomIds)
            {
                if (state.Rooms.TryGetValue(id, out var room))
                    CloseLocked(room);
            }
            return 0;
        });

    public void Dispose() => backend.Node.WentOffline -= TakeOffline;

    /// <summary>The node relays among the room's players, and only among them.</summary>
    void Follow(TeamRoom room) => Node.SetRoom(room.NodeRoom, room.Humans);

    /// <summary>A player who drops out leaves his room, and a room that he opened but never entered goes.</summary>
    void TakeOffline(int viewerId) =>
        Run(() =>
        {
            foreach (
                var empty in state
                    .Rooms.Values.Where(room => room.CreatorId == viewerId && room.Humans.Count == 0)
                    .ToList()
            )
                CloseLocked(empty);
            if (RoomOf(viewerId) is { } room && room.Status != MultiRoomStatus.MultiRoomStatusIN_BATTLE)
                Leave(room, viewerId, dropped: true);
            return 0;
        });

    /// <summary>Everybody is out, and whoever its leader invited hears that the invitation is void.</summary>
    void CloseLocked(TeamRoom room)
    {
        state.Rooms.Remove(room.Id);
        foreach (int member in room.Humans)
            state.RoomOf.Remove(member);
        backend.Node.CloseRoom(room.NodeRoom);
        var invited = state.Invitations.Where(invitation => invitation.RoomId == room.Id).ToList();
        state.Invitations.RemoveAll(invited.Contains);
        foreach (var from in invited.GroupBy(invitation => invitation.From))
            Node.Push(
                from.Select(invitation => invitation.To).Distinct(),
                WS_OP_CODE.BATTLE_REMOVE_INVITE,
                from.Key,
                new { invite_viewer_id = from.Key }
            );
    }

    /// <summary>
    /// Hand-overs older than an invitation's life admit nobody any more, so they go: what is held stays bounded by the
    /// battles of the last minutes.
    /// </summary>
    void ForgetHandOvers(DateTimeOffset at)
    {
        foreach (var (viewerId, restart) in state.Restarts)
        {
            if (at - restart.At >= InvitationLife)
                state.Restarts.Remove(viewerId);
        }
    }
}
