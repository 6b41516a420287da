using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.Home.Belongings;

/// <summary>
/// A page of owned things in tabs, one window each, over a count of what the tab shown lists; the boost and the
/// exceed items take two tabs side by side.
/// </summary>
/// <param name="boostTab">The tab of the boost items; the exceed items' is the next.</param>
public abstract class BelongingsTabsContent(IBelongingsTabsParts parts, int boostTab, ContentModeType mode)
    : HomeContent
{
    readonly Tabs tabs = parts.Tabs;
    readonly Label count = parts.haveUnitNumText;
    readonly HomeItemListTabWindow boost = parts.boostTabWindow;
    readonly HomeItemListTabWindow exceed = parts.exceedTabWindow;

    protected const float LeaveSeconds = 0.5f;

    Widget? currentTabWindow;

    public ContentModeType modeType { get; protected set; } = mode;
    public UnitSortType sortType { get; } = UnitSortType.UnitSortTypeNone;
    public int haveBoostNum { get; private set; }
    public int haveExceedNum { get; private set; }

    public HomeItemListTabWindow boostTabWindow => boost;
    public HomeItemListTabWindow exceedTabWindow => exceed;

    protected static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>Runs when a tab's window has come up.</summary>
    protected virtual void TabShown(int tab) { }

    /// <summary>Choosing a tab from code tells the strip, which comes back through its change handler.</summary>
    protected bool Show(int tab, Widget window)
    {
        if (tabs.Selected != tab)
        {
            tabs.Selected = tab;
            return false;
        }
        currentTabWindow?.Active = false;
        currentTabWindow = window;
        window.Active = true;
        TabShown(tab);
        return true;
    }

    protected void ShowCount(int listed) => count.Text = $"{listed}";

    public void OpenBoostWindow()
    {
        if (Show(boostTab, (Widget)boost.Owner))
            ShowCount(haveBoostNum = boost.Show((int)ItemCategory.ItemCategoryBoost, modeType, sortType));
    }

    public void OpenExceedWindow()
    {
        if (Show(boostTab + 1, (Widget)exceed.Owner))
            ShowCount(haveExceedNum = exceed.Show((int)ItemCategory.ItemCategoryExceed, modeType, sortType));
    }

    /// <summary>Refilters the boost items after their sort settings change.</summary>
    public void SortSetStrengthCallback() => ShowCount(boost.Refilter(modeType));

    public void SortSetExceedCallback() => ShowCount(exceed.Refilter(modeType));
}
