using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.Core;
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

    /// <summary>The downloaded sheets that a worker reads at boot; taken in before any sound looks for a sheet.</summary>
    Task<SheetRead[]>? sheetsReading;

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

    /// <summary>
    /// Starts the manager at boot. Without the built-in sheet it stays inactive, and the game silent; so does a process
    /// that presents nothing, such as a battle's authority, which has nobody to hear it and no megabytes to spare.
    /// </summary>
    public void BuildinInit()
    {
        var ahead = TakeBuiltInReadAhead();
        MasterDataAccessor.BuildinSoundLoad();
        if (
            SharedState.disableMasterServerUI
            || Resources.Find<DataAsset>(ResourcePath(BuildinCueSheetName)) is not { Bytes: var bytes }
        )
            return;

        Term();
        long.TryParse(ClientSaveDataManager.ResVer, CultureInfo.InvariantCulture, out long version);
        buildinSheetData = bytes;
        isTerm = false;
        Control.Operated += ControlSounds.Play;
        LoadBuildinProjectData(ahead);
        LoadBuildinSheetData();
        // Some megabytes, read on a worker while the title is built. Whatever needs a sheet waits for them, so the
        // sheets loaded are the same however long the reading takes.
        if (version >= 1)
            sheetsReading = Task.Run(ReadSheets(SheetsToLoad()));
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
        TakeSheetsRead();
        if (isTerm)
            return;
        ClearAll();
        sheetDic.Clear();
        LoadSheets();
    }

    public void UnloadCommon()
    {
        TakeSheetsRead();
        sheetDic.Remove(CommonCueSheetName);
    }

    public void Term()
    {
        TakeSheetsRead();
        if (isTerm)
            return;
        isTerm = true;
        Control.Operated -= ControlSounds.Play;
        ClearAll();
        sheetDic.Clear();
        UnloadBuildinProjectData();
    }

    void LoadSheets() => TakeSheets(ReadSheets(SheetsToLoad())());

    /// <summary>Waits for the sheets that a worker has been reading, if any, and takes them in.</summary>
    void TakeSheetsRead()
    {
        if (sheetsReading is not { } reading)
            return;
        sheetsReading = null;
        TakeSheets(reading.GetAwaiter().GetResult());
    }

    /// <summary>The sheets that the sounds table names and that are not loaded yet, with where each is stored.</summary>
    (string Name, string Path)[] SheetsToLoad() =>
        [
            .. MasterDataAccessor
                .GetSoundMasterTable()
                .All.Select(sound => sound.cuesheet_name)
                .Distinct()
                .Where(name => !sheetDic.ContainsKey(name))
                .Select(name => (name, GetPath(name))),
        ];

    /// <summary>Reads and parses the downloaded sheets; it touches nothing of the game's, so any thread may run it.</summary>
    static Func<SheetRead[]> ReadSheets((string Name, string Path)[] sheets) =>
        () =>
        {
            var reads = new SheetRead[sheets.Length];
            for (int i = 0; i < sheets.Length; i++)
            {
                var (name, path) = sheets[i];
                try
                {
                    var bytes = FileUtil.GetFileBytes(path);
                    reads[i] = new(name, bytes, bytes is null ? null : CueSheet.Parse(bytes), null);
                }
                catch (Exception exception) when (AtomicFile.IsDiskError(exception))
                {
                    reads[i] = new(name, null, null, exception.Message);
                }
            }
            return reads;
        };

    /// <summary>Keeps each sheet read; one that was never downloaded comes from the built-in resources.</summary>
    void TakeSheets(SheetRead[] reads)
    {
        foreach (var (name, bytes, parsed, failure) in reads)
        {
            if (sheetDic.ContainsKey(name))
                continue;
            if (failure is not null)
            {
                Log.Warning($"The cue sheet {name} cannot be read: {failure}");
                continue;
            }
            CueSheet? sheet;
            if (bytes is not null)
                sheet = parsed;
            else if (Resources.Find<DataAsset>(ResourcePath(name)) is { Bytes: var builtIn })
                sheet = CueSheet.Parse(builtIn);
            else
                continue;
            if ((sheetDic[name] = sheet) is null)
                Log.Warning($"The cue sheet {name} is damaged.");
        }
    }

    /// <param name="Failure">Why the file could not be read, if it could not.</param>
    readonly record struct SheetRead(string Name, byte[]? Bytes, CueSheet? Sheet, string? Failure);
}
