/*
 * Drives the rune and skin sort bars through their button handlers and checks what they keep in
 * the saved data. Each click steps the type or flips the order, stores it and, if a callback was
 * given, calls it.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Runes;

namespace Zeth.Game.Tests.Home.Characters;

public class CyclingSortBarTests : GameTest
{
    [Fact]
    public void The_rune_bar_starts_from_nothing_stored_wraps_after_master_and_keeps_each_step()
    {
        var bar = HomeRuneListSortUnit.Build();
        int refreshed = 0;
        bar.Initialize(() => refreshed++);
        Assert.Equal((0, false), (bar._currentSortType, bar._isAscending));
        var seen = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            bar.OnClickSortTypeButton();
            seen.Add(RuneUtil.SavedSortType);
        }
        // Five types, 0 to 4: the fifth click wraps back to 0.
        Assert.Equal([1, 2, 3, 4, 0], seen);
        bar.OnClickOrderButton();
        Assert.True(RuneUtil.SavedAscending);
        // Five type clicks and one order click; Initialize itself does not call back.
        Assert.Equal(6, refreshed);
    }

    [Fact]
    public void The_skin_bar_steps_between_two_values_and_stores_its_order_as_one_or_zero()
    {
        // A stored 2 is neither of the two orders and reads as not ascending.
        SavedataManager.SetInt(PlayerPrefKeyWold.GOLD_SHOP_SKIN_ASC, 2);
        var bar = HomeSkinListSortUnit.Build();
        bar.Initialize(null);
        Assert.False(bar._isAscending);
        bar.OnClickSortTypeButton();
        bar.OnClickSortTypeButton();
        bar.OnClickOrderButton();
        Assert.Equal((0, 1), (HomeSkinListSortUnit.SavedSortType, HomeSkinListSortUnit.SavedOrder));
    }

    [Fact]
    public void A_value_without_a_label_shows_an_empty_caption()
    {
        var bar = HomeSkinListSortUnit.Build();
        // Type 7 is missing from the labels, which must give an empty caption and not a failed
        // lookup.
        bar.Initialize(new Dictionary<int, string> { [0] = "A" }, 7, false, new(null, null));
        Assert.Equal("", bar.Owner.GetAllInChildren<TextButton>()[0].Text);
    }
}
