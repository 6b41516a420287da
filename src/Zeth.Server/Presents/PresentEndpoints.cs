using System.Globalization;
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

    /// <summary>
    /// The numbers of one page of the presents that can be taken now, newest first, read from the box's index alone:
    /// it holds the deadline beside each number, so that those past it are passed over there.
    /// </summary>
    internal const string PageNumbersText = """
        SELECT present_id FROM presents
        WHERE viewer_id = @viewerId AND taken_at = 0 AND (limit_at = 0 OR limit_at > @now)
        ORDER BY present_id DESC LIMIT @PageSize OFFSET @skip
        """;

    /// <summary>
    /// The same numbers read from the box's oldest end: a page in the box's latter half lies nearer to it, and the index
    /// is walked from there no further than the page.
    /// </summary>
    internal const string OldestPageNumbersText = """
        SELECT present_id FROM presents
        WHERE viewer_id = @viewerId AND taken_at = 0 AND (limit_at = 0 OR limit_at > @now)
        ORDER BY present_id LIMIT @PageSize OFFSET @skip
        """;

    /// <summary>The rows of the page's presents, by their key.</summary>
    internal const string PageText =
        "SELECT {0} FROM presents WHERE viewer_id = @viewerId AND present_id IN (" + PageNumbersText + ")";

    /// <summary>The rows of a page read from the box's oldest end, by their key.</summary>
    internal const string OldestPageText =
        "SELECT {0} FROM presents WHERE viewer_id = @viewerId AND present_id IN (" + OldestPageNumbersText + ")";

    /// <summary>
    /// Which end of a box of <paramref name="count"/> the presents of a page are read from, and how many to pass over
    /// and take there: from the newest for a page in the box's first half, from the oldest for one in its latter half,
    /// so that the index is walked through at most half the box. None for a page past the end.
    /// </summary>
    internal static (bool FromOldest, long Skip, int Take)? Reach(long count, int page)
    {
        long skip = (long)(page - 1) * PageSize;
        if (skip >= count)
            return null;
        long left = count - skip;
        if (left >= skip + PageSize)
            return (false, skip, PageSize);
        long fromOldest = Math.Max(0, left - PageSize);
        return (true, fromOldest, (int)(left - fromOldest));
    }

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
    /// The numbers of the presents taken that the history shows, newest first, read from the index of those taken
    /// alone: asked for whole rows at once, the store may rather walk and sort all that the player's box holds.
    /// </summary>
    internal const string HistoryNumbersText = """
        SELECT present_id FROM presents WHERE viewer_id = @viewerId AND taken_at <> 0
        ORDER BY taken_at DESC, present_id DESC LIMIT @shown
        """;

    /// <summary>The rows of the presents that the history shows, by their key.</summary>
    internal const string HistoryText =
        "SELECT {0} FROM presents WHERE viewer_id = @viewerId AND present_id IN (" + HistoryNumbersText + ")";

    /// <summary>Counts a present put into the box, under the transaction that puts it there.</summary>
    internal const string PutCountText = """
        INSERT INTO present_boxes (viewer_id, untimed) VALUES (@viewerId, 1)
        ON CONFLICT (viewer_id) DO UPDATE SET untimed = present_boxes.untimed + 1
        """;

    /// <summary>Counts a present taken out of the box, under the transaction that takes it.</summary>
    internal const string TakeCountText = "UPDATE present_boxes SET untimed = untimed - 1 WHERE viewer_id = @viewerId";

    /// <summary>The caller's waiting presents among those named, found by their key, in the order of their numbers.</summary>
    internal static string NamedText(SqlDialect dialect) =>
        $"viewer_id = @viewerId AND taken_at = 0 AND {dialect.IsAmong("present_id", "ids")} ORDER BY present_id";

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
    /// box's <see cref="WaitingCount"/>, read under the same transaction, so that the end it picks sees the box as the
    /// index does.
    /// </summary>
    public static List<Present> Page(Call call, int page, int count)
    {
        if (Reach(count, page) is not var (fromOldest, skip, take))
            return [];
        return
        [
            .. call
                .Db.Query<Present>(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        fromOldest ? OldestPageText : PageText,
                        SqlDialect.Table<Present>.Columns
                    ),
                    new
                    {
                        viewerId = call.ViewerId,
                        now = call.Now,
                        PageSize = take,
                        skip,
                    }
                )
                .OrderByDescending(present => present.present_id),
        ];
    }

    /// <summary>How many presents can be taken now.</summary>
    public static int WaitingCount(Call call) =>
        (int)call.Db.Query<long>(CountText, new { viewerId = call.ViewerId, now = call.Now })[0];

    /// <summary>Keeps the count of the caller's box true as a present without a deadline goes in or is taken.</summary>
    public static void Counted(Call call, Present present, bool taken)
    {
        if (present.limit_at == 0)
            call.Db.Write(taken ? TakeCountText : PutCountText, new { viewerId = call.ViewerId });
    }

    [Endpoint(ApiType.Type.PresentIndex, OnlyReads = true)]
    static object Index(Call call)
    {
        int page = Math.Max(1, call["page"].Or(1));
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
                    string.Format(CultureInfo.InvariantCulture, HistoryText, SqlDialect.Table<Present>.Columns),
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
        var chosen = call.Db.Where<Present>(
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
