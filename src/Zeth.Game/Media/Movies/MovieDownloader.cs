/*
 * Fetches a movie into memory in the background and writes it to disk only when the owner's
 * polling finds the fetch complete. StartDownload sets the status to Loading, and
 * ObserveDownloadStatus then moves it to Completed, Error or TimeOut and runs the matching
 * callback inside that call. Without polling, nothing is saved, reported or timed out. The file
 * belongs to this object until Dispose, which deletes it.
 */
using Zeth.Game.Core.Storage;

namespace Zeth.Game.Media.Movies;

/// <summary>Downloads one movie to a file. Its owner observes it once a frame, and exactly one callback runs.</summary>
public sealed class MovieDownloader(Action<string>? _onLoaded, Action<string>? _onError, Action? _onTimeOut)
    : IDisposable
{
    public enum DownloadStatus
    {
        UnConnected = 0,
        Loading = 1,
        Completed = 2,
        Error = 3,
        TimeOut = 4,
    }

    /// <summary>
    /// Seconds for the whole download, counted in observed frames; arriving data does not restart
    /// the count.
    /// </summary>
    const float _timeOutDuration = 10;

    static readonly HttpClient http = new();

    CancellationTokenSource? abandon;
    Task<byte[]>? _request;
    string? _filePath;
    float _passedDownloadTime;

    public DownloadStatus CurrentStatus { get; private set; }
    public bool ShouldObserve => CurrentStatus == DownloadStatus.Loading;

    public void StartDownload(string url, string filePath)
    {
        // Cancels a download still under way, so that only the newest request is ever observed.
        Abandon();
        // Linked, so that either Abandon or the closing of the main thread cancels the fetch.
        abandon = CancellationTokenSource.CreateLinkedTokenSource(MainThread.Current.Closing);
        (_request, _filePath, _passedDownloadTime) = (Fetch(url, abandon.Token), filePath, 0);
        CurrentStatus = DownloadStatus.Loading;
        // Awaited only so that a stepped clock keeps pace with the network.
        MainThread.Current.Await(_request, static _ => { });
    }

    public void ObserveDownloadStatus()
    {
        // The status can still be Loading after Dispose, but the request is then null, which ends
        // the polling here.
        if (!ShouldObserve || _request is null || _filePath is null)
            return;
        // Tested before the time limit, so a download that is complete in this frame counts even
        // if it took too long.
        if (_request.IsCompleted)
            Finish(_request, _filePath);
        else if ((_passedDownloadTime += Clock.Delta) > _timeOutDuration)
        {
            Abandon();
            CurrentStatus = DownloadStatus.TimeOut;
            _onTimeOut?.Invoke();
        }
    }

    /// <summary>Deletes the file too, however far the download came.</summary>
    public void Dispose()
    {
        Abandon();
        if (_filePath is not null)
            FileUtil.DeleteFile(_filePath);
    }

    // Async, so that a malformed address fails the task like any other trouble.
    static async Task<byte[]> Fetch(string url, CancellationToken cancel) =>
        await http.GetByteArrayAsync(url, cancel).ConfigureAwait(false);

    /// <summary>
    /// Gives null on success and the message on a disk error; any other exception goes up to the
    /// caller of ObserveDownloadStatus.
    /// </summary>
    static string? Store(byte[] movie, string filePath)
    {
        try
        {
            FileUtil.SaveFile(filePath, movie);
            return null;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            return exception.Message;
        }
    }

    void Finish(Task<byte[]> request, string filePath)
    {
        // A cancelled task carries no exception, hence the fixed message at the end.
        string? error = request.IsCompletedSuccessfully
            ? Store(request.Result, filePath)
            : request.Exception?.InnerException?.Message ?? "The download was cancelled.";
        // Set before the callback, so that a callback that starts another download leaves the
        // status at Loading.
        CurrentStatus = error is null ? DownloadStatus.Completed : DownloadStatus.Error;
        if (error is null)
            _onLoaded?.Invoke(filePath);
        else
            _onError?.Invoke(error);
    }

    void Abandon()
    {
        abandon?.Cancel();
        abandon?.Dispose();
        (abandon, _request) = (null, null);
    }
}
