/*
 * Routes a tab press through OpenTab to one of four window methods, of which the champion and
 * equipment ones stand here. Both stop when the two-argument Show returns false; otherwise they
 * fill their grid on the first opening only, connect the sort menu to it and end by showing a
 * count. Open sets the mode that both hand to their grids and the tab handler, so it has to run
 * before a tab can be pressed.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Pages;

namespace Zeth.Game.Home.Belongings;

/// <summary>What the player owns, in four tabs: champions, equipment, boost items and exceed items.</summary>
public sealed class HomeBelongingsListContent(HomeBelongingsListContent.Parts parts)
    : BelongingsTabsContent(parts, 2, ContentModeType.ContentModeTypelist)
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
    ) : IBelongingsTabsParts;

    /// <summary>
    /// Each flag is set once its grid has been filled, so coming back to a tab doesn't call
    /// SetUnits a second time.
    /// </summary>
    bool isInitCharacter,
        isInitEquipment;

    public int haveCharacterNum { get; private set; }
    /// <summary>
    /// Keeps what SetUnits returned at the first filling; the equipment tab itself shows
    /// GetEquipmentCount, which is read again at each opening.
    /// </summary>
    public int haveEquipmentNum { get; private set; }

    public HomeCharacterListTabWindow characterTabWindow => parts.characterTabWindow;
    public HomeEquipListTabWindow equipmentTabWindow => parts.equipmentTabWindow;

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        modeType = ContentModeType.ContentModeTypelist;
        parts.Tabs.Changed = OpenTab;
        OpenCharacterWindow();
        Manager.footer.FadeOut();
        // Comes after OpenCharacterWindow, which has already shown the grid's count, and writes
        // the size of the whole champion list instead.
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

    public void OpenCharacterWindow()
    {
        if (!Show(0, parts.CharacterWindow))
            return;
        var grid = parts.characterTabWindow;
        if (!isInitCharacter)
            haveCharacterNum = grid.SetUnits(modeType);
        isInitCharacter = true;
        parts.sortMenuCharacter.Init(grid.GetSortCallbacks(), isShop: false);
        ShowCount(haveCharacterNum);
    }

    public void OpenEquipmentWindow()
    {
        if (!Show(1, parts.EquipmentWindow))
            return;
        var grid = parts.equipmentTabWindow;
        parts.sortMenuEquip.Init(grid.GetSortCallbacks(), isShop: false);
        if (!isInitEquipment)
            haveEquipmentNum = grid.SetUnits(null, modeType, () => ShowCount(grid.GetEquipmentCount()));
        isInitEquipment = true;
        // Runs on later openings too, so a grid that was filled earlier still takes the page's
        // current mode before its count is read.
        grid.ChangeMode(modeType);
        ShowCount(grid.GetEquipmentCount());
    }

    public void BackButton()
    {
        // A tap is ignored while waitTapFlg is set; Open and Show both clear it, which makes the
        // button work again.
        if (!State.waitTapFlg)
            Manager.BackContent(waitTime: LeaveSeconds, fadeTime: LeaveSeconds);
    }
}
