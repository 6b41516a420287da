/*
 * Shows the window for a skin whose champion the player lacks, driven by cues on the shop's bus.
 * It keeps the catalogue from the FirstOpen cue, opens on ShowCharaNotFoundWindow with the skin's
 * product, and answers its buttons by raising further cues. FirstOpen has to arrive before the
 * purchase button is used, or no champion can be looked up.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Home.Shop;

/// <summary>Tells that a skin needs its champion first, and leads to that champion's product.</summary>
public sealed class GoldShopCharaNotOwnedWindow(Widget _content, Widget _windowRoot, HomeGoldShopUnit _itemUnit)
    : Component,
        ICueObserver
{
    GoldShopContentManager? _goldShopManager;

    public GoldShopData? _currentSelectedProduct { get; private set; }
    public bool IsOpen => _content.Active;

    static CueGoldShop Bus => CueGoldShopManager.Bus;

    protected override void OnCreate()
    {
        Bus.Add(this);
        _itemUnit.IsTapBlocking = true;
        _content.Active = false;
    }

    public void CueUpdate(CueObservable observable)
    {
        if (observable is not CueGoldShop cue)
            return;
        // A cue whose parameter has the wrong type for its case matches nothing and is ignored.
        switch (cue.type)
        {
            case CueGoldShop.CueType.FirstOpen when cue.parameter is GoldShopContentManager catalogue:
                _goldShopManager = catalogue;
                break;
            case CueGoldShop.CueType.ShowCharaNotFoundWindow when cue.parameter is GoldShopData product:
                Open(product);
                break;
            case CueGoldShop.CueType.HideCharacterNotOwnedWindow:
                Close();
                break;
        }
    }

    public void Open(GoldShopData product)
    {
        _content.Active = true;
        SetBackKeyAction();
        _itemUnit.SetUnitNew(product, 0);
        _currentSelectedProduct = product;
        _windowRoot.MoveToFront();
    }

    public void Close() => _content.Active = false;

    public void SetBackKeyAction() => HomeGoldShopContent.OnStack?.SetBackKey(OnClickClose);

    public void ResetBackKeyAction() => HomeGoldShopContent.OnStack?.BackKeySet();

    public void OnClickClose()
    {
        Close();
        ResetBackKeyAction();
        // Raised last, because observers run within this call: a back key action that one of them
        // sets would otherwise be undone by the reset above. Close leaves the product in place, so
        // it can still be passed on.
        Bus.CueParamSet(CueGoldShop.CueType.ShowItemDetail, _currentSelectedProduct);
    }

    /// <summary>
    /// A skin's itemID is its wearer's id, so looking it up among the character products finds the
    /// champion. A missing catalogue and a missing product both end in the invalid-item dialog.
    /// </summary>
    public void OnClickPurchase()
    {
        if (_currentSelectedProduct is null)
            return;
        // The window stays open under the champion's detail, until a purchase closes it.
        if (_goldShopManager?.FindBaseCharacterByItemId(_currentSelectedProduct.itemID) is { } character)
        {
            Bus.CueParamSet(CueGoldShop.CueType.ShowItemDetail, character);
            return;
        }
        Bus.CueParamSet(CueGoldShop.CueType.HideAllWindows, null);
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.GOLD_SHOP_INVALID_ITEM, GetMessageText(TextId.GOLD_SHOP_CHAMPION)),
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );
    }
}
