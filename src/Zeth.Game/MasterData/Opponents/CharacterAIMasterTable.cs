using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>Names the rule file of one AI for a quest and a character.</summary>
[FixedRecord]
public partial struct character_aiTable
{
    public int id;

    /// <summary>-1 for any quest.</summary>
    public int quest_id;

    /// <summary>-1 for any character.</summary>
    public int character_id;

    /// <summary>Resource path of the AI rule file.</summary>
    [StringSize(256)]
    public string path;

    [StringSize(256)]
    public string ai;
    public int ai_id;
}

/// <summary>Which rule file drives a computer-controlled champion.</summary>
public sealed class CharacterAIMasterTable() : KeyedTable<TableKey, character_aiTable>("table/character_ai")
{
    protected override TableKey KeyOf(character_aiTable row) => new(row.quest_id, row.character_id, row.ai_id);

    /// <summary>Matches exactly: a row for any quest or character is found only by asking for -1.</summary>
    public bool Get(int questId, int characterId, int aiId, ref character_aiTable result) =>
        Index.First(new(questId, characterId, aiId), ref result);
}
