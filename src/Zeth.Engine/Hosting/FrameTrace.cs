#pragma warning disable RS0030 // It measures the machine, not the game: its times never reach a frame's work.
using System.Diagnostics;

namespace Zeth.Engine.Hosting;

/// <summary>Where the last frame's time went: each phase's share, the slowest callback and the costly work done in it.</summary>
/// <remarks>Phases are always timed, at a few clock reads a frame; callbacks only while <see cref="TimesCallbacks"/>.</remarks>
public static class FrameTrace
{
    /// <summary>The steps of a frame, in their order.</summary>
    public enum Phase
    {
        SceneLoads,
        Arrivals,
        Input,
        Starts,
        FixedSteps,
        Frame,
        Routines,
        Tweens,
        Animation,
        LateFrame,
        Visibility,
        Layout,
        Draw,
        EndOfFrame,
        Destruction,
        SoundAndSaving,
    }

    /// <summary>Work that is cheap to count and dear to do in the middle of a battle.</summary>
    public enum Work
    {
        Instances,
        Starts,
        Glyphs,
        TextLayouts,
        TexturesUploaded,
        MeshesUploaded,
        Shaders,
    }

    static readonly long[] phaseTicks = new long[Enum.GetValues<Phase>().Length];
    static readonly long[] phaseBytes = new long[Enum.GetValues<Phase>().Length];
    static readonly int[] counts = new int[Enum.GetValues<Work>().Length];
    static Mark mark;
    static long slowestTicks;
    static long mostBytes;

    /// <summary>Whether each component's callback is measured too, to find the slowest and the most wasteful.</summary>
    public static bool TimesCallbacks { get; set; }

    /// <summary>The component whose one callback took longest in the last frame, while callbacks are timed.</summary>
    public static Component? SlowestCallback { get; private set; }

    /// <summary>The name of that callback.</summary>
    public static string SlowestCallbackName { get; private set; } = "";

    public static double SlowestCallbackMilliseconds => Stopwatch.GetElapsedTime(0, slowestTicks).TotalMilliseconds;

    /// <summary>The component whose one callback allocated most in the last frame, while callbacks are timed.</summary>
    public static Component? MostAllocating { get; private set; }

    public static string MostAllocatingName { get; private set; } = "";

    public static long MostAllocatedBytes => mostBytes;

    public static double Milliseconds(Phase phase) =>
        Stopwatch.GetElapsedTime(0, phaseTicks[(int)phase]).TotalMilliseconds;

    /// <summary>What the main thread allocated in a phase of the last frame.</summary>
    public static long Bytes(Phase phase) => phaseBytes[(int)phase];

    public static int Count(Work work) => counts[(int)work];

    internal static void Begin()
    {
        Array.Clear(phaseTicks);
        Array.Clear(phaseBytes);
        Array.Clear(counts);
        (SlowestCallback, SlowestCallbackName, slowestTicks) = (null, "", 0);
        (MostAllocating, MostAllocatingName, mostBytes) = (null, "", 0);
        mark = Now();
    }

    /// <summary>Charges what was spent since the last phase ended to <paramref name="phase"/>.</summary>
    internal static void End(Phase phase)
    {
        var now = Now();
        phaseTicks[(int)phase] += now.Ticks - mark.Ticks;
        phaseBytes[(int)phase] += now.Bytes - mark.Bytes;
        mark = now;
    }

    /// <summary>The machine's clock and the thread's allocations so far, to hand back to <see cref="Charge"/>.</summary>
    internal static Mark Now() => new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    internal static void Note(Work work, int times = 1) => counts[(int)work] += times;

    /// <summary>Runs one callback, measured while callbacks are.</summary>
    internal static void Run(Component component, string callback, Action<Component> run)
    {
        if (!TimesCallbacks)
        {
            run(component);
            return;
        }
        var start = Now();
        try
        {
            run(component);
        }
        finally
        {
            Charge(component, callback, start);
        }
    }

    /// <summary>Charges what was spent since <paramref name="start"/> to one callback.</summary>
    internal static void Charge(Component component, string callback, Mark start)
    {
        var now = Now();
        if (now.Ticks - start.Ticks > slowestTicks)
            (SlowestCallback, SlowestCallbackName, slowestTicks) = (component, callback, now.Ticks - start.Ticks);
        if (now.Bytes - start.Bytes > mostBytes)
            (MostAllocating, MostAllocatingName, mostBytes) = (component, callback, now.Bytes - start.Bytes);
    }

    internal readonly record struct Mark(long Ticks, long Bytes);
}
