using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Home.Lobby.Base.HomeMultiBattleBaseContent;

namespace Zeth.Scenarios.Lobby;

public class PickPhaseScenarioTests(ITestOutputHelper output)
{
    /// <summary>
    /// The time from the match to the pick phase's page is the game's own, and the server's minute waits for it: a
    /// player who does nothing sees the clock run out before the battle starts, not seconds before.
    /// </summary>
    [Fact]
    public void The_pick_phase_s_minute_runs_from_when_its_page_shows()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        LobbyRoad.Apply(player, LobbyRoad.OpenMode(player, LobbyRoad.FiveOnFive));
        player.WaitUntil(
            () => PreMatchingJob.Instance.jobProcessStatus == PreMatchingJob.JOB_PROCESS_STATUS.MATCHING_DONE,
            seconds: 90,
            what: "the match"
        );
        var sinceMatch = Stopwatch.StartNew();
        player.WaitUntil(
            () => Scenes.Find<HomeMultiBattlePrepareContent>() is { canvasGroup: { Alpha: 1, TakesTouches: true } },
            what: "the pick phase's page"
        );
        double shownAfter = sinceMatch.Elapsed.TotalSeconds;
        string firstSeen = Remaining().Text;
        var limit = (Label)Scenes.Find<HomeMultiBattlePrepareContent>()!.Owner.FindAnywhere("StartCount")!;
        // The limit and the clock are the server's own rule, which then ends the phase as the clock runs out.
        int told = (int)AutoStartSeconds;
        Assert.InRange(told, 2, 600);
        Assert.Equal($"Time limit {ClockText(told)}", limit.Text);
        player.Look("lobby/pick-phase-first-sight");

        var page = Scenes.Find<HomeMultiBattlePrepareContent>()!;
        (float realAtSight, float counted) = (Clock.RealTime, Clock.UnscaledTime);
        string lastSeen = firstSeen;
        player.WaitUntil(
            () =>
            {
                if (PreMatchingJob.Instance.jobProcessStatus == PreMatchingJob.JOB_PROCESS_STATUS.END)
                    return true;
                lastSeen = Remaining().Text;
                return false;
            },
            seconds: 120,
            what: "the battle's start"
        );
        output.WriteLine(
            $"The page showed {shownAfter:0.0} s after the match, at {firstSeen}; the battle started at {lastSeen}, {sinceMatch.Elapsed.TotalSeconds:0.0} s after the match."
        );
        // The first frame has counted its own time already.
        Assert.Equal(ClockText(told - 1), firstSeen);
        // The page counts its frames, each at most a few hundredths of a second: the time that a busy machine's
        // longer frames did not count is what the page may still show as the server's minute ends.
        int uncounted = (int)Math.Ceiling(Clock.RealTime - realAtSight - (Clock.UnscaledTime - counted));
        string shown =
            $"The battle started at {lastSeen}, with {AutoStartSeconds - page.passTime:0.0} s left on the page and {uncounted} s uncounted.";
        Assert.True(SecondsOf(lastSeen) <= uncounted, shown);
        Assert.True(page.autoStart || uncounted > 0, shown);
    }

    /// <summary>
    /// A player who asked for no lane plays where his champion is made to: his own cell names that lane, and a change of
    /// champion in the pick that moves him says so there. The list he chooses from keeps the phase's clock in sight, and
    /// the dialog that asks about each change names the lane that each of its two champions is made for as the lane
    /// dialog names it, a place of one kind for every champion.
    /// </summary>
    [Fact]
    public void A_player_of_any_lane_is_told_in_the_pick_where_each_champion_he_chooses_will_play_with_the_clock_in_sight()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        LobbyRoad.Apply(player, LobbyRoad.OpenMode(player, LobbyRoad.FiveOnFive));
        LobbyRoad.WaitForPickPhase(player);
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        Assert.Equal(LaneChoice.Any, me.lane);
        int first = me.championId;
        player.WaitFor(AnyLaneMark(first), seconds: 5);

        player.Tap("CharacterChange");
        var list = player.WaitForPage<HomeCharacterListContent>();
        // The phase runs on beneath the list, and the list shows its clock.
        var clock = (Label)list.Owner.FindAnywhere("PickClock")!;
        string before = clock.Text;
        player.Wait(2);
        Assert.True(clock.IsShown);
        Assert.Equal(Remaining().Text, clock.Text);
        Assert.True(SecondsOf(clock.Text) < SecondsOf(before), $"{before} then {clock.Text}");
        player.Look("lobby/pick-phase-list-clock");
        var held = PreMatchingDataManager
            .Instance.playerMatchingInfoList.Where(record => record.team == me.team)
            .Select(record => record.championId)
            .ToList();
        foreach (int offered in list.Grid.SortedIds.Where(id => !held.Contains(id)))
        {
            Offer(player, list, offered);
            player.Tap("No");
            player.WaitUntil(() => Scenes.Find<HomeCharacterChengeDialog>() is null, what: "the dialog closed");
        }
        int chosen = list.Grid.SortedIds.First(id =>
            !held.Contains(id) && LaneChoice.PlayedBy(LaneChoice.Any, id) != LaneChoice.PlayedBy(LaneChoice.Any, first)
        );
        Offer(player, list, chosen);
        player.Look("lobby/pick-phase-change");
        player.Tap("Yes");
        player.WaitUntilAnswered(
            () => me.championId == chosen,
            TimeSpan.FromMinutes(1),
            "the server's echo of the champion"
        );
        player.WaitFor(AnyLaneMark(chosen), seconds: 5);
        Assert.False(player.Sees(AnyLaneMark(first)));
        player.Wait(0.5f);
        player.Look("lobby/pick-phase-any-lane");
    }

    /// <summary>
    /// Taps a champion in the pick's list: the dialog names each champion, the held one and the offered one, and the
    /// place that it is made for, as the lane dialog of the pick names that place.
    /// </summary>
    static void Offer(GamePlayer player, HomeCharacterListContent list, int champion)
    {
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == champion).button);
        var dialog = player.WaitFor<HomeCharacterChengeDialog>();
        player.Wait(0.5f);
        var sides = ((Widget)dialog.Owner)
            .GetAllInChildren<HomeCharacterChengeUnit>()
            .Where(side => side.Owner.Active)
            .ToArray();
        Assert.Equal(
            [PreMatchingDataManager.Instance.myMatchingInfo!.championId, champion],
            sides.Select(side => side.characterId).ToArray()
        );
        foreach (var side in sides)
        {
            MasterDataAccessor.GetCharacters().Get(side.characterId, out charactersTable row);
            var caption = (Label)side.Owner.FindAnywhere("RecommendedPosition")!;
            Assert.Equal(MasterDataAccessor.GetMessageText($"BATTLE_LANE_{row.recommend_lane}"), caption.Text);
            Assert.True(player.Sees(caption.Text), caption.Text);
            var name = (Label)side.Owner.FindAnywhere("Name")!;
            Assert.Equal(row.name, name.Text);
            Assert.True(player.Sees(row.name!), row.name);
        }
        player.Look("lobby/pick-offer");
    }

    static string AnyLaneMark(int champion) =>
        MasterDataAccessor.GetMessageText(
            TextId.BATTLE_PREPARE_CHOOSING_ANY_LANE,
            MasterDataAccessor.GetMessageText(LaneChoice.TextIdOf(LaneChoice.PlayedBy(LaneChoice.Any, champion)))
        );

    static string ClockText(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    static int SecondsOf(string clock) =>
        int.Parse(clock[..2], CultureInfo.InvariantCulture) * 60 + int.Parse(clock[3..], CultureInfo.InvariantCulture);

    static Label Remaining() =>
        (Label)Scenes.Find<HomeMultiBattlePrepareContent>()!.Owner.FindAnywhere("RemainingTime")!;

    /// <summary>
    /// A player alone in three against three is matched with computers: his pick phase shows his two teammates in the
    /// first two cells, as the server seated them, and locks the two that a team of three does not use.
    /// </summary>
    [Fact]
    public void A_three_against_three_pick_phase_locks_the_two_cells_that_its_team_does_not_use()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        LobbyRoad.Apply(player, LobbyRoad.OpenMode(player, LobbyRoad.ThreeOnThree));
        var page = LobbyRoad.WaitForPickPhase(player);
        player.Wait(1);
        player.Look("lobby/pick-phase-3on3");

        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        var mates = PreMatchingDataManager
            .Instance.playerMatchingInfoList.Where(record => record.team == me.team && record.viewerId != me.viewerId)
            .OrderBy(record => record.idx)
            .Select(record => record.championId)
            .ToArray();
        Assert.Equal(2, mates.Length);
        Assert.Equal([false, false, true, true], page.memberList.Select(cell => cell.isLocked).ToArray());
        Assert.Equal(mates, page.memberList.Take(2).Select(cell => cell.championId).ToArray());
        Assert.False(player.Sees("Open seat"));
    }
}
