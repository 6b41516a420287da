/*
 * Opens the connection that the current play mode needs, and ends it again. Connect gives single
 * play and replays an offline room, and sends an online battle to the relay, whose answers come
 * back through the callback slots. RealtimeNetworkManager.changePlayMode has to run first, because
 * it sets the mode and has RegistCallBack fill the slots with defaults. Failures handled by those
 * defaults go through AbandonBattle, which leaves the relay and returns to the boot scene. The
 * rejoining code shares reconnectStep, from which IsReconnecting tells whether the battle must
 * wait.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Stages;
using Zeth.Relay;
using static Zeth.Game.BattleNet.Connection.RealtimeCallBackDelegate;
using static Zeth.Game.BattleNet.Connection.USER_PLAYER_MODE;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>Connects for the current play mode, and gives the relay's callbacks their default handling.</summary>
public sealed class RealtimeMultiPlayManager : ZethSingleton<RealtimeMultiPlayManager>
{
    const string OfflineRoomName = "OffLineMode";
    const int ReadyUserStatus = 2;
    const string ApplicationVersion = "v4.0";

    USER_PLAYER_MODE playMode;

    /// <summary>
    /// MultiPlayManager sets INIT_STAGE once the room is rejoined with its authority present;
    /// DisconnectWithClearData returns it to NONE.
    /// </summary>
    public RECONNECT_STEP reconnectStep { get; set; }

    /// <summary>While this holds, the battle clock and the battle's frame stand still.</summary>
    public bool IsReconnecting =>
        reconnectStep is not (RECONNECT_STEP.RECONNECT_STEPNONE or RECONNECT_STEP.RECONNECT_STEPSYNC_UNIT_DONE);

    static RelayClient Relay => RealtimeNetworkManager.Relay;

    public void SetPlayMode(USER_PLAYER_MODE mode) => playMode = mode;

    public USER_PLAYER_MODE GetPlayMode() => playMode;

    public bool IsReplayMode() => playMode == USER_PLAYER_MODEREPLAY;

    public bool IsMultiMode() => playMode == USER_PLAYER_MODEMULTI;

    public bool isOfflineMode() => Relay.IsOffline;

    public bool isConnectedAndReady() => Relay.IsReady;

    public bool isMessageQueueRunning() => Relay.IsDispatching;

    public void RegistCallBack()
    {
        callBackConnected = TimeScaleUtil.SyncTimeServer;
        callBackCreatedRoom = CallBackCreatedRoom;
        // Looks the manager up at each event, whereas the event handler below stays bound to the
        // EventCallManager that exists now.
        callBackRoomPropertiesChanged = changed => RealtimeRoomPropertiesManager.Instance.Onchanaged(changed);
        callBackConnectionFail = cause =>
        {
            // The battle is asked only if the cause is ServerStopped and an in-game scene exists.
            // In every other case TellsServerStop gives false and the battle is abandoned.
            if (!TellsServerStop(cause))
                ProcessConnectionError();
        };
        callCreateRoomFailed = callBackJoinRoomFailed = callBackJoinRandomRoomFailed = ProcessConnectionError;
        callBackFailedToConnect = callBackMaxCcuReached = ProcessConnectionError;
        callBackEventCall = EventCallManager.Instance.EventCallHandler;
    }

    /// <summary>
    /// The relay client keeps the receiver it already has; this only makes a later
    /// EnableRaiseEventCall install null.
    /// </summary>
    public void UnregistEventCallBack() => callBackEventCall = null;

    public void Connect()
    {
        if (playMode is USER_PLAYER_MODESINGLE or USER_PLAYER_MODEREPLAY)
            OpenOfflineRoom();
        else if (playMode == USER_PLAYER_MODEMULTI)
            ConnectToRelay();
        // changePlayMode destroys the earlier emitter, so the methods are registered again at each
        // Connect, whatever the mode.
        MultiEventEmitter.Instance.RegistOnMethods();
    }

    public void DisconnectWithClearData()
    {
        // Cleared first, so that handlers run by the disconnection no longer find a reconnection
        // under way.
        reconnectStep = RECONNECT_STEP.RECONNECT_STEPNONE;
        Relay.Disconnect();
    }

    /// <summary>Leaves the room and the relay, and silences the battle's sounds.</summary>
    public void LeaveBattle()
    {
        Relay.LeaveRoom();
        DisconnectWithClearData();
        BattlePresenters.Sounds?.StopPlaced();
    }

    /// <summary>Whether the battle on screen has told its player that its server's stop, which lost it, ended it.</summary>
    public static bool TellsServerStop(DisconnectCause cause) =>
        cause == DisconnectCause.ServerStopped
        && InGameSceneManager.Instance is { } battle
        && battle.TellServerStopped();

    public void ProcessConnectionError() => AbandonBattle(DISCONNETEC_TYPE.DISCONNETEC_TYPEUNEXCEPTED);

    /// <summary>Restarts from the boot scene; the title tells the player why.</summary>
    public void AbandonBattle(DISCONNETEC_TYPE reason)
    {
        // The room and the relay are left before the scene change is requested, a step that
        // MultiPlayManager.ReturnToTitle does not have.
        LeaveBattle();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(reason);
    }

    public void OnApplicationBackGround(bool background)
    {
        // Going to the background gives IsOffline false, and coming back gives true. Other modes
        // are left alone; in an online battle the return would otherwise switch the client to
        // offline.
        if (playMode == USER_PLAYER_MODESINGLE)
            Relay.IsOffline = !background;
    }

    /// <summary>Starts to connect, unless a connection is under way or the battle's relay is not known.</summary>
    void ConnectToRelay()
    {
        (Relay.IsOffline, SharedState.isMaster) = (false, false);
        var relay = VesselManager.multiUserInfo.realtimeAccessInfo;
        // Both addresses must be known, although Connect is given only masterServer. The two flags
        // above are cleared even when this returns early.
        if (!Relay.IsIdle || relay.masterServer == "" || relay.gameServer == "")
            return;
        // Identity and ticket must be set before Connect, which takes neither as an argument.
        Relay.Identity = (Certification.ViewerId, VesselManager.userData.name);
        Relay.Ticket = relay.ticket;
        Relay.Connect(relay.masterServer, ApplicationVersion);
    }

    void OpenOfflineRoom()
    {
        Relay.Identity = (Certification.ViewerId, VesselManager.userData.name);
        // Must precede the join, so that the room is opened offline and not asked of the relay.
        Relay.IsOffline = true;
        Relay.JoinOrCreateRoom(OfflineRoomName, maxPlayers: 1);
        SharedState.disableMasterServerUI = false;
        // Follows the join because the setter also publishes to the room, and Emit sends nothing
        // without one. In a replay the getter answers 0 whatever is stored here.
        BattleAuthority.masterId = Relay.LocalPlayer.Id;
        SharedState.isMaster = playMode == USER_PLAYER_MODESINGLE;
    }

    void CallBackCreatedRoom()
    {
        // In an online battle the data of battle and matching stays as it is; only the offline
        // modes start afresh here.
        if (playMode is not (USER_PLAYER_MODESINGLE or USER_PLAYER_MODEREPLAY))
            return;
        // GetNullableInstance spares creating a manager just to destroy it. The old matching data
        // must go before Instance is used below, or the new entry would be lost with it.
        BattleDataManager.GetNullableInstance()?.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.GetNullableInstance()?.Destroy();

        var me = new PlayerMatchingInfo
        {
            viewerId = Certification.ViewerId,
            userStatus = ReadyUserStatus,
            team = TeamType.TeamTypeBlue,
            playerName = VesselManager.userData.name,
        };
        PreMatchingDataManager.Instance.myMatchingInfo = me;
        PreMatchingDataManager.Instance.AddPlayerMatchingInfoViewerIdDic(me);
    }
}
