/*
 * Keeps a static delegate for each relay event, null while nobody listens. Realtime invokes them,
 * RealtimeMultiPlayManager.RegistCallBack fills in defaults, and MultiPlayManager replaces some of
 * these to join or rejoin a battle. Plain assignment drops the handler that was there, so the last
 * writer is the one heard; += keeps both.
 */
using Zeth.Relay;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>The slots through which the relay's callbacks reach the game.</summary>
public static class RealtimeCallBackDelegate
{
    public static Action? callBackConnected;
    public static Action? callBackConnectedToMaster;
    public static Action? callBackJoinedLoby;
    public static Action? callBackLeftLobby;
    public static Action? callBackCreatedRoom;
    public static Action? callBackJoinedRoom;
    public static Action? callBackLeftRoom;
    public static Action? callBackDisconnected;
    public static Action<RelayPlayer>? callBackMasterClientSwitched;
    public static Action<IReadOnlyDictionary<string, object>>? callBackRoomPropertiesChanged;
    public static Action<RelayPlayer, IReadOnlyDictionary<string, object>>? callBackPlayerPropertiesChanged;
    public static Action<RelayPlayer>? callBackPlayerConnected;
    public static Action<RelayPlayer>? callBackPlayerDisconnected;
    public static Action<DisconnectCause>? callBackConnectionFail;
    public static Action? callCreateRoomFailed;
    public static Action? callBackJoinRandomRoomFailed;
    public static Action? callBackFailedToConnect;
    public static Action? callBackJoinRoomFailed;
    public static Action? callBackMaxCcuReached;
    /// <summary>
    /// Must be filled before Realtime.EnableRaiseEventCall, which copies the value; a later change
    /// has no effect until that is called again.
    /// </summary>
    public static RaisedEventHandler? callBackEventCall;

    static RealtimeCallBackDelegate() => Statics.ResetWith(resetDelegate);

    public static void resetDelegate()
    {
        // An assignment has the type of its target, so each chain joins slots of one delegate
        // type. A new slot must be emptied here too, or its handler would outlive the play mode.
        callBackConnected = callBackConnectedToMaster = callBackDisconnected = null;
        callBackJoinedLoby = callBackLeftLobby = callBackCreatedRoom = callBackJoinedRoom = callBackLeftRoom = null;
        callBackMasterClientSwitched = callBackPlayerConnected = callBackPlayerDisconnected = null;
        callCreateRoomFailed = callBackJoinRandomRoomFailed = callBackJoinRoomFailed = null;
        callBackFailedToConnect = callBackMaxCcuReached = null;
        callBackRoomPropertiesChanged = null;
        callBackPlayerPropertiesChanged = null;
        callBackConnectionFail = null;
        callBackEventCall = null;
    }
}
