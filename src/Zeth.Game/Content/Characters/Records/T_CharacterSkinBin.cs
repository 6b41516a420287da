using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>The header of a character settings file.</summary>
[FixedRecord]
public partial struct T_CharacterSkinBin
{
    public int binaryVersion;
    public int characterId;
    public int _size_CharacterSkinBin;
    public int _len_characterSettingsList;

    public T_CharacterSkinBin(CharacterSkinBin skins)
        : this()
    {
        binaryVersion = skins.binaryVersion;
        characterId = skins.characterId;
        _size_CharacterSkinBin = StructUtil.getSize<T_CharacterSkinBin>();
        _len_characterSettingsList = skins.characterSettingsList.Count;
    }

    public readonly CharacterSkinBin Convert() => new() { binaryVersion = binaryVersion, characterId = characterId };
}
