using System.Diagnostics;

namespace Zeth.Benchmarks;

/// <summary>Measures a few figures and holds each against its bound. Every subclass is found by its name.</summary>
abstract class Benchmark
{
    public abstract string Name { get; }

    public abstract void Run(Report report);

    /// <summary>The work of a process started with <see cref="Child"/>.</summary>
    public virtual void RunAsChild(string[] arguments) => throw new ArgumentException($"{Name} takes no arguments.");

    /// <summary>
    /// Describes a fresh process that runs <see cref="RunAsChild"/>. It is named by its type, so that the process
    /// makes only this benchmark and its timing holds none of the others' start-up.
    /// </summary>
    protected ProcessStartInfo Child(params string[] arguments) =>
        new("dotnet", [typeof(Benchmark).Assembly.Location, GetType().FullName!, .. arguments]);

    /// <summary>Describes a fresh process that does nothing but start the runtime.</summary>
    protected static ProcessStartInfo EmptyProcess() => new("dotnet", [typeof(Benchmark).Assembly.Location, "--empty"]);
}
