/*
 * Leads a press on an offer to its draw. OnGatyaDrawEventHandler checks the cost and opens a
 * purchase dialog, whose OK action calls ExecuteGacha with the two callbacks. Success counts the
 * draw and pushes the result page; failure goes to an error dialog. Draw.gatyaPlaying, set on
 * success, makes later presses return at once.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

// A press on an offer: the cost check, the confirmation, and what the draw request's answer leads to.
public sealed partial class HomeGatyaContent
{
    public void OnGatyaDrawEventHandler(object? sender, GatyaDrawEventArgs e)
    {
        if (Draw.gatyaPlaying)
            return;
        parts.ticketWindow.Close();
        var price = new gacha_priceTable();
        bool priced = GetGachaPriceTable().Get(e.gatyaData.id, ref price, 0);
        // The check runs for a ticket draw too: the confirmation then clears its shortage message.
        bool affordable = ShopUtil.CheckCost(e.gatyaData.id, e.gatyaData.dropNum, price);
        // An offer needs both a price row and enough funds, while a ticket draw goes on without
        // either.
        if (!(priced && affordable) && !e.useTicket)
            return;
        var dialog = DialogManager.instance.CreateDialog<HomeGatyaPurchaseDialog>(
            DialogManager.DialogType.GatyaPurchaseDialog
        );
        dialog.NOAction = DialogManager.instance.CloseDialog;
        dialog.OKAction = () =>
            _gatyaContentManager.ExecuteGacha(
                e.gatyaData,
                e.useTicket,
                e.spriteName,
                CallbackOnSuccess,
                CallbackOnFailure
            );
        bool paidOnly = price.cash_jewel_flag == 1;
        if (e.useTicket)
            dialog.SetTicketGatyaData(e.gatyaData.gatyaName, e.gatyaData.ticketNum, Draw.playTicketID, paidOnly);
        else
            dialog.SetGatyaData(e.gatyaData.gatyaName, price.price, paidOnly, (PaymentType)price.payment_type);
        dialog.OpenDialog();
    }

    /// <summary>
    /// Hands over two follow-ups, and ShopUtil picks by the error: one empties the cached gacha
    /// list, the other sets the page up again through InitGatya.
    /// </summary>
    public void CallbackOnFailure(ResponseData errorResponse) =>
        ShopUtil.ShowErrorDialogOnDrawGatya(
            errorResponse,
            () => _gatyaContentManager.gachaList = [],
            () => InitGatya(true)
        );

    void CallbackOnSuccess()
    {
        // A draw from this page always plays the rare book.
        Draw.gatyaRarity = gachaType.Rare;
        Draw.gatyaDrawNum++;
        SetJewelText();
        // Set before the push, so that a press during the transition can't open another purchase.
        Draw.gatyaPlaying = true;
        Manager.PushContent(HomeManager.ContentType.gatyaGet, null, 0.5f, 0.5f, false, false);
    }
}
