using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Toolkit.Units;

/// <summary>A picture on the plate and in the frame of a rarity: the look that rewards, equipment and characters share.</summary>
public sealed class RarityTile : Widget
{
    public const float UsualSize = 160;

    const float FaceMargin = 0.04f;
    const float ThingMargin = 0.1f;

    public RarityTile(float size = UsualSize)
    {
        Size = new(size);
        Back = new Image().Fill();
        Picture = new Icon { Rounding = size * 0.12f }.Fill();
        Frame = new Image().Fill();
        Stars = new Icon().Sized(size * 0.98f, size * 0.26f).At(Anchor.Bottom, 0, -size * 0.05f);
        foreach (var part in (Widget[])[Back, Picture, Frame, Stars])
            Add(part);
    }

    public Image Back { get; }
    public Image Picture { get; }
    public Image Frame { get; }

    /// <summary>Left to the owner, as not every tile shows its stars.</summary>
    public Image Stars { get; }

    /// <param name="fillsFrame">A face runs under the frame; a thing keeps clear of it.</param>
    public void Show(Sprite? picture, int rarity, bool fillsFrame = false)
    {
        Picture.Fill(Width * (fillsFrame ? FaceMargin : ThingMargin)).Sprite = picture;
        Back.Sprite = SpriteLoader.LoadUnitBack(rarity);
        Frame.Sprite = SpriteLoader.LoadUnitFrame(rarity);
    }
}
