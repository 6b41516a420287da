namespace Zeth.Game.Core.Device;

/// <summary>The size of the disk that holds the game's data, the machine's memory and the clipboard.</summary>
public static class DeviceHelper
{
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
    public static string operatingSystem => DeviceManager.GetOsVersion();
    public static string CustomIdentificationId => DeviceManager.GetDeviceUniqueIdentifier();

    /// <summary>In megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static string ClipBoard
    {
        get => Host.Current.Clipboard;
        set => Host.Current.Clipboard = value;
    }
}
