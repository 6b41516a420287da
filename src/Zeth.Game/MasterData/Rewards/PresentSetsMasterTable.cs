using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Rewards;

/// <summary>One thing that a present set grants.</summary>
[FixedRecord]
public partial struct present_setsTable
{
    public int id;
    public int present_set_id;

    /// <summary>A <see cref="PRESENT_TYPE"/>.</summary>
    public int type;
    public int object_id;
    public int num;
    public int skin_id;
}

/// <summary>The bundles in which rewards are given.</summary>
public sealed class PresentSetsMasterTable() : KeyedTable<int, present_setsTable>("table/present_sets")
{
    protected override int KeyOf(present_setsTable row) => row.present_set_id;

    public bool Get(int presentSetId, ref present_setsTable result) => Index.First(presentSetId, ref result);

    public void GetAll(int presentSetId, List<present_setsTable> list) => Index.Append(presentSetId, list);
}
