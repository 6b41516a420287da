/*
 * Turns the server's messages into changes to the client's room and calls to its listener.
 * OnServerMessage takes the first byte as the operation, and Handle passes the rest to one
 * handler, all within Service and on its thread. A handler reads its fields in wire order, checks
 * the reader and the client's state, and only then changes anything; false means that the message
 * is dropped and counted. Changes are stored before the listener hears of them, so a callback sees
 * the new state.
 */
using LiteNetLib;
using Zeth.Relay.Wire;

namespace Zeth.Relay;

public sealed partial class RelayClient
{
    /// <summary>Messages from the server that made no sense; they are dropped.</summary>
    public int DroppedMessages { get; private set; }

    /// <summary>
    /// A peer other than the current server, such as one whose connection was already dropped, is
    /// ignored without being counted.
    /// </summary>
    void OnServerMessage(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod method)
    {
        if (peer != server)
            return;
        var message = packet.GetRemainingBytesSpan();
        if (message.IsEmpty || !Handle((RelayOp)message[0], new WireReader(message[1..])))
            DroppedMessages++;
    }

    bool Handle(RelayOp op, WireReader reader) =>
        op switch
        {
            RelayOp.Joined => OnJoined(ref reader),
            RelayOp.JoinFailed => OnJoinFailed(ref reader),
            RelayOp.PlayerEntered => OnPlayerEntered(ref reader),
            RelayOp.PlayerLeft => OnPlayerLeft(ref reader),
            RelayOp.Event => OnEvent(ref reader),
            RelayOp.RoomPropertiesChanged => OnRoomProperties(ref reader),
            RelayOp.PlayerPropertiesChanged => OnPlayerProperties(ref reader),
            RelayOp.OwnerChanged => OnOwnerChanged(ref reader),
            RelayOp.TimeReply => OnTimeReply(ref reader),
            _ => false,
        };

    bool OnJoined(ref WireReader reader)
    {
        string name = reader.ReadString();
        int maxPlayers = reader.ReadInt();
        bool created = reader.ReadBool();
        int localId = reader.ReadInt();
        var properties = PropertyCodec.Read(ref reader);
        var room = new RelayRoom(name, maxPlayers);
        int count = reader.ReadCount();
        for (int i = 0; i < count && !reader.Failed; i++)
            room.PlayerList.Add(ReadPlayer(ref reader));
        // Accepted only while a join is pending, and only if the local player is in the list just
        // read, since LocalPlayer is taken from it.
        if (!reader.IsComplete || !isJoining || room.FindPlayer(localId) is not { } local)
            return false;

        foreach (var (key, value) in properties)
            room.PropertyTable[key] = value;
        (Room, LocalPlayer, isJoining) = (room, local, false);
        if (created)
            listener.OnCreatedRoom();
        // Whoever hears of the join can read the room's state already.
        if (properties.Count > 0)
            listener.OnRoomPropertiesChanged(properties);
        listener.OnJoinedRoom();
        return true;
    }

    bool OnJoinFailed(ref WireReader reader)
    {
        // Whatever the reason, the player hears only that the room could not be entered.
        _ = (JoinFailure)reader.ReadByte();
        if (!reader.IsComplete || !isJoining)
            return false;
        // Cleared before the callback, because a listener may ask for another join from there, and
        // clearing it afterwards would undo the mark that RequestJoin sets.
        isJoining = false;
        listener.OnJoinRoomFailed();
        return true;
    }

    bool OnPlayerEntered(ref WireReader reader)
    {
        var player = ReadPlayer(ref reader);
        if (!reader.IsComplete || Room is null)
            return false;
        Room.PlayerList.Add(player);
        listener.OnPlayerEntered(player);
        return true;
    }

    bool OnPlayerLeft(ref WireReader reader)
    {
        int id = reader.ReadInt();
        if (!reader.IsComplete || Room?.FindPlayer(id) is not { } player)
            return false;
        Room.PlayerList.Remove(player);
        listener.OnPlayerLeft(player);
        return true;
    }

    bool OnEvent(ref WireReader reader)
    {
        byte code = reader.ReadByte();
        int senderId = reader.ReadInt();
        var content = reader.ReadRest();
        if (reader.Failed || Room is null)
            return false;
        // The receiver gets its own copy, because the packet is recycled once OnServerMessage
        // returns.
        EventReceiver?.Invoke(code, content.ToArray(), senderId);
        return true;
    }

    bool OnRoomProperties(ref WireReader reader)
    {
        var changes = PropertyCodec.Read(ref reader);
        if (!reader.IsComplete || Room is null)
            return false;
        // Keys that the message does not name keep their values, and the listener is given just
        // the changes.
        foreach (var (key, value) in changes)
            Room.PropertyTable[key] = value;
        listener.OnRoomPropertiesChanged(changes);
        return true;
    }

    bool OnPlayerProperties(ref WireReader reader)
    {
        int id = reader.ReadInt();
        var changes = PropertyCodec.Read(ref reader);
        if (!reader.IsComplete || Room?.FindPlayer(id) is not { } player)
            return false;
        foreach (var (key, value) in changes)
            player.Properties[key] = value;
        listener.OnPlayerPropertiesChanged(player, changes);
        return true;
    }

    bool OnOwnerChanged(ref WireReader reader)
    {
        int id = reader.ReadInt();
        if (!reader.IsComplete || Room?.FindPlayer(id) is not { } owner)
            return false;
        listener.OnRoomOwnerChanged(owner);
        return true;
    }

    /// <summary>
    /// Sent at 1000, answered with 50000 and received at 1080, the trip took 80 and the offset is
    /// 50000 + 40 - 1080 = 48960, which ServerMilliseconds adds to the local clock.
    /// </summary>
    bool OnTimeReply(ref WireReader reader)
    {
        int sentAt = reader.ReadInt();
        int serverTime = reader.ReadInt();
        if (!reader.IsComplete)
            return false;
        long now = localClock.ElapsedMilliseconds;
        // The request carries only 32 bits of the clock, so the difference has to wrap as well:
        // sent at 2147483600 and received at 2147483700, it still gives 100.
        long roundTrip = unchecked((int)now - sentAt);
        if (roundTrip < 0)
            return false;
        // The server read its clock about halfway along the round trip.
        serverOffset = serverTime + roundTrip / 2 - now;
        return true;
    }

    static RelayPlayer ReadPlayer(ref WireReader reader)
    {
        // Arguments are evaluated from left to right, so their order here is the order on the
        // wire. Failed reads are not checked here; the callers do that before they keep the
        // player.
        var player = new RelayPlayer(reader.ReadInt(), reader.ReadInt(), reader.ReadString());
        foreach (var (key, value) in PropertyCodec.Read(ref reader))
            player.Properties[key] = value;
        return player;
    }
}
