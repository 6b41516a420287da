/*
 * Clears the quests still open on one windowed player, then throws 20 seeds of random inputs at
 * that same player. Run reads the tallies that CampaignQuests and RandomInputs keep once their
 * play has ended. The random half therefore starts from the account and page that the campaign
 * left behind.
 */
using Zeth.Scenarios;
using Zeth.Scenarios.Quests;

namespace Zeth.Benchmarks.Campaign;

/// <summary>A new player's whole campaign in the window against the local server, then random inputs over many seeds.</summary>
sealed class CampaignBenchmark : Benchmark
{
    const int Seeds = 20;

    public override string Name => "campaign";

    /// <summary>ZETH_CAMPAIGN_INPUTS shortens the random part while a fault is being chased.</summary>
    static int InputsPerSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("ZETH_CAMPAIGN_INPUTS"), out int count) ? count : 1000;

    public override void Run(Report report)
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();

        var quests = new CampaignQuests(player);
        // Counted before PlayAll, which clears these same quests: afterwards the count would
        // shrink and the bound with it.
        int open = CampaignQuests.InOrder().Count(entry => !player.HasCleared(entry.Quest.quest_id));
        double minutes = Measure.Milliseconds(quests.PlayAll) / 60_000;
        if (quests.Failed is not null)
            Console.WriteLine($"  not cleared: {quests.Failed}");
        report.AtLeast("Quests cleared on auto, in order", quests.Cleared, open);
        report.Note("  battles fought for them", quests.Battles);
        report.Note("  time", minutes, "min");

        var inputs = new RandomInputs(player);
        minutes =
            Measure.Milliseconds(() =>
            {
                for (int seed = 1; seed <= Seeds; seed++)
                    inputs.Play(seed, InputsPerSeed);
            }) / 60_000;
        // Inputs also counts a tap or drag that threw, so this bound, 20 * 1000 = 20,000 by
        // default, holds even when exceptions were caught.
        report.AtLeast("Random taps, drags and back keys", inputs.Inputs, Seeds * InputsPerSeed);
        report.Note("  time", minutes, "min");
        report.AtMost("  exceptions and logged errors", inputs.Exceptions, 0);
        report.AtLeast(
            "  seeds after which the top page was reached",
            inputs.ReachedHome.Count(reached => reached),
            Seeds
        );
    }
}
