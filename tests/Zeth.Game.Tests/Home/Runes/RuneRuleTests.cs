/*
 * Checks two rules for showing runes: which ids the saved filter and order let through, and
 * whether a card is listed at a given moment. Both are table-driven, with a story in each row that
 * becomes the failure message. The filter test writes preferences, passes ids to RuneUtil and
 * compares names in order against the master table loaded by the constructor. The listing test
 * builds its own row and passes a fixed time, so it depends on neither the table's dates nor the
 * clock.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.Tests.Home.Runes;

public sealed class RuneRuleTests : GameTest
{
    public RuneRuleTests() => MasterDataAccessor.Init();

    static runesTable[] Table => MasterDataAccessor.GetRunesMasterTable().All;

    static int Id(string name) => Array.Find(Table, row => row.name == name).id;

    /// <summary>
    /// Turns ids back into short names in the order given, so "Lion Crest" reads as "Lion".
    /// </summary>
    static string[] Names(int[] ids) =>
        [.. ids.Select(id => Array.Find(Table, row => row.id == id).name.Replace(" Rune", "").Replace(" Crest", ""))];

    /// <summary>
    /// Columns are story, filter type, ascending flag, runes asked about and names expected. A -1
    /// leaves that preference unwritten, and an empty source list asks about the whole table. Rows
    /// hold names rather than ids because the test framework may read them before a constructor has
    /// loaded the table.
    /// </summary>
    public static TheoryData<string, int, int, string[], string[]> Filters =>
        new()
        {
            {
                "by default the dearest come first, equal prices in reverse table order",
                -1,
                -1,
                [],
                [
                    "Owl",
                    "Tortoise",
                    "Lion",
                    "Thirst",
                    "Focus",
                    "Wind",
                    "Renewal",
                    "Stone",
                    "Vigor",
                    "Haste",
                    "Sorcery",
                    "Might",
                ]
            },
            { "a category takes its master rune too, cheapest first", 1, 1, [], ["Might", "Sorcery", "Haste", "Lion"] },
            { "the master filter takes the master runes alone", 4, 0, [], ["Owl", "Tortoise", "Lion"] },
            { "only the runes asked about", 0, 1, ["Lion Crest", "Wind Rune"], ["Wind", "Lion"] },
            { "an unknown filter passes nothing", 9, 0, [], [] },
        };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_rune_list_follows_the_saved_filter_and_order(
        string story,
        int type,
        int ascending,
        string[] sources,
        string[] expected
    )
    {
        if (type >= 0)
            SavedataManager.SetInt(PlayerPrefKeyWold.RUNE_SORT_TYPE, type);
        if (ascending >= 0)
            SavedataManager.SetInt(PlayerPrefKeyWold.RUNE_SORT_ASC, ascending);
        int[] asked = sources.Length == 0 ? [.. Table.Select(row => row.id)] : [.. sources.Select(Id)];

        // The sequence comparison makes order count as well as membership.
        Assert.True(expected.SequenceEqual(Names(RuneUtil.FilterRuneList(asked))), story);
    }

    static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0);

    /// <summary>
    /// Columns are story, start, end, rune_categories, owned and listed; 0 in rune_categories marks
    /// a master rune. An ordinary rune is listed once its period has started and until it ends, or
    /// beyond the end if owned. A master rune has to be owned and within its period. With Now at
    /// noon on 1 June, an end on 31 May has passed, while an end at exactly noon has not.
    /// </summary>
    public static TheoryData<string, string, string, int, bool, bool> Listings =>
        new()
        {
            { "an owned rune stays after its period", "2030/01/01 00:00:00", "2030/05/31 23:59:59", 1, true, true },
            {
                "a rune not owned leaves with its period",
                "2030/01/01 00:00:00",
                "2030/05/31 23:59:59",
                1,
                false,
                false
            },
            { "a rune not owned is laid out within it", "2030/01/01 00:00:00", "2030/06/30 00:00:00", 1, false, true },
            { "nothing shows before its period", "2030/06/02 00:00:00", "2030/06/30 00:00:00", 1, true, false },
            { "the end itself is still within", "2030/01/01 00:00:00", "2030/06/01 12:00:00", 1, false, true },
            {
                "an owned master rune leaves with its period",
                "2030/01/01 00:00:00",
                "2030/05/31 23:59:59",
                0,
                true,
                false
            },
            { "a master rune shows only owned", "2030/01/01 00:00:00", "2030/06/30 00:00:00", 0, false, false },
            { "a row without dates is on sale for good", "", "", 1, false, true },
        };

    [Theory]
    [MemberData(nameof(Listings))]
    public void A_card_is_listed_by_its_period_and_ownership(
        string story,
        string start,
        string end,
        int runeCategories,
        bool owned,
        bool listed
    )
    {
        // The id and category are the same in each case, so the outcome rests on the dates,
        // rune_categories and ownership.
        var row = new runesTable
        {
            id = 1,
            categories = 1,
            rune_categories = runeCategories,
            start_at = start,
            end_at = end,
        };
        Assert.True(listed == HomeCharacterRuneDetailWindow.IsListed(row, owned, Now), story);
    }
}
