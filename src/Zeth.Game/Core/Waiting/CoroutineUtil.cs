namespace Zeth.Game.Core.Waiting;

/// <summary>Routines that wait with a time-out.</summary>
public static class CoroutineUtil
{
    static readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Fetches an address, giving up after scaled seconds. Exactly one of the callbacks runs.</summary>
    public static IEnumerator<Wait> ConnectWww(
        string url,
        float timeOutDuration,
        Action<byte[]>? onSuccess,
        Action? onFailed
    )
    {
        using var abandon = CancellationTokenSource.CreateLinkedTokenSource(MainThread.Current.Closing);
        var request = Get(url, abandon.Token);
        // Awaited only so that a stepped clock keeps pace with the network.
        MainThread.Current.Await(request, static _ => { });
        yield return Wait.For(CheckWwwTimeOut(request, timeOutDuration));

        byte[]? body = request.IsCompleted ? request.Result : null;
        abandon.Cancel();
        if (body is null)
            onFailed?.Invoke();
        else
            onSuccess?.Invoke(body);
    }

    /// <summary>Ends one frame after the request has, or after scaled seconds. It does not stop the request.</summary>
    public static IEnumerator<Wait> CheckWwwTimeOut(Task www, float timeout)
    {
        float start = Clock.Time;
        yield return Wait.Until(() => www.IsCompleted || Clock.Time - start >= timeout);
        yield return Wait.Frame;
    }

    public static IEnumerator<Wait> CheckTimeOut(float duration, Action? onTimeOut)
    {
        if (duration > 0)
            yield return Wait.Seconds(duration);
        onTimeOut?.Invoke();
    }

    static async Task<byte[]?> Get(string url, CancellationToken abandon)
    {
        try
        {
            return await http.GetByteArrayAsync(url, abandon).ConfigureAwait(false);
        }
        catch (Exception exception)
            when (exception
                    is HttpRequestException
                        or OperationCanceledException
                        or InvalidOperationException
                        or NotSupportedException
                        or UriFormatException
            )
        {
            Log.Warning($"Could not fetch {url}: {exception.Message}");
            return null;
        }
    }
}
