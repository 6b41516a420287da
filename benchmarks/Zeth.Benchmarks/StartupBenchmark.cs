/*
 * Plays a first start of the game to the home screen in this process, measuring frames and peak
 * memory on the way, then starts pairs of fresh child processes that draw either the title or an
 * empty window. The first start has to run before the pairs, because the title children open the
 * data folder that it leaves behind. A child enters through RunAsChild and answers by printing
 * "drawn", the line that TimeToPicture stops its clock on. The time limits are ratios to a
 * reference measured in the same run, so a slower machine weighs on both sides.
 */
using System.Diagnostics;
using Raylib_cs;
using Zeth.Engine.Desktop;
using Zeth.Game.Boot.Download;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.Top;
using Zeth.Testing;

namespace Zeth.Benchmarks;

/// <summary>How soon a second start shows the title, and what the home screen costs in time and memory.</summary>
sealed class StartupBenchmark : Benchmark
{
    const int Starts = 9;
    /// <summary>
    /// How long StepUntil goes on stepping for one screen before it gives up; each wait gets the
    /// whole of it anew.
    /// </summary>
    const float PatienceSeconds = 60;
    const double Megabyte = 1 << 20;

    public override string Name => "startup";

    public override void Run(Report report)
    {
        using var played = new TemporaryFolder();
        MeasureFirstStart(played.Path, report);

        // Title and empty window take turns, so a change in the machine's load falls on both.
        // ToArray starts the eighteen processes once; left lazy, each of the two medians below
        // would start them all again.
        var starts = Enumerable
            .Range(0, Starts)
            .Select(_ => (Title: TimeToPicture(Child("title", played.Path)), Empty: TimeToPicture(Child("window"))))
            .ToArray();
        double title = Measure.Median(starts.Select(start => start.Title));
        double empty = Measure.Median(starts.Select(start => start.Empty));
        report.Note("A second start, until the title is drawn", title, "ms");
        report.Note("An empty Raylib window", empty, "ms");
        report.AtMost("  the title against the empty window", title / empty, 2, "times");
    }

    public override void RunAsChild(string[] arguments)
    {
        // Only "title" with exactly one folder after it draws the title; anything else, "window"
        // included, falls to the empty window.
        if (arguments is ["title", var dataFolder])
            DrawTitle(dataFolder);
        else
            DrawEmptyWindow();
    }

    /// <summary>Plays a first start to the home screen, and leaves its data folder for the second starts.</summary>
    static void MeasureFirstStart(string dataFolder, Report report)
    {
        using var host = new DesktopHost(new(dataFolder), new() { IsStepped = true, Density = 1 });
        using var bare = new BareRaylib();
        // Before the game has run: once that has grown the heap, software GL draws several times faster.
        double reference = Measure.InTurns(host.Step, bare.DrawReferenceFrame, rounds: 60, warmUp: 20).Second;

        using var game = new GameLaunch(host, fullRoster: true);
        var title = StepUntil<TitleManager>(host);
        report.Note(
            "A frame of the title",
            Measure.InTurns(host.Step, bare.DrawReferenceFrame, 30, warmUp: 30).First,
            "ms"
        );

        // Each button is pressed on the screen that StepUntil has just found, so a screen missing
        // from this path ends in its timeout.
        title.StartButton();
        StepUntil<TermsOfUseConfirmDialogEx>(host).AcceptButton();
        StepUntil<AssetDownloadCheckDialog>(host).PushYes();
        StepUntil<HomeTopContent>(host);
        var (home, warmReference) = Measure.InTurns(host.Step, bare.DrawReferenceFrame, rounds: 150, warmUp: 90);
        report.Note("A frame of the home screen", home, "ms");
        report.Note("The reference frame", reference, "ms");
        report.Note("The reference frame, drawn between the game's", warmReference, "ms");
        // The divisor is the reference taken before the game ran, not the warm one, which is only
        // noted.
        report.AtMost("  the home frame against the reference frame", home / reference, 1, "times");

        using var process = Process.GetCurrentProcess();
        // The peak covers the whole life of this process, the reference drawing included, and not
        // just the home screen.
        report.AtMost(
            "The most memory held, the local server included",
            process.PeakWorkingSet64 / Megabyte,
            450,
            "MB"
        );
    }

    /// <summary>
    /// Looks for the screen before each step, so one that is already there comes back without
    /// another frame.
    /// </summary>
    static T StepUntil<T>(Host host)
        where T : class
    {
        for (float end = Clock.RealTime + PatienceSeconds; Clock.RealTime < end; host.Step())
        {
            if (Scenes.Find<T>() is { } found)
                return found;
        }
        throw new TimeoutException($"{typeof(T).Name} did not appear.");
    }

    /// <summary>
    /// The word goes out while game and window are still open, so closing them comes after the
    /// parent has read its clock.
    /// </summary>
    static void DrawTitle(string dataFolder)
    {
        using var host = GameWindow.Open(dataFolder, new() { Density = 1 });
        using var game = new GameLaunch(host, fullRoster: true);
        StepUntil<TitleManager>(host);
        Console.WriteLine("drawn");
    }

    static void DrawEmptyWindow()
    {
        // Raylib logs to standard output, where the parent takes the first line as the child's
        // answer.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Screen.ShortSide, Screen.LongSide, "Empty");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine("drawn");
        Raylib.CloseWindow();
    }

    /// <summary>Milliseconds until a fresh process says that it has drawn; its ending does not count.</summary>
    static double TimeToPicture(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        long began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        // Null when the child ends without a word, which then fails the comparison below.
        string? said = process.StandardOutput.ReadLine();
        double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        process.WaitForExit();
        return said == "drawn" ? milliseconds : throw new InvalidOperationException($"Nothing was drawn: {said}");
    }
}
