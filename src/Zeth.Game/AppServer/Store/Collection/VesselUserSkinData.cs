namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The skins that the player owns. A skin may be listed more than once.</summary>
public sealed class VesselUserSkinData
{
    readonly List<CharacterSkinData> skins = [];

    public List<CharacterSkinData> Get(int character_id) => skins.FindAll(skin => skin.character_id == character_id);

    public void Set(CharacterSkinData record) => skins.Add(record);

    public bool GetCharaSkinContains(int character_id) => skins.Exists(skin => skin.character_id == character_id);

    public bool CheckCharacterSkin(int character_id, int skinID) => Find(character_id, skinID) is not null;

    /// <summary>Owned and not yet looked at.</summary>
    public bool GetNewCharacterSkin(int character_id, int skinID) => Find(character_id, skinID) is { skin_look: 0 };

    public void AllLookSkin(int character_id) => Get(character_id).ForEach(skin => skin.skin_look = 1);

    CharacterSkinData? Find(int characterId, int skinId) =>
        skins.Find(skin => skin.character_id == characterId && skin.skin_id == skinId);

    public sealed class CharacterSkinData
    {
        public int character_id;
        public int skin_id;

        /// <summary>1 once looked at.</summary>
        public int skin_look;
    }
}
