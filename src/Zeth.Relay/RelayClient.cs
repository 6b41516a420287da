namespace Zeth.Relay;

/// <summary>Receives an event that another participant raised.</summary>
public delegate void RaisedEventHandler(byte code, byte[] content, int senderId);

/// <summary>A participant's end of the relay. Offline it is alone in its room, and every callback runs inside its call.</summary>
public sealed class RelayClient(IRelayListener listener)
{
    const int OfflinePlayerId = 1;

    static readonly RelayPlayer Nobody = new(id: -1, viewerId: 0, name: "");

    /// <summary>The account and name under which this client enters rooms.</summary>
    public (int ViewerId, string Name) Identity { get; set; } = (0, "");

    public RaisedEventHandler? EventReceiver { get; set; }
    public RelayRoom? Room { get; private set; }
    public bool InRoom => Room is not null;

    /// <summary>Outside a room, a player with the id -1.</summary>
    public RelayPlayer LocalPlayer { get; private set; } = Nobody;
    public IReadOnlyList<RelayPlayer> Players => Room?.Players ?? [];

    public bool IsConnected => IsOffline;
    public bool IsReady => IsOffline;
    public bool IsDispatching { get; set; } = true;

    /// <summary>Offline counts as connected. Switching it off gives up the offline room without a callback.</summary>
    public bool IsOffline
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ForgetRoom();
            if (value)
                listener.OnReady();
        }
    }

    public bool JoinOrCreateRoom(string name, int maxPlayers)
    {
        if (!IsReady || InRoom)
            return false;
        Room = new(name, maxPlayers);
        LocalPlayer = new(OfflinePlayerId, Identity.ViewerId, Identity.Name);
        Room.PlayerList.Add(LocalPlayer);
        listener.OnCreatedRoom();
        listener.OnJoinedRoom();
        return true;
    }

    public void LeaveRoom()
    {
        if (!InRoom)
            return;
        ForgetRoom();
        listener.OnLeftRoom();
    }

    public void Disconnect()
    {
        if (!IsConnected)
            return;
        IsOffline = false;
        listener.OnDisconnected();
    }

    /// <summary>Sends reliably and in order to the listed participants, or to all others. False outside a room.</summary>
    public bool RaiseEvent(byte code, ReadOnlySpan<byte> content, ReadOnlySpan<int> targets = default) => InRoom;

    /// <summary>Changes properties of the room; every participant, this one too, hears of it.</summary>
    public void SetRoomProperties(IReadOnlyDictionary<string, object> changes)
    {
        if (Room is null)
            return;
        foreach (var (key, value) in changes)
            Room.PropertyTable[key] = value;
        listener.OnRoomPropertiesChanged(changes);
    }

    void ForgetRoom() => (Room, LocalPlayer) = (null, Nobody);
}
