/*
 * Keeps two groupings of the same rows: the table's own index by character and skill together, for
 * one skill's row, and a second by character alone, for listing what a character has.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Skills;

[FixedRecord]
public partial struct character_skill_setsTable
{
    public int id;
    public int character_id;
    public int skill_id;

    [StringSize(256)]
    public string skill_name;
    public int skill_learn_level;
    public int skill_slot;

    [StringSize(2048)]
    public string description;

    [StringSize(2048)]
    public string ingame_skill_text;

    [StringSize(256)]
    public string skill_movie_hash_name;
}

/// <summary>Each character's skills with their learn levels and texts.</summary>
public sealed class CharacterSkillSetsMasterTable()
    : KeyedTable<TableKey, character_skill_setsTable>("table/character_skill_sets")
{
    protected override TableKey KeyOf(character_skill_setsTable row) => new(row.character_id, row.skill_id);

    /// <summary>
    /// Made at first use and then kept; RowIndex regroups by itself when the table's rows are
    /// replaced, so a reload needs no reset here.
    /// </summary>
    RowIndex<int, character_skill_setsTable> ByCharacter => field ??= IndexBy(row => row.character_id);

    /// <summary>
    /// Takes the last row of a repeated pair, while GetMovieHash takes the first.
    /// </summary>
    public bool Get(int character_id, int skill_id, out character_skill_setsTable result) =>
        Index.Last(new(character_id, skill_id), out result);

    /// <summary>
    /// Appends in file order without clearing, so a reused list keeps its earlier entries.
    /// </summary>
    public void GetCharacterSkills(int character_id, List<character_skill_setsTable> list) =>
        ByCharacter.Append(character_id, list);

    /// <summary>Empty for a skill without a movie, none for a skill without a row.</summary>
    public string? GetMovieHash(int characterId, int skillId) =>
        Index[new(characterId, skillId)] is [var first, ..] ? first.skill_movie_hash_name : null;
}
