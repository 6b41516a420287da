using System.Diagnostics;
using System.Reflection;
using Zeth.Testing;

namespace Zeth.Benchmarks;

/// <summary>How long the asset build takes from nothing, and how much a player downloads of what it makes.</summary>
sealed class AssetBuildBenchmark : Benchmark
{
    const double Megabyte = 1 << 20;

    public override string Name => "assets";

    public override void Run(Report report)
    {
        using var folder = new TemporaryFolder();
        string output = folder["assets"];
        report.AtMost(
            "A clean asset build",
            Measure.Milliseconds(() => Measure.RunToEnd(Build(output))) / 1000,
            60,
            "s"
        );

        long downloaded = new DirectoryInfo(Path.Combine(output, "download"))
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Sum(file => file.Length);
        report.AtMost("All downloaded resources together", downloaded / Megabyte, 60, "MB");
    }

    /// <summary>Runs the builder on the repository's sources, into the usual output folder unless another is given.</summary>
    public static ProcessStartInfo Build(string? output = null)
    {
        var metadata = typeof(AssetBuildBenchmark).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>();
        string[] arguments = metadata.Single(entry => entry.Key == "AssetBuild").Value!.Split('|');
        if (output is not null)
            arguments[^1] = output;
        return new("dotnet", arguments);
    }
}
