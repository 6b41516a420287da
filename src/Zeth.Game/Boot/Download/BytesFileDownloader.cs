using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Boot.Download;

/// <summary>Brings the downloaded resources up to a version: fetches what is missing or damaged, and verifies it.</summary>
public sealed partial class BytesFileDownloader
{
    public const int MAX_REQUEST_NUM = 5;

    /// <summary>More than the requests in flight, as an object is still busy while its callback starts the next.</summary>
    const int PoolSize = 2 * MAX_REQUEST_NUM;
    const int FilesPerDictionaryWrite = 50;

    readonly List<IDownloadObject> m_downloadObjs =
    [
        .. Enumerable.Range(0, PoolSize).Select(_ => new BytesDownloadObject()),
    ];
    readonly Queue<string> urlQueList = [];

    /// <summary>What is still to be stored, by content hash. Several names may share one content.</summary>
    Dictionary<string, BundleData[]> downloadDicBundle = [];
    string assetbundleServerURL = "";
    int m_resVersion;
    int m_runningLoaderNum;
    int maxDownloadFileCount;

    /// <summary>Fetching begins; gives the files done and the files in all.</summary>
    public event Action<int, int>? eventCallbackDownloadAssetBundleStepInit;

    /// <summary>A file has been stored; gives the files done and the files in all.</summary>
    public event Action<int, int>? eventCallbackDownloadAssetBundleStepNext;

    /// <summary>Every file is in place and the version is stored.</summary>
    public event Action? eventCallbackDownloadAssetBundleEnd;

    int currentDownloadFileCount => maxDownloadFileCount - downloadDicBundle.Count;

    public void Run(int targetResVersition)
    {
        (m_resVersion, assetbundleServerURL) = (targetResVersition, EnvironmentData.resource_server_url);
        OnDownloadFileList();
    }

    /// <summary>
    /// Fetches the list of a version and tells how many bytes of it this device lacks, or none when the list cannot be
    /// had or read. It stores and reports nothing: the run that follows fetches the list again and tells its failures.
    /// </summary>
    public void Measure(int targetResVersition, Action<long?> told) =>
        Fetch(
            EnvironmentData.resource_server_url + EnvironmentData.resource_download_file_name,
            list => told(list.IsError ? null : BytesLacking(list.Bytes, targetResVersition))
        );

    static long? BytesLacking(byte[] list, int version)
    {
        var stored = AssetBundleResourcesUtil.ReadLocalDic() ?? [];
        return ResourceList.Read(list, version, (name, hash) => Lacks(stored, name, hash))?.Sum(file => file.fileSize);
    }

    void Fetch(string url, Action<IDownloadObject> then) => m_downloadObjs.First(idle => !idle.IsRuning).Run(url, then);

    void OnDownloadFileList() =>
        Fetch(assetbundleServerURL + EnvironmentData.resource_download_file_name, OnDownloadedDownloadBytes);

    void OnDownloadedDownloadBytes(IDownloadObject list)
    {
        if (HasArrived(list, ErrorInfo.Type.DLFaileToFileList) && LoadDownloadBytesTxt(list.Bytes))
            CheckStorageFreeSize();
        if (IsError || downloadDicBundle.Count == 0)
        {
            EndInvoke();
            return;
        }
        eventCallbackDownloadAssetBundleStepInit?.Invoke(currentDownloadFileCount, maxDownloadFileCount);
        FetchUnstored();
    }

    bool LoadDownloadBytesTxt(byte[] list)
    {
        LoadLocalDicBundle();
        if (ResourceList.Read(list, m_resVersion, ShouldAddToDownloadDict) is not { } needed)
            return Fail(ErrorInfo.Type.StorageWriteFaildToFileList, BuildInTextId.B_IN_ERR_MSG_FAILD_TO_READ_FILE);
        downloadDicBundle = needed
            .GroupBy(file => file.FileHashValue)
            .ToDictionary(same => same.Key, same => same.ToArray());
        terminalMemSize = needed.Sum(file => (double)file.fileSize);
        maxDownloadFileCount = CountStoredEarlier(except: needed) + downloadDicBundle.Count;
        return true;
    }

    void FetchUnstored()
    {
        urlQueList.Clear();
        foreach (string hash in downloadDicBundle.Keys)
            urlQueList.Enqueue(assetbundleServerURL + hash);
        OnDownload();
    }

    void OnDownload()
    {
        for (; m_runningLoaderNum < MAX_REQUEST_NUM && urlQueList.TryDequeue(out string? url); m_runningLoaderNum++)
            Fetch(url, OnDownloadFinish);
    }

    // Each answer either stores a content that was still wanted or collects a failure, so a run that ends
    // without failures has stored them all.
    void OnDownloadFinish(IDownloadObject file)
    {
        m_runningLoaderNum--;
        if (HasArrived(file, ErrorInfo.Type.DLFaildToBytesFile) && CheckStorageFreeSize() && OnWrite(file.Bytes))
            eventCallbackDownloadAssetBundleStepNext?.Invoke(currentDownloadFileCount, maxDownloadFileCount);

        if (!IsError && downloadDicBundle.Count > 0)
        {
            if (currentDownloadFileCount % FilesPerDictionaryWrite == 0)
                FlashSerializeDic();
            OnDownload();
        }
        else if (m_runningLoaderNum == 0)
            EndInvoke();
    }

    void EndInvoke()
    {
        if (localDicBundle is not null && !FlashSerializeDic())
            Fail(ErrorInfo.Type.StorageWriteFaildToFileList, BuildInTextId.B_IN_ERR_MSG_FILE_SAVE_FAILD);
        if (IsError)
        {
            CheckError();
            return;
        }
        ClientSaveDataManager.ResVer = m_resVersion.ToString(CultureInfo.InvariantCulture);
        eventCallbackDownloadAssetBundleEnd?.Invoke();
    }
}
