/*
 * Passes each question about the machine on at the moment it is read: to DriveInfo or Host.Current
 * for disk space, to Host.Current or DeviceManager for graphics and names, and to the runtime for
 * the rest. Nothing is cached here, so two reads can differ. The storage sizes form chains in
 * which each unit divides the one before it.
 */
namespace Zeth.Game.Core.Device;

/// <summary>The size of the disk that holds the game's data, the machine's memory and the clipboard.</summary>
public static class DeviceHelper
{
    /// <summary>
    /// A float, so that the divisions keep their fraction: 1,610,612,736 bytes become 1,572,864 KB,
    /// 1536 MB and 1.5 GB. Large byte counts are rounded on the way, so exact comparisons need the
    /// long properties.
    /// </summary>
    const float Kibi = 1024;

    public static long TotalStrageSize => new DriveInfo(Host.Current.DataFolder).TotalSize;
    public static float TotalStrageSizeKB => TotalStrageSize / Kibi;
    public static float TotalStrageSizeMB => TotalStrageSizeKB / Kibi;
    public static float TotalStrageSizeGB => TotalStrageSizeMB / Kibi;

    public static long AvailbaleStrageSize => Host.Current.FreeDiskSpace;
    public static float AvailbaleStrageSizeKB => AvailbaleStrageSize / Kibi;
    public static float AvailbaleStrageSizeMB => AvailbaleStrageSizeKB / Kibi;
    public static float AvailbaleStrageSizeGB => AvailbaleStrageSizeMB / Kibi;

    public static PlatformID Platform => Environment.OSVersion.Platform;
    public static string deviceModel => DeviceManager.GetModelName();
    public static string deviceName => Environment.MachineName;
    public static string graphicsDeviceName => DeviceManager.GetGraphicsDeviceName();
    public static GraphicsDeviceType graphicsDeviceType => Host.Current.GraphicsDevice.Type;
    public static string graphicsDeviceVendor => Host.Current.GraphicsDevice.Vendor;
    public static string graphicsDeviceVersion => Host.Current.GraphicsDevice.Version;

    /// <summary>In megabytes; 0 where the driver does not say.</summary>
    public static int graphicsMemorySize => Host.Current.GraphicsDevice.MemorySize;
    public static int graphicsShaderLevel => Host.Current.GraphicsDevice.ShaderLevel;
    public static int maxTextureSize => Host.Current.GraphicsDevice.MaxTextureSize;
    public static int supportedRenderTargetCount => Host.Current.GraphicsDevice.SupportedRenderTargetCount;
    public static string operatingSystem => DeviceManager.GetOsVersion();
    /// <summary>
    /// Ends in a constant of DeviceManager, so the value is equal on all machines and cannot tell
    /// two devices apart.
    /// </summary>
    public static string CustomIdentificationId => DeviceManager.GetDeviceUniqueIdentifier();

    /// <summary>In megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string ClipBoard
    {
        get => Host.Current.Clipboard;
        set => Host.Current.Clipboard = value;
    }
}
