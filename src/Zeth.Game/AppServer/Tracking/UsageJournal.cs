using Zeth.Game.AppServer.Device;

namespace Zeth.Game.AppServer.Tracking;

/// <summary>The measurement service of the desktop: a text file in the data folder, which goes nowhere else.</summary>
public static class UsageJournal
{
    const string DeviceIdKey = "usage_device_id";

    public static string FilePath => Path.Combine(Host.Current.DataFolder, "usage.log");

    /// <summary>A random id that names this device in usage reports and nowhere else.</summary>
    public static string DeviceId
    {
        get
        {
            if (!SavedataManager.HasKey(DeviceIdKey))
                SavedataManager.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return SavedataManager.GetString(DeviceIdKey);
        }
    }

    public static void Note(string entry)
    {
        try
        {
            File.AppendAllLines(FilePath, [$"{LogStamp.Of(Clock.UtcNow)} {entry}"]);
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"The usage journal could not be written: {exception.Message}");
        }
    }
}
