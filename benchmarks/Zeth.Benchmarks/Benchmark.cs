using System.Diagnostics;
using System.Globalization;

namespace Zeth.Benchmarks;

/// <summary>Measures a few figures and holds each against its bound. Every subclass is found by its name.</summary>
abstract class Benchmark
{
    public abstract string Name { get; }

    public abstract void Run(Report report);

    /// <summary>The work of a process started with <see cref="Child"/>.</summary>
    public virtual void RunAsChild(string[] arguments) => throw new ArgumentException($"{Name} takes no arguments.");

    /// <summary>
    /// Describes a fresh process that runs <see cref="RunAsChild"/>. It is named by its type's metadata token, so
    /// that the process makes only this benchmark and its timing holds none of the others' start-up. Not by the
    /// type's name: a lookup by name first has the runtime compile its parser of type names, some 10 ms that the
    /// child's figure would hold against the work it measures.
    /// </summary>
    protected ProcessStartInfo Child(params string[] arguments) =>
        new(
            "dotnet",
            [
                typeof(Benchmark).Assembly.Location,
                GetType().MetadataToken.ToString(CultureInfo.InvariantCulture),
                .. arguments,
            ]
        );

    /// <summary>
    /// Plays this worker's share of the seeds 1 to <paramref name="seeds"/> in a child process, which writes one JSON
    /// line of <typeparamref name="T"/> for each seed it finished; fails naming the seed at which the child stopped.
    /// </summary>
    protected async Task<T[]> StartWorker<T>(int seeds, int worker, int workers)
    {
        string[] mine =
        [
            .. Enumerable.Range(1, seeds).Where(seed => seed % workers == worker).Select(seed => $"{seed}"),
        ];
        if (mine.Length == 0)
            return [];
        var start = Child(mine);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        string[] lines =
        [
            .. (await process.StandardOutput.ReadToEndAsync())
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(line => line.StartsWith('{')),
        ];
        return lines.Length == mine.Length
            ? [.. lines.Select(line => System.Text.Json.JsonSerializer.Deserialize<T>(line)!)]
            : throw new InvalidOperationException($"The worker ended at seed {mine[lines.Length]}.");
    }

    /// <summary>Describes a fresh process that does nothing but start the runtime.</summary>
    protected static ProcessStartInfo EmptyProcess() => new("dotnet", [typeof(Benchmark).Assembly.Location, "--empty"]);
}
