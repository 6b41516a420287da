using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Device;

namespace Zeth.Game.AppServer.Requests;

/// <summary>What all requests have in common.</summary>
public static class NetworkUtil
{
    public static NetworkParam GetNetworkParam() =>
        new(
            APP_VER: DeviceManager.GetAppVersionName(),
            RES_VER: ClientSaveDataManager.ResVer,
            DEVICE: $"{DeviceManager.GetPlatform()}",
            DEVICE_ID: DeviceManager.GetDeviceUniqueIdentifier(),
            DEVICE_NAME: DeviceManager.GetDeviceName(),
            IP_ADDRESS: DeviceManager.GetIpAddress(),
            PLATFORM_OS_VERSION: DeviceManager.GetOsVersion(),
            GRAPHICS_DEVICE_NAME: DeviceManager.GetGraphicsDeviceName(),
            CARRIER: DeviceManager.GetCarrier()
        );

    public static WireMap CommonKeys() => Certification.Identity.ToKeys(GetNetworkParam());

    /// <summary>Whether the game's server can be tried. One on this machine always can.</summary>
    public static bool IsNewWarkAlive() => Http.CanReach(AppServerSettings.Current.Server);

    public static bool IsSystemError(int errorCode) => errorCode is (>= 0 and <= 1000) or (>= 2200 and <= 2299);
}
