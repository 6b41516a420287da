using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>The resource path behind an effect id.</summary>
[FixedRecord]
public partial struct effect_dataTable
{
    public int id;

    [StringSize(512)]
    public string path;
}

/// <summary>The effects that battle events name by id.</summary>
public sealed class EffectDataMasterTable() : KeyedTable<int, effect_dataTable>("table/effect_data")
{
    protected override int KeyOf(effect_dataTable row) => row.id;

    /// <summary>Ids count from 1. They arrive from peers, so any unknown one just gives the empty path.</summary>
    public string GetPath(int id) => id >= 1 && Index.Last(id, out var row) ? row.path : "";
}
