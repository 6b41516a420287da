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

    /// <summary>
    /// Runs <paramref name="round"/> until its time stops falling, so that what follows measures code that the JIT
    /// has taken to its last tier: after some seconds, the best of a window of rounds must come within a share of the
    /// best before it. The JIT waits for calls to quieten before it recompiles, so a short warm-up can look settled
    /// while it is not. Returns how many rounds it took.
    /// </summary>
    public static int WarmUntilSettled(
        Action round,
        int window = 10,
        double share = 0.02,
        double minSeconds = 3,
        double maxSeconds = 60
    )
    {
        var times = new List<double>();
        long start = Stopwatch.GetTimestamp();
        double before = double.MaxValue;
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < maxSeconds)
        {
            times.Add(Milliseconds(round));
            if (times.Count % window != 0)
                continue;
            double best = times[^window..].Min();
            if (best > before * (1 - share) && Stopwatch.GetElapsedTime(start).TotalSeconds >= minSeconds)
                return times.Count;
            before = Math.Min(before, best);
        }
        return times.Count;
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

    /// <summary>The figure that <paramref name="share"/> of the figures do not pass.</summary>
    public static double Percentile(IEnumerable<double> figures, double share)
    {
        double[] sorted = [.. figures.Order()];
        return sorted[(int)Math.Min(sorted.Length - 1, share * sorted.Length)];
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
