using Zeth.Game.Core.Storage;

namespace Zeth.Game.Core.Bundles;

public static partial class AssetBundleResourcesUtil
{
    public const string ASSET_FULL_PATH_MAP = "assets_assetbundle_assetfullpathmap.bytes";
    public const string ASSET_BUNDLE_MAP = "assets_assetbundle_assetbundlemap.bytes";
    public const string ManifestBundle = "AssetBundle.bytes";
    public const string LocalDicFileName = "zeth_local_dic_bundle.bytes";

    public const string FullPathMapAsset = "Assets/AssetBundle/AssetFullPathMap.bytes";
    public const string BundleMapAsset = "Assets/AssetBundle/AssetBundleMap.bytes";
    public const string ManifestAsset = "Assets/AssetBundle/Dependencies.bytes";

    static Dictionary<string, string> assetFullPathDic = [];
    static Dictionary<string, string> assetBundleDic = [];
    static Dictionary<string, string[]>? manifest;
    static Task<StoredMaps?>? readingAhead;

    /// <summary>The stored name of each downloaded file, by its logical name.</summary>
    public static Dictionary<string, string> Sha1List { get; set; } = [];

    public static string LocalDicPath => Path.Combine(FileUtil.ZethResoucesPath, LocalDicFileName);

    /// <summary>Reads the name table and both path maps afresh.</summary>
    /// <exception cref="InvalidDataException">The dictionary is missing or unusable, and errors are checked.</exception>
    public static void Init(bool disableErrorCheck = false)
    {
        if (TakeMapsReadAhead() is { } stored)
        {
            Sha1List = stored.Names;
            if (Sha1List.Count == 0)
                return;
            ForgetMaps();
            (assetFullPathDic, assetBundleDic) = (stored.FullPaths, stored.BundlePaths);
            return;
        }
        if (!LoadSha1List())
        {
            if (disableErrorCheck)
                return;
            throw new InvalidDataException($"{LocalDicFileName} can't be read");
        }
        if (Sha1List.Count == 0)
            return;
        ForgetMaps();
        assetFullPathDic = ReadMap<string>(ASSET_FULL_PATH_MAP, FullPathMapAsset) ?? [];
        assetBundleDic = ReadMap<string>(ASSET_BUNDLE_MAP, BundleMapAsset) ?? [];
    }

    /// <summary>
    /// Has a worker read the name table and both path maps of a data folder, which the first <see cref="Init"/> then
    /// takes over whole if they are for its folder and were read without fault. Anything else it reads again itself.
    /// </summary>
    public static void ReadMapsAhead(string dataFolder)
    {
        string folder = FileUtil.ResourcesPathIn(dataFolder);
        readingAhead = Task.Run(() => ReadStoredMaps(folder));
    }

    static StoredMaps? TakeMapsReadAhead()
    {
        var reading = readingAhead;
        readingAhead = null;
        return reading?.GetAwaiter().GetResult() is { } stored && stored.Folder == FileUtil.ZethResoucesPath
            ? stored
            : null;
    }

    /// <summary>Shares nothing with the rest of the store, and gives none on any fault, so that it may run anywhere.</summary>
    static StoredMaps? ReadStoredMaps(string folder)
    {
        try
        {
            var dictionary = File.ReadAllBytes(Path.Combine(folder, LocalDicFileName));
            if (dictionary is [])
                return new(folder, [], [], []);
            if (ParseLocalDic(dictionary) is not { } files)
                return null;
            var names = files.Values.ToDictionary(file => file.FileName, file => file.FileNameHashValue);
            return
                ReadStoredMap(folder, names, ASSET_FULL_PATH_MAP, FullPathMapAsset) is { } fullPaths
                && ReadStoredMap(folder, names, ASSET_BUNDLE_MAP, BundleMapAsset) is { } bundlePaths
                ? new(folder, names, fullPaths, bundlePaths)
                : null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            return null;
        }
    }

    static Dictionary<string, string>? ReadStoredMap(
        string folder,
        Dictionary<string, string> names,
        string bundleName,
        string assetPath
    ) =>
        names.TryGetValue(bundleName, out string? storedName)
        && Bundle.ReadAsset(Decryption(File.ReadAllBytes(Path.Combine(folder, storedName))), assetPath) is { } bytes
            ? BundleSerializer.Deserialize<string>(bytes)
            : null;

    /// <summary>Rebuilds the name table from the dictionary file. An empty file is valid: nothing is stored.</summary>
    public static bool LoadSha1List()
    {
        var bytes = ReadIfPresent(LocalDicPath);
        if (bytes is [])
        {
            Sha1List = [];
            return true;
        }
        if (ParseLocalDic(bytes) is not { } files)
            return false;
        var names = files.Values.ToDictionary(file => file.FileName, file => file.FileNameHashValue);
        bool hasMaps = names.ContainsKey(ASSET_FULL_PATH_MAP) && names.ContainsKey(ASSET_BUNDLE_MAP);
        Sha1List = hasMaps ? names : [];
        return hasMaps;
    }

    /// <summary>
    /// Whether there is a dictionary that the game can start from. One that is empty, damaged or without
    /// its maps counts as missing, so that a download mends it.
    /// </summary>
    public static bool CheckLocalDicExists() =>
        ReadLocalDic() is { } files
        && new[] { ASSET_FULL_PATH_MAP, ASSET_BUNDLE_MAP }.All(map =>
            files.TryGetValue(map, out var file) && IsIntact(file)
        );

    /// <summary>Whether a stored file is there and has the content that the dictionary records.</summary>
    public static bool IsIntact(BundleData file) =>
        ReadIfPresent(Path.Combine(FileUtil.ZethResoucesPath, file.FileNameHashValue)) is [_, ..] bytes
        && BundleData.Hash(bytes) == file.FileHashValue;

    /// <summary>The entries of this device's dictionary; none when it is missing or damaged.</summary>
    public static Dictionary<string, BundleData>? ReadLocalDic() => ParseLocalDic(ReadIfPresent(LocalDicPath));

    /// <summary>The entries of a dictionary file; none when it is damaged.</summary>
    public static Dictionary<string, BundleData>? ParseLocalDic(ReadOnlySpan<byte> bytes) =>
        BundleSerializer.Deserialize<BundleData>(bytes) is { } entries
        && entries.All(entry =>
            entry.Value is { FileHashValue: not null, FileNameHashValue: not null } && entry.Value.FileName == entry.Key
        )
            ? entries
            : null;

    static (string BundleName, string AssetPath)? Locate(string name) =>
        assetFullPathDic.TryGetValue(MapKeyPrefix + name, out string? assetPath)
        && assetBundleDic.TryGetValue(MapKeyPrefix + name, out string? bundleName)
            ? (bundleName, assetPath)
            : null;

    static string[] DependenciesOf(string bundleName)
    {
        manifest ??= ReadMap<string[]>(ManifestBundle, ManifestAsset);
        return manifest?.GetValueOrDefault(bundleName) ?? [];
    }

    /// <summary>Reads a downloaded bundle that holds one map. It is not kept open, as a download may replace it.</summary>
    static Dictionary<string, T>? ReadMap<T>(string bundleName, string assetPath)
    {
        var bundle = Open(bundleName, ReadStored(FileUtil.ZethResoucesPath, bundleName));
        var asset = bundle?.Load<DataAsset>(assetPath);
        bundle?.Unload();
        return asset is null ? null : BundleSerializer.Deserialize<T>(asset.Bytes);
    }

    sealed record StoredMaps(
        string Folder,
        Dictionary<string, string> Names,
        Dictionary<string, string> FullPaths,
        Dictionary<string, string> BundlePaths
    );

    static void ForgetMaps()
    {
        manifest = null;
        temporaryPathList.Clear();
        assetFullPathDic = [];
        assetBundleDic = [];
    }
}
