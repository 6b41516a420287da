using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Rewards;

/// <summary>The title of a present set on the login bonus sheet.</summary>
[FixedRecord]
public partial struct present_set_title_textTable
{
    public uint present_set_id;

    [StringSize(256)]
    public string title_text;
}

/// <summary>The titles of present sets.</summary>
public sealed class PresentSetTitleTextMasterTable()
    : KeyedTable<long, present_set_title_textTable>("table/present_set_title_text")
{
    protected override long KeyOf(present_set_title_textTable row) => row.present_set_id;

    public bool Get(int presentSetId, ref present_set_title_textTable result) => Index.First(presentSetId, ref result);
}
