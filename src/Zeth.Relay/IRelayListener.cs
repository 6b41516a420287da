namespace Zeth.Relay;

/// <summary>Hears what happens to a client's connection and room.</summary>
public interface IRelayListener
{
    void OnConnected();

    /// <summary>The client can now create and join rooms.</summary>
    void OnReady();
    void OnFailedToConnect(DisconnectCause cause);
    void OnConnectionLost(DisconnectCause cause);
    void OnDisconnected();
    void OnServerFull();
    void OnJoinedLobby();
    void OnLeftLobby();
    void OnCreatedRoom();
    void OnJoinedRoom();
    void OnLeftRoom();
    void OnCreateRoomFailed();
    void OnJoinRoomFailed();
    void OnJoinRandomRoomFailed();
    void OnRoomOwnerChanged(RelayPlayer owner);
    void OnRoomPropertiesChanged(IReadOnlyDictionary<string, object> changed);
    void OnPlayerPropertiesChanged(RelayPlayer player, IReadOnlyDictionary<string, object> changed);
    void OnPlayerEntered(RelayPlayer player);
    void OnPlayerLeft(RelayPlayer player);
}
