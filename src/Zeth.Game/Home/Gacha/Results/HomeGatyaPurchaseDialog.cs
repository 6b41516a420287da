/*
 * Prepares the confirmation of a draw and forwards the answer. A caller sets OKAction, calls
 * SetGatyaData or SetTicketGatyaData to fix the price, balance, message and icons, and then shows
 * the dialog with OpenDialog. Both setters end in OpenDialogMessage, which copies the prepared
 * values to the labels. The buttons made in Build lead to OnClickOK and OnClickNO, which close the
 * dialog before they run the caller's action; sending the draw is left to that action.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Results;

/// <summary>Asks the player to confirm a draw: the offer, its cost, and the balance before and after it.</summary>
public sealed class HomeGatyaPurchaseDialog(HomeGatyaPurchaseDialog.Parts parts) : DialogBase
{
    public const string TemplatePath = "UI/Dialog/GatyaPurchaseDialog/GatyaPurchaseDialog";
    public const string COMPENSATION_JEWEL_FILE_NAME = "shop_money_jewel_Compensation";
    public const string JEWEL_FILE_MAME = "shop_money_jewel";
    const int GoldIconAmount = 1;

    /// <summary>The pieces of the dialog that its template makes.</summary>
    public sealed record Parts(
        Label gatyaNameText,
        Label gatyaUseNumText,
        Label gatyaBeforeText,
        Label gatyaAfterText,
        Image useBeforeItem,
        Image useAfterItem,
        Widget jewelAlertText
    );

    public string gatyaName { get; private set; } = "";
    public string gatyaMessage { get; private set; } = "";
    /// <summary>
    /// Balance before the draw in whichever currency pays: jewels, gold or tickets. It is long
    /// because jewel and free_jewel are added up.
    /// </summary>
    public long itemNum { get; private set; }
    /// <summary>
    /// Amount taken from itemNum for the balance afterwards; it holds the price in jewels, gold or
    /// tickets, not a number of draws.
    /// </summary>
    public int useGatyaPlayNum { get; private set; }
    /// <summary>
    /// Both actions are optional; a button whose action is null just closes the dialog.
    /// </summary>
    public Action? OKAction { get; set; }
    public Action? NOAction { get; set; }
    public Parts Pieces => parts;

    /// <summary>A draw for jewels, or for gold when the price row asks gold.</summary>
    public void SetGatyaData(
        string gatyaName,
        int useGatyaNum,
        bool isCompensation,
        PaymentType payment = PaymentType.Jewel
    )
    {
        useGatyaPlayNum = useGatyaNum;
        // The shared overload sets a jewel balance, so it has to run before the gold branch, which
        // replaces itemNum.
        SetGatyaData(gatyaName, isCompensation);
        if (payment == PaymentType.Gold)
        {
            itemNum = VesselManager.userData.gold;
            gatyaMessage = GetMessageText(TextId.GACHA_GOLD_GATYA_PLAY, useGatyaNum);
            parts.useBeforeItem.Sprite = parts.useAfterItem.Sprite = SpriteLoader.LoadGoldImage(GoldIconAmount);
            parts.jewelAlertText.Active = false;
        }
        else
        {
            gatyaMessage = GetMessageText(TextId.JEWEL_GATYA_PLAY, useGatyaNum);
            parts.useBeforeItem.Sprite = parts.useAfterItem.Sprite = SpriteLoader.LoadGoldShopMoneyIcon(
                isCompensation ? COMPENSATION_JEWEL_FILE_NAME : JEWEL_FILE_MAME
            );
            // The alert goes with the balance that includes free_jewel and is hidden when jewel
            // alone counts.
            parts.jewelAlertText.Active = !isCompensation;
        }
        // Comes last, because it reads the name, message, price and balance set above. It fills
        // the labels; showing the dialog is left to the caller.
        OpenDialogMessage();
    }

    public void SetTicketGatyaData(string gatyaName, int useGatyaNum, int ticketID, bool isCompensation)
    {
        useGatyaPlayNum = useGatyaNum;
        // Needed here for gatyaName; the jewel balance it also sets is overwritten below with the
        // ticket count.
        SetGatyaData(gatyaName, isCompensation);
        gatyaMessage = GetMessageText(TextId.TICKET_GATYA_PLAY, useGatyaNum);
        parts.useBeforeItem.Sprite = parts.useAfterItem.Sprite = SpriteLoader.LoadItemImage(ticketID);
        var items = VesselManager.itemData;
        // A ticket that is absent from the item data counts as 0 held.
        itemNum = items.ContainsKey(ticketID) ? items.Get(ticketID).number : 0;
        parts.jewelAlertText.Active = false;
        OpenDialogMessage();
    }

    public void OnClickOK()
    {
        // Closed first, so that a dialog opened by the action isn't cleared along with this one.
        DialogManager.instance.ClearDialog();
        OKAction?.Invoke();
    }

    public void OnClickNO()
    {
        // The same order as for OK, so NOAction may open a dialog of its own.
        DialogManager.instance.ClearDialog();
        NOAction?.Invoke();
    }

    void SetGatyaData(string name, bool isCompensation)
    {
        gatyaName = name;
        var user = VesselManager.userData;
        // With 100 jewel and 250 free_jewel, a compensation draw counts 100 and another draw 350.
        itemNum = isCompensation ? user.jewel : (long)user.jewel + user.free_jewel;
    }

    void OpenDialogMessage()
    {
        parts.useBeforeItem.Active = parts.useAfterItem.Active = true;
        parts.gatyaNameText.Text = gatyaName + GetMessageText(TextId.GATYA_PLAY);
        parts.gatyaUseNumText.Text = gatyaMessage;
        parts.gatyaBeforeText.Text = Grouped(itemNum);
        // A balance of 350 and a price of 300 give 50. For a retry without tickets,
        // GatyaRetryDrawExe has checked the cost before it creates the dialog.
        parts.gatyaAfterText.Text = Grouped(itemNum - useGatyaPlayNum);
    }

    [Template(TemplatePath)]
    internal static HomeGatyaPurchaseDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_CANCEL), ButtonKind.Quiet).Named("GatyaNo");
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("GatyaOk");
        // The widgets captured with As go into Parts by position. The name, cost, before and after
        // pieces are all labels, so a swapped pair would compile and show figures in the wrong
        // place.
        var dialog = new Widget
        {
            new DialogFrame(GetMessageText(TextId.SCENE_NAME_GATYA), no, ok)
            {
                new Label(Theme.Body with { Size = 34 }).Named("GatyaName").FillWidth().As(out var name),
                new Label(Theme.Heading).Named("GatyaCost").FillWidth().As(out var cost),
                new Row(Theme.Gap, padding: 20)
                {
                    new Image().Sized(72).As(out var beforeIcon),
                    new Label(Theme.Numbers with { Size = 40 }).Named("GatyaBefore").Wide(200).As(out var before),
                    new Icon(Symbols.Right, 40).Tinted(Theme.Gold),
                    new Image().Sized(72).As(out var afterIcon),
                    new Label(Theme.Numbers with { Size = 40 }).Named("GatyaAfter").Wide(200).As(out var after),
                }
                    .Backed(Skins.Inset)
                    .FillWidth(),
                new Label(Theme.Small, GetMessageText(TextId.GACHA_JEWEL_ALERT))
                    .Named("JewelAlert")
                    .FillWidth()
                    .As(out var alert),
            },
        }.With(new HomeGatyaPurchaseDialog(new(name, cost, before, after, beforeIcon, afterIcon, alert)));
        // Attached once the dialog exists, since both handlers are its methods.
        no.OnCancel(dialog.OnClickNO);
        ok.OnTap(dialog.OnClickOK);
        return dialog;
    }
}
