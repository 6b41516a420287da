/*
 * Assembles the one-on-one search page from the tab window and footer buttons that the room
 * searches share, adding a frame and a dark cover named WaitButton. The page component receives
 * the window, the glow behind the create button and the cover, and every tap is then bound to one
 * of its methods.
 */
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.OneOnOne;

/// <summary>Lays out the one-on-one room search: the three tabs of waiting rooms, with refresh and create below.</summary>
static class OneOnOneRoomSearchTemplate
{
    const float FooterHeight = 130;

    [Template("UI/Home/BattleCustomMatching/Content/OneOnOneBattleRoomSearchContent")]
    public static HomeOneOnOneBattleRoomSearchContent Build()
    {
        var tabs = RoomSearchTabsTemplate.Build(out var window);
        var (refresh, create) = RoomSearchTabsTemplate.FooterButtons();
        var frame = new PageFrame(GetMessageText(TextId.ONE_ROOM_SEARCH_TITLE))
        {
            new Widget("Rooms") { tabs }.Fill(0, 0, 0, FooterHeight + Theme.Gap),
            new Row(Theme.WideGap) { refresh, new GlowBack(create).As(out var createBack) }
                .FillWidth()
                .Tall(FooterHeight)
                .At(Anchor.Bottom),
            new Image(Theme.Night with { A = 0.35f }).Named("WaitButton").Fill().Catching().As(out var wait),
        };
        // The window, glow and cover exist only after the calls and the initializer above, so the
        // page is made here and the taps follow.
        var page = frame.With(new HomeOneOnOneBattleRoomSearchContent(window, createBack, wait));
        frame.Back.OnTap(page.OnClickBackButton);
        RoomSearchTabsTemplate.BindTabs(window, page);
        refresh.OnTap(page.OnClickResearchButton);
        create.OnTap(page.OnClickCreateRoomButton);
        return page;
    }
}
