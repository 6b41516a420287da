using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Server.Rules;

namespace Zeth.Server.Gacha;

/// <summary>How often a player has drawn a limited offer on one day of the server's calendar.</summary>
[Table("gacha_draws")]
sealed class DrawCount : PlayerRow
{
    public int gacha_id { get; set; }

    /// <summary>Days since 1970-01-01 in the server's own time zone.</summary>
    public int day { get; set; }
    public int drew_cnt { get; set; }

    static readonly int EpochDay = DateOnly.FromDateTime(DateTime.UnixEpoch).DayNumber;

    public static int Today(Call call) => ServerCalendar.Day(call.Now) - EpochDay;

    /// <summary>The draws of today, or of all days for an offer whose limit never renews.</summary>
    public static int Drawn(Call call, Offer offer) =>
        call.All<DrawCount>()
            .Where(row => row.gacha_id == offer.Id && (!offer.IsDaily || row.day == Today(call)))
            .Sum(row => row.drew_cnt);

    public static void Add(Call call, Offer offer, int draws)
    {
        int day = offer.IsDaily ? Today(call) : 0;
        var row =
            call.All<DrawCount>().Find(row => row.gacha_id == offer.Id && row.day == day)
            ?? new DrawCount { gacha_id = offer.Id, day = day };
        row.drew_cnt += draws;
        call.Put(row);
    }
}
