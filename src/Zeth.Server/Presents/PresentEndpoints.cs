using Zeth.Game.Core;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Server.Presents;

/// <summary>The present box: what waits, taking it, and what was taken.</summary>
static class PresentEndpoints
{
    /// <summary>Presents of one page of the list: the game turns its pages by as many.</summary>
    const int PageSize = GlobalConst.PresentsPerServerPage;

    /// <summary>The deadline that the game reads as none.</summary>
    const string NoDeadline = "2099-12-31 23:59:59";

    /// <summary>How many present numbers one of the box's kept counts covers: present n lies in block n / 512.</summary>
    internal const int BlockSize = 512;

    /// <summary>What a present that can be taken now is, in the box's index.</summary>
    const string Takeable = "viewer_id = @viewerId AND taken_at = 0 AND (limit_at = 0 OR limit_at > @now)";

    /// <summary>The box's index, which an upgraded world builds beside the server.</summary>
    internal const string BoxIndexName = "presents_box";

    /// <summary>
    /// The box's index, named where SQLite would rather walk the table's own rows, which hold those taken and every
    /// column beside, because they come in the same order; until it is <paramref name="built"/>, the store's own choice.
    /// </summary>
    static string BoxIndex(SqlDialect dialect, bool built) => built ? dialect.IndexedBy(BoxIndexName) : "";

    /// <summary>
    /// The numbers of one page of the presents that can be taken now, newest first, read from the box's index alone:
    /// it holds the deadline beside each number, so that those past it are passed over there.
    /// </summary>
    internal static string PageNumbersText(SqlDialect dialect) => PageNumbersText(dialect, built: true);

    /// <inheritdoc cref="PageNumbersText(SqlDialect)"/>
    /// <param name="built">Whether the box's index is there to be named.</param>
    internal static string PageNumbersText(SqlDialect dialect, bool built) =>
        $"""
            SELECT present_id FROM presents{BoxIndex(dialect, built)} WHERE {Takeable}
            ORDER BY present_id DESC LIMIT @PageSize OFFSET @skip
            """;

    /// <summary>
    /// The same numbers read from the box's oldest end: a page in the box's latter half lies nearer to it, and the index
    /// is walked from there no further than the page.
    /// </summary>
    internal static string OldestPageNumbersText(SqlDialect dialect) => OldestPageNumbersText(dialect, built: true);

    /// <inheritdoc cref="OldestPageNumbersText(SqlDialect)"/>
    /// <param name="built">Whether the box's index is there to be named.</param>
    internal static string OldestPageNumbersText(SqlDialect dialect, bool built) =>
        $"""
            SELECT present_id FROM presents{BoxIndex(dialect, built)} WHERE {Takeable}
            ORDER BY present_id LIMIT @PageSize OFFSET @skip
            """;

    /// <summary>
    /// The numbers of a page that begins inside a block of the kept counts: from the first number below the block's
    /// end, as many passed over as wait before the page in that block, and the page's presents from there. The index is
    /// walked no further than one block and the page.
    /// </summary>
    internal static string BlockPageNumbersText(SqlDialect dialect) => BlockPageNumbersText(dialect, built: true);

    /// <inheritdoc cref="BlockPageNumbersText(SqlDialect)"/>
    /// <param name="built">Whether the box's index is there to be named.</param>
    internal static string BlockPageNumbersText(SqlDialect dialect, bool built) =>
        $"""
            SELECT present_id FROM presents{BoxIndex(dialect, built)} WHERE {Takeable} AND present_id <= (
              SELECT present_id FROM presents{BoxIndex(dialect, built)} WHERE {Takeable} AND present_id < @below
              ORDER BY present_id DESC LIMIT 1 OFFSET @skip)
            ORDER BY present_id DESC LIMIT @PageSize
            """;

    /// <summary>
    /// The rows of the presents whose numbers <paramref name="numbers"/> gives, each by its key: a plan that PostgreSQL
    /// keeps for any player, who mostly has a few presents, would rather walk the whole box and match it to the page.
    /// </summary>
    internal static string RowsText(SqlDialect dialect, string numbers) =>
        $"""
            SELECT {Qualified} FROM ({numbers}) page
            {dialect.JoinEach(
                "presents",
                "present",
                "present.viewer_id = @viewerId AND present.present_id = page.present_id"
            )}
            """;

    /// <summary>The columns of a present, of the one named <c>present</c>.</summary>
    static readonly string Qualified = string.Join(
        ", ",
        SqlDialect.Table<Present>.Columns.Split(", ").Select(column => $"present.{column}")
    );

    /// <summary>
    /// Which end of a box of <paramref name="count"/> the presents of a page are read from, and how many to pass over
    /// and take there: from the newest for a page in the box's first half, from the oldest for one in its latter half,
    /// so that the index is walked through at most half the box. None for a page past the end.
    /// </summary>
    internal static (bool FromOldest, long Skip, int Take)? Reach(long count, long page)
    {
        if (page - 1 >= (count + PageSize - 1) / PageSize)
            return null;
        long skip = (page - 1) * PageSize;
        long left = count - skip;
        if (left >= skip + PageSize)
            return (false, skip, PageSize);
        long fromOldest = Math.Max(0, left - PageSize);
        return (true, fromOldest, (int)(left - fromOldest));
    }

    /// <summary>
    /// The present number from which a box's blocks are counted: 0 for a box counted whole, as every box opened by this
    /// version is, and as a box without a row is, which holds nothing without a deadline.
    /// </summary>
    internal const string CountedFromText = "SELECT counted_from FROM present_boxes WHERE viewer_id = @viewerId";

    /// <summary>
    /// As <see cref="CountedFromText"/>, with a box that the count beside the server has not reached yet counted from
    /// past its newest number: none of its blocks is counted.
    /// </summary>
    internal static readonly string UncountedCountedFromText = $"""
        {CountedFromText}
        UNION ALL
        SELECT 9223372036854775807 WHERE {BlockCounting.Boxes.Uncounted}
        """;

    /// <summary>
    /// The box's kept counts, and a block of one for each present with a deadline that can be taken now: those are
    /// few, and walked, as they leave the box at their deadline without a write.
    /// </summary>
    internal static readonly string BlocksText = $"""
        SELECT block, untimed FROM present_blocks WHERE viewer_id = @viewerId
        UNION ALL
        SELECT present_id / {BlockSize}, 1 FROM presents
        WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at <> 0 AND limit_at > @now
        """;

    /// <summary>
    /// How many presents can be taken now: those without a deadline as the box keeps their count, and those with one
    /// counted from the first deadline not yet past.
    /// </summary>
    internal const string CountText = """
        SELECT COALESCE((SELECT untimed FROM present_boxes WHERE viewer_id = @viewerId), 0)
          + (SELECT COUNT(*) FROM presents
             WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at <> 0 AND limit_at > @now)
        """;

    /// <summary>
    /// As <see cref="CountText"/>, while the count beside the server has boxes left to count: a box that it has not
    /// reached yet is counted by walking it.
    /// </summary>
    internal static readonly string UncountedCountText = $"""
        SELECT CASE WHEN {BlockCounting.Boxes.Uncounted}
            THEN (SELECT COUNT(*) FROM presents WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at = 0)
            ELSE COALESCE((SELECT untimed FROM present_boxes WHERE viewer_id = @viewerId), 0) END
          + (SELECT COUNT(*) FROM presents
             WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at <> 0 AND limit_at > @now)
        """;

    /// <summary>
    /// The numbers of the presents taken that the history shows, newest first, read from the index of those taken
    /// alone: asked for whole rows at once, the store may rather walk and sort all that the player's box holds.
    /// </summary>
    internal const string HistoryNumbersText = """
        SELECT present_id FROM presents WHERE viewer_id = @viewerId AND taken_at <> 0
        ORDER BY taken_at DESC, present_id DESC LIMIT @shown
        """;

    /// <summary>
    /// Counts a present put into the box, under the transaction that puts it there; a box opened now is counted in
    /// blocks from its first number. A box that the count beside the server has not reached yet is left to it.
    /// </summary>
    internal static readonly string PutCountText = $"""
        INSERT INTO present_boxes (viewer_id, untimed, counted_from) SELECT @viewerId, 1, 0
        WHERE NOT {BlockCounting.Boxes.Uncounted}
        ON CONFLICT (viewer_id) DO UPDATE SET untimed = present_boxes.untimed + 1
        """;

    /// <summary>Counts a present taken out of the box, under the transaction that takes it.</summary>
    internal const string TakeCountText = "UPDATE present_boxes SET untimed = untimed - 1 WHERE viewer_id = @viewerId";

    /// <summary>Counts the present put in its block, when the box's blocks are counted as far down as its number.</summary>
    internal const string PutBlockText = """
        INSERT INTO present_blocks (viewer_id, block, untimed)
        SELECT viewer_id, @block, 1 FROM present_boxes WHERE viewer_id = @viewerId AND counted_from <= @presentId
        ON CONFLICT (viewer_id, block) DO UPDATE SET untimed = present_blocks.untimed + 1
        """;

    /// <summary>The block of the present taken goes when it was the last to wait there.</summary>
    internal const string TakeLastOfBlockText = """
        DELETE FROM present_blocks WHERE viewer_id = @viewerId AND block = @block AND untimed = 1
          AND @presentId >= (SELECT counted_from FROM present_boxes WHERE viewer_id = @viewerId)
        """;

    /// <summary>Otherwise its block counts one less.</summary>
    internal const string TakeFromBlockText = """
        UPDATE present_blocks SET untimed = untimed - 1 WHERE viewer_id = @viewerId AND block = @block
          AND @presentId >= (SELECT counted_from FROM present_boxes WHERE viewer_id = @viewerId)
        """;

    /// <summary>
    /// The caller's waiting presents among those named, each found by its key, in the order of their numbers: as
    /// <see cref="RowsText"/>, never by a walk through the box.
    /// </summary>
    internal static string NamedText(SqlDialect dialect) =>
        $"""
            SELECT {Qualified} FROM {dialect.Listed("ids")}
            {dialect.JoinEach(
                "presents",
                "present",
                "present.viewer_id = @viewerId AND present.present_id = value AND present.taken_at = 0"
            )}
            ORDER BY present.present_id
            """;

    /// <summary>The kinds of gift that the box is asked about by what they give: those that the gold shop sells.</summary>
    static readonly PRESENT_TYPE[] AskedKinds =
    [
        PRESENT_TYPE.Equipment,
        PRESENT_TYPE.Item,
        PRESENT_TYPE.Character,
        PRESENT_TYPE.CharacterSkin,
        PRESENT_TYPE.Rune,
    ];

    /// <summary>
    /// Which of the gifts listed can be taken now: of each kind, those of its listed objects of which a present of
    /// their own waits; as kind 0, those of the listed present sets of which a present waits. Each is asked of the
    /// index of the box's kinds or of its sets, no further than the first present found, all in one statement.
    /// </summary>
    internal static string GiftsWaitingText(SqlDialect dialect) =>
        string.Join(
            "\nUNION ALL\n",
            [
                .. AskedKinds.Select(kind =>
                    $"""
                        SELECT {(int)kind} AS kind, value FROM {dialect.Listed(KindList(kind))} WHERE (
                          SELECT 1 FROM presents WHERE viewer_id = @viewerId AND taken_at = 0 AND present_set_id = 0
                            AND type = {(int)kind} AND object_id = value AND (limit_at = 0 OR limit_at > @now)
                          LIMIT 1) IS NOT NULL
                        """
                ),
                $"""
                SELECT 0 AS kind, value FROM {dialect.Listed("sets")} WHERE (
                  SELECT 1 FROM presents WHERE viewer_id = @viewerId AND taken_at = 0 AND present_set_id <> 0
                    AND present_set_id = value AND (limit_at = 0 OR limit_at > @now) LIMIT 1) IS NOT NULL
                """,
            ]
        );

    static string KindList(PRESENT_TYPE kind) => $"kind_{(int)kind}";

    /// <summary>The arguments of <see cref="GiftsWaitingText"/>: the objects asked about of each kind, and the sets.</summary>
    internal sealed class GiftsAsked(
        SqlDialect dialect,
        int viewer,
        long time,
        IEnumerable<(PRESENT_TYPE Kind, int Id)> gifts,
        IEnumerable<int> listedSets
    )
    {
        readonly ILookup<PRESENT_TYPE, int> byKind = gifts.ToLookup(gift => gift.Kind, gift => gift.Id);

        public int viewerId => viewer;
        public long now => time;
        public object kind_4 => List(PRESENT_TYPE.Equipment);
        public object kind_5 => List(PRESENT_TYPE.Item);
        public object kind_6 => List(PRESENT_TYPE.Character);
        public object kind_7 => List(PRESENT_TYPE.CharacterSkin);
        public object kind_10 => List(PRESENT_TYPE.Rune);
        public object sets { get; } = dialect.IdList(listedSets.Distinct());

        object List(PRESENT_TYPE kind) => dialect.IdList(byKind[kind].Distinct());
    }

    /// <summary>
    /// Which of <paramref name="gifts"/>, and (as kind 0) of the present sets <paramref name="sets"/>, the caller's box
    /// holds a present of that can be taken now.
    /// </summary>
    public static HashSet<(int Kind, int Id)> GiftsWaiting(
        Call call,
        IEnumerable<(PRESENT_TYPE Kind, int Id)> gifts,
        IEnumerable<int> sets
    ) =>
        [
            .. call.Db.Query<(int Kind, int Id)>(
                GiftsWaitingText(call.Db.Dialect),
                new GiftsAsked(call.Db.Dialect, call.ViewerId, call.Now, gifts, sets)
            ),
        ];

    /// <summary>
    /// A page of the presents that can be taken now, newest first; the first page is 1. <paramref name="count"/> is the
    /// box's <see cref="WaitingCount"/>, read under the same transaction, so that the place it finds sees the box as
    /// the index does. A page near either end of the box is read from that end; one deeper in is found by the box's
    /// counts kept in blocks of its numbers, added up from the newest to the block where the page begins.
    /// </summary>
    public static List<Present> Page(Call call, long page, int count)
    {
        if (Reach(count, page) is not var (fromOldest, skip, take))
            return [];
        var dialect = call.Db.Dialect;
        bool built = call.Backend.Database.IsReady(BoxIndexName);
        bool counted = call.Backend.Database.IsReady(BlockCounting.Boxes.Cursor);
        var player = new { viewerId = call.ViewerId };
        if (
            skip < BlockSize
            || call.Db.Query<long>(counted ? CountedFromText : UncountedCountedFromText, player) is not ([] or [0])
        )
            return Read(
                call,
                fromOldest ? OldestPageNumbersText(dialect, built) : PageNumbersText(dialect, built),
                new
                {
                    viewerId = call.ViewerId,
                    now = call.Now,
                    PageSize = take,
                    skip,
                }
            );
        long newer = (page - 1) * PageSize;
        var blocks = call
            .Db.Query<(long Block, long Untimed)>(BlocksText, new { viewerId = call.ViewerId, now = call.Now })
            .GroupBy(block => block.Block, block => block.Untimed)
            .Select(block => (Block: block.Key, Waiting: block.Sum()))
            .OrderByDescending(block => block.Block);
        foreach (var (block, waiting) in blocks)
        {
            if (newer < waiting)
                return Read(
                    call,
                    BlockPageNumbersText(dialect, built),
                    new
                    {
                        viewerId = call.ViewerId,
                        now = call.Now,
                        PageSize,
                        below = (block + 1) * BlockSize,
                        skip = newer,
                    }
                );
            newer -= waiting;
        }
        return [];
    }

    static List<Present> Read(Call call, string numbers, object arguments) =>
        [
            .. call
                .Db.Query<Present>(RowsText(call.Db.Dialect, numbers), arguments)
                .OrderByDescending(present => present.present_id),
        ];

    /// <summary>How many presents can be taken now.</summary>
    public static int WaitingCount(Call call) =>
        (int)
            call.Db.Query<long>(
                call.Backend.Database.IsReady(BlockCounting.Boxes.Cursor) ? CountText : UncountedCountText,
                new { viewerId = call.ViewerId, now = call.Now }
            )[0];

    /// <summary>
    /// Keeps the counts of the caller's box true as a present without a deadline goes in or is taken: the box's whole
    /// count, and its block's.
    /// </summary>
    public static void Counted(Call call, Present present, bool taken)
    {
        if (present.limit_at != 0)
            return;
        var place = new
        {
            viewerId = call.ViewerId,
            presentId = present.present_id,
            block = present.present_id / BlockSize,
        };
        if (taken)
        {
            call.Db.Write(TakeCountText, place);
            call.Db.Write(TakeLastOfBlockText, place);
            call.Db.Write(TakeFromBlockText, place);
        }
        else
        {
            call.Db.Write(PutCountText, place);
            call.Db.Write(PutBlockText, place);
        }
    }

    /// <summary>
    /// A page past the end of the box lists none, and still counts the box; anything but a whole number from 1 on is
    /// no page, and refused.
    /// </summary>
    [Endpoint(ApiType.Type.PresentIndex, OnlyReads = true)]
    static object Index(Call call)
    {
        long page = call.Page(first: 1);
        int count = WaitingCount(call);
        return new
        {
            page,
            per_page = PageSize,
            present_count = count,
            present_list = Page(call, page, count).Select(present => Entry(call, present)),
        };
    }

    [Endpoint(ApiType.Type.PresentHistory)]
    static object History(Call call) =>
        new
        {
            history_list = call
                .Db.Query<Present>(
                    RowsText(call.Db.Dialect, HistoryNumbersText),
                    new { viewerId = call.ViewerId, shown = call.Rules.PresentHistory }
                )
                .OrderByDescending(present => present.taken_at)
                .ThenByDescending(present => present.present_id)
                .Select(present => Entry(call, present)),
        };

    /// <summary>Takes the caller's own waiting presents among those named; refuses when none of them is.</summary>
    [Endpoint(ApiType.Type.PresentReceive)]
    static object Receive(Call call)
    {
        var named = call["present_ids"].Ints.Distinct();
        var chosen = call.Db.Query<Present>(
            NamedText(call.Db.Dialect),
            new { viewerId = call.ViewerId, ids = call.Db.Dialect.IdList(named) }
        );
        Refusal.Unless(chosen.Count > 0, RC_PRESENT_RECEIVE_ERROR_NO_PRESRNT);
        var taking = new PresentTaking(call);
        foreach (var present in chosen)
            taking.Take(present, RowsOf(call, present));
        return taking.Answer();
    }

    public static List<present_setsTable> RowsOf(Call call, Present present)
    {
        if (present.present_set_id == 0)
            return
            [
                new()
                {
                    type = present.type,
                    object_id = present.object_id,
                    num = present.num,
                },
            ];
        List<present_setsTable> rows = [];
        call.Table<PresentSetsMasterTable>().GetAll(present.present_set_id, rows);
        return rows;
    }

    static object Entry(Call call, Present present) =>
        new
        {
            present.present_id,
            present.message_id,
            message_params = present.Params(),
            reward_limit_time = present.limit_at == 0 ? NoDeadline : Text(call, present.limit_at),
            create_time = Text(call, present.IsWaiting() ? present.received_at : present.taken_at),
            rewards = RowsOf(call, present)
                .Select(row => new
                {
                    row.type,
                    id = row.object_id,
                    count = row.num,
                }),
        };

    static string Text(Call call, long unixTime) => call.Calendar.Text(unixTime, "yyyy-MM-dd HH:mm:ss");
}
