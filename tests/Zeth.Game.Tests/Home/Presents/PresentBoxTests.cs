/*
 * Runs the present box page against scripted server answers: receiving a present, the state of the
 * bulk button, paging and the place of the badge on new rows. Each test enters the home, pushes
 * the page and answers the list request that this sends; only then does the page have rows to look
 * at. Later requests are taken with NextRequest, and their keys show what the page asked for.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Presents;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Home.Presents;

public class PresentBoxTests() : HomeTest(Present)
{
    /// <summary>The second look of the player's own champion.</summary>
    const string SkinPresent = """
        {"present_count": 1, "present_list": [{"present_id": 7, "message_id": 900000,
          "reward_limit_time": "2099-12-31 23:59:59", "rewards": [{"type": 7, "id": 100101, "count": 1}]}]}
        """;

    [Fact]
    public void A_present_received_from_its_details_is_told_and_its_skin_recorded_as_from_its_row()
    {
        Enter();
        Home.PushContent(Present);
        NextRequest().Answer(data: SkinPresent);
        AwaitAnswer();
        StepSeconds(1);
        var page = (HomePresentContent)Home.currentContent!;
        var row = Assert.Single(page.PresentTab.Rows);

        // The way of a player is followed: the row opens its details, and the receive request goes
        // out from that dialog. Settle lets the dialog come up before it is searched for.
        row.OpenDetail();
        Settle();
        var detail = Scenes.Find<HomePresentConfirmDialog>()!;
        detail.GetPresent();
        var receive = NextRequest();
        // The request names the present by its id alone; what was received comes back in the
        // answer.
        Assert.Equal([7], receive.Keys["present_ids"].Ints);
        receive.Answer(data: """{"add_skin_ids": [100101]}""");
        // The box asks for its list again at once, so the message is what tells the answer was handled.
        StepUntil(() => Message is not null);

        // The skin id 100101 is split into champion 1001 and look 1. Looks count from zero, so 1
        // is the second one.
        Assert.True(VesselManager.userSkinData.CheckCharacterSkin(1001, 1));
        Assert.Equal(GetMessageText(TextId.PRESENT_MSG_GET) + GetMessageText(TextId.PRESENT_TYPE_SKIN, 1), Message);
        Assert.Null(Scenes.Find<HomePresentConfirmDialog>());
        // The box is fetched again.
        Assert.Equal(1, NextRequest().Keys["page"].Int);
    }

    [Fact]
    public void The_bulk_button_is_lit_only_while_the_box_holds_presents()
    {
        Enter();
        Home.PushContent(Present);
        NextRequest().Answer(data: SkinPresent);
        AwaitAnswer();
        var page = (HomePresentContent)Home.currentContent!;
        // The lit state is checked first, so that the check after the empty list shows a change
        // and not a button that was dark from the start.
        Assert.True(page.BundleButton.Interactable);

        // Every path that empties the box fetches it afresh.
        page.LoadPresentTab();
        NextRequest().Answer(data: """{"present_count": 0, "present_list": []}""");
        AwaitAnswer();
        Assert.False(page.BundleButton.Interactable);
    }

    /// <summary>A server page of twenty, as the server told it, of forty-five presents.</summary>
    static string FirstOfPagesOfTwenty() =>
        $$"""
            {"page": 1, "per_page": 20, "present_count": 45, "present_list": [{{string.Join(
                ", ",
                Enumerable.Range(1, 20).Select(id => $$"""{"present_id": {{id}}, "message_id": 900000, "rewards": []}""")
            )}}]}
            """;

    [Fact]
    public void The_box_turns_its_server_pages_by_the_size_that_the_server_tells()
    {
        Enter();
        Home.PushContent(Present);
        NextRequest().Answer(data: FirstOfPagesOfTwenty());
        AwaitAnswer();
        var tab = ((HomePresentContent)Home.currentContent!).PresentTab;
        // The server sent twenty presents and the tab shows ten at a time, so one server page
        // fills two display pages.
        Assert.Equal(10, tab.Rows.Count);

        // The second display page is the rest of the first server page; the third lies on the server's second.
        tab.NextButton();
        Assert.Equal((1, 10), (tab.pageLimit, tab.Rows.Count));
        // Nothing may be asked of the server here, since rows 11 to 20 are already held. The next
        // turn needs row 21, which is on server page 2.
        Assert.True(Server.Pending.IsEmpty);
        tab.NextButton();
        Assert.Equal(2, NextRequest().Keys["page"].Int);
    }

    [Fact]
    public void A_new_presents_badge_stands_inside_its_row()
    {
        Enter();
        Home.PushContent(Present);
        NextRequest().Answer(data: FirstOfPagesOfTwenty());
        AwaitAnswer();
        StepSeconds(0.2f);
        var rows = ((HomePresentContent)Home.currentContent!).PresentTab.Rows.Where(row => row.IsNew).ToList();
        // Assert.All passes on an empty list, so without this line the test would hold even if no
        // row were new.
        Assert.NotEmpty(rows);
        Assert.All(
            rows,
            row =>
            {
                // Both rectangles are taken on the screen, which makes them comparable although
                // the badge is placed relative to its row. The far corner is pulled in by a
                // hundredth, so that a badge ending exactly on the edge of the cell counts as
                // inside.
                var (cell, badge) = (((Widget)row.Owner).ScreenRect, row.Badge.ScreenRect);
                Assert.True(
                    cell.Contains(badge.Min) && cell.Contains(badge.Max - new Vector2(0.01f)),
                    $"{badge} hangs over {cell}"
                );
            }
        );
    }
}
