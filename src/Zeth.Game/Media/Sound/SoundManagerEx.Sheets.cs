using Zeth.Game.AppServer.Device;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound.Interface;

namespace Zeth.Game.Media.Sound;

public sealed partial class SoundManagerEx
{
    public const string BuildinCueSheetName = "buildin";
    public const string CommonCueSheetName = "common";
    public const string ProjectPath = "Sound/vs_sounds.mix";
    public const string BusSettingName = "DspBusSetting_0";

    const string SheetExtension = ".cues";

    /// <summary>A damaged sheet has an entry without a value.</summary>
    readonly Dictionary<string, CueSheet?> sheetDic = [];

    byte[] buildinSheetData = [];

    /// <summary>Where a sheet lies among the built-in resources.</summary>
    public static string ResourcePath(string sheet) => $"Sound/{sheet}{SheetExtension}";

    /// <summary>What the resource list calls a sheet.</summary>
    public static string DownloadName(string sheet, string extension = SheetExtension) =>
        sheet + extension + AssetKinds.Data;

    /// <summary>Where a sheet's file lies in storage, if it is there at all.</summary>
    public static string GetPath(string sheet, string extension = SheetExtension)
    {
        string name = DownloadName(sheet, extension);
        return AssetBundleResourcesUtil.isAssetBundleMode
            ? Path.Combine(FileUtil.ZethResoucesPath, AssetBundleResourcesUtil.Sha1List.GetValueOrDefault(name, name))
            : Path.Combine(FileUtil.StorageRootPath, "Resources", "Sound", name);
    }

    /// <summary>Where a platform build keeps a sheet among its own files; nothing here reads from it.</summary>
    public static string GetBuildinPath(string sheet, string extension) => "BuildIn/Android/" + sheet + extension;

    public static bool isDebug => false;

    /// <summary>Starts the manager at boot. Without the built-in sheet it stays inactive, and the game silent.</summary>
    public void BuildinInit()
    {
        var ahead = TakeBuiltInReadAhead();
        MasterDataAccessor.BuildinSoundLoad();
        if (Resources.Find<DataAsset>(ResourcePath(BuildinCueSheetName)) is not { Bytes: var bytes })
            return;

        Term();
        long.TryParse(ClientSaveDataManager.ResVer, out long version);
        buildinSheetData = bytes;
        isTerm = false;
        Control.Operated += ControlSounds.Play;
        LoadBuildinProjectData(ahead);
        LoadBuildinSheetData();
        if (version >= 1)
            LoadSheets();
        InitializeSoundVolume();
    }

    /// <summary>The bus levels and the distances of placed sound come from the project file.</summary>
    static void LoadBuildinProjectData(BusSettingRead? ahead)
    {
        if (Resources.Load<DataAsset>(ProjectPath) is { } project)
            Mixer.Current.Setting = ahead?.From(project.Bytes) ?? BusSettingOf(project.Bytes);
    }

    static MixSetting BusSettingOf(byte[] project) => MixSetting.ParseAll(project)[BusSettingName];

    void LoadBuildinSheetData()
    {
        if ((sheetDic[BuildinCueSheetName] = CueSheet.Parse(buildinSheetData)) is null)
            Log.Error("The built-in cue sheet is damaged: the game stays silent until the sheets are downloaded.");
    }

    /// <summary>Puts the mixer back to its plain levels.</summary>
    void UnloadBuildinProjectData() => Mixer.Current.Setting = new();

    /// <summary>Stops all sound and loads exactly the sheets that the newly loaded sounds table names.</summary>
    public void AfterInit()
    {
        if (isTerm)
            return;
        ClearAll();
        sheetDic.Clear();
        LoadSheets();
    }

    public void UnloadCommon() => sheetDic.Remove(CommonCueSheetName);

    public void Term()
    {
        if (isTerm)
            return;
        isTerm = true;
        Control.Operated -= ControlSounds.Play;
        ClearAll();
        sheetDic.Clear();
        UnloadBuildinProjectData();
    }

    void LoadSheets()
    {
        foreach (
            string name in MasterDataAccessor.GetSoundMasterTable().All.Select(sound => sound.cuesheet_name).Distinct()
        )
        {
            if (sheetDic.ContainsKey(name) || ReadSheet(name) is not { } bytes)
                continue;
            if ((sheetDic[name] = CueSheet.Parse(bytes)) is null)
                Log.Warning($"The cue sheet {name} is damaged.");
        }
    }

    static byte[]? ReadSheet(string name)
    {
        try
        {
            return FileUtil.GetFileBytes(GetPath(name)) ?? Resources.Find<DataAsset>(ResourcePath(name))?.Bytes;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"The cue sheet {name} cannot be read: {exception.Message}");
            return null;
        }
    }
}
