/*
 * Shares a range of seeds among child processes, one for each processor, and judges the outcomes
 * together. Run starts the children through StartWorker; each child enters at RunAsChild, plays
 * its seeds in turn and prints every Outcome as one line of JSON. The parent matches lines to
 * seeds by their number, so nothing else may be written to a child's standard output.
 */
using System.Diagnostics;
using System.Text.Json;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Battles;

namespace Zeth.Benchmarks.Battles;

/// <summary>Plays many five-against-five battles under the referee, and judges the content's balance by them.</summary>
sealed class SoakBenchmark : Benchmark
{
    /// <param name="Fault">What the referee or the log found, which ends a battle.</param>
    sealed record Outcome(
        int Seed,
        int[] Champions,
        TeamType? Winner,
        float Seconds,
        int[] Used,
        int[] Landed,
        string? Fault
    );

    public override string Name => "soak";

    /// <summary>ZETH_SOAK_BATTLES shortens the run while content is being tuned.</summary>
    static int Battles => Setting("ZETH_SOAK_BATTLES", 400);

    /// <summary>ZETH_SOAK_FIRST_SEED plays another run of seeds, to see how far the figures move by chance alone.</summary>
    static int FirstSeed => Setting("ZETH_SOAK_FIRST_SEED", 1);

    /// <summary>
    /// Falls back when the variable is unset or not a whole number: "40" gives 40, "many" gives the
    /// fallback.
    /// </summary>
    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : fallback;

    public override void Run(Report report)
    {
        int workers = Environment.ProcessorCount;
        // The inner ToArray starts all the workers before the first Result blocks; without it each
        // would start only after the one before had finished. The outcomes come ordered by worker,
        // not by seed.
        Outcome[] outcomes =
        [
            .. Enumerable
                .Range(0, workers)
                .Select(worker => StartWorker(worker, workers))
                .ToArray()
                .SelectMany(output => output.Result),
        ];
        foreach (var faulty in outcomes.Where(outcome => outcome.Fault is not null))
            Console.WriteLine($"Seed {faulty.Seed}: {faulty.Fault}");

        // Battles with a fault or without a winner stay in the divisor, so the shares of blue and
        // red need not add up to 100.
        double Share(Func<Outcome, bool> which) => 100.0 * outcomes.Count(which) / outcomes.Length;
        report.Note("battles", outcomes.Length);
        report.AtMost("with a fault", outcomes.Count(outcome => outcome.Fault is not null), 0);
        // Comparing a null winner gives false, so a battle without one does not count as ended by
        // a core.
        report.AtLeast(
            "ended by a destroyed core",
            Share(outcome => outcome.Winner < TeamType.TeamTypeNeutral),
            95,
            "%"
        );
        double[] minutes = [.. outcomes.Select(outcome => outcome.Seconds / 60.0)];
        report.Between("median length", Measure.Median(minutes), 6, 15, "min");
        report.AtMost("90th percentile of the length", Measure.Percentile(minutes, 0.9), 20, "min");
        report.Between("won by blue", Share(outcome => outcome.Winner == TeamType.TeamTypeBlue), 45, 55, "%");
        report.Between("won by red", Share(outcome => outcome.Winner == TeamType.TeamTypeRed), 45, 55, "%");
        JudgeChampions(report, outcomes);
    }

    public override void RunAsChild(string[] arguments)
    {
        foreach (int seed in arguments.Select(int.Parse))
            Console.WriteLine(JsonSerializer.Serialize(Play(seed)));
    }

    static void JudgeChampions(Report report, Outcome[] outcomes)
    {
        using var player = ComputerBattle.NewPlayer();
        var (used, landed) = (
            outcomes.SelectMany(o => o.Used).ToHashSet(),
            outcomes.SelectMany(o => o.Landed).ToHashSet()
        );
        foreach (var champion in MasterDataAccessor.GetCpuCharacters())
        {
            // Champions lists one team in its first half and the other in its second, so the place
            // tells the team: of ten, index 4 gives 8 / 10 = 0 and index 5 gives 10 / 10 = 1. A
            // champion must therefore stand in a battle only once.
            bool Won(Outcome o) =>
                o.Winner == (TeamType)(2 * Array.IndexOf(o.Champions, champion.character_id) / o.Champions.Length);
            var fought = outcomes.Where(o => o.Champions.Contains(champion.character_id)).ToArray();
            report.Between($"won by {champion.name}", 100.0 * fought.Count(Won) / fought.Length, 42, 58, "%");
        }

        int[] skills =
        [
            .. MasterDataAccessor.GetCpuCharacters().SelectMany(champion => SkillTally.SkillsOf(champion.character_id)),
        ];
        // Except also removes duplicates, so a skill that several champions share counts once.
        report.AtMost($"skills never used {string.Join(' ', skills.Except(used))}", skills.Except(used).Count(), 0);
        report.AtMost(
            $"skills that never land {string.Join(' ', skills.Except(landed))}",
            skills.Except(landed).Count(),
            0
        );
    }

    static Outcome Play(int seed)
    {
        var player = ComputerBattle.NewPlayer();
        var battle = new ComputerBattle(player, GlobalConst.customBattleQuestId, seed);
        // Listens from its construction on, so it has to exist before the battle is played.
        var tally = new SkillTally();
        string? fault = null;
        try
        {
            battle.Play(referee: new());
        }
        catch (InvalidOperationException exception)
        {
            // The fault becomes part of the outcome, with what was tallied until then, and the
            // worker goes on to its next seed. Any other exception ends the child, which
            // StartWorker notices by the missing lines.
            fault = exception.Message;
        }
        Outcome outcome = new(
            seed,
            battle.Champions,
            battle.Winner,
            battle.Seconds,
            [.. tally.Used],
            [.. tally.Landed],
            fault
        );
        player.Dispose();
        return outcome;
    }

    async Task<Outcome[]> StartWorker(int worker, int workers)
    {
        // Deals the seeds out by remainder: with seeds 1 to 400 and eight workers, worker 1 plays
        // 1, 9, 17 and so on to 393, fifty in all.
        string[] seeds =
        [
            .. Enumerable.Range(FirstSeed, Battles).Where(seed => seed % workers == worker).Select(seed => $"{seed}"),
        ];
        // With fewer battles than processors some workers get no seed, and no process is started
        // for them.
        if (seeds.Length == 0)
            return [];
        var start = Child(seeds);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        string[] lines = (await process.StandardOutput.ReadToEndAsync()).Split(
            '\n',
            StringSplitOptions.RemoveEmptyEntries
        );
        // Seeds are played in order, so the number of lines is also the index of the first seed
        // without an outcome: three lines point at seeds[3].
        return lines.Length == seeds.Length
            ? [.. lines.Select(line => JsonSerializer.Deserialize<Outcome>(line)!)]
            : throw new InvalidOperationException($"The worker ended at seed {seeds[lines.Length]}.");
    }
}
