/*
 * Measures marshalling inside this process and loading in fresh ones. Marshal and Copy move the
 * same hundred records through the same buffer, one by StructUtil and one as raw memory, so their
 * ratio is the price of marshalling alone. The children enter through RunAsChild and load the
 * master data; with "count" they also print how many methods were compiled. Last comes the time of
 * repeated asset builds.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using Zeth.Testing;

namespace Zeth.Benchmarks;

/// <summary>The cost of marshalling a record, and of loading all master data in a fresh process.</summary>
sealed class TablesBenchmark : Benchmark
{
    const int Passes = 2000;

    /// <summary>
    /// Both fields are shared by Marshal and Copy, which write the rows out and read them back in
    /// place. The buffer is sized by getSize while Copy steps by Unsafe.SizeOf, so the latter must
    /// not be the larger.
    /// </summary>
    readonly all_character_dataTable[] rows = new all_character_dataTable[100];
    readonly byte[] bytes = new byte[100 * StructUtil.getSize<all_character_dataTable>()];

    public override string Name => "tables";

    public override void Run(Report report)
    {
        var (marshalled, copied) = Measure.InTurns(Repeated(Marshal), Repeated(Copy), rounds: 21, warmUp: 100);
        // From milliseconds a round to nanoseconds a record: a round is 2000 * 100 = 200,000
        // records, so the factor is 5, and 1.2 ms means 6 ns each.
        double nanosecondsEach = 1e6 / (Passes * rows.Length);
        report.Note("write and read a numbers-only record", marshalled * nanosecondsEach, "ns");
        report.Note("copy it out and back", copied * nanosecondsEach, "ns");
        report.AtMost("marshalling against a raw copy", marshalled / copied, 3, "x");
        report.AtMost("allocated by marshalling", Measure.AllocatedBytes(Marshal), 0, "bytes");

        var (loading, empty) = Measure.InTurns(
            () => Measure.RunToEnd(Child("load")),
            () => Measure.RunToEnd(EmptyProcess()),
            rounds: 15,
            warmUp: 1
        );
        report.Note("a fresh process that loads every table", loading, "ms");
        report.Note("an empty process", empty, "ms");
        report.AtMost("loading against an empty process", loading / empty, 3, "x");
        report.Note("methods compiled at run time by such a process", CompiledByALoad(), "methods");

        // A first build that still finds work to do is one of seven and hardly moves the median.
        var builds = Enumerable
            .Range(0, 7)
            .Select(_ => Measure.Milliseconds(() => Measure.RunToEnd(AssetBuildBenchmark.Build())));
        report.AtMost("an asset build with nothing changed", Measure.Median(builds), 1000, "ms");
    }

    public override void RunAsChild(string[] arguments)
    {
        using var dataFolder = new TemporaryFolder();
        using var host = new HeadlessHost(new HostOptions(dataFolder.Path) { ResourceFolder = BuiltAssets.Loose });
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        MasterDataAccessor.Init();
        // Printed after Init, so the count takes in the load; the timed children are given no
        // "count" and skip this.
        if (arguments is [_, "count"])
            Console.WriteLine(JitInfo.GetCompiledMethodCount());
    }

    /// <summary>
    /// How many methods the runtime compiled in a process that loads every table, its start-up included: what the
    /// ahead-of-time compilation of the published program left out.
    /// </summary>
    int CompiledByALoad()
    {
        var start = Child("load", "count");
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // Read to the end before waiting, since a child blocked on a full pipe would never exit.
        string printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return int.Parse(printed, CultureInfo.InvariantCulture);
    }

    static Action Repeated(Action action) =>
        () =>
        {
            for (int i = 0; i < Passes; i++)
                action();
        };

    /// <summary>
    /// Write returns the length of what it wrote, which places the next record; getObject moves the
    /// offset itself.
    /// </summary>
    void Marshal()
    {
        int end = 0;
        foreach (ref var row in rows.AsSpan())
            end += StructUtil.Write(row, bytes.AsSpan(end));
        int offset = 0;
        foreach (ref var row in rows.AsSpan())
            row = StructUtil.getObject<all_character_dataTable>(bytes, ref offset);
    }

    void Copy()
    {
        int size = Unsafe.SizeOf<all_character_dataTable>();
        for (int i = 0; i < rows.Length; i++)
            Unsafe.WriteUnaligned(ref bytes[i * size], rows[i]);
        for (int i = 0; i < rows.Length; i++)
            rows[i] = Unsafe.ReadUnaligned<all_character_dataTable>(ref bytes[i * size]);
    }
}
