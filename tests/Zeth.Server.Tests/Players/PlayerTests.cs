namespace Zeth.Server.Tests.Players;

public sealed class PlayerTests : ServerTest
{
    [Theory]
    [InlineData("  ", RC_PARAM_ERROR)]
    [InlineData("ThirteenChars", RC_PARAM_ERROR)]
    [InlineData("The ADMIN", RC_NG_WORD_ERROR)]
    [InlineData("two\nlines", RC_NG_WORD_ERROR)]
    public void A_bad_name_is_refused(string name, ResultCode code) =>
        Assert.Equal(code, NewPlayer().Post(Endpoint.PlayerRename, new { name }).resultCode);

    [Fact]
    public void Stamina_comes_back_with_time_up_to_the_maximum()
    {
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 0");
        int interval = player.Ask(Endpoint.Load)["common_define"]["stamina_recovery_time"].Int;

        int After(int seconds)
        {
            Skip(seconds);
            return player.Ask(Endpoint.Load)["user_info"]["stamina"].Int;
        }

        Assert.Equal([0, 2, 3], [After(interval - 1), After(interval + 2), After(interval - 1)]);
        Assert.Equal(player.Ask(Endpoint.Load)["user_info"]["max_stamina"].Int, After(interval * 1000));
    }

    [Fact]
    public void A_refill_is_paid_once_and_only_with_what_the_player_has()
    {
        var player = NewPlayer();
        ResultCode Refill(object payment) => player.Post(Endpoint.PlayerRecoverStamina, payment).resultCode;

        Execute("UPDATE profiles SET stamina = 0, free_jewel = 30, jewel = 19");
        Assert.Equal(RC_USE_JEWEL_ERROR, Refill(new { use_jewel = 1 }));
        Assert.Equal(RC_DATA_NOT_FOUND_ERROR, Refill(new { use_item_id = 1 }));
        Assert.Equal(RC_USE_STAMINA_RECOVER_ITEM_ERROR, Refill(new { use_item_id = 51 }));

        Execute("UPDATE profiles SET jewel = 100");
        Assert.Equal(RC_OK, Refill(new { use_jewel = 1 }));
        // Full already: said again after a lost answer, it is not paid twice.
        Assert.Equal(RC_USE_STAMINA_RECOVER_ITEM_ERROR, Refill(new { use_jewel = 1 }));

        var user = player.Ask(Endpoint.Load)["user_info"];
        Assert.Equal(
            (user["max_stamina"].Int, 0, 80),
            (user["stamina"].Int, user["free_jewel"].Int, user["jewel"].Int)
        );
    }
}
