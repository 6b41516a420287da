using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>One character of a boss appearance cut-in.</summary>
[FixedRecord]
public partial struct boss_appearance_setsTable
{
    public uint id;
    public uint set_id;
    public uint character_id;
    public uint synchronous_flag;
    public float offset_z;
    public float offset_y;
}

/// <summary>The characters that each boss cut-in shows.</summary>
public sealed class BossAppearanceSetsMasterTable()
    : KeyedTable<long, boss_appearance_setsTable>("table/boss_appearance_sets")
{
    protected override long KeyOf(boss_appearance_setsTable row) => row.set_id;

    public void GetList(int setId, List<boss_appearance_setsTable> list) => Index.Append(setId, list);
}
