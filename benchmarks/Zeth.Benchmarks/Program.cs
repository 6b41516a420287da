using System.Globalization;
using Zeth.Benchmarks;

// The work is in a function of its own, so that an empty process loads none of what it needs.
return args is ["--empty"] ? 0 : Run(args);

static int Run(string[] args)
{
    if (args is [var token, .. var rest] && int.TryParse(token, CultureInfo.InvariantCulture, out int type))
    {
        ((Benchmark)Activator.CreateInstance(typeof(Benchmark).Module.ResolveType(type))!).RunAsChild(rest);
        return 0;
    }

    var benchmarks = typeof(Benchmark)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Benchmark)))
        .Select(type => (Benchmark)Activator.CreateInstance(type)!)
        .ToDictionary(benchmark => benchmark.Name);

    if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var chosen))
    {
        Console.Error.WriteLine($"Usage: ./bench.sh <{string.Join('|', benchmarks.Keys.Order())}>");
        return 2;
    }

    var report = new Report();
    if (args.Length > 1)
        chosen.RunAsChild(args[1..]);
    else
        chosen.Run(report);
    // A benchmark run with arguments keeps its own report and tells a miss by the exit code it sets.
    return report.Missed ? 1 : Environment.ExitCode;
}
