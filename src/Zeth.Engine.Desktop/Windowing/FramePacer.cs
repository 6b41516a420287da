using System.Diagnostics;

namespace Zeth.Engine.Desktop.Windowing;

/// <summary>Holds the frames to the clock's rate.</summary>
sealed class FramePacer
{
    const double Period = Clock.FixedDelta;

    readonly Stopwatch watch = new();
    double lastStart = -Period;

    /// <summary>Sleeps a moment if the next frame is not due yet, and tells whether it did.</summary>
    public bool Doze()
    {
        double left = lastStart + Period - watch.Elapsed.TotalSeconds;
        if (left <= 0)
            return false;
        Thread.Sleep(Math.Clamp((int)(left * 1000), 1, 4));
        return true;
    }

    /// <summary>The seconds since the last frame began.</summary>
    public double BeginFrame()
    {
        watch.Start();

        // A frame that is a little late counts as punctual, and the next one makes up for it.
        double elapsed = watch.Elapsed.TotalSeconds - lastStart;
        if (elapsed < Period * 1.5)
            elapsed = Period;
        lastStart += elapsed;
        return elapsed;
    }
}
