/*
 * Builds the widget trees of the friend page, its list rows and the request and answer dialogs,
 * and ties their buttons to the components that act on them. BuildPage makes its three list tabs
 * through ListTab, which hands Row to the scroll controller as the factory of its cells; the
 * dialogs call Row themselves with a fixed width. The builders work in one order: widgets first,
 * then the component that takes them as constructor arguments, and last the taps, which need that
 * component's methods. No state is kept here between calls.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>Lays out the friend page, its rows and the dialogs that ask, accept and decline.</summary>
static class FriendTemplates
{
    /// <summary>
    /// The slot a friend row takes in its list, gap included; Row makes the cell itself Theme.Gap
    /// shorter so that neighbours stay apart.
    /// </summary>
    public const float FriendRowSize = 320;
    /// <summary>
    /// 110 more than a friend row, which leaves room at the bottom for the withdraw button or the
    /// accept and decline pair.
    /// </summary>
    public const float RequestRowSize = 430;
    const float DialogRowWidth = 852;
    const float LeaderSize = 200;
    /// <summary>
    /// Distance from the top at which the list windows and the search column begin, so that they
    /// stay below the tab strip placed at 110.
    /// </summary>
    const float CountTop = 250;

    /// <summary>
    /// Returns the page with its four tab bodies hidden and nothing loaded; HomeFriendContent.Open
    /// then shows the friends tab and asks for its list.
    /// </summary>
    [Template("UI/Home/Friend/FriendContent")]
    public static HomeFriendContent BuildPage()
    {
        var tabs = new Tabs(
            GetMessageText(TextId.FRIEND_TAB_FRIENDS),
            GetMessageText(TextId.FRIEND_TAB_SENT),
            GetMessageText(TextId.FRIEND_TAB_RECEIVED),
            GetMessageText(TextId.FRIEND_TAB_SEARCH)
        ).Named("Tabs");
        // The order is a contract: 0 friends, 1 sent, 2 received, 3 search. The labels above, the
        // switch and TabAt below, and the index constants of HomeFriendContent all follow it, so a
        // new or moved tab must change in each of them.
        foreach (var (index, name) in ((string[])["FriendsTab", "SentTab", "ReceivedTab", "SearchTab"]).Index())
            tabs[index].Named(name);
        var friends = ListTab("FriendTabWindow", HomeFriendListTabWindow.Kind.Friends);
        var sent = ListTab("RequestListTabWindow", HomeFriendListTabWindow.Kind.Sent);
        var received = ListTab("ApprovalTabPendingWindow", HomeFriendListTabWindow.Kind.Received);
        var search = new Column(Theme.Gap)
        {
            Forms.Prose(GetMessageText(TextId.FRIEND_SEARCH_INFO)),
            new TextField(GetMessageText(TextId.FRIEND_SEARCH_PLACEHOLDER), 10).Named("InputId").As(out var input),
            new TextButton(GetMessageText(TextId.FRIEND_SEARCH), ButtonKind.Primary)
                .Named("Search")
                .As(out var searchButton),
        }
            .Named("SearchTabWindow")
            .At(Anchor.Top, 0, -CountTop);
        var frame = new PageFrame(GetMessageText(TextId.FRIEND_TAB_FRIENDS))
        {
            new Row(Theme.SmallGap)
            {
                new Label(Theme.Caption, GetMessageText(TextId.FRIEND_YOUR_ID)),
                new Label(Theme.Numbers with { Color = Theme.Gold }).Named("ViewerId").As(out var viewerId),
            }.At(Anchor.TopLeft, 100, -Theme.Gap),
            new TextButton(GetMessageText(TextId.FRIEND_SWITCH_VIEW))
                .Small(240)
                .Named("ChangeView")
                .At(Anchor.TopRight, 0, 0)
                .As(out var change),
            tabs.At(Anchor.Top, 0, -110),
            friends.Owner,
            sent.Owner,
            received.Owner,
            search,
        };
        // The three list tabs have the same type, so swapping two of these arguments would still
        // compile but open the wrong list.
        var page = frame.With(
            new HomeFriendContent(new(tabs, friends, sent, received, search, viewerId, input, change))
        );
        // The page hides only its current tab window when it opens another, so a body left active
        // here would stay visible beneath the one that is opened.
        foreach (var tab in (Widget[])[(Widget)friends.Owner, (Widget)sent.Owner, (Widget)received.Owner, search])
            tab.Active = false;
        frame.Back.OnCancel(page.BackButton);
        change.OnTap(page.FriendUnitDispContentChange);
        searchButton.OnTap(page.SearchFriendId);
        // Runs for a tap and for a selection made by code. When OpenRequestWindow selects tab 1,
        // for example, currentTabWindow is already the sent window, so TabAt(1) matches and the
        // list is not requested twice.
        tabs.Changed = index =>
        {
            // Choosing from code tells the strip too; only a change of tab opens it again.
            if (page.currentTabWindow == TabAt(index))
                return;
            switch (index)
            {
                case 0:
                    page.OpenFriendWindow();
                    break;
                case 1:
                    page.OpenRequestWindow();
                    break;
                case 2:
                    page.OpenApprovalPendingWindow();
                    break;
                default:
                    page.OpenSearchWindow();
                    break;
            }
        };
        return page;

        // Must pair each index with the window that the switch above opens for it; a mismatch
        // would defeat the test for an already open tab.
        Widget TabAt(int index) =>
            index switch
            {
                0 => (Widget)friends.Owner,
                1 => (Widget)sent.Owner,
                2 => (Widget)received.Owner,
                _ => search,
            };
    }

    static HomeFriendListTabWindow ListTab(string name, HomeFriendListTabWindow.Kind kind)
    {
        var content = new Widget("Cells").FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        var scroll = new ScrollView(content).Clipping().Fill(0, 64, 0, 0);
        var count = new Label(Theme.Numbers).Named("Count").At(Anchor.TopRight, -Theme.Gap, 0).Sized(300, 56);
        count.Aligned(Anchor.Right);
        // Hidden at first, so that the list is not called empty before an answer has come;
        // HomeFriendListTabWindow.Filled shows it when the count is 0.
        var empty = new Label(Theme.Body, GetMessageText(HomeFriendListTabWindow.EmptyTextId(kind)))
            .Colored(Theme.Muted)
            .Aligned(Anchor.Center)
            .Named("Empty")
            .Fill(Theme.Gap, 64 + Theme.Gap, Theme.Gap, Theme.Gap)
            .Inactive();
        var window = new Widget(name) { count, new Panel(Skins.Inset) { scroll, empty }.Fill(0, 64, 0, 0) }.Fill(
            0,
            CountTop,
            0,
            0
        );
        // The same choice by kind is made in Row for the cell's height. The two must agree, or
        // rows would overlap or leave holes.
        float size = kind == HomeFriendListTabWindow.Kind.Friends ? FriendRowSize : RequestRowSize;
        // The controller gets a function instead of a finished row, so it can make as many cells
        // of this kind as it needs. No width is passed, so those cells stretch with the list.
        var controller = scroll.With(new HomeFriendScrollController(scroll, () => Row(kind), size));
        return window.With(new HomeFriendListTabWindow(kind, scroll, controller, count, empty));
    }

    /// <summary>A row of a list, as wide as the list; the dialogs give it their own width.</summary>
    public static HomeFriendUnit Row(HomeFriendListTabWindow.Kind kind, float? width = null)
    {
        // The slot size less one gap, so a request cell is 430 - Theme.Gap tall in a slot of 430.
        float height = (kind == HomeFriendListTabWindow.Kind.Friends ? FriendRowSize : RequestRowSize) - Theme.Gap;
        var leader = HomeCharacterListUnit.Build(LeaderSize);
        var equipment = new[]
        {
            HomeCommonEquipUnit.Build(96),
            HomeCommonEquipUnit.Build(96),
            HomeCommonEquipUnit.Build(96),
        };
        var rune = CharacterMasterRuneUnit.Build(96);
        var comment = new Image(Skins.Paper)
        {
            new Label(Theme.Body with { Color = Theme.Ink, Outline = 0 })
                .Literal()
                .Fill(Theme.Gap)
                .Aligned(Anchor.Left)
                .As(out var commentText),
        }
            .Named("Comment")
            .Sized(520, 96);
        // This row and the comment are children of the same "Shown" widget, which is 560 wide.
        // They cannot stand side by side there, as the comment takes 520 and four icons of 96 take
        // 384 more, so the unit receives both and has to switch between them.
        var equip = new Row(Theme.SmallGap)
        {
            equipment[0].Owner,
            equipment[1].Owner,
            equipment[2].Owner,
            rune.Owner,
        }.Named("Equip");
        var seen = new Image(Skins.Paper)
        {
            new Label(Theme.Caption with { Color = Theme.Ink, Outline = 0 }).Named("Text2").As(out var lastLogin),
        }
            .Sized(240, 60)
            .At(Anchor.TopRight, -24, -20);
        var detail = new TextButton(GetMessageText(TextId.FRIEND_DETAILS)).Small(200).Named("Detail");
        // Holding the row anywhere that no other control covers opens the player, as the detail button does.
        var hold = new Button().Silent().Fill().Named("LongPress");
        // The hold button is the first child, so the controls added after it lie above it and keep
        // their own touches. The buttons that the request kinds add further down are parented
        // later still, for the same reason.
        var cell = new Panel(Skins.Cell)
        {
            hold,
            leader.Owner,
            new Column(Theme.SmallGap, align: Anchor.Left)
            {
                new Label(Theme.Heading with { Color = Theme.Parchment })
                    .Literal()
                    .OneLine()
                    .Sized(360, 56)
                    .Aligned(Anchor.Left)
                    .Named("PlayerName")
                    .As(out var name),
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Caption, GetMessageText(TextId.COMMON_LV_SHORT)),
                    new Label(Theme.Numbers).As(out var level),
                },
                new Widget("Shown") { comment, equip }.Sized(560, 104),
            }.At(Anchor.TopLeft, 250, -24),
            seen,
            detail.At(Anchor.TopRight, -24, -100),
        }.Tall(height);
        ((Widget)leader.Owner).At(Anchor.TopLeft, 24, -24);
        // Without a width the cell fills its list and keeps a margin of one gap; the dialogs pass
        // 852 instead.
        if (width is { } wide)
            cell.Wide(wide);
        else
            cell.FillWidth(Theme.Gap);
        // The flags depend on the kind alone. In the order written here, a friend row gets false,
        // false, true; a sent row true, false, false; a received row true, true, false.
        var unit = cell.With(
            new HomeFriendUnit(
                new(leader, equipment, rune, name, level, commentText, lastLogin, comment, equip, detail, hold)
            )
            {
                CommentIsDetail = kind != HomeFriendListTabWindow.Kind.Friends,
                TimesAtFilling = kind == HomeFriendListTabWindow.Kind.Received,
                IsFriendRow = kind == HomeFriendListTabWindow.Kind.Friends,
            }
        );
        detail.OnTap(unit.OpenDetail);
        hold.OnHold(unit.OpenDetail);
        // The added components get the unit and not an id, because a cell can be filled again with
        // another player's data; they read row.Data at the moment of the tap. A friend row matches
        // neither branch and gets no further buttons.
        if (kind == HomeFriendListTabWindow.Kind.Sent)
        {
            var cancel = new TextButton(GetMessageText(TextId.FRIEND_WITHDRAW), ButtonKind.Danger)
                .Small(240)
                .Named("Withdraw");
            cancel.At(Anchor.BottomRight, -24, 24).SetParent(cell);
            cancel.OnTap(cell.With(new HomeFriendRequestListUnit(unit)).FriendCancelRequest);
        }
        else if (kind == HomeFriendListTabWindow.Kind.Received)
        {
            // Unlike the withdraw button, which sends its request at once, these two only open a
            // dialog that asks first.
            var answers = cell.With(new HomeFriendApprovalPendingUnit(unit));
            new Row(Theme.Gap)
            {
                new TextButton(GetMessageText(TextId.FRIEND_DECLINE), ButtonKind.Danger)
                    .Small(220)
                    .Named("Decline")
                    .As(out var deny),
                new TextButton(GetMessageText(TextId.FRIEND_ACCEPT), ButtonKind.Primary)
                    .Small(220)
                    .Named("Accept")
                    .As(out var accept),
            }
                .At(Anchor.BottomRight, -24, 24)
                .SetParent(cell);
            accept.OnTap(answers.AcceptButton);
            deny.OnTap(answers.DenyButton);
        }
        return unit;
    }

    [Template("UI/Dialog/FriendRequestDialog/FriendRequestDialog")]
    public static HomeFriendRequestDialog BuildRequestDialog()
    {
        // The friends kind is used although the player may not be a friend yet: it is the shorter
        // row and carries no withdraw or answer buttons, which would compete with those of the
        // dialog.
        var row = Row(HomeFriendListTabWindow.Kind.Friends, DialogRowWidth);
        // The invite button is handed to the component because SetDialog shows or hides it each
        // time the dialog is filled; the send button needs no such handling.
        var dialog = new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.FRIEND_REQUEST_TITLE),
                new TextButton(GetMessageText(TextId.FRIEND_INVITE)).Named("Invite").As(out var invite),
                new TextButton(GetMessageText(TextId.FRIEND_SEND_REQUEST), ButtonKind.Primary)
                    .Named("Send request")
                    .As(out var send)
            )
            {
                new Label(Theme.Numbers with { Color = Theme.Gold }).Named("PlayerId").As(out var id),
                row.Owner,
                Forms.Prose(GetMessageText(TextId.FRIEND_REQUEST_CONFIRM)),
            }.As(out var frame),
        }.With(new HomeFriendRequestDialog(id, row, invite));
        frame.Closable(dialog.Dismiss);
        send.OnTap(dialog.FriendRequest);
        invite.OnTap(dialog.Invite);
        return dialog;
    }

    [Template("UI/Dialog/FriendAcceptDialog/FriendAcceptDialog")]
    public static HomeFriendAnswerDialog BuildAcceptDialog() =>
        AnswerDialog(
            true,
            GetMessageText(TextId.FRIEND_ACCEPT_TITLE),
            GetMessageText(TextId.FRIEND_ACCEPT_CONFIRM),
            "Accept",
            ButtonKind.Primary
        );

    [Template("UI/Dialog/FriendDenyDialog/FriendDenyDialog")]
    public static HomeFriendAnswerDialog BuildDenyDialog() =>
        AnswerDialog(
            false,
            GetMessageText(TextId.FRIEND_DECLINE_TITLE),
            GetMessageText(TextId.FRIEND_DECLINE_CONFIRM),
            "Decline",
            ButtonKind.Danger
        );

    /// <summary>
    /// Builds both answer dialogs. The flag decides which request Decide sends and how the button
    /// is named, while the texts and the button kind come separately, so a caller must keep them in
    /// step: false belongs with the decline texts and Danger.
    /// </summary>
    static HomeFriendAnswerDialog AnswerDialog(bool accepts, string title, string question, string ok, ButtonKind kind)
    {
        var row = Row(HomeFriendListTabWindow.Kind.Friends, DialogRowWidth);
        var dialog = new Widget
        {
            new DialogFrame(
                title,
                new TextButton(GetMessageText(TextId.COMMON_CANCEL)).Named("Cancel").As(out var cancel),
                new TextButton(ok, kind).Named(accepts ? "Accept" : "Decline").As(out var decide)
            )
            {
                row.Owner,
                Forms.Prose(question),
            },
        }.With(new HomeFriendAnswerDialog(accepts, row));
        // Cancelling closes the dialog without sending anything or reloading the list.
        cancel.OnTap(dialog.CloseDialog);
        decide.OnTap(dialog.Decide);
        return dialog;
    }
}
