namespace Zeth.Server.Collection;

/// <summary>The requests about the skins that a player's champions wear.</summary>
static class SkinEndpoints
{
    [Endpoint(ApiType.Type.CharacterChangeSkinCharacter)]
    static object ChangeSkin(Call call)
    {
        int characterId = call["character_id"].Int;
        int skinId = call["skin_id"].Int;
        var character = call.All<OwnedCharacter>().Find(owned => owned.character_id == characterId);
        Refusal.Unless(character is not null, RC_DATA_VALIDATION_ERROR);
        // The default look is every champion's, whether or not its row was granted.
        Refusal.Unless(
            skinId == 0
                || call.All<OwnedSkin>().Exists(skin => skin.character_id == characterId && skin.skin_id == skinId),
            RC_DATA_VALIDATION_ERROR
        );
        character.skin_id = skinId;
        call.Put(character);
        return new { user_character = new { character.character_id, character.skin_id } };
    }

    [Endpoint(ApiType.Type.CharacterSkinUpdate)]
    static void MarkSeen(Call call)
    {
        int characterId = call["character_id"].Int;
        Refusal.Unless(
            call.All<OwnedCharacter>().Exists(owned => owned.character_id == characterId),
            RC_DATA_VALIDATION_ERROR
        );
        foreach (
            var skin in call.All<OwnedSkin>().FindAll(skin => skin.character_id == characterId && skin.is_looked == 0)
        )
        {
            skin.is_looked = 1;
            call.Put(skin);
        }
    }
}
