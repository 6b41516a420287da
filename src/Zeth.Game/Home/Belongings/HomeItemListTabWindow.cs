using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Scrolling;
using static Zeth.Game.MasterData.MasterDataAccessor;
using ItemData = Zeth.Game.AppServer.Store.Collection.VesselItemData.ItemData;

namespace Zeth.Game.Home.Belongings;

/// <summary>The grid of one item category, a cell per unit held, which keeps only the rows in view alive and recycles them.</summary>
public sealed class HomeItemListTabWindow(
    ScrollView scrollRect,
    Label? sortTypeText,
    Label? sellPriceNumText,
    Button? sellDecisionButton
) : Component
{
    public const int horizontalUnitNum = 4;
    public const int SellLimit = SellBasket.Limit;

    /// <summary>Rarities and types 1 to 5, one bit each.</summary>
    public const int AllBits = 62;

    /// <summary>The item grids count ascending as 1, unlike the equipment lists.</summary>
    public const int Ascending = 1;

    const float OFFSET_X = 15;
    const float OFFSET_Y = 5;
    const float w = HomeItemListUnit.Width;
    const float h = HomeItemListUnit.Height;

    static readonly Dictionary<UnitSortType, string> unitSortTypeText = [];

    readonly List<HomeItemListUnit> setUnitList = [];
    readonly SellBasket basket = new(() => State.sellItemList, sellPriceNumText, sellDecisionButton);
    readonly List<ItemData> itemList = [];
    Vector2 prevScrollPos = new(0, 1);
    bool isSubscribed;
    int? builtCount;

    Widget unitWindow => scrollRect.Content;

    public ContentModeType modeType { get; private set; }
    public UnitSortType sortType { get; private set; }
    public int category { get; private set; }
    public int verticalViewUnitNum { get; private set; }
    public int scrollIndex { get; private set; }
    public int scrollMax { get; private set; }
    public int totalSellPrice => basket.Total;
    public int rarity { get; private set; } = AllBits;
    public int job { get; private set; } = AllBits;
    public int ascend { get; private set; } = Ascending;

    public IReadOnlyList<HomeItemListUnit> Cells => setUnitList;
    public IReadOnlyList<ItemData> Listed => itemList;

    /// <summary>Raised to rebuild the grid; each cell carries it.</summary>
    public event Action? resetEvent;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    protected override void OnCreate()
    {
        resetEvent += () => ResetUnits();
        if (sellDecisionButton is not null)
            sellDecisionButton.Interactable = false;
    }

    /// <summary>Builds the grid once and gives the number of listed entries.</summary>
    public int SetUnits(int category, ContentModeType mode, UnitSortType sortType)
    {
        (this.category, modeType, this.sortType) = (category, mode, sortType);
        SetSortSetting();
        if (!isSubscribed)
            scrollRect.Scrolled += OnScrollPosChanged;
        isSubscribed = true;
        verticalViewUnitNum = (int)(scrollRect.Viewport.Height / h) + 2;
        LoadItemData();
        for (int i = 0; i < verticalViewUnitNum * horizontalUnitNum; i++)
            SetUnit(i);
        scrollMax = (itemList.Count - 1) / horizontalUnitNum + 1;
        SizeWindow();
        return itemList.Count;
    }

    /// <summary>Makes the cell of a grid position; one past the entries waits, hidden, until a rebuild needs it.</summary>
    public void SetUnit(int index)
    {
        var cell = HomeItemListUnit.Build();
        var widget = (Widget)cell.Owner;
        widget.SetParent(unitWindow);
        Place(widget, index);
        widget.Active = index < itemList.Count;
        if (widget.Active)
            cell.SetUnit(this, itemList[index].item_id, modeType, index);
        cell.SetResetEvent(() => resetEvent?.Invoke());
        setUnitList.Add(cell);
    }

    static void Place(Widget widget, int index) =>
        widget.At(
            Anchor.TopLeft,
            w * (index % horizontalUnitNum) + OFFSET_X,
            -OFFSET_Y - h * (index / horizontalUnitNum)
        );

    void SizeWindow()
    {
        unitWindow.Sized(w * horizontalUnitNum + OFFSET_X, h * scrollMax + OFFSET_Y);
        float margin = MathF.Max(0, (scrollRect.Viewport.Width - unitWindow.Width) / 2);
        unitWindow.AnchoredPosition = unitWindow.AnchoredPosition with { X = margin };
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

    public int ChangeMode(ContentModeType mode)
    {
        modeType = mode;
        foreach (var cell in setUnitList)
            cell.SetMode(mode);
        if (mode == ContentModeType.ContentModeTypesell)
            sellPriceNumText?.Text = "0";
        return ResetUnits();
    }

    public int ResetUnits()
    {
        basket.Clear();
        scrollRect.ScrollToStart();
        prevScrollPos = new(0, 1);
        SetSortSetting();
        LoadItemData();
        for (int i = 0; i < setUnitList.Count; i++)
        {
            var widget = (Widget)setUnitList[i].Owner;
            widget.Active = i < itemList.Count;
            if (widget.Active)
                setUnitList[i].SetUnit(this, itemList[i].item_id, modeType, i);
        }
        // The recycled rows come back to the top.
        scrollIndex = 0;
        for (int i = 0; i < setUnitList.Count; i++)
            Place((Widget)setUnitList[i].Owner, i);
        scrollMax = (itemList.Count - 1) / horizontalUnitNum + 1;
        SizeWindow();
        return itemList.Count;
    }

    public void OnScrollPosChanged(Vector2 pos)
    {
        ReuseCells(pos.Y < prevScrollPos.Y ? 1 : -1);
        prevScrollPos = pos;
    }

    public void ReuseCells(int scrollDirection) =>
        scrollIndex = RecycledRows.Shift(
            scrollIndex,
            scrollMax,
            scrollDirection,
            unitWindow.AnchoredPosition.Y,
            setUnitList.Count,
            horizontalUnitNum,
            verticalViewUnitNum,
            h,
            Recycle
        );

    void Recycle(int cellIndex, int position, float shift)
    {
        var cell = setUnitList[cellIndex];
        var widget = (Widget)cell.Owner;
        widget.AnchoredPosition += new Vector2(0, shift);
        widget.Active = position < itemList.Count;
        if (!widget.Active)
            return;
        cell.SetUnit(this, itemList[position].item_id, modeType, position);
        if (modeType == ContentModeType.ContentModeTypesell && basket.IndexOf(position) is >= 0 and var index)
            cell.SetSellIndex(index);
    }

    /// <summary>The index of the new choice, or -1 when the sale is full.</summary>
    public int AddSellItem(int index, int sellPrice) => basket.Add(index, sellPrice);

    public void RemoveSellItem(int index, int sellPrice)
    {
        basket.Remove(index, sellPrice);
        ReloadSellIndex();
    }

    public void ReloadSellIndex()
    {
        foreach (var cell in setUnitList)
            if (basket.IndexOf(cell.itemIndex) is >= 0 and var index)
                cell.SetSellIndex(index);
            else
                cell.CancelSellIndex();
    }

    public void ResetSellItems()
    {
        basket.Clear();
        foreach (var cell in setUnitList)
            cell.CancelSellIndex();
    }
}
