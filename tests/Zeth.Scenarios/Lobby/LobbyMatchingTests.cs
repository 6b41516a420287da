using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.BattleResults.OneOnOne;
using Zeth.Game.Home.History;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>Two players, each in a game of their own, meet through the lobby on one server and its matchmaker.</summary>
public sealed class LobbyMatchingTests : IDisposable
{
    const int Ready = 2;
    const int ChosenLane = 2;
    const int AppliedLane = 4;

    /// <summary>The achievement record of the trophies held.</summary>
    const int TrophyRecord = 4;
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);
    static readonly TimeSpan ToBattle = TimeSpan.FromMinutes(4);

    /// <summary>The towers stand at one hit point once the players are in, so that the battle ends in a few minutes.</summary>
    const int WeakTowers = 1;

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public LobbyMatchingTests()
    {
        server = new(
            new(folder["server"])
            {
                MatchingFillTime = TimeSpan.FromSeconds(6),
                TowerHitPoints = WeakTowers,
                FullRoster = true,
            }
        );
        server.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void Two_players_meet_in_five_against_five_pick_fight_to_the_end_and_find_the_battle_in_their_history()
    {
        using var other = OtherGame(LobbyRoad.FiveOnFive);
        int otherViewer = Whole(other.WaitFor("viewer", Start));
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        LobbyRoad.OpenMode(player, LobbyRoad.FiveOnFive);
        player.Look("lobby/matching-page");

        // The application carries the lane that the solo page chose, and the server seats the player by it.
        LobbyRoad.ApplyAlone(player, AppliedLane);
        other.Tell("");
        other.WaitFor("applied", Start);
        player.Wait(2);
        player.Look("lobby/matching-waiting");

        var prepare = LobbyRoad.WaitForPickPhase(player);
        player.Look("lobby/pick-phase");
        var players = PreMatchingDataManager.Instance.playerMatchingInfoList;
        Assert.Equal(10, players.Count);
        Assert.Equal(
            new[] { Certification.ViewerId, otherViewer }.Order(),
            players.Where(record => record.IsHuman).Select(record => record.viewerId).Order()
        );
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        Assert.Equal(AppliedLane, me.lane);
        Assert.Equal(4, prepare.memberList.Count(cell => !cell.isEmpty));

        player.Tap("LaneChange");
        player.WaitFor("Choose your lane");
        player.Tap($"Lane{ChosenLane}");
        player.WaitUntil(() => me.lane == ChosenLane, what: "the server's echo of the lane");
        Assert.Equal(ChosenLane, prepare.leaderUnitCo.characterIconWithLaneUnit.GetLaneIndex());

        // The character list asks this of every champion chosen: one that a teammate holds is refused with a notice.
        var mate = players.First(record => record.team == me.team && record.viewerId != me.viewerId);
        Assert.False(HomeMultiBattlePrepareContent.CanChoose(mate.championId));
        player.WaitFor("Another player has already chosen that champion.");
        player.Wait(0.5f);
        player.Look("lobby/pick-phase-clash");
        player.Tap("Close");
        Assert.True(HomeMultiBattlePrepareContent.CanChoose(me.championId));

        player.Tap("Ready!");
        player.WaitUntil(() => me.userStatus == Ready, what: "the server's echo of readiness");
        player.Wait(1);
        player.Look("lobby/pick-phase-ready");
        Assert.True(player.CanTap("Not Ready"));

        // With every player ready, the phase ends at once rather than at the end of its minute.
        other.Tell("");
        player.WaitUntil(
            () => PreMatchingJob.Instance.jobProcessStatus == PreMatchingJob.JOB_PROCESS_STATUS.END,
            what: "the end of the pick phase"
        );
        // By the page's own clock, which a busy machine slows with everything else: time was left when it ended.
        Assert.False(prepare.autoStart, $"The phase ended as its clock ran out, at {prepare.passTime:0.0} s.");

        LobbyRoad.WaitForBattle(player);
        other.WaitFor("battle", ToBattle);
        Assert.Equal(ChosenLane, me.lane);
        int tick = InGameSceneManager.Instance!.naturalIncreaseNum;
        player.Wait(3);
        player.Look("lobby/matched-battle");

        var board = TeamBattleEnding.FightAndAgree(player, other, server, WeakTowers, Start, look: "lobby/team-result");
        var liveStones = StonesOf(board.battleResultPlayerUnitList);
        int gold = TeamBattleEnding.LeaveThroughResult(player, look: "lobby/team-result-count");
        int trophies = VesselManager.achievementData.Get(TrophyRecord)!.count;

        // Home opens on the five against five's own page; the history is the battle tab's, so the game starts again,
        // and finds the gold and the trophies as the result left them.
        player.Restart();
        player.ReachHome();
        Assert.Equal(gold, VesselManager.userData.gold);
        Assert.Equal(trophies, VesselManager.achievementData.Get(TrophyRecord)!.count);
        player.Tap("Battle");
        player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        player.Look("lobby/battle-top");
        Assert.Equal(trophies, VesselManager.achievementData.Get(TrophyRecord)!.count);
        player.Tap("History");
        var history = player.WaitForPage<HomeBattleHistoryContent>();
        player.WaitUntil(() => history.Owner.GetAllInChildren<BattleHistoryUnit>().Count > 0, what: "the battle's row");
        player.Wait(1);
        player.Look("lobby/history");
        var row = history.Owner.GetAllInChildren<BattleHistoryUnit>().Single();
        Assert.Equal(MultiBattleType.MultiBattleTypeNormalBattle, row.battlePlayType);
        // The whole row opens the detail; its labels and icons lie over the middle, so the tap goes to a bare part.
        var area = ((Widget)row.Owner).ScreenRect;
        player.TapAt(new Vector2(area.X + area.Width * 0.55f, area.Y + area.Height * 0.75f));
        player.WaitFor("Battle Detail");
        player.Wait(1);
        player.Look("lobby/history-detail");
        player.Tap("Close");
        player.WaitUntil(() => !player.Sees("Battle Detail"), what: "the detail to close");

        WatchReplay(player, row);
        Assert.Equal(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY, RealtimeMultiPlayManager.Instance.GetPlayMode());
        player.Wait(5);
        player.Look("lobby/history-replay");

        // Twice to the fastest speed, and on to the replay's own result page, whose computers earned their stones too.
        player.Tap("SpeedButton");
        player.Tap("SpeedButton");
        player.WaitUntil(() => player.CanTap("Tap to continue"), seconds: 600, what: "the replay's result");
        player.Tap("Tap to continue");
        var replayed = player.WaitForPage<HomeBattleResultReplayContent>();
        player.Wait(1.5f);
        player.Look("lobby/history-replay-result");
        var replayStones = StonesOf(replayed.battleResultPlayerUnitList);
        string seen = $"live: {string.Join(", ", liveStones)}; replayed: {string.Join(", ", replayStones)}";
        // Income ticks on each participant's own whole seconds, and the live game hears of the core's fall a moment
        // after the authority, at whose moment the replay hears it: the two boards may part by one second's income
        // (`tick`, read in the live battle).
        Assert.True(liveStones.Length == 10 && replayStones.Length == 10, seen);
        Assert.All(
            liveStones.Zip(replayStones),
            pair =>
                Assert.True(
                    pair.First.Name == pair.Second.Name && Math.Abs(pair.First.Stones - pair.Second.Stones) <= tick,
                    seen
                )
        );
        foreach (var rows in new[] { board.battleResultPlayerUnitList, replayed.battleResultPlayerUnitList })
        {
            // A computer's row shows its caption and not the marker of a person, on the live board and the replayed.
            var shown = rows.Where(unit => unit.visible).ToList();
            var computers = shown.Where(unit => unit.imgFriend.Active && unit.imgFriendText.Text == "CPU").ToList();
            Assert.NotEmpty(computers);
            Assert.All(computers, unit => Assert.False(unit.playerImage.Active));
            Assert.True(computers.TrueForAll(unit => unit.forcestoneCount.Text != "0"), seen);
        }
    }

    /// <summary>Each shown row of a board as its player's name and the force stones it shows, in order of names.</summary>
    static (string Name, int Stones)[] StonesOf(IEnumerable<BattleResultPlayerUnit> rows) =>
        [
            .. rows.Where(unit => unit.visible)
                .Select(unit =>
                    (
                        unit.playerName.Text,
                        int.Parse(unit.forcestoneCount.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)
                    )
                )
                .Order(),
        ];

    /// <summary>
    /// The replay is watched in the very game that played the duel, as a player would: the clock that followed the
    /// authority's timestamp in the battle must run on the replay's own.
    /// </summary>
    [Fact]
    public void Two_players_meet_one_on_one_fight_it_out_and_its_replay_from_the_history_plays_to_the_same_result()
    {
        using var other = OtherGame(LobbyRoad.OneOnOne);
        int otherViewer = Whole(other.WaitFor("viewer", Start));
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        var page = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);

        LobbyRoad.Apply(player, page);
        var waiting = ((HomeOneOnOneBattleMatchingContent)page).battleMatchingWaitingDialog;
        player.Look("lobby/one-on-one-waiting");
        other.Tell("");
        // Once the opponent is found the panel no longer says it is looking, under the start countdown.
        player.WaitUntilAnswered(() => !waiting.Owner.Active, TimeSpan.FromMinutes(2), "the waiting panel to go");
        player.Wait(1);
        player.Look("lobby/one-on-one-countdown");
        LobbyRoad.WaitForBattle(player);
        other.WaitFor("battle", ToBattle);
        Assert.Equal(
            new[] { Certification.ViewerId, otherViewer }.Order(),
            PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.viewerId).Order()
        );
        Assert.Equal(Game.MasterData.Stages.MultiBattleType.MultiBattleTypeOneOnOneBattle, MultiBattleTypeOf());
        player.Wait(3);
        player.Look("lobby/one-on-one-battle");

        string authority = TeamBattleEnding.FightInAgreement(player, other, server, WeakTowers, Start);
        ReadTheDuelBoard(player, authority, otherViewer);

        player.ReturnHome();
        player.Tap("Battle");
        player.WaitForPage<HomeBattleTopContent>();
        player.Tap("History");
        var history = player.WaitForPage<HomeBattleHistoryContent>();
        player.WaitUntil(() => history.Owner.GetAllInChildren<BattleHistoryUnit>().Count > 0, what: "the duel's row");
        var row = history.Owner.GetAllInChildren<BattleHistoryUnit>().Single();
        Assert.Equal(Game.MasterData.Stages.MultiBattleType.MultiBattleTypeOneOnOneBattle, row.battlePlayType);

        WatchReplay(player, row);
        using var agreement = new EventAgreement();
        float started = TimeScaleUtil.GetIngameTime();
        player.Wait(5);
        Assert.True(TimeScaleUtil.GetIngameTime() >= started + 4, $"The replay's clock stood at {started}.");
        player.Look("lobby/one-on-one-replay");
        // Twice to the fastest speed.
        player.Tap("SpeedButton");
        player.Tap("SpeedButton");
        player.WaitUntil(() => agreement.Outcome is not null, seconds: 600, what: "the replay's result");
        Assert.Equal(authority, agreement.Outcome);
        Assert.Equal("", string.Join("\n", agreement.Faults));
        player.Tap("Tap to continue");
        var board = player.WaitForPage<HomeBattleResultReplayContent>();
        player.Wait(1.5f);
        player.Look("lobby/one-on-one-replay-result");

        // The replay's board lists both players as the live one did, with the length that the history told and the
        // kills of each side, and offers no friend request; it goes back to the history.
        int seconds = server.Scalar<int>("SELECT play_time FROM battle_histories");
        Assert.Equal(row.play_time, seconds);
        Assert.Equal($"{seconds / 60:D2}:{seconds % 60:D2}", board.summary.battleTime.Text);
        var records = VesselManager.replayInfoData.replayData;
        string Kills(bool mine) =>
            $"{records.Where(record => (record.viewerId == Certification.ViewerId) == mine).Sum(record => int.Parse(record.killCountStr, CultureInfo.InvariantCulture))}";
        Assert.Equal((Kills(true), Kills(false)), (board.summary.MyTeamScore.Text, board.summary.EnemyTeamScore.Text));
        var rows = board.battleResultPlayerUnitList.Where(unit => unit.visible).ToList();
        Assert.Equal(records.Select(record => record.viewerId).Order(), rows.Select(unit => unit.viewerId).Order());
        foreach (var unit in rows)
        {
            // Each row shows a person, whom the replay never offers as a friend, and the red side's plate is red.
            Assert.Equal(
                (false, true),
                (unit.imgFriend.Active && unit.imgFriendText.Text == "CPU", unit.playerImage.Active)
            );
            Assert.Equal(
                unit.team == TeamType.TeamTypeRed ? "ingame_hp_bar_enemy_lv_bg" : "ingame_hp_bar_friend_lv_bg",
                unit.levelImage.Sprite?.Name
            );
        }
        Assert.False(player.CanTap("Add friend"));
        player.Tap("Done");
        player.WaitForPage<HomeBattleHistoryContent>();
    }

    /// <summary>
    /// The duel's board, over the battle's end: the outcome that the authority decided, both players' halves, the
    /// trophies that the server counted once its answer has come, and a friend request for the opponent, under his card.
    /// </summary>
    void ReadTheDuelBoard(GamePlayer player, string authority, int otherViewer)
    {
        var mine = VesselManager.vesselHomeSceneParameter.myBattleResultParam;
        player.Tap("Tap to continue");
        var board = player.WaitForPage<HomeResultContentOneOnOne>();
        player.WaitUntil(() => board.loadObject.IsGone, seconds: 60, what: "the battle's closing answer");
        player.Wait(1);
        player.Look("lobby/one-on-one-board");
        var winner = Enum.Parse<TeamType>(authority.Split('\n')[0]["winner ".Length..]);
        Assert.Equal((winner == mine.team, winner != mine.team), (board.victory.Active, board.lose.Active));
        string NameOf(int viewer) =>
            server.Scalar<string>($"SELECT user_name FROM profiles WHERE viewer_id = {viewer}");
        Assert.Equal(
            (NameOf(Certification.ViewerId), NameOf(otherViewer)),
            (board.mine.userName.Text, board.enemy.userName.Text)
        );
        int[] steps = [mine.eq_1_level, mine.eq_2_level, mine.eq_3_level];
        Assert.Equal(
            steps.Select(step => Math.Min(step, ResultSide.StepMarks)),
            board.mine.equipUnitSteps.Select(marks => marks.Count(mark => mark.Active))
        );
        Assert.Empty(VesselManager.vesselHomeSceneParameter.battleResultParamList);
        int trophies = server.Scalar<int>(
            $"SELECT COALESCE(MAX(trophies), 0) FROM trophy_records WHERE viewer_id = {Certification.ViewerId}"
        );
        Assert.Equal(HomeResultContentOneOnOne.TrophyText(trophies), board.trophy.Text);
        Assert.True(player.CanTap("Add friend"));
        Assert.Equal(
            board.enemy.color.WorldPoint(Anchor.Center).X,
            board.goApplyFriend.WorldPoint(Anchor.Center).X,
            1f
        );
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>From the history's row to its replay, once the replay's loading screen has gone.</summary>
    static void WatchReplay(GamePlayer player, BattleHistoryUnit row)
    {
        player.Tap(row.batButton);
        player.WaitUntil(
            () =>
                Scenes.Current == GlobalConst.SCENE_NAME_IN_GAME
                && InGameSceneManager.Instance is { openWindowComplete: true, isReplayLoadEnd: true },
            seconds: 60,
            what: "the replay"
        );
    }

    static Game.MasterData.Stages.MultiBattleType MultiBattleTypeOf() =>
        VesselManager.challengeGameModeData.GetMultBattleType();

    ClientProcess OtherGame(string mode)
    {
        string data = folder["other"];
        return ScenarioProgram.Start([LobbyClientProgram.Command], server.Address, data, mode);
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
