using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>An effect that is drawn towards an end point.</summary>
[FixedRecord]
public partial struct line_effectTable
{
    public int id;

    [StringSize(256)]
    public string path;

    /// <summary>0 ends at the target; any other value at the source unit's running <see cref="prefab"/> effect.</summary>
    public int type;

    [StringSize(256)]
    public string prefab;
    public int offset_param;
}

/// <summary>The effects that stretch to a target, by path.</summary>
public sealed class LineEffectMasterTable() : KeyedTable<string, line_effectTable>("table/line_effect")
{
    protected override string KeyOf(line_effectTable row) => row.path;

    public bool Get(string path, out line_effectTable result) => Index.Last(path, out result);
}
