/*
 * Finds a character's ratings by character_id, not by the row's own id: KeyOf files each row under
 * that key, and Get asks the same index for the first match and returns whether there was one.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Appearance;

/// <summary>A character's three ratings, each from 0 to 10.</summary>
[FixedRecord]
public partial struct character_valuationTable
{
    public int id;
    public int character_id;
    public float attack;
    public float defense;
    public float specialty;
}

/// <summary>The ratings of each character.</summary>
public sealed class CharacterValuationMasterTable()
    : KeyedTable<int, character_valuationTable>("table/character_valuation")
{
    protected override int KeyOf(character_valuationTable row) => row.character_id;

    public bool Get(int characterId, ref character_valuationTable result) => Index.First(characterId, ref result);
}
