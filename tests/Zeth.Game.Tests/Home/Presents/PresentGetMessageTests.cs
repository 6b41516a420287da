/*
 * Checks the texts about presents: the message composed after a receive, the filling of a
 * description's parameters and the details dialog. Compose turns a JSON answer into a payload and
 * combines it with what was asked, a single row or the whole box, because the two are worded by
 * different rules. Both classes load the master data in their constructors, since the expected
 * texts are read from the same message table as the shown ones.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Presents;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Home.Presents;

public class PresentGetMessageTests : GameTest
{
    public PresentGetMessageTests() => MasterDataAccessor.Init();

    static string Line(string id, int count) => GetMessageText(id, count);

    static string Compose(string answer, PresentGetMessage.Asked asked) =>
        PresentGetMessage.Compose(Payload.Parse(answer), asked);

    /// <summary>
    /// A backslash followed by n in the text becomes a real line break. A placeholder without a
    /// parameter, such as {1} with one value, or a broken brace gives an empty text instead of an
    /// exception. With no parameters the text is not formatted at all, so {0} stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Day {0}\\nof eight", new[] { "3" }, "Day 3\r\nof eight")]
    [InlineData("Day {1}", new[] { "3" }, "")]
    [InlineData("No {braces", new[] { "3" }, "")]
    [InlineData("Kept {0}", new string[0], "Kept {0}")]
    public void A_description_fills_its_parameters_or_becomes_empty(string text, string[] parameters, string shown) =>
        Assert.Equal(shown, HomePresentUnit.replaceText(text, parameters));

    /// <summary>
    /// The ticket stands on the second line with a count of 3. The 100 on the first line and the
    /// item with id 1 must not add to it.
    /// </summary>
    [Fact]
    public void Tickets_count_on_every_reward_line_of_a_present_not_only_its_first() =>
        Assert.Equal(
            3,
            PresentGetMessage.TicketsOf(
                Payload.Parse(
                    """{"rewards": [{"type": 3, "count": 100}, {"type": 5, "id": 51, "count": 3}, {"type": 5, "id": 1}]}"""
                )
            )
        );

    [Fact]
    public void A_row_of_tickets_and_potions_counts_the_ticket_elements_out_of_the_items()
    {
        // The item line tells list elements and not their num: two elements less the one of the
        // ticket id 51 give 1, although five of item 1 came.
        string text = Compose(
            """{"add_item_list": [{"id": 51, "num": 3}, {"id": 1, "num": 5}]}""",
            PresentGetMessage.Asked.Row(VesselManager.characterData.GetAllIds().Count, 3, PRESENT_TYPE.Item, 51)
        );
        Assert.Equal(
            GetMessageText(TextId.PRESENT_MSG_GET)
                + Line(TextId.PRESENT_TYPE_GATYATICKET, 3)
                + Line(TextId.PRESENT_TYPE_ITEM, 1),
            text
        );
    }

    [Fact]
    public void A_bulk_receive_tells_each_kind_and_adds_the_notices_after_a_blank_line()
    {
        // The gold line is the difference, 1500 less 1000. The free jewels did not change and get
        // no line. Three item elements less the ticket one make 2, although their nums add up to
        // 3. In a bulk message the items stand before the tickets, the other way round from a row.
        string text = Compose(
            """
            {"before_gold": 1000, "after_gold": 1500, "before_free_jewel": 0, "after_free_jewel": 0,
             "add_item_list": [{"id": 51, "num": 3}, {"id": 1, "num": 2}, {"id": 11, "num": 1}],
             "over_ids": [7], "expiration_ids": [8]}
            """,
            PresentGetMessage.Asked.Bulk(VesselManager.characterData.GetAllIds().Count, 3)
        );
        string blank = GetMessageText(TextId.COMMON_NEWLINE) + GetMessageText(TextId.COMMON_NEWLINE);
        Assert.Equal(
            GetMessageText(TextId.PRESENT_MSG_GET)
                + Line(TextId.PRESENT_TYPE_GOLD, 500)
                + Line(TextId.PRESENT_TYPE_ITEM, 2)
                + Line(TextId.PRESENT_TYPE_GATYATICKET, 3)
                + blank
                + GetMessageText(TextId.PRESENT_ERR_RECEIVED_MAXIMUM_POSSESSION)
                + blank
                + GetMessageText(TextId.PRESENT_ERR_RECEIVED_OVER_DUE_DATE),
            text
        );
    }

    /// <summary>
    /// The reason replaces the whole message, so no line about a received present stands before it.
    /// Where a present is both over the limit and expired, as in the last row, the expiry is told,
    /// whatever the type.
    /// </summary>
    [Theory]
    [InlineData(
        PRESENT_TYPE.Equipment,
        """{"over_ids": [1]}""",
        TextId.PRESENT_ERR_LIMIT_OF_POSSESION_PLEASE_SELL_EQUIPMENT
    )]
    [InlineData(PRESENT_TYPE.Gold, """{"expiration_ids": [1]}""", TextId.PRESENT_ERR_THIS_ITEM_CANNOT_RECEIVE_PAST_DUE)]
    [InlineData(
        PRESENT_TYPE.Equipment,
        """{"over_ids": [1], "expiration_ids": [1]}""",
        TextId.PRESENT_ERR_THIS_ITEM_CANNOT_RECEIVE_PAST_DUE
    )]
    public void A_row_that_stayed_in_the_box_says_only_why(PRESENT_TYPE type, string answer, string reason) =>
        Assert.Equal(
            GetMessageText(reason),
            Compose(answer, PresentGetMessage.Asked.Row(VesselManager.characterData.GetAllIds().Count, 0, type, 0))
        );

    [Fact]
    public void A_row_without_a_reward_line_is_told_by_the_rules_of_a_row()
    {
        int owned = VesselManager.characterData.GetAllIds().Count;
        string answer = """{"add_item_list": [{"id": 51, "num": 1}, {"id": 1, "num": 2}], "over_ids": [1]}""";

        // With over_ids in the answer the refusal is the whole text, even though the answer also
        // lists added items.
        Assert.Equal(
            GetMessageText(TextId.PRESENT_ERR_LIMIT_OF_POSSESION_CANCEL_RECEIVE, 0),
            Compose(answer, PresentGetMessage.Asked.Row(owned, 0, PRESENT_TYPE.None, 0))
        );
        // The ticket element is taken out of the items even when the row was asked with no
        // tickets: two elements give 1. The asked ticket count of 0 leaves out the ticket line.
        Assert.Equal(
            GetMessageText(TextId.PRESENT_MSG_GET) + Line(TextId.PRESENT_TYPE_ITEM, 1),
            Compose(
                """{"add_item_list": [{"id": 51, "num": 1}, {"id": 1, "num": 2}]}""",
                PresentGetMessage.Asked.Row(owned, 0, PRESENT_TYPE.None, 0)
            )
        );
    }
}

public class PresentConfirmDialogTests : GameTest
{
    public PresentConfirmDialogTests() => MasterDataAccessor.Init();

    /// <summary>
    /// Builds the dialog from its template without a parent or a running page, then fills it from a
    /// present entry written as the server would send it.
    /// </summary>
    static HomePresentConfirmDialog Show(string entry, bool history = false)
    {
        var dialog = Templates.Find(HomePresentConfirmDialog.TemplatePath)!.Instantiate<HomePresentConfirmDialog>();
        dialog.SetDialog(Payload.Parse(entry), history);
        return dialog;
    }

    [Fact]
    public void Each_reward_line_is_told_below_the_message_and_pictured()
    {
        var dialog = Show(
            """{"present_id": 4, "message_id": 100001, "message_params": ["2"], "rewards": [{"type": 1, "count": 1000}, {"type": 5, "id": 1, "count": 2}]}"""
        );
        // The message part may run over several lines, so the rewards are read from the end: one
        // line for each of the two rewards. Gold puts its count before the name, an item after it.
        string[] lines = dialog.Description.Split('\n');
        Assert.Equal("Login Bonus", dialog.Title);
        Assert.StartsWith("Your login bonus for day 2.", lines[0]);
        Assert.Equal(
            [
                "・1000 " + GetMessageText(TextId.COMMON_GOLD),
                "・Stamina Potion" + GetMessageText(TextId.COMMON_MULTIPLIED) + "2",
            ],
            lines[^2..]
        );
        Assert.Equal((4, 2), (dialog.presentId, dialog.RewardCount));
    }

    /// <summary>
    /// An empty reward list must give its own sentence at the end of the description and not just
    /// leave the lines out. The entry is shown as one from the history.
    /// </summary>
    [Fact]
    public void A_present_without_rewards_says_so()
    {
        var dialog = Show("""{"present_id": 5, "message_id": 900000, "rewards": []}""", history: true);
        Assert.EndsWith(GetMessageText(TextId.PRESENT_ERR_NOT_REMUNERATION_INFO), dialog.Description);
    }
}
