/*
 * Answers each relay callback with an empty virtual body, so that a test derives from it and
 * overrides just the callbacks it is about. An override need not call the base method, and any
 * record of what was heard belongs in the derived class.
 */
using Zeth.Relay;

namespace Zeth.Testing;

/// <summary>Hears a relay client's callbacks and does nothing with them, unless a test says otherwise.</summary>
public class QuietRelayListener : IRelayListener
{
    public virtual void OnConnected() { }

    public virtual void OnReady() { }

    /// <summary>
    /// The cause is dropped here, so a test that waits for OnReady without overriding this learns
    /// nothing of a failed connection.
    /// </summary>
    public virtual void OnFailedToConnect(DisconnectCause cause) { }

    public virtual void OnConnectionLost(DisconnectCause cause) { }

    public virtual void OnDisconnected() { }

    public virtual void OnServerFull() { }

    public virtual void OnJoinedLobby() { }

    public virtual void OnLeftLobby() { }

    public virtual void OnCreatedRoom() { }

    public virtual void OnJoinedRoom() { }

    public virtual void OnLeftRoom() { }

    public virtual void OnCreateRoomFailed() { }

    public virtual void OnJoinRoomFailed() { }

    public virtual void OnJoinRandomRoomFailed() { }

    public virtual void OnRoomOwnerChanged(RelayPlayer owner) { }

    public virtual void OnRoomPropertiesChanged(IReadOnlyDictionary<string, object> changed) { }

    public virtual void OnPlayerPropertiesChanged(RelayPlayer player, IReadOnlyDictionary<string, object> changed) { }

    public virtual void OnPlayerEntered(RelayPlayer player) { }

    public virtual void OnPlayerLeft(RelayPlayer player) { }
}
