/*
 * Builds the belongings page: a tab strip, one count label and a window for each tab, all handed
 * to HomeBelongingsListContent. The champions' window is left active and the other three start
 * inactive. ItemTab makes the boost and the exceed window, which differ only in name, and attaches
 * to each the list that fills its grid.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Belongings;

/// <summary>Lays out the belongings page: four tabs, each with its own sort bar above its grid, and the count.</summary>
static class BelongingsListTemplate
{
    const float BarHeight = 96;
    const float TabsHeight = 88;

    [Template("UI/Home/BelongingsList/BelongingsListContent")]
    public static HomeBelongingsListContent Build()
    {
        // The bar starts below the tabs and the grid below the bar, each after one gap g: 88 + g
        // and 184 + 2g. At takes these distances as negative offsets, Fill as positive insets.
        float barTop = TabsHeight + Theme.Gap;
        float gridTop = barTop + BarHeight + Theme.Gap;
        // Belongs to the frame and not to a window, so it stays in view whichever tab is shown.
        var count = new Label(Theme.Numbers).Named("Count").Sized(140, BarHeight);
        // The order of the tabs matters: BelongingsTabsContent opens the exceed items at the index
        // after the boost items.
        var frame = new PageFrame
        {
            new Tabs(
                GetMessageText(TextId.BELONGINGS_TAB_CHAMPIONS),
                GetMessageText(TextId.SCENE_NAME_EQUIPMENT),
                GetMessageText(TextId.BELONGINGS_TAB_BOOST),
                GetMessageText(TextId.BELONGINGS_TAB_EXCEED)
            )
                .NamedEach("Champions", "Equipment", "Boost", "Exceed")
                .At(Anchor.Top)
                .As(out var tabs),
            count.At(Anchor.TopRight, 0, -barTop),
            new Widget("CharacterWindow")
            {
                new Row { HomeCharacterListSortUnit.Build().Out(out var characterSort) }.At(Anchor.TopLeft, 0, -barTop),
                new ScrollView(new Widget("Units")).Named("Grid").Fill(0, gridTop, 0, 0).As(out var characterScroll),
            }.Fill(),
            new Widget("EquipmentWindow")
            {
                new Row { HomeEquipListSortUnit.Build().Out(out var equipmentSort) }.At(Anchor.TopLeft, 0, -barTop),
                new ScrollView(new Widget("UnitWindow"))
                    .Named("ScrollView")
                    .Fill(0, gridTop, 0, 0)
                    .As(out var equipmentScroll),
            }
                .Fill()
                .Inactive()
                .As(out var equipmentWindow),
            ItemTab("BoostWindow", barTop, gridTop, out var boost),
            ItemTab("ExceedWindow", barTop, gridTop, out var exceed),
        };
        // The champions' list is attached to the scroll view, not to its window, so the window is
        // fetched below as the scroll view's parent. Putting another widget between them would
        // hand the page the wrong one to show and hide.
        var characters = characterScroll.With(
            new HomeCharacterListTabWindow(characterScroll, characterScroll.Content, count)
        );
        var equipment = equipmentWindow.With(new HomeEquipListTabWindow(equipmentScroll, equipmentSort, null, null));
        var page = frame.With(
            new HomeBelongingsListContent(
                new(
                    tabs,
                    count,
                    (Widget)characterScroll.Parent!,
                    characters,
                    characterSort,
                    equipmentWindow,
                    equipment,
                    equipmentSort,
                    boost,
                    exceed
                )
            )
        );
        // The handler is a method of the page, so it can be attached only now.
        frame.Back.OnCancel(page.BackButton);
        return page;
    }

    /// <summary>An item tab: its sort label above its grid, which ends <paramref name="bottom"/> above the page's foot.</summary>
    internal static Widget ItemTab(
        string name,
        float barTop,
        float gridTop,
        out HomeItemListTabWindow grid,
        float bottom = 0,
        Label? total = null
    )
    {
        var window = new Widget(name)
        {
            new Label(Theme.Body)
                .Named("ItemSortType")
                .Sized(520, BarHeight)
                .At(Anchor.TopLeft, Theme.Gap, -barTop)
                .As(out var label),
            new ScrollView(new Widget("UnitWindow")).Named("ScrollView").Fill(0, gridTop, 0, bottom).As(out var scroll),
        }
            .Fill()
            .Inactive();
        // Attached to the window and not to the scroll view, because BelongingsTabsContent shows
        // and hides an item tab through its list's Owner, and the sort label must go with the
        // grid.
        grid = window.With(new HomeItemListTabWindow(scroll, label, new(total, null)));
        return window;
    }
}
