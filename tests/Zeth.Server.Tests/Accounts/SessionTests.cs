/*
 * Checks how the server passes a session on from one request to the next, and what it still
 * accepts under the session before. A client takes up the session that an answer gives it, so a
 * copy made before a request still holds the old one and can play a device whose answer was lost.
 * Sending the same request from that copy is a retry, and sending another from it is misuse.
 * Execute sets up the profile so that a second run would show, Dump taken before and after shows
 * that a refusal wrote nothing, and Skip lets the given seconds pass.
 */
namespace Zeth.Server.Tests.Accounts;

public sealed class SessionTests : ServerTest
{
    [Fact]
    public void The_previous_session_lasts_until_the_new_one_is_used()
    {
        var player = NewPlayer();
        string old = player.Session;
        // Both copies and then the player itself load under the first session. None has used the
        // new session yet, so all three pass.
        player.Copy().Ask(Endpoint.Load);
        player.Copy().Ask(Endpoint.Load);
        player.Ask(Endpoint.Load);
        var stale = player.Copy();
        stale.Session = old;

        // This is the first request under the new session, and it ends the old one that stale
        // still carries.
        player.Ask(Endpoint.Load);

        Assert.Equal(RC_SESSION_ERROR, stale.Post(Endpoint.Load).resultCode);
    }

    [Fact]
    public void Only_a_retry_of_the_last_request_passes_under_the_old_session_and_it_never_runs_twice()
    {
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 0, jewel = 1000");
        var refill = new { use_jewel = 1 };
        ResultCode Replay(WireClient device, byte[] body) =>
            device.PostBody(Endpoint.PlayerRecoverStamina, body).resultCode;
        ResultCode Rename(WireClient device) => device.Post(Endpoint.PlayerRename, new { name = "Robbed" }).resultCode;

        // The body is encoded once and kept, so that the very same bytes can be sent again later.
        byte[] captured = WireFormat.Encode(player.Request(refill));
        var replayer = player.Copy();
        var old = player.Copy();
        var first = player.PostBody(Endpoint.PlayerRecoverStamina, captured);
        // Stamina goes back to 0 so that a second refill would show: it would raise stamina and
        // spend more jewels, while the load below must find 0 and the jewels of the first answer.
        Execute("UPDATE profiles SET stamina = 0");
        // The game posts its retry with freshly disguised ids; a replayer sends the captured bytes.
        var retried = replayer.Copy().Post(Endpoint.PlayerRecoverStamina, refill);
        var replayed = replayer.PostBody(Endpoint.PlayerRecoverStamina, captured);
        Assert.All([retried, replayed], answer => Assert.Equal($"{first.data}", $"{answer.data}"));
        Assert.Equal(player.Session, replayer.Session);
        var user = player.Ask(Endpoint.Load)["user_info"];
        Assert.Equal((0, first.data["user_info"]["free_jewel"].Int), (user["stamina"].Int, user["free_jewel"].Int));

        // The load above went out under the new session, so the old one is spent, both for another
        // request at once and for the captured one 61 seconds later.
        string before = Dump();
        Assert.Equal(RC_SESSION_ERROR, Rename(old));
        Skip(61);
        Assert.Equal(RC_SESSION_ERROR, Replay(old, captured));
        Assert.Equal(before, Dump());

        // After a sign-out, neither the last request nor the session that its retry gave does anything.
        byte[] next = WireFormat.Encode(player.Request(refill));
        var thief = player.Copy();
        player.PostBody(Endpoint.PlayerRecoverStamina, next);
        // The replay passes and gives thief the player's current session, so the rename below
        // tests that signing up ends a session that was valid until then.
        Assert.Equal(RC_OK, Replay(thief, next));
        player.SignUp();
        before = Dump();
        Assert.Equal(RC_SESSION_ERROR, Rename(thief));
        Assert.Equal(RC_SESSION_ERROR, Replay(thief, next));
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void Each_retry_gets_its_own_requests_answer_whole_whether_that_was_read_over_a_snapshot_or_written()
    {
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 0, jewel = 1000");
        // The home load's answer is the largest, a refill's changes the profile; each, run again, would answer anew.
        (Endpoint Endpoint, object? Keys)[] requests =
        [
            (Endpoint.Load, null),
            (Endpoint.PlayerRecoverStamina, new { use_jewel = 1 }),
            (Endpoint.Load, null),
            (Endpoint.PlayerRecoverStamina, new { use_jewel = 1 }),
        ];
        var answers = new List<string>();

        foreach (var (endpoint, keys) in requests)
        {
            var lost = player.Copy();
            var first = player.Post(endpoint, keys);
            // The reset makes a rerun answer differently, and also leaves the refill of a later
            // round something to do.
            Execute("UPDATE profiles SET stamina = 0");
            var retried = lost.Post(endpoint, keys);
            Assert.Equal(
                (RC_OK, $"{first.data}", player.Session),
                (retried.resultCode, $"{retried.data}", lost.Session)
            );
            answers.Add($"{first.data}");
        }
        // Equal requests occur twice in the list, so four different answers prove that no retry
        // was given the answer of an earlier round.
        Assert.Equal(requests.Length, answers.Distinct().Count());
    }

    /// <summary>
    /// A list that only reads keeps no answer beside the session: sent again after its answer was lost, it is read
    /// again, under the session that the lost answer gave, and shows the list as it is now.
    /// </summary>
    [Fact]
    public void A_read_keeps_no_answer_and_its_retry_reads_again_under_the_session_that_its_lost_answer_gave()
    {
        var player = NewPlayer();
        var friend = NewPlayer();
        var lost = player.Copy();
        var first = player.Post(Endpoint.FriendFriendList);
        Assert.Empty(first.data["user_list"].Items);
        Assert.Equal(0, Count($"SELECT length(last_answer) FROM accounts WHERE viewer_id = {player.ViewerId}"));

        // The friendship falls between the first read and its retry, so a kept answer would show
        // an empty list and a new read shows one friend.
        BeFriends(player, friend);
        var retried = lost.Post(Endpoint.FriendFriendList);
        Assert.Equal((RC_OK, player.Session), (retried.resultCode, lost.Session));
        Assert.Equal(
            [friend.ViewerId],
            retried.data["user_list"].Items.Select(card => card["user_info"]["viewer_id"].Int)
        );
        // The retry must not have moved the session on again: the player, who did get the first
        // answer, can still use its session.
        Assert.Equal(RC_OK, player.Post(Endpoint.FriendRequestList).resultCode);
    }

    [Fact]
    public async Task Copies_of_a_read_sent_at_once_run_once_and_all_get_its_answer()
    {
        var player = NewPlayer();
        Execute("UPDATE profiles SET stamina = 0");
        // Stamina starts at 0, so what the answer shows was recovered in these 600 seconds. The
        // next load must show the same amount, which it would not if several copies had each
        // credited the time.
        Skip(600);
        var answer = await PostCopiesAtOnce(player, Endpoint.Load);

        int stamina = answer.data["user_info"]["stamina"].Int;
        Assert.True(stamina > 0);
        Assert.Equal(stamina, player.Ask(Endpoint.Load)["user_info"]["stamina"].Int);
    }

    [Fact]
    public void A_retry_passes_for_a_minute_after_its_request()
    {
        var player = NewPlayer();
        var lost = player.Copy();
        // Each call sends from a new copy, so a retry that passes does not give the next one a
        // newer session.
        ResultCode Retry() => lost.Copy().Post(Endpoint.PlayerRename, new { name = "Ada" }).resultCode;
        player.Ask(Endpoint.PlayerRename, new { name = "Ada" });

        // The limit includes the 60th second, and the retry that passes then does not extend it:
        // one second later the same request is refused.
        Skip(60);
        Assert.Equal(RC_OK, Retry());
        Skip(1);
        Assert.Equal(RC_SESSION_ERROR, Retry());
    }

    [Fact]
    public void A_retry_whose_enciphered_keys_the_game_enciphered_anew_gets_the_first_answer_and_runs_once()
    {
        var player = NewPlayer();
        var lost = player.Copy();
        ResultCode Link(string socialId, out string data)
        {
            var answer = lost.Copy().Post(Endpoint.MigrationSocialAccountSave, new { social_id = Scramble(socialId) });
            data = $"{answer.data}";
            return answer.resultCode;
        }
        var first = player.Post(Endpoint.MigrationSocialAccountSave, new { social_id = Scramble("social-1") });
        string before = Dump();

        // Tuple elements are evaluated from left to right, so Link has set again before it is
        // read.
        Assert.Equal((RC_OK, $"{first.data}"), (Link("social-1", out string again), again));
        // Another social id under the old session is no retry, so requests are matched by the
        // deciphered value and not merely by endpoint.
        Assert.Equal(RC_SESSION_ERROR, Link("social-2", out _));
        Assert.Equal(before, Dump());
    }

    static string Scramble(string text) => WireClient.Scramble(text);

    [Fact]
    public void A_sign_up_whose_answer_was_lost_makes_no_second_account()
    {
        var device = new WireClient(Server.Address);
        // The copy signs up first and its answer never reaches device, which then signs up with
        // the same identity and must get the same viewer id.
        Assert.Equal(device.Copy().SignUp().ViewerId, device.SignUp().ViewerId);
    }

    [Fact]
    public void No_part_of_another_players_identity_acts_for_them()
    {
        // A wrong session with the right ids is a session error, while any id of another player is
        // an authentication error, even when the thief's device id comes with the thief's own
        // valid session.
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
            // Every forgery starts from a new copy, so that the changes do not add up.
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

        // This comes after the comparison of dumps because it succeeds and opens an account: ids
        // claimed at sign-up do not lead to the victim's.
        var stranger = new WireClient(Server.Address) { ViewerId = victim.ViewerId, UserId = victim.UserId };
        Assert.NotEqual(victim.ViewerId, stranger.SignUp().ViewerId);
    }
}
