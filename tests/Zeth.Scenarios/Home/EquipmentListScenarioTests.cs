using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Equipment;

namespace Zeth.Scenarios.Home;

/// <summary>
/// The belongings and the sale of equipment, played by a player who owns what a new account owns. The item tabs' picks
/// and filter are the sale page's own tests: the items they need drop only from chests of later chapters.
/// </summary>
public class EquipmentListScenarioTests
{
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void Belongings_are_sorted_filtered_and_sold_against_the_server(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();

        // Every tab of the belongings page lists what the player owns.
        player.Tap("Roster");
        player.Wait(1);
        player.Tap("Items");
        var belongings = player.WaitForPage<HomeBelongingsListContent>();
        player.Wait(0.5f);
        player.Look("equipment-list/belongings-champions");
        Assert.Equal(VesselManager.characterData.GetAllList().Count, belongings.haveCharacterNum);
        player.Tap("Equipment");
        player.Wait(0.5f);
        player.Look("equipment-list/belongings-equipment");
        Assert.Equal(
            VesselManager.equipmentData.GetAllEquipmentCount(),
            belongings.equipmentTabWindow.GetEquipmentCount()
        );
        // A new account holds no boost or exceed item.
        player.Tap("Boost");
        player.Wait(0.5f);
        player.Look("equipment-list/belongings-boost");
        Assert.Empty(belongings.boostTabWindow.Listed);
        player.Tap("Exceed");
        player.Wait(0.5f);
        Assert.Empty(belongings.exceedTabWindow.Listed);
        player.PressBack();
        player.Wait(1);

        // The sale page: step the sort, then keep only the rarest pieces.
        player.Tap("Sell");
        var sale = player.WaitForPage<HomeSellContent>();
        player.Wait(0.5f);
        var grid = sale.equipmentTabWindow;
        player.Tap("SortType");
        // With nothing saved the list sorts by rarity, so the first step goes on to growth.
        Assert.Equal(3, SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT));
        player.Tap("Order");
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC));
        player.Tap("Refine");
        player.Wait(0.5f);
        player.Tap("Rare★4");
        player.Look("equipment-list/filter");
        player.Tap("Decide");
        player.Wait(0.5f);
        Assert.All(grid.Listed, piece => Assert.Equal(4, Rarity(piece.equipment_id)));
        Assert.Equal(4, grid.GetEquipmentCount());
        Assert.True(sale.equipmentTabWindow.SortUnit!.IsRefined);

        var sold = grid.Listed.Take(2).Select(piece => piece.serial_id).ToList();
        int gold = VesselManager.userData.gold;
        foreach (int serial in sold)
            player.Tap($"Piece{serial}");
        Assert.Equal(
            ["1", "2"],
            grid.Cells.Where(cell => cell.IsNumbered)
                .OrderBy(cell => cell.SellIndexText)
                .Select(cell => cell.SellIndexText)
        );
        player.Look("equipment-list/sell-chosen");
        player.Tap("SellDecide");
        player.Wait(0.5f);
        player.Look("equipment-list/sell-dialog");
        // A piece's detail opens from the dialog, and closing it brings the same sale back.
        player.Tap("SalePiece1");
        player.Wait(0.5f);
        player.Tap("Close");
        player.Wait(0.5f);
        Assert.Equal(sold, VesselManager.vesselHomeSceneParameter.sellEquipList);
        player.Tap("Yes");
        player.WaitUntil(() => player.CanTap("Close"), what: "the sale's message");
        player.Look("equipment-list/sold");
        player.Tap("Close");
        Assert.Equal(gold + 2000, VesselManager.userData.gold);
        Assert.All(sold, serial => Assert.Null(VesselManager.equipmentData.Get(serial)));
        Assert.DoesNotContain(grid.Listed, piece => sold.Contains(piece.serial_id));
        Assert.Equal("2", Scenes.FindAll<Label>().First(label => label.Name == "Count" && label.IsActive).Text);
        Assert.DoesNotContain(sold[0], PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.EQUIP_READ_IDS));

        // The filter set on the equipment goes back to every rarity.
        player.Tap("Refine");
        player.Wait(0.5f);
        player.Tap("Default");
        player.Tap("Decide");
        player.Wait(0.5f);
        Assert.False(sale.equipmentTabWindow.SortUnit!.IsRefined);
        player.PressBack();
        player.Wait(1);

        player.Restart();
        player.ReachHome();
        Assert.All(sold, serial => Assert.Null(VesselManager.equipmentData.Get(serial)));
        Assert.Equal(gold + 2000, VesselManager.userData.gold);
    }

    static int Rarity(int equipmentId) =>
        Zeth.Game.MasterData.MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out var row) ? row.rarity : 0;
}
