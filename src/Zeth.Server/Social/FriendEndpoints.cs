using Zeth.Server.Accounts;

namespace Zeth.Server.Social;

/// <summary>Who a player's friends are, and asking someone to become one.</summary>
static class FriendEndpoints
{
    [Endpoint(ApiType.Type.FriendViewerIds)]
    static object ViewerIds(Call call) =>
        new
        {
            friend_list = call.All<Friendship>()
                .Where(row => row.state == Friendship.Friends)
                .Select(row => new { friend_id = row.friend_id })
                .ToList(),
        };

    /// <summary>Never to oneself, a computer or a number that is no account; asking again changes nothing.</summary>
    [Endpoint(ApiType.Type.FriendRequest)]
    static void Request(Call call)
    {
        int friendId = call["friend_id"].Or(0);
        Refusal.Unless(friendId > 0 && friendId != call.ViewerId, RC_PARAM_ERROR);
        Refusal.Unless(call.Db.AllOf<Account>(friendId).Count == 1, RC_DATA_NOT_FOUND_ERROR);
        if (call.All<Friendship>().Exists(row => row.friend_id == friendId))
            return;
        // Two who have asked each other are friends.
        if (call.Db.AllOf<Friendship>(friendId).Find(row => row.friend_id == call.ViewerId) is { } asked)
        {
            asked.state = Friendship.Friends;
            call.Db.Put(asked);
            call.Put(new Friendship { friend_id = friendId, state = Friendship.Friends });
            return;
        }
        call.Put(new Friendship { friend_id = friendId, state = Friendship.Asked });
    }
}
