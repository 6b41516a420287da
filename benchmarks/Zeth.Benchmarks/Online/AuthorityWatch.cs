using System.Diagnostics;

namespace Zeth.Benchmarks.Online;

/// <summary>Follows a battle's authority process: its share of a core and its largest memory, until stopped.</summary>
sealed class AuthorityWatch : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly Process process;
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly TimeSpan startProcessor;
    readonly Thread sampler;
    volatile bool isStopped;
    TimeSpan lastProcessor;
    TimeSpan lastWall;

    public AuthorityWatch(Process process)
    {
        this.process = process;
        startProcessor = lastProcessor = process.TotalProcessorTime;
        sampler = new(Sample) { IsBackground = true };
        sampler.Start();
    }

    /// <summary>The share of one core that the process used while watched.</summary>
    public double Processor => (lastProcessor - startProcessor) / lastWall;

    /// <summary>The largest working set: the process's own pages, and the code that it maps from files.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>
    /// The largest count of pages that are the process's own. The code that it maps from the runtime's and the game's
    /// files is shared with every other authority on the machine, so this is what one more battle costs.
    /// </summary>
    public long PeakPrivateBytes { get; private set; }

    public void Stop()
    {
        isStopped = true;
        sampler.Join();
    }

    public void Dispose()
    {
        if (!isStopped)
            Stop();
    }

    void Sample()
    {
        while (!isStopped)
        {
            try
            {
                process.Refresh();
                if (process.HasExited)
                    return;
                (lastProcessor, lastWall) = (process.TotalProcessorTime, wall.Elapsed);
                PeakBytes = Math.Max(PeakBytes, Math.Max(process.PeakWorkingSet64, process.WorkingSet64));
                PeakPrivateBytes = Math.Max(PeakPrivateBytes, PrivateBytes());
            }
            catch (InvalidOperationException)
            {
                // The process ended between two looks; what was seen before stands.
                return;
            }
            Thread.Sleep(Interval);
        }
    }

    /// <summary>The process's own pages, clean and dirty; without the kernel's summary, its whole working set.</summary>
    long PrivateBytes()
    {
        string summary = $"/proc/{process.Id}/smaps_rollup";
        if (!File.Exists(summary))
            return process.WorkingSet64;
        long kilobytes = 0;
        try
        {
            foreach (string line in File.ReadLines(summary))
            {
                if (
                    line.StartsWith("Private_Clean:", StringComparison.Ordinal)
                    || line.StartsWith("Private_Dirty:", StringComparison.Ordinal)
                )
                    kilobytes += long.Parse(
                        line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
                        System.Globalization.CultureInfo.InvariantCulture
                    );
            }
        }
        catch (IOException)
        {
            // The process ended while its summary was read.
        }
        return kilobytes * 1024;
    }
}
