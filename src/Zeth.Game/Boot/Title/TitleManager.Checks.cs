using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Environment;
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

    readonly DevicePermissionController m_devicePermissionController = new();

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
        NetworkJobManager.TrackInstall();
        NetworkJobManager.TrackSession();
        m_updateFunc = UpdateCheckMultiConnectionError;
    }

    void OnNoEnvironment(ResponseData response)
    {
        if (
            response.resultCode
            is ResultCode.RC_CLIENT_PERSONAL_CONNECTION_FAILED
                or ResultCode.RC_CLIENT_PERSONAL_TIMEOUT
        )
            Interrupt(
                GetMessageText(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD),
                BuildInTextId.B_IN_TEXT_RETRY,
                then: UpdateRequstEnvironment
            );
        else
            NetworkJobManager.instance.ShowResultCodeDialog(ResultCode.RC_CLIENT_PERSONAL_ENVIRONMENT_INFO_NOT_FIND);
    }

    void UpdateCheckMultiConnectionError()
    {
        if (HasAccount && InterruptionNotices.TryGetValue(LastBattle.disconnectedType, out string? notice))
        {
            UserBattleDataManager.Clear();
            Interrupt(GetMessageText(notice), BuildInTextId.B_IN_TEXT_CLOSE, then: UpdateMultiBattleConnection);
        }
        else
            m_updateFunc = UpdateMultiBattleConnection;
    }

    void UpdateMultiBattleConnection()
    {
        DisableInput = false;
        m_updateFunc = UpdateLoadTitleSceneWait;
        if (!HasAccount)
            return;
        if (LastBattle.disconnectedType is DISCONNETEC_TYPEDISCONNECTED_WITH_MASTER or DISCONNETEC_TYPEBATTLE_END)
            NetworkJobManager.Send(new MultiResetBattleInfoNetworkJob());
        LastBattle.SetDisconnectedType(DISCONNETEC_TYPENONE);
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
