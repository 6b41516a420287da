using Zeth.Game.AppServer.Device;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Home.Characters;

/// <summary>Orders characters wherever the home screens list them, and keeps the player's choice of order.</summary>
public static class CharacterSortUtil
{
    /// <summary>The order value that shows a list reversed.</summary>
    public const int Descending = 1;

    /// <summary>What a missing sort type reads as.</summary>
    public const int UsualSortType = (int)UnitSortType.UnitSortTypeRality;

    static readonly Dictionary<UnitSortType, Comparison<CharacterData>> comparers = [];

    /// <summary>The recommended positions by their number; 0 has no text.</summary>
    public static Dictionary<int, string> RecommendTypeDict =>
        field ??= new()
        {
            [1] = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_TOP),
            [2] = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_MID),
            [3] = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_ATTACKER),
            [4] = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_SUPPORT),
            [5] = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_JUNGLER),
        };

    public static int SavedSortType => SavedataManager.GetInt(PlayerPrefKeyWold.CHARACTER_SORT_TYPE, UsualSortType);

    /// <summary>The grid, its bar and its dialog count a missing order as descending.</summary>
    public static int SavedOrder => SavedataManager.GetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, Descending);

    /// <summary>A stored order that is neither of the two is read as descending.</summary>
    public static int ShownOrder => SavedOrder is 0 or 1 ? SavedOrder : Descending;

    /// <summary>Always ascending, ties by ascending id; reversing is the caller's.</summary>
    public static void SortCharacterArray(CharacterData[] source, UnitSortType sortType) =>
        Array.Sort(source, ComparerOf(sortType));

    public static List<CharacterData> CreateVesselListFromTable(IEnumerable<charactersTable> characters) =>
        [.. characters.Select(CreateLevelOne)];

    /// <summary>The ids that have a master row, each once, in order of the sort type's key.</summary>
    public static int[] SortCharacterList(IEnumerable<int> sources, UnitSortType sortType)
    {
        var wanted = sources.ToHashSet();
        var records = CreateVesselListFromTable(
                MasterDataAccessor.GetCharacters().FindAll(row => wanted.Contains(row.character_id))
            )
            .ToArray();
        SortCharacterArray(records, sortType);
        return [.. records.Select(record => record.character_id)];
    }

    public static void SetSortType(int sortType) =>
        SavedataManager.SetInt(PlayerPrefKeyWold.CHARACTER_SORT_TYPE, sortType);

    /// <summary>Here a missing order counts as ascending, so the first toggle stores what the grid already shows.</summary>
    public static void ChangeSortAsc() =>
        SavedataManager.SetInt(
            PlayerPrefKeyWold.ASCENDING_SORT_TYPE,
            (SavedataManager.GetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, 0) + 1) % 2
        );

    /// <summary>The record of a character that the player does not own, at level 1, its stats truncated.</summary>
    public static CharacterData CreateLevelOne(charactersTable row) => CharacterData.Create(row.character_id, 1);

    static Comparison<CharacterData> ComparerOf(UnitSortType sortType)
    {
        if (comparers.TryGetValue(sortType, out var comparer))
            return comparer;
        comparer = sortType switch
        {
            UnitSortType.UnitSortTypeRality => By(static c => c.rarity),
            UnitSortType.UnitSortTypeType or UnitSortType.UnitSortTypeRole => By(static c => c.type),
            UnitSortType.UnitSortTypeHp => By(static c => c.hp),
            UnitSortType.UnitSortTypeAttack => By(static c => c.atk),
            UnitSortType.UnitSortTypeDefense => By(static c => c.def),
            UnitSortType.UnitSortTypeMoveSpeed => By(static c => c.move_speed),
            UnitSortType.UnitSortTypeAttackSpeed => By(static c => c.as_persec),
            UnitSortType.UnitSortTypeRange => By(static c => c.atk_range),
            UnitSortType.UnitSortTyperRecommendLane => By(static c => c.recommend_lane),
            UnitSortType.UnitSortTyperCharacterLv => By(static c => c.level),
            _ => CompareId,
        };
        comparers[sortType] = comparer;
        return comparer;
    }

    static int CompareId(CharacterData a, CharacterData b) => a.character_id.CompareTo(b.character_id);

    /// <summary>Two floats that are neither greater nor smaller, NaN included, fall through to the id.</summary>
    static Comparison<CharacterData> By<TKey>(Func<CharacterData, TKey> key)
        where TKey : IComparisonOperators<TKey, TKey, bool> =>
        (a, b) =>
            key(a) > key(b) ? 1
            : key(a) < key(b) ? -1
            : CompareId(a, b);
}
