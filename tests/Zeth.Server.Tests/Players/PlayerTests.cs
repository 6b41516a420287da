/*
 * Tests what a player may change about himself: the texts he writes, and his stamina, which
 * returns with time or is refilled for jewels. Each test makes its own player, sets the starting
 * values straight in the database where needed, and then speaks to the server as the game does.
 * Time is moved by skipping the server's clock, not by waiting.
 */
namespace Zeth.Server.Tests.Players;

public sealed class PlayerTests : ServerTest
{
    /// <summary>
    /// The first code is for player and deck names, the second for comments: blanks and thirteen
    /// letters fail only as names. Forbidden words must be found through invisible characters,
    /// reversed direction, wide or circled letters, look-alikes from other alphabets, and spellings
    /// such as rnoderat0r. The last three rows must pass, so that ordinary names, accents and whole
    /// Cyrillic words are not caught.
    /// </summary>
    [Theory]
    [InlineData("  ", RC_PARAM_ERROR, RC_OK)]
    [InlineData("ThirteenChars", RC_PARAM_ERROR, RC_OK)]
    [InlineData("The ADMIN", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("two\nlines", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("ad\u200Bmin", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u202Enimda", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u200B\u2060\uFEFF", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\uD834\uDD73Ada", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("ＡＤＭＩＮ", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("ⓜⓞⓓⓔⓡⓐⓣⓞⓡ", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("<size=400>X", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("Ada>", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("Ad\uFE0Fa", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("Ada\uDB40\uDD00", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u3164", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u115F\u1160 \uFFA0\u2800", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u0430dmin", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u0410D\u039C\u0399\u039D", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("m\u043E\u0501\u0435rat\u03BFr", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("m\u0585derat\u0585r", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u0251dmin", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("\u1D00\u1D05\u1D0D\u026A\u0274", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("ad\u034Fmin", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("ad\u17B4min", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("Ada\u3164", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("rnoderat0r", RC_NG_WORD_ERROR, RC_NG_WORD_ERROR)]
    [InlineData("Admiral Ida", RC_OK, RC_OK)]
    [InlineData("Ädå 名前", RC_OK, RC_OK)]
    [InlineData("Дмитрий", RC_OK, RC_OK)]
    public void A_bad_name_or_comment_is_refused(string text, ResultCode asName, ResultCode asComment)
    {
        var player = NewPlayer();
        string before = Dump();
        Assert.Equal(asName, player.Post(Endpoint.PlayerRename, new { name = text }).resultCode);
        Assert.Equal(asName, player.Post(Endpoint.DeckRename, new { deck_id = 1, deck_name = text }).resultCode);
        // An accepted name does change the world, so the dump is compared only after a refusal.
        if (asName != RC_OK)
            Assert.Equal(before, Dump());
        Assert.Equal(asComment, player.Post(Endpoint.ProfileComment, new { comment = text }).resultCode);
        // The first dump still serves here, because no row has a text that is refused as a comment
        // but taken as a name.
        if (asComment != RC_OK)
            Assert.Equal(before, Dump());
    }

    [Fact]
    public void Stamina_comes_back_with_time_up_to_the_maximum()
    {
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 0");
        int interval = player.Ask(Endpoint.Load)["common_define"]["stamina_recovery_time"].Int;

        // The skips add up over the calls, so each call continues from the time that the last one
        // reached.
        int After(int seconds)
        {
            Skip(seconds);
            return player.Ask(Endpoint.Load)["user_info"]["stamina"].Int;
        }

        // One second short of an interval gives 0; the next skip brings the total to two intervals
        // and a second, which gives 2; the last brings it to exactly three, which gives 3. Time
        // left over from one load must therefore carry on to the next.
        Assert.Equal([0, 2, 3], [After(interval - 1), After(interval + 2), After(interval - 1)]);
        // A thousand intervals would give far more than the maximum, so this shows the cap.
        Assert.Equal(player.Ask(Endpoint.Load)["user_info"]["max_stamina"].Int, After(interval * 1000));
    }

    [Fact]
    public void A_refill_is_paid_once_and_only_with_what_the_player_has()
    {
        var player = NewPlayer();
        ResultCode Refill(object payment) => player.Post(Endpoint.PlayerRecoverStamina, payment).resultCode;

        // The refill costs 50, as the end of the test shows, and 30 free jewels with 19 others
        // make 49, one too few.
        Execute("UPDATE profiles SET stamina = 0, free_jewel = 30, jewel = 19");
        Assert.Equal(RC_USE_JEWEL_ERROR, Refill(new { use_jewel = 1 }));
        Assert.Equal(RC_DATA_NOT_FOUND_ERROR, Refill(new { use_item_id = 1 }));
        Assert.Equal(RC_USE_STAMINA_RECOVER_ITEM_ERROR, Refill(new { use_item_id = 51 }));

        // Only the other jewels are raised; the 30 free ones and the empty stamina must have
        // outlasted the three refusals.
        Execute("UPDATE profiles SET jewel = 100");
        Assert.Equal(RC_OK, Refill(new { use_jewel = 1 }));
        // Full already: said again after a lost answer, it is not paid twice.
        Assert.Equal(RC_USE_STAMINA_RECOVER_ITEM_ERROR, Refill(new { use_jewel = 1 }));

        var user = player.Ask(Endpoint.Load)["user_info"];
        // The free jewels go first: 30 of them and 20 of the 100 others pay the 50, which leaves 0
        // and 80.
        Assert.Equal(
            (user["max_stamina"].Int, 0, 80),
            (user["stamina"].Int, user["free_jewel"].Int, user["jewel"].Int)
        );
    }
}
