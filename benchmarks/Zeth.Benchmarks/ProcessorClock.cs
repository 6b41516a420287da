using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeth.Benchmarks;

/// <summary>
/// The processor time that a served world has spent so far: its server's process on all its threads and, on
/// PostgreSQL, the processes of the database server that serve the world's own database, each read to the nanosecond
/// as the kernel counts its time on a core. A request's share of it does not grow while the request waits for a core,
/// as its time on the clock does on a machine busy with other work, so two worlds held to each other by it meet alike
/// at rest and under any load.
/// </summary>
sealed partial class ProcessorClock
{
    readonly int server;
    readonly int? postmaster;
    readonly string? database;

    /// <summary>Whether each of the database server's processes seen so far serves this world's database.</summary>
    readonly Dictionary<int, bool> serving = [];

    /// <summary>The time of each process of the world's database as last read, and of those ended since.</summary>
    readonly Dictionary<int, double> seen = [];

    double ended;

    /// <param name="server">The server's process.</param>
    /// <param name="postmaster">The database server's first process, whose children serve the connections.</param>
    /// <param name="database">The world's database, whose connections' processes count.</param>
    public ProcessorClock(int server, int? postmaster = null, string? database = null)
    {
        this.server = server;
        this.postmaster = postmaster;
        this.database = database;
    }

    /// <summary>
    /// The milliseconds spent so far. A connection's process that ends keeps the time that it was last read at, and
    /// one that begins counts from its start.
    /// </summary>
    public double Milliseconds
    {
        get
        {
            double spent = Of(server);
            if (postmaster is not int parent)
                return spent;
            lock (seen)
                return spent + Backends(parent);
        }
    }

    /// <summary>The milliseconds of the processes that serve the world's database, those ended among them.</summary>
    double Backends(int parent)
    {
        var children = Children(parent);
        foreach (int gone in seen.Keys.Where(process => !children.Contains(process)).ToList())
        {
            ended += seen[gone];
            seen.Remove(gone);
            serving.Remove(gone);
        }
        foreach (int child in children)
        {
            if (!serving.TryGetValue(child, out bool ours))
                serving[child] = ours = Serves(child);
            if (ours && Of(child) is > 0 and var time)
                seen[child] = time;
        }
        return ended + seen.Values.Sum();
    }

    /// <summary>
    /// Waits until the served worlds spend at most <see cref="QuietCores"/> with no request under way, each over
    /// <see cref="QuietSpan"/>, or for <see cref="LongestWait"/> at the most, and tells what each spent at the last and
    /// how long the wait took. A world just built keeps its server busy for a while, as the removal goes once round its
    /// accounts: the processor that such work spends beside a request would count as the request's.
    /// </summary>
    public static void UntilQuiet(Report report, params (string At, ProcessorClock Clock)[] worlds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        double[] cores;
        do
        {
            double[] before = [.. worlds.Select(world => world.Clock.Milliseconds)];
            var span = System.Diagnostics.Stopwatch.StartNew();
            Thread.Sleep(QuietSpan);
            double seconds = span.Elapsed.TotalSeconds;
            cores = [.. worlds.Select((world, index) => (world.Clock.Milliseconds - before[index]) / 1000 / seconds)];
        } while (cores.Any(busy => busy > QuietCores) && waited.Elapsed < LongestWait);
        foreach (var (world, index) in worlds.Select((world, index) => (world, index)))
            report.Note($"{world.At}cores busy with no request", cores[index]);
        report.Note($"{worlds[0].At}waited for the servers' own work", waited.Elapsed.TotalSeconds, "s");
    }

    const double QuietCores = 0.1;
    static readonly TimeSpan QuietSpan = TimeSpan.FromSeconds(5);
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(4);

    /// <summary>The parent of a process, as the kernel tells it: the database server's first process, for a connection's.</summary>
    public static int ParentOf(int process)
    {
        string stat = File.ReadAllText($"/proc/{process}/stat");
        // The process's name, in parentheses, may hold spaces; its state and its parent follow it.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[1], CultureInfo.InvariantCulture);
    }

    static HashSet<int> Children(int parent)
    {
        string children;
        try
        {
            children = File.ReadAllText($"/proc/{parent}/task/{parent}/children");
        }
        catch (IOException)
        {
            return [];
        }
        return
        [
            .. children
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(child => int.Parse(child, CultureInfo.InvariantCulture)),
        ];
    }

    /// <summary>
    /// Whether a connection's process serves the world's database: PostgreSQL titles it with the user, the database and
    /// the client, where its own workers name their work instead.
    /// </summary>
    bool Serves(int process)
    {
        string title;
        try
        {
            title = File.ReadAllText($"/proc/{process}/cmdline");
        }
        catch (IOException)
        {
            return false;
        }
        string[] words = title.Split([' ', '\0'], StringSplitOptions.RemoveEmptyEntries);
        return words is ["postgres:", _, var name, ..] && name == database;
    }

    /// <summary>A process's processor time on all its threads, in milliseconds; none once it has ended.</summary>
    static double Of(int process)
    {
        // The kernel's clock of a whole process's scheduled time, as clock_getcpuclockid gives it.
        int clock = (~process << 3) | 2;
        return clock_gettime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out Timespec time);
}
