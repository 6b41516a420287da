namespace Zeth.Engine.Timing;

/// <summary>All time that the game may read. The host advances it once a frame.</summary>
public static class Clock
{
    public const int FramesPerSecond = 30;

    /// <summary>The length of a fixed step, and of a frame on the headless host, in seconds.</summary>
    public const float FixedDelta = 1f / FramesPerSecond;

    /// <summary>A stall longer than this slows the game down instead of making it jump.</summary>
    const float LongestDelta = 0.25f;

    /// <summary>Sums of frame lengths fall just short of round numbers of seconds.</summary>
    internal const double Tolerance = 1e-4;

    static DateTime start;
    static double unscaledSeconds;
    static double unstepped;
    static float frameDelta;

    /// <summary>How fast scaled time runs from the next frame on; 0 is pause.</summary>
    public static float Scale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last frame; inside a fixed step, the length of the step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;
    public static float UnscaledDelta { get; private set; }

    public static float Time => (float)Seconds;
    public static float UnscaledTime => (float)unscaledSeconds;

    /// <summary>Seconds from the host's start to this frame's, stalls included.</summary>
    public static float RealTime => (float)RealSeconds;

    public static DateTime UtcNow => start.AddSeconds(RealSeconds);
    public static DateTime Now => UtcNow.ToLocalTime();

    internal static double Seconds { get; private set; }
    internal static double RealSeconds { get; private set; }
    internal static bool InFixedStep { get; private set; }

    internal static void Restart(DateTime utcNow)
    {
        start = utcNow;
        Seconds = RealSeconds = unscaledSeconds = unstepped = 0;
        frameDelta = UnscaledDelta = FrameCount = 0;
        Scale = 1;
    }

    internal static void Advance(double realDelta)
    {
        FrameCount++;
        RealSeconds += realDelta;
        // A frame that is only a little off counts as exact; otherwise jitter would give frames of none or two steps.
        bool onTime = Math.Abs(realDelta - FixedDelta) < FixedDelta * 0.05;
        UnscaledDelta = onTime ? FixedDelta : MathF.Min((float)realDelta, LongestDelta);
        frameDelta = UnscaledDelta * Scale;
        unscaledSeconds += UnscaledDelta;
        Seconds += frameDelta;
        unstepped += frameDelta;
    }

    /// <summary>Begins the next fixed step, if one is due.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = unstepped + Tolerance >= FixedDelta;
        if (InFixedStep)
            unstepped -= FixedDelta;
        return InFixedStep;
    }
}
