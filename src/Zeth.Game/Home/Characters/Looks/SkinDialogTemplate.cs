namespace Zeth.Game.Home.Characters.Looks;

/// <summary>Lays out the skin dialog: the list of skins, its two windows and the change flash.</summary>
static class SkinDialogTemplate
{
    [Template("UI/Dialog/SkinDialog/SkinDialog")]
    internal static SkinDialog Build()
    {
        SkinDialog? dialog = null;
        var frame = new DialogFrame("Skins") { new ScrollList(Theme.Gap).Sized(900, 720).As(out var list) }.Closable();
        var body = new Widget("SkinBase") { frame }.Fill();
        var change = SkinDIalogWindow.Build(() => dialog!.PressNot());
        var notShop = SkinDialogNotShopWindow.Build(() => dialog!.PressNot());
        var flash = SkinAnimation.Build();
        var root = new Widget { body, change, notShop, flash };
        var grid = new Grid(4, 200, 200, Theme.Gap).FitHeight();
        grid.SetParent(list);
        dialog = root.With(new SkinDialog(new(grid, frame, body, change, notShop, flash)));
        frame.CloseButton.Clicked += dialog.CloseButton;
        return dialog;
    }
}
