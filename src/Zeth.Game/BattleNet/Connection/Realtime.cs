/*
 * Listens to the relay client and passes its events to the slots of RealtimeCallBackDelegate; an
 * event whose slot is empty goes unheard. A slot is read when its event arrives, so a newly
 * assigned handler counts from the next event on. Raised events take another way: they go to the
 * receiver that EnableRaiseEventCall copies from its slot into the relay client. Connecting and
 * disconnecting also set and clear the server clock of TimeScaleUtil.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Relay;
using static Zeth.Game.BattleNet.Connection.RealtimeCallBackDelegate;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>Hands each of the relay's callbacks to its slot.</summary>
public sealed class Realtime : IRelayListener
{
    /// <summary>Installs what the event slot holds now; emptying the slot later does not stop delivery.</summary>
    public static void EnableRaiseEventCall() => RealtimeNetworkManager.Relay.EventReceiver = callBackEventCall;

    public static void DisableRaiseEventCall() => RealtimeNetworkManager.Relay.EventReceiver = null;

    public void OnConnected()
    {
        // The clock source is in place before the slot runs, whose default handler is
        // TimeScaleUtil.SyncTimeServer.
        TimeScaleUtil.ServerTimestamp = new RelayTimestamp(RealtimeNetworkManager.Relay);
        callBackConnected?.Invoke();
    }

    public void OnReady() => callBackConnectedToMaster?.Invoke();

    /// <summary>
    /// The cause is dropped here; OnConnectionLost passes it on, because its handlers must tell a
    /// server's stop from other losses.
    /// </summary>
    public void OnFailedToConnect(DisconnectCause cause) => callBackFailedToConnect?.Invoke();

    public void OnConnectionLost(DisconnectCause cause) => callBackConnectionFail?.Invoke(cause);

    public void OnDisconnected()
    {
        TimeScaleUtil.ServerTimestamp = null;
        // ClearNetworkInfo, run from here, empties this very slot. The call still completes, since
        // a delegate is immutable and goes on with the handlers it started with.
        callBackDisconnected?.Invoke();
    }

    public void OnServerFull() => callBackMaxCcuReached?.Invoke();

    public void OnJoinedLobby() => callBackJoinedLoby?.Invoke();

    public void OnLeftLobby() => callBackLeftLobby?.Invoke();

    public void OnCreatedRoom() => callBackCreatedRoom?.Invoke();

    public void OnJoinedRoom() => callBackJoinedRoom?.Invoke();

    public void OnLeftRoom() => callBackLeftRoom?.Invoke();

    public void OnCreateRoomFailed() => callCreateRoomFailed?.Invoke();

    public void OnJoinRoomFailed() => callBackJoinRoomFailed?.Invoke();

    public void OnJoinRandomRoomFailed() => callBackJoinRandomRoomFailed?.Invoke();

    public void OnRoomOwnerChanged(RelayPlayer owner) => callBackMasterClientSwitched?.Invoke(owner);

    public void OnRoomPropertiesChanged(IReadOnlyDictionary<string, object> changed) =>
        callBackRoomPropertiesChanged?.Invoke(changed);

    public void OnPlayerPropertiesChanged(RelayPlayer player, IReadOnlyDictionary<string, object> changed) =>
        callBackPlayerPropertiesChanged?.Invoke(player, changed);

    public void OnPlayerEntered(RelayPlayer player) => callBackPlayerConnected?.Invoke(player);

    public void OnPlayerLeft(RelayPlayer player) => callBackPlayerDisconnected?.Invoke(player);
}
