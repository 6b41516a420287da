using System.Diagnostics;
using System.Text.Json;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Scenarios;
using Zeth.Scenarios.Battles;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Tutorial;

namespace Zeth.Benchmarks.Newcomer;

/// <summary>
/// New accounts go from the title through the lessons and the home tutorial to their first five against five and their
/// first duel, each by Play Alone against the computers that matching seats beside and against them. Half the accounts
/// play their battles on automatic play, the other half by a newcomer's hand (<see cref="NewcomerHand"/>). Each account
/// has a server of its own, so that no two of them are matched together, and its battles run on real authorities. Both
/// modes must be won often enough for a newcomer, either way, and his walk from the base to his lane's front tower may
/// take little longer than the shortest way there at his champion's pace.
/// </summary>
sealed class NewcomerBenchmark : Benchmark
{
    /// <summary>A lesson that is lost is played again, as the game asks; after these many it is given up.</summary>
    const int LessonAttempts = 3;

    /// <summary>The least share of each mode's first battles that the newcomers win, on Auto and by hand.</summary>
    const double LeastWon = 0.4;

    /// <summary>By hand, a newcomer's first five against five is won more often than his first duel.</summary>
    const double LeastTeamWonByHand = 0.5;

    /// <summary>The most that the walk from the base to the front tower takes, against the shortest way's time.</summary>
    const double LongestWalk = 1.2;

    /// <summary>The battle's clock, in minutes, at which both sides' levels are taken.</summary>
    static readonly int[] Marks = [1, 2, 4];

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
    /// <param name="Levels">His level at each of <see cref="Marks"/>, 0 once the battle has ended.</param>
    /// <param name="FoeLevels">The mean level of the champions against him at each of <see cref="Marks"/>.</param>
    /// <param name="Walk">Seconds from his first step out of the base to his lane's front tower; 0 when he never got there.</param>
    /// <param name="Shortest">Seconds that the shortest way there takes at his champion's pace.</param>
    sealed record Battle(
        bool Won,
        bool Drawn,
        int Kills,
        int Deaths,
        int Gold,
        float Minutes,
        int Level,
        double FoeLevel,
        int[] Levels,
        double[] FoeLevels,
        float Walk,
        float Shortest
    );

    sealed record Account(int Seed, bool ByHand, Battle? FiveOnFive, Battle? Duel, string? Fault);

    public override string Name => "newcomer";

    /// <summary>
    /// The accounts of each hand. ZETH_NEWCOMER_ACCOUNTS shortens the run while the computers are being tuned, and
    /// ZETH_NEWCOMER_HANDS of "auto" or "hand" plays only that one.
    /// </summary>
    static int Accounts =>
        int.TryParse(Environment.GetEnvironmentVariable("ZETH_NEWCOMER_ACCOUNTS"), out int count) ? count : 20;

    static string Hands => Environment.GetEnvironmentVariable("ZETH_NEWCOMER_HANDS") ?? "both";

    /// <summary>Seeds from 1 to <see cref="Accounts"/> play on Auto, those above by hand.</summary>
    static bool IsByHand(int seed) => seed > Accounts;

    public override void Run(Report report)
    {
        // A battle's clock is the relay's, which keeps to the wall: an account waits on it most of the time, a game, its
        // server and an authority taking a fifth of a core or so between them. So the accounts play all at once, as
        // far as memory allows.
        int seeds = Hands == "both" ? 2 * Accounts : Accounts;
        int workers = Math.Clamp(seeds, 1, MostAtOnce);
        var clock = Stopwatch.StartNew();
        Account[] accounts =
        [
            .. Enumerable
                .Range(0, workers)
                .Select(worker => StartWorker<Account>(seeds, worker, workers))
                .ToArray()
                .SelectMany(output => output.Result)
                .OrderBy(account => account.Seed),
        ];
        foreach (var account in accounts)
            Console.WriteLine(
                $"  seed {account.Seed} {HandOf(account.ByHand)}: five against five {Describe(account.FiveOnFive)}; "
                    + $"duel {Describe(account.Duel)}"
                    + (account.Fault is null ? "" : $"; {account.Fault}")
            );

        report.Note("Accounts", accounts.Length);
        report.Note("  time", clock.Elapsed.TotalMinutes, "min");
        report.AtMost("accounts with a fault", accounts.Count(account => account.Fault is not null), 0);
        foreach (bool byHand in (bool[])[false, true])
        {
            var mine = accounts.Where(account => account.ByHand == byHand).ToArray();
            if (mine.Length == 0)
                continue;
            string hand = HandOf(byHand);
            Judge(
                report,
                $"five against five {hand}",
                [.. mine.Select(account => account.FiveOnFive)],
                byHand ? LeastTeamWonByHand : LeastWon
            );
            Judge(report, $"duel {hand}", [.. mine.Select(account => account.Duel)], LeastWon);
            var walks = mine.SelectMany(account => (Battle?[])[account.FiveOnFive, account.Duel])
                .OfType<Battle>()
                .Where(battle => battle.Shortest > 0)
                .ToArray();
            if (walks.Length == 0)
                continue;
            report.Note($"walk from the base to the front tower {hand}, battles", walks.Length);
            report.Note($"  never got there", walks.Count(battle => battle.Walk == 0));
            var ratios = walks
                .Where(battle => battle.Walk > 0)
                .Select(battle => (double)(battle.Walk / battle.Shortest))
                .ToArray();
            if (ratios.Length == 0)
                continue;
            report.Note($"  median, against the shortest way", Measure.Median(ratios), "x");
            if (byHand)
                report.AtMost($"  slowest, against the shortest way", ratios.Max(), LongestWalk, "x");
            else
                report.Note($"  slowest, against the shortest way", ratios.Max(), "x");
        }
    }

    static string HandOf(bool byHand) => byHand ? "by hand" : "on Auto";

    static void Judge(Report report, string mode, Battle?[] played, double least)
    {
        var battles = played.OfType<Battle>().ToArray();
        double share = battles.Count(battle => battle.Won) / (double)played.Length;
        report.AtLeast($"first {mode} won, of {played.Length}", share * 100, least * 100, "%");
        if (battles.Length == 0)
            return;
        report.Note($"  drawn", battles.Count(battle => battle.Drawn));
        report.Note($"  his kills, mean", battles.Average(battle => battle.Kills));
        report.Note($"  his deaths, mean", battles.Average(battle => battle.Deaths));
        report.Note($"  his deaths, most", battles.Max(battle => battle.Deaths));
        report.Note($"  gold paid for a win, mean", Mean(battles.Where(battle => battle.Won), battle => battle.Gold));
        report.Note($"  gold paid otherwise, mean", Mean(battles.Where(battle => !battle.Won), battle => battle.Gold));
        report.Note($"  median length", Measure.Median(battles.Select(battle => (double)battle.Minutes)), "min");
        report.Note($"  his level at the end, mean", battles.Average(battle => battle.Level));
        report.Note($"  his foes' level at the end, mean", battles.Average(battle => battle.FoeLevel));
        foreach (var (index, minute) in Marks.Index())
        {
            var running = battles.Where(battle => battle.Levels[index] > 0).ToArray();
            if (running.Length == 0)
                continue;
            report.Note(
                $"  his level at {minute} min, mean of {running.Length}",
                running.Average(battle => battle.Levels[index])
            );
            report.Note($"  his foes' level at {minute} min", running.Average(battle => battle.FoeLevels[index]));
        }
    }

    static double Mean(IEnumerable<Battle> battles, Func<Battle, int> figure) =>
        battles.Select(figure).DefaultIfEmpty(0).Average();

    static string Describe(Battle? battle) =>
        battle is null
            ? "not played"
            : $"{(battle.Won ? "won" : battle.Drawn ? "drawn" : "LOST")} in {battle.Minutes:0.0} min, "
                + $"{battle.Kills}/{battle.Deaths} kills/deaths, +{battle.Gold} gold, Lv {battle.Level} to his foes' "
                + $"{battle.FoeLevel:0.0} (at {string.Join(", ", Marks)} min: "
                + string.Join(", ", battle.Levels.Zip(battle.FoeLevels, (his, foes) => $"{his}/{foes:0.0}"))
                + $"), walk {battle.Walk:0.0} s to the shortest {battle.Shortest:0.0} s";

    public override void RunAsChild(string[] arguments)
    {
        foreach (int seed in arguments.Select(int.Parse))
            Console.WriteLine(JsonSerializer.Serialize(Play(seed)));
    }

    static Account Play(int seed)
    {
        bool byHand = IsByHand(seed) || Hands == "hand";
        Battle? fiveOnFive = null;
        Battle? duel = null;
        try
        {
            using var player = new GamePlayer(View.Headless, seed, newcomer: true);
            if (PassLessons(player) is { } fault)
                return new(seed, byHand, null, null, fault);
            player.WaitForPage<HomeTopContent>();
            HomeTutorialRoad.PlayThrough(player);
            if (HomeTutorialRoad.WaitForLoginSheet(player))
                player.PassLoginBonuses();

            LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
            HomeTutorialRoad.Introduce(player, [30, 31], "a");
            var page = player.WaitForPage<HomeBattleNormalTopContent>();
            // The first press introduces the matching, and once the introduction is closed it applies without another.
            player.Wait(1);
            player.Tap("Play Alone");
            HomeTutorialRoad.Introduce(player, [35], "b");
            player.WaitUntil(() => page.battleMatchingWaitingDialog.Owner.Active, what: "the waiting dialog");
            LobbyRoad.WaitForPickPhase(player);
            player.Tap("Ready!");
            fiveOnFive = Fight(player, seed, byHand);

            // The five against five leaves the player on its own page, from which home is the way to the duel's.
            player.ReturnHome();
            var duelPage = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
            LobbyRoad.Apply(player, duelPage);
            duel = Fight(player, seed, byHand);
            return new(seed, byHand, fiveOnFive, duel, null);
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            return new(seed, byHand, fiveOnFive, duel, exception.Message);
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

    /// <summary>From the battle's first frame to the home screen after it, on automatic play or by hand.</summary>
    static Battle Fight(GamePlayer player, int seed, bool byHand)
    {
        LobbyRoad.WaitForBattle(player);
        var me = BattleDataManager.Instance.GetUnit(Certification.ViewerId)!;
        int goldBefore = VesselManager.userData.gold;
        var (minutes, level, foeLevel) = (0f, 0, 0.0);
        var (levels, foeLevels) = (new int[Marks.Length], new double[Marks.Length]);
        var walk = new Walk(me);
        double FoeLevel() =>
            InGameSceneManager
                .instance.Units.Where(unit => unit.IsChampion && unit.param.GetTeam() != me.param.GetTeam())
                .Select(unit => (double)unit.param.GetLevel())
                .DefaultIfEmpty(foeLevel)
                .Average();
        // Taken while the battle runs: its end takes the champions from the field.
        void Look()
        {
            if (Scenes.Find<InGameBattleResult>() is not null)
                return;
            float seconds = TimeScaleUtil.GetIngameTime();
            (minutes, level, foeLevel) = (seconds / 60, me.param.GetLevel(), FoeLevel());
            foreach (var (index, minute) in Marks.Index())
            {
                if (levels[index] == 0 && seconds >= minute * 60)
                    (levels[index], foeLevels[index]) = (level, foeLevel);
            }
            walk.Look(seconds);
        }

        if (byHand)
            new NewcomerHand(player).Play(Look);
        else
            OnlineClientProgram.PlayAutomatically(player);
        player.WaitUntil(
            () =>
            {
                Look();
                return player.CanTap("Tap to continue");
            },
            seconds: LongestBattle,
            what: "the battle's end"
        );

        var outcome = VesselManager.vesselHomeSceneParameter;
        var battle = new Battle(
            outcome.battleResultVictory,
            outcome.battleResultDraw,
            me.param.playerInfomation.killCount,
            me.param.playerInfomation.deathCount,
            0,
            minutes,
            level,
            foeLevel,
            levels,
            foeLevels,
            walk.Seconds,
            walk.Shortest
        );
        LeaveToHome(player);
        battle = battle with { Gold = VesselManager.userData.gold - goldBefore };
        // A worker's account tells how far it has gone, so that a slow run shows where it is.
        Console.Error.WriteLine($"  seed {seed} {HandOf(byHand)}: {Describe(battle)}");
        return battle;
    }

    /// <summary>
    /// The champion's first walk from the base to his lane's front tower, by the battle's clock from his first step,
    /// and the time that the shortest way there takes at his pace.
    /// </summary>
    sealed class Walk(Unit me)
    {
        /// <summary>A step this far from where he stood counts as his first.</summary>
        const float FirstStep = 0.5f;

        readonly Vector3 start = me.Position;
        Unit? tower;
        float setOff = -1;

        public float Seconds { get; private set; }

        public float Shortest { get; private set; }

        public void Look(float seconds)
        {
            if (Seconds > 0 || me.IsDeadOrInactive())
                return;
            if (setOff < 0)
            {
                if (BattleHand.Flat(me.Position - start) <= FirstStep)
                    return;
                // Taken at his first step, once the champions stand in their places and the lanes are given out.
                setOff = seconds;
                tower = NewcomerHand.FrontTower(me.param.GetTeam(), NewcomerHand.LaneOf(me));
                Shortest = tower is null ? 0 : ShortestSeconds(start, tower.Position, me.param.GetMoveSpeed());
            }
            if (tower is not null && BattleHand.Flat(me.Position - tower.Position) <= NewcomerHand.TowerReach)
                Seconds = Math.Max(seconds - setOff, 0.01f);
        }

        /// <summary>Along the shortest path, or the straight line where no path is found, to within reach.</summary>
        static float ShortestSeconds(Vector3 from, Vector3 to, float speed)
        {
            var path = new ZethNavMeshPath();
            float length = BattleHand.Flat(to - from);
            if (NavMeshDLLManager.CalculatePath(from, to, NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType1, path))
            {
                length = 0;
                for (int corner = 1; corner < path.cornersLength; corner++)
                    length += BattleHand.Flat(path.corners[corner] - path.corners[corner - 1]);
            }
            return Math.Max(length - NewcomerHand.TowerReach, 0) / speed;
        }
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
