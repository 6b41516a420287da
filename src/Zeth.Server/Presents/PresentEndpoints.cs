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

    /// <summary>The presents that can be taken now, newest first.</summary>
    public static List<Present> Waiting(Call call) =>
        Untaken(call, "ORDER BY present_id DESC").FindAll(present => !present.HasExpired(call.Now));

    /// <summary>How many presents can be taken now.</summary>
    public static int WaitingCount(Call call) =>
        (int)
            call.Db.Query<long>(
                "SELECT COUNT(*) FROM presents WHERE viewer_id = @viewerId AND taken_at = 0 AND (limit_at = 0 OR limit_at > @now)",
                new { viewerId = call.ViewerId, now = call.Now }
            )[0];

    /// <summary>
    /// The presents not yet taken, those past their deadline too, in the order given: read apart from the history
    /// that the taken ones make.
    /// </summary>
    static List<Present> Untaken(Call call, string order) =>
        call.Db.Where<Present>($"viewer_id = @viewerId AND taken_at = 0 {order}", new { viewerId = call.ViewerId });

    [Endpoint(ApiType.Type.PresentIndex, OnlyReads = true)]
    static object Index(Call call)
    {
        var waiting = Waiting(call);
        int page = Math.Max(1, call["page"].Or(1));
        return new
        {
            page,
            per_page = PageSize,
            present_count = waiting.Count,
            present_list = waiting.Skip((page - 1) * PageSize).Take(PageSize).Select(present => Entry(call, present)),
        };
    }

    [Endpoint(ApiType.Type.PresentHistory)]
    static object History(Call call) =>
        new
        {
            history_list = call
                .Db.Where<Present>(
                    "viewer_id = @viewerId AND taken_at <> 0 ORDER BY taken_at DESC, present_id DESC LIMIT @shown",
                    new { viewerId = call.ViewerId, shown = call.Rules.PresentHistory }
                )
                .Select(present => Entry(call, present)),
        };

    /// <summary>Takes the caller's own waiting presents among those named; refuses when none of them is.</summary>
    [Endpoint(ApiType.Type.PresentReceive)]
    static object Receive(Call call)
    {
        var named = call["present_ids"].Ints.ToHashSet();
        var chosen = Untaken(call, "ORDER BY present_id").FindAll(present => named.Contains(present.present_id));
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
