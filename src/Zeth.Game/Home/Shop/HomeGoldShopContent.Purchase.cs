/*
 * Opens a detail view suited to the tapped product, and that view's purchase callback raises the
 * cue for the confirmation window. Once a purchase is requested, CueShopItemBuy remembers the
 * product and sends the job, whose answer returns through BuyResultSuccess or BuyResultError. The
 * remembered product links request and answer, since the success handler takes it from that field
 * and not from the response. The shop windows are reached through cues on the bus, while details
 * and error messages are opened directly.
 */
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Home.Shop;

// The way from a tapped product through its detail to the purchase, and what the answer shows.
public sealed partial class HomeGoldShopContent
{
    /// <summary>
    /// The same slot has to go to AddCharacter, CameraZoomCharacter and the status page's
    /// selectCharacterIndex, so that all three refer to the champion placed for this product.
    /// </summary>
    const int StatusSlot = HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX;
    const float StatusFade = 0.5f;

    /// <summary>
    /// Item types without a case open nothing.
    /// </summary>
    void ItemIconClick(GoldShopData product)
    {
        // Both flags are needed to stop here; a product with only one of them still opens its
        // detail.
        if (product.hideIfOwned && product.is_Present)
        {
            DialogManager.instance.CreateDialog(
                GetMessageText(TextId.PRESENT_IN_MESSAGE),
                buttonText1: GetMessageText(TextId.COMMON_OK)
            );
            return;
        }
        switch (product.itemType)
        {
            case PRESENT_TYPE.Character or PRESENT_TYPE.CharacterSkin:
                ShowCharacterDetail(product);
                break;
            case PRESENT_TYPE.Rune:
                var rune = DialogManager.instance.CreateDialog<HomeRuneDetailDialog>(
                    DialogManager.DialogType.RuneDetailDialog
                );
                // A display-only product gets the detail without the purchase option.
                rune.SetRuneDetail(
                    product.itemID,
                    product.displayOnly
                        ? HomeRuneDetailDialog.DialogOption.None
                        : HomeRuneDetailDialog.DialogOption.ShowPurchaseButton
                );
                rune.AddOnClickPurchaseCallabck(() => ConfirmPurchase(product));
                // Shown as created: the rune detail has no scale-in, unlike the equipment detail below.
                break;
            case PRESENT_TYPE.Equipment:
                var piece = DialogManager.instance.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail);
                piece.SetDetail(
                    0,
                    product.itemID,
                    product.displayOnly
                        ? HomeEquipDetail.DialogOption.None
                        : HomeEquipDetail.DialogOption.ShowPurchaseButton
                );
                piece.AddOnClickPurchaseCallabck(() => ConfirmPurchase(product));
                piece.OpenDialog();
                break;
        }
    }

    /// <summary>
    /// The detail callbacks capture their own product and pass it here, so the confirmation
    /// concerns the item whose detail was open, whatever selectedProduct holds.
    /// </summary>
    static void ConfirmPurchase(GoldShopData product) =>
        Bus.CueParamSet(CueGoldShop.CueType.ShowConfirmPurchasing, product);

    /// <summary>The champion in the product's look, zoomed in on in the backdrop, with its status and a way to buy.</summary>
    void ShowCharacterDetail(GoldShopData product)
    {
        var backdrop = Manager.backgroundCharacter;
        // A tap during this state is dropped before the camera, the slot or the scene state is
        // touched.
        if (backdrop.IsCheckZoom)
            return;
        Manager.CameraOn();
        var state = VesselManager.vesselHomeSceneParameter;
        state.nowDeckCharacterId = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot);
        backdrop.AddCharacter(StatusSlot, product.itemID, product.skinID, isRun: false);
        // The status page is pushed only if the zoom is accepted; otherwise teamFlg and the
        // content stack stay as they were.
        if (!backdrop.CameraZoomCharacter(StatusSlot))
            return;
        state.teamFlg = true;
        Manager.PushContent(
            ContentType.teamSetStatus,
            new()
            {
                ["selectCharacterIndex"] = StatusSlot,
                ["selectCharacterId"] = product.itemID,
                ["showPurchaseButton"] = !product.displayOnly,
            },
            StatusFade,
            StatusFade
        );
        BackKeySet();
        // The page is fetched after the push so the callback can be attached to it. Plain
        // assignment replaces a callback left from an earlier product, so one press does not
        // confirm two items.
        if (Manager.GetContent(ContentType.teamSetStatus) is HomeTeamSetStatusContent status)
            status.OnPurchaseCallback = () => ConfirmPurchase(product);
    }

    void CueShopItemBuy(GoldShopData product, int useItem)
    {
        // Stored before anything is sent, because BuyResultSuccess returns without updating
        // anything when this is null.
        selectedProduct = product;
        // For a skin, itemID names the champion who wears it. If the player lacks that champion,
        // the confirmation closes, the not-found window opens and no request goes out.
        if (
            product.itemType == PRESENT_TYPE.CharacterSkin
            && !VesselManager.characterData.GetCharaContains(product.itemID)
        )
        {
            Bus.CueParamSet(CueGoldShop.CueType.HideConrirmPurchasing, null);
            Bus.CueParamSet(CueGoldShop.CueType.ShowCharaNotFoundWindow, product);
            return;
        }
        NetworkJobManager.Send(
            new GoldShopBuyProductNetworkJob
            {
                product_id = product.productID,
                use_item = useItem,
                CallbackOnSuccess = BuyResultSuccess,
                CallbackOnFailure = BuyResultError,
            }
        );
    }

    /// <summary>The job has stored the balances and what was bought; the page counts it and shows the result.</summary>
    void BuyResultSuccess(ResponseData response)
    {
        if (selectedProduct is not { } product)
            return;
        // The count is raised before the result cue and ScrollItemSet, so both run with this
        // purchase already counted. The header is likewise refreshed only after the job has stored
        // the new balances.
        goldShop?.BuyNumCountUp(product.productID);
        Manager.header.SetGold();
        Manager.header.SetJewel();
        CallShopHistoryJob();
        Bus.CueParamSet(CueGoldShop.CueType.HideCharacterNotOwnedWindow, null);
        // The answer, not the request, decides which result shows. A use_item of 1 reports
        // remaining tickets; 0 or a missing value, which Or turns into 0, reports the currency
        // balance.
        Bus.CueParamSet(
            response.data["use_item"].Or(0) == 1
                ? CueGoldShop.CueType.ShowPurchaseWithTicketResultWindow
                : CueGoldShop.CueType.ShowPurchaseResultWindow,
            product
        );
        ScrollItemSet();
    }

    /// <summary>
    /// Closes the confirmation first, so the message does not share the screen with it. The jewel
    /// shortage text is made from the gold one by word replacement, and a result code not listed
    /// here is reported as a connection failure.
    /// </summary>
    void BuyResultError(ResponseData response)
    {
        Bus.CueParamSet(CueGoldShop.CueType.HideConrirmPurchasing, null);
        string message = response.resultCode switch
        {
            ResultCode.RC_EQUIPMENT_MAX_OVER_ERROR => GetMessageText(TextId.GOLD_SHOP_EQUIPMENT_OVER),
            ResultCode.RC_USE_JEWEL_ERROR => GetMessageText(TextId.RUNE_ERR_NOT_ENOUGH_GOLD)
                .Replace(GetMessageText(TextId.COMMON_GOLD), GetMessageText(TextId.COMMON_JEWEL)),
            ResultCode.RC_USE_GOLD_ERROR => GetMessageText(TextId.RUNE_ERR_NOT_ENOUGH_GOLD),
            ResultCode.RC_GOLD_SHOP_INVALID_PERIOD_ERROR => GetMessageText(TextId.GOLD_SHOP_INVALID_PERIOD),
            ResultCode.RC_GOLD_SHOP_BUY_MAX_OVER_ERROR => GetMessageText(TextId.GOLD_SHOP_MAX_PURCHASE_COUNT),
            _ => GetMessageText(TextId.BATTLE_ERR_FAILURE_CONNECTION),
        };
        DialogManager.instance.CreateDialog(message, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
    }
}
