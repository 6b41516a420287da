using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gacha;

/// <summary>One gacha offer.</summary>
[FixedRecord]
public partial struct gacha_masterTable
{
    public int gacha_id;
    public int gacha_type;

    /// <summary>Offers of one group share a banner and a page.</summary>
    public int gacha_group_id;

    [StringSize(256)]
    public string gacha_name;

    /// <summary>Draws in one purchase, each charged the step's price.</summary>
    public int maxcount;

    [StringSize(256)]
    public string image;

    [StringSize(256)]
    public string start_at;

    [StringSize(256)]
    public string end_at;
    public int limit;
    public int limit_type;

    /// <summary>Order within the group, ascending.</summary>
    public int sort;

    /// <summary>Item id of a ticket that can pay instead; 0 for none.</summary>
    public int ticket_id;
    public int ticket_num;
}

/// <summary>The gacha offers.</summary>
public sealed class GachaMasterTable() : MasterTableBase<gacha_masterTable>("table/gacha_odds/gacha_master")
{
    /// <inheritdoc cref="GachaLists.Replace"/>
    public bool Get(ref List<gacha_masterTable> result) => GachaLists.Replace(ref result, All);
}
