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

    public long PeakBytes { get; private set; }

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
            }
            catch (InvalidOperationException)
            {
                // The process ended between two looks; what was seen before stands.
                return;
            }
            Thread.Sleep(Interval);
        }
    }
}
