/*
 * Covers the rules behind the character list's sort bar: the order of records for each key, the
 * stored direction, the label fallback and the experience share. The sorting tests run on a small
 * fixed set of records, while the direction tests go through SavedataManager, whose key they clear
 * or set before reading.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Characters;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Characters;

public class CharacterSortTests : GameTest
{
    /// <summary>
    /// Listed out of id order and with ties in type, rarity and speed, so that the fallback to id
    /// can be seen.
    /// </summary>
    static readonly CharacterData[] records =
    [
        new()
        {
            // NaN stands for a speed that cannot be compared; it must end up last, although
            // float.CompareTo puts NaN before all numbers.
            character_id = 3,
            type = 1,
            rarity = 2,
            move_speed = float.NaN,
        },
        new()
        {
            character_id = 1,
            type = 2,
            rarity = 2,
            move_speed = 4,
        },
        new()
        {
            character_id = 2,
            type = 1,
            rarity = 5,
            move_speed = 4,
        },
    ];

    static int[] Sorted(UnitSortType type)
    {
        // The sort works in place, so each case gets a copy and the shared records keep their
        // order.
        var copy = records.ToArray();
        CharacterSortUtil.SortCharacterArray(copy, type);
        return [.. copy.Select(record => record.character_id)];
    }

    /// <summary>
    /// By rarity, ids 1 and 3 tie at 2 and come in id order before id 2 with 5. An unknown type
    /// such as 99 falls back to id alone.
    /// </summary>
    [Theory]
    [InlineData(UnitSortType.UnitSortTypeGetTime, new[] { 1, 2, 3 })]
    [InlineData(UnitSortType.UnitSortTypeSellAmount, new[] { 1, 2, 3 })]
    [InlineData((UnitSortType)99, new[] { 1, 2, 3 })]
    [InlineData(UnitSortType.UnitSortTypeRality, new[] { 1, 3, 2 })]
    [InlineData(UnitSortType.UnitSortTypeType, new[] { 2, 3, 1 })]
    [InlineData(UnitSortType.UnitSortTypeRole, new[] { 2, 3, 1 })]
    [InlineData(UnitSortType.UnitSortTypeMoveSpeed, new[] { 1, 2, 3 })]
    public void A_list_is_ordered_by_its_key_and_then_by_id(UnitSortType type, int[] ids) =>
        Assert.Equal(ids, Sorted(type));

    [Fact]
    public void Toggling_the_order_counts_a_missing_value_as_ascending_and_comes_back()
    {
        // No stored value counts as 0, so the first toggle stores 1 and the second returns to 0.
        SavedataManager.DeleteKey(PlayerPrefKeyWold.ASCENDING_SORT_TYPE);
        CharacterSortUtil.ChangeSortAsc();
        int first = CharacterSortUtil.SavedOrder;
        CharacterSortUtil.ChangeSortAsc();
        Assert.Equal((1, 0), (first, CharacterSortUtil.SavedOrder));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(-3, 1)]
    public void A_stored_order_outside_the_two_reads_as_descending(int stored, int shown)
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, stored);
        Assert.Equal(shown, CharacterSortUtil.ShownOrder);
    }

    [Fact]
    public void A_sort_type_without_a_label_shows_the_usual_one() =>
        Assert.Equal(HomeCharacterListSortUnit.LabelOf(1), HomeCharacterListSortUnit.LabelOf(57));

    /// <summary>
    /// The share is (exp - start) / (next - start): 150 between 100 and 300 gives 50 / 200 = 0.25.
    /// A level of no width gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 100, 0.5f)]
    [InlineData(0, 0, 100, 0)]
    [InlineData(30, 0, 0, 0)]
    [InlineData(150, 100, 300, 0.25f)]
    public void Experience_fills_its_share_of_the_level_even_from_zero(int exp, int start, int next, float share) =>
        Assert.Equal(share, HomeCharacterChengeUnit.Progress(exp, start, next), 3);
}
