using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Zeth.Game.Core.Device;

/// <summary>The facts about this machine that requests carry. None of them identifies the player.</summary>
public static class DeviceManager
{
    public enum TextureCompression
    {
        NONE = -1,
        ETC,
        DXT,
        ATC,
        PVRTC,
    }

    const int PlatformCode = 2;

    /// <summary>A locally administered address that stands in for the hardware's own.</summary>
    const string NeutralHardwareAddress = "02:00:00:00:00:00";

    static readonly Version version = typeof(DeviceManager).Assembly.GetName().Version!;

    public static string GetAppVersionName() => version.ToString(3);

    public static string GetAppBuildName() => $"{version.Major * 10_000 + version.Minor * 100 + version.Build}";

    public static string GetOsVersion() => RuntimeInformation.OSDescription;

    public static int GetPlatform() => PlatformCode;

    public static string GetDeviceUniqueIdentifier() => NeutralHardwareAddress;

    public static string GetDeviceName() => GetModelName();

    public static string GetModelName() => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string GetGraphicsDeviceName() => Host.Current.GraphicsDevice.Name;

    public static string GetCarrier() => "desktop";

    /// <summary>Every desktop graphics device reads this format.</summary>
    public static TextureCompression GetTextureCompression() => TextureCompression.DXT;

    public static int GetiOSMajorVersion() => 0;

    public static void SetKeepScreenOn(bool on) => Host.Current.KeepsScreenOn = on;

    /// <summary>The machine's address on its local network, or the loopback address when it has none.</summary>
    public static string GetIpAddress()
    {
        var addresses =
            from adapter in NetworkInterface.GetAllNetworkInterfaces()
            where adapter.OperationalStatus == OperationalStatus.Up
            from unicast in adapter.GetIPProperties().UnicastAddresses
            where unicast.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(unicast.Address)
            select unicast.Address;
        return addresses.FirstOrDefault(IPAddress.Loopback).ToString();
    }
}
