namespace Zeth.Testing;

/// <summary>Gives each test a headless host in a fresh data folder, and fails it on any logged error.</summary>
public abstract class HostedTest : IDisposable
{
    readonly TemporaryFolder dataFolder = new();

    /// <param name="resourceFolder">Stands in for the folder of the built-in resources.</param>
    protected HostedTest(string? resourceFolder = null)
    {
        var options = new HostOptions(dataFolder.Path);
        Host = new HeadlessHost(options with { ResourceFolder = resourceFolder ?? options.ResourceFolder });
    }

    protected HeadlessHost Host { get; private set; }
    protected ErrorWatch Errors { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        dataFolder.Dispose();
        GC.SuppressFinalize(this);
        Errors.Dispose();
    }

    /// <summary>Ends the host and starts another on the same data folder.</summary>
    protected virtual void Restart()
    {
        Host.Dispose();
        Host = new HeadlessHost(Host.Options);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Errors.ThrowIfAny();
        }
    }

    protected void StepSeconds(float seconds) => Step(Scalar.RoundToInt(seconds * Clock.FramesPerSecond));

    protected void StepUntil(Func<bool> condition, float seconds = 30)
    {
        for (float end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end)
                throw new TimeoutException($"Still waiting after {seconds} s.");
        }
    }
}
