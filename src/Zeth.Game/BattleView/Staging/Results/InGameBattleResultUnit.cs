/*
 * Fills the pictures of a result cell from one character id, loading the face and frame directly
 * and the two type pictures from the type in the character's row.
 */
using Zeth.Game.MasterData;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>A champion's face, frame and type in a result cell.</summary>
public sealed class InGameBattleResultUnit(Image faceImage, Image frameImage, Image typeImage, Image typeBack)
    : Component
{
    const int ResultFrame = 1;

    public int characterId { get; private set; }

    public void SetStatus(int characterId)
    {
        this.characterId = characterId;
        // An id of 0 is stored, but nothing is looked up and the four images keep what they held.
        if (characterId == 0)
            return;
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        faceImage.Sprite = SpriteLoader.LoadCharacterFace(characterId);
        frameImage.Sprite = SpriteLoader.LoadCharacterFrame(ResultFrame);
        typeImage.Sprite = SpriteLoader.LoadTypeImage(row.type);
        typeBack.Sprite = SpriteLoader.LoadTypeBackground(row.type);
    }
}
