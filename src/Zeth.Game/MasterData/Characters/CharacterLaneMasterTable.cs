using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct character_laneTable
{
    public int id;
    public int quest_id;

    /// <summary>The position in the team, 1 to 5.</summary>
    public int character;

    /// <summary>1 top, 2 middle, 3 or 4 bottom.</summary>
    public int lane;
}

/// <summary>The lane that each team position takes in a quest.</summary>
public sealed class CharacterLaneMasterTable() : KeyedTable<TableKey, character_laneTable>("table/character_lane")
{
    protected override TableKey KeyOf(character_laneTable row) => new(row.quest_id, row.character);

    public bool Get(int quest_id, int character, ref character_laneTable result) =>
        Index.First(new(quest_id, character), ref result);
}
