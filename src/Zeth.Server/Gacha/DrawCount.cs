using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Server.Rules;

namespace Zeth.Server.Gacha;

/// <summary>How often a player has drawn a limited offer on one day of the world's calendar.</summary>
[Table("gacha_draws")]
sealed class DrawCount : PlayerRow
{
    public int gacha_id { get; set; }

    /// <summary>Days since 1970-01-01 in the world's time zone.</summary>
    public int day { get; set; }
    public int drew_cnt { get; set; }

    static readonly int EpochDay = DateOnly.FromDateTime(DateTime.UnixEpoch).DayNumber;

    public static int Today(Call call) => DayOf(call.Calendar, call.Now);

    /// <summary>The day of the world's calendar at a time in seconds since 1970-01-01 UTC.</summary>
    public static int DayOf(WorldCalendar calendar, long now) => calendar.Day(now) - EpochDay;

    /// <summary>The draws of today, or of all days for an offer whose limit never renews.</summary>
    public static int Drawn(Call call, Offer offer) =>
        offer.IsDaily
            ? call.Get(new DrawCount { gacha_id = offer.Id, day = Today(call) })?.drew_cnt ?? 0
            : (int)
                call.Db.Query<long>(
                    "SELECT COALESCE(SUM(drew_cnt), 0) FROM gacha_draws WHERE viewer_id = @viewerId AND gacha_id = @gachaId",
                    new { viewerId = call.ViewerId, gachaId = offer.Id }
                )[0];

    public static void Add(Call call, Offer offer, int draws)
    {
        int day = offer.IsDaily ? Today(call) : 0;
        var key = new DrawCount { gacha_id = offer.Id, day = day };
        var row = call.Get(key) ?? key;
        row.drew_cnt += draws;
        call.Put(row);
    }
}
