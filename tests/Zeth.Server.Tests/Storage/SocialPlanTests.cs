using Zeth.Server.Players;
using Zeth.Server.Quests;
using Zeth.Server.Social;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// The statements of friendships, of a quest's supporters and of players' cards reach their rows by an index in a
/// world of thousands of players, each with friends and requests both ways, champions and pieces, most of whom have
/// been on a quest.
/// </summary>
public sealed class SocialPlanTests : IDisposable
{
    const int Players = 3_000;
    const int Viewer = 17;

    static readonly string[] Friendships = ["friendships"];

    readonly QueryPlans plans = new QueryPlans()
        .Accounts(Players)
        // Three rows of each player's own to others, friends or requests; a third of the players was never on a quest.
        .Fill(
            Players * 3,
            $"""
            INSERT INTO friendships (viewer_id, friend_id, state)
            SELECT (n - 1) % {Players} + 1, (7 * n + 17 * ((n - 1) / {Players})) % {Players} + 1, n % 2 FROM numbers
            """
        )
        .Fill(
            1,
            "UPDATE accounts SET last_quest_at = CASE WHEN viewer_id % 3 = 0 THEN 0 ELSE viewer_id * 13 % 5000 END"
        )
        // Three champions each, the first leading, and ten pieces each, three worn by the leader.
        .Fill(
            Players * 3,
            $"""
            INSERT INTO characters (viewer_id, character_id, level, exp, limit_break, skin_id)
            SELECT (n - 1) % {Players} + 1, (n - 1) / {Players} + 1, 10, 0, 0, 0 FROM numbers
            """
        )
        .Fill(
            Players * 10,
            $"""
            INSERT INTO equipment (viewer_id, serial_id, equipment_id, equip_character_id, equip_slot, protect)
            SELECT (n - 1) % {Players} + 1, (n - 1) / {Players} + 1, 201,
              CASE WHEN (n - 1) / {Players} < 3 THEN 1 ELSE 0 END,
              CASE WHEN (n - 1) / {Players} < 3 THEN (n - 1) / {Players} + 1 ELSE 0 END, 0
            FROM numbers
            """
        )
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void Every_friendship_statement_reads_by_an_index()
    {
        plans.AssertIndexed(
            $"SELECT state FROM friendships WHERE {Friendship.BetweenCondition}",
            new { owner = Viewer, other = 120 },
            Friendships
        );
        plans.AssertIndexed(Friendship.FriendsText, new { viewerId = Viewer }, Friendships);
        plans.AssertIndexed(Friendship.AskingText, new { viewerId = Viewer }, Friendships);
        plans.AssertIndexed(Friendship.AskedText, new { viewerId = Viewer }, Friendships);
        plans.AssertIndexed(Friendship.ForgetText, new { one = Viewer, other = 120 }, Friendships);
    }

    [Fact]
    public void The_supporter_candidates_are_the_first_entries_of_the_latest_quest_starts_index()
    {
        plans.AssertIndexed(
            Supporters.CandidatesText,
            new { viewerId = Viewer, MostPlayers = 8 },
            ["accounts", "friendships"]
        );
        plans.AssertOrderedByIndex(Supporters.CandidatesText, new { viewerId = Viewer, MostPlayers = 8 });
        plans.AssertIndexed(Supporters.MarkText, new { Now = 6000L, ViewerId = Viewer }, ["accounts"]);
    }

    [Fact]
    public void The_cards_of_a_list_read_each_players_rows_by_key()
    {
        int[] listed = [.. Enumerable.Range(0, 50).Select(index => index * 53 + 1)];
        plans.AssertIndexed(
            dialect => (PlayerCards.TextOf(dialect), new { ids = dialect.IdList(listed) }),
            ["accounts", "profiles", "characters", "equipment"]
        );
        // Each card's own champion and the pieces it wears, not all that the player holds.
        plans.AssertSearchedBy(
            dialect => (PlayerCards.TextOf(dialect), new { ids = dialect.IdList(listed) }),
            "leader",
            ["viewer_id", "character_id"]
        );
        plans.AssertSearchedBy(
            dialect => (PlayerCards.TextOf(dialect), new { ids = dialect.IdList(listed) }),
            "worn",
            ["viewer_id", "equip_character_id", "equip_slot"]
        );
    }
}
