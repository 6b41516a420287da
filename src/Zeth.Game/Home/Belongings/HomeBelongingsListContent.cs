using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.Home.Belongings;

/// <summary>What the player owns, in four tabs: champions, equipment, boost items and exceed items.</summary>
public sealed class HomeBelongingsListContent(HomeBelongingsListContent.Parts parts) : HomeContent
{
    /// <summary>The widgets of the page.</summary>
    public sealed record Parts(
        Tabs Tabs,
        Label haveUnitNumText,
        Widget CharacterWindow,
        HomeCharacterListTabWindow characterTabWindow,
        HomeCharacterListSortUnit sortMenuCharacter,
        Widget EquipmentWindow,
        HomeEquipListTabWindow equipmentTabWindow,
        HomeEquipListSortUnit sortMenuEquip,
        HomeItemListTabWindow boostTabWindow,
        HomeItemListTabWindow exceedTabWindow
    );

    const float LeaveSeconds = 0.5f;

    Widget? currentTabWindow;
    bool isInitCharacter,
        isInitEquipment;

    public ContentModeType modeType { get; private set; } = ContentModeType.ContentModeTypelist;
    public UnitSortType sortType { get; } = UnitSortType.UnitSortTypeNone;
    public int haveCharacterNum { get; private set; }
    public int haveEquipmentNum { get; private set; }
    public int haveBoostNum { get; private set; }
    public int haveExceedNum { get; private set; }

    public HomeCharacterListTabWindow characterTabWindow => parts.characterTabWindow;
    public HomeEquipListTabWindow equipmentTabWindow => parts.equipmentTabWindow;
    public HomeItemListTabWindow boostTabWindow => parts.boostTabWindow;
    public HomeItemListTabWindow exceedTabWindow => parts.exceedTabWindow;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        modeType = ContentModeType.ContentModeTypelist;
        parts.Tabs.Changed = OpenTab;
        OpenCharacterWindow();
        Manager.footer.FadeOut();
        parts.haveUnitNumText.Text = $"{VesselManager.characterData.GetAllList().Count}";
        State.waitTapFlg = false;
        base.Open(param);
    }

    public override void Show(PageParameters? param)
    {
        Manager.footer.FadeOut();
        State.waitTapFlg = false;
        base.Show(param);
    }

    void OpenTab(int tab)
    {
        switch (tab)
        {
            case 0:
                OpenCharacterWindow();
                break;
            case 1:
                OpenEquipmentWindow();
                break;
            case 2:
                OpenBoostWindow();
                break;
            default:
                OpenExceedWindow();
                break;
        }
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
        return true;
    }

    public void OpenCharacterWindow()
    {
        if (!Show(0, parts.CharacterWindow))
            return;
        var grid = parts.characterTabWindow;
        if (!isInitCharacter)
            haveCharacterNum = grid.SetUnits(modeType);
        isInitCharacter = true;
        parts.sortMenuCharacter.Init(grid.GetSortCallbacks(), isShop: false);
        parts.haveUnitNumText.Text = $"{haveCharacterNum}";
    }

    public void OpenEquipmentWindow()
    {
        if (!Show(1, parts.EquipmentWindow))
            return;
        var grid = parts.equipmentTabWindow;
        parts.sortMenuEquip.Init(grid.GetSortCallbacks(), isShop: false);
        if (!isInitEquipment)
            haveEquipmentNum = grid.SetUnits(
                null,
                modeType,
                () => parts.haveUnitNumText.Text = $"{grid.GetEquipmentCount()}"
            );
        isInitEquipment = true;
        grid.ChangeMode(modeType);
        parts.haveUnitNumText.Text = $"{grid.GetEquipmentCount()}";
    }

    public void OpenBoostWindow()
    {
        var grid = parts.boostTabWindow;
        if (!Show(2, (Widget)grid.Owner))
            return;
        haveBoostNum = grid.Show((int)ItemCategory.ItemCategoryBoost, modeType, sortType);
        parts.haveUnitNumText.Text = $"{haveBoostNum}";
    }

    public void OpenExceedWindow()
    {
        var grid = parts.exceedTabWindow;
        if (!Show(3, (Widget)grid.Owner))
            return;
        haveExceedNum = grid.Show((int)ItemCategory.ItemCategoryExceed, modeType, sortType);
        parts.haveUnitNumText.Text = $"{haveExceedNum}";
    }

    /// <summary>Refilters the boost items after their sort settings change.</summary>
    public void SortSetStrengthCallback() => Refilter(parts.boostTabWindow);

    public void SortSetExceedCallback() => Refilter(parts.exceedTabWindow);

    void Refilter(HomeItemListTabWindow grid) => parts.haveUnitNumText.Text = $"{grid.Refilter(modeType)}";

    public void BackButton()
    {
        if (!State.waitTapFlg)
            Manager.BackContent(waitTime: LeaveSeconds, fadeTime: LeaveSeconds);
    }
}
