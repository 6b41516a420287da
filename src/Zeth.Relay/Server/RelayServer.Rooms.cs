/*
 * Answers the messages that participants send about rooms, events, properties and time. Handle
 * picks the method by the message's first byte, while OnReceive holds the lock that guards the
 * rooms and participants. Each handler reads its whole message before it changes anything, and
 * returns false for one that makes no sense, which OnReceive counts as dropped. They share one
 * writer, so a message must be begun, filled and sent before the next is begun.
 */
using Zeth.Relay.Wire;

namespace Zeth.Relay.Server;

public sealed partial class RelayServer
{
    bool OnJoin(Participant from, ref WireReader reader)
    {
        string roomName = reader.ReadString();
        int maxPlayers = reader.ReadInt();
        bool mayCreate = reader.ReadBool();
        int viewerId = reader.ReadInt();
        string name = reader.ReadString();
        string ticket = reader.ReadString();
        if (!reader.IsComplete || maxPlayers < 0)
            return false;

        rooms.TryGetValue(roomName, out var room);
        // The gate is asked only for a participant outside any room; otherwise role is null too,
        // so the first case below must stay ahead of the refusal.
        var role = from.Room is null ? gate.Admit(roomName, viewerId, ticket) : null;
        // In a room with 4 of 4 places taken, an account that holds one of them is still let in,
        // because its earlier connection leaves first.
        var failure =
            from.Room is not null ? JoinFailure.AlreadyInRoom
            : role is null ? JoinFailure.Refused
            : room is null && !mayCreate ? JoinFailure.NoSuchRoom
            : room is { IsFull: true } && room.Members.All(member => member.ViewerId != viewerId) ? JoinFailure.Full
            : (JoinFailure?)null;
        if (failure is { } reason)
        {
            writer.Begin(RelayOp.JoinFailed).Put((byte)reason);
            Send(from);
            return true;
        }

        bool created = room is null;
        room ??= rooms[roomName] = new(roomName, maxPlayers);
        // An account is in a room once: a participant who comes back replaces the connection that was left behind.
        if (room.Members.Find(member => member.ViewerId == viewerId) is { } earlier)
        {
            Leave(earlier);
            earlier.Peer.Disconnect();
        }

        (from.Room, from.Id, from.ViewerId, from.Name, from.Role) = (room, room.NextId(), viewerId, name, role!.Value);
        from.Gate = new(role == RelayRole.Authority ? limits.Authority : limits.Player, clock.ElapsedMilliseconds);
        // The participant outlives its rooms, so what it set in the last one must not reach the
        // next.
        from.Properties.Clear();
        room.Members.Add(from);
        gate.Entered(room.Name, viewerId, name);

        // Those already present hear of the newcomer; it is left out because Joined, sent next,
        // lists it with the others.
        writer.Begin(RelayOp.PlayerEntered);
        PutParticipant(from);
        SendToRoom(room, except: from);

        writer.Begin(RelayOp.Joined).Put(room.Name);
        writer.Put(room.MaxPlayers);
        writer.Put(created);
        writer.Put(from.Id);
        PropertyCodec.Put(writer, room.Properties);
        writer.PutCount(room.Members.Count);
        foreach (var member in room.Members)
            PutParticipant(member);
        Send(from);
        return true;
    }

    /// <summary>Takes a participant out of its room, which goes when its last member does.</summary>
    bool Leave(Participant participant)
    {
        if (participant.Room is not { } room)
            return false;
        participant.Room = null;
        gate.Left(room.Name, participant.ViewerId, participant.Name);
        // Ownership is read before the removal shifts the list: when ids 1, 2 and 3 are present
        // and 1 leaves, the rest hear PlayerLeft 1, then OwnerChanged 2.
        bool wasOwner = room.Members[0] == participant;
        room.Members.Remove(participant);
        if (room.Members.Count == 0)
        {
            rooms.Remove(room.Name);
            return true;
        }
        writer.Begin(RelayOp.PlayerLeft).Put(participant.Id);
        SendToRoom(room);
        if (wasOwner)
        {
            writer.Begin(RelayOp.OwnerChanged).Put(room.Members[0].Id);
            SendToRoom(room);
        }
        return true;
    }

    bool OnRaiseEvent(Participant from, ref WireReader reader)
    {
        byte code = reader.ReadByte();
        int count = reader.ReadCount();
        // ReadCount gives at most 256, and 0 on failure, so this takes no more than 1024 bytes of
        // stack.
        Span<int> targets = stackalloc int[count];
        for (int i = 0; i < count; i++)
            targets[i] = reader.ReadInt();
        // ReadRest empties the reader, so Failed is the test here, not IsComplete; it also catches
        // a target list cut short.
        var content = reader.ReadRest();
        if (reader.Failed || from.Room is not { } room)
            return false;

        writer.Begin(RelayOp.Event).Put(code);
        writer.Put(from.Id);
        writer.PutRest(content);
        if (count == 0)
            SendToRoom(room, except: from);
        else
        {
            foreach (int id in targets)
            {
                if (id != from.Id && room.Find(id) is { } target)
                    Send(target);
            }
        }
        return true;
    }

    /// <remarks>The room's properties say who the authority is, so only the authority may change them.</remarks>
    bool OnSetRoomProperties(Participant from, ref WireReader reader)
    {
        var changes = PropertyCodec.Read(ref reader);
        if (!reader.IsComplete || from.Room is not { } room || from.Role != RelayRole.Authority)
            return false;
        // Keys not named in the changes keep their values, and only the changes are sent on.
        foreach (var (key, value) in changes)
            room.Properties[key] = value;
        writer.Begin(RelayOp.RoomPropertiesChanged);
        PropertyCodec.Put(writer, changes);
        SendToRoom(room);
        return true;
    }

    bool OnSetPlayerProperties(Participant from, ref WireReader reader)
    {
        var changes = PropertyCodec.Read(ref reader);
        if (!reader.IsComplete || from.Room is not { } room)
            return false;
        foreach (var (key, value) in changes)
            from.Properties[key] = value;
        writer.Begin(RelayOp.PlayerPropertiesChanged).Put(from.Id);
        PropertyCodec.Put(writer, changes);
        SendToRoom(room);
        return true;
    }

    /// <summary>
    /// Needs no room, so it answers in the lobby too; the token goes back unchanged, beside the
    /// server's clock.
    /// </summary>
    bool OnTimeRequest(Participant from, ref WireReader reader)
    {
        int token = reader.ReadInt();
        if (!reader.IsComplete)
            return false;
        writer.Begin(RelayOp.TimeReply).Put(token);
        writer.Put(Milliseconds);
        Send(from);
        return true;
    }

    void PutParticipant(Participant participant)
    {
        writer.Put(participant.Id);
        writer.Put(participant.ViewerId);
        writer.Put(participant.Name);
        PropertyCodec.Put(writer, participant.Properties);
    }
}
