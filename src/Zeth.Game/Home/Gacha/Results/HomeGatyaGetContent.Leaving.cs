/*
 * Handles what follows a listed result. CharaDupricationGetGoldDialogOpen runs after the delay set
 * in Open, unlocks the buttons and sums up the gold, and CharacterOverDialog then tells of the
 * present box. ChangerContentGatyaMain leads back to the gacha page, while GatyaRetryDrawExe
 * checks the price, asks for confirmation and lets Retry send the draw. A successful retry goes
 * through Init to the draw scene again.
 */
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Results;

// The ways on from a result: the gold that duplicates gave, the present box, back to the gacha, or the same draw again.
public sealed partial class HomeGatyaGetContent
{
    void CharaDupricationGetGoldDialogOpen()
    {
        // Open locked the buttons; they are released before the gold check so that a draw without
        // gold gets them back too.
        EnableGachaButtons(true);
        if (addGold == 0)
        {
            CharacterOverDialog();
            return;
        }
        string text = GetMessageText(TextId.DIALOG_INFO_GATYA_GET_GOLD_CAPTION, addGold);
        // The dictionary is sorted, so the lines come in rising rarity. Two rarity 3 duplicates of
        // 100 gold and one rarity 4 of 500 give a caption of 700, then a line with 3, 2, 200 and
        // one with 4, 1, 500.
        foreach (var (rarity, gold) in goldResultDic)
            if (gold >= 1)
                text +=
                    "\n"
                    + GetMessageText(
                        TextId.DIALOG_INFO_GATYA_GET_GOLD_RARE_NUM,
                        rarity,
                        goldResultCharaNumDic.GetValueOrDefault(rarity),
                        gold
                    );
        // The present box notice is passed as the dialog's callback, so that it follows this
        // dialog instead of opening over it.
        DialogManager.instance.CreateDialog(
            text,
            CharacterOverDialog,
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );
    }

    /// <summary>Told once: the flag is cleared as the notice opens.</summary>
    void CharacterOverDialog()
    {
        // Reached from Show as well as from the gold summary, so whichever comes first gives the
        // notice.
        if (!Draw.isOverItem)
            return;
        Draw.isOverItem = false;
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_INFO_EQUIPMENT_LIMIT_FULL_SENT_PRESENTBOX),
            buttonText1: GetMessageText(TextId.COMMON_OK)
        );
    }

    void ChangerContentGatyaMain()
    {
        // The drawn list is dropped on leaving, and the header and footer that Open faded out are
        // brought back.
        Draw.gachaDrawList = null;
        Manager.header.FadeIn();
        Manager.footer.FadeIn();
        Manager.footer.ChangeActiveEffect(GlobalConst.GATYA_EFFECT);
        Manager.SetContentMode(GlobalConst.GATYA_EFFECT);
        Manager.LoadingFadeInOut(HomeManager.ContentType.gatya);
        Manager.ChangeContent(HomeManager.ContentType.gatya, false, null, 0.5f, 0.5f);
    }

    void GatyaRetryDrawExe()
    {
        if (retryUnavailable)
            return;
        var row = new gacha_priceTable();
        bool priced = GetGachaPriceTable().Get(Draw.lastGatyaId, ref row, Draw.lastGatyaStep);
        bool affordable = ShopUtil.CheckCost(Draw.lastGatyaId, Draw.lastGatyaDrawNum, row);
        // A ticket draw passes even without a price row or enough currency, because BatButtonDisp
        // has already compared the tickets held with those needed.
        if (!(priced && affordable) && !Draw.isTicketPlay)
            return;
        var dialog = DialogManager.instance.CreateDialog<HomeGatyaPurchaseDialog>(
            DialogManager.DialogType.GatyaPurchaseDialog
        );
        // Nothing is sent until the player confirms; the closure keeps this price row for Retry.
        dialog.OKAction = () => Retry(row);
        bool paidOnly = row.cash_jewel_flag == 1;
        if (Draw.isTicketPlay)
            dialog.SetTicketGatyaData(Draw.gatyaName, Draw.useTicketNum, Draw.playTicketID, paidOnly);
        else
            dialog.SetGatyaData(Draw.gatyaName, row.price, paidOnly, (PaymentType)row.payment_type);
        dialog.OpenDialog();
    }

    void Retry(gacha_priceTable row)
    {
        // ShowBalance reads this value to choose what it shows: a gold price gives Nomal and so
        // the gold balance, while other payment types give Rare.
        Draw.gatyaRarity = (PaymentType)row.payment_type == PaymentType.Gold ? gachaType.Nomal : gachaType.Rare;
        NetworkJobManager.Send(
            new GachaExecNetworkJob
            {
                gacha_id = Draw.lastGatyaId,
                number = Draw.lastGatyaDrawNum,
                use_ticket = Draw.isTicketPlay,
                CallbackOnSuccess = _ =>
                {
                    NetworkJobManager.TrackEvent(
                        GlobalConst.ATTRIBUTION_EVENT_NAME_GACHA_EXEC,
                        GlobalConst.ATTRIBUTION_EVENT_ID_GACHA_EXEC
                    );
                    Draw.gatyaPlaying = true;
                    Manager.BackContent(isShow: false, waitTime: 0.5f, fadeTime: 0.5f);
                    // Leaves for the draw scene directly, without another pass through Open.
                    Init();
                },
                CallbackOnFailure = response =>
                    ShopUtil.ShowErrorDialogOnDrawGatya(response, () => { }, ChangerContentGatyaMain),
            }
        );
    }
}
