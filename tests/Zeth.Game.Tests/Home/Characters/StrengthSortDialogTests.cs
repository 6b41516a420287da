/*
 * Covers the strength list's sort settings dialog, from reading the stored filters to saving them
 * on Deside. Filters are bit masks in which choice n is bit 1 << n, so each test sets stored
 * values before Opened builds the dialog.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Characters;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Characters;

public class StrengthSortDialogTests : HomeTest
{
    public StrengthSortDialogTests() => Enter();

    HomeStrengthSortSettingDialog Opened()
    {
        var dialog = HomeStrengthSortSettingDialog.Build();
        dialog.Owner.SetParent(Home.Owner.Find("Canvas"));
        dialog.Open();
        Step();
        return dialog;
    }

    [Fact]
    public void Nothing_stored_selects_everything_in_descending_order_and_a_negative_job_filter_is_ignored()
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_JOB, -1);
        var dialog = Opened();
        // 62 is 2 + 4 + 8 + 16 + 32, choices 1 to 5 all on. A stored -1 would have every bit set,
        // so it is dropped in favour of 62.
        Assert.Equal((62, 62, 2), (dialog.rare_, dialog.job_, dialog.asc));
    }

    [Fact]
    public void Flips_are_undone_by_a_second_flip_and_only_the_filters_and_order_are_kept()
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, 6);
        var dialog = Opened();
        // 6 has bits 1 and 2. Flipping 3 twice gives 14 and then 6 again; flipping 1 leaves 4.
        dialog.Rare(3);
        dialog.Rare(3);
        dialog.Rare(1);
        dialog.Job(5);
        dialog.Sort("UnitSortTypeSellAmount");
        // An unknown name leaves the sort chosen just before.
        dialog.Sort("NoSuchSort");
        dialog.Ascend(1);
        bool told = false;
        dialog.sortSetCallback = () => told = true;
        dialog.Deside();
        Assert.True(told);
        Assert.Equal(UnitSortType.UnitSortTypeSellAmount, dialog.sort_);
        Assert.Equal(
            (4, 62 & ~32, 1),
            (
                SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE),
                SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_JOB),
                SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC)
            )
        );
        // The chosen sort stays on the dialog for its caller and is not written to the saved data.
        Assert.False(SavedataManager.HasKey(PlayerPrefKeyWold.EQUIP_SORT_SORT));
    }
}
