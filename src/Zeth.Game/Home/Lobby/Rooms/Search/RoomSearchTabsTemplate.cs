using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Search;

/// <summary>Lays out the tab window that every room search shares: three tabs over one list area.</summary>
public static class RoomSearchTabsTemplate
{
    const float StripHeight = 96;
    const float TabWidth = 300;

    /// <summary>The refresh and create buttons below every room search's lists.</summary>
    public static (IconButton Refresh, TextButton Create) FooterButtons()
    {
        var create = new TextButton(GetMessageText(TextId.BATTLE_ROOM_CREATE), ButtonKind.Primary)
            .Wide(420)
            .Named("CreateRoom");
        create.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        return (new IconButton(Symbols.Refresh, ButtonKind.Normal, 104).Named("Refresh"), create);
    }

    /// <summary>Binds the three tabs of <paramref name="window"/> to the page's tab operations.</summary>
    public static void BindTabs(BattleRoomSearchContentBase.TabWindow window, BattleRoomSearchContentBase page)
    {
        window.FriendTab.Tab.OnTap(page.OnClickFriendTab);
        window.NearUserTab.Tab.OnTap(page.OnClickNearUserTab);
        window.GuildMemberTab.Tab.OnTap(page.OnClickGuildMemberTab);
    }

    /// <summary>
    /// The strip of tabs and, below it, the three lists in one place with the empty-list text over them. The widget
    /// fills its parent; the page binds the three buttons to its tab operations.
    /// </summary>
    public static Widget Build(out BattleRoomSearchContentBase.TabWindow window)
    {
        var friend = Tab(TextId.BATTLE_ROOM_SEARCH_FRIEND, "TabFriend");
        var near = Tab(TextId.BATTLE_ROOM_SEARCH_NEAR, "TabNearUser");
        var guild = Tab(TextId.BATTLE_ROOM_SEARCH_GUILD, "TabGuildMember");
        var information = new Label(Theme.Body, GetMessageText(TextId.BATTLE_ROOM_SEARCH_EMPTY))
            .Named("InformationText")
            .FillWidth(Theme.Padding)
            .Tall(160)
            .At(Anchor.Top, 0, -StripHeight - 120);
        var root = new Widget("TabWindow")
        {
            new Row(gap: 4, padding: 6) { friend.Button, near.Button, guild.Button }
                .Backed(Skins.Inset)
                .FillWidth()
                .Tall(StripHeight)
                .At(Anchor.Top),
            new Widget("Lists") { friend.List, near.List, guild.List }.Fill(0, StripHeight + Theme.Gap, 0, 0),
            information,
        }.Fill();
        window = new(friend.Holder, near.Holder, guild.Holder, information);
        window.ChangeTab(BattleRoomSearchContentBase.TabWindow.TabType.Friend);
        return root;
    }

    sealed record TabParts(Button Button, ScrollList List, BattleRoomSearchContentBase.TabHolder Holder);

    static TabParts Tab(string textId, string name)
    {
        var cover = new Image(Skins.ChosenTab).Fill().Named("TabCover");
        var invited = new Badge().Named("InviteIcon").Inactive();
        var button = new Button
        {
            cover,
            new Label(new TextStyle(32, Theme.Parchment) { Bold = true }, GetMessageText(textId))
                .OneLine()
                .Fill(12, 0, 12, 0),
            invited,
        }
            .Named(name)
            .Sized(TabWidth, StripHeight - 12);
        var content = new Column(Theme.Gap, Theme.Gap).Named("ScrollRectChapter").FillWidth();
        var list = new ScrollList(content).Named($"{name}List").Fill();
        return new(button, list, new(button, cover, list, content, invited));
    }
}
