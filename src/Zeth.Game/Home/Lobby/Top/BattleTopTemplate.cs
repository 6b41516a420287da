/*
 * Lays out the empty shell of the battle tab and attaches its two components. The carousel's
 * target and the panels' root have no children here; HomeBattleTopContent.Open fills both from the
 * mode table. Build therefore has to create the widgets first, then the rotation component, then
 * the page that takes it.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>Lays out the battle tab: the panel of the mode in front above the carousel of modes.</summary>
static class BattleTopTemplate
{
    const float CarouselHeight = 640;

    [Template("UI/Home/Battle/BattleTopContent")]
    public static HomeBattleTopContent Build()
    {
        var frame = new PageFrame(showsBackdrop: false)
        {
            new Widget("BattleInfoRoot")
                .FillWidth()
                .Tall(BattleTopArt.PanelHeight)
                .At(Anchor.Top, 0, 0)
                .As(out var info),
            new Widget("Carousel") { new Widget("Target").Fill().As(out var target) }
                .FillWidth()
                .Tall(CarouselHeight)
                .At(Anchor.Bottom, 0, 120)
                .Catching()
                .As(out var carousel),
            new TextButton(GetMessageText(TextId.BATTLE_HISTORY), ButtonKind.Quiet)
                .Small(260)
                .At(Anchor.BottomRight, 0, 0)
                .As(out var history),
        };
        // The component sits on the outer carousel widget, which catches the touches, and is given
        // the inner target, which holds the entries.
        var rot = carousel.With(new HomeBattleTopRotManager(target));
        var page = frame.With(new HomeBattleTopContent(rot, info));
        // The handlers belong to the page, so they are bound once With has returned it.
        frame.Back.OnTap(page.BackButton);
        history.Opens(ContentType.battleHistoryContent, page.PressButtonBattleHistory);
        return page;
    }
}
