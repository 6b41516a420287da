/*
 * Runs one shop popup with two views, a confirmation before paying and a result afterwards, both
 * driven by cues from the gold shop bus. A confirm cue stores the product, resets the widgets,
 * then works out price, shortage and ticket layout from the player's current balances. The buy
 * handlers send nothing to the server; they post an execute cue carrying the stored product and
 * leave the window open. A later result or hide cue moves it on, and the result view takes its
 * product from that cue. The back key belongs to the window only while the confirmation shows, so
 * the paths that leave it through closing or a result hand the key back.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Home.Shop;

/// <summary>
/// Asks before a purchase, with the price against what the player holds and a way to pay with tickets, and then tells
/// what was bought and what is left.
/// </summary>
public sealed class HomeGoldShopConfirmWindow(HomeGoldShopConfirmWindow.Parts parts) : Component, ICueObserver
{
    /// <summary>
    /// Where the back button and the two halves stand, with and without the ticket buttons. The top half hangs from the
    /// window's top edge, below the heading.
    /// </summary>
    public readonly record struct PartsPositions(
        float BackButtonPositionX,
        float TopPartsPositionY,
        float BottomPartsPositionY
    );

    /// <summary>
    /// The two layouts differ only in the back button's X, -157 against -288; both halves keep the
    /// same Y in each, so a change to one half's height has to be made in both.
    /// </summary>
    public static readonly PartsPositions _normalPositionls = new(-157, -149.3f, 0);
    public static readonly PartsPositions _ticketPositions = new(-288, -149.3f, 0);

    /// <summary>The ticket layout: its balance and the buttons that pay the usual price instead.</summary>
    public sealed record TickeComponents(
        Widget TicketObjectRoot,
        Widget JewelButton,
        Widget GoldButton,
        GoldShopConsumptionComponent Consumption,
        Button TicketButton
    );

    /// <summary>The widgets that a template hands over.</summary>
    public sealed record Parts(
        Widget cg,
        Widget[] confirmItems,
        Widget[] resultItems,
        Button buyButton,
        Widget _normalPurchaseButton,
        Widget _backButton,
        Widget _topParts,
        Widget _bottomParts,
        TickeComponents _ticketComponents,
        GoldShopConsumptionComponent _goldConsumption,
        Label _shortLabel,
        Label _productConfirmLabel,
        Label _purchasedDetailLabel,
        Label _afterAvailableCount,
        Widget _jewelAlertText,
        HomeGoldShopUnit _itemUnit
    );

    public Parts parts { get; } = parts;
    /// <summary>
    /// Filled by the first FirstOpen cue and kept from then on; null until that cue arrives.
    /// </summary>
    public GoldShopContentManager? GoldShop { get; private set; }
    /// <summary>
    /// Set only when a confirmation opens, and not cleared on hiding. The buy and close handlers
    /// read it, so it is null for them until the first confirmation.
    /// </summary>
    public GoldShopData? currentSelectedProduct { get; private set; }

    /// <summary>True while the window shows, whichever view.</summary>
    public bool IsOpen => parts.cg.Active;

    static CueGoldShop Bus => CueGoldShopManager.Bus;
    static VesselUserData User => VesselManager.userData;

    /// <summary>
    /// Subscribes before hiding, so the window starts invisible but already hears the cues that
    /// open it.
    /// </summary>
    protected override void OnCreate()
    {
        Bus.Add(this);
        parts._itemUnit.IsTapBlocking = true;
        HideConfirmWindow();
    }

    /// <summary>
    /// Each opening case also checks the parameter's type, so a cue with a null or different
    /// payload matches nothing and is ignored. The hide case looks at the type alone, which is why
    /// its senders can pass null.
    /// </summary>
    public void CueUpdate(CueObservable observable)
    {
        if (observable is not CueGoldShop cue)
            return;
        switch (cue.type)
        {
            case CueGoldShop.CueType.FirstOpen when cue.parameter is GoldShopContentManager catalogue:
                CueFirstOpen(catalogue);
                break;
            case CueGoldShop.CueType.ShowConfirmPurchasing when cue.parameter is GoldShopData product:
                CueConfirmOpen(product);
                break;
            case CueGoldShop.CueType.ShowPurchaseResultWindow when cue.parameter is GoldShopData product:
                ShowResultWindow(product, false);
                break;
            case CueGoldShop.CueType.ShowPurchaseWithTicketResultWindow when cue.parameter is GoldShopData product:
                ShowResultWindow(product, true);
                break;
            case CueGoldShop.CueType.HideConrirmPurchasing:
                HideConfirmWindow();
                break;
        }
    }

    public void CueFirstOpen(GoldShopContentManager catalogue) => GoldShop ??= catalogue;

    /// <summary>
    /// The order matters: the button is enabled before SetPrice, which may disable it again, and
    /// the product is stored before a button can post it.
    /// </summary>
    public void CueConfirmOpen(GoldShopData product)
    {
        ShowView(confirm: true);
        // The window is reused, and CheckPurchaseState only ever turns the button off. Without
        // this reset, one unaffordable product would leave it disabled for the next.
        parts.buyButton.Interactable = true;
        SetBackKeyAction();
        Open();
        currentSelectedProduct = product;
        parts._itemUnit.SetUnitNew(product, 0);
        parts._productConfirmLabel.Text = GetMessageText(
            TextId.GOLD_SHOP_PURCHASE_CONFIRM,
            GoldShopContentManager.GetItemNameByType(product.itemType)
        );
        SetPrice(product);
        CheckTicketAvailable(product);
        Owner.MoveToFront();
    }

    /// <summary>
    /// Releases the back key first, because the confirmation had tied it to OnClickCloseButton,
    /// which would ask for the item detail again after the purchase. The balances are read here, so
    /// the purchase must already be stored.
    /// </summary>
    public void ShowResultWindow(GoldShopData product, bool withTicket)
    {
        ResetBackKeyAction();
        Open();
        ShowView(confirm: false);
        SetResultText(product, withTicket);
    }

    /// <summary>
    /// One flag drives both lists in opposite directions, so one view replaces the other. A widget
    /// placed in both lists would follow the result list, which is written last.
    /// </summary>
    void ShowView(bool confirm)
    {
        foreach (var item in parts.confirmItems)
            item.Active = confirm;
        foreach (var item in parts.resultItems)
            item.Active = !confirm;
    }

    void Open()
    {
        parts.cg.Active = true;
        parts.cg.Alpha = 1;
        parts.cg.TakesTouches = true;
    }

    public void HideConfirmWindow()
    {
        parts.cg.Alpha = 0;
        parts.cg.TakesTouches = false;
        parts.cg.Active = false;
    }

    /// <summary>
    /// Picks the balance that can pay for this price type and compares it with the price. AllJewel
    /// adds jewel and free_jewel, while PurchasedJewel counts jewel alone. With 30 jewel, 20
    /// free_jewel and a price of 40, AllJewel has 50 and passes, but PurchasedJewel has 30 and is
    /// short.
    /// </summary>
    public void SetPrice(GoldShopData product)
    {
        // Cleared on every call, since CheckPurchaseState only switches the label on.
        parts._shortLabel.Active = false;
        parts._goldConsumption.Owner.Active = true;
        (int available, Sprite? icon, bool alert) = product.priceType switch
        {
            GoldShopPriceType.AllJewel => (User.jewel + User.free_jewel, SpriteLoader.LoadJewelImage(), true),
            GoldShopPriceType.PurchasedJewel => (
                User.jewel,
                SpriteLoader.LoadGoldShopMoneyIcon("shop_money_jewel_Compensation"),
                false
            ),
            GoldShopPriceType.Gold => (User.gold, SpriteLoader.LoadGoldImage(User.gold), false),
            _ => (-1, null, false),
        };
        parts._jewelAlertText.Active = alert;
        // The -1 marks a price type with no balance to show. It leaves before the comparison,
        // where -1 would read as a shortage against any price of zero or more.
        if (available < 0)
        {
            parts._goldConsumption.SetData(new(0, 0, false, null));
            return;
        }
        parts._goldConsumption.SetData(
            GoldShopConsumptionComponent.ConsumptionData.SetValue(available, product.price, icon)
        );
        CheckPurchaseState(product, available < product.price);
    }

    /// <summary>
    /// A shortage disables buying and says why. BuyStatusCheck is asked only when the balance
    /// suffices, and its refusal disables the button without showing the shortage label.
    /// </summary>
    public void CheckPurchaseState(GoldShopData product, bool checkShort)
    {
        if (checkShort)
        {
            parts.buyButton.Interactable = false;
            parts._shortLabel.Active = true;
            SetPriceShortView(product.priceType);
        }
        else if (!GoldShopContentManager.BuyStatusCheck(product.itemType, product.itemID))
            parts.buyButton.Interactable = false;
    }

    /// <summary>
    /// Builds the jewel wording from the gold message by swapping the word for gold. This relies on
    /// the message containing the COMMON_GOLD text exactly; in a language where it does not, the
    /// gold message stays unchanged.
    /// </summary>
    public void SetPriceShortView(GoldShopPriceType priceType)
    {
        string text = GetMessageText(TextId.RUNE_ERR_NOT_ENOUGH_GOLD);
        string gold = GetMessageText(TextId.COMMON_GOLD);
        parts._shortLabel.Text = priceType switch
        {
            GoldShopPriceType.PurchasedJewel => text.Replace(gold, GetMessageText(TextId.COMMON_EXTRA_JEWEL)),
            GoldShopPriceType.AllJewel => text.Replace(gold, GetMessageText(TextId.COMMON_JEWEL)),
            _ => text,
        };
    }

    /// <summary>
    /// Chooses the layout from the ticket count and shows either the normal purchase button or the
    /// ticket group. With 0 tickets the back button goes to X -157 and the normal button shows;
    /// with 1 or more it goes to -288 and the ticket group takes over.
    /// </summary>
    public void CheckTicketAvailable(GoldShopData product)
    {
        int count = GoldShopContentManager.GetAvailableTicketCount(product);
        var layout = count < 1 ? _normalPositionls : _ticketPositions;
        // Only one coordinate is replaced in each of these assignments; the other keeps the value
        // the widget already has.
        parts._backButton.AnchoredPosition = parts._backButton.AnchoredPosition with { X = layout.BackButtonPositionX };
        parts._topParts.AnchoredPosition = parts._topParts.AnchoredPosition with { Y = layout.TopPartsPositionY };
        parts._bottomParts.AnchoredPosition = parts._bottomParts.AnchoredPosition with
        {
            Y = layout.BottomPartsPositionY,
        };
        var tickets = parts._ticketComponents;
        tickets.TicketObjectRoot.Active = count >= 1;
        parts._normalPurchaseButton.Active = count < 1;
        if (count < 1)
            return;
        tickets.Consumption.SetData(
            GoldShopConsumptionComponent.ConsumptionData.SetValue(
                count,
                product.ticket_cost,
                SpriteLoader.LoadItemImage(product.ticket_type)
            )
        );
        // Both jewel price types share the jewel button, so the test is simply gold or not gold.
        tickets.GoldButton.Active = product.priceType == GoldShopPriceType.Gold;
        tickets.JewelButton.Active = product.priceType != GoldShopPriceType.Gold;
    }

    /// <summary>
    /// Item types outside these four get an empty detail line. The remaining balance is read at the
    /// time of the call rather than computed from the price.
    /// </summary>
    public void SetResultText(GoldShopData product, bool usedTicket)
    {
        parts._purchasedDetailLabel.Text = product.itemType switch
        {
            PRESENT_TYPE.Equipment => GetMessageText(TextId.GOLD_SHOP_PURCHASED_EQUIPMENT),
            PRESENT_TYPE.Character => GetMessageText(TextId.GOLD_SHOP_PURCHASED_CHARACTER),
            PRESENT_TYPE.CharacterSkin => GetMessageText(TextId.GOLD_SHOP_PURCHASED_SKIN),
            PRESENT_TYPE.Rune => GetMessageText(TextId.GOLD_SHOP_PURCHASED_RUNE),
            _ => "",
        };
        // The confirmation may have left this alert on for an AllJewel product.
        parts._jewelAlertText.Active = false;
        string Owned(string currency, long count) =>
            GetMessageText(TextId.GOLD_SHOP_OWNED_INFO, currency, Grouped(count));
        // A ticket purchase reports the tickets left and returns early, because the product's
        // price type does not say what was spent.
        if (usedTicket)
        {
            parts._afterAvailableCount.Text = Owned(
                GetMessageText(TextId.GOLD_SHOP_TICKET),
                GoldShopContentManager.GetAvailableTicketCount(product)
            );
            return;
        }
        switch (product.priceType)
        {
            // The cast comes before the addition, so the sum is formed in 64 bits.
            case GoldShopPriceType.AllJewel:
                parts._afterAvailableCount.Text = Owned(
                    GetMessageText(TextId.COMMON_JEWEL),
                    (long)User.jewel + User.free_jewel
                );
                break;
            case GoldShopPriceType.PurchasedJewel:
                parts._afterAvailableCount.Text = Owned(GetMessageText(TextId.COMMON_EXTRA_JEWEL), User.jewel);
                break;
            case GoldShopPriceType.Gold:
                parts._afterAvailableCount.Text = GetMessageText(
                    TextId.GOLD_SHOP_GOLD_IN_POSSESSION,
                    Grouped(User.gold)
                );
                break;
        }
    }

    /// <summary>
    /// Does nothing when no shop page is on the stack.
    /// </summary>
    public void SetBackKeyAction() => HomeGoldShopContent.OnStack?.SetBackKey(OnClickCloseButton);

    public void ResetBackKeyAction() => HomeGoldShopContent.OnStack?.BackKeySet();

    /// <summary>
    /// Only posts the request. The window stays up until a result or hide cue answers it.
    /// </summary>
    public void OnClickBuyButtton() => Bus.CueParamSet(CueGoldShop.CueType.ExecutePurchase, currentSelectedProduct);

    public void OnClickBuyUsingTicketButton() =>
        Bus.CueParamSet(CueGoldShop.CueType.ExecutePurchaseWithTicket, currentSelectedProduct);

    /// <summary>
    /// The back key is reset before the cue goes out, so a back action that a ShowItemDetail
    /// listener sets during the cue is not overwritten afterwards.
    /// </summary>
    public void OnClickCloseButton()
    {
        ResetBackKeyAction();
        Bus.CueParamSet(CueGoldShop.CueType.ShowItemDetail, currentSelectedProduct);
        HideConfirmWindow();
    }

    /// <summary>
    /// No back key work is needed here, as ShowResultWindow has already released it.
    /// </summary>
    public void OnClickPurchaseResultOkButton() => HideConfirmWindow();
}
