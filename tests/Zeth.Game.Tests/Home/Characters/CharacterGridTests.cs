/*
 * Exercises the recycling grid of the character list page: how many cells it builds, what
 * overscrolling does to them, and how a pressed cell holds back further taps. GridOf fills the
 * character store first and then builds the page, and the tests work on the grid it returns.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Tests.Home.Shell;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Characters;

public class CharacterGridTests : HomeTest
{
    public CharacterGridTests() => Enter();

    HomeCharacterListTabWindow GridOf(params int[] owned)
    {
        foreach (int id in owned)
            VesselManager.characterData.Set(id, CharacterData.Create(id, 1));
        VesselManager.vesselHomeSceneParameter.characterListContentMode = "List";
        var page = CharacterListTemplate.Build();
        ((Widget)page.Owner).SetParent(Home.Owner.Find("Canvas"));
        // The page gets one step under the Canvas before SetUnits fills the grid.
        Step();
        page.Grid.SetUnits(ContentModeType.ContentModeTypelist);
        return page.Grid;
    }

    [Theory]
    [InlineData]
    [InlineData(1001)]
    [InlineData(1001, 1002, 1003)]
    public void Overscrolling_a_short_list_recycles_nothing(params int[] owned)
    {
        var grid = GridOf(owned);
        // With nothing owned there is no cell, so content is null and the move below is skipped.
        var content = grid.Cells.FirstOrDefault()?.Owner.Parent as Widget;
        content?.AnchoredPosition = new(0, 5000);
        // Both directions are tried, since either could carry a cell away from a list that fits
        // the view.
        grid.ReuseCells(1);
        grid.ReuseCells(-1);
        Assert.Equal(owned.Length, grid.Cells.Count(cell => cell.Owner.Active));
    }

    [Fact]
    public void The_grid_keeps_only_the_rows_in_view_and_the_order_of_the_sort()
    {
        var grid = GridOf([.. Enumerable.Range(1001, 10)]);
        // The bound is columns times rows in view, so cells are reused rather than made for each
        // character.
        Assert.True(grid.Cells.Count <= HomeCharacterListTabWindow.horizontalUnitNum * grid.verticalViewUnitNum);
        Assert.Equal(grid.SortedIds, VesselManager.vesselHomeSceneParameter.characterListId);
    }

    [Fact]
    public void A_cell_destroyed_while_it_holds_list_taps_leaves_the_list_taking_taps()
    {
        var grid = GridOf(1001, 1002);
        var cell = grid.Cells[0];
        cell.PressButton();
        Assert.True(VesselManager.vesselHomeSceneParameter.waitTapFlg);

        // A pressed cell keeps waitTapFlg raised. Destroyed before it lowers the flag, it would
        // otherwise leave the list deaf to taps.
        cell.Owner.Destroy();
        Step();
        Assert.False(VesselManager.vesselHomeSceneParameter.waitTapFlg);
    }
}
