using System.Globalization;
using Zeth.Game.MasterData.Rewards;
using Zeth.Testing;

namespace Zeth.Server.Tests.Presents;

public sealed class PresentTests : ServerTest
{
    const int DayOneGold = 5000;
    const int WelcomeJewels = 100;
    const int DailyMessage = 100001;
    const int CampaignMessage = 900000;

    static Payload Box(WireClient player) => player.Ask(Endpoint.PresentIndex, new { page = 1 });

    static int[] Ids(Payload list) => [.. list.Items.Select(present => present["present_id"].Int)];

    [Fact]
    public void The_first_load_of_a_day_stamps_the_sheet_and_fills_the_box_newest_first()
    {
        var player = NewPlayer();
        var bonus = player.Ask(Endpoint.Load)["login_bonuses"]["normal"];
        Assert.Equal(1, bonus["step"].Int);
        Assert.Equal(8, bonus["stamp_list"].Items.Count());

        var box = Box(player);
        Assert.Equal(3, box["present_count"].Int);
        var list = box["present_list"].Items.ToList();
        Assert.True(list[0]["present_id"].Int > list[1]["present_id"].Int);
        var daily = list.Single(present => present["message_id"].Int == DailyMessage);
        Assert.Equal(["1"], daily["message_params"].Items.Select(text => text.Text));
        Assert.Equal(DayOneGold, daily["rewards"].Items.Single()["count"].Int);
        // A row is titled and drawn by its first reward alone, so each of the welcome gift's rewards is a present of
        // its own, and the text of each names the whole gift.
        var campaign = list.Where(present => present["message_id"].Int == CampaignMessage).ToList();
        Assert.Equal(
            [((int)PRESENT_TYPE.FreeJewel, WelcomeJewels), ((int)PRESENT_TYPE.Item, 3)],
            campaign
                .Select(present => present["rewards"].Items.Single())
                .Select(reward => (reward["type"].Int, reward["count"].Int))
                .Order()
        );
        Assert.All(
            campaign,
            present =>
                Assert.Equal(
                    ["100 Jewels and 3 Summon Tickets"],
                    present["message_params"].Items.Select(text => text.Text)
                )
        );

        Assert.False(player.Ask(Endpoint.Load)["login_bonuses"].Has("normal"));
        Assert.Equal(3, Box(player)["present_count"].Int);
    }

    [Fact]
    public void The_next_server_day_brings_the_next_stamp_once()
    {
        var player = NewPlayer();
        player.Ask(Endpoint.Load);
        SkipTo(WorldTime.Date.AddDays(1).AddHours(9));

        Assert.Equal(2, player.Ask(Endpoint.Load)["login_bonuses"]["normal"]["step"].Int);
        Assert.False(player.Ask(Endpoint.Load)["login_bonuses"].Has("normal"));
        Assert.Equal(4, Box(player)["present_count"].Int);
    }

    [Fact]
    public void Receiving_takes_each_present_once_and_keeps_it_as_history()
    {
        var player = NewPlayer();
        int gold = player.Ask(Endpoint.Load)["user_info"]["gold"].Int;
        var ids = Ids(Box(player)["present_list"]);

        var all = player.Ask(Endpoint.PresentReceive, new { present_ids = ids });
        Assert.Equal(gold + DayOneGold, all["after_gold"].Int);
        Assert.Equal(WelcomeJewels, all["after_free_jewel"].Int - all["before_free_jewel"].Int);
        Assert.Contains(all["add_item_list"].Items, item => item["id"].Int == 51 && item["num"].Int == 3);

        Assert.Equal(0, Box(player)["present_count"].Int);
        var history = player.Ask(Endpoint.PresentHistory)["history_list"];
        Assert.Equal(ids.Order(), Ids(history).Order());
        Assert.All(history.Items, present => Assert.NotEqual("", present["create_time"].Text));

        string before = Dump();
        Assert.Equal(
            RC_PRESENT_RECEIVE_ERROR_NO_PRESRNT,
            player.Post(Endpoint.PresentReceive, new { present_ids = ids }).resultCode
        );
        Assert.Equal(before, Dump());
        Assert.Equal(gold + DayOneGold, player.Ask(Endpoint.Load)["user_info"]["gold"].Int);
    }

    [Fact]
    public void Nobody_takes_another_players_present()
    {
        var owner = NewPlayer();
        owner.Ask(Endpoint.Load);
        var thief = NewPlayer();
        thief.Ask(Endpoint.Load);
        var theirs = Ids(Box(owner)["present_list"]);
        thief.Ask(Endpoint.PresentReceive, new { present_ids = Ids(Box(thief)["present_list"]) });

        string before = Dump();
        Assert.Equal(
            RC_PRESENT_RECEIVE_ERROR_NO_PRESRNT,
            thief.Post(Endpoint.PresentReceive, new { present_ids = theirs }).resultCode
        );
        Assert.Equal(before, Dump());
        Assert.Equal(theirs, Ids(Box(owner)["present_list"]));
    }

    [Fact]
    public void An_expired_present_is_reported_and_stays_untaken()
    {
        var player = NewPlayer();
        int gold = player.Ask(Endpoint.Load)["user_info"]["gold"].Int;
        int daily = Box(player)["present_list"]
            .Items.Single(present => present["message_id"].Int == DailyMessage)["present_id"]
            .Int;
        Execute($"UPDATE presents SET limit_at = 1 WHERE present_id = {daily}");

        var answer = player.Ask(Endpoint.PresentReceive, new { present_ids = new[] { daily } });
        Assert.Equal([daily], answer["expiration_ids"].Ints);
        Assert.Equal(gold, answer["after_gold"].Int);
        Assert.DoesNotContain(daily, Ids(Box(player)["present_list"]));
        Assert.Empty(player.Ask(Endpoint.PresentHistory)["history_list"].Items);
    }

    /// <summary>What the box counts where the game shows it: the home menu, the load, and the box's own pages.</summary>
    static (int Menu, int Load, int Box, int Listed) Counts(WireClient player)
    {
        var box = Box(player);
        return (
            player.Ask(Endpoint.MenuIndex)["present_count"].Int,
            player.Ask(Endpoint.Load)["user_info"]["present_num"].Int,
            box["present_count"].Int,
            box["present_list"].Items.Count()
        );
    }

    [Fact]
    public void The_box_is_counted_alike_everywhere_as_presents_come_are_taken_and_lapse()
    {
        const int Potion = 501;
        var player = NewPlayer();
        player.Ask(Endpoint.Load);
        // The welcome campaign's gift comes as a present for each of its rewards.
        var campaign = Box(player)["present_list"]
            .Items.Where(present => present["message_id"].Int == CampaignMessage)
            .ToList();
        Assert.Equal(2, campaign.Count);
        for (int bought = 0; bought < 3; bought++)
            player.Ask(Endpoint.GoldShopBuyProduct, new { product_id = Potion, use_item = 0 });
        Assert.Equal((6, 6, 6, 6), Counts(player));

        int newest = Ids(Box(player)["present_list"])[0];
        player.Ask(Endpoint.PresentReceive, new { present_ids = new[] { newest } });
        Assert.Equal((5, 5, 5, 5), Counts(player));

        // The campaign's gift lapses at its deadline: the box no longer lists or counts it.
        string deadline = campaign[0]["reward_limit_time"].Text;
        SkipTo(DateTime.ParseExact(deadline, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture).AddSeconds(1));
        Assert.Equal((3, 3, 3, 3), Counts(player));
        Assert.DoesNotContain(
            Ids(Box(player)["present_list"]),
            id => campaign.Any(gift => gift["present_id"].Int == id)
        );
    }

    [Fact]
    public void The_box_hands_out_its_pages_newest_first_passing_over_what_lapsed()
    {
        var player = NewPlayer();
        player.Ask(Endpoint.Load);
        // A box of 250 more by the players' own road would take 250 purchases; these come as gifts, every fifth past
        // its deadline, and the box's count is kept as a gift's arrival keeps it.
        Execute(
            """
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < 250)
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at)
            SELECT viewer_id, 1000 + n, 1, 0, n, 0, CASE WHEN n % 5 = 0 THEN 1 ELSE 0 END FROM profiles, numbers
            """
        );
        Execute("UPDATE present_boxes SET untimed = untimed + 200");
        var shown = Enumerable.Range(1, 4).Select(page => player.Ask(Endpoint.PresentIndex, new { page })).ToList();

        // 200 of the 250 beside the welcome's three: the day's login bonus and the campaign's two.
        Assert.All(shown, page => Assert.Equal(203, page["present_count"].Int));
        int[] ids = [.. shown.SelectMany(page => Ids(page["present_list"]))];
        Assert.Equal([100, 100, 3, 0], shown.Select(page => page["present_list"].Items.Count()));
        Assert.Equal(ids.OrderDescending(), ids);
        Assert.Equal(1249, ids[0]);
        Assert.DoesNotContain(ids, id => id >= 1000 && id % 5 == 0);
    }

    /// <summary>
    /// Holds that every page of the player's box, and the one past its end, lists what the walk of the waiting
    /// presents from the newest gives for it, and counts them all.
    /// </summary>
    static void AssertPagesWalked(WireClient player, int[] waiting)
    {
        int pages = (waiting.Length + 99) / 100;
        for (int page = 1; page <= pages + 1; page++)
        {
            var shown = player.Ask(Endpoint.PresentIndex, new { page });
            Assert.Equal(waiting.Length, shown["present_count"].Int);
            Assert.Equal(waiting.Skip((page - 1) * 100).Take(100), Ids(shown["present_list"]));
        }
    }

    /// <summary>
    /// Puts presents 1001 onwards into the player's box behind the server's back, one in <paramref name="lapsing"/> past
    /// its deadline and one in <paramref name="timed"/> of the rest with a deadline to come, as a box that an earlier
    /// version kept: its whole count kept, its blocks not yet counted. Gives the numbers that wait, newest first.
    /// </summary>
    int[] PutKeptBefore(WireClient player, int put, int lapsing, int timed)
    {
        long DeadlineOf(int n) =>
            lapsing > 0 && n % lapsing == 0 ? Lapsed
            : timed > 0 && n % timed == 0 ? Ahead
            : 0;
        var deadlines = Enumerable.Range(1, put).ToDictionary(n => 1000 + n, DeadlineOf);
        Execute(
            $"""
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {put})
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, limit_at)
            SELECT {player.ViewerId}, 1000 + n, 1, 0, n, 0,
              CASE WHEN {lapsing} > 0 AND n % {Math.Max(lapsing, 1)} = 0 THEN {Lapsed}
                WHEN {timed} > 0 AND n % {Math.Max(timed, 1)} = 0 THEN {Ahead} ELSE 0 END
            FROM numbers
            """
        );
        int untimed = deadlines.Values.Count(deadline => deadline == 0);
        Execute(
            $"""
            UPDATE present_boxes SET untimed = untimed + {untimed}, counted_from = {long.MaxValue}
            WHERE viewer_id = {player.ViewerId}
            """
        );
        Execute($"DELETE FROM present_blocks WHERE viewer_id = {player.ViewerId}");
        return [.. deadlines.Where(gift => gift.Value != Lapsed).Select(gift => gift.Key).OrderDescending()];
    }

    const long Lapsed = 1;
    const long Ahead = 4_102_444_800;

    /// <summary>
    /// The box as an earlier version kept it, then counted in blocks, then changed by takes across its blocks and by a
    /// day's gifts on top: every page is the walk's, whether read from an end, by the blocks, or by the walk while the
    /// blocks are still to be counted.
    /// </summary>
    [Fact]
    public void Every_page_of_a_box_is_the_page_that_walking_it_from_the_newest_gives()
    {
        // Presents put in, one in how many past its deadline, one in how many of the rest with a deadline to come.
        (int Put, int Lapsing, int Timed)[] boxes =
        [
            (1, 0, 0),
            (100, 0, 0),
            (300, 0, 0),
            (250, 5, 0),
            (351, 7, 3),
            (1_001, 4, 6),
            (2_600, 0, 0),
            (3_001, 4, 6),
        ];
        foreach (var (put, lapsing, timed) in boxes)
        {
            var player = NewPlayer();
            player.Ask(Endpoint.Load);
            player.Ask(Endpoint.PresentReceive, new { present_ids = Ids(Box(player)["present_list"]) });
            int[] waiting = PutKeptBefore(player, put, lapsing, timed);
            AssertPagesWalked(player, waiting);
            Server.CountPresentBlocks();
            AssertPagesWalked(player, waiting);

            // The box changes between requests: its newest, its oldest and a run amid it are taken.
            int[] taken =
            [
                .. new[] { waiting[0], waiting[^1] }.Concat(waiting.Skip(waiting.Length / 2).Take(60)).Distinct(),
            ];
            player.Ask(Endpoint.PresentReceive, new { present_ids = taken });
            waiting = [.. waiting.Except(taken)];
            AssertPagesWalked(player, waiting);

            // A day later the day's login bonus comes on top of them.
            Skip(86_400);
            player.Ask(Endpoint.Load);
            int[] arrived = [.. Ids(Box(player)["present_list"]).Where(id => id > 1000 + put)];
            Assert.NotEmpty(arrived);
            AssertPagesWalked(player, [.. arrived, .. waiting]);
        }
    }

    /// <summary>
    /// Two servers over one store count the boxes that an earlier version kept while their players take presents
    /// through both, one server and then the other: each box ends counted as its walk gives it, on either server.
    /// </summary>
    [PostgresFact]
    public async Task Boxes_counted_by_two_servers_while_their_players_take_from_them_page_as_the_walk_does()
    {
        using var beside = ServerBeside();
        var players = Enumerable.Range(0, 4).Select(_ => NewPlayer()).ToArray();
        var waiting = new int[players.Length][];
        for (int i = 0; i < players.Length; i++)
        {
            players[i].Ask(Endpoint.Load);
            players[i].Ask(Endpoint.PresentReceive, new { present_ids = Ids(Box(players[i])["present_list"]) });
            waiting[i] = PutKeptBefore(players[i], 3_000, 4, 6);
        }
        var taking = players.Select(
            (player, i) =>
                Task.Run(() =>
                {
                    var random = new Random(i);
                    for (int turn = 0; turn < 40; turn++)
                    {
                        player.Server = turn % 2 == 0 ? Server.Address : beside.Address;
                        int taken = waiting[i][random.Next(waiting[i].Length)];
                        player.Ask(Endpoint.PresentReceive, new { present_ids = new[] { taken } });
                        waiting[i] = [.. waiting[i].Except([taken])];
                    }
                })
        );
        await Task.WhenAll([
            .. taking,
            Task.Run(() => Server.CountPresentBlocks()),
            Task.Run(() => beside.CountPresentBlocks()),
        ]);

        Assert.Equal(0, Count("SELECT COUNT(*) FROM present_boxes WHERE counted_from <> 0"));
        for (int i = 0; i < players.Length; i++)
            foreach (var server in new[] { Server.Address, beside.Address })
            {
                players[i].Server = server;
                AssertPagesWalked(players[i], waiting[i]);
            }
    }

    /// <summary>
    /// A page is a whole number from the first on: anything else is refused and changes nothing, and a page however far
    /// past the end lists none and counts the box, on the present box and on the battle history alike.
    /// </summary>
    [Fact]
    public void Only_a_page_number_names_a_page_and_one_past_the_end_lists_nothing()
    {
        object[] noPages = ["2", 1.5, true, 0, -1];
        AssertEachRefusedChangesNothing(
            Endpoint.PresentIndex,
            noPages.Select(page => ($"present page {page}", "", (object)new { page }, RC_PARAM_ERROR))
        );
        AssertEachRefusedChangesNothing(
            Endpoint.MultiBattleHistory,
            new object[] { "0", 0.5, false, -1 }.Select(page =>
                ($"history page {page}", "", (object)new { page }, RC_PARAM_ERROR)
            )
        );

        var player = NewPlayer();
        player.Ask(Endpoint.Load);
        int count = Box(player)["present_count"].Int;
        Assert.True(count > 0);
        foreach (long page in new[] { 2L, 1L << 31, 1L << 40, long.MaxValue })
        {
            var shown = player.Ask(Endpoint.PresentIndex, new { page });
            Assert.Equal(
                (page, count, 0),
                (shown["page"].Long, shown["present_count"].Int, shown["present_list"].Count)
            );
            var battles = player.Ask(Endpoint.MultiBattleHistory, new { page });
            Assert.Equal((0, 0), (battles["count"].Int, battles["battle_list"].Count));
        }
    }

    [Fact]
    public void A_retried_receive_gets_the_first_answer_and_gives_once()
    {
        var player = NewPlayer();
        int gold = player.Ask(Endpoint.Load)["user_info"]["gold"].Int;
        var ids = Ids(Box(player)["present_list"]);
        var lost = player.Copy();

        var first = player.Ask(Endpoint.PresentReceive, new { present_ids = ids });
        var retried = lost.Copy().Ask(Endpoint.PresentReceive, new { present_ids = ids });

        Assert.Equal(first.ToString(), retried.ToString());
        Assert.Equal(gold + DayOneGold, player.Ask(Endpoint.Load)["user_info"]["gold"].Int);
    }

    [Fact]
    public void A_champion_in_the_box_comes_with_its_piece_for_a_player_who_lacks_it()
    {
        const int Kaya = 1010,
            Bloodfang = 202,
            KayaSet = 1012;
        var player = NewPlayer();
        player.Ask(Endpoint.Load);
        Execute($"DELETE FROM characters WHERE character_id = {Kaya} AND viewer_id = {player.ViewerId}");
        Execute($"DELETE FROM skins WHERE character_id = {Kaya} AND viewer_id = {player.ViewerId}");
        Execute($"UPDATE presents SET present_set_id = {KayaSet}, type = 6");
        var ids = Ids(Box(player)["present_list"]);

        // Three presents of the same champion: the first brings it with its piece, the others only name it.
        var answer = player.Ask(Endpoint.PresentReceive, new { present_ids = ids });
        Assert.Equal([Kaya, Kaya, Kaya], answer["add_character_ids"].Ints);
        var piece = Assert.Single(answer["add_equipment_list"].Items);
        Assert.Equal((Bloodfang, true), (piece["id"].Int, piece["new"].IsTrue));
        var load = player.Ask(Endpoint.Load);
        Assert.Contains(load["user_characters"].Items, character => character["character_id"].Int == Kaya);
        Assert.Single(load["user_equipments"]["equipment_ids"].Ints, id => id == Bloodfang);
    }

    /// <summary>A piece, a champion new to the player, who would bring its piece, and a champion owned already.</summary>
    [Theory]
    [InlineData(3006, 4, false, true)]
    [InlineData(1012, 6, true, true)]
    [InlineData(1012, 6, false, false)]
    public void A_full_armory_leaves_in_the_box_what_would_bring_a_piece(
        int presentSet,
        int type,
        bool isChampionNew,
        bool staysInBox
    )
    {
        const int Kaya = 1010;
        var player = NewPlayer();
        player.Ask(Endpoint.Load);
        if (isChampionNew)
        {
            Execute($"DELETE FROM characters WHERE character_id = {Kaya} AND viewer_id = {player.ViewerId}");
            Execute($"DELETE FROM skins WHERE character_id = {Kaya} AND viewer_id = {player.ViewerId}");
        }
        int pieces = player.Ask(Endpoint.Load)["user_equipments"]["equipment_ids"].Count;
        Execute($"UPDATE profiles SET max_equipment_num = {pieces}");
        Execute($"UPDATE presents SET present_set_id = {presentSet}, type = {type}");
        var ids = Ids(Box(player)["present_list"]);

        var answer = player.Ask(Endpoint.PresentReceive, new { present_ids = ids });
        Assert.Equal(staysInBox ? ids.Order() : [], answer["over_ids"].Ints.Order());
        Assert.Empty(answer["add_equipment_list"].Items);
        Assert.Equal(staysInBox ? ids : [], Ids(Box(player)["present_list"]));
        var load = player.Ask(Endpoint.Load);
        Assert.Equal(pieces, load["user_equipments"]["equipment_ids"].Count);
        Assert.Equal(
            !isChampionNew || !staysInBox,
            load["user_characters"].Items.Any(character => character["character_id"].Int == Kaya)
        );
    }
}
