using System.Diagnostics;
using Zeth.Engine.Desktop;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Scenarios.Battles;

namespace Zeth.Benchmarks.Battles;

/// <summary>The drawn battle in the window: ten champions fighting among pawns, against the reference frame.</summary>
sealed class FrameBenchmark : Benchmark
{
    const int Battles = 10;
    const double Megabyte = 1 << 20;

    /// <summary>By then the lanes have met and the champions fight among the pawns.</summary>
    const float FightBegins = 50;

    const float MeasuredSeconds = 20;

    const int WarmUpBattles = 1;

    /// <summary>One reference frame to so many battle frames keeps both under the same load.</summary>
    const int FramesPerReference = 4;

    public override string Name => "frame";

    public override void Run(Report report)
    {
        using var player = ComputerBattle.NewPlayer(View.Window, framesPerDraw: 1);
        var host = (DesktopHost)player.Host;
        using var bare = new BareRaylib();
        // Sized for every frame up front, so that the lists do not grow inside the measured loop.
        int capacity = Battles * (int)(MeasuredSeconds * Clock.FramesPerSecond + 1);
        List<double> frames = new(capacity),
            references = new(capacity / FramesPerReference + Battles);
        List<int> draws = new(capacity);
        var log = new FrameLog(capacity);
        FrameTrace.TimesCallbacks = true;
        double[] heaps = new double[Battles];
        long bytes = 0;
        int measuredFrames = 0;
        // Made once, so that the loop allocates nothing of its own.
        Action step = () => player.Step(),
            drawReference = bare.DrawReferenceFrame;

        for (int battle = 0; battle < Battles; battle++)
        {
            var fight = new ComputerBattle(player, GlobalConst.customBattleQuestId, battle, isPresented: true);
            MultiEventEmitter.Instance.ChangeAutoMode(Certification.ViewerId, autoMode: true);
            fight.Play(FightBegins);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; fight.Seconds < FightBegins + MeasuredSeconds; frame++)
            {
                long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                int collectionsBefore = GC.CollectionCount(0);
                double milliseconds = Measure.Milliseconds(step);
                frames.Add(milliseconds);
                log.Note(
                    milliseconds,
                    GC.GetAllocatedBytesForCurrentThread() - bytesBefore,
                    GC.CollectionCount(0) - collectionsBefore,
                    battle + 1,
                    fight.Seconds
                );
                draws.Add(host.LastPictureDraws);
                if (frame % FramesPerReference == 0)
                    references.Add(Measure.Milliseconds(drawReference));
                measuredFrames++;
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // The first battle also compiles and loads what the others find ready.
            if (battle < WarmUpBattles)
            {
                (bytes, measuredFrames) = (0, 0);
                frames.Clear();
                references.Clear();
                draws.Clear();
                log.Clear();
            }
            heaps[battle] = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
            Console.WriteLine(
                frames.Count == 0
                    ? $"  battle {battle + 1}: warm-up"
                    : $"  battle {battle + 1}: {Alive()} units, median {Measure.Median(frames.TakeLast(300)):0.0} ms"
            );
        }

        double reference = Measure.Median(references);
        log.Print(reference);
        report.Note("The reference frame", reference, "ms");
        report.Note("A battle frame, median", Measure.Median(frames), "ms");
        report.AtMost("  median against the reference frame", Measure.Median(frames) / reference, 1, "times");
        report.AtMost(
            "  99th percentile against the reference frame",
            Measure.Percentile(frames, 0.99) / reference,
            1.5,
            "times"
        );
        // How far the machine's own load spreads a frame that never changes, beside the battle's spread.
        report.Note(
            "  the reference's own 99th percentile against its median",
            Measure.Percentile(references, 0.99) / reference,
            "times"
        );
        // The machine's other work comes in bursts of a few seconds; held against the reference frames drawn around
        // it, a frame is weighed under the load that it met.
        report.Note(
            "  99th percentile against the reference frames beside it",
            Measure.Percentile(AgainstNearby(frames, references, FramesPerReference), 0.99),
            "times"
        );
        report.Note(
            "  the reference's own, against those beside it",
            Measure.Percentile(AgainstNearby(references, references, 1), 0.99),
            "times"
        );
        report.AtMost("Draw calls in a frame, at most", draws.Max(), 60);
        report.AtMost("Allocated in a frame", bytes / (double)measuredFrames, 0, "B");
        report.AtMost("Peak memory", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte, 600, "MB");
        report.AtMost($"Heap growth over {Battles} battles", heaps[^3..].Min() - heaps[..3].Max(), 1, "MB");
    }

    static int Alive() => InGameSceneManager.instance.Units.Count;

    /// <summary>Each frame against the median of the eleven reference frames drawn nearest to it.</summary>
    /// <param name="framesPerReference">How many of <paramref name="frames"/> were drawn for each reference frame.</param>
    static IEnumerable<double> AgainstNearby(List<double> frames, List<double> references, int framesPerReference)
    {
        const int Beside = 5;
        for (int i = 0; i < frames.Count; i++)
        {
            int nearest = Math.Clamp(
                i / framesPerReference - Beside,
                0,
                Math.Max(0, references.Count - 2 * Beside - 1)
            );
            yield return frames[i] / Measure.Median(references.Skip(nearest).Take(2 * Beside + 1));
        }
    }
}
