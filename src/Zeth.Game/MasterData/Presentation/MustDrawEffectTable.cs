using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>An effect that is shown even when the unit playing it is hidden.</summary>
[FixedRecord]
public partial struct must_draw_effectTable
{
    public uint id;

    [StringSize(512)]
    public string path;
}

/// <summary>The effects that the fog of war does not hide.</summary>
public sealed class MustDrawEffectTable() : KeyedTable<string, must_draw_effectTable>("table/must_draw_effect")
{
    protected override string KeyOf(must_draw_effectTable row) => row.path;

    public bool Find(string path, ref must_draw_effectTable result) => Index.First(path, ref result);
}
