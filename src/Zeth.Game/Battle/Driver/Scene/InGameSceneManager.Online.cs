using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Relay;
using static Zeth.Game.BattleNet.Connection.RECONNECT_STEP;

namespace Zeth.Game.Battle.Driver.Scene;

public abstract partial class InGameSceneManager
{
    const float SnapshotTimeout = 10;
    const float AuthorityTimeout = 30;

    float reconnectRequestTime;
    float countWaitMasterJoineTime;
    bool processConnectionError;
    bool checkedProcessConnection;

    /// <summary>The battle's server stopped, and the battle stands still behind the notice that says so.</summary>
    bool isEndedByServerStop;
    RelayPlayer? masterPlayer;

    /// <summary>The result arrived during a reconnection, so there is no battle left to rejoin.</summary>
    public bool isGameSetWhileReconnecting { get; set; }

    public RelayPlayer? GetMasterPlayer() =>
        masterPlayer ??= Relay.Players.FirstOrDefault(BattleAuthority.checkPlayerIsMaster);

    protected override void OnApplicationPause(bool paused)
    {
        bool isSingle = Connection.GetPlayMode() == USER_PLAYER_MODE.USER_PLAYER_MODESINGLE;
        if (
            !paused
            && !isGameSet
            && !isSingle
            && !Relay.IsConnected
            && !isEndedByServerStop
            && RealtimeNetworkManager.getMultiPlayManager() is not null
        )
            LeaveWithoutAuthority();
    }

    static void LeaveWithoutAuthority() =>
        Connection.AbandonBattle(DISCONNETEC_TYPE.DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER);

    static void GotoTitleOnReconnectFailure() =>
        BattleHooks.Notices?.ShowNotice(
            MasterDataAccessor.GetMessageText("DIALOG_RECONNECT_FAILD"),
            MasterDataAccessor.GetMessageText("COMMON_CLOSE"),
            () =>
            {
                Connection.LeaveBattle();
                BattleHooks.Notices?.CloseNotice();
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
            }
        );

    /// <summary>
    /// The battle's server said, as it closed the connection, that it is stopping: the battle is over, and the player is
    /// told so at once. It stands still behind the notice, whose button goes back to the title; the title, which asks
    /// the server after the battle as soon as one answers, says nothing more of it. False once the battle is decided.
    /// </summary>
    public bool TellServerStopped()
    {
        if (isGameSet || isEndedByServerStop || BattleHooks.Notices is not { } notices)
            return false;
        isEndedByServerStop = true;
        Connection.LeaveBattle();
        ClientSaveDataManager.multiBattleConnectionErrorData.SetDisconnectedType(
            DISCONNETEC_TYPE.DISCONNETEC_TYPESERVER_STOP_TOLD
        );
        notices.ShowNotice(
            MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_STOP),
            MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE),
            () =>
            {
                notices.CloseNotice();
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
            }
        );
        return true;
    }

    /// <summary>Looks after the connection, and tells whether the battle may go on in this frame.</summary>
    bool WatchOnlineBattle()
    {
        Reconnect();
        CheckMultiConnection();
        return RealtimeRoomPropertiesManager.Instance.masterServerJoined && !Connection.IsReconnecting;
    }

    void Reconnect()
    {
        switch (Connection.reconnectStep)
        {
            case RECONNECT_STEPNONE:
                reconnectRequestTime = 0;
                break;
            case RECONNECT_STEPPREPARE:
                Connection.reconnectStep = RECONNECT_STEPCONNECT_REQUEST;
                break;
            case RECONNECT_STEPINIT_STAGE:
                InitInGame(reconnectFlg: true);
                Connection.reconnectStep = RECONNECT_STEPPROCESSING;
                break;
            case RECONNECT_STEPCONNECT_REQUEST:
                Connection.reconnectStep = RECONNECT_STEPPROCESSING;
                MultiPlayManager.Instance.ReConnetToMulti();
                break;
            case RECONNECT_STEPRECIEVE_STAGE_OBJECT_REQUEST:
                Connection.reconnectStep = RECONNECT_STEPPROCESSING;
                RequestSnapshot();
                break;
            case RECONNECT_STEPPROCESSING
                when reconnectRequestTime > 0 && Clock.RealTime - reconnectRequestTime > SnapshotTimeout:
                reconnectRequestTime = 0;
                GotoTitleOnReconnectFailure();
                break;
        }
    }

    void RequestSnapshot()
    {
        if (!RealtimeRoomPropertiesManager.Instance.reconnectRequestEnable)
        {
            GotoTitleOnReconnectFailure();
            return;
        }
        reconnectRequestTime = Clock.RealTime;
        MultiEventEmitter.Instance.ReconnectInstantiationRequest(Certification.ViewerId, Relay.LocalPlayer.Id);
    }

    void CheckMultiConnection()
    {
        if (isGameSet || processConnectionError || checkedProcessConnection)
            return;
        processConnectionError = isGameSetWhileReconnecting;
        countWaitMasterJoineTime += Clock.Delta;
        if (countWaitMasterJoineTime > AuthorityTimeout)
        {
            checkedProcessConnection = true;
            processConnectionError |= !RealtimeRoomPropertiesManager.Instance.isMasterExists(BattleAuthority.masterId);
        }
        if (processConnectionError)
            LeaveWithoutAuthority();
    }
}
