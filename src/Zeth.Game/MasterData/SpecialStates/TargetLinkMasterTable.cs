/*
 * Groups the link effects by character id rather than by row id, so one character can have
 * several.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct target_linkTable
{
    public int id;
    public int character_id;
    public int base_type;
    public float height_offset;

    [StringSize(256)]
    public string bone_name;

    [StringSize(256)]
    public string path;
}

/// <summary>The effects drawn from a unit to its current target.</summary>
public sealed class TargetLinkMasterTable() : KeyedTable<int, target_linkTable>("table/target_link")
{
    protected override int KeyOf(target_linkTable row) => row.character_id;

    /// <summary>
    /// Rows are appended to the caller's list, so a caller that reuses a list has to clear it
    /// first.
    /// </summary>
    public void GetAll(int character_id, List<target_linkTable> list) => Index.Append(character_id, list);
}
