/*
 * Builds the widget tree of the character list and attaches the components that run it. The grid
 * component is created first, because the page takes it as a constructor argument along with the
 * sort unit, both remove buttons and the clock. Handlers are connected last, once the page exists
 * to receive them.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>
/// Lays out the character list: the sort bar and count above the grid, the button that empties a slot, and the clock of
/// a pick phase that the list was opened from.
/// </summary>
static class CharacterListTemplate
{
    /// <summary>
    /// Height of the labels in the top row. With Theme.Gap added it is also the grid's inset at top
    /// and bottom, so the list clears the bar and the remove button.
    /// </summary>
    const float BarHeight = 96;

    [Template("UI/Home/CharacterList/CharacterListContent")]
    public static HomeCharacterListContent Build()
    {
        var frame = new PageFrame
        {
            new Row(Theme.Gap)
            {
                new Label(Theme.Numbers)
                    .Named("PickClock")
                    .Colored(Theme.Gold)
                    .Sized(140, BarHeight)
                    .Inactive()
                    .As(out var clock),
                HomeCharacterListSortUnit.Build().Out(out var sort),
                new Label(Theme.Numbers).Named("Count").Sized(120, BarHeight).As(out var count),
            }.At(Anchor.TopRight, 0, 0),
            new ScrollView(new Widget("Units"))
                .Named("Grid")
                .Fill(0, BarHeight + Theme.Gap, 0, BarHeight + Theme.Gap)
                .As(out var scroll),
            new TextButton(GetMessageText(TextId.CHARACTER_LIST_REMOVE), ButtonKind.Quiet)
                .Named("Remove")
                .At(Anchor.Bottom)
                .As(out var unset),
            new TextButton(GetMessageText(TextId.CHARACTER_LIST_REMOVE), ButtonKind.Quiet)
                .Named("Remove")
                .Disabled()
                .At(Anchor.Bottom)
                .As(out var unsetOff),
        };
        var grid = scroll.With(new HomeCharacterListTabWindow(scroll, scroll.Content, count));
        var page = frame.With(new HomeCharacterListContent(grid, sort, unset, unsetOff, clock));
        frame.Back.OnCancel(page.BackButton);
        // Only the enabled remove button is connected; its disabled twin in the same spot goes to
        // the page without a handler.
        unset.OnTap(page.UnsetButton);
        return page;
    }
}
