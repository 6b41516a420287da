/*
 * Lists owned pieces as cells of a sale grid and handles their sorting, their marks for new pieces
 * and the sale of picked ones. SetUnits takes the page's values, loads the list through Relist,
 * makes the cells and then saves the listed pieces as seen. The overrides supply the base grid
 * with cells and data, linked by a position in equipmentList. Sort and order taps save the next
 * value and end in SortSetCallback, which updates the grid and then tells the owner. The picks for
 * sale live in the shared home state, and loading a new list empties them.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Characters;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using static Zeth.Game.MasterData.MasterDataAccessor;
using EquipmentData = Zeth.Game.AppServer.Store.Collection.VesselEquipmentData.EquipmentData;

namespace Zeth.Game.Home.Equipment;

/// <summary>The filtered and sorted grid of owned pieces, whose pieces not yet seen carry a mark.</summary>
public sealed class HomeEquipListTabWindow(
    ScrollView scrollRect,
    HomeEquipListSortUnit? sortUnit,
    Label? equipNum,
    SaleControls? sale
) : SaleGrid<HomeEquipListUnit>(scrollRect, sale, () => State.sellEquipList, Layout)
{
    // The margins are left, top and right.
    static readonly SaleGridLayout Layout = new(new(HomeEquipListUnit.Width, HomeEquipListUnit.Height), 15, 10, 15);

    List<EquipmentData> equipmentList = [];
    /// <summary>
    /// Serial ids seen before this grid was built. The cells are given this list, so SaveEquipRead
    /// leaves it unchanged.
    /// </summary>
    List<int> readSerialIds = [];
    /// <summary>
    /// Lets the owner rewrite its count after a sort, filter or sale; may be null.
    /// </summary>
    Action? sortSetCallback;

    public UnitSortType sort { get; private set; } = UnitSortType.UnitSortTypeRality;
    public int serialId { get; private set; }
    public int characterID { get; private set; }
    public bool battleContentFlg { get; private set; }
    public HomeEquipListSortUnit? SortUnit => sortUnit;

    /// <summary>The listed pieces, in their order on the grid.</summary>
    public IReadOnlyList<EquipmentData> Listed => equipmentList;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    protected override int ListedCount => equipmentList.Count;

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
        // Without an owner these keep their defaults: no champion, no piece in the slot and no
        // battle hand-over.
        if (owner is not null)
            (characterID, serialId, battleContentFlg) = (owner.characterId, owner.serialID, owner.battleContentFlg);
        // Read before MakeCells, because MakeCell hands the list to the cells.
        readSerialIds = PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.EQUIP_READ_IDS);
        Relist();
        MakeCells();
        SaveEquipRead();
        return equipmentList.Count;
    }

    protected override HomeEquipListUnit MakeCell()
    {
        var cell = HomeEquipListUnit.Build();
        cell.readSerialIds = readSerialIds;
        return cell;
    }

    protected override void FirstShown(HomeEquipListUnit cell)
    {
        cell.SetNewImage();
        cell.StartNewImageAnimation();
    }

    protected override void Fill(HomeEquipListUnit cell, int position)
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
    }

    protected override void Relist()
    {
        SetSortSetting();
        LoadEquipmentData();
    }

    protected override void Refilled()
    {
        sortUnit?.SortTextSet(false);
        if (equipNum is not null)
        {
            // Counts all owned pieces, not the listed ones, so a filter does not lower it; from
            // the cap upward the number changes colour.
            int owned = VesselManager.equipmentData.GetAllEquipmentCount();
            equipNum.Text =
                owned < GlobalConst.MAX_EQUIP_COUNT
                    ? $"<size=58>{owned}</size>/{GlobalConst.MAX_EQUIP_COUNT}"
                    : $"<color=#C8365B><size=58>{owned}</size></color>/{GlobalConst.MAX_EQUIP_COUNT}";
        }
        ActivateNewImages();
    }

    /// <summary>
    /// Ends a tap animation that may still run, so that it does not go on in a cell about to show
    /// another piece.
    /// </summary>
    protected override void Recycling(HomeEquipListUnit cell) =>
        cell.button.Get<Toolkit.Animations.HomeButtonClickAnimation>()?.TweenKill();

    protected override void RowMoved() => ActivateNewImages();

    public void SetSortSetting()
    {
        EquipmentSortUtil.SortSetting.SetSortSetting(false);
        sortUnit?.SortTextSet(false);
    }

    public void LoadEquipmentData()
    {
        // The picks go with the old list, so a piece that is no longer listed cannot stay chosen
        // for the sale.
        State.sellEquipList.Clear();
        equipmentList = EquipmentSortUtil.CreateVesselListFromTable(VesselManager.equipmentData.GetAll());
    }

    /// <summary>Remembers every listed piece as seen; the marks of this visit stay until the grid is built again.</summary>
    public void SaveEquipRead()
    {
        // Works on a copy: with 4 and 7 read before and 7 and 9 listed, it saves 4, 7 and 9, while
        // the cells keep 4 and 7 and piece 9 stays marked.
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
        // A saved type wins over the field, since another grid may have changed it; -1 means that
        // none is saved yet.
        int saved = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, -1);
        if (saved >= 0)
            sort = (UnitSortType)saved;
        sort = (UnitSortType)EquipmentSortUtil.Next(EquipmentSortUtil.SortTypeList, (int)sort);
        SavedataManager.SetInt(PlayerPrefKeyWold.EQUIP_SORT_SORT, (int)sort);
        SortSetCallback();
    }

    public void AscChange()
    {
        // The setting is shared, so a new order here counts for the other grids too.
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
        // Comes last, so that the owner reads the count after the grid has been updated.
        sortSetCallback?.Invoke();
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

    /// <summary>
    /// Changes only the mode and the picks; the cells are not refilled here.
    /// </summary>
    public void CloseSellMode()
    {
        modeType = ContentModeType.ContentModeTypelist;
        State.sellEquipList.Clear();
    }
}
