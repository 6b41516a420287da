/*
 * Checks two result boards in a window by writing made-up results straight into the shared
 * VesselManager data and then opening the board on them, so no battle is fought. Each test first
 * brings a fresh GamePlayer home, because the viewer id and the home page it builds on are read
 * after that. It then fills the data, opens the board, lets it settle and compares its texts and
 * marks with the figures put in. The duel board is instantiated by hand, while the replay board is
 * pushed as a home page.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.BattleResults.OneOnOne;
using Zeth.Game.Home.History;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Home;

/// <summary>The boards that close a duel and a replay, filled as the battle scene leaves them, in the window.</summary>
public class BattleBoardScenarioTests
{
    /// <summary>
    /// Played by the player in the duel, and by the even seats in the replay.
    /// </summary>
    const int Champion = 1002;
    const int Rival = 1001;

    /// <summary>
    /// Makes one side's result for the duel board. The three equipment levels differ on purpose:
    /// level 5 should light all five step marks of the first piece, and level 0 none of the third,
    /// so a board that mixed up the pieces would fail.
    /// </summary>
    static VesselHomeSceneParameter.BattleResultParam Record(int viewer, string name, int character, TeamType team) =>
        new()
        {
            viewerId = viewer,
            name = name,
            characterId = character,
            inGameLevel = 9,
            forceStone = 1250,
            eq_1 = 101,
            eq_2 = 102,
            eq_3 = 103,
            eq_1_level = 5,
            eq_2_level = 2,
            eq_3_level = 0,
            team = team,
        };

    /// <summary>
    /// Fills the duel's outcome, lays the board over the home page and checks the player's side,
    /// the trophy count and the friend request. The outcome has to be complete before Present,
    /// since the board is given an empty list and has only the shared data to show.
    /// </summary>
    [Fact]
    public void The_duel_board_shows_both_players_the_trophies_and_the_way_on()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        var outcome = VesselManager.vesselHomeSceneParameter;
        outcome.battleResultVictory = true;
        outcome.myBattleResultParam = Record(
            Certification.ViewerId,
            "Wanderer of the Vale",
            Champion,
            TeamType.TeamTypeBlue
        );
        // The viewer id one above the player's own makes the opponent someone else, for whom the
        // board offers the friend request.
        outcome.battleResultParamList = [Record(Certification.ViewerId + 1, "Rook", Rival, TeamType.TeamTypeRed)];
        // Adds 12 duels to the count the trophy shows, which the board pads to four digits:
        // "0012".
        VesselManager.achievementData.Increment(
            (int)Game.MasterData.Rewards.AchievementType.AchievementTypeOneOnOneTotalCount,
            12
        );

        var board = ResourcesUtil
            .Load<Template>(HomeResultContentOneOnOne.Path)!
            .Instantiate<HomeResultContentOneOnOne>(HomeManager.instance.header.Owner.Parent!);
        // Over the home page, as the battle scene lays it over the battle.
        board.Owner.MoveToFront();
        ((IBattleResultBoard)board).Present([]);
        // Called by hand here, as the test itself stands in for the loading that leads up to the
        // board.
        board.LoadEndAction();
        player.Wait(1.5f);
        player.Look("battle-results/one-on-one");

        Assert.True(board.victory.Active);
        Assert.Equal("0012", board.trophy.Text);
        Assert.Equal([true, true, true, true, true], board.mine.equipUnitSteps[0].Select(mark => mark.Active));
        Assert.DoesNotContain(board.mine.equipUnitSteps[2], mark => mark.Active);
        // Showing the board uses up the opponents' list, so the shared data carries no old
        // opponent on to a later result.
        Assert.Empty(outcome.battleResultParamList);
        Assert.True(player.CanTap("Add friend"));
        // The friend request sits centred under the opponent's card.
        Assert.Equal(
            board.enemy.color.WorldPoint(Anchor.Center).X,
            board.goApplyFriend.WorldPoint(Anchor.Center).X,
            1f
        );

        // The server's answer on the battle may come after the board is shown; its total replaces the old one.
        VesselManager.achievementData.UpdateCount(
            (int)Game.MasterData.Rewards.AchievementType.AchievementTypeOneOnOneTotalCount,
            22
        );
        ((ITrophyBoard)board).Settrophy();
        // 22 and not 34: UpdateCount sets the total, where Increment above added to it.
        Assert.Equal("0022", board.trophy.Text);
    }

    /// <summary>
    /// Fills a replay of ten seats, opens its page and checks the totals, then each row. The
    /// expected figures all follow from the seat number, so a change to the seats changes the sums
    /// below as well.
    /// </summary>
    [Fact]
    public void The_replay_board_lists_both_sides_and_goes_back_to_the_history()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        int me = Certification.ViewerId;
        var replay = VesselManager.replayInfoData;
        replay.battleType = MultiBattleType.MultiBattleTypeNormalBattle;
        // In seconds: 754 is 12 × 60 + 34, shown as "12:34".
        replay.gamePlayTime = 754;
        // Seats 0 to 4 are the player's side and 5 to 9 the other. Seat 0 is the player, seat 5
        // another person, and the other eight are computers.
        replay.replayData =
        [
            .. Enumerable
                .Range(0, 10)
                .Select(seat => new InGameReplayData
                {
                    viewerId = seat == 0 ? me : 101 + seat,
                    // The other side's first seat is a player, whom a replay never offers as a friend.
                    playerNameStr = seat switch
                    {
                        0 => "Wanderer of the Vale",
                        5 => "Rook",
                        _ => $"Computer {seat}",
                    },
                    isNPC = seat is 0 or 5 ? 0 : 1,
                    characterId = seat % 2 == 0 ? Champion : Rival,
                    team = seat < 5 ? 0 : 1,
                    killCountStr = $"{seat}",
                    deathCountStr = "1",
                    assistCountStr = "2",
                    stoneCountStr = "300",
                    forceLevelStr = "8",
                }),
        ];
        // The page reads the replay's data, so it is pushed only once that is filled.
        HomeManager.instance.PushContent(HomeManager.ContentType.HomeBattleResultReplayContent);
        var page = player.WaitForPage<HomeBattleResultReplayContent>();
        player.Wait(1.5f);
        player.Look("battle-results/replay");

        Assert.Equal("12:34", page.summary.battleTime.Text);
        // Kills equal the seat number, so the sides total 0+1+2+3+4 = 10 and 5+6+7+8+9 = 35.
        Assert.Equal(("10", "35"), (page.summary.MyTeamScore.Text, page.summary.EnemyTeamScore.Text));
        // Five seats with 300 stones each, written with a thousands separator.
        Assert.Equal("1,500", page.summary.MyTeamForcestone.Text);
        Assert.True(player.Sees("Rook"));
        Assert.False(player.CanTap("Add friend"));
        // Each row says whether a person or a computer played it, as the live board did.
        var rows = page.battleResultPlayerUnitList.Where(row => row.visible).ToList();
        // The page's list can hold rows that are not shown, so only the visible ones are counted,
        // one for each seat.
        Assert.Equal(10, rows.Count);
        foreach (var row in rows)
        {
            // The name tells the kind of player here, because the seats above give "Computer"
            // names to exactly those with isNPC set to 1.
            bool isComputer = row.playerName.Text.StartsWith("Computer", StringComparison.Ordinal);
            Assert.Equal(
                (isComputer, !isComputer),
                (row.imgFriend.Active && row.imgFriendText.Text == "CPU", row.playerImage.Active)
            );
            // The red side's level plates are red, as on the live board and over their heads in the battle.
            Assert.Equal(
                row.team == TeamType.TeamTypeRed ? "ingame_hp_bar_enemy_lv_bg" : "ingame_hp_bar_friend_lv_bg",
                row.levelImage.Sprite?.Name
            );
        }
        // Done leads to the battle history even though the test opened the board without passing
        // through that page.
        player.Tap("Done");
        player.WaitForPage<HomeBattleHistoryContent>();
    }
}
