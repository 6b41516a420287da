/*
 * Plays quests through a test client, from start to end or retreat, and checks each answer against
 * what a later Load shows the player to hold. A battle is a QuestStart carrying a token and then a
 * QuestEnd for the same quest, whose bodies Start and End build. Ask gives an answer's payload,
 * while Post gives the result code that refusals are judged by. Execute writes rows straight into
 * the store and Skip moves the world's clock where playing up to a state would take long. Updates
 * without a viewer filter touch the profiles that exist by then, so they follow NewPlayer.
 */
using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Quests;

namespace Zeth.Server.Tests.Quests;

public sealed class QuestTests : ServerTest
{
    const int FirstQuest = 10011;
    const int SecondQuest = 10012;
    const int DailyQuest = 20001;

    /// <summary>
    /// The token tells one start from another: the same token sent again for the same quest repeats
    /// the first answer, and for another quest it is refused. Tests that start several battles
    /// therefore give each its own. A supporter of 0 with champion 0 starts the quest without one.
    /// </summary>
    static object Start(int quest, int token, int supporter = 0, int supporterCharacter = 0) =>
        new
        {
            quest_id = quest,
            deck_id = 1,
            supporter_id = supporter,
            supporter_character_id = supporterCharacter,
            quest_token = token,
        };

    /// <summary>
    /// With no ids given, defeat_ids goes out as an empty list, which still ends the quest as a
    /// victory.
    /// </summary>
    static object End(int quest, params int[] defeated) => new { quest_id = quest, defeat_ids = defeated };

    /// <summary>
    /// The tests meet two values here: 1 once a quest is started, which a retreat leaves as it is,
    /// and 2 once it is won.
    /// </summary>
    static int StatusOf(Payload load, int quest) =>
        load["user_quests"].Items.FirstOrDefault(row => row["quest_id"].Int == quest)["status"].Or(0);

    /// <summary>
    /// Each request is sent twice with the same body, and the state is read only after the repeat,
    /// so a second payment would show in the stamina, gold, jewels or experience.
    /// </summary>
    [Fact]
    public void A_start_and_an_end_sent_again_are_paid_once_and_answered_alike()
    {
        var player = NewPlayer();
        var before = player.Ask(Endpoint.Load)["user_info"];

        string started = player.Ask(Endpoint.QuestStart, Start(FirstQuest, 1234567)).ToString();
        Assert.Equal(started, player.Ask(Endpoint.QuestStart, Start(FirstQuest, 1234567)).ToString());
        var afterStart = player.Ask(Endpoint.Load);
        // The quest costs 3 stamina; two payments would leave 6 less.
        Assert.Equal(before["stamina"].Int - 3, afterStart["user_info"]["stamina"].Int);
        Assert.Equal(1, StatusOf(afterStart, FirstQuest));

        var won = player.Ask(Endpoint.QuestEnd, End(FirstQuest, 2));
        Assert.Equal(won.ToString(), player.Ask(Endpoint.QuestEnd, End(FirstQuest, 2)).ToString());
        var afterEnd = player.Ask(Endpoint.Load);
        var user = afterEnd["user_info"];

        Assert.Equal(2, StatusOf(afterEnd, FirstQuest));
        // 300 for the quest and 200 in the first box, both listed as boxes, and 1000 for Kaya of the first clear, whom
        // the player owns.
        Assert.Equal(before["gold"].Int + 1500, user["gold"].Int);
        // The gain counts the 1000 gold given in place of the champion as well, though the drop
        // boxes below list only 300 and 200 of it.
        Assert.Equal(1500, won["gain_gold"].Int);
        Assert.Equal(before["free_jewel"].Int + 10, user["free_jewel"].Int);
        Assert.Equal(won["after_player_exp"].Int, user["exp"].Int);
        Assert.Equal(
            [(1, 300), (1, 200), (2, 1)],
            won["drop_rewards"].Items.Select(box => (box["rarity"].Int, box["unit_num"].Int))
        );
        Assert.Equal(4, won["grow_characters"].Count);
        Assert.Equal(1001, won["grow_characters"][0]["character_id"].Int);
        Assert.True(won["first_quest_clear_rewards"].Exists);
        Assert.False(won["first_chapter_clear_rewards"].Exists);
    }

    /// <summary>What a victory's answer lists, in its boxes and its first-clear lists, against what the player gained.</summary>
    [Fact]
    public void Every_victory_lists_each_gold_jewel_and_item_that_it_adds()
    {
        // The quests run in chapter order because each opens the next. The fourth clear completes
        // the chapter, and 10012 comes again at the end to cover a victory without first-clear
        // lists. Stamina is raised beforehand so that five starts can be paid for.
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 100");
        int token = 1000001;
        foreach (int quest in (int[])[10011, 10012, 10013, 10014, 10012])
        {
            var before = player.Ask(Endpoint.Load);
            player.Ask(Endpoint.QuestStart, Start(quest, token++));
            var won = player.Ask(Endpoint.QuestEnd, End(quest, QuestStartEndpoint.ChestDrops));
            var after = player.Ask(Endpoint.Load);

            // A box holds box_num lots of unit_num, so its line is their product, while a
            // first-clear row gives its whole amount in num. Rewards without an id, such as gold,
            // are kept under id 0.
            List<(int Type, int Id, int Num)> lines =
            [
                .. won["drop_rewards"]
                    .Items.Select(box => (box["type"].Int, box["id"].Or(0), box["box_num"].Int * box["unit_num"].Int)),
                .. won["first_quest_clear_rewards"]
                    .Items.Concat(won["first_chapter_clear_rewards"].Items)
                    .Select(row => (row["type"].Int, row["id"].Or(0), row["num"].Int)),
            ];
            // An id of 0 matches every line of the type: Listed(Gold) sums all gold, while an
            // item's id narrows the sum to that item.
            int Listed(PRESENT_TYPE type, int id = 0) =>
                lines.Where(line => line.Type == (int)type && (id == 0 || line.Id == id)).Sum(line => line.Num);
            int Gained(string field) => after["user_info"][field].Int - before["user_info"][field].Int;
            // Sums to 0 for an item that the player has no row of, so an item gained for the first
            // time is measured from nothing.
            static int Held(Payload load, int item) =>
                load["user_items"].Items.Where(row => row["item_id"].Int == item).Sum(row => row["item_number"].Int);

            string where = $"quest {quest}";
            // Keeps the comparisons of gold below from passing as 0 against 0.
            Assert.True(Gained("gold") > 0, where);
            Assert.Equal((Gained("gold"), Gained("gold")), (won["gain_gold"].Int, Listed(PRESENT_TYPE.Gold)));
            Assert.Equal(Gained("free_jewel"), Listed(PRESENT_TYPE.FreeJewel));
            Assert.Equal(Gained("jewel"), Listed(PRESENT_TYPE.Jewel));
            // An item on two lines is checked twice against the same total, which does no harm
            // because Listed already sums both.
            foreach (int item in lines.Where(line => line.Type == (int)PRESENT_TYPE.Item).Select(line => line.Id))
                Assert.Equal(Held(after, item) - Held(before, item), Listed(PRESENT_TYPE.Item, item));
        }
    }

    /// <summary>
    /// Two players clear the same quest, one with Kaya as new players have her and one with her
    /// rows deleted.
    /// </summary>
    [Fact]
    public void A_first_clear_that_gives_a_champion_adds_it_for_a_player_who_lacks_it_and_gold_for_one_who_has_it()
    {
        const int Kaya = 1010;
        const int Bloodfang = 202;
        const int GoldForARarity4 = 1000;
        var owner = NewPlayer();
        int goldBefore = owner.Ask(Endpoint.Load)["user_info"]["gold"].Int;
        owner.Ask(Endpoint.QuestStart, Start(FirstQuest, 1000001));
        var owned = owner.Ask(Endpoint.QuestEnd, End(FirstQuest));
        // The dialog lists what the champion became, in its place, and names the champion.
        Assert.Equal(
            [(3, 0, 10, 0), (1, 0, GoldForARarity4, Kaya)],
            owned["first_quest_clear_rewards"]
                .Items.Select(row => (row["type"].Int, row["id"].Int, row["num"].Int, row["character_id"].Or(0)))
        );
        Assert.Equal(goldBefore + owned["gain_gold"].Int, owner.Ask(Endpoint.Load)["user_info"]["gold"].Int);
        // The converted 1000 comes on top of the quest's own gold and does not replace it.
        Assert.True(owned["gain_gold"].Int > GoldForARarity4);
        Assert.False(owned["add_character_ids"].Exists);
        Assert.DoesNotContain(owned["add_equipment_list"].Items, piece => piece["id"].Int == Bloodfang);

        // Both the character and her skins are deleted, for this viewer alone, so the first player
        // keeps theirs.
        var lacking = NewPlayer();
        Execute($"DELETE FROM characters WHERE character_id = {Kaya} AND viewer_id = {lacking.ViewerId}");
        Execute($"DELETE FROM skins WHERE character_id = {Kaya} AND viewer_id = {lacking.ViewerId}");
        lacking.Ask(Endpoint.QuestStart, Start(FirstQuest, 1000002));
        var won = lacking.Ask(Endpoint.QuestEnd, End(FirstQuest));
        Assert.Equal([Kaya], won["add_character_ids"].Ints);
        // The result presents the new champion by the piece that brings it, so that piece is given with it.
        Assert.Contains(won["add_equipment_list"].Items, piece => piece["id"].Int == Bloodfang);
        var load = lacking.Ask(Endpoint.Load);
        Assert.Contains(load["user_characters"].Items, character => character["character_id"].Int == Kaya);
        Assert.Contains(Bloodfang, load["user_equipments"]["equipment_ids"].Ints);
    }

    /// <summary>
    /// The limit is set to the number of pieces already held, which leaves no room for even one.
    /// The champion is still added, but her piece goes to the present box.
    /// </summary>
    [Fact]
    public void A_reward_that_finds_the_armory_full_waits_in_the_box()
    {
        const int Kaya = 1010;
        const int Bloodfang = 202;
        const int RewardOverLimitMessage = 900004;
        var player = NewPlayer();
        Execute($"DELETE FROM characters WHERE character_id = {Kaya} AND viewer_id = {player.ViewerId}");
        Execute($"DELETE FROM skins WHERE character_id = {Kaya} AND viewer_id = {player.ViewerId}");
        // This first load of the day also puts the login presents into the box, so the box is
        // counted only after it; otherwise they would be mistaken for the reward.
        int pieces = player.Ask(Endpoint.Load)["user_equipments"]["equipment_ids"].Count;
        Execute($"UPDATE profiles SET max_equipment_num = {pieces}");
        var box = player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Count;

        player.Ask(Endpoint.QuestStart, Start(FirstQuest, 1000003));
        var won = player.Ask(Endpoint.QuestEnd, End(FirstQuest));
        Assert.Equal([Kaya], won["add_character_ids"].Ints);
        Assert.DoesNotContain(won["add_equipment_list"].Items, piece => piece["id"].Int == Bloodfang);
        // The repeated end must not put the piece in the box again, which the box + 1 below
        // confirms.
        Assert.Equal(won.ToString(), player.Ask(Endpoint.QuestEnd, End(FirstQuest)).ToString());

        var load = player.Ask(Endpoint.Load);
        Assert.Equal(pieces, load["user_equipments"]["equipment_ids"].Count);
        var waiting = player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"];
        Assert.Equal(box + 1, waiting.Count);
        // The box lists its newest present first, so the piece just put in is at index 0.
        var piece = waiting[0];
        Assert.Equal(
            (RewardOverLimitMessage, 4, Bloodfang),
            (piece["message_id"].Int, piece["rewards"][0]["type"].Int, piece["rewards"][0]["id"].Int)
        );
    }

    /// <summary>
    /// The three other quests of the chapter are written as won (status 2), so clearing 10014 is
    /// both its own first clear and the chapter's.
    /// </summary>
    [Fact]
    public void Only_the_first_clear_of_a_quest_and_of_its_chapter_is_rewarded()
    {
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 100");
        Execute(
            "INSERT INTO quest_status SELECT viewer_id, quest_id, 2 FROM profiles, "
                + "(SELECT 10011 AS quest_id UNION SELECT 10012 UNION SELECT 10013) AS quests"
        );
        player.Ask(Endpoint.QuestStart, Start(10014, 1000001));
        var last = player.Ask(Endpoint.QuestEnd, End(10014));
        Assert.Equal(
            [(3, 50), (5, 2), (5, 1)],
            last["first_chapter_clear_rewards"].Items.Select(row => (row["type"].Int, row["num"].Int))
        );

        player.Ask(Endpoint.QuestStart, Start(10014, 1000002));
        var again = player.Ask(Endpoint.QuestEnd, End(10014));
        Assert.False(again["first_quest_clear_rewards"].Exists || again["first_chapter_clear_rewards"].Exists);
        // One of item 51 is held after both clears. The three in the welcome gift do not count, as
        // that present is never taken here.
        Assert.Contains(
            player.Ask(Endpoint.Load)["user_items"].Items,
            item => item["item_id"].Int == 51 && item["item_number"].Int == 1
        );
    }

    /// <summary>
    /// Each case holds a name, the SQL run first, the request and the code expected. The SQL leaves
    /// a single reason to refuse: stamina is set to 2, one below the cost of 3, and 10012 is marked
    /// won so that 10013 is open and only the supporter can be at fault. Without that row the lock
    /// would answer with RC_QUEST_DETAIL_TRIGGER_ERROR instead.
    /// </summary>
    static readonly (string What, string SetUp, Func<WireClient, ResponseData> Send, ResultCode Code)[] Refused =
    [
        (
            "a locked quest",
            "",
            player => player.Post(Endpoint.QuestStart, Start(SecondQuest, 1000001)),
            RC_QUEST_DETAIL_TRIGGER_ERROR
        ),
        (
            "a battle mode's stage",
            "",
            player => player.Post(Endpoint.QuestStart, Start(90011, 1000001)),
            RC_PARAM_ERROR
        ),
        (
            "too little stamina",
            "UPDATE profiles SET stamina = 2",
            player => player.Post(Endpoint.QuestStart, Start(FirstQuest, 1000001)),
            RC_STAMINA_SHORT_ERROR
        ),
        (
            "a missing deck",
            "",
            player =>
                player.Post(
                    Endpoint.QuestStart,
                    new
                    {
                        quest_id = FirstQuest,
                        deck_id = 9,
                        supporter_id = 0,
                        supporter_character_id = 0,
                        quest_token = 1000001,
                    }
                ),
            RC_PARAM_ERROR
        ),
        (
            "a supporter's wrong champion",
            "",
            player => player.Post(Endpoint.QuestStart, Start(FirstQuest, 1000001, 11, 1001)),
            RC_PARAM_ERROR
        ),
        (
            "a supporter where none may go",
            "INSERT INTO quest_status SELECT viewer_id, 10012, 2 FROM profiles",
            player => player.Post(Endpoint.QuestStart, Start(10013, 1000001, 11, 1002)),
            RC_PARAM_ERROR
        ),
        (
            "an end without its start",
            "",
            player => player.Post(Endpoint.QuestEnd, End(FirstQuest)),
            RC_DATA_VALIDATION_ERROR
        ),
        (
            "a retreat without its start",
            "",
            player => player.Post(Endpoint.QuestRetire, new { quest_id = FirstQuest }),
            RC_DATA_VALIDATION_ERROR
        ),
    ];

    [Fact]
    public void Bad_input_is_refused_and_changes_nothing() => AssertEachRefusedChangesNothing(Refused);

    [Fact]
    public void An_end_for_another_quest_than_the_one_started_or_after_a_retreat_is_refused()
    {
        var player = NewPlayer();
        player.Ask(Endpoint.QuestStart, Start(FirstQuest, 1000001));
        Assert.Equal(RC_DATA_VALIDATION_ERROR, player.Post(Endpoint.QuestEnd, End(SecondQuest)).resultCode);
        // For a player with no start, this same request gives RC_QUEST_DETAIL_TRIGGER_ERROR, as
        // the table above holds. The different code here shows that the token's earlier use is
        // judged before the lock.
        Assert.Equal(RC_PARAM_ERROR, player.Post(Endpoint.QuestStart, Start(SecondQuest, 1000001)).resultCode);

        player.Ask(Endpoint.QuestRetire, new { quest_id = FirstQuest });
        // A retreat may be repeated, unlike one that never had a start, which is refused.
        player.Ask(Endpoint.QuestRetire, new { quest_id = FirstQuest });
        Assert.Equal(RC_DATA_VALIDATION_ERROR, player.Post(Endpoint.QuestEnd, End(FirstQuest)).resultCode);
        // The retreat does not undo the start: the quest stays at 1, started but not won.
        Assert.Equal(1, StatusOf(player.Ask(Endpoint.Load), FirstQuest));
    }

    /// <summary>
    /// The mask 85 is 1 + 4 + 16 + 64, the bits of days 0, 2, 4 and 6. From a Tuesday the loop
    /// skips one day, but from a Saturday two, because Sunday is in the mask as well.
    /// </summary>
    [Fact]
    public void A_daily_chapter_opens_on_its_days_or_for_jewels_and_then_costs_no_stamina()
    {
        var player = NewPlayer();
        // The mask holds Sunday, Tuesday, Thursday and Saturday; a day after one of those is not among them.
        while (((1 << (int)WorldTime.DayOfWeek) & 85) != 0)
            Skip(86400);
        // Read after the days are skipped, so that stamina regained meanwhile cannot blur the
        // comparison with the start below.
        int stamina = player.Ask(Endpoint.Load)["user_info"]["stamina"].Int;
        Assert.Equal(RC_QUEST_END_ERROR, player.Post(Endpoint.QuestStart, Start(DailyQuest, 1000001)).resultCode);

        var unlocked = player.Ask(Endpoint.QuestChapterUnlock, new { chapter_id = 2000 });
        // A new player has 300 free jewels and the unlock costs 30. The second unlock is refused
        // while the first still runs, so it cannot be bought twice over.
        Assert.Equal(300 - 30, unlocked["user_info"]["free_jewel"].Int);
        Assert.Single(player.Ask(Endpoint.Load)["user_chapter_unlock"].Items);
        Assert.Equal(
            RC_DATA_VALIDATION_ERROR,
            player.Post(Endpoint.QuestChapterUnlock, new { chapter_id = 2000 }).resultCode
        );

        Assert.Equal(stamina, player.Ask(Endpoint.QuestStart, Start(DailyQuest, 1000001))["stamina"]["stamina"].Int);
        // One second past an hour, by which time the unlock is no longer listed.
        Skip(3601);
        Assert.Empty(player.Ask(Endpoint.Load)["user_chapter_unlock"].Items);
    }

    /// <summary>
    /// With no other player in the world the list must still offer somebody, though never the one
    /// asking. Once a second player exists, that player comes first.
    /// </summary>
    [Fact]
    public void Supporters_are_other_players_and_never_none()
    {
        var alone = NewPlayer();
        var lonely = alone.Ask(Endpoint.QuestSupporter)["random_supporter"];
        Assert.NotEqual(0, lonely.Count);
        Assert.DoesNotContain(lonely.Items, entry => entry["user_info"]["viewer_id"].Int == alone.ViewerId);

        var other = NewPlayer();
        var listed = alone.Ask(Endpoint.QuestSupporter)["random_supporter"].Items.First();
        Assert.Equal(other.ViewerId, listed["user_info"]["viewer_id"].Int);
        // The start names the champion listed for the supporter, since another champion would be
        // refused with RC_PARAM_ERROR.
        Assert.Equal(
            RC_OK,
            alone
                .Post(
                    Endpoint.QuestStart,
                    Start(FirstQuest, 1000001, other.ViewerId, listed["leader_character_info"]["character_id"].Int)
                )
                .resultCode
        );
    }
}
