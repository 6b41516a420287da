using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Social;

/// <summary>One player's request to another, or, once answered, their friendship; each side has its own row.</summary>
[Table("friendships")]
sealed class Friendship : PlayerRow
{
    public const int Asked = 0;
    public const int Friends = 1;

    /// <summary>What one player may have waiting, sent or received; the friend page shows it as the count's limit.</summary>
    public const int MostRequests = 100;

    public int friend_id { get; set; }
    public int state { get; set; }

    /// <summary>The row that <paramref name="owner"/> holds about <paramref name="other"/>, if any.</summary>
    public static Friendship? Between(Transaction db, int owner, int other) =>
        db.Find<Friendship>(BetweenCondition, new { owner, other });

    internal const string BetweenCondition = "viewer_id = @owner AND friend_id = @other";

    public static bool AreFriends(Transaction db, int one, int other) => Between(db, one, other)?.state == Friends;

    /// <summary>
    /// Writes both players' accounts as they stand before their lists are counted, so that of two transactions that
    /// add to one player's list at once on a store of snapshots, the later is retried and counts the earlier.
    /// </summary>
    public static void HoldLists(Transaction db, int one, int other) =>
        db.Execute("UPDATE accounts SET created_at = created_at WHERE viewer_id IN (@one, @other)", new { one, other });

    public static List<int> FriendsOf(Transaction db, int viewerId) => db.Query<int>(FriendsText, new { viewerId });

    internal const string FriendsText =
        "SELECT friend_id FROM friendships WHERE viewer_id = @viewerId AND state = 1 ORDER BY friend_id";

    /// <summary>The players whose request to <paramref name="viewerId"/> waits for an answer.</summary>
    public static List<int> AskingOf(Transaction db, int viewerId) => db.Query<int>(AskingText, new { viewerId });

    internal const string AskingText =
        "SELECT viewer_id FROM friendships WHERE friend_id = @viewerId AND state = 0 ORDER BY viewer_id";

    public static List<int> AskedBy(Transaction db, int viewerId) => db.Query<int>(AskedText, new { viewerId });

    internal const string AskedText =
        "SELECT friend_id FROM friendships WHERE viewer_id = @viewerId AND state = 0 ORDER BY friend_id";

    /// <summary>Removes both sides' rows between two players.</summary>
    public static void Forget(Transaction db, int one, int other) => db.Write(ForgetText, new { one, other });

    internal const string ForgetText = """
        DELETE FROM friendships WHERE (viewer_id = @one AND friend_id = @other)
          OR (viewer_id = @other AND friend_id = @one)
        """;
}
