using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Progression;

/// <summary>One level of a character experience curve.</summary>
[FixedRecord]
public partial struct lvup_typeTable
{
    public int id;
    public int lvup_type;
    public int level;

    /// <summary>Total experience at which the level begins.</summary>
    public int exp;
}

/// <summary>The experience curves of characters.</summary>
public sealed class LvUpTypeMasterTable() : KeyedTable<TableKey, lvup_typeTable>("table/lvup_type")
{
    protected override TableKey KeyOf(lvup_typeTable row) => new(row.lvup_type, row.level);

    RowIndex<int, lvup_typeTable> ByCurve => field ??= IndexBy(row => row.lvup_type);

    public bool Get(int lvupType, int level, ref lvup_typeTable result) =>
        Index.First(new(lvupType, level), ref result);

    public void GetAll(int lvupType, List<lvup_typeTable> list) => ByCurve.Append(lvupType, list);
}
