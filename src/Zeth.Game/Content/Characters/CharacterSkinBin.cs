namespace Zeth.Game.Content.Characters;

/// <summary>How one character performs one action: an entry for each skin, the base entry first.</summary>
[Serializable]
public sealed class CharacterSkinBin
{
    public int binaryVersion;
    public int characterId;
    public List<CharacterSettingsBin> characterSettingsList = [];

    public CharacterSettingsBin? GetBySkinId(int skinId)
    {
        foreach (var entry in characterSettingsList)
        {
            if (entry.skinId == skinId)
                return entry;
        }
        return null;
    }
}
