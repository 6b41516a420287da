/*
 * Builds the free room's widgets, hands them to the page as one Parts record, and wires the taps.
 * The nested initializer gives out each needed widget through As while the tree is being built, so
 * the code after it can use them without searching by name. The stamp palette is added once the
 * frame exists, and the handlers are attached last because they are methods of the page. Only the
 * base place is laid out here; the page makes the ten real places from it.
 */
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>Lays out the free room: the clock and the limit over two columns of five places, the buttons below.</summary>
static class FreeRoomTemplate
{
    const float TopBar = 96;
    const float ButtonsHeight = 110;
    /// <summary>
    /// Five rows of the page's vertical step. The step is negative because places run downwards, so
    /// the minus sign turns it into a height: 5 * 285 = 1425.
    /// </summary>
    const float ListHeight = 5 * -HomeFreeBattleJoinedUserListContent.PLAYER_UNIT_OFFSET_POS_Y;
    /// <summary>
    /// The red column starts one horizontal step to the right of the blue one, so the list is that
    /// step of 497 plus the width of one place.
    /// </summary>
    const float ListWidth =
        HomeFreeBattleJoinedUserListContent.PLAYER_UNIT_OFFSET_POS_X + BattlePlayerListUnitTemplate.Width;

    [Template("UI/Home/BattleCustomMatching/Content/FreeBattleJoinedUserListContent")]
    public static HomeFreeBattleJoinedUserListContent Build()
    {
        var frame = new PageFrame(GetMessageText(TextId.FREE_ROOM_TITLE))
        {
            new Row(Theme.Gap)
            {
                Button(TextId.FREE_ROOM_JOIN_BLUE, ButtonKind.Normal, 250).As(out var blue),
                new Row(Theme.SmallGap)
                {
                    new Icon(Symbols.Clock).Sized(44),
                    new Label(Theme.Numbers).Named("TimeText").Wide(120).Tall(48).As(out var time),
                    Indicator("AllButton", TextId.BATTLE_ROOM_LIMIT_ALL).As(out var all),
                    Indicator("FriendButton", TextId.BATTLE_ROOM_LIMIT_FRIEND).As(out var friend),
                    Indicator("InvitationButton", TextId.BATTLE_ROOM_LIMIT_INVITATION).As(out var invitation),
                    Indicator("GuildButton", TextId.BATTLE_ROOM_LIMIT_GUILD).As(out var guild),
                }.Tall(TopBar),
                Button(TextId.FREE_ROOM_JOIN_RED, ButtonKind.Danger, 250).As(out var red),
            }
                .FillWidth()
                .Tall(TopBar)
                .At(Anchor.Top, 0, -Theme.Gap),
            new Widget("PlayerUnitList")
            {
                new Widget("BasePlayerListUnit")
                    .Sized(BattlePlayerListUnitTemplate.Width, BattlePlayerListUnitTemplate.Height)
                    .At(Anchor.TopLeft, 0, 0)
                    .As(out var basePlace),
            }
                .Sized(ListWidth, ListHeight)
                .At(Anchor.Top, 0, -TopBar - 2 * Theme.Gap)
                .As(out var list),
            new Row(Theme.Gap)
            {
                Button(TextId.BATTLE_ROOM_LEAVE, ButtonKind.Quiet, 200).Named("BackButton").As(out var leave),
                Button(TextId.FREE_ROOM_BREAK_UP, ButtonKind.Quiet, 200).Named("BreakButton").As(out var breakUp),
                new Widget("InviteButtonBack")
                {
                    Button(TextId.BATTLE_ROOM_INVITE, ButtonKind.Normal, 190).Named("InviteButton").As(out var invite),
                }
                    .Sized(190, ButtonsHeight)
                    .As(out var inviteBack),
                Button(TextId.FREE_ROOM_STAMP, ButtonKind.Normal, 170).Named("StampButton").As(out var stamp),
                new Row(Theme.Gap)
                {
                    Button(TextId.FREE_ROOM_LIMIT, ButtonKind.Normal, 190).Named("LimitButton").As(out var limit),
                    Button(TextId.FREE_ROOM_REINVITE, ButtonKind.Quiet, 170).Named("ReInvitation").As(out var reinvite),
                }
                    .Named("LeaderParts")
                    .Tall(ButtonsHeight)
                    .As(out var leaderParts),
                new GlowBack(
                    Button(TextId.FREE_ROOM_START, ButtonKind.Primary, 220)
                        .Named("ButtonConfirmMember")
                        .As(out var start)
                ).As(out var startBack),
            }
                .FillWidth()
                .Tall(ButtonsHeight)
                .At(Anchor.Bottom, 0, Theme.Gap),
        };
        // The palette rises over the buttons while it is open.
        var palette = StampListUnit.Build();
        // The button row starts one gap above the bottom and is ButtonsHeight tall, so an offset
        // of that height plus two gaps leaves one gap between the row and the palette.
        frame.Add(((Widget)palette.Owner).At(Anchor.Bottom, 0, ButtonsHeight + 2 * Theme.Gap));
        // The frame's own back button gets no handler here and stays hidden: the way out is the
        // leave or the break-up button, which ask the server to leave the room before the page
        // changes.
        frame.Back.Active = false;
        // Parts takes these by position, and many neighbours share the type Widget, as the four
        // limit chips do. Two swapped arguments would still compile and the page would then show
        // or hide the wrong widget, so keep this order equal to the record's.
        var page = frame.With(
            new HomeFreeBattleJoinedUserListContent(
                new(
                    list,
                    basePlace,
                    leave,
                    breakUp,
                    invite,
                    inviteBack,
                    leaderParts,
                    startBack,
                    startBack.Glow,
                    reinvite,
                    palette,
                    time,
                    all,
                    friend,
                    invitation,
                    guild
                )
            )
        );
        blue.OnTap(page.JoinBuleTeam);
        red.OnTap(page.JoinRedTeam);
        leave.OnTap(page.LeaveButton);
        breakUp.OnTap(page.BreakUpButton);
        // This is the overload without a side, so an invitation sent from here leaves the team
        // open, while one sent from an empty place carries that place's team.
        invite.Opens(ContentType.battleFrendInviteContent, page.OpenFriendListToInvite);
        stamp.OnTap(page.StampButton);
        limit.OnTap(page.PushInvitationButton);
        reinvite.OnTap(page.PushReInvitation);
        start.OnTap(page.OpenBattleMatchingContent);
        return page;
    }

    /// <summary>
    /// Gives the room's text buttons one small shape and one decide sound, so that only text, kind
    /// and width differ between them.
    /// </summary>
    static TextButton Button(string textId, ButtonKind kind, float width)
    {
        var button = new TextButton(GetMessageText(textId), kind).Small(width);
        button.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        return button;
    }

    /// <summary>
    /// A chip gets no tap handler: it only shows the limit in force. The leader changes the limit
    /// through the limit button.
    /// </summary>
    static Chip Indicator(string name, string textId) => new Chip(GetMessageText(textId), Theme.Steel).Named(name);
}
