namespace Zeth.Game.Theming;

/// <summary>A clickable tile, as wide as its list. Its children place themselves.</summary>
public class ListCell : Button
{
    public ListCell(float height = 160)
        : base(Skins.Cell) => this.FillWidth().Tall(height);

    public bool Selected
    {
        get => Sprite == Skins.SelectedCell;
        set => Sprite = value ? Skins.SelectedCell : Skins.Cell;
    }
}
