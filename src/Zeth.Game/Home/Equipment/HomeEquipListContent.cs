using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The grid of owned equipment: browse it, choose a piece for a slot, or pick pieces to sell.</summary>
public sealed class HomeEquipListContent(
    Grid grid,
    Label count,
    Label total,
    Widget sellButtons,
    Button sell,
    Button sellDecide
) : HomeContent
{
    /// <summary>The most pieces that one sale takes.</summary>
    public const int SellLimit = 12;

    const float CellSide = 220;

    readonly List<(HomeCommonEquipUnit Cell, VesselEquipmentData.EquipmentData Piece, Label Mark)> cells = [];
    int characterId;
    bool battleContentFlg;

    public ContentModeType modeType { get; private set; }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public override void Open(PageParameters? param)
    {
        backButtonAction = CloseButton;
        Manager.footer.FadeOut();
        string? mode = State.equipListContentMode;
        modeType = mode is "Set" or "Sell" or "Battle"
            ? ContentModeType.ContentModeTypeset
            : ContentModeType.ContentModeTypelist;
        battleContentFlg = mode == "Battle";
        characterId = param?.GetValueOrDefault("characterID") is int id ? id : 0;
        sellButtons.Active = !battleContentFlg && modeType == ContentModeType.ContentModeTypelist;
        HomeEquipDetail.ReopenSale = OpenSale;
        Reload();
        base.Open(param);
    }

    public override void Close()
    {
        HomeEquipDetail.ReopenSale = null;
        base.Close();
    }

    public void TapSellButton()
    {
        modeType = ContentModeType.ContentModeTypesell;
        Reload();
    }

    public void CloseButton()
    {
        if (modeType == ContentModeType.ContentModeTypesell)
        {
            modeType = ContentModeType.ContentModeTypelist;
            Reload();
            return;
        }
        State.selectEquipIndex = -1;
        Manager.BackContent();
    }

    /// <summary>Lists every owned piece, the best first; emptying the sale selection.</summary>
    public void Reload()
    {
        State.sellEquipList.Clear();
        foreach (var child in grid.Children.ToArray())
            child.DestroyNow();
        cells.Clear();
        var pieces = EquipmentSortUtil.Sorted(VesselManager.equipmentData.GetAll());
        foreach (var piece in pieces)
            AddCell(piece);
        count.Text = GetMessageText(TextId.EQUIP_COUNT, VesselManager.equipmentData.GetAllEquipmentCount());
        bool selling = modeType == ContentModeType.ContentModeTypesell;
        sell.Active = !selling;
        sellDecide.Active = total.Active = selling;
        ShowSelection();
    }

    void AddCell(VesselEquipmentData.EquipmentData piece)
    {
        var cell = HomeCommonEquipUnit.Build(CellSide);
        var widget = (Widget)cell.Owner;
        cell.button.Named($"Piece{piece.serial_id}");
        var mark = new Label(Theme.Display with { Size = 72 }).Fill().Inactive();
        widget.Add(mark);
        if (piece.protect == 1)
            widget.Add(
                new Icon(Toolkit.Pictures.SpriteLoader.LoadImage("Textures/UI/Common/lock_on"), 56).At(
                    Anchor.TopLeft,
                    6,
                    6
                )
            );
        grid.Add(widget);
        if (piece.equip_character_id != 0)
            cell.SetUnit(piece.equipment_id, -1, 0, piece.equip_character_id);
        else
            cell.SetUnit(piece.equipment_id, -1);
        cell.button.OnTap(() => Tap(piece));
        cells.Add((cell, piece, mark));
    }

    void Tap(VesselEquipmentData.EquipmentData piece)
    {
        switch (modeType)
        {
            case ContentModeType.ContentModeTypelist:
                var detail = DialogManager.instance.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail);
                detail.SetDetail(piece.serial_id, piece.equipment_id, HomeEquipDetail.DialogOption.None);
                detail.CloseEvent += (_, _) => Reload();
                detail.OpenDialog();
                break;
            case ContentModeType.ContentModeTypesell:
                ToggleSale(piece);
                break;
            case ContentModeType.ContentModeTypeset:
                var set = DialogManager.instance.CreateDialog<HomeEquipSetDialog>(DialogManager.DialogType.EquipSet);
                set.Open(characterId, piece.equip_character_id, CurrentSerial(), piece.serial_id, battleContentFlg);
                set.OpenDialog();
                break;
        }
    }

    /// <summary>Worn and protected pieces cannot be sold; a 13th choice is ignored.</summary>
    void ToggleSale(VesselEquipmentData.EquipmentData piece)
    {
        var chosen = State.sellEquipList;
        if (piece.equip_character_id != 0 || piece.protect == 1)
            return;
        if (chosen.Contains(piece.serial_id))
            chosen.Remove(piece.serial_id);
        else if (chosen.Count < SellLimit)
            chosen.Add(piece.serial_id);
        ShowSelection();
    }

    void ShowSelection()
    {
        bool selling = modeType == ContentModeType.ContentModeTypesell;
        foreach (var (cell, piece, mark) in cells)
        {
            int index = State.sellEquipList.IndexOf(piece.serial_id);
            mark.Active = selling && (index >= 0 || piece.equip_character_id != 0 || piece.protect == 1);
            mark.Text = index >= 0 ? $"{index + 1}" : "";
            cell.button.Interactable = !selling || (piece.equip_character_id == 0 && piece.protect == 0);
        }
        total.Text =
            $"<color=#E6BD64FF>{HomeEquipSellDialog.Price(State.sellEquipList):N0}</color> {GetMessageText(TextId.COMMON_G)}";
        sellDecide.Interactable = State.sellEquipList.Count > 0;
    }

    public void OpenSale()
    {
        if (State.sellEquipList.Count == 0)
            return;
        var dialog = DialogManager.instance.CreateDialog<HomeEquipSellDialog>(DialogManager.DialogType.MultiSell);
        dialog.Open([.. State.sellEquipList]);
        dialog.resetEvent = () =>
        {
            modeType = ContentModeType.ContentModeTypelist;
            Reload();
        };
        dialog.OpenDialog();
    }

    int CurrentSerial() =>
        VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(characterId) is var ids
        && State.selectEquipIndex is >= 0 and < VesselEquipmentData.MAX_EQUIP_NUM
            ? ids[State.selectEquipIndex]
            : 0;
}
