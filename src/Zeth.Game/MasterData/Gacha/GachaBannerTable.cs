using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gacha;

/// <summary>The banner images of a gacha group.</summary>
[FixedRecord]
public partial struct gacha_bannerTable
{
    public int id;
    public int gacha_group_id;

    [StringSize(256)]
    public string image_toppage;

    [StringSize(256)]
    public string image_gachapage;

    /// <summary>Address of the web page behind the detail banner; empty for none.</summary>
    [StringSize(512)]
    public string page_id;

    [StringSize(512)]
    public string image_gachalist;

    /// <summary>Order of the groups, highest first.</summary>
    public uint sort;
}

/// <summary>The banner of each gacha group.</summary>
public sealed class GachaBannerTable() : KeyedTable<int, gacha_bannerTable>("table/gacha_odds/gacha_banner")
{
    protected override int KeyOf(gacha_bannerTable row) => row.gacha_group_id;

    public gacha_bannerTable Get(int groupID) => Index.FirstOrZero(groupID);
}
