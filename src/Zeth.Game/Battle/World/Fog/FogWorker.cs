namespace Zeth.Game.Battle.World.Fog;

/// <summary>A thread that runs the fog's update each time that it is woken.</summary>
sealed class FogWorker : IDisposable
{
    readonly SemaphoreSlim requests = new(0);
    readonly Thread thread;
    volatile bool isStopping;

    public FogWorker(Action update)
    {
        thread = new(() => ThreadUpdate(update)) { Name = "Fog", IsBackground = true };
        thread.Start();
    }

    public float LastRunSeconds { get; private set; }

    public void Wake() => requests.Release();

    /// <summary>Waits for a running update to end.</summary>
    public void Dispose()
    {
        isStopping = true;
        Wake();
        thread.Join();
        requests.Dispose();
    }

    void ThreadUpdate(Action update)
    {
        for (requests.Wait(); !isStopping; requests.Wait())
        {
            // What the update cost this machine, which only paces how the fog's picture blends into the new sight:
            // the sight that play reads never depends on it.
#pragma warning disable RS0030
            long start = TimeProvider.System.GetTimestamp();
            update();
            LastRunSeconds = (float)TimeProvider.System.GetElapsedTime(start).TotalSeconds;
#pragma warning restore RS0030
        }
    }
}
