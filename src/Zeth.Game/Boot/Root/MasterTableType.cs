namespace Zeth.Game.Boot.Root;

/// <summary>The form in which the master tables come.</summary>
public enum MasterTableType
{
    MasterTableTypeBytes,
    MasterTableTypeCsv,
}
