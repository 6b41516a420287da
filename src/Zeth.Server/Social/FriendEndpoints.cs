using Zeth.Server.Accounts;
using Zeth.Server.Players;
using Zeth.Server.Quests;

namespace Zeth.Server.Social;

/// <summary>
/// Friends and friend requests. Every action acts only on a request or friendship that exists between the caller and
/// <c>friend_id</c>; a refused one changes nothing.
/// </summary>
static class FriendEndpoints
{
    [Endpoint(ApiType.Type.FriendViewerIds)]
    static object ViewerIds(Call call) =>
        new
        {
            friend_list = Friendship.FriendsOf(call.Db, call.ViewerId).Select(id => new { friend_id = id }).ToList(),
        };

    [Endpoint(ApiType.Type.FriendFriendList, OnlyReads = true)]
    static object Friends(Call call) => new { user_list = Cards(call, Friendship.FriendsOf(call.Db, call.ViewerId)) };

    [Endpoint(ApiType.Type.FriendApprovalPendingList, OnlyReads = true)]
    static object Received(Call call) =>
        new { pending_list = Cards(call, Friendship.AskingOf(call.Db, call.ViewerId)) };

    [Endpoint(ApiType.Type.FriendRequestList, OnlyReads = true)]
    static object Sent(Call call) => new { request_list = Cards(call, Friendship.AskedBy(call.Db, call.ViewerId)) };

    [Endpoint(ApiType.Type.FriendSearchById, OnlyReads = true)]
    static object Search(Call call) => Found(call).Wire(call.Calendar);

    /// <summary>A request from the other side waits already: the caller answers it rather than asks anew.</summary>
    [Endpoint(ApiType.Type.FriendRequest)]
    static void Request(Call call)
    {
        int friendId = Found(call).ViewerId;
        var mine = Friendship.Between(call.Db, call.ViewerId, friendId);
        Refusal.Unless(mine?.state != Friendship.Friends, RC_IS_FRIEND_ERROR);
        Refusal.Unless(mine is null, RC_IS_FRIEND_APPLY_ERROR);
        Refusal.Unless(Friendship.Between(call.Db, friendId, call.ViewerId) is null, RC_GET_UNREAD_FRIEND_REQUEST);
        CheckRoom(call, friendId);
        Refusal.Unless(
            Friendship.AskedBy(call.Db, call.ViewerId).Count < Friendship.MostRequests,
            RC_REQUEST_MAX_ERROR
        );
        Refusal.Unless(
            Friendship.AskingOf(call.Db, friendId).Count < Friendship.MostRequests,
            RC_FRIEND_UNREAD_REQUEST_MAX_ERROR
        );
        call.Put(new Friendship { friend_id = friendId, state = Friendship.Asked });
    }

    [Endpoint(ApiType.Type.FriendAccept)]
    static void Accept(Call call)
    {
        int friendId = call["friend_id"].Int;
        Refusal.Unless(
            Friendship.Between(call.Db, friendId, call.ViewerId) is { state: Friendship.Asked },
            RC_FRIEND_ACCEPT_NOT_FOUND_ERROR
        );
        BecomeFriends(call, friendId);
    }

    [Endpoint(ApiType.Type.FriendDeny)]
    static void Deny(Call call)
    {
        int friendId = call["friend_id"].Int;
        Refusal.Unless(
            Friendship.Between(call.Db, friendId, call.ViewerId) is { state: Friendship.Asked },
            RC_FRIEND_DENY_NOT_FOUND_ERROR
        );
        Friendship.Forget(call.Db, friendId, call.ViewerId);
    }

    /// <summary>A request that was answered meanwhile cannot be taken back: it is a friendship now.</summary>
    [Endpoint(ApiType.Type.FriendCancelRequest)]
    static void Cancel(Call call)
    {
        int friendId = call["friend_id"].Int;
        var mine = Friendship.Between(call.Db, call.ViewerId, friendId);
        Refusal.Unless(mine?.state != Friendship.Friends, RC_IS_FRIEND_ERROR);
        Refusal.Unless(mine is not null, RC_FRIEND_APPLY_NOT_FOUND_ERROR);
        Friendship.Forget(call.Db, call.ViewerId, friendId);
    }

    [Endpoint(ApiType.Type.FriendDelete)]
    static void Delete(Call call)
    {
        int friendId = call["friend_id"].Int;
        Refusal.Unless(Friendship.AreFriends(call.Db, call.ViewerId, friendId), RC_DATA_NOT_FOUND_ERROR);
        Friendship.Forget(call.Db, call.ViewerId, friendId);
    }

    /// <summary>How many friends the caller has, as the home screen counts them.</summary>
    public static int Count(Call call) => Friendship.FriendsOf(call.Db, call.ViewerId).Count;

    /// <summary>Whether the caller may still ask that player, as a quest's result offers it.</summary>
    public static bool CanAsk(Call call, int viewerId) =>
        viewerId != call.ViewerId
        && call.Db.AllOf<Account>(viewerId).Count == 1
        && Friendship.Between(call.Db, call.ViewerId, viewerId) is null
        && Friendship.Between(call.Db, viewerId, call.ViewerId) is null;

    /// <summary>Another player's account named by <c>friend_id</c>: never the caller, a wanderer or a free number.</summary>
    static Supporter Found(Call call)
    {
        int friendId = call["friend_id"].Int;
        Refusal.Unless(
            friendId != call.ViewerId && call.Db.AllOf<Account>(friendId).Count == 1,
            RC_SEARCH_USER_NOT_FOUND
        );
        return Supporters.Player(call, friendId) ?? throw new Refusal(RC_SEARCH_USER_NOT_FOUND);
    }

    static void BecomeFriends(Call call, int friendId)
    {
        CheckRoom(call, friendId);
        Friendship.Forget(call.Db, call.ViewerId, friendId);
        call.Put(new Friendship { friend_id = friendId, state = Friendship.Friends });
        call.Db.Put(
            new Friendship
            {
                viewer_id = friendId,
                friend_id = call.ViewerId,
                state = Friendship.Friends,
            }
        );
    }

    /// <summary>Neither list may be full: a request that could never be accepted is not sent.</summary>
    static void CheckRoom(Call call, int friendId)
    {
        Friendship.HoldLists(call.Db, call.ViewerId, friendId);
        Refusal.Unless(
            Friendship.FriendsOf(call.Db, call.ViewerId).Count < Limit(call, call.ViewerId),
            RC_IS_FRIEND_MAX_ERROR
        );
        Refusal.Unless(
            Friendship.FriendsOf(call.Db, friendId).Count < Limit(call, friendId),
            RC_IS_FRIEND_REQUEST_MAX_ERROR
        );
    }

    /// <summary>How many friends a player may have at their level.</summary>
    static int Limit(Call call, int viewerId) =>
        call.Db.Find<Profile>("viewer_id = @viewerId", new { viewerId })!.LevelRow(call.Backend.Tables).friend_num;

    static List<object> Cards(Call call, List<int> viewerIds) =>
        [.. Supporters.Players(call, viewerIds).Select(card => card.Wire(call.Calendar))];
}
