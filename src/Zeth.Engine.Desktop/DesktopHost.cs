using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Zeth.Engine.Desktop.Audio;
using Zeth.Engine.Desktop.Drawing;
using Zeth.Engine.Desktop.Gpu;
using Zeth.Engine.Desktop.Windowing;

namespace Zeth.Engine.Desktop;

/// <summary>Runs the engine in a window, with the mouse as the finger. Minimising it pauses the application.</summary>
public sealed class DesktopHost : Host
{
    static readonly TimeSpan PollWhileMinimized = TimeSpan.FromMilliseconds(50);

    readonly WindowOptions windowOptions;
    readonly FramePacer pacer = new();

    /// <summary>The window while it opens alongside the first frames, until the host takes it up.</summary>
    readonly TaskCompletionSource<Window>? opening;
    readonly int drawingThread = Environment.CurrentManagedThreadId;

    /// <summary>The sound, which opens on the same thread once the window is handed over.</summary>
    readonly Task<AudioDevice?>? sounding;

    Window? window;
    InputReader? input;
    FramePainter? painter;
    AudioDevice? audio;
    Task? firstFrameNeeds;
    bool isPaused;

    /// <exception cref="HostException">
    /// The data folder cannot be written; or there is no display, or it cannot draw (told of by the first picture
    /// instead when the window opens alongside).
    /// </exception>
    public DesktopHost(HostOptions options, WindowOptions? windowOptions = null)
        : base(ProbingDisplay(options), opensStorageAhead: true)
    {
        this.windowOptions = windowOptions ?? new();
        firstFrameNeeds = this.windowOptions.FirstFrameNeeds;
        try
        {
            Texture.DecodesAhead = true;
            // Only for the first picture, which shows the most pictures that are new. After it, each is prepared as it
            // is first shown, so that no prepared copy waits in memory for a picture that is never shown.
            Texture.PrepareUpload = GpuTexture.Prepare;
            Mesh.UploadsAhead = true;
            if (this.windowOptions.OpensAlongside && OperatingSystem.IsLinux())
            {
                opening = new(TaskCreationOptions.RunContinuationsAsynchronously);
                sounding = Task.Factory.StartNew(OpenAlongside, TaskCreationOptions.LongRunning);
            }
            else
            {
                (window, audio) = (new Window(this.windowOptions), OpenAudio());
                StartDrawing();
            }
            FinishOpeningStorage();
        }
        catch
        {
            // A data folder that cannot be written is told of first, as it is the first thing checked.
            try
            {
                FinishOpeningStorage();
            }
            finally
            {
                Dispose();
            }
            throw;
        }
    }

    public override GraphicsDevice GraphicsDevice
    {
        get
        {
            TakeUpWindow();
            return window.GraphicsDevice;
        }
    }

    /// <summary>
    /// Starts checking the display on a thread of its own, for a window that the process is about to open: the check
    /// is the longest step before it, so the sooner it starts the better. Opening the window waits for it.
    /// </summary>
    public static void CheckDisplayAhead()
    {
        if (OperatingSystem.IsLinux())
            X11.ProbeAhead();
    }

    /// <summary>Has the display checked on a worker while the host's own start-up runs.</summary>
    static HostOptions ProbingDisplay(HostOptions options)
    {
        CheckDisplayAhead();
        // Its tables are sized by reflection, which the first frame would otherwise wait for.
        _ = Task.Run(static () => RuntimeHelpers.RunClassConstructor(typeof(FrameTrace).TypeHandle));
        return options;
    }

    public override bool IsStepped => windowOptions.IsStepped;

    /// <summary>The draw calls that the last picture took.</summary>
    public int LastPictureDraws { get; private set; }

    public override string Clipboard
    {
        get
        {
            TakeUpWindow();
            return Raylib.GetClipboardText_() ?? "";
        }
        set
        {
            TakeUpWindow();
            Raylib.SetClipboardText(value);
        }
    }

    public override void OpenInBrowser(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("Only web addresses are opened.", nameof(address));
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser could be opened: {exception.Message}");
        }
    }

    public override void Step()
    {
        if (firstFrameNeeds is { } needed)
        {
            firstFrameNeeds = null;
            needed.GetAwaiter().GetResult();
        }
        // Until the window is open there is no input to read, nor a window to minimise or close.
        if (window is null && opening is { Task.IsCompleted: false })
        {
            if (windowOptions.IsStepped)
                MainThread.WaitForWork(TimeSpan.FromSeconds(Clock.FixedDelta));
            RunFrame(windowOptions.IsStepped ? Clock.FixedDelta : pacer.BeginFrame());
            return;
        }
        TakeUpWindow();
        if (isPaused != window.IsMinimized)
            SetPaused(isPaused = !isPaused);

        // Whoever hears of the pause relies on no frame running before it ends.
        if (isPaused)
        {
            Thread.Sleep(PollWhileMinimized);
            window.Poll();
        }
        else if (windowOptions.IsStepped)
        {
            MainThread.WaitForWork(TimeSpan.FromSeconds(Clock.FixedDelta));
            if (windowOptions.ReadsDevices)
                input.Poll();
            else
                window.Poll();
            RunFrame(Clock.FixedDelta);
        }
        else
        {
            do input.Poll();
            while (!Scenes.IsLoading && pacer.Doze());
            RunFrame(pacer.BeginFrame());
        }
        if (window.WasClosed)
            Quit();
    }

    /// <summary>Draws the scene as it stands and returns the picture, without the bars around it.</summary>
    public SKBitmap Capture()
    {
        Paint();
        return window!.ReadPicture();
    }

    /// <summary>Writes <see cref="Capture"/> as a PNG file, creating its folder.</summary>
    public void SaveScreenshot(string path)
    {
        using var picture = Capture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    protected override void Draw()
    {
        // A scene that is already on its way out is not worth a picture; the blank one would flash.
        if (Scenes.IsLoading || Clock.FrameCount % windowOptions.FramesPerDraw != 0)
            return;
        Paint();
        Raylib.SwapScreenBuffer();
    }

    // Also reached from a constructor that failed halfway.
    protected override void Release()
    {
        // A window still opening is closed once open; one that could not open has nothing to close, and its failure
        // is the first picture's to tell of.
        try
        {
            if (sounding is not null)
            {
                // A window never drawn in needs its context to close, not the painter, which would build its shaders.
                if (window is null)
                {
                    window = opening!.Task.GetAwaiter().GetResult();
                    window.TakeUp();
                }
                audio = sounding.GetAwaiter().GetResult();
            }
        }
        catch (HostException) { }
        audio?.Dispose();
        painter?.Dispose();
        window?.Dispose();
    }

    AudioDevice? OpenAlongside()
    {
        Window opened;
        try
        {
            opened = new Window(windowOptions);
        }
        catch (Exception failure)
        {
            opening!.SetException(failure);
            throw;
        }
        opened.LetGo();
        opening!.SetResult(opened);
        return OpenAudio();
    }

    // A stepped run keeps its sounds on its own clock.
    AudioDevice? OpenAudio() => windowOptions.IsStepped ? null : AudioDevice.Open(Mixer);

    /// <summary>Waits for the window opening alongside, if it is not taken up yet, and draws with it from now on.</summary>
    /// <exception cref="HostException">There is no display, or it cannot draw.</exception>
    [MemberNotNull(nameof(window), nameof(input), nameof(painter))]
    void TakeUpWindow()
    {
        if (window is not null && input is not null && painter is not null)
            return;
        // The context becomes the calling thread's: only the thread that draws may take it.
        if (Environment.CurrentManagedThreadId != drawingThread)
            throw new InvalidOperationException("The window is taken up by the thread that drew the host's frames.");
        window = opening!.Task.GetAwaiter().GetResult();
        window.TakeUp();
        StartDrawing();
        // The interface page is the largest upload of the first picture; it goes on the card while the scenes before
        // it are drawn, once its art is painted.
        if (firstFrameNeeds is null)
            painter.UploadAlongside(Atlas.Page, window.RunAlongside);
    }

    [MemberNotNull(nameof(input), nameof(painter))]
    void StartDrawing()
    {
        input = new InputReader(window!);
        painter = new FramePainter(window!.DrawsInSoftware);
    }

    void Paint()
    {
        TakeUpWindow();
        window.FollowOrientation();
        var picture = window.Picture;
        Screen.Density = picture.Width / Screen.Width;
        // Pictures go on the card when first drawn: many that a scene loads are never shown, or are shown from the
        // interface atlas, and a copy of each on the card would cost more memory than the start may hold.
        Texture.DecodeWaiting();
        painter.Upload(Mesh.TakeMadeAhead());
        VertexArray.DrawCount = 0;
        painter.Paint(picture, window.Size);
        Texture.DropPreparedUploads();
        LastPictureDraws = VertexArray.DrawCount;
    }
}
