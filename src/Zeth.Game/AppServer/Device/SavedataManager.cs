/*
 * Passes every call on to the store that Preferences.Current gives at that moment, and keeps no
 * copy of its own.
 */
namespace Zeth.Game.AppServer.Device;

/// <summary>The device's key/value entries.</summary>
public static class SavedataManager
{
    public static int GetInt(string key, int defaultValue = 0) => Preferences.Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Preferences.Current.Set(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Preferences.Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Preferences.Current.Set(key, value);

    public static string GetString(string key, string defaultValue = "") =>
        Preferences.Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Preferences.Current.Set(key, value);

    public static bool HasKey(string key) => Preferences.Current.Has(key);

    public static void DeleteKey(string key) => Preferences.Current.Remove(key);

    /// <summary>
    /// Certification keeps its ids in this store too, but the copies it has cached in memory are
    /// not touched here.
    /// </summary>
    public static void DeleteAll() => Preferences.Current.Clear();

    /// <summary>
    /// ClientSaveDataManager.ResVer calls this right after its set.
    /// </summary>
    public static void Save() => Preferences.Current.Save();
}
