using System.Diagnostics;

namespace Zeth.Benchmarks;

/// <summary>Ways to take a figure that hold up on a busy machine.</summary>
static class Measure
{
    /// <summary>The median milliseconds of each of two actions, run in turns so that both meet the same load.</summary>
    public static (double First, double Second) InTurns(Action first, Action second, int rounds, int warmUp = 0)
    {
        var times = Enumerable
            .Range(0, warmUp + rounds)
            .Select(_ => (First: Milliseconds(first), Second: Milliseconds(second)))
            .ToArray()[warmUp..];
        return (Median(times.Select(time => time.First)), Median(times.Select(time => time.Second)));
    }

    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> figures)
    {
        double[] sorted = [.. figures.Order()];
        return sorted[sorted.Length / 2];
    }

    public static long AllocatedBytes(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static void RunToEnd(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{start.FileName} ended with code {process.ExitCode}.");
    }
}
