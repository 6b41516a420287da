using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Tuning;

[FixedRecord]
public partial struct configTable
{
    public uint id;

    [StringSize(256)]
    public string key;

    [StringSize(1024)]
    public string param;
    public uint value_type;
}

/// <summary>Overrides of the tunables of <see cref="GlobalConstPVP"/>, applied as the table loads.</summary>
public sealed class ConfigMasterTable() : MasterTableBase<configTable>("table/config")
{
    protected override void OnLoaded() => GlobalConstPVP.InitCSV(this);
}
