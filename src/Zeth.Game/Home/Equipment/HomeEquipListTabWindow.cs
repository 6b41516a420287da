using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Characters;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Scrolling;
using static Zeth.Game.MasterData.MasterDataAccessor;
using EquipmentData = Zeth.Game.AppServer.Store.Collection.VesselEquipmentData.EquipmentData;

namespace Zeth.Game.Home.Equipment;

/// <summary>The filtered and sorted grid of owned pieces, four to a row, which keeps only the rows in view alive and recycles them.</summary>
public sealed class HomeEquipListTabWindow(
    ScrollView scrollRect,
    HomeEquipListSortUnit? sortUnit,
    Label? sellPriceNumText,
    Label? equipNum,
    Button? sellDecisionButton
) : Component
{
    public const int horizontalUnitNum = 4;
    public const int SellLimit = SellBasket.Limit;

    const float OFFSET_X = 15;
    const float OFFSET_Y = 10;
    const float w = HomeEquipListUnit.Width;
    const float h = HomeEquipListUnit.Height;

    readonly List<HomeEquipListUnit> setUnitList = [];
    readonly SellBasket basket = new(() => State.sellEquipList, sellPriceNumText, sellDecisionButton);
    List<EquipmentData> equipmentList = [];
    List<int> readSerialIds = [];
    Vector2 prevScrollPos = new(0, 1);
    Action? sortSetCallback;
    bool isBuilt;

    Widget unitWindow => scrollRect.Content;

    public ContentModeType modeType { get; private set; }
    public int verticalViewUnitNum { get; private set; }
    public int scrollIndex { get; private set; }
    public int scrollMax { get; private set; }
    public int totalSellPrice => basket.Total;
    public UnitSortType sort { get; private set; } = UnitSortType.UnitSortTypeRality;
    public int serialId { get; private set; }
    public int characterID { get; private set; }
    public bool battleContentFlg { get; private set; }
    public HomeEquipListSortUnit? SortUnit => sortUnit;

    /// <summary>The cells, in the order they were made.</summary>
    public IReadOnlyList<HomeEquipListUnit> Cells => setUnitList;

    /// <summary>The listed pieces, in their order on the grid.</summary>
    public IReadOnlyList<EquipmentData> Listed => equipmentList;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    protected override void OnCreate()
    {
        if (sellDecisionButton is not null)
            sellDecisionButton.Interactable = false;
    }

    public HomeEquipListSortUnit.SortCallbacks GetSortCallbacks() =>
        new()
        {
            OnSortSet = SortSetCallback,
            OnAscChanged = AscChange,
            OnSortTypeChanged = SortChange,
        };

    /// <summary>Builds the grid once and gives the number of listed pieces.</summary>
    public int SetUnits(HomeEquipListContent? owner, ContentModeType mode, Action? callback)
    {
        (modeType, sortSetCallback) = (mode, callback);
        if (owner is not null)
            (characterID, serialId, battleContentFlg) = (owner.characterId, owner.serialID, owner.battleContentFlg);
        SetSortSetting();
        if (!isBuilt)
            scrollRect.Scrolled += OnScrollPosChanged;
        isBuilt = true;
        verticalViewUnitNum = (int)(scrollRect.Viewport.Height / h) + 2;
        readSerialIds = PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.EQUIP_READ_IDS);
        LoadEquipmentData();
        for (int position = 0; position < verticalViewUnitNum * horizontalUnitNum; position++)
            AddCell(position);
        scrollMax = (equipmentList.Count - 1) / horizontalUnitNum + 1;
        SizeWindow();
        SaveEquipRead();
        return equipmentList.Count;
    }

    void AddCell(int position)
    {
        var cell = HomeEquipListUnit.Build();
        var widget = (Widget)cell.Owner;
        widget.SetParent(unitWindow);
        Place(widget, position);
        cell.readSerialIds = readSerialIds;
        bool listed = position < equipmentList.Count;
        widget.Active = listed;
        if (listed)
        {
            Fill(cell, position);
            cell.SetNewImage();
            cell.StartNewImageAnimation();
        }
        setUnitList.Add(cell);
    }

    static void Place(Widget widget, int position) =>
        widget.At(
            Anchor.TopLeft,
            w * (position % horizontalUnitNum) + OFFSET_X,
            -OFFSET_Y - h * (position / horizontalUnitNum)
        );

    void SizeWindow()
    {
        unitWindow.Sized(horizontalUnitNum * w + 2 * OFFSET_X, h * scrollMax + OFFSET_Y);
        // The cells keep to the top left of the window; the window itself stands in the middle of the page.
        float margin = MathF.Max(0, (scrollRect.Viewport.Width - unitWindow.Width) / 2);
        unitWindow.AnchoredPosition = unitWindow.AnchoredPosition with { X = margin };
    }

    void Fill(HomeEquipListUnit cell, int position)
    {
        var piece = equipmentList[position];
        GetEquipmentsMaster().Get(piece.equipment_id, out var row);
        cell.SetUnit(
            this,
            row,
            modeType,
            piece.serial_id,
            piece.equip_character_id,
            EquipmentSortUtil.SortSetting.SortType,
            HomeEquipDetail.DialogOption.None
        );
        if (modeType == ContentModeType.ContentModeTypesell && basket.IndexOf(piece.serial_id) is >= 0 and var index)
            cell.SetSellIndex(index);
    }

    /// <summary>Rebuilds the list and refills the cells from the top, emptying the sale.</summary>
    public int ResetUnits()
    {
        basket.Clear();
        scrollRect.ScrollToStart();
        prevScrollPos = new(0, 1);
        scrollIndex = 0;
        SetSortSetting();
        LoadEquipmentData();
        for (int i = 0; i < setUnitList.Count; i++)
        {
            var widget = (Widget)setUnitList[i].Owner;
            Place(widget, i);
            widget.Active = i < equipmentList.Count;
            if (i >= equipmentList.Count)
                continue;
            Fill(setUnitList[i], i);
        }
        scrollMax = (equipmentList.Count - 1) / horizontalUnitNum + 1;
        SizeWindow();
        sortUnit?.SortTextSet(false);
        if (equipNum is not null)
        {
            int owned = VesselManager.equipmentData.GetAllEquipmentCount();
            equipNum.Text =
                owned < GlobalConst.MAX_EQUIP_COUNT
                    ? $"<size=58>{owned}</size>/{GlobalConst.MAX_EQUIP_COUNT}"
                    : $"<color=#C8365B><size=58>{owned}</size></color>/{GlobalConst.MAX_EQUIP_COUNT}";
        }
        ActivateNewImages();
        return equipmentList.Count;
    }

    public void SetSortSetting()
    {
        EquipmentSortUtil.SortSetting.SetSortSetting(false);
        sortUnit?.SortTextSet(false);
    }

    public void LoadEquipmentData()
    {
        State.sellEquipList.Clear();
        equipmentList = EquipmentSortUtil.CreateVesselListFromTable(VesselManager.equipmentData.GetAll());
    }

    /// <summary>Remembers every listed piece as seen; the marks of this visit stay until the grid is built again.</summary>
    public void SaveEquipRead()
    {
        var read = new List<int>(readSerialIds);
        foreach (var piece in equipmentList)
            if (!read.Contains(piece.serial_id))
                read.Add(piece.serial_id);
        if (read.Count > readSerialIds.Count)
            PlayerPrefKeyWold.SaveList(PlayerPrefKeyWold.EQUIP_READ_IDS, read);
    }

    public int GetEquipmentCount() => equipmentList.Count;

    public void ActivateNewImages() => setUnitList.ForEach(static cell => cell.SetNewImage());

    public void SortChange()
    {
        int saved = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, -1);
        if (saved >= 0)
            sort = (UnitSortType)saved;
        sort = (UnitSortType)EquipmentSortUtil.Next(EquipmentSortUtil.SortTypeList, (int)sort);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, (int)sort);
        SortSetCallback();
    }

    public void AscChange()
    {
        var setting = EquipmentSortUtil.SortSetting;
        int saved = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, -1);
        if (saved != -1)
            setting.Ascend = saved;
        setting.Ascend = EquipmentSortUtil.Next(EquipmentSortUtil.E_ASCEND, setting.Ascend);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, setting.Ascend);
        SortSetCallback();
    }

    /// <summary>Also run after OK in the settings dialog.</summary>
    public void SortSetCallback()
    {
        SetSortSetting();
        ChangeMode(modeType);
        ReloadSellIndex();
        sortSetCallback?.Invoke();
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

    public void ReloadSellIndex()
    {
        foreach (var cell in setUnitList)
            if (basket.IndexOf(cell.equipSerialId) is >= 0 and var index)
                cell.SetSellIndex(index);
    }

    /// <summary>The index of the new choice, or -1 when the sale is full.</summary>
    public int AddSellItem(int serial, int price) => basket.Add(serial, price);

    public void RemoveSellItem(int serial, int price)
    {
        basket.Remove(serial, price);
        ReloadSellIndex();
    }

    public void TapSellDecisionButton()
    {
        if (State.sellEquipList.Count == 0)
            return;
        var dialog = DialogManager.instance.CreateDialog<HomeEquipSellDialog>(DialogManager.DialogType.MultiSell);
        dialog.Open(State.sellEquipList);
        // The owner's count follows the pieces that the sale took away.
        dialog.resetEvent += () =>
        {
            ResetUnits();
            sortSetCallback?.Invoke();
        };
        dialog.OpenDialog();
    }

    public void ResetSellItems()
    {
        basket.Clear();
        foreach (var cell in setUnitList)
            cell.CancelSellIndex();
    }

    public void CloseSellMode()
    {
        modeType = ContentModeType.ContentModeTypelist;
        State.sellEquipList.Clear();
    }

    public void OnScrollPosChanged(Vector2 pos)
    {
        ReuseCells(pos.Y < prevScrollPos.Y ? 1 : -1);
        prevScrollPos = pos;
    }

    /// <summary>Moves whole rows from one end of the band to the other and refills them.</summary>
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
            Recycle,
            ActivateNewImages
        );

    void Recycle(int cellIndex, int position, float shift)
    {
        ButtonAnimationKill(cellIndex);
        var cell = setUnitList[cellIndex];
        var widget = (Widget)cell.Owner;
        widget.AnchoredPosition += new Vector2(0, shift);
        bool shows = position < equipmentList.Count;
        widget.Active = shows;
        if (shows)
        {
            cell.SetMode(modeType);
            Fill(cell, position);
        }
    }

    public void ButtonAnimationKill(int unitIndex) =>
        setUnitList[unitIndex].button.Get<Toolkit.Animations.HomeButtonClickAnimation>()?.TweenKill();
}
