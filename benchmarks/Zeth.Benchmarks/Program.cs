using Zeth.Benchmarks;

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
return report.Missed ? 1 : 0;
