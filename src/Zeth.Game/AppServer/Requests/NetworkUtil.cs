using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Device;

namespace Zeth.Game.AppServer.Requests;

/// <summary>What all requests have in common.</summary>
public static class NetworkUtil
{
    /// <summary>The device's values, read at the first request of the process and kept across changes of identity.</summary>
    static NetworkParam? CurrNetworkParam;

    static NetworkUtil() => Statics.ResetWith(() => CurrNetworkParam = null);

    /// <summary>The values of the first request, with the resource version and the address as they are now.</summary>
    public static NetworkParam GetNetworkParam() =>
        CurrNetworkParam = (CurrNetworkParam ?? ReadDevice()) with
        {
            RES_VER = ClientSaveDataManager.ResVer,
            IP_ADDRESS = DeviceManager.GetIpAddress(),
        };

    static NetworkParam ReadDevice() =>
        new(
            APP_VER: DeviceManager.GetAppVersionName(),
            DEVICE: $"{DeviceManager.GetPlatform()}",
            DEVICE_ID: DeviceManager.GetDeviceUniqueIdentifier(),
            DEVICE_NAME: DeviceManager.GetDeviceName(),
            PLATFORM_OS_VERSION: DeviceManager.GetOsVersion(),
            GRAPHICS_DEVICE_NAME: DeviceManager.GetGraphicsDeviceName(),
            CARRIER: DeviceManager.GetCarrier()
        );

    public static WireMap CommonKeys() => Certification.Identity.ToKeys(GetNetworkParam());

    /// <summary>Whether the game's server can be tried. One on this machine always can.</summary>
    public static bool IsNewWarkAlive() => Http.CanReach(AppServerSettings.Current.Server);

    public static bool IsSystemError(int errorCode) => errorCode is (>= 0 and <= 1000) or (>= 2200 and <= 2299);
}
