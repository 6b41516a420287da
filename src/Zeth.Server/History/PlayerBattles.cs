namespace Zeth.Server.History;

/// <summary>
/// Each player's own lines of the battle history by their numbers: a new line takes the number after his newest, and
/// a line written before the numbers were takes the one below his oldest, newest first, so that his numbered lines are
/// always his newest, one after another. A page, his count and his battles of a day read these by their keys.
/// </summary>
static class PlayerBattles
{
    /// <summary>The lines that one statement numbers of those written before the numbers were.</summary>
    public const int Chunk = 500;

    /// <summary>Where a player's numbers run: from his oldest line, by its battle and time, to his newest.</summary>
    public sealed class Extent
    {
        public long Oldest { get; set; }
        public long Newest { get; set; }
        public long OldestHistoryId { get; set; }
        public long OldestAt { get; set; }
        public long Count => Newest - Oldest + 1;
    }

    /// <summary>A player's new line, numbered after his newest, with what his day's count reads of it.</summary>
    internal const string Next = """
        INSERT INTO player_battles (viewer_id, sequence, history_id, player_idx, battle_master_id, win, created_at)
        SELECT @viewerId, COALESCE(MAX(sequence), 0) + 1, @historyId, @playerIdx, @battleMasterId, @win, @createdAt
        FROM player_battles WHERE viewer_id = @viewerId
        """;

    public static void Add(
        Transaction db,
        long historyId,
        int playerIdx,
        int viewerId,
        int battleMasterId,
        int win,
        long createdAt
    ) =>
        db.Execute(
            Next,
            new
            {
                viewerId,
                historyId,
                playerIdx,
                battleMasterId,
                win,
                createdAt,
            }
        );

    /// <summary>The first and last of the player's numbers, by the ends of his key; none before his first line.</summary>
    internal const string Ends = """
        SELECT oldest.sequence AS Oldest,
          (SELECT MAX(newest.sequence) FROM player_battles newest WHERE newest.viewer_id = @ViewerId) AS Newest,
          oldest.history_id AS OldestHistoryId, oldest.created_at AS OldestAt
        FROM player_battles oldest WHERE oldest.viewer_id = @ViewerId ORDER BY oldest.sequence LIMIT 1
        """;

    public static Extent? Of(Transaction db, int viewerId) =>
        db.Query<Extent>(Ends, new { ViewerId = viewerId }).SingleOrDefault();

    /// <summary>
    /// Whether a line of the player's written before the numbers were is still to be numbered: one behind his oldest
    /// number, found by the index of his lines.
    /// </summary>
    internal const string Unnumbered = """
        SELECT 1 FROM battle_history_players line
        WHERE line.viewer_id = @ViewerId AND line.is_cpu = 0 AND line.history_id < @under LIMIT 1
        """;

    public static bool HasUnnumbered(Transaction db, int viewerId, Extent? extent) =>
        db.Query<long>(Unnumbered, new { ViewerId = viewerId, under = UnderOf(extent) }).Count > 0;

    /// <summary>
    /// The lines written before the numbers were that the numbering leaves to the removal of old play: those of battles
    /// that are past their days, or will be within the hour, so that no numbering ever writes a number for a line that
    /// the removal is taking, nor locks one that it deletes.
    /// </summary>
    const long LeftToTheRemoval = 3600;

    /// <summary>The time from which on a battle's lines are numbered when their turn comes, at the given time.</summary>
    public static long NumberedSince(long now, int battleDays) => now - battleDays * 86_400L + LeftToTheRemoval;

    /// <summary>
    /// Whether the newest of the player's lines behind his oldest number is one that the numbering takes, of a battle
    /// at <c>@since</c> or later: the lines behind it are older still, and the removal's.
    /// </summary>
    internal const string Numberable = """
        SELECT 1 FROM (
          SELECT line.history_id FROM battle_history_players line
          WHERE line.viewer_id = @ViewerId AND line.is_cpu = 0 AND line.history_id < @under
          ORDER BY line.history_id DESC LIMIT 1) AS newest
        WHERE (SELECT battle.created_at FROM battle_histories battle WHERE battle.id = newest.history_id) >= @since
        """;

    public static bool HasNumberable(Transaction db, int viewerId, long since) =>
        db.Query<long>(
            Numberable,
            new
            {
                ViewerId = viewerId,
                under = UnderOf(Of(db, viewerId)),
                since,
            }
        ).Count > 0;

    /// <summary>
    /// Numbers, below the player's oldest number, those of the newest <c>@most</c> of his lines behind it whose battles
    /// are at <c>@since</c> or later, each with its battle's kind and time, looked up by the battle's key in an order
    /// that neither store's planner changes.
    /// </summary>
    internal const string NumberOlder = """
        INSERT INTO player_battles (viewer_id, sequence, history_id, player_idx, battle_master_id, win, created_at)
        SELECT @ViewerId, @below - ROW_NUMBER() OVER (ORDER BY older.history_id DESC), older.history_id, older.player_idx,
          older.battle_master_id, older.win, older.created_at
        FROM (
          SELECT line.history_id, line.player_idx, line.win,
            (SELECT battle.battle_master_id FROM battle_histories battle WHERE battle.id = line.history_id)
              AS battle_master_id,
            (SELECT battle.created_at FROM battle_histories battle WHERE battle.id = line.history_id) AS created_at
          FROM battle_history_players line
          WHERE line.viewer_id = @ViewerId AND line.is_cpu = 0 AND line.history_id < @under
          ORDER BY line.history_id DESC LIMIT @most) AS older
        WHERE older.created_at >= @since
        """;

    /// <summary>
    /// Numbers the next of the player's lines written before the numbers were, of battles at <paramref name="since"/>
    /// or later; gives how many it numbered.
    /// </summary>
    public static int NumberNext(Transaction db, int viewerId, long since)
    {
        var extent = Of(db, viewerId);
        return db.Execute(
            NumberOlder,
            new
            {
                ViewerId = viewerId,
                below = extent?.Oldest ?? 1,
                under = UnderOf(extent),
                most = Chunk,
                since,
            }
        );
    }

    /// <summary>
    /// Numbers the player's lines written before the numbers were as far back as <paramref name="from"/>, so that his
    /// numbered lines hold every battle of his since then: a few at a time, as many as he played since then.
    /// </summary>
    public static void NumberSince(Transaction db, int viewerId, long from, long since)
    {
        while (Of(db, viewerId) is not { OldestAt: var oldest } || oldest >= from)
            if (NumberNext(db, viewerId, since) < Chunk)
                return;
    }

    /// <summary>The player's battles of one kind and outcome between two times, by the index of his days.</summary>
    internal const string OfDay = """
        SELECT count(*) FROM player_battles
        WHERE viewer_id = @ViewerId AND battle_master_id = @BattleMasterId AND win = @outcome
          AND created_at >= @From AND created_at < @To
        """;

    static long UnderOf(Extent? extent) => extent?.OldestHistoryId ?? long.MaxValue;
}
