using System.Collections.Concurrent;

namespace Zeth.Engine.Hosting;

/// <summary>Brings the results of network, disk and worker threads to the start of a frame.</summary>
public sealed class MainThread
{
    readonly ConcurrentQueue<Action> inbox = [];
    readonly SemaphoreSlim arrivals = new(0);
    readonly CancellationTokenSource closing = new();
    int awaited;

    /// <summary>The current host's. Background work keeps the one that it started with, so none reaches a later host.</summary>
    public static MainThread Current => Host.Current.MainThread;

    /// <summary>Cancelled when the host is disposed; pass it to all background work.</summary>
    public CancellationToken Closing => closing.Token;

    /// <summary>Queues an action from any thread.</summary>
    public void Post(Action action)
    {
        inbox.Enqueue(action);
        arrivals.Release();
    }

    /// <summary>Hands over a task once it has ended in any way. Until then a stepped clock keeps pace with the wall.</summary>
    public void Await<TTask>(TTask task, Action<TTask> then)
        where TTask : Task
    {
        awaited++;
        task.ContinueWith(
            _ =>
                Post(() =>
                {
                    awaited--;
                    then(task);
                }),
            TaskContinuationOptions.ExecuteSynchronously
        );
    }

    /// <summary>Blocks while awaited work is out and nothing has arrived, for at most <paramref name="limit"/>.</summary>
    internal void WaitForWork(TimeSpan limit)
    {
        if (awaited > 0)
            arrivals.Wait(limit);
    }

    internal void Deliver()
    {
        for (int left = inbox.Count; left > 0 && inbox.TryDequeue(out var action); left--)
        {
            arrivals.Wait(0);
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error("A result from another thread could not be handled.", exception);
            }
        }
    }

    internal void Close() => closing.Cancel();
}
