using Zeth.Game.AppServer.Device;
using Zeth.Game.MasterData.Collection;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The player's choice of rune filter and price order, kept on the device for the rune lists.</summary>
public static class RuneUtil
{
    /// <summary>Which runes a list holds: all, those of one category, or the master runes.</summary>
    public enum FilterType
    {
        All = 0,
        Attack = 1,
        Defense = 2,
        Speciality = 3,
        Master = 4,
    }

    /// <summary>The order value that lists the cheapest rune first.</summary>
    public const int Ascending = 1;

    public static int SavedSortType => SavedataManager.GetInt(PlayerPrefKeyWold.RUNE_SORT_TYPE, (int)FilterType.All);

    public static bool SavedAscending => SavedataManager.GetInt(PlayerPrefKeyWold.RUNE_SORT_ASC, 0) == Ascending;

    /// <summary>
    /// The runes of <paramref name="sources"/> that pass the saved filter, by price: the dearest first unless the
    /// saved order is ascending. Equal prices keep the table's order, reversed with the rest.
    /// </summary>
    public static int[] FilterRuneList(int[] sources)
    {
        var type = (FilterType)SavedSortType;
        var rows = GetRunesMasterTable()
            .FindAll(row => Array.IndexOf(sources, row.id) >= 0 && Passes(row, type))
            .OrderBy(row => row.selling_price)
            .Select(row => row.id)
            .ToArray();
        if (!SavedAscending)
            Array.Reverse(rows);
        return rows;
    }

    /// <summary>A category filter takes the master runes of that category too.</summary>
    static bool Passes(runesTable row, FilterType type) =>
        type switch
        {
            FilterType.All => true,
            FilterType.Attack or FilterType.Defense or FilterType.Speciality => row.categories == (int)type,
            FilterType.Master => row.rune_categories == 0,
            _ => false,
        };

    /// <summary>Written through at once, so that a list opened next reads it.</summary>
    public static void SaveSortTypeToPrefs(int sortType)
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.RUNE_SORT_TYPE, sortType);
        SavedataManager.Save();
    }

    public static void SaveSortAscToPrefs(bool isAsc)
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.RUNE_SORT_ASC, isAsc ? Ascending : 0);
        SavedataManager.Save();
    }
}
