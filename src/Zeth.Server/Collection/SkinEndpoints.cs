/*
 * Changes the skin that a champion wears, and marks a champion's skins as seen. Both requests
 * first look up the caller's own champion row and refuse when there is none, so nothing is written
 * for a champion that the player lacks.
 */
namespace Zeth.Server.Collection;

/// <summary>The requests about the skins that a player's champions wear.</summary>
static class SkinEndpoints
{
    [Endpoint(ApiType.Type.CharacterChangeSkinCharacter)]
    static object ChangeSkin(Call call)
    {
        int characterId = call["character_id"].Int;
        int skinId = call["skin_id"].Int;
        var character = call.Get(new OwnedCharacter { character_id = characterId });
        Refusal.Unless(character is not null, RC_DATA_VALIDATION_ERROR);
        // Skin 0 passes without a row; another id needs a row for this same champion, so a skin
        // owned for a different champion is refused.
        Refusal.Unless(OwnedSkin.MayWear(call, characterId, skinId), RC_DATA_VALIDATION_ERROR);
        character.skin_id = skinId;
        call.Put(character);
        return new { user_character = new { character.character_id, character.skin_id } };
    }

    [Endpoint(ApiType.Type.CharacterSkinUpdate)]
    static void MarkSeen(Call call)
    {
        int characterId = call["character_id"].Int;
        Refusal.Unless(
            call.Get(new OwnedCharacter { character_id = characterId }) is not null,
            RC_DATA_VALIDATION_ERROR
        );
        // Rows already at 1 are left out, so a repeated request writes nothing.
        foreach (
            var skin in call.Db.Where<OwnedSkin>(
                "viewer_id = @ViewerId AND character_id = @characterId AND is_looked = 0",
                new { call.ViewerId, characterId }
            )
        )
        {
            skin.is_looked = 1;
            call.Put(skin);
        }
    }
}
