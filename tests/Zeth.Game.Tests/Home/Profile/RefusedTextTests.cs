/*
 * Sends a text from the name, comment and deck name dialogs, lets the scripted server refuse it
 * and compares what the player is told. Send is the shared path: it opens the dialog, sends the
 * text, answers the request with the given code and waits until the result is on screen.
 * Refusals.MessageOf supplies the expected words, so a dialog with wording of its own would fail.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Profile;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.Toolkit.Dialogs.DialogManager.DialogType;

namespace Zeth.Game.Tests.Home.Profile;

/// <summary>The dialogs that send a text the player wrote tell the server's refusals of it in the same words.</summary>
public sealed class RefusedTextTests : HomeTest
{
    public RefusedTextTests() => Enter();

    [Theory]
    [InlineData("name", ResultCode.RC_NG_WORD_ERROR)]
    [InlineData("name", ResultCode.RC_PARAM_ERROR)]
    [InlineData("comment", ResultCode.RC_NG_WORD_ERROR)]
    [InlineData("deck", ResultCode.RC_NG_WORD_ERROR)]
    [InlineData("deck", ResultCode.RC_PARAM_ERROR)]
    public void A_refusal_is_told_in_the_words_of_the_one_table(string sender, ResultCode refusal)
    {
        Send(sender, "admin", refusal);
        Assert.Equal(Refusals.MessageOf(refusal), Message);
    }

    [Theory]
    // A name that the server refuses for a reason no message names ends at the title; a comment stays as it was.
    [InlineData("name", true)]
    [InlineData("deck", true)]
    [InlineData("comment", false)]
    public void A_refusal_that_no_message_names_leads_to_the_title_only_where_the_dialog_gives_up(
        string sender,
        bool toTitle
    )
    {
        Send(sender, "Rowan", ResultCode.RC_DATA_VALIDATION_ERROR);
        // Comparing two booleans checks both directions: name and deck must show the title
        // message, and a comment must not show it.
        Assert.Equal(toTitle, Message == GetMessageText(BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE));
        // The comment dialog has to be still the current one after the refusal. The
        // null-conditional call also gives null when no dialog is open, which fits the senders
        // that give up.
        Assert.Equal(toTitle, DialogManager.instance.CurrentDialog?.Get<HomeUserCommentDialog>() is null);
    }

    void Send(string sender, string text, ResultCode answer)
    {
        var dialogs = DialogManager.instance;
        switch (sender)
        {
            case "name":
                // This dialog takes the name from its input field, so the text is put there before
                // the change is asked for. The other two get the text as an argument.
                var name = dialogs.CreateDialog<HomeUserNameDialog>(UserNameDialog, isClear: false);
                name.Owner.GetInChildren<TextInput>()!.Text = text;
                name.ChangeUserName();
                break;
            case "comment":
                dialogs.CreateDialog<HomeUserCommentDialog>(UserCommentDialog, isClear: false).NetworkSend(text);
                break;
            // Any sender other than name and comment ends up here, so a misspelt one in a theory
            // row would test the deck dialog unnoticed.
            default:
                dialogs.CreateDialog<HomeDeckNameDialog>(DeckNameDialog, isClear: false).NetworkSend(text);
                break;
        }
        NextRequest().Answer((int)answer);
        AwaitAnswer();
        Settle();
    }
}
