using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>An effect of which one instance is pooled before a battle starts.</summary>
[FixedRecord]
public partial struct preload_effectTable
{
    public uint id;

    [StringSize(256)]
    public string effect_name;
    public uint num;
}

/// <summary>The effects to create before they are first needed.</summary>
public sealed class PreloadEffectDataTable() : MasterTableBase<preload_effectTable>("table/preload_effect");
