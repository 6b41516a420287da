/*
 * Fills the two panels on a featured piece and its champion from master data rows and the sprites
 * loaded for them. Initialize and Initalize write all their pictures, texts and stars anew, so the
 * same panels can serve one piece after another.
 */
using Zeth.Game.Home.Gacha.Offers;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>The featured piece: its picture, its name, its stars and its parameters.</summary>
public sealed class RecommendEquipInfoDisplay(
    GatyaEquipParam equipParamData,
    Image equipImage,
    Image equipImageEffect,
    Image equipNameImage,
    Label equipNameText,
    RarityStarDisplay rarityStar
)
{
    public void Initialize(equipmentsTable row, GatyaContentManager offers)
    {
        // The parameters depend on the group as well as the piece, so the manager's current group
        // must be set before this runs.
        equipParamData.SetEquipParam(row.id, offers.currentGatyaGroup);
        equipImage.Sprite = equipImageEffect.Sprite = SpriteLoader.LoadEquipmentImage(row);
        equipImage.Active = equipImageEffect.Active = true;
        equipNameImage.Sprite = SpriteLoader.LoadEquipmentStraightNameImage(row);
        equipNameImage.Active = equipNameImage.Sprite is not null;
        // A piece without a picture of its name has it written.
        equipNameText.Text = equipNameImage.Active ? "" : row.name;
        rarityStar.SetStar(row.rarity);
    }

    public void Replay() => equipParamData.Replay();
}

/// <summary>The champion that the featured piece brings: its names, stars, class and lane.</summary>
public sealed class RecommendCharacterInfoDisplay(
    Image nicknameImage,
    Image charaNameImage,
    RarityStarDisplay rarityStar,
    Image typeIcon,
    Image typeTextImage,
    Image positionIcon
)
{
    public void Initalize(int characterId)
    {
        // Stars, class and lane come from this row, so the id must be in the character table; the
        // two name pictures are loaded by the id alone.
        GetCharacters().Get(characterId, out var character);
        Show(nicknameImage, SpriteLoader.LoadCharacterSecondNameImage(characterId), native: true);
        Show(charaNameImage, SpriteLoader.LoadCharacterNameImage(characterId), native: true);
        rarityStar.SetStar(character.rarity);
        Show(typeIcon, SpriteLoader.LoadTypeImage(character.type));
        Show(typeTextImage, SpriteLoader.LoadTypeTextImage(character.type));
        Show(positionIcon, SpriteLoader.LoadPositionSprite(character.recommend_lane));
    }

    static void Show(Image image, Sprite? sprite, bool native = false)
    {
        image.Sprite = sprite;
        // Has to follow the sprite assignment, because the native size is that of the sprite. The
        // name pictures use it, and the icons keep the size of their layout.
        if (native)
            image.UseNativeSize();
        image.Active = true;
    }
}
