using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Looks;

/// <summary>Lays out the skin dialog: the list of skins, its two windows and the change flash.</summary>
static class SkinDialogTemplate
{
    const int Columns = 4;
    const float Cell = 200;
    const float ListWidth = Columns * (Cell + Theme.Gap) + Theme.Gap;

    [Template("UI/Dialog/SkinDialog/SkinDialog")]
    internal static SkinDialog Build()
    {
        SkinDialog? dialog = null;
        // Cells fill rows from the top; the frame grows with them up to three rows, and the list scrolls beyond.
        var grid = new Grid(Columns, Cell, Cell, Theme.Gap, Theme.Gap).FitHeight();
        var list = new ScrollList(grid)
            .Wide(ListWidth)
            .FitHeight(Cell + 2 * Theme.Gap, 3 * (Cell + Theme.Gap) + Theme.Gap);
        var frame = new DialogFrame(GetMessageText(TextId.CHARACTER_SKINS)) { list }.Closable();
        var body = new Widget("SkinBase") { frame }.Fill();
        var change = SkinDIalogWindow.Build(() => dialog!.PressNot());
        var notShop = SkinDialogNotShopWindow.Build(() => dialog!.PressNot());
        var flash = SkinAnimation.Build();
        var root = new Widget { body, change, notShop, flash };
        dialog = root.With(new SkinDialog(new(grid, frame, body, change, notShop, flash)));
        frame.CloseButton.Clicked += dialog.CloseButton;
        return dialog;
    }
}
