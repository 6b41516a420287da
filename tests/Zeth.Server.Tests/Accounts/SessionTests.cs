namespace Zeth.Server.Tests.Accounts;

public sealed class SessionTests : ServerTest
{
    [Fact]
    public void The_previous_session_lasts_until_the_new_one_is_used()
    {
        var player = NewPlayer();
        string old = player.Session;
        player.Copy().Ask(Endpoint.Load);
        player.Copy().Ask(Endpoint.Load);
        player.Ask(Endpoint.Load);
        var stale = player.Copy();
        stale.Session = old;

        player.Ask(Endpoint.Load);

        Assert.Equal(RC_SESSION_ERROR, stale.Post(Endpoint.Load).resultCode);
    }

    [Fact]
    public void A_sign_up_whose_answer_was_lost_makes_no_second_account()
    {
        var device = new WireClient(Server.Address);
        Assert.Equal(device.Copy().SignUp().ViewerId, device.SignUp().ViewerId);
    }

    [Fact]
    public void No_part_of_another_players_identity_acts_for_them()
    {
        var (victim, thief) = (NewPlayer(), NewPlayer());
        string before = Dump();
        (Action<WireClient> Forge, ResultCode Code)[] forgeries =
        [
            (claim => claim.Session = thief.Session, RC_SESSION_ERROR),
            (claim => claim.Session = "", RC_SESSION_ERROR),
            (claim => claim.Udid = thief.Udid, RC_AUTH_ERROR),
            (claim => claim.UserId = thief.UserId, RC_AUTH_ERROR),
            (claim => claim.ViewerId = thief.ViewerId, RC_AUTH_ERROR),
            (claim => (claim.Udid, claim.Session) = (thief.Udid, thief.Session), RC_AUTH_ERROR),
        ];

        foreach (var (forge, code) in forgeries)
        {
            var claim = victim.Copy();
            forge(claim);
            Assert.Equal(code, claim.Post(Endpoint.PlayerRename, new { name = "Robbed" }).resultCode);
        }
        Assert.Equal(
            RC_SESSION_ERROR,
            new WireClient(Server.Address) { Session = thief.Session }
                .Post(Endpoint.SignUp)
                .resultCode
        );
        Assert.Equal(before, Dump());

        var stranger = new WireClient(Server.Address) { ViewerId = victim.ViewerId, UserId = victim.UserId };
        Assert.NotEqual(victim.ViewerId, stranger.SignUp().ViewerId);
    }
}
