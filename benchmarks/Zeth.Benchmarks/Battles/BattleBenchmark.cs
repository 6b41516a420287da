using System.Diagnostics;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Scenarios.Battles;

namespace Zeth.Benchmarks.Battles;

/// <summary>The speed and memory of five against five on the headless host.</summary>
sealed class BattleBenchmark : Benchmark
{
    const int Battles = 20;
    const int WarmUpBattles = 2;
    const double Megabyte = 1 << 20;

    /// <summary>The first minute fills the pools; the frames after it are measured.</summary>
    const float WarmUpSeconds = 60;

    readonly record struct Cost(double CpuSeconds, double Bytes, double Frames, double HeapAfter, string Digest);

    public override string Name => "battle";

    public override void Run(Report report)
    {
        using var player = ComputerBattle.NewPlayer();
        var played = Enumerable.Range(0, Battles).Select(seed => Play(player, seed)).ToArray();
        // A change for speed leaves every battle as it was: the first seeds' events are printed to be compared.
        foreach (int seed in (int[])[0, 1])
            Console.WriteLine($"{$"events of seed {seed}", -58} {played[seed].Digest[..16]}");
        var costs = played[WarmUpBattles..];
        double frames = costs.Sum(cost => cost.Frames);
        double frameSeconds = costs.Sum(cost => cost.CpuSeconds) / frames;

        report.AtLeast("speed on one core", Clock.FixedDelta / frameSeconds, 300, "x");
        report.AtMost("allocated in a frame", costs.Sum(cost => cost.Bytes) / frames, 0, "B");
        report.AtMost("peak memory", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte, 200, "MB");
        report.AtMost(
            $"heap growth over {Battles} battles",
            (costs[^3..].Min(c => c.HeapAfter) - costs[..3].Max(c => c.HeapAfter)) / Megabyte,
            1,
            "MB"
        );
        foreach (int crowd in (int[])[1, 2, 4])
        {
            var cost = Play(player, seed: 0, crowd, until: 240);
            report.Note($"a frame with {crowd} times the pawns", cost.CpuSeconds / cost.Frames * 1e6, "µs");
        }
    }

    static Cost Play(Player player, int seed, int crowd = 1, float until = float.MaxValue)
    {
        // As on the authority, which shows nothing: the fog's picture is for a player's screen alone.
        SharedState.disableFogVisible = true;
        var battle = new ComputerBattle(player, GlobalConst.customBattleQuestId, seed);
        foreach (var spawner in StageDataManager.Instance.MapObjectPawnFactory.GetAllInChildren<StagePawnFactoryData>())
            spawner.respawn_time /= crowd;
        battle.Play(WarmUpSeconds);

        var (cpu, frame) = (Environment.CpuUsage.TotalTime, Clock.FrameCount);
        long bytes = Measure.AllocatedBytes(() => battle.Play(until));
        return new(
            (Environment.CpuUsage.TotalTime - cpu).TotalSeconds,
            bytes,
            Clock.FrameCount - frame,
            GC.GetTotalMemory(forceFullCollection: true),
            battle.Digest
        );
    }
}
