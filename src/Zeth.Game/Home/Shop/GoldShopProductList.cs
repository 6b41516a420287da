using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Home.Shop;

/// <summary>Feeds the shop's list with rows of three products, from the page that knows them.</summary>
public sealed class GoldShopProductList(ScrollView scroller, Func<HomeGoldShopUnitList> rowOrigin, float rowSize)
    : RecycledList<HomeGoldShopUnitList, int>(scroller, rowOrigin, rowSize)
{
    /// <summary>Fills a row given its index; set by the page.</summary>
    public Action<HomeGoldShopUnitList, int>? FillRow { get; set; }

    public void Reload(int rows) => Initialize([.. Enumerable.Range(0, rows)]);

    protected override void Fill(HomeGoldShopUnitList cell, int rowIndex) => FillRow?.Invoke(cell, rowIndex);
}
