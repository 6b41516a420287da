namespace Zeth.Game.AppServer.Transport;

/// <summary>Routines that wait with a time-out.</summary>
public static class CoroutineUtil
{
    /// <summary>Fetches an address, giving up after scaled seconds. Exactly one of the callbacks runs.</summary>
    public static IEnumerator<Wait> ConnectWww(
        string url,
        float timeOutDuration,
        Action<byte[]>? onSuccess,
        Action? onFailed
    )
    {
        using var abandon = new CancellationTokenSource();
        var fetched = new TaskCompletionSource<byte[]?>();
        if (Http.TryParse(url, out var address))
            Http.Get(
                address,
                result => fetched.SetResult(result.IsSuccess ? result.Body : null),
                abandon.Token,
                Timeout.InfiniteTimeSpan
            );
        else
            fetched.SetResult(null);
        var request = fetched.Task;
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
}
