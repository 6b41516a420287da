namespace Zeth.Engine.Desktop;

/// <summary>How the desktop host's window looks and runs.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Zeth";

    /// <summary>The window's first size, as a multiple of the screen's; without it the window fits the monitor.</summary>
    public float? Density { get; init; }

    /// <summary>For tests: the headless host's stepped clock, no frame limit, and no input from mouse or keys.</summary>
    public bool IsStepped { get; init; }

    /// <summary>With <see cref="IsStepped"/>, still takes input from the mouse and keys, for tests that move the real pointer.</summary>
    public bool ReadsDevices { get; init; }

    /// <summary>Above 1, only every so many frames are drawn, which speeds a stepped run up.</summary>
    public int FramesPerDraw { get; init; } = 1;

    /// <summary>
    /// On Linux, opens the window and the sound on a thread of their own, so that the first scenes are built meanwhile.
    /// The first picture waits for them, and tells of a display that cannot draw.
    /// </summary>
    public bool OpensAlongside { get; init; }

    /// <summary>Work begun ahead that the first frame needs: the first step waits for it.</summary>
    public Task? FirstFrameNeeds { get; init; }
}
