/*
 * Looks up a defeated unit's force stone amounts by its character_id, through the index that KeyOf
 * feeds.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct force_stoneTable
{
    public int character_id;
    public int personal_force_stone;
    public int personal_force_stone_increment;
    public int team_force_stone;
}

/// <summary>The force stones that a unit yields when it is defeated.</summary>
public sealed class ForceStoneMasterTable() : KeyedTable<int, force_stoneTable>("table/force_stone")
{
    protected override int KeyOf(force_stoneTable row) => row.character_id;

    /// <summary>
    /// The ref parameter obliges the caller to initialise result beforehand; use its amounts only
    /// when this returns true.
    /// </summary>
    public bool Get(int character_id, ref force_stoneTable result) => Index.First(character_id, ref result);
}
