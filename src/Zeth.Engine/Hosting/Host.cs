namespace Zeth.Engine.Hosting;

/// <summary>Runs the engine's frames and stands for the machine. A process has one host at a time.</summary>
public abstract class Host : IDisposable
{
    static Host? current;
    volatile bool quitRequested;
    Task<(string Folder, Preferences Preferences)>? opening;
    string? dataFolder;
    Preferences? preferences;

    /// <param name="opensStorageAhead">
    /// Whether the data folder is checked and the preferences read on a worker while the subclass's own start-up
    /// runs, in which case its constructor calls <see cref="FinishOpeningStorage"/> before it ends.
    /// </param>
    /// <exception cref="HostException">The data folder cannot be written (at once, unless it opens ahead).</exception>
    protected Host(HostOptions options, bool opensStorageAhead = false)
    {
        if (current is not null)
            throw new InvalidOperationException("Another host is still running.");
        Options = options;
        if (opensStorageAhead)
            opening = Task.Run(() => OpenStorage(options.DataFolder));
        else
            (dataFolder, preferences) = OpenStorage(options.DataFolder);
        Clock.Restart(options.StartUtc);
        Chance.Common = new Chance(options.Seed);
        Chance.Cosmetic = new Chance(~options.Seed);
        current = this;
    }

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }
    public string DataFolder => dataFolder ?? throw StillOpening();
    public Preferences Preferences => preferences ?? throw StillOpening();
    public MainThread MainThread { get; } = new();
    public Mixer Mixer { get; } = new();
    public bool QuitRequested => quitRequested;

    /// <summary>Bytes that can still be written to the data folder.</summary>
    public virtual long FreeDiskSpace => new DriveInfo(DataFolder).AvailableFreeSpace;

    public abstract string Clipboard { get; set; }

    /// <summary>Frames follow no real clock, so work that would run on a thread must be done in line to be repeatable.</summary>
    public virtual bool IsStepped => true;

    public virtual GraphicsDevice GraphicsDevice => GraphicsDevice.None;

    /// <summary>The game's wish that the display stay awake.</summary>
    public bool KeepsScreenOn { get; set; }

    /// <summary>Shows an http or https address in the system's browser.</summary>
    public abstract void OpenInBrowser(Uri address);

    /// <summary>Runs one frame.</summary>
    public abstract void Step();

    public void Run()
    {
        while (!QuitRequested)
            Step();
    }

    /// <summary>Ends <see cref="Run"/> after this frame. Safe on any thread.</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Tells every active component that the application was sent to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyPause(paused);
    }

    public void Dispose()
    {
        if (current != this)
            return;
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyQuit();
        Scenes.DestroyRoots(survivorsToo: true);
        MainThread.Close();
        // A host whose constructor failed may have no preferences.
        preferences?.Save();
        Statics.Reset();
        Release();
        current = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The frame, in its fixed order.</summary>
    protected void RunFrame(double realSeconds)
    {
        FrameTrace.Begin();
        Clock.Advance(realSeconds);
        Scenes.LoadRequested();
        FrameTrace.End(FrameTrace.Phase.SceneLoads);
        MainThread.Deliver();
        FrameTrace.End(FrameTrace.Phase.Arrivals);
        Input.BeginFrame();
        Pointer.Deliver();
        FrameTrace.End(FrameTrace.Phase.Input);
        Lifecycle.RunStarts();
        FrameTrace.End(FrameTrace.Phase.Starts);
        while (Clock.NextFixedStep())
        {
            Lifecycle.RunFixedStep();
            Triggers.Step();
        }
        FrameTrace.End(FrameTrace.Phase.FixedSteps);
        Lifecycle.RunFrame();
        FrameTrace.End(FrameTrace.Phase.Frame);
        Routines.RunDue();
        FrameTrace.End(FrameTrace.Phase.Routines);
        Tween.AdvanceAll();
        FrameTrace.End(FrameTrace.Phase.Tweens);
        ClipPlayer.AdvanceAll();
        FrameTrace.End(FrameTrace.Phase.Animation);
        Lifecycle.RunLateFrame();
        FrameTrace.End(FrameTrace.Phase.LateFrame);
        Renderer.ReportVisibility();
        FrameTrace.End(FrameTrace.Phase.Visibility);
        Canvases.LayOut();
        FrameTrace.End(FrameTrace.Phase.Layout);
        Draw();
        FrameTrace.End(FrameTrace.Phase.Draw);
        Routines.RunEndOfFrame();
        FrameTrace.End(FrameTrace.Phase.EndOfFrame);
        Lifecycle.DestroyDoomed();
        FrameTrace.End(FrameTrace.Phase.Destruction);
        Mixer.Advance(realSeconds);
        Preferences.Save();
        FrameTrace.End(FrameTrace.Phase.SoundAndSaving);
    }

    protected virtual void Draw() { }

    /// <summary>Waits for the storage that the constructor began to open ahead; nothing if it opened at once.</summary>
    /// <exception cref="HostException">The data folder cannot be written.</exception>
    protected void FinishOpeningStorage()
    {
        if (opening is not { } begun)
            return;
        opening = null;
        (dataFolder, preferences) = begun.GetAwaiter().GetResult();
    }

    /// <summary>Gives back what the host took from the machine.</summary>
    protected virtual void Release() { }

    static InvalidOperationException StillOpening() => new("The host's data folder is still being opened.");

    static (string, Preferences) OpenStorage(string folder)
    {
        string path = PrepareDataFolder(folder);
        return (path, new Preferences(Path.Combine(path, "preferences.json")));
    }

    static string PrepareDataFolder(string folder)
    {
        try
        {
            string path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception) || exception is ArgumentException)
        {
            throw new HostException(
                $"Cannot write to the data folder \"{folder}\"; choose another with --data-dir.",
                exception
            );
        }
    }
}
