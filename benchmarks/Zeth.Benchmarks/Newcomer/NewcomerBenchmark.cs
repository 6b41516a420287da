using System.Diagnostics;
using System.Text.Json;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Scenarios;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Tutorial;

namespace Zeth.Benchmarks.Newcomer;

/// <summary>
/// New accounts go from the title through the lessons and the home tutorial to their first five against five and their
/// first duel, each by Play Alone against the computers that matching seats beside and against them, their champion on
/// automatic play. Each account has a server of its own, so that no two of them are matched together, and its battles
/// run on real authorities. Both modes must be won often enough for a newcomer.
/// </summary>
sealed class NewcomerBenchmark : Benchmark
{
    /// <summary>A lesson that is lost is played again, as the game asks; after these many it is given up.</summary>
    const int LessonAttempts = 3;

    /// <summary>The least share of each mode's first battles that the newcomers win.</summary>
    const double LeastWon = 0.4;

    /// <summary>A battle's clock, in seconds, at which one that has not ended is given up.</summary>
    const float LongestBattle = 40 * 60;

    const float ToHome = 180;

    /// <summary>The most accounts that play at once, each in a process of some 450 MB with its battle's authority.</summary>
    const int MostAtOnce = 20;

    static readonly int[] Lessons =
    [
        GlobalConst.TutorialQuestID1,
        GlobalConst.TutorialQuestID2,
        GlobalConst.TutorialQuestID3,
    ];

    /// <summary>How one battle went for the newcomer.</summary>
    /// <param name="Minutes">The battle's own clock at its end.</param>
    /// <param name="Level">His champion's level at the end.</param>
    /// <param name="FoeLevel">The mean level of the champions against him at the end.</param>
    sealed record Battle(bool Won, bool Drawn, int Deaths, int Gold, float Minutes, int Level, double FoeLevel);

    sealed record Account(int Seed, Battle? FiveOnFive, Battle? Duel, string? Fault);

    public override string Name => "newcomer";

    /// <summary>ZETH_NEWCOMER_ACCOUNTS shortens the run while the computers are being tuned.</summary>
    static int Accounts =>
        int.TryParse(Environment.GetEnvironmentVariable("ZETH_NEWCOMER_ACCOUNTS"), out int count) ? count : 20;

    public override void Run(Report report)
    {
        // A battle's clock is the relay's, which keeps to the wall: an account waits on it most of the time, a game, its
        // server and an authority taking a fifth of a core or so between them. So the accounts play all at once, as
        // far as memory allows.
        int workers = Math.Clamp(Accounts, 1, MostAtOnce);
        var clock = Stopwatch.StartNew();
        Account[] accounts =
        [
            .. Enumerable
                .Range(0, workers)
                .Select(worker => StartWorker<Account>(Accounts, worker, workers))
                .ToArray()
                .SelectMany(output => output.Result)
                .OrderBy(account => account.Seed),
        ];
        foreach (var account in accounts)
            Console.WriteLine(
                $"  seed {account.Seed}: five against five {Describe(account.FiveOnFive)}; duel {Describe(account.Duel)}"
                    + (account.Fault is null ? "" : $"; {account.Fault}")
            );

        report.Note("Accounts", accounts.Length);
        report.Note("  time", clock.Elapsed.TotalMinutes, "min");
        report.AtMost("accounts with a fault", accounts.Count(account => account.Fault is not null), 0);
        Judge(report, "five against five", [.. accounts.Select(account => account.FiveOnFive)]);
        Judge(report, "duel", [.. accounts.Select(account => account.Duel)]);
    }

    static void Judge(Report report, string mode, Battle?[] played)
    {
        var battles = played.OfType<Battle>().ToArray();
        double share = battles.Count(battle => battle.Won) / (double)Accounts;
        report.AtLeast($"first {mode} won, of {Accounts}", share * 100, LeastWon * 100, "%");
        if (battles.Length == 0)
            return;
        report.Note($"  drawn", battles.Count(battle => battle.Drawn));
        report.Note($"  his deaths, mean", battles.Average(battle => battle.Deaths));
        report.Note($"  his deaths, most", battles.Max(battle => battle.Deaths));
        report.Note($"  gold paid for a win, mean", Mean(battles.Where(battle => battle.Won), battle => battle.Gold));
        report.Note($"  gold paid otherwise, mean", Mean(battles.Where(battle => !battle.Won), battle => battle.Gold));
        report.Note($"  median length", Measure.Median(battles.Select(battle => (double)battle.Minutes)), "min");
        report.Note($"  his level at the end, mean", battles.Average(battle => battle.Level));
        report.Note($"  his foes' level at the end, mean", battles.Average(battle => battle.FoeLevel));
    }

    static double Mean(IEnumerable<Battle> battles, Func<Battle, int> figure) =>
        battles.Select(figure).DefaultIfEmpty(0).Average();

    static string Describe(Battle? battle) =>
        battle is null
            ? "not played"
            : $"{(battle.Won ? "won" : battle.Drawn ? "drawn" : "LOST")} in {battle.Minutes:0.0} min, {battle.Deaths} deaths, "
                + $"+{battle.Gold} gold, Lv {battle.Level} to his foes' {battle.FoeLevel:0.0}";

    public override void RunAsChild(string[] arguments)
    {
        foreach (int seed in arguments.Select(int.Parse))
            Console.WriteLine(JsonSerializer.Serialize(Play(seed)));
    }

    static Account Play(int seed)
    {
        Battle? fiveOnFive = null;
        Battle? duel = null;
        try
        {
            using var player = new GamePlayer(View.Headless, seed, newcomer: true);
            if (PassLessons(player) is { } fault)
                return new(seed, null, null, fault);
            player.WaitForPage<HomeTopContent>();
            HomeTutorialRoad.PlayThrough(player);
            if (HomeTutorialRoad.WaitForLoginSheet(player))
                player.PassLoginBonuses();

            LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
            HomeTutorialRoad.Introduce(player, [30, 31], "a");
            var page = player.WaitForPage<HomeBattleNormalTopContent>();
            // The first press only introduces the matching; the next one applies.
            player.Wait(1);
            player.Tap("Play Alone");
            HomeTutorialRoad.Introduce(player, [35], "b");
            LobbyRoad.Apply(player, page);
            LobbyRoad.WaitForPickPhase(player);
            player.Tap("Ready!");
            fiveOnFive = Fight(player, seed);

            // The five against five leaves the player on its own page, from which home is the way to the duel's.
            player.ReturnHome();
            var duelPage = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
            LobbyRoad.Apply(player, duelPage);
            duel = Fight(player, seed);
            return new(seed, fiveOnFive, duel, null);
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            return new(seed, fiveOnFive, duel, exception.Message);
        }
    }

    /// <summary>The three lessons on automatic play, each again after a loss; a fault if one is not won.</summary>
    static string? PassLessons(GamePlayer player)
    {
        LessonPlay.ReachFirstLesson(player);
        foreach (var (index, quest) in Lessons.Index())
        {
            for (int attempt = 0; ; attempt++)
            {
                if (LessonPlay.Play(player, quest, () => LessonPlay.OnAuto(player)).Won)
                    break;
                if (attempt == LessonAttempts - 1)
                    return $"lesson {index + 1} was lost {LessonAttempts} times";
            }
        }
        return null;
    }

    /// <summary>From the battle's first frame to the home screen after it, on automatic play at the battles' pace.</summary>
    static Battle Fight(GamePlayer player, int seed)
    {
        LobbyRoad.WaitForBattle(player);
        var me = BattleDataManager.Instance.GetUnit(Certification.ViewerId)!;
        int goldBefore = VesselManager.userData.gold;
        OnlineClientProgram.PlayAutomatically(player);
        var (minutes, level, foeLevel) = (0f, 0, 0.0);
        player.WaitUntil(
            () =>
            {
                // Taken while the battle runs: its end takes the champions from the field.
                if (Scenes.Find<InGameBattleResult>() is null)
                {
                    (minutes, level) = (TimeScaleUtil.GetIngameTime() / 60, me.param.GetLevel());
                    foeLevel = InGameSceneManager
                        .instance.Units.Where(unit => unit.IsChampion && unit.param.GetTeam() != me.param.GetTeam())
                        .Select(unit => (double)unit.param.GetLevel())
                        .DefaultIfEmpty(foeLevel)
                        .Average();
                }
                return player.CanTap("Tap to continue");
            },
            seconds: LongestBattle,
            what: "the battle's end"
        );

        var outcome = VesselManager.vesselHomeSceneParameter;
        var battle = new Battle(
            outcome.battleResultVictory,
            outcome.battleResultDraw,
            me.param.playerInfomation.deathCount,
            0,
            minutes,
            level,
            foeLevel
        );
        LeaveToHome(player);
        battle = battle with { Gold = VesselManager.userData.gold - goldBefore };
        // A worker's account tells how far it has gone, so that a slow run shows where it is.
        Console.Error.WriteLine($"  seed {seed}: {Describe(battle)}");
        return battle;
    }

    /// <summary>
    /// Taps on through the result, the team board and the result page, whose count shows what the battle paid, until
    /// home shows again, by when that gold is held. Home loads beneath the board, so it counts only after the result
    /// page has come and gone.
    /// </summary>
    static void LeaveToHome(GamePlayer player)
    {
        bool counted = false;
        player.WaitUntil(
            () =>
            {
                counted |= Scenes.Find<HomeResultContent>() is not null;
                if (
                    counted
                    && Scenes.Current == GlobalConst.SCENE_NAME_HOME
                    && Scenes.Find<HomeResultContent>() is null
                    && Scenes.Find<HomeBattleResultFriendContent>() is null
                    && HomeManager.instance?.currentContent is { canvasGroup: { Alpha: 1, TakesTouches: true } }
                )
                    return true;
                foreach (string way in (string[])["Tap to continue", "OK", "CountNext", "Next", "Tap"])
                {
                    if (player.CanTap(way))
                    {
                        player.Tap(way);
                        break;
                    }
                }
                player.Wait(0.5f);
                return false;
            },
            seconds: ToHome,
            what: "the home screen after the battle's result page"
        );
    }
}
