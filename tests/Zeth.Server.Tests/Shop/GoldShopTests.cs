/*
 * Checks the gold shop's list, purchases, tickets and history, and the banners with their
 * pictures, through requests to a real server. Expected balances start from a new player's 10000
 * gold and 300 free jewels. Where a test needs other rows, it writes them with Execute before the
 * request; such SQL selects from profiles and so reaches every player signed up by then. Refused
 * purchases are rows of one table, which the base class runs one by one, while repeated requests
 * are tested apart, since they must succeed without charging again.
 */
using System.Net;

namespace Zeth.Server.Tests.Shop;

public sealed class GoldShopTests : ServerTest
{
    // Products of the shop's table: runes, skins and equipment for gold, jewels or tickets.
    const int HasteRune = 101,
        FocusRune = 103,
        OwlCrest = 105,
        RowanSkin = 301,
        LioraSkin = 302,
        PipSkin = 304,
        Longsword = 401,
        Ended = 405,
        ComingLater = 406,
        Potion = 501;
    /// <summary>
    /// An item's id, not a product's: it keys the rows in items and comes back as ticket_type.
    /// </summary>
    const int Ticket = 51;

    /// <summary>
    /// The use_item key chooses the payment: 1 takes tickets, 0 the product's price in gold or
    /// jewels.
    /// </summary>
    static object Buy(int product, bool ticket = false) =>
        ticket ? new { product_id = product, use_item = 1 } : new { product_id = product, use_item = 0 };

    /// <summary>
    /// Asks the server anew at each call, so a list read before a purchase has to be read again
    /// after it. A product listed twice would throw here, as its id is the key.
    /// </summary>
    static Dictionary<int, Payload> Listed(WireClient player) =>
        player.Ask(Endpoint.GoldShopList)["shop_list"].Items.ToDictionary(entry => entry["product_id"].Int);

    [Fact]
    public void The_list_has_what_is_on_sale_with_its_purchases_and_what_the_player_has_not_seen()
    {
        var player = NewPlayer();
        var listed = Listed(player);
        Assert.DoesNotContain(Ended, listed.Keys);
        Assert.DoesNotContain(ComingLater, listed.Keys);
        Assert.Contains(OwlCrest, listed.Keys);
        // This includes OwlCrest, which is listed although buying it is refused.
        Assert.All(listed.Values, entry => Assert.True(entry["is_new"].IsTrue));

        player.Ask(Endpoint.GoldShopBuyProduct, Buy(Longsword));
        // 9999 is no product; the known ids sent with it must still be marked as seen. FocusRune
        // is left out, so it must stay new.
        player.Ask(Endpoint.GoldShopCheckNewProduct, new { product_list = new[] { Longsword, HasteRune, 9999 } });
        listed = Listed(player);
        Assert.Equal(1, listed[Longsword]["buy_count"].Int);
        Assert.False(listed[HasteRune]["is_new"].IsTrue);
        Assert.True(listed[FocusRune]["is_new"].IsTrue);
    }

    [Fact]
    public void A_product_is_told_to_wait_in_the_box_only_while_a_present_there_can_still_bring_it()
    {
        var player = NewPlayer();
        // Rowan's second look waits; Liora's was taken; the haste rune's gift has lapsed.
        (int Id, int Type, int Item, int Taken, int Until)[] gifts =
        [
            (901, 7, 100101, 0, 0),
            (902, 7, 100201, 1, 0),
            (903, 10, 13, 0, 1),
        ];
        // Each gift matches a product by type and object: 100101 is skin 1 of character 1001,
        // which RowanSkin gives, and 13 is the rune of HasteRune. An until of 0 sets no end, while
        // 1 is a moment long past, so only the first gift can still be taken.
        foreach (var (id, type, item, taken, until) in gifts)
            Execute(
                "INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, taken_at, limit_at) "
                    + $"SELECT viewer_id, {id}, {type}, {item}, 1, 0, {taken}, {until} FROM profiles"
            );
        var listed = Listed(player);
        Assert.Equal(
            (1, 0, 0),
            (
                listed[RowanSkin]["is_present"].Int,
                listed[LioraSkin]["is_present"].Int,
                listed[HasteRune]["is_present"].Int
            )
        );
    }

    [Fact]
    public void A_purchase_charges_its_currency_once_and_gives_the_item()
    {
        var player = NewPlayer();
        var rune = player.Ask(Endpoint.GoldShopBuyProduct, Buy(HasteRune));
        // The answer names the rune by its own id, 13, not by the product's id, 101.
        Assert.Equal((10000 - 3000, 13), (rune["after_gold"].Int, rune["get_rune"].Int));

        var skin = player.Ask(Endpoint.GoldShopBuyProduct, Buy(RowanSkin));
        Assert.Equal(300 - 200, skin["after_free_jewel"].Int);
        Assert.Equal((1001, 1), (skin["get_skin"]["character_id"].Int, skin["get_skin"]["skin_id"].Int));

        var piece = player.Ask(Endpoint.GoldShopBuyProduct, Buy(Longsword));
        Assert.Equal(201, piece["get_equipment"][0]["id"].Int);
        var load = player.Ask(Endpoint.Load);
        // The piece is looked up by its serial_id, which marks the one piece owned; 201 is only
        // the kind of equipment.
        Assert.Contains(piece["get_equipment"][0]["serial_id"].Int, load["user_equipments"]["serial_ids"].Ints);
        Assert.Contains(
            load["user_skins"].Items,
            owned => owned["character_id"].Int == 1001 && owned["skin_id"].Int == 1
        );
        Assert.Contains(13, load["user_rune_unlock"].Items.Select(owned => owned["rune_id"].Int));

        // Stacked goods wait in the present box.
        var potion = player.Ask(Endpoint.GoldShopBuyProduct, Buy(Potion));
        Assert.Equal(1, potion["is_present"].Int);
        // Searches the serialized rows for the present itself, so it depends on type and object_id
        // being neighbouring columns in that order.
        Assert.Contains("\"type\":5,\"object_id\":1", Dump());

        var history = player
            .Ask(Endpoint.GoldShopHistory)["history_list"]
            .Items.Select(entry => entry["product_id"].Int);
        // Newest first. The server's clock stands still unless a test skips it, so time alone
        // cannot put these four in order.
        Assert.Equal([Potion, Longsword, RowanSkin, HasteRune], history);
    }

    [Fact]
    public void Tickets_pay_instead_of_the_price_when_the_product_takes_them()
    {
        var player = NewPlayer();
        Execute($"INSERT INTO items SELECT viewer_id, {Ticket}, 3 FROM profiles");
        var skin = player.Ask(Endpoint.GoldShopBuyProduct, Buy(PipSkin, ticket: true));
        // PipSkin takes two tickets, 3 - 2 = 1, and the 300 free jewels stay untouched, which
        // shows that the price was not charged as well.
        Assert.Equal(
            (Ticket, 1, 300, 1),
            (skin["ticket_type"].Int, skin["after_ticket"].Int, skin["after_free_jewel"].Int, skin["use_item"].Int)
        );
    }

    /// <summary>
    /// Every row gives a name, SQL to run first, the keys and the code. Amounts sit just below what
    /// is needed: 2999 gold for a price of 3000, 199 jewels for 200, one ticket for two. The
    /// bought-up case writes both the purchase and its count, as one LioraSkin reaches the limit.
    /// An unknown product gets the same code as one out of its sale period.
    /// </summary>
    static readonly (string What, string SetUp, object Keys, ResultCode Code)[] Refused =
    [
        ("a product whose sale has ended", "", Buy(Ended), RC_GOLD_SHOP_INVALID_PERIOD_ERROR),
        ("a product not yet on sale", "", Buy(ComingLater), RC_GOLD_SHOP_INVALID_PERIOD_ERROR),
        ("a product that is only shown", "", Buy(OwlCrest), RC_GOLD_SHOP_INVALID_PERIOD_ERROR),
        ("an unknown product", "", Buy(9999), RC_GOLD_SHOP_INVALID_PERIOD_ERROR),
        (
            "a product bought up to its limit",
            $"""
            INSERT INTO gold_shop_purchases SELECT viewer_id, 1, {LioraSkin}, 0 FROM profiles;
            INSERT INTO gold_shop_counts SELECT viewer_id, {LioraSkin}, 1 FROM profiles
            """,
            Buy(LioraSkin),
            RC_GOLD_SHOP_BUY_MAX_OVER_ERROR
        ),
        ("too little gold", "UPDATE profiles SET gold = 2999", Buy(HasteRune), RC_USE_GOLD_ERROR),
        ("too few jewels", "UPDATE profiles SET free_jewel = 199", Buy(RowanSkin), RC_USE_JEWEL_ERROR),
        ("a ticket for a product without one", "", Buy(HasteRune, ticket: true), RC_PARAM_ERROR),
        (
            "too few tickets",
            $"INSERT INTO items SELECT viewer_id, {Ticket}, 1 FROM profiles",
            Buy(PipSkin, ticket: true),
            RC_DATA_NOT_FOUND_ERROR
        ),
        (
            "a skin of a champion the player lacks",
            "DELETE FROM skins WHERE character_id = 1001; DELETE FROM characters WHERE character_id = 1001",
            Buy(RowanSkin),
            RC_PARAM_ERROR
        ),
        (
            "a skin the player owns",
            "INSERT INTO skins SELECT viewer_id, 1001, 1, 1 FROM profiles",
            Buy(RowanSkin),
            RC_PARAM_ERROR
        ),
        (
            "a rune the player owns",
            "INSERT INTO runes SELECT viewer_id, 13, 1 FROM profiles",
            Buy(HasteRune),
            RC_PARAM_ERROR
        ),
        ("a full armory", "UPDATE profiles SET max_equipment_num = 9", Buy(Longsword), RC_EQUIPMENT_MAX_OVER_ERROR),
    ];

    /// <summary>
    /// All cases share one database, but each signs up its own player after the earlier cases' SQL
    /// has run, so lowered gold or deleted characters do not carry over to the next. A new case's
    /// SQL does reach the earlier players, and must not clash with rows they already have.
    /// </summary>
    [Fact]
    public void A_refused_purchase_changes_nothing() =>
        AssertEachRefusedChangesNothing(Endpoint.GoldShopBuyProduct, Refused);

    [Fact]
    public void A_purchase_whose_answer_was_lost_is_answered_again_and_charged_once()
    {
        var player = NewPlayer();
        // Copied before the purchase, so that its request repeats the first one as a game would
        // that never got the answer, instead of being a further purchase.
        var lost = player.Copy();
        var first = player.Post(Endpoint.GoldShopBuyProduct, Buy(Longsword));
        var retried = lost.Post(Endpoint.GoldShopBuyProduct, Buy(Longsword));
        Assert.Equal((RC_OK, RC_OK), (first.resultCode, retried.resultCode));
        Assert.Equal($"{first.data}", $"{retried.data}");
        // A second charge would leave 5000, not 7500.
        Assert.Equal(10000 - 2500, player.Ask(Endpoint.Load)["user_info"]["gold"].Int);
        Assert.Equal(1, Listed(player)[Longsword]["buy_count"].Int);
    }

    [Fact]
    public async Task Twenty_copies_of_a_purchase_sent_at_once_are_charged_once_and_all_get_its_answer()
    {
        var player = NewPlayer();
        // The helper holds that all twenty got one answer and one session, and hands that session
        // to the player, who needs it for the requests below. The gold would pay for four swords,
        // so a copy charged again would show in the balance and the count.
        await PostCopiesAtOnce(player, Endpoint.GoldShopBuyProduct, Buy(Longsword));

        Assert.Equal(10000 - 2500, player.Ask(Endpoint.Load)["user_info"]["gold"].Int);
        Assert.Equal(1, Listed(player)[Longsword]["buy_count"].Int);
    }

    [Fact]
    public async Task Banners_name_a_tab_page_and_a_picture_of_the_banner_folder()
    {
        var player = NewPlayer();
        var home = player.Ask(Endpoint.BannerIndex, new { banner_category = "home" })["banner_list"].Items.ToList();
        Assert.Equal(["goldShop", "gatya", "battletop"], home.Select(banner => banner["contentName"].Text));
        Assert.All(home, banner => Assert.Equal("", banner["url"].Text));
        // The load carries the home banners too, so both counts must agree.
        Assert.Equal(home.Count, player.Ask(Endpoint.Load)["banner_list"].Items.Count());
        Assert.Equal(
            2,
            player.Ask(Endpoint.BannerIndex, new { banner_category = "gold_shop" })["banner_list"].Items.Count()
        );
        Assert.Equal(RC_PARAM_ERROR, player.Post(Endpoint.BannerIndex, new { banner_category = "news" }).resultCode);

        string root = new Uri(Server.Address, "banners/").ToString();
        var picture = await WireClient.Http.GetByteArrayAsync(root + home[0]["pngpath"].Text);
        // The first four bytes of every PNG file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture[..4]);
        // None of these may be served: two climb out of the banner folder, one with its slash
        // escaped as %2F, and two name something other than a PNG within it.
        foreach (string stray in (string[])["../rules.bytes", "..%2Frules.bytes", "index.bytes", "shop_opening.svg"])
        {
            // Without this option Uri would shorten "banners/../rules.bytes" to "rules.bytes"
            // before sending, and the server would never see the climbing path.
            var address = new Uri(
                root + stray,
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
            );
            Assert.Equal(HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(address)).StatusCode);
        }
    }
}
