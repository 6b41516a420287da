/*
 * Opens a character settings file with its version, the character and the number of entries that
 * follow, which Load needs to know how many to read.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>The header of a character settings file.</summary>
[FixedRecord]
[CopiesTo(typeof(CharacterSkinBin), nameof(CharacterSkinBin.characterSettingsList))]
public partial struct T_CharacterSkinBin
{
    public int binaryVersion;
    public int characterId;

    [NotCopied]
    public int _size_CharacterSkinBin;

    [NotCopied]
    public int _len_characterSettingsList;

    partial void CopyByHandFrom(CharacterSkinBin source)
    {
        // Measures this header alone, without the entries.
        _size_CharacterSkinBin = StructUtil.getSize<T_CharacterSkinBin>();
        _len_characterSettingsList = source.characterSettingsList.Count;
    }
}
