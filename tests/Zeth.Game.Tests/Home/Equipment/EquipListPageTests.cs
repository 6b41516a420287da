/*
 * Drives the equipment list page through its tabs, sell mode, new marks, sort settings and lock
 * display. The constructor stores six pieces and registers the page and its dialogs before
 * entering Home; Open then pushes the page in list mode. Filters and read marks live in the saved
 * data, so they outlast a page and carry over to the next one opened, while locks are read from
 * the equipment store.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;
using EquipmentData = Zeth.Game.AppServer.Store.Collection.VesselEquipmentData.EquipmentData;

namespace Zeth.Game.Tests.Home.Equipment;

/// <summary>The equipment list page: its tabs, sell mode, new marks and the settings dialog behind its sort bar.</summary>
public class EquipListPageTests : HomeTest
{
    static readonly int[] ids = [201, 203, 206, 209, 212, 204];

    public EquipListPageTests()
    {
        // Serial ids start at 1, so serial 1 is piece 201 and serial 6 is piece 204.
        foreach (var (index, id) in ids.Index())
            VesselManager.equipmentData.Set(index + 1, new EquipmentData { serial_id = index + 1, equipment_id = id });
        Templates.Register("UI/Home/EquipList/EquipListContent", EquipListTemplate.Build);
        Templates.Register("UI/Dialog/EquipSortSettingDialog/EquipSortSettingDialog", HomeEquipSortSettingDialog.Build);
        Templates.Register("UI/Dialog/EquipSetDialog/EquipSetDialog", HomeEquipSetDialog.Build);
        Enter();
    }

    /// <summary>
    /// The list mode is set before the push, since the page takes its mode from the shared state.
    /// </summary>
    HomeEquipListContent Open()
    {
        VesselManager.vesselHomeSceneParameter.equipListContentMode = "List";
        Home.PushContent(EquipList);
        StepSeconds(1.5f);
        return Assert.IsType<HomeEquipListContent>(Home.currentContent);
    }

    [Fact]
    public void Each_tab_builds_its_grid_from_the_shared_filter_and_sell_mode_ends_without_leaving()
    {
        var page = Open();
        page.OpenFavWindow();
        Step();
        Assert.Same(page.favTabWindow, page.currentTabWindow);
        // With no filter stored, the tab counts all six pieces.
        Assert.Equal(ids.Length, page.favTabWindow.GetEquipmentCount());
        Assert.Equal($"{ids.Length}/999", ((Label)page.Owner.FindAnywhere("Owned")!).ShownText);
        // Each of the two counts stands under the word that tells what it counts.
        foreach (var (count, word) in new[] { ("Owned", "Owned"), ("Count", "Shown") })
            Assert.Contains(
                page.Owner.FindAnywhere(count)!.Parent!.Children,
                label => label is Label { Text: var text } && text == word
            );
        // Only one tab window shows at a time; the first is hidden, not destroyed.
        Assert.False(((Widget)page.allTabWindow.Owner).IsActive);

        page.TapSellButton();
        Assert.Equal(ContentModeType.ContentModeTypesell, page.currentTabWindow.modeType);
        // In sell mode the close button only returns to list mode, so the page is still the
        // current one afterwards.
        page.CloseButton();
        Assert.Equal(ContentModeType.ContentModeTypelist, page.modeType);
        Assert.Same(page, Home.currentContent);
    }

    [Fact]
    public void Pieces_are_new_on_the_first_visit_only()
    {
        var page = Open();
        // Only active cells are checked, as an inactive one shows no piece.
        Assert.All(page.allTabWindow.Cells.Where(cell => cell.Owner.IsActive), cell => Assert.True(cell.IsNew));
        // The badge blinks inside the tile's frame: crossing its edge, it would seem to fade behind it.
        Assert.All(
            page.allTabWindow.Cells.Where(cell => cell.Owner.IsActive),
            cell =>
            {
                var (tile, badge) = (
                    cell.Owner.GetInChildren<RarityTile>()!.ScreenRect,
                    ((Widget)cell.Owner.FindAnywhere(HomeEquipListUnit.NewName)!).ScreenRect
                );
                // The far corner is drawn in by 0.01 so that a badge flush with the tile's edge
                // counts as inside.
                Assert.True(
                    tile.Contains(badge.Min) && tile.Contains(badge.Max - new Vector2(0.01f)),
                    $"{badge} crosses {tile}"
                );
            }
        );
        // The ids are stored while the page is still open, yet the marks checked above stay up for
        // this visit.
        Assert.Equal(ids.Length, PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.EQUIP_READ_IDS).Count);
        Home.BackContent();
        StepSeconds(1.5f);
        // A fresh page reads the stored ids, and none of its shown pieces is new any more.
        page = Open();
        Assert.DoesNotContain(page.allTabWindow.Cells, cell => cell.Owner.IsActive && cell.IsNew);
    }

    [Fact]
    public void The_settings_dialog_saves_on_ok_rebuilds_the_list_and_then_shows_the_filter()
    {
        var page = Open();
        var bar = page.allTabWindow.SortUnit!;
        bar.SortOpen();
        Step();
        var dialog = DialogManager.instance.CurrentDialog!.Get<HomeEquipSortSettingDialog>()!;
        // Changed and then closed without OK: the choice must reach neither the saved data nor the
        // next dialog.
        dialog.Rare(4);
        dialog.Close();
        Assert.False(SavedataManager.HasKey(PlayerPrefKeyWold.EQUIP_SORT_RARE));

        bar.SortOpen();
        Step();
        dialog = DialogManager.instance.CurrentDialog!.Get<HomeEquipSortSettingDialog>()!;
        // Back at 1, bit 0 alone, as when nothing is stored.
        Assert.Equal(1, dialog.rare_);
        dialog.Rare(4);
        dialog.EquipType(2);
        dialog.Deside();
        Step();
        // Choice n is bit 1 << n, so 4 gives 16 and 2 gives 4. Picking a choice also clears bit 0;
        // otherwise the rarity would be 17.
        Assert.Equal(
            (16, 4),
            (
                SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE),
                SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_EQUIPTYPE)
            )
        );
        // The bar shows that a filter is on, and the list has been rebuilt without opening the
        // page again.
        Assert.True(bar.IsRefined);
        // No rarity-4 piece here is rated for defence.
        Assert.Equal(0, page.allTabWindow.GetEquipmentCount());
    }

    [Fact]
    public void A_cell_rereads_its_lock_when_the_set_dialog_it_opened_closes()
    {
        var cell = Open().allTabWindow.Cells[0];
        cell.OpenEquipWindow();
        Step();
        var dialog = DialogManager.instance.CurrentDialog!.Get<HomeEquipSetDialog>()!;
        // Protected from the detail that opens over the set dialog.
        VesselManager.equipmentData.Get(cell.equipSerialId)!.protect = 1;
        // Changing the store does not touch the cell by itself; it keeps the lock it last read.
        Assert.False(cell.IsLocked);
        // Closing the dialog is what makes the cell read its piece again.
        dialog.Close();
        Assert.True(cell.IsLocked);
    }
}
