/*
 * Plays the friend endpoints through several signed-up players and compares what each side of a
 * relation is told. A request waits in the asker's request list and the other's pending list until
 * it is accepted, cancelled or declined; acceptance puts each player in the other's friend list.
 * AskAndAccept builds the friendships a test starts from, and Ids reduces a list to viewer ids for
 * comparison. The tests of refused actions compare Dump before and after, so an action that is
 * refused but still writes something fails too.
 */
using System.Text.RegularExpressions;

namespace Zeth.Server.Tests.Social;

public sealed partial class FriendTests : ServerTest
{
    [Fact]
    public void A_request_accepted_makes_two_friends_who_support_each_other()
    {
        var (a, b) = (NewPlayer(), NewPlayer());
        var found = a.Ask(Endpoint.FriendSearchById, new { friend_id = b.ViewerId });
        Assert.Equal(b.ViewerId, found["user_info"]["viewer_id"].Int);
        // The time is checked only for its shape, since its value depends on when the test runs.
        Assert.Matches(LastLogin(), found["user_info"]["last_login_time"].Text);

        a.Ask(Endpoint.FriendRequest, new { friend_id = b.ViewerId });
        // One request is seen from both ends: the asker finds the other player here, and the asked
        // player finds the asker in the pending list.
        Assert.Equal([b.ViewerId], Ids(a.Ask(Endpoint.FriendRequestList)["request_list"]));
        Assert.Equal([a.ViewerId], Ids(b.Ask(Endpoint.FriendApprovalPendingList)["pending_list"]));
        Assert.Equal(0, b.Ask(Endpoint.MenuIndex)["friend_count"].Int);

        b.Ask(Endpoint.FriendAccept, new { friend_id = a.ViewerId });
        Assert.Equal([b.ViewerId], Ids(a.Ask(Endpoint.FriendFriendList)["user_list"]));
        Assert.Equal([a.ViewerId], Ids(b.Ask(Endpoint.FriendFriendList)["user_list"]));
        Assert.Empty(Ids(b.Ask(Endpoint.FriendApprovalPendingList)["pending_list"]));
        // The home screen counts friends, not the requests that wait.
        Assert.Equal(1, b.Ask(Endpoint.MenuIndex)["friend_count"].Int);
        Assert.Equal(1, a.Ask(Endpoint.Load)["user_info"]["friend_num"].Int);

        var supporters = a.Ask(Endpoint.QuestSupporter);
        Assert.Equal([b.ViewerId], Ids(supporters["friend_supporter"]));
        // A friend must not be offered a second time among the random supporters.
        Assert.DoesNotContain(b.ViewerId, Ids(supporters["random_supporter"]));

        // The one who was asked ends the friendship, and the asker's list must lose the entry too.
        b.Ask(Endpoint.FriendDelete, new { friend_id = a.ViewerId });
        Assert.Empty(Ids(a.Ask(Endpoint.FriendFriendList)["user_list"]));
    }

    [Fact]
    public void A_cancelled_or_declined_request_is_gone()
    {
        var (a, c) = (NewPlayer(), NewPlayer());
        a.Ask(Endpoint.FriendRequest, new { friend_id = c.ViewerId });
        a.Ask(Endpoint.FriendCancelRequest, new { friend_id = c.ViewerId });
        Assert.Empty(Ids(c.Ask(Endpoint.FriendApprovalPendingList)["pending_list"]));
        // The same pair now asks the other way round. Were the cancelled request still there, this
        // one would meet RC_GET_UNREAD_FRIEND_REQUEST instead of being stored.
        c.Ask(Endpoint.FriendRequest, new { friend_id = a.ViewerId });
        a.Ask(Endpoint.FriendDeny, new { friend_id = c.ViewerId });
        // The decline is checked from the asker's side, where the request must no longer be shown
        // as waiting.
        Assert.Empty(Ids(c.Ask(Endpoint.FriendRequestList)["request_list"]));
    }

    /// <summary>
    /// Who the forged action names, seen from the caller. It is public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Target
    {
        Self,
        /// <summary>
        /// A supporter from the server's rules rather than a player who signed up.
        /// </summary>
        Wanderer,
        Nobody,
        Friend,
        /// <summary>
        /// The caller's own request waits with this player, so only that player may accept or
        /// decline it.
        /// </summary>
        AskedByCaller,
        /// <summary>
        /// This player's request waits with the caller, so the caller has nothing to cancel here.
        /// </summary>
        AskingCaller,
        Stranger,
    }

    // The caller has a friend, has asked one player and is asked by another; each forged action names the wrong one.
    [Theory]
    [InlineData(Endpoint.FriendRequest, Target.Self, RC_SEARCH_USER_NOT_FOUND)]
    [InlineData(Endpoint.FriendRequest, Target.Wanderer, RC_SEARCH_USER_NOT_FOUND)]
    [InlineData(Endpoint.FriendRequest, Target.Nobody, RC_SEARCH_USER_NOT_FOUND)]
    [InlineData(Endpoint.FriendRequest, Target.Friend, RC_IS_FRIEND_ERROR)]
    [InlineData(Endpoint.FriendRequest, Target.AskedByCaller, RC_IS_FRIEND_APPLY_ERROR)]
    [InlineData(Endpoint.FriendRequest, Target.AskingCaller, RC_GET_UNREAD_FRIEND_REQUEST)]
    [InlineData(Endpoint.FriendSearchById, Target.Self, RC_SEARCH_USER_NOT_FOUND)]
    [InlineData(Endpoint.FriendSearchById, Target.Wanderer, RC_SEARCH_USER_NOT_FOUND)]
    [InlineData(Endpoint.FriendAccept, Target.AskedByCaller, RC_FRIEND_ACCEPT_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendAccept, Target.Stranger, RC_FRIEND_ACCEPT_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendAccept, Target.Friend, RC_FRIEND_ACCEPT_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendDeny, Target.AskedByCaller, RC_FRIEND_DENY_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendDeny, Target.Friend, RC_FRIEND_DENY_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendCancelRequest, Target.AskingCaller, RC_FRIEND_APPLY_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendCancelRequest, Target.Stranger, RC_FRIEND_APPLY_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendCancelRequest, Target.Friend, RC_IS_FRIEND_ERROR)]
    [InlineData(Endpoint.FriendDelete, Target.AskedByCaller, RC_DATA_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendDelete, Target.AskingCaller, RC_DATA_NOT_FOUND_ERROR)]
    [InlineData(Endpoint.FriendDelete, Target.Self, RC_DATA_NOT_FOUND_ERROR)]
    public void A_forged_friend_action_is_refused_and_changes_nothing(Endpoint action, Target target, ResultCode code)
    {
        // All five players are made for every case, so the cases differ only in the id that is
        // sent.
        var (caller, friend, asked, asking, stranger) = (
            NewPlayer(),
            NewPlayer(),
            NewPlayer(),
            NewPlayer(),
            NewPlayer()
        );
        AskAndAccept(caller, friend);
        caller.Ask(Endpoint.FriendRequest, new { friend_id = asked.ViewerId });
        asking.Ask(Endpoint.FriendRequest, new { friend_id = caller.ViewerId });
        // Turns the relation into the id to send: AskingCaller gives the id of the player whose
        // request waits, and a new request to that player must answer
        // RC_GET_UNREAD_FRIEND_REQUEST. Stranger falls to the last arm.
        int id = target switch
        {
            Target.Self => caller.ViewerId,
            Target.Wanderer => Rules.Supporters.Wanderers[0].ViewerId,
            Target.Nobody => 987654,
            Target.Friend => friend.ViewerId,
            Target.AskedByCaller => asked.ViewerId,
            Target.AskingCaller => asking.ViewerId,
            _ => stranger.ViewerId,
        };
        // Taken after the relations are set up and just before the action, so any difference
        // afterwards comes from the action alone.
        string before = Dump();
        Assert.Equal(code, caller.Post(action, new { friend_id = id }).resultCode);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void Nobody_gains_a_friend_beyond_the_limit_of_their_level()
    {
        var (full, b, c) = (NewPlayer(), NewPlayer(), NewPlayer());
        int limit = full.Ask(Endpoint.Load)["user_info"]["max_friend"].Int;
        // This request must be made while the list still has room; once it is full, asking is
        // refused, as c finds below.
        b.Ask(Endpoint.FriendRequest, new { friend_id = full.ViewerId });
        for (int k = 0; k < limit; k++)
            AskAndAccept(NewPlayer(), full);
        string before = Dump();
        // The code tells whose list is full: RC_IS_FRIEND_MAX_ERROR when it is the caller's own,
        // RC_IS_FRIEND_REQUEST_MAX_ERROR when it is the other player's.
        Assert.Equal(
            RC_IS_FRIEND_MAX_ERROR,
            full.Post(Endpoint.FriendAccept, new { friend_id = b.ViewerId }).resultCode
        );
        Assert.Equal(
            RC_IS_FRIEND_MAX_ERROR,
            full.Post(Endpoint.FriendRequest, new { friend_id = c.ViewerId }).resultCode
        );
        Assert.Equal(
            RC_IS_FRIEND_REQUEST_MAX_ERROR,
            c.Post(Endpoint.FriendRequest, new { friend_id = full.ViewerId }).resultCode
        );
        Assert.Equal(before, Dump());
    }

    [Fact]
    public async Task Acceptances_at_once_never_carry_a_list_past_its_limit()
    {
        var full = NewPlayer();
        int limit = full.Ask(Endpoint.Load)["user_info"]["max_friend"].Int;
        // Leaves exactly one place: with a limit of 10, nine friends are made here and the six
        // acceptances below compete for the tenth.
        for (int k = 0; k < limit - 1; k++)
            AskAndAccept(NewPlayer(), full);
        var asked = Enumerable.Range(0, 6).Select(_ => NewPlayer()).ToList();
        // Six requests may wait although one place is left, because a waiting request does not
        // count as a friend.
        foreach (var player in asked)
            full.Ask(Endpoint.FriendRequest, new { friend_id = player.ViewerId });

        var answers = await AtOnce(
            asked.Select(player =>
                (Func<ResponseData>)(() => player.Post(Endpoint.FriendAccept, new { friend_id = full.ViewerId }))
            )
        );

        // Exactly one acceptance may win. Had two both read the count before either wrote, both
        // would succeed and the list would pass its limit.
        Assert.Single(answers, answer => answer.resultCode == RC_OK);
        Assert.All(
            answers.Where(answer => answer.resultCode != RC_OK),
            answer => Assert.Equal(RC_IS_FRIEND_REQUEST_MAX_ERROR, answer.resultCode)
        );
        // Counts the stored friends as well, since the answers alone would not show a list that
        // was overfilled or left one short.
        Assert.Equal(limit, full.Ask(Endpoint.FriendViewerIds)["friend_list"].Items.Count());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_quest_with_a_stranger_offers_a_request_and_one_with_a_friend_does_not(bool befriended, bool offered)
    {
        var (player, supporter) = (NewPlayer(), NewPlayer());
        if (befriended)
            AskAndAccept(player, supporter);
        // The supporter is expected first in the list that fits the relation. A further player in
        // this world could take that place among the random ones and fail the check below.
        var listed = player
            .Ask(Endpoint.QuestSupporter)[befriended ? "friend_supporter" : "random_supporter"]
            .Items.First();
        Assert.Equal(supporter.ViewerId, listed["user_info"]["viewer_id"].Int);
        // The supporter's character is taken from the list just read, so the quest starts with
        // what the server offered.
        player.Ask(
            Endpoint.QuestStart,
            new
            {
                quest_id = 10011,
                deck_id = 1,
                supporter_id = supporter.ViewerId,
                supporter_character_id = listed["leader_character_info"]["character_id"].Int,
                quest_token = 4242,
            }
        );
        var ended = player.Ask(Endpoint.QuestEnd, new { quest_id = 10011, defeat_ids = Array.Empty<int>() });
        // The offer is told by whether the key is present at all, not by its value.
        Assert.Equal(offered, ended.Has("available_friend_request"));
    }

    /// <summary>One player asks another to be his friend and the other accepts, as their games would.</summary>
    static void AskAndAccept(WireClient asker, WireClient accepter)
    {
        // The order matters: accepting before a request waits is refused with
        // RC_FRIEND_ACCEPT_NOT_FOUND_ERROR.
        asker.Ask(Endpoint.FriendRequest, new { friend_id = accepter.ViewerId });
        accepter.Ask(Endpoint.FriendAccept, new { friend_id = asker.ViewerId });
    }

    /// <summary>
    /// Keeps the order of the list and gives an empty array for an empty one. It fits only lists
    /// whose entries hold a user_info with a viewer_id.
    /// </summary>
    static int[] Ids(Payload list) => [.. list.Items.Select(entry => entry["user_info"]["viewer_id"].Int)];

    /// <summary>
    /// Accepts a text such as 2024-01-31 09:05:00: the digits are counted but not checked for
    /// range, and the anchors refuse text around them.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$")]
    private static partial Regex LastLogin();
}
