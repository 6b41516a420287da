using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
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
        var create = new TextButton(GetMessageText(TextId.BATTLE_ROOM_CREATE), ButtonKind.Primary)
            .Wide(420)
            .Named("CreateRoom");
        create.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        var refresh = new IconButton(Symbols.Refresh, ButtonKind.Normal, 104).Named("Refresh");
        var frame = new PageFrame(GetMessageText(TextId.ONE_ROOM_SEARCH_TITLE))
        {
            new Widget("Rooms") { tabs }.Fill(0, 0, 0, FooterHeight + Theme.Gap),
            new Row(Theme.WideGap) { refresh, new GlowBack(create).As(out var createBack) }
                .FillWidth()
                .Tall(FooterHeight)
                .At(Anchor.Bottom),
            new Image(Theme.Night with { A = 0.35f }).Named("WaitButton").Fill().Catching().As(out var wait),
        };
        var page = frame.With(new HomeOneOnOneBattleRoomSearchContent(window, create, createBack.Glow, wait));
        frame.Back.OnTap(page.OnClickBackButton);
        window.FriendTab.Tab.OnTap(page.OnClickFriendTab);
        window.NearUserTab.Tab.OnTap(page.OnClickNearUserTab);
        window.GuildMemberTab.Tab.OnTap(page.OnClickGuildMemberTab);
        refresh.OnTap(page.OnClickResearchButton);
        create.OnTap(page.OnClickCreateRoomButton);
        return page;
    }
}
