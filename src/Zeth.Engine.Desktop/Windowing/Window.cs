using Raylib_cs;
using SkiaSharp;
using Zeth.Engine.Desktop.Gpu;

namespace Zeth.Engine.Desktop.Windowing;

/// <summary>The one window of the process, with its GL context.</summary>
sealed class Window : IDisposable
{
    /// <summary>Left free for the title bar and the desktop's panels.</summary>
    const int Margin = 64;
    const float ShareOfLargeMonitor = 0.86f;
    const int SmallestSide = 180;

    ScreenOrientation orientation = Screen.Orientation;
    X11.GlContext released;

    public Window(WindowOptions options)
    {
        DrawsInSoftware = OperatingSystem.IsLinux() && X11.RequireGl().IsSoftware;

        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Elsewhere a window is measured in real pixels anyway.
        Raylib.SetConfigFlags(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
        Raylib.InitWindow(Screen.Width, Screen.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new HostException(X11.NoGlMessage);

        GraphicsDevice = GlFacts.Read(DrawsInSoftware);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        Resize(options.Density ?? FirstDensity(), Monitor.Center);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Poll();
    }

    public bool DrawsInSoftware { get; }
    public GraphicsDevice GraphicsDevice { get; }
    public bool WasClosed { get; private set; }
    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>The window's pixels.</summary>
    public Vector2 Size => Pixels;

    /// <summary>Where the screen is shown, in pixels from the bottom left.</summary>
    public Rect Picture => Letterbox.Fit(Pixels);

    static Vector2 Units => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    static Vector2 Pixels => OperatingSystem.IsMacOS() ? Units * Raylib.GetWindowScaleDPI() : Units;

    static Rect Monitor
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            var size = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            return new(Raylib.GetMonitorPosition(monitor), size.X > 0 ? size : new(Screen.LongSide + Margin));
        }
    }

    /// <summary>The highest density at which the window fits the monitor.</summary>
    static float FullDensity
    {
        get
        {
            var room = (Monitor.Size - new Vector2(Margin)) / Screen.Size;
            return MathF.Min(room.X, room.Y);
        }
    }

    /// <summary>Lets Raylib take in the system's events, forgetting the key strokes of the last call.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        WasClosed |= Raylib.WindowShouldClose();
    }

    public Vector2 ToScreen(Vector2 mouse) => Letterbox.ToScreen(mouse, Units, Pixels);

    /// <summary>Turns the window about its middle once the screen has turned.</summary>
    public void FollowOrientation()
    {
        if (orientation == Screen.Orientation)
            return;
        orientation = Screen.Orientation;
        if (Raylib.IsWindowMaximized())
            return;
        var room = new Vector2(Units.Y, Units.X) / Screen.Size;
        Resize(MathF.Min(MathF.Min(room.X, room.Y), FullDensity), Raylib.GetWindowPosition() + Units / 2);
    }

    public unsafe SKBitmap ReadPicture()
    {
        var (width, height, area) = ((int)Pixels.X, (int)Pixels.Y, Picture);
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        var format = new SKImageInfo((int)area.Width, (int)area.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        int first = (height - (int)area.Max.Y) * width + (int)area.X;
        using var image = SKImage.FromPixelCopy(format, (nint)(pixels + first * 4), width * 4);
        Raylib.MemFree(pixels);
        return SKBitmap.FromImage(image);
    }

    /// <summary>Lets another thread draw: the thread that opened the window lets go of its GL context.</summary>
    /// <remarks>
    /// The window library keeps its own note of the current context, which stays with the opening thread: its calls
    /// that need one (the swap interval, looking up GL functions) are not to be made after this.
    /// </remarks>
    public void LetGo()
    {
        if (OperatingSystem.IsLinux())
            released = X11.ReleaseContext();
    }

    /// <summary>
    /// Runs GL work on the calling thread while another draws in the window, in a context of its own that shares the
    /// window's textures; they are ready for the window once this returns. False, with nothing run, where the driver
    /// gives no such context.
    /// </summary>
    public bool RunAlongside(Action work)
    {
        if (!OperatingSystem.IsLinux() || X11.ShareContext(released) is not { } shared)
            return false;
        try
        {
            work();
            Gl.Finish();
        }
        finally
        {
            X11.DropContext(shared);
        }
        return true;
    }

    /// <summary>Makes the GL context that <see cref="LetGo"/> let go of the calling thread's.</summary>
    public void TakeUp()
    {
        if (OperatingSystem.IsLinux())
            X11.TakeContext(released);
    }

    public void Dispose() => Raylib.CloseWindow();

    // Without a graphics card every pixel costs processor time.
    float FirstDensity() =>
        MathF.Min(FullDensity, DrawsInSoftware ? 1 : MathF.Max(1, FullDensity * ShareOfLargeMonitor));

    static void Resize(float density, Vector2 center)
    {
        var size = Vector2.Round(Screen.Size * density);
        var monitor = Monitor;
        var corner = Vector2.Max(Vector2.Min(center - size / 2, monitor.Max - size), monitor.Min);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
