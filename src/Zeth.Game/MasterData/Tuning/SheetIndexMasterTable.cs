/*
 * Declares the row of table/sheet_index and a table that adds nothing to the loading of its base
 * class.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Tuning;

[FixedRecord]
public partial struct sheet_indexTable
{
    public uint id;

    [StringSize(256)]
    public string csv;
    public uint is_local;
    public uint use_ingame;
}

/// <summary>The list of master-data sheets.</summary>
public sealed class SheetIndexMasterTable() : MasterTableBase<sheet_indexTable>("table/sheet_index");
