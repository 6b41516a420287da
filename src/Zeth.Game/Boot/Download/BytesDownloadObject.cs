/*
 * Runs one HTTP request at a time and hands itself to the callback with either the bytes or an
 * error message. The object can be used again afterwards, as BytesFileDownloader does with its
 * pool.
 */
using Zeth.Game.AppServer.Transport;

namespace Zeth.Game.Boot.Download;

/// <summary>Fetches a file into memory over HTTP.</summary>
public sealed class BytesDownloadObject : IDownloadObject
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    Action<IDownloadObject>? FinishCallback;

    /// <summary>
    /// The stored callback is the busy mark, so the object counts as running until Clear has
    /// dropped it.
    /// </summary>
    public bool IsRuning => FinishCallback is not null;
    public bool IsError => ErrorMessage != "";
    public byte[] Bytes { get; private set; } = [];
    public string Url { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";

    public void Run(string url, Action<IDownloadObject> finishCallback)
    {
        // A call while busy is ignored, and its callback is never invoked; callers pick an idle
        // object first.
        if (IsRuning)
            return;
        (Url, FinishCallback) = (url, finishCallback);
        if (Http.TryParse(url, out var address))
            Http.Get(address, OnFinished, timeout: Timeout);
        else
            MainThread.Current.Post(() => OnFinished(new(0, [])));
    }

    void OnFinished(HttpResult result)
    {
        if (result.IsSuccess)
            Bytes = result.Body;
        else
            ErrorMessage = $"Download Error! url={Url} EID=8002 requestState={Describe(result)}";
        // The callback must take what it needs before it returns, because Clear then empties the
        // result. Until then the object is still busy and cannot serve a request that the callback
        // starts.
        FinishCallback!(this);
        Clear();
    }

    void Clear() => (FinishCallback, Bytes, Url, ErrorMessage) = (null, [], "", "");

    static string Describe(HttpResult result) =>
        result switch
        {
            { IsAnswered: true } => $"Finished status={result.Status} IsSuccess={result.IsSuccess}",
            { TimedOut: true } => "TimedOut",
            _ => "Error",
        };
}
