namespace Zeth.Game.MasterData.Shop;

/// <summary>The currency of a gold shop product.</summary>
public enum GoldShopPriceType
{
    Gold = 0,

    /// <summary>Only jewels bought with money.</summary>
    PurchasedJewel = 1,

    /// <summary>Bought and free jewels together.</summary>
    AllJewel = 2,
}
