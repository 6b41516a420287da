using Zeth.Game.AppServer.Device;
using Zeth.Game.Core.Device;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Location;

// Asking for the permission, at most once in a scene. Attempts go on whatever the answer.
public sealed partial class HomeLocationManager
{
    enum PermissionState
    {
        NotChecked,
        Checking,
        AlreadyChecked,
    }

    PermissionState _permissionState;

    static HomeLocationManager() => Statics.ResetWith(() => PassedTitleUntilPermissionCheck = false);

    /// <summary>Set by the title, so that the player is told why at most once in a session.</summary>
    public static bool PassedTitleUntilPermissionCheck { get; set; }

    public DevicePermissionController PermissionController { get; } = new();

    /// <summary>Starts the check if that is still to do, and is true until it has ended.</summary>
    public bool ShouldCheckPermission()
    {
        if (_permissionState == PermissionState.NotChecked)
        {
            _permissionState = PermissionState.Checking;
            CheckPermission();
        }
        return _permissionState != PermissionState.AlreadyChecked;
    }

    public void CheckPermission()
    {
        const DevicePermissionKind Permission = DevicePermissionKind.ACCESS_FINE_LOCATION;
        bool mayExplain = PassedTitleUntilPermissionCheck;
        PassedTitleUntilPermissionCheck = false;
        if (mayExplain && PermissionController.ShouldShowPermissionWindow(Permission))
            DialogManager.instance.CreateErrorDialog(
                MasterDataAccessor.GetMessageText(TextId.DIALOG_MSG_LOCATE_PERMISSION),
                () => ShowDevicePermissionWindow(Permission),
                buttonText1: BuildInTextId.GetMessageText(BuildInTextId.B_IN_TEXT_OK)
            );
        else
            EndCheck();
    }

    public void ShowDevicePermissionWindow(DevicePermissionKind permission) =>
        PermissionController.RequestPermission(
            permission,
            onPermitted: EndCheck,
            onDenied: () =>
            {
                if (PermissionController.CheckedNeverShowPermission(permission))
                    Preferences.Current.Set(PlayerPrefKeyWold.GetNeverShowPermissionKey(permission), 1);
                EndCheck();
            }
        );

    protected override void OnAwaked() => PermissionController.Init();

    protected override void OnDestroyed() => PermissionController.OnDestroy();

    void EndCheck() => _permissionState = PermissionState.AlreadyChecked;
}
