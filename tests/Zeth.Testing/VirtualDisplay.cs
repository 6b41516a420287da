using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zeth.Testing;

/// <summary>A display for this process alone, because test projects run side by side and would share one mouse.</summary>
public static class VirtualDisplay
{
    static Process? server;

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
        XOpenDisplay(name);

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

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
