using Zeth.Game.AppServer.Device;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>The bar of the shop's skin list: by job or by rarity, kept on the device at each change.</summary>
public sealed class HomeSkinListSortUnit(SortChangeUnitBase.SortTabComponent parts) : SortChangeUnitBase(parts)
{
    /// <summary>The stored value that sorts the skins by rarity; any other sorts them by job.</summary>
    public const int ByRarity = 1;

    static Dictionary<int, string> Labels =>
        new()
        {
            [0] = GetMessageText(TextId.SKIN_SORT_BY_JOB),
            [ByRarity] = GetMessageText(TextId.SKIN_SORT_BY_RARITY),
        };

    public static int SavedSortType => SavedataManager.GetInt(PlayerPrefKeyWold.GOLD_SHOP_SKIN_SORT_TYPE, 0);

    public static int SavedOrder => SavedataManager.GetInt(PlayerPrefKeyWold.GOLD_SHOP_SKIN_ASC, 0);

    /// <summary>The character sort key that the skin list uses for the stored value.</summary>
    public static UnitSortType SortTypeOf(int value) =>
        value == ByRarity ? UnitSortType.UnitSortTypeRality : UnitSortType.UnitSortTypeType;

    public void Initialize(Action? scrollViewRefreshCallback) =>
        Initialize(
            Labels,
            SavedSortType,
            SavedOrder == 1,
            new(
                type =>
                {
                    SetSortType(type);
                    scrollViewRefreshCallback?.Invoke();
                },
                ascending =>
                {
                    SetSortOrder(ascending ? 1 : 0);
                    scrollViewRefreshCallback?.Invoke();
                }
            )
        );

    public static void SetSortType(int type)
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.GOLD_SHOP_SKIN_SORT_TYPE, type);
        SavedataManager.Save();
    }

    public static void SetSortOrder(int order)
    {
        SavedataManager.SetInt(PlayerPrefKeyWold.GOLD_SHOP_SKIN_ASC, order);
        SavedataManager.Save();
    }

    public static HomeSkinListSortUnit Build()
    {
        var (bar, parts) = Layout();
        return Bind(bar, parts, new HomeSkinListSortUnit(parts));
    }
}
