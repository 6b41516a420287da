/*
 * Finds the texture override of a character: KeyOf files rows under character_id, and Get asks
 * that index for the last match.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct another_texture_characterTable
{
    public int character_id;

    [StringSize(256)]
    public string model_path;

    [StringSize(256)]
    public string texture_path;
}

/// <summary>The texture that replaces a character's body texture.</summary>
public sealed class AnotherTextureCharacterTable()
    : KeyedTable<int, another_texture_characterTable>("table/another_texture_character")
{
    protected override int KeyOf(another_texture_characterTable row) => row.character_id;

    /// <summary>
    /// False means no override; result is an out parameter and is assigned even then, so test the
    /// return value first.
    /// </summary>
    public bool Get(int character_id, out another_texture_characterTable result) =>
        Index.Last(character_id, out result);
}
