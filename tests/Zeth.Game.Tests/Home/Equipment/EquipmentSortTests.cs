/*
 * Checks how saved preferences filter and order the equipment list, in the home and in the shop.
 * The constructor gives the player nine pieces, and Listed saves the given preferences, reloads
 * the shared SortSetting from them and returns the serials in listed order. That reload has to
 * come between saving and listing. Further tests cover the buttons that step through sort keys and
 * directions, and the toggling of filter flags, where the value 1 means "all".
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.MasterData;
using EquipmentData = Zeth.Game.AppServer.Store.Collection.VesselEquipmentData.EquipmentData;

namespace Zeth.Game.Tests.Home.Equipment;

public class EquipmentSortTests : GameTest
{
    // Serial → equipment id, as a new account owns them: longsword, aegis, bow, tome, boots, coat, dagger, circlet, charm.
    static readonly int[] ids = [201, 203, 206, 209, 212, 204, 211, 210, 207];

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one. Serials follow
    /// the order of the ids, which makes the charm, serial 9, the newest piece.
    /// </summary>
    public EquipmentSortTests()
    {
        MasterDataAccessor.Init();
        foreach (var (index, id) in ids.Index())
            VesselManager.equipmentData.Set(index + 1, new EquipmentData { serial_id = index + 1, equipment_id = id });
        // The aegis is protected.
        VesselManager.equipmentData.Get(2)!.protect = 1;
    }

    static int[] Listed(params (string Key, int Value)[] saved)
    {
        // SetSortSetting reads the saved values, so they must be written before it; with no
        // arguments the list shows the defaults.
        foreach (var (key, value) in saved)
            SavedataManager.SetInt(key, value);
        EquipmentSortUtil.SortSetting.SetSortSetting(false);
        return
        [
            .. EquipmentSortUtil
                .CreateVesselListFromTable(VesselManager.equipmentData.GetAll())
                .Select(piece => piece.serial_id),
        ];
    }

    /// <summary>
    /// Short names for the preference keys, so that a case reads as a key and its value.
    /// </summary>
    const string Kind = PlayerPrefKeyWold.EQUIP_SORT_EQUIPTYPE,
        Rare = PlayerPrefKeyWold.EQUIP_SORT_RARE,
        Performance = PlayerPrefKeyWold.EQUIP_SORT_PERFORMANCE,
        Sort = PlayerPrefKeyWold.EQUIP_SORT_SORT,
        Asc = PlayerPrefKeyWold.EQUIP_SORT_ASC;

    /// <summary>
    /// Flags are bits, and a rarity n is bit n: 16 keeps rarity 4, and 8 | 16 keeps 3 and 4. Kind
    /// flags widen the list, while the two stat flags 2 | 4 narrow it to pieces that have both. Bit
    /// 0 is "all" and wins over a flag set beside it.
    /// </summary>
    public static TheoryData<string, string, int, int[]> Filters() =>
        new()
        {
            // Defence-rated pieces: the aegis, and the boots whose defence beats their speciality.
            { "kind defence", Kind, 4, [2, 5] },
            // A protected piece of another kind joins the attack pieces once.
            { "kind attack or protected", Kind, 2 | 16, [1, 2, 3, 4, 6, 7, 8, 9] },
            { "rarity 4 only", Rare, 16, [6, 7, 8, 9] },
            { "rarities 3 and 4", Rare, 8 | 16, [1, 2, 3, 4, 5, 6, 7, 8, 9] },
            // Both stats are needed: only the longsword raises health and attack.
            { "health and attack", Performance, 2 | 4, [1] },
            { "critical chance", Performance, 1 << 18, [9] },
            { "attack effects by category", Performance, 1 << 27, [1, 3, 4, 6, 7, 8, 9] },
            { "skill damage by category", Performance, 1 << 26, [3, 4, 7, 9] },
            { "protected by its record", Performance, 1 << 30, [2] },
            { "all beside a flag is all", Performance, 1 | 2, [1, 2, 3, 4, 5, 6, 7, 8, 9] },
        };

    /// <summary>
    /// Sort key 2 in direction 2 lists by serial upwards, so the expected serials can be compared
    /// in sequence and a failure points to the filter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filters))]
    public void Filters_keep_what_their_flags_name(string why, string key, int value, int[] serials)
    {
        // By serial, ascending: an order without tie-breaks.
        Assert.True(serials.SequenceEqual(Listed((Sort, 2), (Asc, 2), (key, value))), why);
    }

    [Fact]
    public void Nothing_saved_lists_every_piece_rarest_first()
    {
        var listed = Listed();
        var setting = EquipmentSortUtil.SortSetting;
        // With nothing saved, rarity, sort key and performance read as 1, while the direction
        // stays 0, which lists in the same way as descending.
        Assert.Equal(
            (1, 1, 1, 0),
            (setting.Rarity, (int)setting.CurrentType, (int)setting.InfoPerformance, setting.Ascend)
        );
        Assert.Equal(9, listed.Length);
        // Pieces of equal rarity may come in any order, so each group is sorted before it is
        // compared.
        Assert.Equal([6, 7, 8, 9], listed[..4].Order());
        Assert.Equal([1, 2, 3, 4, 5], listed[4..].Order());
    }

    /// <summary>
    /// Each case names the serials at the head and at the tail of the list. Only membership of the
    /// two groups is checked, so ties within a group don't matter, and an empty tail checks
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 9 }, new[] { 2, 5, 7, 8 })] // growth ascending: the late piece first, the early ones last
    [InlineData(3, 0, new[] { 2, 5, 7, 8 }, new[] { 9 })]
    [InlineData(11, 0, new[] { 6, 7, 8, 9 }, new[] { 1, 2, 3, 4, 5 })] // value, highest first
    [InlineData(2, 0, new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1 }, new int[0])] // newest first
    public void Sort_keys_order_the_list(int sortType, int ascend, int[] first, int[] last)
    {
        var listed = Listed((Sort, sortType), (Asc, ascend));
        Assert.Equal(first.Order(), listed[..first.Length].Order());
        Assert.Equal(last.Order(), listed[(listed.Length - last.Length)..].Order());
    }

    /// <summary>
    /// The saved direction goes from 0 (nothing saved) to 1, then 2, then back to 1; it does not
    /// return to 0.
    /// </summary>
    [Fact]
    public void The_order_button_steps_from_nothing_saved_to_descending_then_ascending()
    {
        var steps = new List<int>();
        for (int press = 0; press < 3; press++)
        {
            EquipmentSortUtil.IncrementSortAsc();
            steps.Add(SavedataManager.GetInt(Asc));
        }
        Assert.Equal([1, 2, 1], steps);
    }

    [Fact]
    public void The_shop_keeps_to_rarity_and_role_and_ignores_protection_without_saving()
    {
        // Saves a sort key and a protection filter that the shop must not apply, to show that it
        // neither uses nor overwrites them.
        SavedataManager.SetInt(Sort, 3);
        SavedataManager.SetInt(Performance, 1 << 30);
        // The input is equipment ids, not serials, and 203 occurs twice: all three entries must
        // come back.
        var shop = EquipmentSortUtil.SortEquipmentList([203, 212, 203], isShop: true);
        Assert.Equal(UnitSortType.UnitSortTypeRality, EquipmentSortUtil.SortSetting.SortType);
        Assert.Equal(3, shop.Length);
        Assert.Equal(1 << 30, SavedataManager.GetInt(Performance));

        // In the shop the key steps from rarity (1) to 10 and from there back to 1. The setting is
        // reloaded between the presses, so that the second step starts from the saved 10.
        EquipmentSortUtil.IncrementSortType();
        Assert.Equal(10, SavedataManager.GetInt(Sort));
        EquipmentSortUtil.SortSetting.SetSortSetting(true);
        EquipmentSortUtil.IncrementSortType();
        Assert.Equal(1, SavedataManager.GetInt(Sort));
    }

    /// <summary>
    /// A press is a bit number, and press 0 is "all". From 1, pressing 2 gives 4, pressing 3 gives
    /// 12, pressing 2 again leaves 8, and pressing 3 clears the last flag and so returns to 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3, 2, 3 }, new[] { 4, 12, 8, 1 })]
    [InlineData(2 | 4, new[] { 0 }, new[] { 1 })]
    [InlineData(1, new[] { 30, 0 }, new[] { 1 << 30, 1 })]
    public void A_toggle_drops_all_for_a_flag_and_returns_to_all_with_the_last(int start, int[] presses, int[] values)
    {
        // Each press works on the result of the one before; ToArray runs the presses once, in
        // order.
        int value = start;
        var seen = presses.Select(p => value = HomeEquipSortSettingDialog.Toggle(value, p)).ToArray();
        Assert.Equal(values, seen);
    }

    /// <summary>
    /// 62 is bits 1 to 5 together. Bit 0 gives that full mask even with a flag beside it, as in 1 |
    /// 4; without it the saved value is used as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 62)] // the equipment filter's "all"
    [InlineData(1 | 4, 62)]
    [InlineData(8, 8)]
    public void The_item_grids_read_a_saved_all_as_every_rarity(int saved, int mask) =>
        Assert.Equal(mask, HomeItemListTabWindow.RarityMask(saved));
}
