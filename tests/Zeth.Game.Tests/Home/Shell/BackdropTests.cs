/*
 * Exercises the champions and moving scenery behind the Home pages: camera zoom, the guest's
 * place, taps, a change of leader and the endless road. The constructor enters Home, and Deck and
 * Scenery then reach the live objects through it. The deck starts as 1001, 1002 and 1003 with an
 * empty fourth place, and the guest has a fifth. Camera moves and fades take time, so tests step
 * between a call and its result.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState.MOVE_OBJECT_TYPE;

namespace Zeth.Game.Tests.Home.Shell;

public class BackdropTests : HomeTest
{
    const int Guest = HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX;

    public BackdropTests() => Enter();

    /// <summary>
    /// Looked up again at each use, so the tests see the current backdrop.
    /// </summary>
    static HomeBackgroundCharacters Deck => Home.backgroundCharacter;
    static HomeBackgroundMainObject Scenery => Deck.backgroundGo.Get<HomeBackgroundMainObject>()!;

    [Fact]
    public void A_zoom_singles_out_a_champion_and_the_return_undoes_it()
    {
        var (eye, rest) = (Deck.mainCamera.Owner, Deck.mainCamera.Owner.Position);
        // Id 0 empties the leader's place, leaving champions in slots 1 and 2. Zooming on slot 3
        // is refused because it is empty, and the return is refused while the zoom is still
        // moving.
        Deck.AddCharacter(0, 0, 0, isRun: false);
        Assert.False(Deck.CameraZoomCharacter(3));
        Assert.True(Deck.CameraZoomCharacter(1));
        Assert.False(Deck.CameraDefaultPosition());
        StepSeconds(1);
        Assert.Equal((1, 0, "idle", true), (AlphaOf(1), AlphaOf(2), ClipOf(1), Scenery.stop));
        Assert.InRange(Deck.mainCamera.WorldToViewport(Deck.GetCharacter(1)!.Position).X, 0.4f, 0.6f);
        // The zoomed champion first idles; its second idle clip has to start within seven seconds.
        StepUntil(() => ClipOf(1) == "idle_act", seconds: 7);

        Assert.True(Deck.CameraDefaultPosition());
        StepSeconds(1);
        Assert.Equal((1, "run", false, false), (AlphaOf(2), ClipOf(1), Scenery.stop, Deck.IsCheckZoom));
        Assert.True(eye.Position.IsNear(rest));
        Assert.All(Scenery.frontgroundList, piece => Assert.True(piece.Owner.Active));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1006)]
    public void The_guest_leaves_after_the_return_unless_another_has_come(bool isRefilled, int left)
    {
        Deck.AddCharacter(Guest, 1005, 1, isRun: false);
        Deck.CameraZoomCharacter(Guest);
        StepSeconds(1);
        Deck.CameraDefaultPosition();
        StepSeconds(0.3f);
        // The new guest arrives 0.3 s into the return, while the old one is still due to be
        // removed. That removal must not take 1006 with it; without a newcomer the place ends at
        // 0.
        if (isRefilled)
            Deck.AddCharacter(Guest, 1006, 0, isRun: false);
        StepSeconds(1);
        Assert.Equal([1001, 1002, 1003, 0, left], Deck.SetCharacterIdList);
    }

    [Fact]
    public void The_roster_opens_the_status_of_a_champion_but_not_of_an_empty_place()
    {
        Home.ChangeContent(HomeManager.ContentType.List);
        var roster = (HomeListContent)Home.currentContent!;
        roster.ShowCharacterDetail(3);
        AssertStack(HomeManager.ContentType.List);

        StepSeconds(1);
        // Goes through the canvas hit test at the champion's place on screen, so whatever covers
        // that point would receive the tap instead. Slot 2 holds 1003.
        Canvases.HitTest(Deck.ScreenAreaOf(2).Center)!.Get<Button>()!.Click();
        Assert.Equal(
            (HomeManager.ContentType.teamSetStatus, 1003),
            (Home.GetCurrentContentType(), Deck.selectedCharacterId)
        );
    }

    /// <summary>
    /// A leader already in the deck swaps places with the old one; one from outside takes the first
    /// place, and 1001 drops out.
    /// </summary>
    [Theory]
    [InlineData(1003, new[] { 1003, 1002, 1001, 0 })]
    [InlineData(1009, new[] { 1009, 1002, 1003, 0 })]
    public void A_new_leader_shows_once_the_server_agrees_and_unsaved_equipment_goes_back(int leader, int[] deck)
    {
        VesselManager.equipmentData.Set(5, new() { serial_id = 5, equip_character_id = leader });
        VesselManager.vesselHomeSceneParameter.equipListBackup = [new() { serial_id = 4 }, new() { serial_id = 5 }];
        Home.UpdateLeaderInfo(leader);
        var request = NextRequest();
        Assert.Equal(deck, request.Keys["deck_info_list"][0]["deck_character_ids"].Ints);
        Assert.Equal([2, 0, 0, 0], request.Keys["deck_info_list"][0]["deck_lanes"].Ints);
        // Before the answer the old leader still stands in front, while the equipment has already
        // gone back to its backup, where nobody wears it.
        Assert.Equal((1001, 0), (Deck.SetCharacterIdList[0], VesselManager.equipmentData.Get(5)!.equip_character_id));

        request.Answer();
        AwaitAnswer();
        Assert.Equal(deck, Deck.SetCharacterIdList);
        Assert.Equal(leader, User.leader_character_id);
    }

    [Fact]
    public void Over_a_long_walk_the_ground_has_no_gaps_and_forests_have_edges()
    {
        List<HomeBackgroundObjectState.MOVE_OBJECT_TYPE> road =
        [
            .. Scenery.forestMiddleList.Select(piece => piece.objectType),
        ];
        for (int laid = 0; laid < 40; laid++)
        {
            // A changed first piece means the front one has been moved to the end, so the last
            // entry is the piece just laid. Neighbours must stay one unit of Roll apart, or a gap
            // or overlap would show.
            var row = Scenery.forestMiddleList;
            var first = row[0];
            StepUntil(() => row[0] != first);
            road.Add(row[^1].objectType);
            Assert.All(row.Zip(row.Skip(1)), pair => Assert.Equal(1, pair.Second.Roll - pair.First.Roll, 0.003f));
            Assert.InRange(Scenery.hillList[0].Owner.Position.X, -81, -37);
            Assert.InRange(Scenery.frontgroundList[0].Roll, -1.51f, -0.49f);
        }

        // Lists the pairs allowed to follow each other. Pieces 4 and 5 form the inner stretch,
        // entered only through 6 and left only through 3; 2 and 5 never repeat directly. So 1, 6,
        // 4, 5, 4, 3, 1 passes, while 1 followed by 4 fails.
        Assert.All(
            road.Zip(road.Skip(1)),
            pair =>
                Assert.True(
                    pair
                        is
                            (HE_MD_Middleground_1 or HE_MD_Middleground_3, HE_MD_Middleground_1 or HE_MD_Middleground_2)
                            or
                            (HE_MD_Middleground_2, HE_MD_Middleground_1)
                            or
                            (HE_MD_Middleground_1 or HE_MD_Middleground_2, HE_MD_Middleground_6)
                            or
                            (HE_MD_Middleground_4 or HE_MD_Middleground_6, HE_MD_Middleground_4 or HE_MD_Middleground_5)
                            or
                            (HE_MD_Middleground_5, HE_MD_Middleground_4)
                            or
                            (HE_MD_Middleground_4 or HE_MD_Middleground_5, HE_MD_Middleground_3)
                )
        );
    }

    static float AlphaOf(int slot) => Deck.GetCharacter(slot)!.GetInChildren<MeshRenderer>()!.Material.Tint.A;

    /// <summary>
    /// Null when no clip is playing.
    /// </summary>
    static string? ClipOf(int slot) => Deck.GetCharacter(slot)!.Get<ClipPlayer>()!.Current?.Clip.Name;
}
