/*
 * Checks the friend page: the id search, the messages for failed actions, the three tabs and the
 * request dialog. Each test runs in an entered home; the search tests look at the requests waiting
 * at the test server, while the tab tests skip the server and hand a parsed answer straight to
 * Filled. Friends, incoming requests and sent requests read different list names from that answer
 * but share the row format held in Entry.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Friends;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Wire.ResultCode;

namespace Zeth.Game.Tests.Home.Friends;

public class FriendPageTests : HomeTest
{
    public FriendPageTests() => Enter();

    /// <summary>
    /// The text is read as a number and not passed on as typed: leading zeros, outer spaces and a
    /// plus sign vanish, while a minus sign is kept and sent.
    /// </summary>
    [Theory]
    [InlineData("007", 7)]
    [InlineData(" 12 ", 12)]
    [InlineData("+12", 12)]
    [InlineData("-5", -5)]
    public void A_typed_id_is_read_as_a_signed_whole_number(string typed, int sent)
    {
        var page = FriendTemplates.BuildPage();
        page.Widgets.InputIdText.Text = typed;
        page.SearchFriendId();
        Assert.Equal(sent, NextRequest().Keys["friend_id"].Int);
    }

    /// <summary>
    /// The second id is one above the largest 32-bit signed integer, so it is refused like a text
    /// with letters in it.
    /// </summary>
    [Theory]
    [InlineData("12a")]
    [InlineData("2147483648")]
    public void An_id_that_is_no_whole_number_is_refused_before_any_request(string typed)
    {
        var page = FriendTemplates.BuildPage();
        page.Widgets.InputIdText.Text = typed;
        page.SearchFriendId();
        // Time is let pass before looking, so that a request sent with a delay would be caught
        // too.
        Step(5);
        Assert.Empty(Server.Pending);
        Assert.Equal(Text(TextId.DIALOG_INFO_CANNOT_INPUT_OTHER_THAN_NUMBER), Message);
    }

    // One code tells different things by action; a code that no message names leads to the title.
    [Theory]
    [InlineData(
        RC_IS_FRIEND_ERROR,
        TextId.DIALOG_INFO_ALREADY_FRIEND,
        null,
        TextId.DIALOG_INFO_NOT_CANCELDE_FRIEND_APPROVAL
    )]
    [InlineData(RC_IS_FRIEND_APPLY_ERROR, TextId.DIALOG_INFO_ALREADY_FRIEND_APPROVAL, null, null)]
    [InlineData(RC_GET_UNREAD_FRIEND_REQUEST, TextId.DIALOG_INFO_ALREADY_FRIEND_APPROVAL, null, null)]
    [InlineData(
        RC_SEARCH_USER_NOT_FOUND,
        TextId.DIALOG_INFO_NOT_FOUND_ID,
        TextId.FRIEND_ERR_APPLICATION_NOT_FOUND,
        null
    )]
    [InlineData(RC_FRIEND_UNREAD_REQUEST_MAX_ERROR, TextId.DIALOG_INFO_OTHER_FRIEND_APPROVALNUM_LIMIT_FULL, null, null)]
    [InlineData(
        RC_FRIEND_APPLY_NOT_FOUND_ERROR,
        TextId.FRIEND_ERR_APPLICATION_CANCELED,
        TextId.FRIEND_ERR_APPLICATION_NOT_FOUND,
        TextId.DIALOG_INFO_NOT_FOUND_FRIEND_APPROVAL
    )]
    [InlineData(RC_FRIEND_DENY_NOT_FOUND_ERROR, null, TextId.FRIEND_ERR_APPLICATION_CANCELED, null)]
    [InlineData(RC_FRIEND_CANSEL_NOT_FOUND_ERROR, null, null, TextId.DIALOG_INFO_ALREADY_CANCELDE_FRIEND_APPROVAL)]
    [InlineData(RC_FRIEND_ACCEPT_NOT_FOUND_ERROR, TextId.FRIEND_ERR_APPLICATION_CANCELED, null, null)]
    public void Each_friend_action_tells_its_own_failures(
        ResultCode code,
        string? request,
        string? deny,
        string? cancel
    ) =>
        Assert.Equal(
            (request, deny, cancel),
            (
                FriendResultCodes.RequestMessage(code),
                FriendResultCodes.DenyMessage(code),
                FriendResultCodes.CancelMessage(code)
            )
        );

    [Fact]
    public void The_counts_show_the_limit_and_a_missing_list_counts_none()
    {
        // The friend limit comes from the user's own record, and 50 sets it apart from the 100
        // shown for the other two tabs.
        User.max_friend = 50;
        var page = FriendTemplates.BuildPage();
        // Twelve copies of one entry, all with viewer id 40: the rows are counted as they come,
        // without merging equal ids.
        string twelve = $"[{string.Join(",", Enumerable.Repeat(Entry, 12))}]";
        // The raw strings use three dollar signs, so one or two braces are plain JSON and only
        // three open an inserted value.
        page.Widgets.FriendTab.Filled(new(0, Payload.Parse($$$"""{"data": {"user_list": {{{twelve}}}}}""")));
        page.Widgets.ApprovalTab.Filled(
            new(0, Payload.Parse($$$"""{"data": {"pending_list": [{{{Entry}}}, {{{Entry}}}, {{{Entry}}}]}}"""))
        );
        // This answer has no list at all, which must count as 0 and not fail.
        page.Widgets.RequestTab.Filled(new(0, Payload.Parse("""{"data": {}}""")));
        Assert.Equal(
            ("12/50", "3/100", "0/100"),
            (
                page.Widgets.FriendTab.NumText.Text,
                page.Widgets.ApprovalTab.NumText.Text,
                page.Widgets.RequestTab.NumText.Text
            )
        );
        // Filling the friend tab also fills the shared list of friend ids, one for each row.
        Assert.Equal(12, VesselManager.friendIDList.Count);
        var first = page.Widgets.FriendTab.ScrollController.dataList[0];
        // The rank of 1 is not in the entry, while the rune 7 is its master_rune.
        Assert.Equal((1, 7), (first.Rank, first.RuneId));
    }

    /// <summary>
    /// The empty text depends on the last answer, not just on there being no rows: an empty list
    /// shows it, Load hides it while the new answer is awaited, and an answer with a row keeps it
    /// hidden. A missing list shows it as an empty one does, with each tab using its own wording.
    /// </summary>
    [Fact]
    public void A_tab_says_so_once_its_answer_brings_no_rows_and_hides_that_while_it_reloads()
    {
        var page = FriendTemplates.BuildPage();
        var friends = page.Widgets.FriendTab;
        friends.Filled(new(0, Payload.Parse("""{"data": {"user_list": []}}""")));
        Assert.True(friends.EmptyText.Active);
        Assert.Equal(Text(TextId.FRIEND_LIST_EMPTY), friends.EmptyText.Text);
        friends.Load();
        Assert.False(friends.EmptyText.Active);
        friends.Filled(new(0, Payload.Parse($$$"""{"data": {"user_list": [{{{Entry}}}]}}""")));
        Assert.False(friends.EmptyText.Active);
        page.Widgets.RequestTab.Filled(new(0, Payload.Parse("""{"data": {}}""")));
        Assert.Equal(
            (true, Text(TextId.FRIEND_SENT_LIST_EMPTY)),
            (page.Widgets.RequestTab.EmptyText.Active, page.Widgets.RequestTab.EmptyText.Text)
        );
    }

    [Fact]
    public void A_sent_request_shows_no_rune_and_names_are_not_read_as_markup()
    {
        var page = FriendTemplates.BuildPage();
        page.Widgets.RequestTab.Filled(new(0, Payload.Parse($$$"""{"data": {"request_list": [{{{Entry}}}]}}""")));
        // The entry carries rune 7 and a size tag in the name. The sent tab must drop the rune to
        // 0, and the tag must appear as written instead of changing the text size.
        var row = page.Widgets.RequestTab.ScrollController.GetCellView(0, 0);
        Assert.Equal(0, row.Data.RuneId);
        Assert.Equal("<size=400>X", row.playerNameText.ShownText);
    }

    [Fact]
    public void The_request_dialogs_cross_lets_its_opener_go_on_and_no_invitation_is_offered_outside_a_room()
    {
        var dialog = DialogManager.instance.CreateDialog<HomeFriendRequestDialog>(HomeFriendRequestDialog.Type);
        bool wentOn = false;
        // The callback has to be in place before the cross is tapped, as it is how the opener
        // learns that the dialog has closed.
        dialog.callBack = () => wentOn = true;
        dialog.SetDialog(new() { ViewerId = 40, PlayerName = "Ada" });
        dialog.OpenDialog();
        // Lets the opening finish, so that the buttons searched for next are those of the dialog
        // at rest.
        Settle();
        Assert.DoesNotContain(Scenes.FindAll<TextButton>(), button => button.Text == "Invite to battle");
        Tap(dialog.Owner.GetInChildren<DialogFrame>()!.CloseButton);
        Settle();
        // Closing by the cross must do both: call the opener back and leave no current dialog
        // behind.
        Assert.True(wentOn);
        Assert.Null(DialogManager.instance.CurrentDialog);
    }

    /// <summary>
    /// One row as the server sends it, used for all three tabs. The tests rely on its rune 7 and on
    /// the tag in its name, so changing either changes what they prove.
    /// </summary>
    const string Entry = """
        {"user_info": {"viewer_id": 40, "user_name": "<size=400>X", "lv": 3, "last_login_time": "2018-03-10 11:30:05"},
         "leader_character_info": {"character_id": 1002, "level": 4, "master_rune": 7}}
        """;

    static string Text(string textId) => Game.MasterData.MasterDataAccessor.GetMessageText(textId);
}
