/*
 * Serves the recommendations through two indexes: the main one, keyed by row id, answers Get, and
 * a second, keyed by character, gathers all of a character's rows.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>A piece of equipment recommended for a character.</summary>
[FixedRecord]
public partial struct equipment_recommendTable
{
    public uint id;
    public uint character_id;
    public uint priority;
    public uint equipment_id;
}

/// <summary>The equipment recommended for each character.</summary>
public sealed class EquipmentRecommenMasterTable()
    : KeyedTable<long, equipment_recommendTable>("table/equipment_recommend")
{
    protected override long KeyOf(equipment_recommendTable row) => row.id;

    /// <summary>
    /// Built on first use and then kept; the cast widens the uint to the index's long key.
    /// </summary>
    RowIndex<long, equipment_recommendTable> ByCharacter => field ??= IndexBy(row => (long)row.character_id);

    public bool Get(int id, out equipment_recommendTable result) => Index.Last(id, out result);

    public void GetCharacterEquips(int characterId, List<equipment_recommendTable> list) =>
        ByCharacter.Append(characterId, list);

    /// <summary>
    /// Only row ids must be unique; a character may have several rows.
    /// </summary>
    protected override void OnLoaded() => Index.RefuseDuplicates();
}
