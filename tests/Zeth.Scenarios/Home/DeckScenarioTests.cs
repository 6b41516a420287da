/*
 * Follows one player through buying a skin, changing a deck member and a lane, wearing the skin,
 * watching a skill movie and saving the deck. The game and its local server are then started again
 * on the same data folder. What was chosen is compared both with the server's database and with
 * the data the game loads afresh, so a change held only in memory fails the test.
 */
using Dapper;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Shop;
using Zeth.Game.Home.Top;
using Zeth.Game.Media.Movies;

namespace Zeth.Scenarios.Home;

public class DeckScenarioTests
{
    /// <summary>
    /// Stands first in a new player's deck, which is why Detail1 opens this champion.
    /// </summary>
    const int Rowan = 1001;

    /// <summary>
    /// Runs once without a window and once with one. The steps build on each other: the skin must
    /// be owned before it can be worn, and the new member must be in place before the details page
    /// can step to it.
    /// </summary>
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void A_changed_deck_lanes_and_skin_are_kept_on_the_server(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        BuyRowansSkin(player);

        player.Tap("Roster");
        player.Wait(1);
        player.Tap("Team");
        var decks = player.WaitForPage<HomeTeamSetContent>();
        player.Look("decks/deck");

        player.Tap("Position2");
        var list = player.WaitForPage<HomeCharacterListContent>();
        player.Look("decks/choose");
        // A champion already in the deck would not show that the slot changed, so the first one
        // outside it is taken.
        int chosen = list.Grid.SortedIds.First(id => !decks.ShownDeck.Contains(id));
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == chosen).button);
        player.Wait(1);
        player.Look("decks/compare");
        player.Tap("Yes");
        player.WaitForPage<HomeTeamSetContent>();
        // Position2 is the second slot, index 1 in the list.
        Assert.Equal(chosen, decks.ShownDeck[1]);
        player.Tap("Lane");
        // Read after the tap has changed it, from the page's working copy of the shown deck. It is
        // the first member's lane, compared with lane_0 after the restart.
        int lane = decks.deckTempLaneList[decks.currentDeckSlot][0];

        player.Tap("Detail1");
        var detail = player.WaitForPage<HomeTeamSetStatusContent>();
        Assert.Equal(Rowan, detail.characterId);
        // The next member is the champion just chosen, although the deck has not been saved yet.
        player.Tap("NextMember");
        player.Wait(1);
        Assert.Equal(chosen, detail.characterId);
        player.Tap("PreviousMember");
        player.Wait(1);
        Assert.Equal(Rowan, detail.characterId);
        player.Look("decks/detail");
        player.Tap("Skins");
        player.Wait(1);
        player.Look("decks/skins");
        player.Tap("Skin1");
        player.Wait(0.5f);
        player.Tap("Wear");
        player.Wait(2);
        Assert.Equal(1, VesselManager.characterData.Get(Rowan).skin);

        player.Tap("Skills");
        player.Wait(0.5f);
        player.Look("decks/skill-list");
        player.Tap("Skill3");
        player.WaitUntil(() => player.CanTap("Play"), what: "the skill movie");
        // Lets the ripple of the tap on the skill icon, which the card now covers, play out first.
        player.Wait(1);
        player.Look("decks/skill");
        player.Tap("Play");
        player.WaitUntil(() => Scenes.Find<UIMoviePlayer>()?.Status == MovieStatus.Playing, what: "the movie playing");
        player.Wait(1);
        player.Look("decks/movie");
        // Two presses of back lead from the playing movie to the deck page.
        player.PressBack();
        player.PressBack();
        player.WaitForPage<HomeTeamSetContent>();
        player.Tap("Save");
        player.WaitFor("OK");
        player.Tap("OK");
        player.WaitForPage<HomeListContent>();

        // From here on the values come from what was stored, not from the pages used above.
        player.Restart();
        player.ReachHome();
        // The join keeps just the deck whose id is the profile's selected slot.
        var stored = Query(
            player,
            "SELECT character_id_1, lane_0 FROM decks JOIN profiles USING (viewer_id) WHERE deck_id = deck_slot"
        );
        Assert.Equal((chosen, lane), stored);
        // The constant 0 only fills the second half of the pair that Query returns.
        Assert.Equal(1, Query(player, $"SELECT skin_id, 0 FROM characters WHERE character_id = {Rowan}").Item1);
        Assert.Equal(chosen, VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot)[1]);
    }

    /// <summary>Buys Rowan's first look in the gold shop, for jewels a new player holds, and comes back home.</summary>
    static void BuyRowansSkin(GamePlayer player)
    {
        player.Tap("Shop");
        var shop = player.WaitForPage<HomeGoldShopContent>();
        // The products arrive after the page opens, so entering the shop waits for the list.
        player.WaitUntil(() => shop.ShownList.Count > 0, what: "the products");
        player.Tap("ShopEnter");
        player.Tap("TabLeft");
        player.Wait(0.5f);
        player.Tap("TabLeft");
        // Two steps to the left reach the skins, and the product can be tapped only when that tab
        // is current.
        player.WaitUntil(() => shop.currentTab == HomeGoldShopContent.TabType.Skin);
        player.Tap("Product301");
        player.Wait(1.5f);
        player.Tap("Buy");
        player.WaitUntil(() => shop.parts.ConfirmWindow.IsOpen, seconds: 5);
        player.Tap("ConfirmBuy");
        player.WaitFor("You got a new skin!");
        player.Tap("ResultOk");
        Assert.True(VesselManager.userSkinData.CheckCharacterSkin(Rowan, 1));
        player.ReturnHome();
    }

    /// <summary>
    /// Reads the local server's database directly, so it needs a player without a shared server.
    /// QuerySingle throws unless the statement gives exactly one row, and the row must have two
    /// whole numbers.
    /// </summary>
    static (int, int) Query(GamePlayer player, string sql)
    {
        using var database = player.Server!.OpenDatabase();
        return database.QuerySingle<(int, int)>(sql);
    }
}
