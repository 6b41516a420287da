using System.Text.Json;
using Zeth.Game.Core;
using Zeth.Scenarios;
using Zeth.Scenarios.Tutorial;

namespace Zeth.Benchmarks.Lessons;

/// <summary>
/// New accounts play the three lessons on auto battle against the local server, each account with a seed of its own,
/// and the lessons' balance is judged by them: every lesson is won nearly always, and the sparring one soon.
/// </summary>
sealed class LessonsBenchmark : Benchmark
{
    /// <summary>A lesson that is lost is played again, as the game asks; after these many it is given up.</summary>
    const int Attempts = 3;

    /// <summary>The battle's clock at which a lesson that has not ended is given up.</summary>
    const float PatienceMinutes = 15;

    static readonly int[] Quests =
    [
        GlobalConst.TutorialQuestID1,
        GlobalConst.TutorialQuestID2,
        GlobalConst.TutorialQuestID3,
    ];

    /// <summary>One seed's account: each lesson's first battle, or none for a lesson that it never reached.</summary>
    sealed record Account(int Seed, LessonPlay.Outcome?[] FirstBattles, string? Fault);

    public override string Name => "lessons";

    /// <summary>ZETH_LESSONS_SEEDS shortens the run while a lesson is being tuned.</summary>
    static int Seeds =>
        int.TryParse(Environment.GetEnvironmentVariable("ZETH_LESSONS_SEEDS"), out int count) ? count : 20;

    public override void Run(Report report)
    {
        // Each account runs a game and a server; a third of the cores leaves room for other work on the machine.
        int workers = Math.Clamp(Environment.ProcessorCount / 3, 1, Seeds);
        Account[] accounts =
        [
            .. Enumerable
                .Range(0, workers)
                .Select(worker => StartWorker<Account>(Seeds, worker, workers))
                .ToArray()
                .SelectMany(output => output.Result)
                .OrderBy(account => account.Seed),
        ];
        foreach (var account in accounts)
            Console.WriteLine($"  seed {account.Seed}: {Describe(account)}");

        report.AtMost("accounts with a fault", accounts.Count(account => account.Fault is not null), 0);
        foreach (var (index, quest) in Quests.Index())
        {
            var battles = accounts.Select(account => account.FirstBattles[index]).ToArray();
            var won = battles.Where(battle => battle is { Won: true }).Select(battle => battle!.Seconds).ToArray();
            int need = Seeds - Seeds / 20;
            report.AtLeast($"lesson {index + 1} won at the first try, of {Seeds}", won.Length, need);
            double median = won.Length == 0 ? double.NaN : Measure.Median(won.Select(seconds => seconds / 60.0));
            if (quest == GlobalConst.TutorialQuestID2)
                report.AtMost($"  median length of a won lesson {index + 1}", won.Length == 0 ? 99 : median, 6, "min");
            else
                report.Note($"  median length of a won lesson {index + 1}", median, "min");
        }
    }

    public override void RunAsChild(string[] arguments)
    {
        foreach (int seed in arguments.Select(int.Parse))
            Console.WriteLine(JsonSerializer.Serialize(Play(seed)));
    }

    static Account Play(int seed)
    {
        var first = new LessonPlay.Outcome?[Quests.Length];
        try
        {
            using var player = new GamePlayer(View.Headless, seed, newcomer: true);
            LessonPlay.ReachFirstLesson(player);
            foreach (var (index, quest) in Quests.Index())
            {
                for (int attempt = 0; attempt < Attempts; attempt++)
                {
                    var outcome = LessonPlay.Play(
                        player,
                        quest,
                        () => LessonPlay.OnAuto(player),
                        minutes: PatienceMinutes
                    );
                    first[index] ??= outcome;
                    if (outcome.Won)
                        break;
                    if (outcome.Seconds >= PatienceMinutes * 60)
                        return new(seed, first, $"lesson {index + 1} did not end in {PatienceMinutes} minutes");
                    if (attempt == Attempts - 1)
                        return new(seed, first, $"lesson {index + 1} was lost {Attempts} times");
                }
            }
            return new(seed, first, null);
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            return new(seed, first, exception.Message);
        }
    }

    static string Describe(Account account) =>
        string.Join(
            ", ",
            account.FirstBattles.Select(
                (battle, index) =>
                    battle is null ? $"lesson {index + 1} not reached"
                    : battle.Won ? $"lesson {index + 1} won in {battle.Seconds / 60:0.0} min"
                    : $"lesson {index + 1} LOST at {battle.Seconds / 60:0.0} min"
            )
        ) + (account.Fault is null ? "" : $"; {account.Fault}");
}
