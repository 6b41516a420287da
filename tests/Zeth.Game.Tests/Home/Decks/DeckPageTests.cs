/*
 * Covers the deck page: saving lane changes, sliding between deck windows, leaving, and handing a
 * deck to the detail page. The constructor stores the other decks and the characters, registers
 * the template, enters Home and pushes the page, and each test starts from that open page. Saving
 * runs through DecisionButton, which sends the decks marked in deckChangeFlgList and goes back
 * when none is marked.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Decks;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;

namespace Zeth.Game.Tests.Home.Decks;

public class DeckPageTests : HomeTest
{
    readonly HomeTeamSetContent page;

    public DeckPageTests()
    {
        for (int deck = 2; deck <= HomeTeamSetContent.DeckCount; deck++)
            VesselManager.deckData.Set(deck, new() { deck_id = deck, character_id_0 = 1001 });
        foreach (int id in (int[])[1001, 1002, 1003])
            VesselManager.characterData.Set(
                id,
                Game.AppServer.Store.Collection.VesselCharacterData.CharacterData.Create(id, 1)
            );
        Templates.Register("UI/Home/TeamSet/TeamSetContent", TeamSetTemplate.Build);
        Enter();
        Home.PushContent(teamSet);
        StepSeconds(1.5f);
        page = (HomeTeamSetContent)Home.currentContent!;
    }

    [Fact]
    public void A_failed_save_keeps_the_deck_marked_and_lowers_the_wait()
    {
        page.LaneChangeButton(0, 1, 5);
        page.DecisionButton();
        NextRequest().Answer(502);
        AwaitAnswer();
        // The mark must outlive the failure, since it is what makes the next decision send this
        // deck again.
        Assert.True(page.deckChangeFlgList[0]);
        Assert.False(page.Owner.FindAnywhere("Wait")!.Active);

        // Whatever dialog the failure left open is cleared before the page is used again.
        DialogsClear();
        page.DecisionButton();
        var retry = NextRequest();
        // The retry carries the same edited lanes, with 5 at place 1.
        Assert.Equal([2, 5, 0, 0], retry.Keys["deck_info_list"][0]["deck_lanes"].Ints);
    }

    [Fact]
    public void The_deck_windows_stand_at_45_a_window_apart_and_the_one_that_wraps_round_jumps()
    {
        // Five windows lie in a ring 1200 apart around the shown one, so decks 4 and 5 wait on the
        // left.
        Assert.Equal([(0, 45), (1200, 45), (2400, 45), (-2400, 45), (-1200, 45)], Windows());
        page.RightCursorButton();
        Step();
        // Moving right shifts each window by -1200. Deck 4 at -2400 has no place further left, so
        // it goes straight to 2400 while the others slide.
        Assert.Equal((2400, 45), Windows()[3]);
        StepSeconds(1);
        Assert.Equal([(-1200, 45), (0, 45), (1200, 45), (2400, 45), (-2400, 45)], Windows());
    }

    /// <summary>
    /// Positions in deck order, whatever their order on screen.
    /// </summary>
    List<(float, float)> Windows() =>
        [
            .. Enumerable
                .Range(1, HomeTeamSetContent.DeckCount)
                .Select(deck => ((Widget)page.Owner.FindAnywhere($"Deck{deck}")!).AnchoredPosition)
                .Select(at => (at.X, at.Y)),
        ];

    [Fact]
    public void With_nothing_left_to_send_the_decision_goes_back()
    {
        // Raises the character flag but marks no deck, so there is nothing to send.
        page.characterChangeFlg = true;
        page.DecisionButton();
        StepSeconds(1);
        Assert.True(Server.Pending.IsEmpty);
        Assert.NotEqual(teamSet, Home.GetCurrentContentType());
    }

    [Fact]
    public void The_detail_page_browses_a_copy_of_the_deck()
    {
        page.OpenStatus(0);
        var browsed = VesselManager.vesselHomeSceneParameter.nowDeckCharacterId;
        // Emptying a place in the browsed list must leave the page's own deck with 1002 there.
        browsed[1] = 0;
        Assert.Equal(1002, page.ShownDeck[1]);
    }

    /// <summary>
    /// Valid lanes run from 0 to 5; 7 and -1 both fall back to 0 instead of indexing outside the
    /// six.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void A_stored_lane_outside_the_six_shows_as_the_first(int stored, int shown)
    {
        var lane = Scenes.FindAll<HomeTeamSetUnit>().First();
        lane.SetStatus(page, 0, 0, 1001, stored);
        Assert.Equal(shown, lane.GetLaneIndex());
    }

    static void DialogsClear() => Zeth.Game.Toolkit.Dialogs.DialogManager.instance.ClearDialog();
}
