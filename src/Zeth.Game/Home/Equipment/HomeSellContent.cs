/*
 * Runs the sale page, which switches between an equipment tab and two item tabs and keeps the
 * selling state for as long as it is open. Open wires the tabs and shows the equipment grid before
 * the base class opens; a tab change then comes through OpenTab, and TabShown swaps the bars to
 * match. Selections live in the shared State lists, so Close empties them.
 */
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Equipment;

namespace Zeth.Game.Home.Equipment;

/// <summary>The sale page: the equipment grid in sell mode, and the boost and exceed items beside it.</summary>
public sealed class HomeSellContent(HomeSellContent.Parts parts)
    : BelongingsTabsContent(parts, 1, ContentModeType.ContentModeTypesell)
{
    /// <summary>The widgets of the page.</summary>
    public sealed record Parts(
        Tabs Tabs,
        Label haveUnitNumText,
        Widget sortMenuEquip,
        HomeEquipListSortUnit SortUnit,
        HomeEquipListTabWindow equipmentTabWindow,
        Widget EquipmentSellBar,
        HomeItemListTabWindow boostTabWindow,
        HomeItemListTabWindow exceedTabWindow,
        Widget ItemSellBar
    ) : IBelongingsTabsParts;

    /// <summary>
    /// Set after the first SetUnits, so later visits to the tab only call ChangeMode on the grid
    /// already filled.
    /// </summary>
    bool isInitEquipment;

    public int haveEquipmentNum { get; private set; }

    public HomeEquipListTabWindow equipmentTabWindow => parts.equipmentTabWindow;

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        parts.Tabs.Changed = OpenTab;
        // A static hook that holds this page, so Close sets it back to null; otherwise it would
        // still call a closed page's grid.
        HomeEquipDetail.ReopenSale = () => parts.equipmentTabWindow.TapSellDecisionButton();
        OpenEquipmentWindow();
        Manager.footer.FadeOut();
        base.Open(param);
    }

    public override void Close()
    {
        State.sellEquipList.Clear();
        State.sellItemList.Clear();
        HomeEquipDetail.ReopenSale = null;
        base.Close();
    }

    void OpenTab(int tab)
    {
        if (tab == 0)
            OpenEquipmentWindow();
        else if (tab == 1)
            OpenBoostWindow();
        else
            OpenExceedWindow();
    }

    protected override void TabShown(int tab)
    {
        parts.sortMenuEquip.Active = parts.EquipmentSellBar.Active = tab == 0;
        parts.ItemSellBar.Active = tab != 0;
    }

    public void OpenEquipmentWindow()
    {
        var grid = parts.equipmentTabWindow;
        // When Show returns false nothing below runs, so the sort unit, selection and count stay
        // as they were.
        if (!Show(0, (Widget)grid.Owner))
            return;
        parts.SortUnit.Init(grid.GetSortCallbacks(), isShop: false);
        State.sellEquipList.Clear();
        if (!isInitEquipment)
            haveEquipmentNum = grid.SetUnits(null, modeType, SortSetCallback);
        isInitEquipment = true;
        // Runs on the first visit too, so its result replaces the count from SetUnits.
        haveEquipmentNum = grid.ChangeMode(modeType);
        ShowCount(haveEquipmentNum);
    }

    public void SortSetCallback() => ShowCount(parts.equipmentTabWindow.GetEquipmentCount());

    public void BackButton() => Manager.BackContent(waitTime: LeaveSeconds, fadeTime: LeaveSeconds);
}
