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
            // How long a pass takes on this machine, for the profiler; nothing that plays reads it.
#pragma warning disable RS0030
            long start = TimeProvider.System.GetTimestamp();
            update();
            LastRunSeconds = (float)TimeProvider.System.GetElapsedTime(start).TotalSeconds;
#pragma warning restore RS0030
        }
    }
}
