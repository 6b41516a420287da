/*
 * Checks the button laid over a deck place that opens the character detail page for whoever stands
 * there.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;

namespace Zeth.Game.Tests.Home.Characters;

public class DetailButtonTests : HomeTest
{
    public DetailButtonTests() => Enter();

    static HomeCharacterDetailButton Over(int place)
    {
        var button = new Button().With(new HomeCharacterDetailButton(place));
        button.Owner.SetParent(Home.Owner.Find("Canvas"));
        return button;
    }

    [Fact]
    public void A_button_over_a_main_deck_character_opens_its_detail_browsing_the_main_deck()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        // A slot left over from other browsing; opening from here must reset it to 0, the main
        // deck.
        state.tempCurrentDeckSlot = 3;
        Over(1).OnTapButton();
        StepSeconds(1.5f);
        Assert.Equal(teamSetStatus, Home.GetCurrentContentType());
        Assert.Equal((1, 0, true), (state.selectCharacterIndex, state.tempCurrentDeckSlot, state.teamFlg));
        // Place 3 of this deck holds 0, which is why the next test uses it as the empty place.
        Assert.Equal([1001, 1002, 1003, 0], state.nowDeckCharacterId);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_empty_place_or_none_opens_nothing(int place)
    {
        Over(place).OnPressButton();
        // The same wait as for a successful opening, so that a late page change would be caught.
        StepSeconds(1.5f);
        Assert.NotEqual(teamSetStatus, Home.GetCurrentContentType());
    }
}
