using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Belongings;

/// <summary>Lays out the belongings page: a scrolling grid of item cells.</summary>
static class BelongingsListTemplate
{
    const int Cells = 40;
    const int Columns = 4;

    [Template("UI/Home/BelongingsList/BelongingsListContent")]
    public static HomeBelongingsListContent Build()
    {
        var cells = new HomeCommonItemUnit[Cells];
        var grid = new Grid(Columns, 230, 300, Theme.Gap);
        for (int index = 0; index < Cells; index++)
        {
            cells[index] = HomeCommonItemUnit.Build(named: true);
            cells[index].SetShowOnly();
            grid.Add((Widget)cells[index].Owner);
        }
        var frame = new PageFrame
        {
            new Image(Skins.Panel)
            {
                new ScrollList(grid).Fill(Theme.Gap),
                new Label(Theme.Body) { Text = GetMessageText(TextId.BELONGINGS_EMPTY) }
                    .Sized(800, 80)
                    .At(Anchor.Center)
                    .As(out var empty),
            }.Fill(),
        };
        var page = frame.With(new HomeBelongingsListContent(cells, empty));
        frame.Back.OnCancel(() => page.backButtonAction?.Invoke());
        return page;
    }
}
