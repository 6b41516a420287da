using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Appearance;

/// <summary>One skin of a character.</summary>
[FixedRecord]
public partial struct character_skinTable
{
    /// <summary>The id by which rewards name the skin.</summary>
    public int id;
    public int character_id;

    /// <summary>The skin's number within its character; 0 is the default look.</summary>
    public int skin_id;

    /// <summary>The skin's name.</summary>
    [StringSize(256)]
    public string description;
}

/// <summary>The skins of every character.</summary>
public sealed class CharacterSkinMasterTable() : KeyedTable<TableKey, character_skinTable>("table/character_skin")
{
    protected override TableKey KeyOf(character_skinTable row) => new(row.character_id, row.skin_id);

    RowIndex<int, character_skinTable> ById => field ??= IndexBy(row => row.id);
    RowIndex<int, character_skinTable> ByCharacter => field ??= IndexBy(row => row.character_id);
    RowIndex<int, character_skinTable> BySkinNumber => field ??= IndexBy(row => row.skin_id);

    public bool Get(int characterId, int skinId, ref character_skinTable result) =>
        Index.First(new(characterId, skinId), ref result);

    public bool GetID(int id, ref character_skinTable result) => ById.First(id, ref result);

    /// <summary>The first skin with that number, whatever its character.</summary>
    public bool GetCharacterID(int skinId, ref character_skinTable result) => BySkinNumber.First(skinId, ref result);

    /// <summary>Appends the character's skins and tells whether the list holds anything afterwards.</summary>
    public bool GetCharacterSkinList(int characterId, List<character_skinTable> list)
    {
        ByCharacter.Append(characterId, list);
        return list.Count > 0;
    }
}
