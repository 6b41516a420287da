using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Tests.AppServer;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Characters;

/// <summary>The detail page over the deck page, where a change goes into the deck that the deck page shows.</summary>
public class DetailPageTests : HomeTest
{
    /// <summary>
    /// Left out of the characters the constructor stores.
    /// </summary>
    const int NotOwned = 1005;

    readonly HomeTeamSetContent decks;

    /// <summary>
    /// Data and templates are in place before Enter and PushContent, because the pages are built
    /// from them.
    /// </summary>
    public DetailPageTests()
    {
        // Deck 2 holds two characters, so that browsing inside it has somewhere to go.
        VesselManager.deckData.Set(
            2,
            new()
            {
                deck_id = 2,
                character_id_0 = 1002,
                character_id_1 = 1003,
            }
        );
        // The remaining decks get a single character each, so none of the pages is without a deck.
        for (int deck = 3; deck <= HomeTeamSetContent.DeckCount; deck++)
            VesselManager.deckData.Set(deck, new() { deck_id = deck, character_id_0 = 1001 });
        foreach (int id in (int[])[1001, 1002, 1003, 1004])
            VesselManager.characterData.Set(id, CharacterData.Create(id, 1));
        Templates.Register("UI/Home/TeamSet/TeamSetContent", TeamSetTemplate.Build);
        Templates.Register("UI/Home/TeamSetStatus/TeamSetStatusContent", CharacterDetailTemplate.Build);
        Enter();
        Home.PushContent(teamSet);
        StepSeconds(1.5f);
        // Taken once the page change has had its time; the tests keep this page to look at what
        // the detail page hands back.
        decks = (HomeTeamSetContent)Home.currentContent!;
    }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    HomeTeamSetStatusContent OpenDetail(int place)
    {
        decks.OpenStatus(place);
        StepSeconds(1.5f);
        return Assert.IsType<HomeTeamSetStatusContent>(Home.currentContent);
    }

    /// <summary>
    /// Leaves the deck page first, then opens the detail page by its parameters alone, without a
    /// deck page to open it.
    /// </summary>
    HomeTeamSetStatusContent OpenAlone(int place, int characterId)
    {
        Home.BackContent();
        StepSeconds(1.5f);
        Home.PushContent(
            teamSetStatus,
            new() { ["selectCharacterIndex"] = place, ["selectCharacterId"] = characterId }
        );
        StepSeconds(1.5f);
        return Assert.IsType<HomeTeamSetStatusContent>(Home.currentContent);
    }

    /// <summary>Decides for a place as the character list does, and sends the change.</summary>
    ScriptedServer.Exchange Choose(HomeTeamSetStatusContent detail, int place, int characterId)
    {
        (State.setUnitDecisionIndex, State.leaderCharacterData.setUnitDecisionCharacterID) = (place, characterId);
        // ChangeChara takes no arguments: place and character must already be in the shared state
        // when it is called.
        detail.ChangeChara();
        return NextRequest();
    }

    [Fact]
    public void Browsing_the_deck_pages_second_deck_keeps_a_change_in_that_deck()
    {
        decks.RightCursorButton();
        StepSeconds(1);
        var detail = OpenDetail(0);

        detail.ScrollChara(isUp: true);
        // Slots count from 0 and deck ids from 1, so slot 1 here is deck_id 2 in the request
        // below. Scrolling must not fall back to the main deck.
        Assert.Equal(1, State.tempCurrentDeckSlot);
        Assert.Equal(2, Choose(detail, 1, 1004).Keys["deck_info_list"][0]["deck_id"].Int);
    }

    [Fact]
    public void A_change_sends_the_deck_pages_unsaved_lanes_and_hands_it_a_copy_of_four_ids()
    {
        // Changes the lane at place 1 of the first deck to 5 without saving it.
        decks.LaneChangeButton(0, 1, 5);
        var detail = OpenDetail(0);

        var change = Choose(detail, 2, 1004);
        // The 5 comes from the unsaved change and the 2 from the deck as stored. Sending only
        // stored lanes would lose the player's edit.
        Assert.Equal([2, 5, 0, 0], change.Keys["deck_info_list"][0]["deck_lanes"].Ints);
        // The answer lists no decks, so the ids handed to the deck page cannot come from it.
        change.Answer(data: """{"user_info": {"leader_character_id": 1001}, "user_decks": []}""");
        AwaitAnswer();

        var handed = decks.deckTempCharacterIdList[0];
        Assert.Equal(4, handed.Count);
        // If the background and the deck page shared one list, a change made by either would show
        // in the other.
        Assert.NotSame(Home.backgroundCharacter.SetCharacterIdList, handed);
    }

    [Fact]
    public void No_skin_change_is_sent_for_a_character_that_is_not_owned()
    {
        var detail = OpenAlone(HomeTeamSetStatusContent.PreviewPlace, NotOwned);
        detail.Skin(0);
        // Leaves time for a request to go out, so that the empty queue means none was sent.
        StepSeconds(0.5f);
        Assert.True(Server.Pending.IsEmpty);
    }

    [Fact]
    public void The_preview_place_has_no_change_button_whoever_opens_it()
    {
        // Character 1001 is owned, so it is the place and not ownership that hides the button.
        var detail = OpenAlone(HomeTeamSetStatusContent.PreviewPlace, 1001);
        Assert.False(detail.Owner.FindAnywhere("Change")!.Active);
    }
}
