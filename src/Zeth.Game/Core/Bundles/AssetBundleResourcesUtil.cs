using Zeth.Game.Core.Storage;

namespace Zeth.Game.Core.Bundles;

/// <summary>The store of downloaded resources: finds the bundle of a logical path, opens it and keeps it open.</summary>
public static partial class AssetBundleResourcesUtil
{
    /// <summary>What the keys of both path maps have before the logical path.</summary>
    public const string MapKeyPrefix = "Resources/";

    const string BuiltInCopies = "BuildIn/Android/";
    const int MaskedLength = 49;
    const byte MaskConstant = 0x5A;

    static readonly Dictionary<string, Bundle> loadedAB = [];
    static readonly List<string> temporaryPathList = [];

    static AssetBundleResourcesUtil() => Statics.ResetWith(Reset);

    /// <summary>When off, every resource comes from the host's resource folder instead.</summary>
    public static bool isAssetBundleMode { get; set; } = true;

    /// <summary>A picture is given as its texture unless <paramref name="isSprite"/>.</summary>
    public static object? Load(string name, bool isTemporary, bool isSprite) =>
        Locate(name) is var (bundleName, assetPath)
            ? LoadBundle(bundleName, assetPath, isSprite, true, isTemporary)
            : null;

    public static T? Load<T>(string name, bool isTemporary = false)
        where T : class => Load(name, isTemporary, isSprite: typeof(T) == typeof(Sprite)) as T;

    public static byte[]? LoadBytes(string name) => Load<DataAsset>(name)?.Bytes;

    public static string? LoadCsv(string filePath) => Load<DataAsset>(filePath)?.Text;

    /// <summary>Opens a bundle and those it depends on, and loads one asset by its full path.</summary>
    /// <param name="flg">Whether downloaded files are used; without it only built-in copies open.</param>
    public static object? LoadBundle(string bundleName, string assetPath, bool isSprite, bool flg, bool isTemporary)
    {
        string bundleDir = FileUtil.ZethResoucesPath + "/";
        if (flg)
        {
            foreach (string dependency in DependenciesOf(bundleName))
                LoadDependencie(bundleDir, dependency, flg);
        }
        if (!LoadDependencie(bundleDir, bundleName, flg))
            return null;
        if (isTemporary && !temporaryPathList.Contains(bundleName))
            temporaryPathList.Add(bundleName);

        var bundle = loadedAB[bundleName];
        return isSprite
            ? bundle.Load<Sprite>(assetPath)
            : bundle.Load<Texture>(assetPath) ?? bundle.Load<object>(assetPath);
    }

    /// <summary>Opens one bundle unless it is open: the downloaded file, or else its built-in copy.</summary>
    public static bool LoadDependencie(string bundleDir, string name, bool flg)
    {
        if (loadedAB.ContainsKey(name))
            return true;
        var bytes = (flg ? ReadStored(bundleDir, name) : null) ?? ReadBuiltInCopy(name);
        if (Open(name, bytes) is not { } bundle)
            return false;
        loadedAB[name] = bundle;
        return true;
    }

    /// <summary>The whole of a stored file of the downloaded-resources folder.</summary>
    public static byte[] Read(string fileName) => File.ReadAllBytes(Path.Combine(FileUtil.ZethResoucesPath, fileName));

    /// <summary>Masks a bundle's first bytes in place, or takes the mask off again.</summary>
    public static byte[] Decryption(byte[] bytes)
    {
        byte sum = (byte)(bytes.Length + MaskConstant);
        byte mask = sum == 0 ? MaskConstant : sum;
        for (int i = 0; i < Math.Min(bytes.Length, MaskedLength); i++)
            bytes[i] ^= mask;
        return bytes;
    }

    /// <summary>Closes the bundle that holds a logical path; what was loaded from it stays.</summary>
    public static void Unload(string name)
    {
        if (Locate(name) is var (bundleName, _))
            Close(bundleName);
    }

    public static void UnLoad() => UnloadAll(disposeAssets: false);

    /// <summary>Closes every bundle together with what was loaded from it.</summary>
    public static void CompulsionUnLoad() => UnloadAll(disposeAssets: true);

    public static void UnLoadTemporary()
    {
        if (temporaryPathList.Count == 0)
            return;
        foreach (string bundleName in Enumerable.Reverse(temporaryPathList))
            Close(bundleName);
        temporaryPathList.Clear();
        Resources.UnloadUnused();
    }

    /// <summary>Closes every bundle, but remembers which were temporary.</summary>
    public static void UnLoadBundle() => CloseAll(disposeAssets: false);

    static void UnloadAll(bool disposeAssets)
    {
        CloseAll(disposeAssets);
        temporaryPathList.Clear();
        Resources.UnloadUnused();
    }

    static void CloseAll(bool disposeAssets)
    {
        foreach (var bundle in loadedAB.Values)
            bundle.Unload(disposeAssets);
        loadedAB.Clear();
    }

    static void Close(string bundleName)
    {
        if (loadedAB.Remove(bundleName, out var bundle))
            bundle.Unload();
    }

    static Bundle? Open(string name, byte[]? maskedBytes)
    {
        if (maskedBytes is null)
            return null;
        var bundle = Bundle.Open(Decryption(maskedBytes));
        if (bundle is null)
            Log.Warning($"The bundle {name} is damaged.");
        return bundle;
    }

    static byte[]? ReadStored(string folder, string name) =>
        Sha1List.TryGetValue(name, out string? storedName) ? ReadIfPresent(Path.Combine(folder, storedName)) : null;

    // Copied, because unmasking would otherwise change the shared resource.
    static byte[]? ReadBuiltInCopy(string name) =>
        Resources.Find<DataAsset>(BuiltInCopies + name.Split('.')[0])?.Bytes.ToArray();

    static byte[]? ReadIfPresent(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"Cannot read {path}: {exception.Message}");
            return null;
        }
    }

    static void Reset()
    {
        isAssetBundleMode = true;
        loadedAB.Clear();
        Sha1List = [];
        readingAhead = null;
        ForgetMaps();
    }
}
