using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Device;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Boot.Download;

// The stored files and the dictionary that describes them.
public sealed partial class BytesFileDownloader
{
    const int Mebibyte = 1 << 20;

    /// <summary>By logical name; none until a list has arrived.</summary>
    Dictionary<string, BundleData>? localDicBundle;

    /// <summary>The bytes still to be stored. Not an integer, so that no list can make the sum overflow.</summary>
    double terminalMemSize;

    static string PathOf(BundleData file) => Path.Combine(FileUtil.ZethResoucesPath, file.FileNameHashValue);

    /// <summary>A dictionary that cannot be read counts as empty, and is replaced when the run ends.</summary>
    void LoadLocalDicBundle()
    {
        localDicBundle = AssetBundleResourcesUtil.ReadLocalDic() ?? [];
        AssetBundleResourcesUtil.Sha1List = localDicBundle.Values.ToDictionary(
            file => file.FileName,
            file => file.FileNameHashValue
        );
    }

    bool ShouldAddToDownloadDict(string name, string hash) => Lacks(localDicBundle!, name, hash);

    /// <summary>Whether the stored files lack the listed one: missing, older or damaged.</summary>
    static bool Lacks(Dictionary<string, BundleData> stored, string name, string hash) =>
        !stored.TryGetValue(name, out var file)
        || file.FileHashValue != hash
        || !AssetBundleResourcesUtil.IsIntact(file);

    /// <summary>The files that an interrupted run of the same version has left, which count as done.</summary>
    int CountStoredEarlier(List<BundleData> except) =>
        localDicBundle!
            .Values.ExceptBy(except.Select(file => file.FileName), file => file.FileName)
            .Count(file => file.DownloadResourceVersion == m_resVersion && File.Exists(PathOf(file)));

    bool CheckStorageFreeSize()
    {
        double shortage = terminalMemSize - DeviceHelper.AvailbaleStrageSize;
        return shortage < 0
            || Fail(
                ErrorInfo.Type.StorageFreeNonSpace,
                BuildInTextId.B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE,
                Math.Max(1, (long)(shortage / Mebibyte))
            );
    }

    /// <summary>Stores a body under every name that wants its content, whichever address it came from.</summary>
    bool OnWrite(byte[] bytes)
    {
        string hash = BundleData.Hash(bytes);
        if (!downloadDicBundle.TryGetValue(hash, out var files) || !files.All(file => TrySave(PathOf(file), bytes)))
            return Fail(ErrorInfo.Type.StorageWriteFaildToBytesFile, BuildInTextId.B_IN_ERR_MSG_FILE_SAVE_FAILD);

        foreach (var file in files)
        {
            localDicBundle![file.FileName] = file;
            AssetBundleResourcesUtil.Sha1List[file.FileName] = file.FileNameHashValue;
            terminalMemSize -= file.fileSize;
        }
        return downloadDicBundle.Remove(hash);
    }

    bool FlashSerializeDic() =>
        TrySave(AssetBundleResourcesUtil.LocalDicPath, BundleSerializer.Serialize(localDicBundle!));

    static bool TrySave(string path, byte[] bytes)
    {
        try
        {
            FileUtil.SaveFile(path, bytes);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"Cannot write {path}: {exception.Message}");
            return false;
        }
    }
}
