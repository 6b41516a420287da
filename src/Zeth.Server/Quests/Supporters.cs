using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Players;
using Zeth.Server.Social;

namespace Zeth.Server.Quests;

/// <summary>
/// The candidates for a quest's supporter: the caller's friends, other players, the most recently active first, and
/// a few wanderers of the server's own so that the list is never empty. Their viewer ids lie below every account's.
/// </summary>
static class Supporters
{
    const int MostPlayers = 8;

    static readonly Supporter[] Wanderers =
    [
        new(11, "Wandering Hedda", 12, "Need a hand?", 1, 0, 1002, 12, 0),
        new(12, "Old Brannoc", 20, "I know these roads.", 2, 0, 1005, 20, 0),
        new(13, "Sister Liss", 8, "Light keep you.", 1, 0, 1007, 8, 0),
    ];

    [Endpoint(ApiType.Type.QuestSupporter)]
    static object List(Call call) =>
        new
        {
            friend_supporter = Friendship
                .FriendsOf(call.Db, call.ViewerId)
                .Select(id => Player(call, id))
                .OfType<Supporter>()
                .Select(friend => friend.Wire(call.Calendar))
                .ToList(),
            random_supporter = Candidates(call).Select(candidate => candidate.Wire(call.Calendar)).ToList(),
        };

    /// <summary>The candidate of that viewer id, if the caller may take it along.</summary>
    public static Supporter? Find(Call call, int viewerId) =>
        viewerId == call.ViewerId ? null
        : Array.Find(Wanderers, wanderer => wanderer.ViewerId == viewerId) is { } found ? Seen(found, call)
        : Player(call, viewerId);

    static IEnumerable<Supporter> Candidates(Call call)
    {
        var players = call
            .Db.Query<int>(
                """
                SELECT viewer_id FROM accounts WHERE viewer_id <> @viewerId AND viewer_id NOT IN
                  (SELECT friend_id FROM friendships WHERE friendships.viewer_id = @viewerId AND state = 1)
                ORDER BY (SELECT MAX(started_at) FROM quest_plays WHERE quest_plays.viewer_id = accounts.viewer_id) DESC NULLS LAST,
                  created_at DESC
                LIMIT @MostPlayers
                """,
                new { viewerId = call.ViewerId, MostPlayers }
            )
            .Select(id => Player(call, id))
            .OfType<Supporter>();
        return players.Concat(Wanderers.Select(wanderer => Seen(wanderer, call)));
    }

    static Supporter Seen(Supporter wanderer, Call call) => wanderer with { LastSeen = call.Now };

    /// <summary>A player's card as lists of other players show it, if the player has a leader.</summary>
    public static Supporter? Player(Call call, int viewerId)
    {
        var profile = call.Db.Find<Profile>("viewer_id = @viewerId", new { viewerId });
        if (profile is null)
            return null;
        var leader = call.Db.Find<OwnedCharacter>(
            "viewer_id = @viewerId AND character_id = @id",
            new { viewerId, id = profile.leader_character_id }
        );
        if (leader is null)
            return null;
        // The last request stands for the last login; an account that never asked anything was seen when it began.
        long seen = call
            .Db.Query<long>(
                "SELECT CASE WHEN last_request_at > created_at THEN last_request_at ELSE created_at END FROM accounts WHERE viewer_id = @viewerId",
                new { viewerId }
            )
            .Single();
        return new(
            viewerId,
            profile.user_name,
            profile.lv,
            profile.comment,
            profile.rank_tier,
            seen,
            leader.character_id,
            leader.level,
            leader.skin_id,
            OwnedEquipment.WornBy(call.Db, viewerId, leader.character_id)
        );
    }
}
