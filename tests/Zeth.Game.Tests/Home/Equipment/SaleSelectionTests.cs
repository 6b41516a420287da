/*
 * Drives the sale page's equipment grid with forty pieces of one kind, of which one is worn and
 * one protected. The constructor puts them in the shared store before the home is entered, then
 * opens the page and keeps its grid. The tests tap cells and compare the shared sellEquipList with
 * what the cells show. The grid has fewer cells than pieces, so a cell stands for whichever piece
 * its serial currently names.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Equipment;
using EquipmentData = Zeth.Game.AppServer.Store.Collection.VesselEquipmentData.EquipmentData;

namespace Zeth.Game.Tests.Home.Equipment;

/// <summary>The sale page's equipment grid: choosing, the limit, renumbering and recycled rows.</summary>
public class SaleSelectionTests : SaleTest
{
    /// <summary>
    /// Worn and Protected are the serials of the two pieces that can't be sold; higher serials are
    /// free to choose.
    /// </summary>
    const int Pieces = 40,
        Worn = 1,
        Protected = 2;

    readonly HomeEquipListTabWindow grid;

    public SaleSelectionTests()
    {
        // Every piece a rarity-3 bow, so that any order lists them by serial among equals.
        for (int serial = 1; serial <= Pieces; serial++)
            VesselManager.equipmentData.Set(serial, new EquipmentData { serial_id = serial, equipment_id = 206 });
        // The wearer and the protection are set before the page opens, so the grid is built with
        // both pieces already barred.
        VesselManager.equipmentData.Get(Worn)!.equip_character_id = 1001;
        VesselManager.equipmentData.Get(Protected)!.protect = 1;
        EnterWithSale();
        grid = OpenSale().equipmentTabWindow;
    }

    static List<int> Chosen => VesselManager.vesselHomeSceneParameter.sellEquipList;

    /// <summary>
    /// Looks the cell up by its current serial on each call, because cells are reused. It throws if
    /// no active cell shows the piece, so a test can only tap pieces within the visible band.
    /// </summary>
    HomeEquipListUnit Cell(int serial) => grid.Cells.First(cell => cell.equipSerialId == serial && cell.Owner.IsActive);

    [Fact]
    public void Worn_and_protected_pieces_are_covered_and_ignore_taps()
    {
        foreach (int serial in (int[])[Worn, Protected])
        {
            Cell(serial).TapButton();
            Assert.True(Cell(serial).IsCovered);
        }
        Assert.Empty(Chosen);
    }

    [Fact]
    public void Twelve_pieces_at_most_and_a_removal_renumbers_the_later_ones()
    {
        // Thirteen free pieces, one more than the limit, so the last tap must be refused: it
        // enters neither the list nor the numbering.
        var free = grid.Listed.Select(piece => piece.serial_id).Where(serial => serial > Protected).Take(13).ToList();
        foreach (int serial in free)
            Cell(serial).TapButton();
        Assert.Equal(free.Take(12), Chosen);
        Assert.False(Cell(free[12]).IsNumbered);

        // A second tap removes the third piece. The pieces numbered 4 to 12 then move down to 3 to
        // 11, which leaves 1 to 11 without a gap.
        Cell(free[2]).TapButton();
        Assert.Equal(11, Chosen.Count);
        Assert.Equal(
            Enumerable.Range(1, 11).Select(number => $"{number}"),
            free.Take(12).Where((_, index) => index != 2).Select(serial => Cell(serial).SellIndexText)
        );
        Assert.False(Cell(free[2]).IsNumbered);
    }

    [Fact]
    public void Scrolling_a_row_down_refills_the_top_cells_with_the_positions_past_the_band()
    {
        // The number of cells is also the first list position that has no cell before scrolling.
        int band = grid.Cells.Count;
        Assert.True(band < Pieces, "the grid keeps fewer cells than pieces");
        var firstCell = grid.Cells[0];
        var scroll = Assert.IsType<ScrollView>(((Widget)grid.Owner).Find("ScrollView"));
        // One and a half rows puts one whole row out of view, so the row index becomes 1. The
        // content is moved before the handler is called by hand.
        scroll.Content.AnchoredPosition = new(scroll.Content.AnchoredPosition.X, HomeEquipListUnit.Height * 1.5f);
        grid.OnScrollPosChanged(new(0, 0.5f));
        Assert.Equal(1, grid.scrollIndex);
        // The same cell object now shows position band, the first one past those that were shown;
        // scrolling back must give it position 0 again.
        Assert.Equal(grid.Listed[band].serial_id, firstCell.equipSerialId);

        scroll.Content.AnchoredPosition = new(scroll.Content.AnchoredPosition.X, 0);
        grid.OnScrollPosChanged(new(0, 1));
        Assert.Equal(0, grid.scrollIndex);
        Assert.Equal(grid.Listed[0].serial_id, firstCell.equipSerialId);
    }
}
