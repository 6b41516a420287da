/*
 * Checks deck edits and renames by posting them as a new player and reading the decks back from a
 * later load, so that what is compared is the server's state and not just its answer. Refused
 * edits are compared through a dump of the stored data taken before and after. An edit carries a
 * list of decks and a main deck, whose first member becomes the player's leader.
 */
namespace Zeth.Server.Tests.Decks;

public sealed class DeckTests : ServerTest
{
    /// <summary>
    /// Builds an edit of one deck; members and lanes are matched by position, and 0 among the
    /// members is an empty place. A main of 0 is sent as null, so the request names no main deck.
    /// </summary>
    static object Edit(int deck, int[] members, int[] lanes, int main = 0) =>
        new
        {
            main_deck_id = main == 0 ? (int?)null : main,
            deck_info_list = new[]
            {
                new
                {
                    deck_id = deck,
                    deck_character_ids = members,
                    deck_lanes = lanes,
                },
            },
        };

    static Payload DeckOf(Payload load, int id) => load["user_decks"].Items.Single(deck => deck["deck_id"].Int == id);

    [Fact]
    public void An_edit_keeps_members_lanes_and_the_main_deck_for_the_next_load()
    {
        var player = NewPlayer();
        // Deck 3 starts with 1004 and is made the main deck, so the leader must become 1004 in the
        // same answer.
        var answer = player.Ask(Endpoint.DeckEdit, Edit(3, [1004, 0, 1001, 1002], [5, 4, 0, 1], main: 3));
        Assert.Equal((1004, 3), (answer["user_info"]["leader_character_id"].Int, answer["user_info"]["deck_slot"].Int));

        var load = player.Ask(Endpoint.Load);
        var deck = DeckOf(load, 3);
        Assert.Equal(
            [1004, 0, 1001, 1002, 5, 4, 0, 1],
            new[]
            {
                "character_id_0",
                "character_id_1",
                "character_id_2",
                "character_id_3",
                "lane_0",
                "lane_1",
                "lane_2",
                "lane_3",
            }.Select(key => deck[key].Int)
        );
        Assert.Equal((1004, 3), (load["user_info"]["leader_character_id"].Int, load["user_info"]["deck_slot"].Int));
    }

    [Fact]
    public void Choosing_another_main_deck_alone_makes_its_first_member_the_leader()
    {
        var player = NewPlayer();
        var info = player.Ask(Endpoint.DeckEdit, new { main_deck_id = 4 })["user_info"];
        // The expected leader is read from deck 4 itself, so the test does not depend on which
        // members a new account's decks hold.
        int leader = DeckOf(player.Ask(Endpoint.Load), 4)["character_id_0"].Int;
        Assert.Equal((leader, 4), (info["leader_character_id"].Int, info["deck_slot"].Int));
    }

    /// <summary>
    /// In order: a member twice, an unknown champion, an empty first place, three places instead of
    /// four, lane 6 where 5 is still taken, and deck 6. Faults in who stands in the deck give the
    /// validation error, faults in shape or range the parameter error.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1001, 1001, 0, 0 }, new[] { 0, 0, 0, 0 }, RC_DATA_VALIDATION_ERROR)]
    [InlineData(1, new[] { 1001, 99999, 0, 0 }, new[] { 0, 0, 0, 0 }, RC_DATA_VALIDATION_ERROR)]
    [InlineData(1, new[] { 0, 1001, 0, 0 }, new[] { 0, 0, 0, 0 }, RC_DATA_VALIDATION_ERROR)]
    [InlineData(1, new[] { 1001, 1002, 1003 }, new[] { 0, 0, 0 }, RC_PARAM_ERROR)]
    [InlineData(1, new[] { 1001, 1002, 0, 0 }, new[] { 0, 6, 0, 0 }, RC_PARAM_ERROR)]
    [InlineData(6, new[] { 1001, 1002, 0, 0 }, new[] { 0, 0, 0, 0 }, RC_PARAM_ERROR)]
    public void A_bad_deck_is_refused_and_changes_nothing(int deck, int[] members, int[] lanes, ResultCode code)
    {
        var player = NewPlayer();
        string before = Dump();
        // A good deck beside the bad one must not be stored either.
        var keys = new
        {
            main_deck_id = 2,
            deck_info_list = new object[]
            {
                new
                {
                    deck_id = 2,
                    deck_character_ids = new[] { 1003, 0, 0, 0 },
                    deck_lanes = new[] { 0, 0, 0, 0 },
                },
                new
                {
                    deck_id = deck,
                    deck_character_ids = members,
                    deck_lanes = lanes,
                },
            },
        };
        Assert.Equal(code, player.Post(Endpoint.DeckEdit, keys).resultCode);
        Assert.Equal(before, Dump());
    }

    /// <summary>
    /// Checks apply to the trimmed name: three spaces leave nothing, "Vanguard II" has 11
    /// characters and passes, 13 are too many. After a refusal deck 5 must still bear its starting
    /// name, "Nightfall".
    /// </summary>
    [Theory]
    [InlineData("  Vanguard II ", RC_OK)]
    [InlineData("   ", RC_PARAM_ERROR)]
    [InlineData("ThirteenChars", RC_PARAM_ERROR)]
    [InlineData("admins", RC_NG_WORD_ERROR)]
    public void A_rename_is_trimmed_and_checked(string name, ResultCode code)
    {
        var player = NewPlayer();
        var answer = player.Post(Endpoint.DeckRename, new { deck_id = 5, deck_name = name });
        Assert.Equal(code, answer.resultCode);
        string stored = DeckOf(player.Ask(Endpoint.Load), 5)["deck_name"].Text;
        Assert.Equal(code == RC_OK ? name.Trim() : "Nightfall", stored);
        if (code == RC_OK)
            Assert.Equal(name.Trim(), answer.data["name"].Text);
    }
}
