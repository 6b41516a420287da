using System.Diagnostics;
using System.Runtime.CompilerServices;
using Zeth.Engine.Desktop;

namespace Zeth.Testing.Driving;

/// <summary>Plays a scenario in a fresh data folder, and fails it on any logged error or missing resource.</summary>
public partial class Player : IDisposable
{
    /// <summary>Drawing only now and then keeps a run in the window short; a screenshot draws for itself.</summary>
    public const int FramesPerDraw = 10;

    const string WindowTitle = "Zeth";

    readonly TemporaryFolder? ownFolder;
    readonly string dataFolder;
    readonly View view;
    readonly int seed;
    readonly string? resourceFolder;
    readonly int framesPerDraw;

    /// <param name="resourceFolder">Stands in for the folder of the built-in resources.</param>
    /// <param name="dataFolder">A data folder that outlives the player, as when the game is started again later.</param>
    /// <param name="framesPerDraw">In a window, draws only every so many frames.</param>
    public Player(
        View view = View.Headless,
        int seed = 0,
        string? resourceFolder = null,
        string? dataFolder = null,
        int framesPerDraw = FramesPerDraw
    )
    {
        (this.view, this.seed, this.resourceFolder, this.framesPerDraw) = (view, seed, resourceFolder, framesPerDraw);
        ownFolder = dataFolder is null ? new() : null;
        this.dataFolder = dataFolder ?? ownFolder!.Path;
        Host = StartHost();
    }

    public Host Host { get; private set; }
    public ErrorWatch Errors { get; } = new();

    /// <summary>Runs after every frame, for checks that must always hold.</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Quits and starts a new host on the same data folder.</summary>
    public virtual void Restart()
    {
        Host.Dispose();
        Host = StartHost();
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        Errors.Dispose();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Errors.ThrowIfAny();
            EachFrame?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(Scalar.RoundToInt(seconds * Clock.FramesPerSecond));

    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (float end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end)
                throw Stuck($"Waited {seconds} s for {what}.");
        }
    }

    /// <summary>
    /// Steps until what another process brings about holds, with patience in real time: that process keeps to the
    /// wall's clock, and the stepped one may race ahead of it (as it catches up after slow frames) or fall behind.
    /// </summary>
    public void WaitUntilAnswered(
        Func<bool> condition,
        TimeSpan patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var watch = Stopwatch.StartNew();
        for (; !condition(); Step())
        {
            if (watch.Elapsed > patience)
                throw Stuck($"Waited {patience.TotalSeconds} real seconds for {what}.");
        }
    }

    /// <summary>Waits for an active component or widget of a type.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : class
    {
        WaitUntil(() => Scenes.Find<T>() is not null, seconds, typeof(T).Name);
        return Scenes.Find<T>()!;
    }

    /// <summary>Waits until a text that contains <paramref name="text"/> is on the screen.</summary>
    public void WaitFor(string text, float seconds = Patience) => WaitUntil(() => Sees(text), seconds, $"\"{text}\"");

    Host StartHost()
    {
        if (view != View.Headless)
            VirtualDisplay.Ensure();
        var options = new HostOptions(dataFolder) { Seed = seed };
        options = options with { ResourceFolder = resourceFolder ?? options.ResourceFolder };
        return view != View.Headless
            ? new DesktopHost(
                options,
                new()
                {
                    Title = WindowTitle,
                    IsStepped = true,
                    ReadsDevices = view == View.WindowWithDevices,
                    Density = 1,
                    FramesPerDraw = framesPerDraw,
                }
            )
            : new HeadlessHost(options);
    }
}
