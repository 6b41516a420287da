/*
 * Finds featured equipment in two ways over the same rows: one row by equipment and group
 * together, or a group's whole list through a second index that is built only when a list is first
 * asked for.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gacha;

/// <summary>A piece of equipment featured on a gacha group's page.</summary>
[FixedRecord]
public partial struct gacha_top_characterTable
{
    public int id;
    public int sort;
    public int gacha_group_id;
    public int equipment_id;

    [StringSize(512)]
    public string equipment_title;

    [StringSize(512)]
    public string equipment_text;
}

/// <summary>The featured equipment of each gacha group.</summary>
public sealed class GachaTopCharacterMasterTable()
    : KeyedTable<TableKey, gacha_top_characterTable>("table/gacha_odds/gacha_top_character")
{
    /// <summary>
    /// Equipment first, group second, as Get builds it; both are ints, so a swap would compile and
    /// miss.
    /// </summary>
    protected override TableKey KeyOf(gacha_top_characterTable row) => new(row.equipment_id, row.gacha_group_id);

    RowIndex<int, gacha_top_characterTable> ByGroup => field ??= IndexBy(row => row.gacha_group_id);

    public gacha_top_characterTable Get(int equipmentId, int groupId) => Index.FirstOrZero(new(equipmentId, groupId));

    /// <inheritdoc cref="GachaLists.Replace"/>
    public bool GetGachaGroupIdList(int top_id, ref List<gacha_top_characterTable> result) =>
        GachaLists.Replace(ref result, ByGroup[top_id]);
}
