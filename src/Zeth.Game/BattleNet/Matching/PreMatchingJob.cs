using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.Device;
using Zeth.Game.Core.Waiting;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.AppServer.Wire.NodeProtocol;
using static Zeth.Game.BattleNet.Matching.WebSocketManager;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>The client of the matching node, which pushes the events of rooms, matching and guilds outside battles.</summary>
public sealed partial class PreMatchingJob : ZethSingleton<PreMatchingJob>
{
    public enum CLOSE_TYPE
    {
        CLOSE_NONE = 0,
        CLOSE_BY_SELF = 1,
    }

    const float SecondsBeforeReconnecting = 2;

    /// <summary>The pages that the node's events move, and their dialogs.</summary>
    static ILobbyPages Lobby => BattleNetHooks.Lobby;

    CLOSE_TYPE closeType;
    Action<STATE>? CallbackNoceConnection;
    Routine? reconnection;

    /// <summary>Waits for the player's own arrival in a room.</summary>
    public Action? CallBackToContentJoinRoom { get; private set; }

    /// <summary>Builds the table of the node's events that have a handler.</summary>
    public PreMatchingJob()
    {
        RegisterGuildHandlers();
        RegisterRoomHandlers();
        RegisterPreparationHandlers();
    }

    public static bool IsOpenOrOpening => GetState() is STATE.Open or STATE.Connecting;

    /// <summary>Whether a lost connection can be reopened without troubling the player.</summary>
    public static bool IsKeepScreen() =>
        Scenes.Current switch
        {
            GlobalConst.SCENE_NAME_IN_GAME => false,
            GlobalConst.SCENE_NAME_HOME => !Lobby.ShowsRoomOrMatching,
            _ => true,
        };

    /// <summary>Null clears the callback; one that is already waiting is not replaced.</summary>
    public void SetCallBackToContentJoinRoom(Action? callback) =>
        CallBackToContentJoinRoom = callback is null ? null : CallBackToContentJoinRoom ?? callback;

    /// <param name="callbackNoceConnection">Told when the connection opens, and when it is lost.</param>
    public void ConnectToNode(Action<STATE>? callbackNoceConnection, bool showConnectingOverlay)
    {
        Init(callbackNoceConnection);
        GetNodeToken(ConnectWithToken, showConnectingOverlay);
    }

    public void Init(Action<STATE>? callbackNoceConnection)
    {
        closeType = CLOSE_TYPE.CLOSE_NONE;
        jobProcessStatus = JOB_PROCESS_STATUS.NONE;
        CallbackNoceConnection = callbackNoceConnection;
        _OnOpen = SystemOnOpen;
        _OnBinary = SystemOnMessage;
        _OnError = SystemOnError;
        _OnClose = SystemOnClose;
    }

    /// <summary>Reports failure at once while a connection exists; a refusal is left to the request manager.</summary>
    public static void GetNodeToken(Action<bool, ResponseData> callBack, bool showConnectingOverlay)
    {
        if (IsOpenOrOpening)
        {
            callBack(false, default);
            return;
        }

        var job = new MultiGetNodeTokenNetworkJob
        {
            CallbackOnSuccess = response => callBack(true, response),
            // Home entry would otherwise wait for the connection for ever.
            CallbackOnMaintenance = NetworkJobManager.LoadSceneTitle,
        };
        NetworkJobManager.Send(job, showConnectingOverlay);
    }

    public void Connect(string address, string token, string protocol)
    {
        closeType = CLOSE_TYPE.CLOSE_NONE;
        if (GetState() == STATE.Closed)
            WebSocketManager.Connect(address, token, protocol);
    }

    /// <summary>Ends the connection, and any wait to reopen it, without a callback.</summary>
    public void Close()
    {
        closeType = CLOSE_TYPE.CLOSE_BY_SELF;
        reconnection?.Stop();
        if (IsOpenOrOpening)
            Disconnect();
    }

    void ConnectWithToken(bool success, ResponseData response)
    {
        if (success && closeType != CLOSE_TYPE.CLOSE_BY_SELF)
            Connect(response.data["node_server_url"].Or(""), response.data["node_token"].Or(""), Protocol);
    }

    void SystemOnOpen()
    {
        DeviceManager.SetKeepScreenOn(true);
        CallbackNoceConnection?.Invoke(GetState());
    }

    void SystemOnError(Exception error)
    {
        Log.Warning($"The connection to the matching node failed: {error.Message}");
        Release();
        ControlDisconnectedContent(TextId.BATTLE_ERR_FAILURE_CONNECTION_RETURN_TITLE);
    }

    void SystemOnClose(ushort code, string message)
    {
        Release();
        if (closeType == CLOSE_TYPE.CLOSE_BY_SELF)
            return;
        Log.Warning($"The matching node closed the connection ({code}).");
        ControlDisconnectedContent(TextId.BATTLE_ERR_FAILURE_SERVER_CONNECTION_RETURN_TITLE);
    }

    static void Release()
    {
        DeviceManager.SetKeepScreenOn(false);
        CleanUp();
    }

    void ControlDisconnectedContent(string textId)
    {
        CallbackNoceConnection?.Invoke(STATE.Closed);
        MessageQue.Clear();
        if (IsKeepScreen())
        {
            Close();
            reconnection = CustomCoroutine.Resident._StartCoroutine(AutoReconnect());
        }
        else
        {
            Lobby.StopWaiting();
            NetworkJobManager.instance.Show(
                new(MasterDataAccessor.GetMessageText(textId), new(TextId.COMMON_CLOSE, ChegeScene))
            );
        }
    }

    IEnumerator<Wait> AutoReconnect()
    {
        yield return Wait.Seconds(SecondsBeforeReconnecting);
        ConnectToNode(null, showConnectingOverlay: true);
    }

    static void ChegeScene() => Lobby.LeaveForTitle();
}
