namespace Zeth.Relay;

/// <summary>Receives an event that another participant raised.</summary>
public delegate void RaisedEventHandler(byte code, byte[] content, int senderId);

/// <summary>
/// A participant's end of the relay. Offline it is alone in its room, and every callback runs inside its call; online
/// it talks to a <see cref="Server.RelayServer"/>, and callbacks run inside <see cref="Service"/>.
/// </summary>
public sealed partial class RelayClient(IRelayListener listener)
{
    const int OfflinePlayerId = 1;

    static readonly RelayPlayer Nobody = new(id: -1, viewerId: 0, name: "");

    /// <summary>The account and name under which this client enters rooms, and the ticket that lets it in.</summary>
    public (int ViewerId, string Name) Identity { get; set; } = (0, "");

    /// <summary>What the server checks, with <see cref="Identity"/>, before it lets this client into a room.</summary>
    public string Ticket { get; set; } = "";

    public RaisedEventHandler? EventReceiver { get; set; }
    public RelayRoom? Room { get; private set; }
    public bool InRoom => Room is not null;

    /// <summary>Outside a room, a player with the id -1.</summary>
    public RelayPlayer LocalPlayer { get; private set; } = Nobody;
    public IReadOnlyList<RelayPlayer> Players => Room?.Players ?? [];

    /// <summary>Offline counts as connected.</summary>
    public bool IsConnected => IsOffline || state == State.InLobby;

    /// <summary>Connected, and able to create and join rooms.</summary>
    public bool IsReady => IsConnected;

    /// <summary>Whether <see cref="Service"/> hands out what has arrived; what comes meanwhile waits.</summary>
    public bool IsDispatching { get; set; } = true;

    /// <summary>Offline counts as connected. Switching it off gives up the offline room without a callback.</summary>
    public bool IsOffline
    {
        get;
        set
        {
            if (field == value)
                return;
            if (value)
                Drop();
            field = value;
            ForgetRoom();
            if (value)
                listener.OnReady();
        }
    }

    public bool JoinOrCreateRoom(string name, int maxPlayers)
    {
        if (!IsReady || InRoom || isJoining)
            return false;
        if (!IsOffline)
            return RequestJoin(name, maxPlayers, mayCreate: true);
        Room = new(name, maxPlayers);
        LocalPlayer = new(OfflinePlayerId, Identity.ViewerId, Identity.Name);
        Room.PlayerList.Add(LocalPlayer);
        listener.OnCreatedRoom();
        listener.OnJoinedRoom();
        return true;
    }

    /// <summary>Joins a room that exists already. Offline there is none.</summary>
    public bool JoinRoom(string name)
    {
        if (IsOffline)
        {
            listener.OnJoinRoomFailed();
            return false;
        }
        return IsReady && !InRoom && !isJoining && RequestJoin(name, maxPlayers: 0, mayCreate: false);
    }

    public void LeaveRoom()
    {
        if (!InRoom)
            return;
        if (!IsOffline)
            SendLeave();
        ForgetRoom();
        listener.OnLeftRoom();
    }

    /// <summary>Ends the connection, or gives up the offline mode, and says so.</summary>
    public void Disconnect()
    {
        if (IsOffline)
            IsOffline = false;
        else if (state == State.Idle)
            return;
        else
            Drop();
        listener.OnDisconnected();
    }

    /// <summary>Sends reliably and in order to the listed participants, or to all others. False outside a room.</summary>
    public bool RaiseEvent(byte code, ReadOnlySpan<byte> content, ReadOnlySpan<int> targets = default) =>
        InRoom && (IsOffline || SendEvent(code, content, targets));

    /// <summary>Changes properties of the room; every participant, this one too, hears of it.</summary>
    public void SetRoomProperties(IReadOnlyDictionary<string, object> changes)
    {
        if (Room is null)
            return;
        if (!IsOffline)
        {
            SendProperties(Wire.RelayOp.SetRoomProperties, changes);
            return;
        }
        foreach (var (key, value) in changes)
            Room.PropertyTable[key] = value;
        listener.OnRoomPropertiesChanged(changes);
    }

    /// <summary>Changes properties of this participant; every participant, this one too, hears of it.</summary>
    public void SetPlayerProperties(IReadOnlyDictionary<string, object> changes)
    {
        if (Room is null)
            return;
        if (!IsOffline)
        {
            SendProperties(Wire.RelayOp.SetPlayerProperties, changes);
            return;
        }
        foreach (var (key, value) in changes)
            LocalPlayer.Properties[key] = value;
        listener.OnPlayerPropertiesChanged(LocalPlayer, changes);
    }

    void ForgetRoom() => (Room, LocalPlayer, isJoining) = (null, Nobody, false);
}
