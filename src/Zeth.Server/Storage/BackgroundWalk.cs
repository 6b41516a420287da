using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// A walk through the rows that an earlier version left, which the server takes on a thread of its own beside the
/// players' requests once it listens, each step followed by a pause four times as long as the step took. It says in
/// the log what it did once it is done; a fault of the store ends it with a warning, and the next start goes on from
/// where it was. Stopping it waits for a step that is under way, so that none touches the store after it closes.
/// </summary>
abstract class BackgroundWalk : IDisposable
{
    /// <summary>How much longer than a step the pause after it lasts.</summary>
    const int Rest = 4;

    /// <summary>How long after the start a walk that waits begins, leaving the first seconds to the players who come back.</summary>
    static readonly TimeSpan StartAfter = TimeSpan.FromSeconds(10);

    readonly CancellationTokenSource stopping = new();
    readonly Thread walker;

    /// <summary>What the walk does, as the log's "Could not …" says it.</summary>
    readonly string task;

    /// <param name="name">The thread's name.</param>
    /// <param name="task">What the walk does, in words that follow "Could not".</param>
    protected BackgroundWalk(string name, string task)
    {
        this.task = task;
        walker = new(Walk) { IsBackground = true, Name = name };
    }

    /// <summary>Begins the walk beside the server's requests.</summary>
    public void Start() => walker.Start();

    /// <summary>Walks to the end, resting after each step; gives what to log once it is done, none when it did nothing.</summary>
    protected abstract string? WalkToTheEnd(CancellationToken stop);

    /// <summary>Waits for the first seconds after the start to pass; true when the walk is stopped meanwhile.</summary>
    protected static bool StoppedBeforeItBegins(CancellationToken stop) => stop.WaitHandle.WaitOne(StartAfter);

    /// <summary>Rests after a step that began at <paramref name="began"/>, a timestamp of the steady clock.</summary>
    protected static void RestAfter(long began, CancellationToken stop) =>
        stop.WaitHandle.WaitOne(Rest * WorldClock.Steady.GetElapsedTime(began));

    void Walk()
    {
        try
        {
            if (WalkToTheEnd(stopping.Token) is { } done)
                Log.Info(done);
        }
        catch (OperationCanceledException) when (stopping.IsCancellationRequested) { }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Warning($"Could not {task}; the next start goes on: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"Could not {task}.", exception);
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        if (walker.IsAlive)
            walker.Join();
        stopping.Dispose();
    }
}
