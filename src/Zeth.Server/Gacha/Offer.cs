using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;

namespace Zeth.Server.Gacha;

/// <summary>One gacha offer as the server's own tables give it: its period, limit, price of a draw and odds.</summary>
sealed record Offer(gacha_masterTable Master, gacha_priceTable Price, gacha_equipmentTable[] Odds)
{
    const int DailyLimit = 1;

    public int Id => Master.gacha_id;
    public bool IsDaily => Master.limit_type == DailyLimit;
    public bool HasTicket => Master.ticket_id > 0 && Master.ticket_num > 0;

    /// <summary>The offer of that id with its first price step, or none when the tables lack either.</summary>
    public static Offer? Find(Call call, int gachaId)
    {
        var master = call.Table<GachaMasterTable>().All.FirstOrDefault(row => row.gacha_id == gachaId);
        var price = new gacha_priceTable();
        if (master.gacha_id != gachaId || !call.Table<GachaPriceTable>().Get(gachaId, ref price, 0))
            return null;
        return new(master, price, call.Backend.Tables.Odds(price.table_name));
    }

    /// <summary>Open from its start, inclusive, to its end, exclusive, in the world's time; closed when a date is malformed.</summary>
    public bool IsOpen(Call call) =>
        Period.Read(Master.start_at, Master.end_at, call.Table<GachaMasterTable>()) is { } open
        && open.Contains(call.Calendar.Time(call.Now));
}
