/*
 * Shows the jewel balances held in VesselManager.userData in two rows, the paid jewels above the
 * free ones. Build lays out the window and hands its two amount labels to the component without
 * any text. SetDialog then has to be called on the opened dialog to write the amounts.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>Shows how many of the player's jewels were free and how many were paid for.</summary>
public sealed class JewelCheckDialog(Label freeJewelText, Label compensationJewelText) : DialogBase
{
    /// <summary>
    /// Takes the balances as they stand at the call; a later change to the user data shows only
    /// after another call.
    /// </summary>
    public void SetDialog()
    {
        var user = VesselManager.userData;
        compensationJewelText.Text = GetMessageText(TextId.MENU_JEWEL_CHECK_COMPENSATION_JEWEL, user.jewel);
        freeJewelText.Text = GetMessageText(TextId.MENU_JEWEL_CHECK_FREE_JEWEL, user.free_jewel);
    }

    public void Close() => CloseDialog();

    [Template("UI/Dialog/JewelCheckDialog/JewelCheckDialog")]
    internal static JewelCheckDialog Build()
    {
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet);
        var dialog = new Widget
        {
            new DialogFrame(GetMessageText(TextId.COMMON_JEWEL), close)
            {
                // The paid row is built first, but the constructor takes the free label first;
                // both are Labels, so swapping them would still compile and show each amount under
                // the wrong wording.
                Balance(out var paid),
                Balance(out var free),
            },
        }.With(new JewelCheckDialog(free, paid));
        close.OnCancel(dialog.Close);
        return dialog;
    }

    static Row Balance(out Label amount) =>
        new Row(Theme.WideGap, padding: 20)
        {
            new Icon(SpriteLoader.LoadJewelImage(), 88),
            new Label(Theme.Body with { Size = 36 }).Aligned(Anchor.Left).FillWidth().As(out amount),
        }
            .Backed(Skins.Inset)
            .FillWidth();
}
