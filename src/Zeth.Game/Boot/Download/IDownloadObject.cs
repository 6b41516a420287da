namespace Zeth.Game.Boot.Download;

/// <summary>A reusable fetch of one whole file. Its outcome can be read only inside the callback.</summary>
public interface IDownloadObject
{
    bool IsRuning { get; }
    bool IsError { get; }
    byte[] Bytes { get; }
    string Url { get; }
    string ErrorMessage { get; }

    /// <summary>Ignored while a fetch is running.</summary>
    void Run(string url, Action<IDownloadObject> finishCallback);
}
