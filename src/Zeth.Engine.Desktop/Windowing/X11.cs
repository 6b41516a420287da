using System.Runtime.InteropServices;

namespace Zeth.Engine.Desktop.Windowing;

/// <summary>The two things on Linux that must be asked of the display itself, because Raylib cannot tell.</summary>
static unsafe partial class X11
{
    public const string NoGlMessage = "Cannot open a window: the game needs a graphics driver with OpenGL 3.3.";

    const string Xlib = "libX11.so.6";
    const string Glx = "libGL.so.1";

    static GlDriver? driver;
    static Task<GlDriver>? probing;

    /// <summary>
    /// Starts <see cref="RequireGl"/>'s check on a worker. Loading the driver takes a good part of a window's opening,
    /// and needs nothing else of the process, so it overlaps whatever the caller does before the window. It has a
    /// thread of its own, since the pool's first workers are busy with the rest of the start-up.
    /// </summary>
    public static void ProbeAhead() =>
        probing ??= driver is null ? Task.Factory.StartNew(Probe, TaskCreationOptions.LongRunning) : null;

    /// <summary>Checks for a display that can draw. Raylib would crash the process on any other.</summary>
    /// <exception cref="HostException">There is none.</exception>
    public static GlDriver RequireGl()
    {
        if (driver is { } known)
            return known;
        var ahead = probing;
        probing = null;
        return (driver = ahead is null ? Probe() : ahead.GetAwaiter().GetResult()).Value;
    }

    // The connection is kept: closing it would unload the driver, which the window would have to load again.
    static GlDriver Probe()
    {
        nint display = 0;
        if (NativeLibrary.TryLoad(Xlib, out _))
        {
            // Before any other call to the library: a second context's thread shares the window's connection.
            XInitThreads();
            display = XOpenDisplay(0);
        }
        if (display == 0)
            throw new HostException("Cannot open a window: there is no display (is DISPLAY set?).");

        // The usual handler ends the process at the first refused request.
        nint handler = XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&IgnoreError);
        try
        {
            return (NativeLibrary.TryLoad(Glx, out _) ? FindDriver(display) : null)
                ?? throw new HostException(NoGlMessage);
        }
        finally
        {
            XSync(display, discard: 1);
            XSetErrorHandler(handler);
        }
    }

    static GlDriver? FindDriver(nint display)
    {
        const int DoubleBuffered = 5;

        int screen = XDefaultScreen(display);
        nint* configs = glXChooseFBConfig(display, screen, [DoubleBuffered, 1, 0], out _);
        if (configs is null)
            return null;
        try
        {
            return TryAskRenderer(display, screen, out var told) ? told : TryContext(display, configs[0]);
        }
        finally
        {
            XFree(configs);
        }
    }

    /// <summary>
    /// Mesa's drivers tell their core version and name without a context, which would take as long to make as the
    /// driver took to load. False when the driver cannot tell; <paramref name="driver"/> is none when it cannot draw.
    /// </summary>
    static bool TryAskRenderer(nint display, int screen, out GlDriver? driver)
    {
        const int DeviceName = 0x8184;
        const int CoreVersion = 0x818A;

        driver = null;
        string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_MESA_query_renderer"))
            return false;
        var integer = (delegate* unmanaged<nint, int, int, int, uint*, int>)glXGetProcAddressARB(
            "glXQueryRendererIntegerMESA"
        );
        var text = (delegate* unmanaged<nint, int, int, int, nint>)glXGetProcAddressARB("glXQueryRendererStringMESA");
        uint* version = stackalloc uint[2];
        if (integer is null || text is null || integer(display, screen, 0, CoreVersion, version) == 0)
            return false;
        if ((version[0], version[1]) is (< 3, _) or (3, < 3))
            return true;
        driver = new GlDriver(Marshal.PtrToStringUTF8(text(display, screen, 0, DeviceName)) ?? "");
        return true;
    }

    static GlDriver? TryContext(nint display, nint config)
    {
        const int MajorVersion = 0x2091;
        const int MinorVersion = 0x2092;
        const int RendererName = 0x1F01;

        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(
            "glXCreateContextAttribsARB"
        );
        int* version = stackalloc[] { MajorVersion, 3, MinorVersion, 3, 0 };
        nint context = create is null ? 0 : create(display, config, 0, 1, version);
        if (context == 0)
            return null;

        glXMakeContextCurrent(display, 0, 0, context);
        var found = new GlDriver(Marshal.PtrToStringUTF8(glGetString(RendererName)) ?? "");
        glXMakeContextCurrent(display, 0, 0, 0);
        glXDestroyContext(display, context);
        return found;
    }

    [UnmanagedCallersOnly]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Xlib)]
    private static partial int XInitThreads();

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial void XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xlib)]
    private static partial void XFree(void* memory);

    [LibraryImport(Glx, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Glx)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Glx)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, ReadOnlySpan<int> wishes, out int count);

    [LibraryImport(Glx)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Glx)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Glx)]
    private static partial nint glGetString(int name);

    public readonly record struct GlDriver(string Name)
    {
        public bool IsSoftware =>
            Name.StartsWith("llvmpipe", StringComparison.Ordinal)
            || Name.StartsWith("softpipe", StringComparison.Ordinal);
    }
}
