namespace Zeth.Game.Core;

/// <summary>The form in which the master tables come.</summary>
public enum MasterTableType
{
    MasterTableTypeBytes,
    MasterTableTypeCsv,
}
