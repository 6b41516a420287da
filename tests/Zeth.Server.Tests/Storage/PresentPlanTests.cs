using Zeth.Game.MasterData.Rewards;
using Zeth.Server.Multiplayer;
using Zeth.Server.Presents;
using Zeth.Server.Storage;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// The present box's statements read what they show of one player's box by its indexes, however many presents wait
/// there: a world of players with a few presents each, and one whose box holds thousands of every kind, some of them
/// past their deadline, some taken.
/// </summary>
public sealed class PresentPlanTests : IDisposable
{
    const int Players = 3_000;
    const int Heavy = 17;
    const int Presents = 6_000;
    const long Now = 50_000;

    readonly QueryPlans plans = new QueryPlans()
        .Accounts(Players)
        .Fill(
            Players * 3,
            $"""
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, present_set_id, message_id,
              message_params, limit_at, taken_at)
            SELECT (n - 1) % {Players} + 1, (n - 1) / {Players} + 1, 4, 200 + n % 50, 1, n, 0, 900002, '', 0,
              CASE WHEN n % 3 = 0 THEN n ELSE 0 END
            FROM numbers
            """
        )
        // The heavy box: every kind and set, one in four with a deadline of which half are past, one in five taken.
        .Fill(
            Presents,
            $"""
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, present_set_id, message_id,
              message_params, limit_at, taken_at)
            SELECT {Heavy}, 100 + n, n % 10 + 1, 200 + n % 300, 1, n, CASE WHEN n % 7 = 0 THEN n % 40 + 1 ELSE 0 END,
              900002, '', CASE WHEN n % 4 = 0 THEN {Now} - 25000 + n * 8 ELSE 0 END, CASE WHEN n % 5 = 0 THEN n ELSE 0 END
            FROM numbers
            """
        )
        // The ladder's first steps, sent before the rest of the heavy box and taken since.
        .Fill(
            3,
            $"""
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, present_set_id, message_id,
              message_params, limit_at, taken_at)
            SELECT {Heavy}, 50 + n, 4, 200, 1, n, 41, 700000 + n, '', 0, n FROM numbers
            """
        )
        .Fill(
            1,
            """
            INSERT INTO present_boxes (viewer_id, untimed, counted_from)
            SELECT viewer_id, COUNT(*), 0 FROM presents WHERE taken_at = 0 AND limit_at = 0 GROUP BY viewer_id
            """
        )
        .Fill(
            1,
            """
            INSERT INTO present_blocks (viewer_id, block, untimed)
            SELECT viewer_id, present_id / 512, COUNT(*) FROM presents WHERE taken_at = 0 AND limit_at = 0
            GROUP BY viewer_id, present_id / 512
            """
        )
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void A_page_of_the_box_comes_in_the_order_of_its_index_from_either_end_and_stops_after_the_page()
    {
        var page = new
        {
            viewerId = Heavy,
            now = Now,
            PageSize = 100,
            skip = 1_000L,
            below = 2_048L,
        };
        foreach (
            Func<SqlDialect, string> numbers in new Func<SqlDialect, string>[]
            {
                PresentEndpoints.PageNumbersText,
                PresentEndpoints.OldestPageNumbersText,
                PresentEndpoints.BlockPageNumbersText,
            }
        )
        {
            Func<SqlDialect, (string, object?)> read = dialect =>
                (PresentEndpoints.RowsText(dialect, numbers(dialect)), page);
            plans.AssertIndexed(read, ["presents"]);
            plans.AssertOrderedByIndex(dialect => (numbers(dialect), page));
            plans.AssertSearchedBy(read, "presents", ["viewer_id"]);
            plans.AssertSearchedByForAnyone(read, "present", ["viewer_id", "present_id"]);
            plans.AssertReadBy(dialect => (numbers(dialect), page), "presents_box");
        }
    }

    [Fact]
    public void A_deep_page_adds_up_the_kept_counts_of_one_box_and_walks_only_its_deadlines()
    {
        var player = new { viewerId = Heavy, now = Now };
        plans.AssertIndexed(PresentEndpoints.BlocksText, player, ["presents", "present_blocks"]);
        plans.AssertSearchedBy(_ => (PresentEndpoints.BlocksText, player), "present_blocks", ["viewer_id"]);
        plans.AssertSearchedBy(
            _ => (PresentEndpoints.BlocksText, player),
            "presents",
            [
                ["viewer_id", "limit_at"],
            ]
        );
        var place = new
        {
            viewerId = Heavy,
            presentId = 1_000,
            block = 1,
        };
        plans.AssertSearchedBy(_ => (PresentEndpoints.PutBlockText, place), "present_boxes", ["viewer_id"]);
        foreach (string kept in new[] { PresentEndpoints.TakeLastOfBlockText, PresentEndpoints.TakeFromBlockText })
        {
            plans.AssertSearchedBy(_ => (kept, place), "present_blocks", ["viewer_id", "block"]);
            plans.AssertSearchedBy(_ => (kept, place), "present_boxes", ["viewer_id"]);
        }
    }

    [Fact]
    public void The_count_the_kept_counts_and_the_named_presents_are_found_by_key()
    {
        var player = new { viewerId = Heavy, now = Now };
        plans.AssertSearchedBy(_ => (PresentEndpoints.CountText, player), "presents", ["viewer_id", "limit_at"]);
        plans.AssertSearchedBy(_ => (PresentEndpoints.CountText, player), "present_boxes", ["viewer_id"]);
        plans.AssertSearchedBy(_ => (PresentEndpoints.TakeCountText, player), "present_boxes", ["viewer_id"]);
        plans.AssertSearchedByForAnyone(
            dialect =>
                (
                    PresentEndpoints.NamedText(dialect),
                    new { viewerId = Heavy, ids = dialect.IdList([150, 151, 4_000]) }
                ),
            "present",
            ["viewer_id", "present_id"]
        );
    }

    [Fact]
    public void The_history_is_read_newest_first_by_its_index_and_stops_after_what_it_shows()
    {
        var player = new { viewerId = Heavy, shown = 100 };
        Func<SqlDialect, (string, object?)> read = dialect =>
            (PresentEndpoints.RowsText(dialect, PresentEndpoints.HistoryNumbersText), player);
        plans.AssertIndexed(read, ["presents"]);
        plans.AssertOrderedByIndex(PresentEndpoints.HistoryNumbersText, player);
        plans.AssertSearchedBy(read, "presents", ["viewer_id"]);
        plans.AssertSearchedByForAnyone(read, "present", ["viewer_id", "present_id"]);
    }

    [Fact]
    public void The_gold_shop_asks_the_box_by_kind_and_by_set_for_each_thing_it_sells()
    {
        (PRESENT_TYPE, int)[] gifts =
        [
            (PRESENT_TYPE.Equipment, 203),
            (PRESENT_TYPE.Equipment, 299),
            (PRESENT_TYPE.Rune, 210),
        ];
        Func<SqlDialect, (string, object?)> asked = dialect =>
            (
                PresentEndpoints.GiftsWaitingText(dialect),
                new PresentEndpoints.GiftsAsked(dialect, Heavy, Now, gifts, [3, 8])
            );
        plans.AssertIndexed(asked, ["presents"]);
        plans.AssertSearchedBy(
            asked,
            "presents",
            [
                ["viewer_id", "type", "object_id"],
                ["viewer_id", "present_set_id"],
            ]
        );
    }

    [Fact]
    public void A_result_asked_again_finds_the_ladders_present_by_its_set_and_message_not_by_walking_the_box()
    {
        string text = $"SELECT present_id FROM presents WHERE {TrophyRecord.SentText}";
        var step = new
        {
            viewerId = Heavy,
            present_set_id = 41,
            message_id = 700_002,
        };
        plans.AssertSearchedBy(_ => (text, step), "presents", ["viewer_id", "present_set_id", "message_id"]);
        plans.AssertOrderedByIndex(text, step);
    }
}
