using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.OneOnOne;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Home.Lobby.Solo;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Scenarios.Presents;

namespace Zeth.Scenarios.Lobby;

public class BattleLobbyTests
{
    [Fact]
    public void The_battle_tab_turns_its_modes_and_starts_a_computer_battle_from_five_against_five()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Battle");
        var top = player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        player.Look("lobby/battle-top");
        Assert.Equal("5on5_90011", top.Carousel.currentBannarObj?.Name);
        Assert.DoesNotContain(top.battleRoomDateList, room => room.battle_date.id == 6);
        // The banner farthest back is drawn first, behind the side banners; the front one last, over them all.
        var banners = top.Carousel.Target.Children.Cast<Widget>().ToList();
        Assert.Equal(banners.Max(banner => banner.AnchoredPosition.Y), banners[0].AnchoredPosition.Y);
        Assert.Same(top.Carousel.currentBannarObj, banners[^1]);
        // The banners behind are shaded by the ring, not greyed out as disabled buttons as well.
        Assert.All(
            banners[..^1].SelectMany(banner => banner.GetAllInChildren<Button>()),
            button => Assert.False(button.ShowsState)
        );

        var area = ((Widget)top.Carousel.Owner).ScreenRect;
        var middle = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        player.Drag(middle + new Vector2(120, 0), middle - new Vector2(120, 0), seconds: 0.6f);
        player.Wait(2);
        player.Look("lobby/carousel-turned");
        Assert.NotEqual("5on5_90011", top.Carousel.currentBannarObj?.Name);
        player.Drag(middle - new Vector2(120, 0), middle + new Vector2(120, 0), seconds: 0.6f);
        player.Wait(2);
        Assert.Equal("5on5_90011", top.Carousel.currentBannarObj?.Name);

        player.Tap("BattleTop5on5");
        var page = player.WaitForPage<HomeBattleNormalTopContent>();
        player.Wait(1);
        player.Look("lobby/normal-top");
        Assert.True(player.CanTap("With Friends"));

        player.Tap("LaneChange");
        player.WaitFor("Choose your lane");
        player.Wait(0.5f);
        player.Look("lobby/lane-dialog");
        player.Tap("Lane2");
        player.Wait(0.5f);
        Assert.Equal(2, VesselManager.multiBattleUserSaveData.lane);

        player.Tap("Map");
        player.WaitFor("Close");
        player.Wait(0.5f);
        player.Look("lobby/normal-top-map");
        player.PressBack();
        player.Wait(0.5f);
        Assert.False(page.isMapOpen);
        Assert.True(Scenes.Find<HomeBattleNormalTopContent>() == page, "the back key closes only the map");

        WalkTheSoloMatchingPage(player);

        player.Tap("Versus CPU");
        player.Wait(0.5f);
        player.Look("lobby/cpu-confirm");
        player.Tap("Yes");
        player.WaitUntil(() => InGameSceneManager.Instance is { openWindowComplete: true }, seconds: 60);
        var players = PreMatchingDataManager.Instance.playerMatchingInfoList;
        Assert.Equal(10, players.Count);
        Assert.Equal(10, players.Select(record => record.championId).Distinct().Count());
        Assert.Equal(2, players[0].lane);
        player.Wait(3);
        player.Look("lobby/cpu-battle");
    }

    /// <summary>
    /// A swipe turns the ring its own way, a slow one and a quick one of a single movement alike, and a tap on a banner
    /// beside the front turns the ring to that banner.
    /// </summary>
    [Fact]
    public void The_mode_ring_turns_the_way_of_each_swipe_and_to_a_side_banner_that_is_tapped()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Battle");
        var carousel = player.WaitForPage<HomeBattleTopContent>().Carousel;
        player.Wait(1);
        var area = ((Widget)carousel.Owner).ScreenRect;
        var middle = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        var (left, right) = (middle - new Vector2(120, 0), middle + new Vector2(120, 0));
        var first = carousel.currentBannarObj;
        var banners = carousel.Target.Children.Cast<Widget>().ToList();
        // The card on the right comes to the front as the ring is swiped to the left.
        var onTheRight = banners.MaxBy(banner => banner.AnchoredPosition.X);
        var onTheLeft = banners.MinBy(banner => banner.AnchoredPosition.X);

        foreach (float seconds in new[] { 0.6f, 0.01f })
        {
            player.Drag(right, left, seconds);
            player.Wait(2);
            Assert.Equal(onTheRight?.Name, carousel.currentBannarObj?.Name);
            player.Drag(left, right, seconds);
            player.Wait(2);
            Assert.Equal(first?.Name, carousel.currentBannarObj?.Name);
        }

        foreach (var side in new[] { onTheLeft, onTheRight })
        {
            player.TapAt(side!.ScreenRect.Center);
            player.Wait(2);
            Assert.Equal(side.Name, carousel.currentBannarObj?.Name);
            Assert.Equal(270, carousel.homeBattleTopRot.Single(rot => rot.obj == side).deg, 0.5f);
            player.TapAt(first!.ScreenRect.Center);
            player.Wait(2);
            Assert.Equal(first.Name, carousel.currentBannarObj?.Name);
        }
        // A tap on a side card only turns the ring: the page stays the battle tab's.
        Assert.NotNull(Scenes.Find<HomeBattleTopContent>());
    }

    [Fact]
    public void The_three_against_three_page_shows_its_map_and_the_note_on_changing_champions()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Battle");
        var top = player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        var area = ((Widget)top.Carousel.Owner).ScreenRect;
        var middle = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        for (int turn = 0; turn < 8 && top.Carousel.currentBannarObj?.Name.StartsWith("3on3") != true; turn++)
        {
            player.Drag(middle + new Vector2(120, 0), middle - new Vector2(120, 0), seconds: 0.6f);
            player.Wait(2);
        }
        player.Tap("BattleTop3on3");
        var page = player.WaitForPage<HomeBattleNormalTopContent>();
        player.Wait(1);
        player.Look("lobby/normal-top-3on3");
        Assert.True(player.Sees("You can change champions after matching."));
        Assert.Single(page.Owner.FindAnywhere("ThirdBase")!.Children);
        Assert.False(player.CanTap("Solo Matching"));
    }

    /// <summary>The duel page calls for its champion to be chosen with a pulse behind the button, which never looks disabled.</summary>
    [Fact]
    public void The_duel_page_s_Choose_Champion_calls_for_a_tap_at_full_strength()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        LobbyRoad.TapCard(player, LobbyRoad.OneOnOne, "BattleTop" + LobbyRoad.OneOnOne);
        player.WaitForPage<HomeBattleOneOnOneTopContent>();
        player.Wait(1);
        PlayButtons.SeeThemCallForATap(player, "Choose Champion");
        player.Look("lobby/one-on-one-choose");
    }

    [Fact]
    public void A_player_whose_node_drops_while_waiting_is_told_and_sent_to_the_title()
    {
        using var player = new GamePlayer(View.Window);
        var solo = ReachSoloMatching(player);
        player.Tap("Play Alone");
        player.WaitUntil(() => solo.battleMatchingWaitingDialog.Owner.Active, what: "the waiting dialog");

        player.StopServer();
        player.WaitFor("The connection failed.\nReturning to the title screen.");
        player.Wait(0.5f);
        player.Look("lobby/solo-matching-node-lost");
        // Behind the notice the wait stands still: nothing is looked for any more.
        var waiting = solo.battleMatchingWaitingDialog;
        var time = (Label)waiting.Owner.FindAnywhere("PassedTime")!;
        string shown = time.Text;
        player.Wait(2.5f);
        Assert.Equal(shown, time.Text);
        Assert.False(waiting.m_enableUpdate);
        player.Tap("Close");
        player.WaitUntil(() => Scenes.Current == GlobalConst.SCENE_NAME_TITLE, seconds: 60);
    }

    public enum NodeBoundPage
    {
        PickPhase,
        FreeRoom,
        DuelRoom,
    }

    /// <summary>
    /// Each page that waits on the node shows a clock: the pick phase's time left, which would end in the request that
    /// starts the battle; the free room's closing countdown, which on its leader's device would end the room; and the
    /// duel room's time waited for an opponent. None of them goes on behind the notice.
    /// </summary>
    [Theory]
    [InlineData(NodeBoundPage.PickPhase)]
    [InlineData(NodeBoundPage.FreeRoom)]
    [InlineData(NodeBoundPage.DuelRoom)]
    public void A_lobby_page_whose_node_drops_stops_its_clock_behind_the_notice(NodeBoundPage kind)
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        var (clock, counted) = ReachClock(player, kind);
        player.Wait(2);

        player.StopServer();
        player.WaitFor("The connection failed.\nReturning to the title screen.");
        player.Wait(0.5f);
        player.Look($"lobby/node-lost-{kind}");
        (string shown, float count) = (clock.Text, counted());
        player.Wait(2.5f);
        Assert.Equal(shown, clock.Text);
        Assert.Equal(count, counted());
        player.Tap("Close");
        player.WaitUntil(() => Scenes.Current == GlobalConst.SCENE_NAME_TITLE, seconds: 60);
    }

    /// <summary>Walks to the page and gives its clock as shown and as counted.</summary>
    static (Label Shown, Func<float> Counted) ReachClock(GamePlayer player, NodeBoundPage kind)
    {
        switch (kind)
        {
            case NodeBoundPage.PickPhase:
                LobbyRoad.Apply(player, LobbyRoad.OpenMode(player, LobbyRoad.FiveOnFive));
                var pick = LobbyRoad.WaitForPickPhase(player);
                return ((Label)pick.Owner.FindAnywhere("RemainingTime")!, () => pick.passTime);
            case NodeBoundPage.FreeRoom:
                RoomPagesRoad.OpenFreeRooms(player);
                var room = RoomPagesRoad.CreateFreeRoom(player, "lobby/node-lost-free-room-limit");
                return (room.timeText, () => room.closeRoomTime);
            default:
                var duel = (HomeOneOnOneBattleMatchingContent)LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
                LobbyRoad.Apply(player, duel);
                var waiting = duel.battleMatchingWaitingDialog;
                return ((Label)waiting.Owner.FindAnywhere("PassedTime")!, () => waiting.passedTime);
        }
    }

    [Fact]
    public void A_solo_application_for_a_mode_that_has_closed_meanwhile_says_so_and_leads_to_the_battle_tab()
    {
        var clock = new MovableClock();
        using var player = new GamePlayer(View.Window);
        player.StartServer(options => options with { Time = clock });
        ReachSoloMatching(player);

        // The festival that stands in for the everyday mode ends while the player is on the page.
        clock.Ahead = new DateTimeOffset(2028, 1, 2, 0, 0, 0, TimeSpan.Zero) - DateTimeOffset.UtcNow;
        player.Tap("Play Alone");
        player.WaitFor("This battle isn't available right now.");
        player.Wait(0.5f);
        player.Look("lobby/solo-matching-closed");
        player.Tap("OK");
        player.WaitForPage<HomeBattleTopContent>();
    }

    /// <summary>Starts the game and goes through the battle tab and the five against five page to the solo page.</summary>
    static HomeNormalBattleMatchingContent ReachSoloMatching(GamePlayer player)
    {
        player.ReachHome();
        player.Tap("Battle");
        player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        player.Tap("BattleTop5on5");
        player.WaitForPage<HomeBattleNormalTopContent>();
        player.Wait(1);
        player.Tap("Solo Matching");
        var solo = player.WaitForPage<HomeNormalBattleMatchingContent>();
        player.Wait(1);
        return solo;
    }

    /// <summary>The solo page applies with the lane its icons show, and a cancel gives the play buttons back.</summary>
    static void WalkTheSoloMatchingPage(GamePlayer player)
    {
        player.Tap("Solo Matching");
        var solo = player.WaitForPage<HomeNormalBattleMatchingContent>();
        player.Wait(1);
        PlayButtons.SeeThemCallForATap(player, "With Friends", "Play Alone");
        player.Look("lobby/solo-matching");
        var choices = PreMatchingDataManager.Instance.playerMatchingInfoIdxDic;
        Assert.Equal([0, 1, 2], choices.Keys.Order());
        Assert.Equal(2, solo.selectedLane);
        Assert.Equal(["Choice 2", "Choice 3"], solo.memberList.Select(member => member.Title001.Text));
        // The first choice shows the pieces and the master rune that the leader wears, as the other two do.
        var worn = VesselManager.equipmentData.GetCharacterEquipmentIdList(VesselManager.userData.leader_character_id);
        var row = solo.leaderUnitCo.equipListType001Unit;
        Assert.NotNull(row);
        Assert.True(((Widget)row.Owner).IsActive);
        Assert.Equal(worn, row.equipUnits.Select(icon => icon.equipmentId));
        Assert.NotNull(row.characterMasterRuneUnit);

        // A champion chosen on the list becomes the leader and the first choice; none of the player's own is greyed.
        int leader = VesselManager.userData.leader_character_id;
        player.Tap((Widget)solo.memberList[0].characterIconWithLaneUnit.Owner.FindAnywhere("CharacterChange")!);
        var list = player.WaitForPage<HomeCharacterListContent>();
        player.Wait(1);
        Assert.Equal(1, solo.canvasGroup.Alpha);
        Assert.DoesNotContain(leader, VesselManager.vesselHomeSceneParameter.diasbleCharacterList);
        int chosen = list.Grid.SortedIds.First(id => id != leader);
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == chosen).button);
        player.Tap("Yes");
        player.WaitForPage<HomeNormalBattleMatchingContent>();
        player.WaitUntil(() => VesselManager.userData.leader_character_id == chosen, what: "the new leader");
        player.WaitUntil(() => choices[0].championId == chosen, what: "the first choice");

        player.Tap("Matching Hours");
        player.WaitFor("Open every day");
        player.Wait(0.5f);
        player.Look("lobby/solo-matching-hours");
        player.Tap("CloseMatchingTime");
        player.Wait(0.5f);

        player.Tap("Play Alone");
        player.WaitUntil(() => solo.battleMatchingWaitingDialog.Owner.Active, what: "the waiting dialog");
        player.Wait(1);
        player.Look("lobby/solo-matching-waiting");
        player.Tap("Cancel");
        player.WaitUntil(() => !solo.battleMatchingWaitingDialog.Owner.Active, what: "the cancel");
        Assert.True(player.CanTap("Play Alone"));

        player.Tap(((Game.Home.Pages.PageFrame)solo.Owner).Back);
        player.WaitForPage<HomeBattleNormalTopContent>();
        player.Wait(1);

        // The room search opens over the solo page, which stays in view beneath it; its back leads to the mode's top.
        player.Tap("Solo Matching");
        solo = player.WaitForPage<HomeNormalBattleMatchingContent>();
        player.Tap("With Friends");
        player.WaitForPage<HomeNormalBattleRoomSearchContent>();
        player.Wait(1);
        Assert.Equal(1, solo.canvasGroup.Alpha);
        player.PressBack();
        player.WaitForPage<HomeBattleNormalTopContent>();
        player.Wait(1);
    }
}
