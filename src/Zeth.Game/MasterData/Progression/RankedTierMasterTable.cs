using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Progression;

/// <summary>The name and icons of one ranked tier.</summary>
[FixedRecord]
public partial struct ranked_tierTable
{
    public int id;
    public int tier_id;

    [StringSize(256)]
    public string tier_name;

    [StringSize(256)]
    public string tier_icon;

    [StringSize(256)]
    public string rank_icon;
}

/// <summary>The tiers of ranked play.</summary>
public sealed class RankedTierMasterTable() : KeyedTable<int, ranked_tierTable>("table/ranked_tier")
{
    protected override int KeyOf(ranked_tierTable row) => row.id;

    public bool Get(int id, ref ranked_tierTable result) => Index.First(id, ref result);
}
