using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>One part of the world map.</summary>
[FixedRecord]
public partial struct part_masterTable
{
    public uint id;

    [StringSize(256)]
    public string name;

    [StringSize(256)]
    public string banner;

    [StringSize(256)]
    public string prefab;
}

/// <summary>The parts of the world map.</summary>
public sealed class PartMasterTable() : MasterTableBase<part_masterTable>("table/part_master")
{
    public part_masterTable[] GetAll() => All;
}
