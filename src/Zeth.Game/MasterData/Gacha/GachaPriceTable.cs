using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gacha;

/// <summary>The price and odds of an offer at one draw step.</summary>
[FixedRecord]
public partial struct gacha_priceTable
{
    public int id;
    public int gacha_id;
    public int price;

    /// <summary>A <see cref="PaymentType"/>.</summary>
    public int payment_type;

    /// <summary>Results of one draw.</summary>
    public int drop_num;

    /// <summary>0 for the first purchase.</summary>
    public int step;

    /// <summary>The odds file; see <see cref="GachaEquipmentTable"/>.</summary>
    [StringSize(256)]
    public string table_name;

    /// <summary>1: only purchased jewels can pay.</summary>
    public int cash_jewel_flag;
}

/// <summary>The prices of the gacha offers.</summary>
public sealed class GachaPriceTable() : KeyedTable<TableKey, gacha_priceTable>("table/gacha_odds/gacha_price")
{
    protected override TableKey KeyOf(gacha_priceTable row) => new(row.gacha_id, row.step);

    public bool Get(int gachaId, ref gacha_priceTable result, int step) => Index.First(new(gachaId, step), ref result);
}
