/*
 * Runs the page that shows the owned pieces in tabbed grids, to browse, to fill a slot or to sell.
 * Open takes the mode, champion and slot from the shared home state and the page parameters, then
 * opens the first tab; a grid is built on its tab's first opening and reset on later ones. The
 * sell methods switch the grid's mode and the page's widgets together. The set path runs from
 * SetEquipCheck to SetEquip, which writes the store and hands a serial id back through the shared
 * state.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The page of the equipment grid: browse it, choose a piece for a slot, or pick pieces to sell.</summary>
public sealed class HomeEquipListContent(HomeEquipListContent.Parts parts) : HomeContent
{
    /// <summary>The widgets of the page; the grids are in tab order: all, attack, defense, speciality, protected.</summary>
    public sealed record Parts(
        Tabs Tabs,
        HomeEquipListTabWindow[] Grids,
        HomeEquipListSortUnit SortUnit,
        Label haveUnitNumText,
        Widget haveUnitNumObject,
        Widget sellPriceNumObject,
        Widget sellButtons,
        Widget sellButton,
        Widget sellCancelButton,
        Widget sellDecisionButton,
        Widget equipButtonWindow
    );

    /// <summary>
    /// One flag per grid, by tab index: true once SetUnits has built it, so that later openings
    /// reset it instead of building it again.
    /// </summary>
    readonly bool[] isInit = new bool[5];

    public ContentModeType modeType { get; private set; }
    public int characterId { get; private set; }

    /// <summary>The piece now in the slot being filled; 0 for an empty slot.</summary>
    public int serialID { get; private set; }
    /// <summary>
    /// Zero-based slot index; the records count slots from 1, so index 0 stands for equip_slot 1.
    /// </summary>
    public int equipIndex { get; private set; }
    /// <summary>
    /// Set from outside; any value but 0 makes SetEquipCheck ask before it goes on to SetEquip.
    /// </summary>
    public int equipCharacterID { get; set; }
    public bool battleContentFlg { get; private set; }
    public HomeEquipListTabWindow currentTabWindow { get; private set; } = parts.Grids[0];

    public IReadOnlyList<HomeEquipListTabWindow> Grids => parts.Grids;
    public HomeEquipListTabWindow allTabWindow => parts.Grids[0];
    public HomeEquipListTabWindow atkTabWindow => parts.Grids[1];
    public HomeEquipListTabWindow defTabWindow => parts.Grids[2];
    public HomeEquipListTabWindow speTabWindow => parts.Grids[3];
    public HomeEquipListTabWindow favTabWindow => parts.Grids[4];

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>
    /// The mode, champion and slot must be in place before OpenAllWindow, because a grid copies
    /// them from this page in SetUnits, which runs once per grid.
    /// </summary>
    public override void Open(PageParameters? param)
    {
        backButtonAction = CloseButton;
        Manager.footer.FadeOut();
        string? mode = State.equipListContentMode;
        modeType = mode is "Set" or "Sell" or "Battle"
            ? ContentModeType.ContentModeTypeset
            : ContentModeType.ContentModeTypelist;
        if (modeType == ContentModeType.ContentModeTypeset)
        {
            battleContentFlg = mode == "Battle";
            characterId = param?.GetValueOrDefault("characterID") is int id ? id : 0;
            equipIndex = State.selectEquipIndex;
            // With equipIndex 2 this looks for equip_slot 3 among the champion's pieces; no match
            // gives 0.
            serialID =
                VesselManager
                    .equipmentData.GetCharacterEquipmentList(characterId)
                    .Find(piece => piece.equip_slot == equipIndex + 1)
                    ?.serial_id
                ?? 0;
        }
        // Choosing for a slot is no time for selling.
        parts.sellButtons.Active = modeType == ContentModeType.ContentModeTypelist;
        ShowSellControls(false);
        // The lambda reads currentTabWindow when it is called, so the sale reopens on the tab
        // shown then, not on the first one.
        HomeEquipDetail.ReopenSale = () => currentTabWindow.TapSellDecisionButton();
        // Needed before the first OpenTab: when that selects a tab, it relies on this callback to
        // finish the work.
        parts.Tabs.Changed = OpenTab;
        OpenAllWindow();
        base.Open(param);
    }

    public override void Close()
    {
        // The hook is static and would keep pointing at this closed page if it stayed set.
        HomeEquipDetail.ReopenSale = null;
        base.Close();
    }

    public void OpenAllWindow() => OpenTab(0);

    public void OpenAtkWindow() => OpenTab(1);

    public void OpenDefWindow() => OpenTab(2);

    public void OpenSpeWindow() => OpenTab(3);

    public void OpenFavWindow() => OpenTab(4);

    void OpenTab(int tab)
    {
        // Choosing the tab from code tells the strip, which comes back here.
        if (parts.Tabs.Selected != tab)
        {
            parts.Tabs.Selected = tab;
            return;
        }
        ((Widget)currentTabWindow.Owner).Active = false;
        // Hiding the old grid before showing the new one keeps the grid visible when both are the
        // same, as on the page's first opening.
        currentTabWindow = parts.Grids[tab];
        ((Widget)currentTabWindow.Owner).Active = true;
        SetUpEquipListSortUnit();
        // The callback below holds this local, so it reports its own grid's count even after
        // another tab becomes current.
        var grid = currentTabWindow;
        int count = isInit[tab]
            ? grid.ResetUnits()
            : grid.SetUnits(this, modeType, () => parts.haveUnitNumText.Text = $"{grid.GetEquipmentCount()}");
        isInit[tab] = true;
        count = grid.ChangeMode(modeType);
        parts.haveUnitNumText.Text = $"{count}";
    }

    public void SetUpEquipListSortUnit()
    {
        parts.SortUnit.SetCallbacks(currentTabWindow.GetSortCallbacks());
        parts.SortUnit.SortSetCallback(false);
    }

    public void TapSellButton()
    {
        modeType = ContentModeType.ContentModeTypesell;
        currentTabWindow.ChangeMode(modeType);
        ShowSellControls(true);
    }

    /// <summary>In sell mode it only ends the sale; otherwise it leaves the page.</summary>
    public void CloseButton()
    {
        if (modeType == ContentModeType.ContentModeTypesell)
        {
            modeType = ContentModeType.ContentModeTypelist;
            parts.haveUnitNumText.Text = $"{currentTabWindow.ChangeMode(modeType)}";
            ShowSellControls(false);
            return;
        }
        State.selectEquipIndex = -1;
        Manager.BackContent();
    }

    void ShowSellControls(bool selling)
    {
        parts.sellButton.Active = !selling;
        parts.haveUnitNumObject.Active = !selling;
        parts.sellPriceNumObject.Active = parts.sellCancelButton.Active = parts.sellDecisionButton.Active = selling;
    }

    public void ReloadTabWindow()
    {
        int count = 0;
        // Grids not built yet are skipped; they read the store when their tab first opens.
        for (int tab = 0; tab < parts.Grids.Length; tab++)
            if (isInit[tab])
                count = parts.Grids[tab].ResetUnits();
        parts.haveUnitNumText.Text = $"{count}";
    }

    public void TapSellDecisionButton() => currentTabWindow.TapSellDecisionButton();

    /// <summary>The confirmation panel's check: a battle hand-over only names the piece, a worn one asks first.</summary>
    public void SetEquipCheck()
    {
        if (battleContentFlg)
        {
            State.selectEquipSerialId = serialID;
            Manager.BackContent();
            return;
        }
        if (equipCharacterID == 0)
        {
            SetEquip();
            return;
        }
        // The callbacks and texts pair up in order: No closes the button window and leaves the
        // store alone, Yes runs SetEquip.
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_CONFIRM_EQUIPMENT_SET_CHANGE),
            CloseEquipButtonWindow,
            SetEquip,
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );
    }

    /// <summary>Changes the store only; the equip page sends the change when the player saves.</summary>
    public void SetEquip()
    {
        var store = VesselManager.equipmentData;
        if (store.GetCharacterEquipmentList(characterId).Find(piece => piece.equip_slot == equipIndex + 1) is { } worn)
        {
            // Only the wearer is cleared and equip_slot keeps its number, so whether a piece is
            // worn depends on equip_character_id, not on the slot.
            worn.equip_character_id = 0;
            store.Set(worn.serial_id, worn);
        }
        if (store.Get(serialID) is { } chosen)
        {
            (chosen.equip_character_id, chosen.equip_slot) = (characterId, equipIndex + 1);
            store.Set(serialID, chosen);
        }
        // The equip page takes a non-zero id here as the sign of an unsaved change, then sets it
        // back to 0.
        State.selectEquipSerialId = serialID;
        Manager.BackContent();
    }

    public void CloseEquipButtonWindow() => parts.equipButtonWindow.Active = false;
}
