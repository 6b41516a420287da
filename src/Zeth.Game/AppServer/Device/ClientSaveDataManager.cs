using Zeth.Game.Core.Storage;

namespace Zeth.Game.AppServer.Device;

/// <summary>Holds the records that are kept on the device, and the version of the installed resources.</summary>
public static class ClientSaveDataManager
{
    const string NoResources = "0";

    static ClientSaveDataManager() => Statics.ResetWith(Reset);

    public static LastPlayedQuestData lastPlayedQuestData { get; private set; } = LastPlayedQuestData.Defaults();
    public static MultiBattleConnectionErrorData multiBattleConnectionErrorData { get; private set; } =
        MultiBattleConnectionErrorData.Defaults();
    public static OptionSaveData OptionSaveData { get; private set; } = OptionSaveData.Defaults();

    public static string ResVer
    {
        get => SavedataManager.GetString(PlayerPrefKeyWold.RES_VER, NoResources);
        set
        {
            SavedataManager.SetString(PlayerPrefKeyWold.RES_VER, value == "" ? NoResources : value);
            SavedataManager.Save();
        }
    }

    /// <summary>
    /// Has a worker get the reading of each record ready while the window opens, so that the first <see cref="Init"/>
    /// only reads the files.
    /// </summary>
    public static void PrepareAhead() =>
        Task.Run(() =>
        {
            ClientSaveDataUtil.Describe<LastPlayedQuestData>();
            ClientSaveDataUtil.Describe<MultiBattleConnectionErrorData>();
            ClientSaveDataUtil.Describe<OptionSaveData>();
        });

    /// <summary>Loads the records; a missing or damaged file is replaced by the defaults.</summary>
    public static void Init()
    {
        Reset();
        Load();
    }

    public static void ClearResVer() => ResVer = NoResources;

    public static void Delete() => FileUtil.DeleteDirectory(FileUtil.LocalClientSaveDataRootPath);

    static void Reset()
    {
        lastPlayedQuestData.Reset();
        multiBattleConnectionErrorData.Reset();
        OptionSaveData.Reset();
    }

    static void Load()
    {
        lastPlayedQuestData = lastPlayedQuestData.GetAndCreateIfNotExists();
        multiBattleConnectionErrorData = multiBattleConnectionErrorData.GetAndCreateIfNotExists();
        OptionSaveData = OptionSaveData.GetAndCreateIfNotExists();
    }
}
