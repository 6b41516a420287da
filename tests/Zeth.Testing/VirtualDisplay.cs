using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeth.Testing;

/// <summary>A display for this process alone, because test projects run side by side and would share one mouse.</summary>
public static class VirtualDisplay
{
    static Process? server;
    static nint display;

    /// <summary>Call before opening a window. Does nothing except on Linux.</summary>
    public static void Ensure()
    {
        if (server is not null || !OperatingSystem.IsLinux())
            return;

        // The server ends with its last client, so this process stays connected for as long as it lives.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1200x24 -nolisten tcp -terminate");
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        string name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
        display = XOpenDisplay(name);

        // Child processes read the runtime's copy of the environment, native libraries the real one.
        Environment.SetEnvironmentVariable("DISPLAY", name);
        setenv("DISPLAY", name, overwrite: 1);
    }

    /// <summary>Runs xdotool commands with the real mouse and keyboard, in which "%1" is the window with this title.</summary>
    public static void Drive(string title, string commands) => Drive($"search --sync --name \"{title}\" {commands}");

    public static void Drive(string commands)
    {
        using var tool = Process.Start("xdotool", commands);
        tool.WaitForExit();
    }

    /// <summary>Marks a window as a window manager would, since this display has none.</summary>
    public static void SetMinimized(string title, bool minimized)
    {
        const int Normal = 1;
        const int Iconic = 3;
        var search = new ProcessStartInfo("xdotool", ["search", "--sync", "--name", title]);
        search.RedirectStandardOutput = true;
        using var tool = Process.Start(search)!;
        nint window = nint.Parse(tool.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
        nint state = XInternAtom(display, "WM_STATE", onlyIfExists: 0);
        XChangeProperty(display, window, state, state, bits: 32, mode: 0, [minimized ? Iconic : Normal, 0], count: 2);
        XFlush(display);
    }

    [DllImport("libX11.so.6")]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern void XChangeProperty(
        nint display,
        nint window,
        nint property,
        nint type,
        int bits,
        int mode,
        nint[] values,
        int count
    );

    [DllImport("libX11.so.6")]
    static extern void XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
