using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Environment;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core.Device;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.AppServer.Device.DISCONNETEC_TYPE;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Title;

// The steps before the title takes a tap, in their order.
public sealed partial class TitleManager
{
    const DevicePermissionKind Storage = DevicePermissionKind.WRITE_EXTERNAL_STORAGE;

    static readonly Dictionary<DISCONNETEC_TYPE, string> InterruptionNotices = new()
    {
        [DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER] = BuildInTextId.B_IN_ERR_MSG_SERVER_DISCONNECTED,
        [DISCONNETEC_TYPEUNEXCEPTED] = BuildInTextId.B_IN_ERR_MSG_CONNECTION_FAILED,
        [DISCONNETEC_TYPEBATTLE_END] = BuildInTextId.B_IN_ERR_MSG_BATTLE_ALREADY_ENDED,
    };

    /// <summary>Long enough to read that the title turns to another server.</summary>
    const float MovingOnSeconds = 1.5f;

    readonly DevicePermissionController m_devicePermissionController = new();

    /// <summary>The servers of the world not yet asked for the settings since this visit began or the player retried.</summary>
    int m_serversLeft = AppServerSettings.Current.OtherServers;

    /// <summary>The overlay says that the title turns to another server.</summary>
    bool m_isMovingOn;

    /// <summary>How the game lost its last battle, as it was saved on the device before this visit to the title.</summary>
    DISCONNETEC_TYPE m_lostBattle;

    /// <summary>Why the server says that the battle the game lost is gone; none while it runs or when it was not asked.</summary>
    string? m_battleGoneReason;

    static bool HasAccount => Certification.ViewerId != 0;
    static MultiBattleConnectionErrorData LastBattle => ClientSaveDataManager.multiBattleConnectionErrorData;

    void UpdateCheckLocatePermission()
    {
        if (!m_devicePermissionController.ShouldShowPermissionWindow(Storage))
        {
            m_updateFunc = UpdateRequstEnvironment;
            return;
        }
        m_updateFunc = null;
        Dialogs.CreateErrorDialog(
            GetMessageText(BuildInTextId.B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION),
            ShowAccessPermissionWindow,
            buttonText1: GetMessageText(BuildInTextId.B_IN_TEXT_OK)
        );
    }

    void ShowAccessPermissionWindow()
    {
        m_devicePermissionController.RequestPermission(Storage, GoOn, OnDenied);

        void GoOn() => m_updateFunc = UpdateRequstEnvironment;

        void OnDenied()
        {
            if (m_devicePermissionController.CheckedNeverShowPermission(Storage))
                SavedataManager.SetInt(PlayerPrefKeyWold.GetNeverShowPermissionKey(Storage), 1);
            GoOn();
        }
    }

    void UpdateRequstEnvironment()
    {
        m_updateFunc = null;
        new EnvironmentFileDownloader { CallbackOnSuccess = OnEnvironment, CallbackOnFailure = OnNoEnvironment }.Send();
    }

    void OnEnvironment(ResponseData response)
    {
        EndMovingOn();
        NetworkJobManager.TrackInstall();
        NetworkJobManager.TrackSession();
        m_updateFunc = UpdateCheckMultiConnectionError;
    }

    void OnNoEnvironment(ResponseData response)
    {
        EndMovingOn();
        if (
            response.resultCode
            is not (ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED or ResultCode.RC_CLIENT_PERSONAL_TIMEOUT)
        )
            NetworkJobManager.instance.ShowResultCodeDialog(ResultCode.RC_CLIENT_PERSONAL_ENVIRONMENT_INFO_NOT_FIND);
        else if (m_serversLeft > 0)
        {
            m_serversLeft--;
            StartRoutine(AskAnotherServer());
        }
        else
            Interrupt(
                GetMessageText(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD),
                BuildInTextId.B_IN_TEXT_RETRY,
                then: RetryEveryServer
            );
    }

    void RetryEveryServer()
    {
        m_serversLeft = AppServerSettings.Current.OtherServers;
        UpdateRequstEnvironment();
    }

    /// <summary>Says so for a moment before it asks, however soon the next server answers.</summary>
    IEnumerator<Wait> AskAnotherServer()
    {
        AppServerSettings.MoveOn();
        m_isMovingOn = true;
        MasterManagerBehaviourEx.SetConnectiongDisplay(true, TextId.SYSTEM_TRYING_ANOTHER_SERVER);
        yield return Wait.RealSeconds(MovingOnSeconds);
        m_updateFunc = UpdateRequstEnvironment;
    }

    void EndMovingOn()
    {
        if (m_isMovingOn)
            MasterManagerBehaviourEx.SetConnectiongDisplay(false);
        m_isMovingOn = false;
    }

    /// <summary>
    /// A battle that the game lost is asked after as soon as the server answers: what became of it says more than how
    /// the game lost it, which for a server's stop is only a failed connection.
    /// </summary>
    void UpdateCheckMultiConnectionError()
    {
        if (HasAccount)
        {
            // Forgotten at once, so that a request that ends the session, as maintenance does, leaves no title to ask again.
            m_lostBattle = LastBattle.disconnectedType;
            LastBattle.SetDisconnectedType(DISCONNETEC_TYPENONE);
        }
        if (m_lostBattle == DISCONNETEC_TYPENONE)
        {
            m_updateFunc = UpdateMultiBattleConnection;
            return;
        }
        m_updateFunc = null;
        NetworkJobManager.Send(
            new MultiGetMultiUserInfoNetworkJob
            {
                CallbackOnSuccess = _ => TellInterruptedBattle(ServersWord()),
                CallbackOnFailure = _ => TellInterruptedBattle(reasonGone: null),
            }
        );
    }

    /// <summary>
    /// What the server says became of the battle, where it knows more than the device: the battle ran to its end, or a
    /// stop ended it. One given back as never started lost its authority, which the device tells better.
    /// </summary>
    static string? ServersWord()
    {
        int status = VesselManager.multiUserInfo.GetUserMultiInfo().user_status;
        return status == UserMultiStatus.BattleNeverStarted ? null : UserMultiStatus.ReasonGone(status);
    }

    /// <param name="reasonGone">Why the server says the battle is gone; none while it runs, or when it could not say.</param>
    void TellInterruptedBattle(string? reasonGone)
    {
        m_battleGoneReason = reasonGone;
        // The battle told its player itself that its server's stop ended it; the server's word only frees him of it.
        if (m_lostBattle == DISCONNETEC_TYPESERVER_STOP_TOLD)
            m_updateFunc = UpdateMultiBattleConnection;
        else if ((m_battleGoneReason ?? InterruptionNotices.GetValueOrDefault(m_lostBattle)) is { } notice)
        {
            UserBattleDataManager.Clear();
            Interrupt(GetMessageText(notice), BuildInTextId.B_IN_TEXT_CLOSE, then: UpdateMultiBattleConnection);
        }
        else
            m_updateFunc = UpdateMultiBattleConnection;
    }

    /// <summary>A battle whose end has been told is reset, so that home does not tell it again.</summary>
    void UpdateMultiBattleConnection()
    {
        DisableInput = false;
        m_updateFunc = UpdateLoadTitleSceneWait;
        if (
            m_battleGoneReason is not null
            || m_lostBattle is DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER or DISCONNETEC_TYPEBATTLE_END
        )
            NetworkJobManager.Send(new MultiResetBattleInfoNetworkJob());
    }

    /// <summary>Holds the steps for a message. The back key goes on as the button does, or the title would stay blocked.</summary>
    void Interrupt(string text, string buttonTextId, Action then)
    {
        m_updateFunc = null;
        Dialogs.CreateDialog(text, GoOn, buttonText1: GetMessageText(buttonTextId));
        Dialogs.SetCurrentDialogBackKeyAction(GoOn);

        void GoOn() => m_updateFunc = then;
    }
}
