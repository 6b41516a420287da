namespace Zeth.Game.Theming;

/// <summary>A picture in a rounded, coloured frame; without one it is an empty slot.</summary>
public class Portrait : Image
{
    public Portrait(Sprite? picture = null, float size = 144, bool round = false)
        : base(round ? Skins.Disc : Skins.Inset, round ? Theme.Night : Color.White)
    {
        Size = new(size);
        Picture = new Image(picture) { Rounding = round ? float.MaxValue : 18 }.Fill(4);
        Frame = new Image(round ? Skins.Ring : Skins.Frame, Theme.Steel).Fill();
        Picture.SetParent(this);
        Frame.SetParent(this);
    }

    public Image Picture { get; }

    /// <summary>Tint it for a team or a rarity.</summary>
    public Image Frame { get; }
}
