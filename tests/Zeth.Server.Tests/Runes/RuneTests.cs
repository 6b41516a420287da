/*
 * Checks rune boards, rune purchases and the sale of items through the requests that a game sends
 * to a real server. Each test signs up a player, sends requests with Ask, or with Post where the
 * result code matters, and reads the outcome from the answer or a fresh load. The tests of
 * refusals compare a Dump from before the request with one from after it, so whatever prepares the
 * player has to come before the first Dump. Ids, prices and expected codes follow the server's
 * rule tables and what a new player owns.
 */
namespace Zeth.Server.Tests.Runes;

public sealed class RuneTests : ServerTest
{
    const int Champion = 1001;
    const int Might = 11;
    const int Sorcery = 12;
    /// <summary>
    /// A new player does not own it and can pay its 300 gold, which the purchase tests and the
    /// "unowned rune" board rely on.
    /// </summary>
    const int Haste = 13;
    const int Vigor = 21;
    const int Wind = 31;
    const int LionCrest = 91;
    const int OwlCrest = 93;

    /// <summary>
    /// Fills a category up to ten slots with zeros, which stand for empty ones: Slots(11, 11) gives
    /// 11, 11 and eight zeros. More than ten ids throw, as the array's length would be negative.
    /// </summary>
    static int[] Slots(params int[] ids) => [.. ids, .. new int[10 - ids.Length]];

    /// <summary>
    /// Categories left out are sent as ten empty slots, so a case names only what it is about.
    /// Arrays go out as given, unpadded, which lets a case send one of the wrong length.
    /// </summary>
    static object Board(
        int[] attack,
        int[]? defense = null,
        int[]? speciality = null,
        int master = 0,
        int character = Champion
    ) =>
        new
        {
            character_id = character,
            attack_rune_ids = attack,
            defense_rune_ids = defense ?? Slots(),
            speciality_rune_ids = speciality ?? Slots(),
            master_rune_id = master,
        };

    /// <summary>
    /// Single fails the test when the character has no board or more than one.
    /// </summary>
    static Payload SetUpOf(Payload load, int character) =>
        load["user_rune_character"].Items.Single(setUp => setUp["character_id"].Int == character);

    [Fact]
    public void A_new_player_owns_runes_unseen_and_a_saved_board_survives_a_restart()
    {
        var player = NewPlayer();
        var owned = player.Ask(Endpoint.Load)["user_rune_unlock"].Items;
        Assert.Contains(owned, rune => rune["rune_id"].Int == Might && rune["is_looked"].Int == 0);

        // All ten slots are filled because a master rune is refused without a full category. The
        // lone Sorcery in third place would show slots saved out of order.
        int[] attack = [Might, Might, Sorcery, Might, Might, Might, Might, Might, Might, Might];
        player.Ask(Endpoint.RuneSet, Board(attack, Slots(Vigor), master: LionCrest));
        // Sent before the restart, so the seen marks have to survive it as the board does.
        player.Ask(Endpoint.RuneLookUpdate);
        RestartServer();

        var load = player.Ask(Endpoint.Load);
        var setUp = SetUpOf(load, Champion);
        Assert.Equal(attack, setUp["attack_rune_ids"].Ints);
        Assert.Equal(Slots(Vigor), setUp["defense_rune_ids"].Ints);
        Assert.Equal(LionCrest, setUp["master_rune_id"].Int);
        Assert.All(load["user_rune_unlock"].Items, rune => Assert.Equal(1, rune["is_looked"].Int));
    }

    [Fact]
    public void A_bought_rune_costs_its_table_price_once()
    {
        var player = NewPlayer();
        int gold = player.Ask(Endpoint.Load)["user_info"]["gold"].Int;
        var answer = player.Ask(Endpoint.RuneBuy, new { rune_id = Haste });
        Assert.Equal(gold - 300, answer["after_gold"].Int);

        // Taken after the first purchase, so that a second charge or a second rune would show as a
        // difference.
        string before = Dump();
        Assert.Equal(
            ResultCode.RC_RUNE_BUY_RUNE_UNLOCKED_ALREADY,
            player.Post(Endpoint.RuneBuy, new { rune_id = Haste }).resultCode
        );
        Assert.Equal(before, Dump());
        var load = player.Ask(Endpoint.Load);
        Assert.Equal(gold - 300, load["user_info"]["gold"].Int);
        Assert.Contains(load["user_rune_unlock"].Items, rune => rune["rune_id"].Int == Haste);
    }

    /// <summary>
    /// Each row holds a name for the fault, the board and its code. The boards keep to what a new
    /// player owns except where that is the fault: Haste is unowned, while Vigor is owned but
    /// belongs to defense. The master case fills two of ten slots, and the short category sends two
    /// ids with no zeros after them.
    /// </summary>
    public static TheoryData<string, object, ResultCode> RefusedBoards =>
        new()
        {
            { "unowned character", Board(Slots(Might), character: 99999), ResultCode.RC_RUNE_SET_NO_CHARACTER_ERROR },
            { "unowned rune", Board(Slots(Haste)), ResultCode.RC_RUNE_SET_NO_RUNE_ERROR },
            { "rune of another category", Board(Slots(Vigor)), ResultCode.RC_RUNE_SET_NOT_MATCHED_RUNE_CATEGORY_ERROR },
            {
                "master rune in a base slot",
                Board(Slots(LionCrest)),
                ResultCode.RC_RUNE_SET_NOT_MATCHED_RUNE_TYPE_ERROR
            },
            {
                "base rune in the master slot",
                Board(Slots(Might), master: Might),
                ResultCode.RC_RUNE_SET_NOT_MATCHED_RUNE_TYPE_ERROR
            },
            {
                "master without a full category",
                Board(Slots(Might, Might), master: LionCrest),
                ResultCode.RC_RUNE_SET_DISABLE_MASTER_RUNE_ERROR
            },
            { "unknown rune", Board(Slots(4242)), ResultCode.RC_RUNE_SET_UNKOWN_CSV_RUNE_ERROR },
            { "gap", Board([Might, 0, Might, 0, 0, 0, 0, 0, 0, 0]), ResultCode.RC_DATA_VALIDATION_ERROR },
            { "short category", Board([Might, Might]), ResultCode.RC_PARAM_ERROR },
        };

    [Theory]
    [MemberData(nameof(RefusedBoards))]
    public void A_bad_board_is_refused_and_changes_nothing(string fault, object board, ResultCode code)
    {
        var player = NewPlayer();
        // A valid board is saved first, so a refused one that overwrote it would show in the dump.
        player.Ask(Endpoint.RuneSet, Board(Slots(Might)));
        string before = Dump();
        // Assert.True takes a message, so a failure names the fault.
        Assert.True(code == player.Post(Endpoint.RuneSet, board).resultCode, fault);
        Assert.Equal(before, Dump());
    }

    [Theory]
    [InlineData(4242, ResultCode.RC_RUNE_SET_UNKOWN_CSV_RUNE_ERROR)]
    [InlineData(Might, ResultCode.RC_RUNE_BUY_RUNE_UNLOCKED_ALREADY)]
    [InlineData(OwlCrest, ResultCode.RC_USE_GOLD_ERROR)]
    public void A_bad_purchase_is_refused_and_changes_nothing(int rune, ResultCode code)
    {
        var player = NewPlayer();
        // Leaves less than OwlCrest costs. The other two cases are refused for reasons other than
        // gold.
        Execute("UPDATE profiles SET gold = 1000");
        string before = Dump();
        Assert.Equal(code, player.Post(Endpoint.RuneBuy, new { rune_id = rune }).resultCode);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void A_rune_out_of_its_period_is_not_sold()
    {
        var player = NewPlayer();
        // A day past the end of every rune's period, so that no rounding of the clock lands on its last second.
        SkipTo(new DateTime(2100, 1, 1));
        // Haste is unowned and affordable here, so the date is the only ground for refusal.
        string before = Dump();
        Assert.Equal(
            ResultCode.RC_RUNE_BUY_IS_NOT_STILL_VALID,
            player.Post(Endpoint.RuneBuy, new { rune_id = Haste }).resultCode
        );
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void Items_sell_at_their_table_price_and_a_bad_sale_changes_nothing()
    {
        var player = NewPlayer();
        Execute($"INSERT INTO items VALUES ({player.ViewerId}, 11, 3), ({player.ViewerId}, 51, 2)");
        int gold = player.Ask(Endpoint.Load)["user_info"]["gold"].Int;

        // One dump serves all four sales, as none may change a row. The first pairs an item that
        // sells with one that does not, so the whole list must fail; the last names one item
        // twice, though 1 + 1 is within the 3 held.
        string before = Dump();
        (object List, ResultCode Code)[] refused =
        [
            (new[] { new { id = 11, num = 1 }, new { id = 51, num = 1 } }, ResultCode.RC_ITEM_SELL_CATEGORY_ERROR),
            (new[] { new { id = 11, num = 4 } }, ResultCode.RC_ITEM_SELL_LACK_ITEM_ERROR),
            (new[] { new { id = 12, num = 1 } }, ResultCode.RC_ITEM_SELL_LACK_ITEM_ERROR),
            (new[] { new { id = 11, num = 1 }, new { id = 11, num = 1 } }, ResultCode.RC_PARAM_ERROR),
        ];
        foreach (var (list, code) in refused)
            Assert.Equal(code, player.Post(Endpoint.ItemSell, new { sell_list = list }).resultCode);
        Assert.Equal(before, Dump());

        var answer = player.Ask(Endpoint.ItemSell, new { sell_list = new[] { new { id = 11, num = 2 } } });
        // Two sold at 50 gold each; the update then gives the count left, 3 - 2 = 1, not the count
        // sold.
        Assert.Equal(gold + 100, answer["after_gold"].Int);
        Assert.Equal(1, answer["update_list"].Items.Single()["num"].Int);
    }
}
