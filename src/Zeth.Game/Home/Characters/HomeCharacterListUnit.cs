using Zeth.Game.Home.Toolkit.Pictures;
using Zeth.Game.Home.Toolkit.Units;
using Zeth.Game.MasterData;

namespace Zeth.Game.Home.Characters;

/// <summary>The character cell: a face in the frame of its rarity, with its stars and its job.</summary>
public sealed class HomeCharacterListUnit(RarityTile tile, Image typeBack, Image typeImage) : Component
{
    const float JobShare = 0.3f;

    public Image faceImage => tile.Picture;
    public Image frameImage => tile.Frame;
    public Image starImage => tile.Stars;

    public static HomeCharacterListUnit Build(float size = RarityTile.UsualSize) =>
        new RarityTile(size)
        {
            new Image { new Icon().Fill(3).As(out var job) }
                .Sized(size * JobShare)
                .At(Anchor.TopLeft, -4, 4)
                .As(out var plate),
        }
            .As(out var tile)
            .With(new HomeCharacterListUnit(tile, plate, job));

    public void SetImage(int characterId, int skinID)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var character);
        tile.Show(SpriteLoader.LoadCharacterFace(characterId, skinID), character.rarity, fillsFrame: true);
        starImage.Sprite = SpriteLoader.LoadStarImage(character.rarity);
        typeImage.Sprite = SpriteLoader.LoadTypeImage(character.type);
        typeBack.Sprite = SpriteLoader.LoadTypeBackground(character.type);
    }
}
