/*
 * Leads a player into the relay room of a battle by two routes, both built from handlers in the
 * relay's callback slots. ConnectToMulti waits for the lobby, then joins or creates the named
 * room, and a failure returns to the page before. ReConnetToMulti joins only a room that still
 * exists, and a failure there ends in the boot scene with a recorded reason. Both switch the play
 * mode first, because that may empty the slots and refill them with defaults, and assign their own
 * handlers afterwards.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Relay;
using static Zeth.Game.BattleNet.Connection.RealtimeCallBackDelegate;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>Takes a player into the relay room of an online battle, and back into it after a drop-out.</summary>
public sealed class MultiPlayManager : ZethSingleton<MultiPlayManager>
{
    const float BackWait = 0.5f;
    const float BackFade = 0.5f;

    /// <summary>The battle room id as decimal text.</summary>
    public string roomName { get; private set; } = "";

    /// <summary>
    /// Null until ConnectToMulti or ReConnetToMulti has run, so a Disconnect before either does
    /// nothing.
    /// </summary>
    public RealtimeMultiPlayManager? multiPlayManager { get; private set; }

    static RelayClient Relay => RealtimeNetworkManager.Relay;

    public void ConnectToMulti(string roomName)
    {
        // Kept because the room is joined later, in callbackJoinedLoby, once the relay reports the
        // lobby.
        this.roomName = roomName;
        multiPlayManager = RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEMULTI);
        multiPlayManager.Connect();

        // These must come after changePlayMode, whose reset would wipe them. A failed create or
        // join now leads to Error instead of the default ProcessConnectionError, which would
        // restart from the boot scene.
        callBackJoinedLoby = callbackJoinedLoby;
        callBackCreatedRoom = null;
        callBackJoinedRoom = () => SharedState.isMaster = false;
        callBackPlayerConnected = null;
        callBackPlayerDisconnected = OnPlayerLeftBeforeBattle;
        callCreateRoomFailed = callBackCreateRoomFailed;
        callBackJoinRoomFailed = Error;
    }

    public void ReConnetToMulti()
    {
        multiPlayManager = RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEMULTI);
        multiPlayManager.Connect();

        callBackConnectionFail = CallBackReConnectionFail;
        callBackFailedToConnect = CallBackFailedToReConnect;
        callBackJoinedLoby = callbackReconnectJoinedLoby;
        callBackJoinedRoom = callBackReconnectJoinedRoom;
        callBackJoinRoomFailed = callBackReconnectJoinRoomFailed;
        callBackPlayerDisconnected = callBackReconnectPlayerDisconnected;
    }

    public void Disconnect() => multiPlayManager?.DisconnectWithClearData();

    public void ChangeTeam(int team) { }

    public void Prepared() { }

    public bool applyMasterServer(string roomName, int stageId) => true;

    /// <summary>Back to the page before, with the reason; the player has not left the home scene yet.</summary>
    public void Error()
    {
        BattleNetHooks.Lobby.BackAfterFailedConnection(BackWait, BackFade);
        multiPlayManager?.DisconnectWithClearData();
        BattleNetHooks.Lobby.Tell(TextId.BATTLE_ERR_FAILURE_CONNECTION, TextId.COMMON_CLOSE, null);
    }

    void callbackJoinedLoby() => Relay.JoinOrCreateRoom(roomName, maxPlayers: 0);

    void callBackCreateRoomFailed() => Error();

    static void CallBackReConnectionFail(DisconnectCause cause)
    {
        // If the battle on screen has told the player of the server's stop, the scene stays; any
        // other loss leads to the title.
        if (!RealtimeMultiPlayManager.TellsServerStop(cause))
            ReturnToTitle(DISCONNETEC_TYPE.DISCONNETEC_TYPEUNEXCEPTED);
    }

    static void CallBackFailedToReConnect() => ReturnToTitle(DISCONNETEC_TYPE.DISCONNETEC_TYPEUNEXCEPTED);

    /// <summary>
    /// JoinRoom, unlike JoinOrCreateRoom, fails when the room is gone, and that failure is how the
    /// battle's end is noticed.
    /// </summary>
    static void callbackReconnectJoinedLoby() => Relay.JoinRoom(VesselManager.multiUserInfo.GetBattleRoomId() ?? "");

    /// <summary>The room is gone, and with it the battle.</summary>
    void callBackReconnectJoinRoomFailed()
    {
        ReturnToTitle(DISCONNETEC_TYPE.DISCONNETEC_TYPEBATTLE_END);
        multiPlayManager?.DisconnectWithClearData();
    }

    /// <summary>The player's own departure spoils the start; losing the authority spoils the battle.</summary>
    /// <remarks>A battle that is under way learns of the authority's loss here as well as when it rejoins.</remarks>
    void OnPlayerLeftBeforeBattle(RelayPlayer player)
    {
        // With local id 2 and authority 1, the departure of 2 leads to Error, that of 1 abandons
        // the battle, and that of 3 changes nothing.
        if (player.Id == Relay.LocalPlayer.Id)
            Error();
        else
            callBackReconnectPlayerDisconnected(player);
    }

    void callBackReconnectJoinedRoom()
    {
        // Being in the room is not enough, as the authority must be there too. With masterId 1 and
        // only players 2 and 3 present, FindPlayer gives null and the battle counts as ended.
        if (Relay.Room?.FindPlayer(RealtimeRoomPropertiesManager.Instance.masterId) is not null)
        {
            // Makes IsReconnecting true, which holds the battle still until the step moves on to
            // SYNC_UNIT_DONE or back to NONE.
            RealtimeMultiPlayManager.Instance.reconnectStep = RECONNECT_STEP.RECONNECT_STEPINIT_STAGE;
            return;
        }
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(
            DISCONNETEC_TYPE.DISCONNETEC_TYPEBATTLE_END
        );
        multiPlayManager?.DisconnectWithClearData();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
    }

    static void callBackReconnectPlayerDisconnected(RelayPlayer player)
    {
        // Once the game is set, no departure matters. Without an in-game scene the pattern does
        // not match, so losing the authority still abandons the battle.
        if (InGameSceneManager.Instance is { isGameSet: true } || player.Id != BattleAuthority.masterId)
            return;
        RealtimeMultiPlayManager.Instance.AbandonBattle(DISCONNETEC_TYPE.DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER);
    }

    /// <summary>
    /// Does not leave the relay, so a caller that may still be connected has to disconnect as well,
    /// as callBackReconnectJoinRoomFailed does.
    /// </summary>
    static void ReturnToTitle(DISCONNETEC_TYPE reason)
    {
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(reason);
    }
}
