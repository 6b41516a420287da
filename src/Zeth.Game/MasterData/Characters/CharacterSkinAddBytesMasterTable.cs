/*
 * Tells whether an extra action file is paired with a skin: neither id is the key alone, so KeyOf
 * and Get both join the two in a TableKey.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct character_skin_add_bytesTable
{
    public int id;
    public int asset_data_add_bytes_id;
    public int skin_id;

    [StringSize(256)]
    public string description;
}

/// <summary>Pairs extra action files with skins.</summary>
public sealed class CharacterSkinAddBytesMasterTable()
    : KeyedTable<TableKey, character_skin_add_bytesTable>("table/character_skin_add_bytes")
{
    protected override TableKey KeyOf(character_skin_add_bytesTable row) =>
        new(row.asset_data_add_bytes_id, row.skin_id);

    /// <summary>
    /// Keep the order used in KeyOf: file 12 with skin 3 is sought as (12, 3).
    /// </summary>
    public bool Get(int asset_data_add_bytes_id, int skin_id, ref character_skin_add_bytesTable result) =>
        Index.First(new(asset_data_add_bytes_id, skin_id), ref result);
}
