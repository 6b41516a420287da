using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Belongings;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Equipment;

namespace Zeth.Game.Home.Equipment;

/// <summary>The sale page: the equipment grid in sell mode, and the boost and exceed items beside it.</summary>
public sealed class HomeSellContent(HomeSellContent.Parts parts) : HomeContent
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
    );

    const float LeaveSeconds = 0.5f;

    Widget? currentTabWindow;
    bool isInitEquipment;

    public ContentModeType modeType { get; } = ContentModeType.ContentModeTypesell;
    public UnitSortType sortType { get; } = UnitSortType.UnitSortTypeNone;
    public int haveEquipmentNum { get; private set; }
    public int haveBoostNum { get; private set; }
    public int haveExceedNum { get; private set; }

    public HomeEquipListTabWindow equipmentTabWindow => parts.equipmentTabWindow;
    public HomeItemListTabWindow boostTabWindow => parts.boostTabWindow;
    public HomeItemListTabWindow exceedTabWindow => parts.exceedTabWindow;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        parts.Tabs.Changed = OpenTab;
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

    /// <summary>Choosing a tab from code tells the strip, which comes back through <see cref="OpenTab"/>.</summary>
    bool Show(int tab, Widget window)
    {
        if (parts.Tabs.Selected != tab)
        {
            parts.Tabs.Selected = tab;
            return false;
        }
        currentTabWindow?.Active = false;
        currentTabWindow = window;
        window.Active = true;
        parts.sortMenuEquip.Active = parts.EquipmentSellBar.Active = tab == 0;
        parts.ItemSellBar.Active = tab != 0;
        return true;
    }

    public void OpenEquipmentWindow()
    {
        var grid = parts.equipmentTabWindow;
        if (!Show(0, (Widget)grid.Owner))
            return;
        parts.SortUnit.Init(grid.GetSortCallbacks(), isShop: false);
        State.sellEquipList.Clear();
        if (!isInitEquipment)
            haveEquipmentNum = grid.SetUnits(null, modeType, SortSetCallback);
        isInitEquipment = true;
        haveEquipmentNum = grid.ChangeMode(modeType);
        parts.haveUnitNumText.Text = $"{haveEquipmentNum}";
    }

    public void OpenBoostWindow()
    {
        var grid = parts.boostTabWindow;
        if (!Show(1, (Widget)grid.Owner))
            return;
        State.sellItemList.Clear();
        haveBoostNum = grid.Show((int)ItemCategory.ItemCategoryBoost, modeType, sortType);
        parts.haveUnitNumText.Text = $"{haveBoostNum}";
    }

    public void OpenExceedWindow()
    {
        var grid = parts.exceedTabWindow;
        if (!Show(2, (Widget)grid.Owner))
            return;
        haveExceedNum = grid.Show((int)ItemCategory.ItemCategoryExceed, modeType, sortType);
        parts.haveUnitNumText.Text = $"{haveExceedNum}";
    }

    public void SortSetCallback() => parts.haveUnitNumText.Text = $"{parts.equipmentTabWindow.GetEquipmentCount()}";

    /// <summary>Refilters the boost items after their sort settings change.</summary>
    public void SortSetStrengthCallback() => Refilter(parts.boostTabWindow);

    public void SortSetExceedCallback() => Refilter(parts.exceedTabWindow);

    void Refilter(HomeItemListTabWindow grid) => parts.haveUnitNumText.Text = $"{grid.Refilter(modeType)}";

    public void BackButton() => Manager.BackContent(waitTime: LeaveSeconds, fadeTime: LeaveSeconds);
}
