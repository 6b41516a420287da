using Zeth.Game.Core;

namespace Zeth.Game.Home.Shop;

/// <summary>The bus by which the shop page, its cells and its windows tell one another what to show and do.</summary>
public sealed class CueGoldShop : CueObservable
{
    public enum CueType
    {
        /// <summary>Carries the catalogue.</summary>
        FirstOpen = 0,
        ShowItemDetail = 1,
        ShowConfirmPurchasing = 2,
        ShowCharaNotFoundWindow = 3,
        ShowPurchaseResultWindow = 4,
        ShowPurchaseWithTicketResultWindow = 5,
        HideConrirmPurchasing = 6,
        HideCharacterNotOwnedWindow = 7,
        HideAllWindows = 8,
        ExecutePurchase = 9,
        ExecutePurchaseWithTicket = 10,
    }

    /// <summary>A product, the catalogue or nothing; kept until the next cue.</summary>
    public object? parameter { get; private set; }
    public CueType type { get; private set; }

    public void CueParamSet(CueType set, object? obj)
    {
        (parameter, type) = (obj, set);
        NorifyObservers();
    }
}

/// <summary>Holds the bus of the open shop page; the page drops it as it closes, so each visit has a new one.</summary>
public sealed class CueGoldShopManager : ZethSingleton<CueGoldShopManager>
{
    public CueGoldShop cueGoldShop { get; } = new();

    public static CueGoldShop Bus => Instance.cueGoldShop;
}
