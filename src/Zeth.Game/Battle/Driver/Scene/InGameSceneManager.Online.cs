using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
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
