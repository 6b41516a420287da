/*
 * Runs a real game server and one windowed player against it, and checks that what matching
 * decides reaches the screens and the battle unchanged. The constructor starts the server that
 * both scenarios connect to, and each scenario drives the interface through LobbyRoad, then
 * compares labels with the records in PreMatchingDataManager and BattleDataManager. The first
 * follows lanes from the application through loading, battle and a restart. The second follows a
 * computer opponent's empty slots, name and level from the battle to the result card. Waits come
 * before the reads they guard, because matching, loading and the server's answers arrive over
 * time.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.Home.BattleResults.OneOnOne;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Theming;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// One player alone on a real server: the lane he asks for is the one he is shown in and plays, beside computers in the
/// lanes of their champions; and a duel that matching fills with a computer closes on a card of that computer.
/// </summary>
public sealed class LaneAndOpponentScenarioTests : IDisposable
{
    /// <summary>
    /// The lane number as the application and the matching record carry it; the battle's units
    /// carry a LaneType instead.
    /// </summary>
    const int Middle = 2;
    /// <summary>
    /// Given both to the server and to FightToTheEnd, so the two must agree.
    /// </summary>
    const int WeakTowers = 1;

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    /// <summary>
    /// xUnit builds a new instance for each test, so the scenarios share no server, accounts or
    /// battles.
    /// </summary>
    public LaneAndOpponentScenarioTests()
    {
        server = new(
            new(folder["server"])
            {
                MatchingFillTime = TimeSpan.FromSeconds(3),
                TowerHitPoints = WeakTowers,
                FullRoster = true,
            }
        );
        // A constructor cannot await, so this blocks until the server is ready; a failed start
        // throws its own exception here, before a player connects.
        server.Ready.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Checks the same lane at four stages: the matching record, the loading page, the battle's
    /// unit, and both of the latter again after a restart.
    /// </summary>
    [Fact]
    public void A_player_who_asks_for_the_middle_is_shown_and_plays_there_and_each_computer_in_its_champions_lane()
    {
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        LobbyRoad.OpenMode(player, LobbyRoad.FiveOnFive);
        LobbyRoad.ApplyAlone(player, Middle);
        LobbyRoad.WaitForPickPhase(player);
        Assert.Equal(Middle, Game.BattleNet.Matching.PreMatchingDataManager.Instance.myMatchingInfo!.lane);
        player.Tap("Ready!");

        List<InGameBattleLoadingPlayerUnit> cells = [];
        // The condition stores its latest search in `cells`, so the list holds the ten cells that
        // ended the wait.
        player.WaitUntil(
            () => (cells = Scenes.FindAll<InGameBattleLoadingPlayerUnit>()).Count == 10,
            seconds: 240,
            what: "the ten cells of the loading page"
        );
        player.Look("lanes/vs-page");
        // Kept as plain text, because `cells` is filled anew after the restart.
        var shown = cells.Select(cell => cell.laneText.Text).ToList();
        var records = Game.BattleNet.Matching.PreMatchingDataManager.Instance.playerMatchingInfoList;
        string Word(LaneType lane) =>
            MasterDataAccessor.GetMessageText(
                lane switch
                {
                    LaneType.LaneTypeTop => TextId.BATTLE_POSITION_TOP,
                    LaneType.LaneTypeMid => TextId.BATTLE_POSITION_MIDDLE,
                    _ => TextId.BATTLE_POSITION_BOTTOM,
                }
            );
        // The own player first, then the others by viewer id: each cell tells the lane that its record asks for.
        Assert.Equal(Word(LaneType.LaneTypeMid), cells[0].laneText.Text);
        // Sorting both sides compares how often each word occurs, since records and cells stand in
        // different orders. A record's lane and champion together give its word: the player's,
        // asking for 2, counts as the middle.
        Assert.Equal(
            records.Select(record => Word(LaneChoice.PlayedBy(record.lane, record.championId))).Order(),
            cells.Select(cell => cell.laneText.Text).Order()
        );

        LobbyRoad.WaitForBattle(player);
        var registry = BattleDataManager.Instance;
        Assert.Equal(LaneType.LaneTypeMid, registry.GetUnit(Certification.ViewerId)!.param.lane);
        // Builds a new list at each call, so the wait below sees champions that arrive late. Ten
        // players less the one human leaves nine.
        List<Unit> Computers() =>
            [
                .. registry
                    .PlayersOf(TeamType.TeamTypeBlue)
                    .Concat(registry.PlayersOf(TeamType.TeamTypeRed))
                    .Where(unit => unit.param.IsNPC),
            ];
        // The battle's champions come as the authority's creation reaches the game, the player's own among them.
        player.WaitUntil(() => Computers().Count == 9, seconds: 30, what: "the nine computers in the battle");
        var computers = Computers();
        foreach (var computer in computers)
        {
            MasterDataAccessor.GetCharacters().Get(computer.param.characterID, out var row);
            // With Any as the lane asked for, the champion's recommended lane decides.
            Assert.Equal(LaneChoice.Played(LaneChoice.Any, row.recommend_lane), computer.param.lane);
        }
        player.Wait(3);
        player.Look("lanes/battle");

        // Closed and started again, the game finds its way back in, and its loading page tells the same lanes.
        player.Restart();
        OnlineBattle.KeepToRealTime(player);
        // ReachHome would not fit here: the unfinished battle leads from the title to the loading
        // page.
        player.Tap("Tap to Start");
        player.WaitUntil(
            () => (cells = Scenes.FindAll<InGameBattleLoadingPlayerUnit>()).Count == 10,
            seconds: 120,
            what: "the loading page of the way back in"
        );
        player.Look("lanes/rejoin-vs-page");
        Assert.Equal(shown, cells.Select(cell => cell.laneText.Text));
        // The end of reconnecting is not enough alone, as the assertion below needs the player's
        // unit to exist.
        player.WaitUntil(
            () =>
                RealtimeMultiPlayManager.Instance.reconnectStep == RECONNECT_STEP.RECONNECT_STEPNONE
                && BattleDataManager.Instance.GetUnit(Certification.ViewerId) is not null,
            seconds: 60,
            what: "the battle's snapshot"
        );
        Assert.Equal(LaneType.LaneTypeMid, BattleDataManager.Instance.GetUnit(Certification.ViewerId)!.param.lane);
    }

    [Fact]
    public void A_duel_against_the_computer_that_matching_brought_in_ends_on_its_card_with_no_friend_request()
    {
        using var player = new GamePlayer(View.Window, sharedServer: server.Address);
        player.ReachHome();
        var page = LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        LobbyRoad.Apply(player, page);
        LobbyRoad.WaitForBattle(player);
        // Single also proves that red has exactly one player. The parameters are kept for
        // comparison with the score board and the result card.
        var opponent = BattleDataManager.Instance.PlayersOf(TeamType.TeamTypeRed).Single().param;
        Assert.True(opponent.IsNPC);
        // The computer that meets a newcomer wears nothing, and the score board shows its slots empty beside the
        // pieces that the player wears, his starter pieces among them.
        Assert.Equal([0, 0, 0], opponent.equipments);
        var mine = BattleDataManager.Instance.GetUnit(Certification.ViewerId)!;
        player.WaitUntil(() => player.CanTap("Score"), seconds: 60, what: "the score button");
        player.Tap("Score");
        var scores = Scenes.Find<ScoreBoardUI>()!;
        player.WaitUntil(() => scores.Owner is Widget { IsShown: true }, what: "the score board");
        player.Tap("Upgrades");
        player.Wait(0.5f);
        var rows = Scenes.FindAll<ScoreBoardEquipmentUnit>();
        Assert.Equal([0, 0, 0], rows.Single(row => row.player.param == opponent).shownPieces);
        Assert.Equal(mine.param.equipments, rows.Single(row => row.player == mine).shownPieces);
        // Zero marks an empty slot, so this keeps the comparison above from passing on empty slots
        // alone.
        Assert.DoesNotContain(0, mine.param.equipments);
        player.Tap(scores.Owner.GetInChildren<IconButton>()!);
        player.WaitUntil(() => scores.Owner is Widget { IsShown: false }, what: "the board to close");

        LobbyRoad.FightToTheEnd(player, WeakTowers);
        // Read after the fight, so that the card is compared with the level at which the battle
        // ended.
        var (name, level) = (opponent.unitName, opponent.level);
        player.WaitUntil(() => player.CanTap("Tap to continue"), seconds: 60, what: "the end of the result");
        player.Tap("Tap to continue");
        var board = player.WaitFor<HomeResultContentOneOnOne>();
        // The card is read only once the loading sign has gone.
        player.WaitUntil(() => board.loadObject.IsGone, seconds: 60, what: "the battle's closing answer");
        player.Wait(1);
        player.Look("lanes/duel-result");

        Assert.Equal(opponent.id, board.enemyId);
        // The computer's mark takes the place of the friend request button.
        Assert.True(board.CPUButton.Active);
        Assert.False(board.ApplyButton.Active);
        Assert.Equal(name, board.enemy.userName.Text);
        Assert.NotEqual("", name);
        Assert.Equal($"{level}", board.enemy.inGameLevel.Text);
        Assert.NotNull(board.enemy.characterImage.Sprite);
        Assert.Equal([0, 0, 0], board.enemy.equipUnits.Select(slot => slot.shownPiece));
        Assert.Equal(mine.param.equipments, board.mine.equipUnits.Select(slot => slot.shownPiece));
    }

    public void Dispose()
    {
        // The server goes first, because its data lies inside the folder.
        server.Dispose();
        folder.Dispose();
    }
}
