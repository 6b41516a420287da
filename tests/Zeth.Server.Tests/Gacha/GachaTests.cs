/*
 * Checks draws from offers: what they cost, what they give, when they are refused and how often
 * each rarity comes. Most tests post draws as a new player and compare balances, pieces and
 * champions with prices and limits read from the server's own tables, so that many expectations
 * follow a change of the rules. Some write to the database first to set up a shortage, a missing
 * champion or a full inventory, or move the clock on. The test of the odds needs no player and
 * picks directly from the table.
 */
using Zeth.Game.MasterData.Gacha;
using Zeth.Server.Gacha;
using Zeth.Server.Presents;

namespace Zeth.Server.Tests.Gacha;

public sealed class GachaTests : ServerTest
{
    // Offers of the standing group: a single and an eleven for jewels, a daily single for gold; then the ticket group.
    const int Single = 101,
        Eleven = 102,
        Daily = 103,
        TicketSingle = 201,
        TicketEleven = 202;
    const int Ticket = 51;

    /// <summary>
    /// The number counts purchases, not items: the eleven is bought with number 1, and 11 is
    /// refused. The key use_ticket is sent only for a payment by ticket.
    /// </summary>
    static object Draw(int gacha, int number = 1, bool ticket = false) =>
        ticket
            ? new
            {
                gacha_id = gacha,
                number,
                use_ticket = 1,
            }
            : new { gacha_id = gacha, number };

    /// <summary>What one purchase of the offer costs, in its own currency.</summary>
    int PriceOf(int gacha)
    {
        // Prices are kept by offer and step, and step 0 is the one read here. The lookup is
        // asserted so that a missing row fails the test instead of passing as a price of 0.
        var row = new gacha_priceTable();
        Assert.True(Table<GachaPriceTable>().Get(gacha, ref row, step: 0));
        return row.price;
    }

    gacha_masterTable OfferOf(int gacha) => Table<GachaMasterTable>().All.First(row => row.gacha_id == gacha);

    /// <summary>
    /// Paid and free jewels are added up, so a test need not know which of the two a charge was
    /// taken from.
    /// </summary>
    static (int Gold, int Jewels) Balance(Payload answer) =>
        (answer["after_gold"].Int, answer["after_jewel"].Int + answer["after_free_jewel"].Int);

    [Fact]
    public void The_index_lists_every_open_offer_with_its_draws_under_both_names()
    {
        var player = NewPlayer();
        player.Ask(Endpoint.GachaExec, Draw(Daily));
        var offers = player.Ask(Endpoint.GachaIndex)["gacha_list"].Items.ToDictionary(entry => entry["gacha_id"].Int);
        // The order counts too: the keys come in the order of the answer, and the index 2 used
        // below for the daily offer relies on it.
        Assert.Equal([Single, Eleven, Daily, TicketSingle, TicketEleven], offers.Keys);
        Assert.Equal(
            (OfferOf(Daily).limit, 1, 1),
            (offers[Daily]["limit"].Int, offers[Daily]["drew_cnt"].Int, offers[Daily]["draw_cnt"].Int)
        );
        Assert.Equal((0, 0), (offers[Single]["limit"].Int, offers[Single]["drew_cnt"].Int));

        // The daily limit renews with the server's day.
        Skip(24 * 60 * 60);
        // A full day passes whatever the hour at which the test began, so the count must be back
        // at 0.
        Assert.Equal(0, player.Ask(Endpoint.GachaIndex)["gacha_list"][2]["drew_cnt"].Int);
        Assert.Equal(RC_OK, player.Post(Endpoint.GachaExec, Draw(Daily)).resultCode);
    }

    [Fact]
    public void A_draw_charges_the_price_of_its_offer_and_gives_its_items_and_champions_or_their_gold()
    {
        var player = NewPlayer();
        var before = player.Ask(Endpoint.Load)["user_info"];
        var single = player.Ask(Endpoint.GachaExec, Draw(Single));
        // Gold can rise in a draw paid with jewels, because a champion already owned is turned
        // into gold; that gold is therefore part of the expected balance.
        Assert.Equal((before["gold"].Int + GoldOf(single), Rules.NewAccount.Jewels - PriceOf(Single)), Balance(single));
        Assert.Single(single["draw_list"].Items);

        var eleven = player.Ask(Endpoint.GachaExec, Draw(Eleven));
        Assert.Equal(11, eleven["draw_list"].Items.Count());
        // A new account's jewels pay for exactly one single and one eleven. A change to either
        // price or to the starting jewels has to keep that sum, or this line fails.
        Assert.Equal(0, Balance(eleven).Jewels);
        var daily = player.Ask(Endpoint.GachaExec, Draw(Daily));
        // Only the daily offer charges gold. The balance is chained from the eleven's answer: less
        // the price, plus the gold for champions that this draw gave.
        Assert.Equal(Balance(eleven).Gold - PriceOf(Daily) + GoldOf(daily), Balance(daily).Gold);

        // Every champion is owned from the start: each one drawn is gold, by its rarity, 4 for all three.
        var pieces = Serials(player);
        foreach (var entry in (Payload[])[.. single["draw_list"].Items, .. eleven["draw_list"].Items])
        {
            // Each entry carries a piece of equipment, also when it brings a champion, so its
            // serial must be owned and of the equipment id named by the entry. The gold is 1000
            // with a champion and 0 without.
            Assert.Contains(entry["serial_id"].Int, pieces.Keys);
            Assert.Equal(entry["eid"].Int, pieces[entry["serial_id"].Int]);
            Assert.Equal(entry["cid"].Or(0) == 0 ? 0 : 1000, entry["gold"].Or(0));
        }
    }

    [Fact]
    public void A_champion_drawn_for_the_first_time_joins_the_roster_and_a_second_one_in_the_same_draw_is_gold()
    {
        var player = NewPlayer();
        Execute("DELETE FROM skins WHERE character_id IN (1008, 1009, 1010)");
        Execute("DELETE FROM characters WHERE character_id IN (1008, 1009, 1010)");
        // Pays for the repeated elevens below, which go on until at least four champions have
        // come.
        Execute("UPDATE profiles SET free_jewel = 100000");
        var champions = new List<Payload>();
        while (champions.Count < 4)
            champions.AddRange(
                player.Ask(Endpoint.GachaExec, Draw(Eleven))["draw_list"].Items.Where(entry => entry["cid"].Or(0) != 0)
            );
        // Groups keep the order of the draws, so this is the champion met earliest. Its first
        // entry must be flagged as new and bring no gold, and any later entry of the same champion
        // must lack the flag.
        var first = champions.GroupBy(entry => entry["cid"].Int).First();
        Assert.True(first.First().Has("new"));
        Assert.Equal(0, first.First()["gold"].Or(0));
        Assert.All(first.Skip(1), entry => Assert.False(entry.Has("new")));
        Assert.Contains(
            player.Ask(Endpoint.Load)["user_characters"].Items,
            owned => owned["character_id"].Int == first.Key
        );
    }

    [Fact]
    public void Tickets_pay_for_the_ticket_offers_alone()
    {
        var player = NewPlayer();
        // The account gets exactly the tickets for one single and one eleven. After the single the
        // eleven's share must be left, and after the eleven 0, so any wrong charge shows. The
        // jewels must stay at their starting amount.
        int forEleven = OfferOf(TicketEleven).ticket_num;
        Execute(
            $"INSERT INTO items SELECT viewer_id, {Ticket}, {OfferOf(TicketSingle).ticket_num + forEleven} FROM profiles"
        );
        var single = player.Ask(Endpoint.GachaExec, Draw(TicketSingle, ticket: true));
        Assert.Equal(
            (Ticket, forEleven, Rules.NewAccount.Jewels),
            (single["item_id"].Int, single["after_item_number"].Int, Balance(single).Jewels)
        );
        var eleven = player.Ask(Endpoint.GachaExec, Draw(TicketEleven, ticket: true));
        Assert.Equal((0, 11), (eleven["after_item_number"].Int, eleven["draw_list"].Items.Count()));
    }

    /// <summary>Each one short of what its offer asks by a single coin or ticket.</summary>
    (string What, string SetUp, Func<WireClient, ResponseData> Send, ResultCode Code)[] Refused =>
        [
            (
                "a number other than the offer's",
                "",
                player => player.Post(Endpoint.GachaExec, Draw(Eleven, 11)),
                RC_GACHA_ONE_TIME_LIMIT_OVER_ERROR
            ),
            (
                "an unknown offer",
                "",
                player => player.Post(Endpoint.GachaExec, Draw(999)),
                RC_GACHA_INVALID_PERIOD_ERROR
            ),
            (
                "a ticket for an offer without one",
                "",
                player => player.Post(Endpoint.GachaExec, Draw(Single, ticket: true)),
                RC_GACHA_TICKET_ILLEGAL_ERROR
            ),
            (
                "too few tickets",
                $"INSERT INTO items SELECT viewer_id, {Ticket}, {OfferOf(TicketEleven).ticket_num - 1} FROM profiles",
                player => player.Post(Endpoint.GachaExec, Draw(TicketEleven, ticket: true)),
                RC_GACHA_TICKET_LACK_ERROR
            ),
            (
                "too few jewels",
                $"UPDATE profiles SET free_jewel = {PriceOf(Eleven) - 1}",
                player => player.Post(Endpoint.GachaExec, Draw(Eleven)),
                RC_USE_JEWEL_ERROR
            ),
            (
                "too little gold",
                $"UPDATE profiles SET gold = {PriceOf(Daily) - 1}",
                player => player.Post(Endpoint.GachaExec, Draw(Daily)),
                RC_USE_GOLD_ERROR
            ),
            (
                "a daily offer drawn today",
                $"INSERT INTO gacha_draws SELECT viewer_id, {Daily}, {DayNumber()}, 1 FROM profiles",
                player => player.Post(Endpoint.GachaExec, Draw(Daily)),
                RC_GACHA_DRAW_LIMIT_ERROR
            ),
        ];

    /// <summary>
    /// The set-up statement of a case runs before its request and makes it fail for one reason
    /// only. For the daily offer it stores one draw under today's number, which uses up the limit
    /// without a real draw.
    /// </summary>
    [Fact]
    public void Bad_input_is_refused_and_charges_nothing() => AssertEachRefusedChangesNothing(Refused);

    [Fact]
    public void An_offer_whose_period_has_ended_is_neither_listed_nor_drawn()
    {
        var player = NewPlayer();
        // Past the end of every offer, in the year 2100.
        Skip(int.MaxValue);
        // The clock moves by seconds held in an int, and one step of 2,147,483,647 is about 68
        // years, which does not reach past 2100. Two steps make about 136 years.
        Skip(int.MaxValue);
        Assert.Empty(player.Ask(Endpoint.GachaIndex)["gacha_list"].Items);
        Assert.Equal(RC_GACHA_INVALID_PERIOD_ERROR, player.Post(Endpoint.GachaExec, Draw(Single)).resultCode);
    }

    [Fact]
    public void A_draw_whose_answer_was_lost_is_answered_again_and_not_drawn_twice()
    {
        var player = NewPlayer();
        // Copied before the first draw, so that both clients send the same request from the same
        // state, as a client does that never got its answer.
        var lost = player.Copy();
        var first = player.Post(Endpoint.GachaExec, Draw(Eleven));
        var retried = lost.Post(Endpoint.GachaExec, Draw(Eleven));
        Assert.Equal((RC_OK, RC_OK), (first.resultCode, retried.resultCode));
        Assert.Equal($"{first.data}", $"{retried.data}");
        // Nine pieces from the start and eleven from one draw; a second draw would make 31.
        Assert.Equal(9 + 11, Serials(player).Count);
    }

    [Fact]
    public void Pieces_beyond_the_equipment_limit_go_to_the_present_box()
    {
        var player = NewPlayer();
        // With nine pieces owned, a limit of 12 leaves room for three. The first three draws are
        // kept, and the other eight are marked as presents, with serial 0 because they are not yet
        // among the owned pieces.
        Execute("UPDATE profiles SET max_equipment_num = 12");
        var draws = player.Ask(Endpoint.GachaExec, Draw(Eleven))["draw_list"].Items.ToList();
        Assert.All(draws.Take(3), entry => Assert.False(entry.Has("present")));
        Assert.All(draws.Skip(3), entry => Assert.Equal((1, 0), (entry["present"].Int, entry["serial_id"].Int)));
        Assert.Equal(12, Serials(player).Count);
        var box = player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Items.ToList();
        Assert.Equal(8, box.Count(present => present["message_id"].Int == Present.DrawOverLimitMessage));
    }

    /// <summary>
    /// Draws from the table of the rules folder with a fixed seed and compares the share of each
    /// rarity with its share of the total weight.
    /// </summary>
    [Fact]
    public void Each_rarity_comes_as_often_as_the_odds_weigh_it()
    {
        const int Draws = 100_000;
        var folder = Server.Options.RulesFolder;
        var odds = new GachaEquipmentTable();
        odds.LoadFromBinary(
            File.ReadAllBytes(Path.Combine(folder, GachaEquipmentTable.Folder + "hero_summon" + AssetKinds.Data))
        );
        var equipment = new Game.MasterData.Collection.EquipmentsMasterTable();
        equipment.LoadFromBinary(File.ReadAllBytes(Path.Combine(folder, equipment.FilePath + AssetKinds.Data)));
        // An equipment id missing from the master table counts as rarity 0, which lies outside the
        // range checked below.
        int Rarity(int id) => equipment.Get(id, out var row) ? row.rarity : 0;

        // Six places let rarities 1 to 5 serve as indexes directly.
        var expected = new double[6];
        foreach (var row in odds.All)
            expected[Rarity(row.equipment_id)] += row.ratio;
        var counted = new double[6];
        var chance = new DrawChance(seed: 22);
        for (int draw = 0; draw < Draws; draw++)
            counted[Rarity(chance.Pick(odds.All).equipment_id)]++;

        double total = odds.All.Sum(row => row.ratio);
        // A rarity with 5% of the weight must come in 4% to 6% of the draws. For 100,000 draws the
        // standard error of a share is at most about 0.0016, so the margin of 0.01 leaves ample
        // room for chance.
        for (int rarity = 1; rarity <= 5; rarity++)
            Assert.InRange(counted[rarity] / Draws, expected[rarity] / total - 0.01, expected[rarity] / total + 0.01);
        // Without any weight on rarity 5 the loop would pass by comparing 0 with 0.
        Assert.True(expected[5] > 0);
    }

    /// <summary>
    /// An entry without a gold key counts as 0.
    /// </summary>
    static int GoldOf(Payload answer) => answer["draw_list"].Items.Sum(entry => entry["gold"].Or(0));

    /// <summary>
    /// Pairs the two columns by position into a map from each owned serial to its equipment id; its
    /// count is the number of pieces owned.
    /// </summary>
    static Dictionary<int, int> Serials(WireClient player)
    {
        var columns = player.Ask(Endpoint.Load)["user_equipments"];
        return columns["serial_ids"].Ints.Zip(columns["equipment_ids"].Ints).ToDictionary();
    }

    /// <summary>Today of the world's calendar, as the draws of a day are counted.</summary>
    int DayNumber() => (int)(WorldTime.Date - DateTime.UnixEpoch).TotalDays;
}
