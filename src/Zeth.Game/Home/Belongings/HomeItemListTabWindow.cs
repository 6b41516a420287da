using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Collection;
using static Zeth.Game.MasterData.MasterDataAccessor;
using ItemData = Zeth.Game.AppServer.Store.Collection.VesselItemData.ItemData;

namespace Zeth.Game.Home.Belongings;

/// <summary>
/// The grid of one item category: a cell for each unit held, filtered by rarity and type and sorted as the player
/// chose. Only boost items are picked from it for a sale.
/// </summary>
public sealed class HomeItemListTabWindow(ScrollView scrollRect, Label? sortTypeText, SaleControls? sale)
    : SaleGrid<HomeItemListUnit>(scrollRect, sale, () => State.sellItemList, Layout)
{
    // The margins are left, top and right.
    static readonly SaleGridLayout Layout = new(new(HomeItemListUnit.Width, HomeItemListUnit.Height), 15, 5, 0);

    /// <summary>Rarities and types 1 to 5, one bit each.</summary>
    public const int AllBits = 62;

    /// <summary>The item grids count ascending as 1, unlike the equipment lists.</summary>
    public const int Ascending = 1;

    static readonly Dictionary<UnitSortType, string> unitSortTypeText = [];

    readonly List<ItemData> itemList = [];
    int? builtCount;

    public UnitSortType sortType { get; private set; }
    public int category { get; private set; }
    public int rarity { get; private set; } = AllBits;
    public int job { get; private set; } = AllBits;
    public int ascend { get; private set; } = Ascending;

    public IReadOnlyList<ItemData> Listed => itemList;

    /// <summary>Raised to rebuild the grid; each cell carries it.</summary>
    public event Action? resetEvent;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    protected override int ListedCount => itemList.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        resetEvent += () => ResetUnits();
    }

    /// <summary>Builds the grid once and gives the number of listed entries.</summary>
    public int SetUnits(int category, ContentModeType mode, UnitSortType sortType)
    {
        (this.category, modeType, this.sortType) = (category, mode, sortType);
        Relist();
        MakeCells();
        return itemList.Count;
    }

    protected override HomeItemListUnit MakeCell()
    {
        var cell = HomeItemListUnit.Build();
        cell.SetResetEvent(() => resetEvent?.Invoke());
        return cell;
    }

    protected override void Fill(HomeItemListUnit cell, int position) =>
        cell.SetUnit(this, itemList[position].item_id, modeType, position);

    protected override void Relist()
    {
        SetSortSetting();
        LoadItemData();
    }

    /// <summary>A saved rarity with bit 0 set is the equipment filter's "all", which admits every rarity here too.</summary>
    public static int RarityMask(int saved) => (saved & 1) != 0 ? AllBits : saved;

    public void SetSortSetting()
    {
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, -1) is not -1 and var savedRarity)
            rarity = RarityMask(savedRarity);
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_JOB, -1) is >= 0 and var savedJob)
            job = savedJob;
        if (SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, -1) is not -1 and var savedAscend)
            ascend = savedAscend;
        if (unitSortTypeText.Count == 0)
            UnitSortTypeTextSet();
        sortTypeText?.Text =
            $"{unitSortTypeText.GetValueOrDefault(sortType) ?? ""} · {(ascend == Ascending ? "Low first" : "High first")}";
    }

    public static void UnitSortTypeTextSet()
    {
        unitSortTypeText.Clear();
        foreach (var type in Enum.GetValues<UnitSortType>())
            if (type is not (UnitSortType.UnitSortTyperRecommendLane or UnitSortType.UnitSortTyperCharacterLv))
                unitSortTypeText[type] = HomeCharacterListSortUnit.LabelOf((int)type);
    }

    public void LoadItemData()
    {
        State.sellItemList.Clear();
        itemList.Clear();
        var table = GetItemListMasterTable();
        foreach (var owned in VesselManager.itemData.GetAll())
        {
            var row = new item_listTable();
            table.Get(owned.item_id, ref row);
            if (row.category != category)
                continue;
            int copies = category switch
            {
                (int)ItemCategory.ItemCategoryBoost => Has(rarity, row.rarity) && Has(job, row.type) ? owned.number : 0,
                (int)ItemCategory.ItemCategoryExceed => Has(rarity, row.rarity) ? owned.number : 0,
                _ => 1,
            };
            for (int copy = 0; copy < copies; copy++)
                itemList.Add(owned);
        }
        Func<ItemData, int>? key = sortType switch
        {
            UnitSortType.UnitSortTypeRality => item => item.rarity,
            UnitSortType.UnitSortTypeRole => item => item.type,
            UnitSortType.UnitSortTypeSellAmount => item =>
            {
                var row = new item_listTable();
                table.Get(item.item_id, ref row);
                return row.selling_price;
            },
            UnitSortType.UnitSortTypeNone => item => item.number,
            _ => null,
        };
        int sign = ascend == Ascending ? 1 : -1;
        if (key is not null)
            itemList.Sort((a, b) => sign * key(a).CompareTo(key(b)));
    }

    static bool Has(int mask, int value) => value is >= 0 and < 32 && (mask & (1 << value)) != 0;

    /// <summary>Builds the grid on its first showing and puts it in <paramref name="mode"/>; gives the number listed when it was built.</summary>
    public int Show(int category, ContentModeType mode, UnitSortType sortType)
    {
        builtCount ??= SetUnits(category, mode, sortType);
        ChangeMode(mode);
        return builtCount.Value;
    }

    /// <summary>Relists after the sort settings change and gives the number listed.</summary>
    public int Refilter(ContentModeType mode)
    {
        SetSortSetting();
        int count = ChangeMode(mode);
        ReloadSellIndex();
        return count;
    }
}
