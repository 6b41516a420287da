using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using ItemData = Zeth.Game.AppServer.Store.Collection.VesselItemData.ItemData;

namespace Zeth.Game.Tests.Home.Equipment;

/// <summary>
/// The sale page's item tabs: a cell for each unit held, boost items picked for a sale and exceed items shown but never
/// picked, both under the rarity filter that the equipment tab saves.
/// </summary>
public class ItemSaleTests : SaleTest
{
    // A codex (boost, rarity 4) and a meadow crystal (exceed, rarity 2).
    const int Codex = 13,
        Crystal = 21;

    const int RarityFour = 1 << 4;

    public ItemSaleTests()
    {
        VesselManager.itemData.Set(Codex, ItemData.Create(Codex, 3)!);
        VesselManager.itemData.Set(Crystal, ItemData.Create(Crystal, 2)!);
        EnterWithSale();
    }

    static List<int> Chosen => VesselManager.vesselHomeSceneParameter.sellItemList;

    [Fact]
    public void Boost_items_are_picked_one_cell_a_unit_and_exceed_items_are_listed_but_not_picked()
    {
        var sale = OpenSale();
        sale.OpenBoostWindow();
        Assert.Equal(3, sale.boostTabWindow.Listed.Count);
        foreach (var cell in sale.boostTabWindow.Cells.Where(cell => cell.Owner.IsActive).Take(2))
            cell.TapButton();
        Assert.Equal([0, 1], Chosen);

        sale.OpenExceedWindow();
        Assert.Equal(2, sale.exceedTabWindow.Listed.Count);
        Assert.Empty(Chosen);
        sale.exceedTabWindow.Cells.First(cell => cell.Owner.IsActive).TapButton();
        Assert.Empty(Chosen);
    }

    [Fact]
    public void The_saved_rarity_filter_keeps_the_rare_codex_and_leaves_out_the_crystal()
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, RarityFour);
        var sale = OpenSale();
        sale.OpenBoostWindow();
        sale.OpenExceedWindow();
        Assert.Equal((3, 0), (sale.boostTabWindow.Listed.Count, sale.exceedTabWindow.Listed.Count));
    }
}
