using Zeth.Game.Content.Server;
using Zeth.Server.Players;
using Zeth.Server.Social;

namespace Zeth.Server.Quests;

/// <summary>
/// The candidates for a quest's supporter: the caller's friends, other players, those most recently on a quest first,
/// and the server's own wanderers so that the list is never empty. Their viewer ids lie below every account's.
/// </summary>
static class Supporters
{
    [Endpoint(ApiType.Type.QuestSupporter)]
    static object List(Call call) =>
        new
        {
            friend_supporter = Players(call, Friendship.FriendsOf(call.Db, call.ViewerId))
                .Select(friend => friend.Wire(call.Calendar))
                .ToList(),
            random_supporter = Candidates(call).Select(candidate => candidate.Wire(call.Calendar)).ToList(),
        };

    /// <summary>The candidate of that viewer id, if the caller may take it along.</summary>
    public static Supporter? Find(Call call, int viewerId) =>
        viewerId == call.ViewerId ? null
        : Array.Find(call.Rules.Supporters.Wanderers, wanderer => wanderer.ViewerId == viewerId) is { } found
            ? Seen(found, call)
        : Player(call, viewerId);

    /// <summary>
    /// The players of the caller's world other than his friends, by the index of the latest quest start that each
    /// account keeps, then the newest accounts: the first few entries of the index, whatever the world's size.
    /// </summary>
    internal const string CandidatesText = """
        SELECT viewer_id FROM accounts WHERE viewer_id <> @viewerId AND viewer_id NOT IN
          (SELECT friend_id FROM friendships WHERE friendships.viewer_id = @viewerId AND state = 1)
        ORDER BY last_quest_at DESC, created_at DESC, viewer_id DESC
        LIMIT @MostPlayers
        """;

    static IEnumerable<Supporter> Candidates(Call call)
    {
        var rules = call.Rules.Supporters;
        var ids = call.Db.Query<int>(CandidatesText, new { viewerId = call.ViewerId, rules.MostPlayers });
        return Players(call, ids).Concat(rules.Wanderers.Select(wanderer => Seen(wanderer, call)));
    }

    /// <summary>Marks the caller's latest quest start, by which he leads the other players' lists of candidates.</summary>
    public static void MarkQuestStart(Call call) => call.Db.Write(MarkText, new { call.Now, call.ViewerId });

    internal const string MarkText = "UPDATE accounts SET last_quest_at = @Now WHERE viewer_id = @ViewerId";

    static Supporter Seen(ServerRules.Wanderer wanderer, Call call) =>
        new(
            wanderer.ViewerId,
            wanderer.Name,
            wanderer.Level,
            wanderer.Comment,
            wanderer.Tier,
            call.Now,
            wanderer.Champion,
            wanderer.ChampionLevel,
            0
        );

    /// <summary>A player's card as lists of other players show it, if the player has a leader.</summary>
    public static Supporter? Player(Call call, int viewerId) =>
        PlayerCards.Of(call.Db, viewerId) is { } card ? Supporter.Of(card) : null;

    /// <summary>The cards of those of the players who have a leader, in their order, read at once.</summary>
    public static IEnumerable<Supporter> Players(Call call, IReadOnlyList<int> viewerIds) =>
        PlayerCards.Of(call.Db, viewerIds).Select(Supporter.Of).OfType<Supporter>();
}
