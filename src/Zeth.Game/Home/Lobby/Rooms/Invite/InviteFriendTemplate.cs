/*
 * Builds the page for inviting friends to a room, the player rows in its list and the pop-up that
 * confirms an invitation. Row and RequestDialog both go through Unit, so a list row and the
 * pop-up's copy share one layout and differ only in the flags they pass. Each builder lays out its
 * widgets first, then attaches the component that owns them, and binds the taps last, because the
 * handlers are methods of that component.
 */
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Invite;

/// <summary>Lays out the invite page, its player rows and the invitation pop-up.</summary>
static class InviteFriendTemplate
{
    const float HeaderHeight = 80;
    const float RowHeight = 240;
    const float IconSide = 170;

    [Template("UI/Home/BattleCustomMatching/Content/BattleFrendInviteContent")]
    public static BattleInviteFriendContent Build()
    {
        // The tabs come with a window object that the page component and BindTabs below both need,
        // so they are built before the frame that holds them.
        var tabs = RoomSearchTabsTemplate.Build(out var window);
        // The text for an empty list is set only when the window's information text is a Label;
        // any other kind, or null, is left as it is.
        if (window.InformationText is Label empty)
            empty.Text = GetMessageText(TextId.INVITE_PAGE_EMPTY);
        var reload = new IconButton(Symbols.Refresh, ButtonKind.Normal, 80).Named("Reload");
        var display = new IconButton(Symbols.Sort, ButtonKind.Normal, 80).Named("ChangeDisplay");
        // The header row is 80 high and the player area starts at 80 plus one gap, so a change of
        // HeaderHeight moves both together. The count label has no text yet; it goes to the page
        // component, along with the wait cover.
        var frame = new PageFrame(GetMessageText(TextId.INVITE_PAGE_TITLE))
        {
            new Row(Theme.Gap)
            {
                new Label(Theme.Body, GetMessageText(TextId.INVITE_PAGE_MEMBERS)).Wide(260).Tall(HeaderHeight),
                new Label(Theme.Numbers).Named("TextMemberCount").Wide(140).Tall(HeaderHeight).As(out var count),
                display,
                reload,
            }
                .FillWidth()
                .Tall(HeaderHeight)
                .At(Anchor.Top),
            new Widget("Players") { tabs }.Fill(0, HeaderHeight + Theme.Gap, 0, 0),
            new Image(Theme.Night with { A = 0.35f }).Named("WaitButton").Fill().Catching().As(out var wait),
        };
        // The pop-up is built once with the page and handed to the component, which can then reuse
        // it for whichever player is chosen.
        var popup = RequestDialog();
        frame.Add(popup.Owner);
        // Attaching the component must come before the bindings below, since each of them takes a
        // method of this page object.
        var page = frame.With(new BattleInviteFriendContent(window, new(wait, count, popup)));
        frame.Back.OnTap(page.OnClickBackButton);
        RoomSearchTabsTemplate.BindTabs(window, page);
        reload.OnTap(page.Reload);
        display.OnTap(page.OnClickChangeDisplayButton);
        return page;
    }

    /// <summary>
    /// The template is registered under the unit's own Path, so the name a list asks for and the
    /// name registered here cannot drift apart. List rows get both the balloon and the invite
    /// button.
    /// </summary>
    [Template(FriendInviteUnit.Path)]
    internal static FriendInviteUnit Row() => Unit(withBalloon: true, withInvite: true);

    /// <summary>
    /// Builds one player row and returns its component. A part that is not asked for stays null and
    /// is passed on as null, so FriendInviteUnit has to accept a missing balloon or invite button.
    /// </summary>
    static FriendInviteUnit Unit(bool withBalloon, bool withInvite)
    {
        var balloon = withBalloon ? HomeBalloonUnit.Build(300, 48) : null;
        // The text column starts at IconSide plus two gaps: one gap before the icon, the icon's
        // 170, and one gap after it. The icon itself is placed at one gap further down, so the two
        // positions have to change together.
        var row = new Panel(Skins.Cell)
        {
            CharacterIcon.Build(IconSide).Out(out var icon),
            new Column(Theme.SmallGap)
            {
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Small, GetMessageText(TextId.COMMON_LV_SHORT)).Wide(40).Tall(40),
                    new Label(Theme.Numbers)
                        .Named("TextTitle02")
                        .Aligned(Anchor.Left)
                        .Wide(90)
                        .Tall(40)
                        .As(out var level),
                    new Label(Theme.Body)
                        .Named("TextPlayerName")
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Wide(460)
                        .Tall(44)
                        .As(out var name),
                }.Tall(44),
                new Label(Theme.Small).Named("Message").Aligned(Anchor.TopLeft).Wide(620).Tall(110).As(out var message),
                new Row(Theme.SmallGap)
                {
                    EquipListUnit.Build(iconSize: 80, withRune: false, opensEquipment: false).Out(out var equipment),
                    CharacterMasterRuneUnit.Build(80).Out(out var rune),
                }.Tall(90),
            }
                .Sized(640, RowHeight - 2 * Theme.Gap)
                .At(Anchor.Left, IconSide + 2 * Theme.Gap),
        }
            .Named("FriendInviteUnit")
            .FillWidth()
            .Tall(RowHeight);
        ((Widget)icon.Owner).At(Anchor.Left, Theme.Gap);
        // The whole row answers a press as its champion does; its equipment only shows.
        var press = new Button().Silent().Fill().Named("ObjectButton");
        // This button fills the row and is added after the icon and the column. The balloon and
        // the invite button are added later still, which keeps them after it among the row's
        // children.
        row.Add(press);
        if (balloon is not null)
            row.Add(((Widget)balloon.Owner).At(Anchor.TopRight, -Theme.Gap, -Theme.Gap));
        // A row in the list says what a press on it does; the pop-up's copy of it needs no such button.
        var invite = withInvite
            ? new TextButton(GetMessageText(TextId.BATTLE_ROOM_INVITE), ButtonKind.Primary)
                .Small(200)
                .Named("RowInvite")
                .At(Anchor.BottomRight, -Theme.Gap, Theme.Gap)
            : null;
        if (invite is not null)
            row.Add(invite);
        // The message line starts hidden but is still handed to the unit, which can switch it on
        // when there is something to say.
        message.Active = false;
        var unit = row.With(
            new FriendInviteUnit(new(level, name, message, icon, equipment, rune, balloon, press, invite))
        );
        // The row-wide button and the invite button both end in PressRow, so a tap on either has
        // the same effect. Without an invite button the second binding is skipped.
        press.OnTap(unit.PressRow);
        invite?.OnTap(unit.PressRow);
        return unit;
    }

    /// <summary>
    /// Builds the confirmation pop-up around a copy of the player row. The invitation is sent on
    /// from the pop-up's own button through InviteUser, while the copied row keeps the PressRow
    /// binding that Unit gives it.
    /// </summary>
    static BattleFriendRequestDialog RequestDialog()
    {
        var part = Unit(withBalloon: true, withInvite: false);
        var invite = new TextButton(GetMessageText(TextId.BATTLE_ROOM_INVITE), ButtonKind.Primary).Named("InviteUser");
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("CloseInvite");
        // The window is 240 + 320 = 560 high: the row's height, and 320 for the title, the
        // buttons, the gaps and the padding. A taller row therefore enlarges the window by itself.
        var popup = new Widget("BattleFriendRequestDialog")
        {
            Panel.Scrim(),
            new Panel(Skins.Window)
            {
                new Column(Theme.WideGap, padding: Theme.WideGap)
                {
                    new Label(Theme.Title, GetMessageText(TextId.DIALOG_CONFIRM_INVITE_THIS_USER)).FillWidth().Tall(72),
                    ((Widget)part.Owner).FillWidth(),
                    new Row(Theme.WideGap) { close, invite }.Tall(Theme.ButtonHeight),
                }.Fill(),
            }.Sized(1000, RowHeight + 320),
        }
            .Fill()
            .With(new BattleFriendRequestDialog(part));
        invite.OnTap(popup.InviteUser);
        close.OnTap(popup.CloseDialog);
        return popup;
    }
}
