/*
 * Builds the free room search page from the tabs and the two footer buttons that
 * RoomSearchTabsTemplate supplies. The widgets come first, because the page's constructor takes
 * the tab window and the create button's glow backing. The handlers come last, because they call
 * the finished page.
 */
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>Lays out the free room search: the three tabs of rooms, with refresh and create below.</summary>
static class FreeRoomSearchTemplate
{
    const float FooterHeight = 130;

    [Template("UI/Home/BattleCustomMatching/Content/FreeBattleRoomSearchContent")]
    public static HomeFreeBattleRoomSearchContent Build()
    {
        // Build returns the tabs to place in the frame and hands out their window, which the page
        // and BindTabs both need below.
        var tabs = RoomSearchTabsTemplate.Build(out var window);
        var (refresh, create) = RoomSearchTabsTemplate.FooterButtons();
        var frame = new PageFrame(GetMessageText(TextId.FREE_ROOM_SEARCH_TITLE))
        {
            new Widget("Rooms") { tabs }.Fill(0, 0, 0, FooterHeight + Theme.Gap),
            new Row(Theme.WideGap) { refresh, new GlowBack(create).As(out var createBack) }
                .FillWidth()
                .Tall(FooterHeight)
                .At(Anchor.Bottom),
        };
        var page = frame.With(new HomeFreeBattleRoomSearchContent(window, createBack));
        frame.Back.OnTap(page.BackButton);
        RoomSearchTabsTemplate.BindTabs(window, page);
        refresh.OnTap(() => page.OpenChapterList(true));
        create.OnTap(page.CreateRoomButton);
        return page;
    }
}
