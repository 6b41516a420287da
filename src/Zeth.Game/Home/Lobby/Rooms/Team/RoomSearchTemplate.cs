/*
 * Assembles the team room search page as one widget tree and attaches its page component. The
 * tabs, footer buttons and request dialog are built first, so that the frame can place them and
 * the page can receive them along with the widgets captured during layout. Taps are bound last,
 * because their handlers are methods of the page object.
 */
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

/// <summary>Lays out the team room search: the mode's header, the three tabs of rooms, and refresh and create below.</summary>
static class RoomSearchTemplate
{
    /// <summary>
    /// The room list is inset by this and by FooterHeight, each plus Theme.Gap, so changing either
    /// height resizes the list with it.
    /// </summary>
    const float HeaderHeight = 80;
    const float FooterHeight = 130;

    [Template("UI/Home/BattleCustomMatching/Content/NormalBattleRoomSearchContent")]
    public static HomeNormalBattleRoomSearchContent Build()
    {
        var tabs = RoomSearchTabsTemplate.Build(out var window);
        var (refresh, create) = RoomSearchTabsTemplate.FooterButtons();
        var layer = BattleNomalTeamRequestLayerDialog.Build();
        var frame = new PageFrame(GetMessageText(TextId.BATTLE_ROOM_SEARCH_TITLE))
        {
            new Widget("Headers")
            {
                new Label(Theme.Heading, GetMessageText(TextId.BATTLE_NORMAL_BATTALE))
                    .Named("Top5v5")
                    .Fill()
                    .As(out var top5),
                new Widget("Top3v3").Fill().As(out var top3),
            }
                .FillWidth()
                .Tall(HeaderHeight)
                .At(Anchor.Top),
            new Widget("Rooms") { tabs }.Fill(0, HeaderHeight + Theme.Gap, 0, FooterHeight + Theme.Gap),
            new Row(Theme.WideGap)
            {
                refresh,
                new Widget("Create")
                {
                    new Image(Skins.Rounded, Theme.Steel).Named("CreateDummy").Fill().As(out var dummy),
                    create.Fill(),
                }.Sized(420, Theme.ButtonHeight),
            }
                .FillWidth()
                .Tall(FooterHeight)
                .At(Anchor.Bottom),
            new Image(Theme.Night with { A = 0.35f }).Named("WaitButton").Fill().Catching().As(out var wait),
        };
        // The dialog is not in the initializer above, so it joins the page's tree only through
        // this call.
        layer.Owner.SetParent(frame);
        var page = frame.With(
            new HomeNormalBattleRoomSearchContent(window, new(create, dummy, wait, layer, top5, top3))
        );
        frame.Back.OnTap(page.BackButton);
        // Needs both the window from the tabs' Build and the finished page, so it cannot move
        // above With.
        RoomSearchTabsTemplate.BindTabs(window, page);
        refresh.OnTap(page.Location);
        create.OnTap(page.CreateTeamButton);
        return page;
    }
}
